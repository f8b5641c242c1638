using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Vantrel.AudioForge;
using Vantrel.Levels;

// Composes and encodes the packaged music and effects, and writes each level track's tempo map.
// Same seed, same bytes. The level tracks are planned in Tracks.txt beside this file.
//   dotnet run --project tools/Vantrel.AudioForge [-- --maps] [--level N]... [--seed N] [--out ASSETS_DIR]
const int Rate = 44100;
const float Quality = 0.0f;
const double Tail = 5.0;

ulong seed = 2024;
string? assets = null;
bool mapsOnly = false;
var only = new HashSet<int>();
const string Usage = "usage: [--maps] [--level N]... [--seed N] [--out ASSETS_DIR]";
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--seed" && i + 1 < args.Length && ulong.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out ulong s)) (seed, i) = (s, i + 1);
    else if (args[i] == "--out" && i + 1 < args.Length) assets = args[++i];
    else if (args[i] == "--maps") mapsOnly = true;
    else if (args[i] == "--level" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n)
             && n >= 1 && n <= LevelLoader.MaxLevel) (_, i) = (only.Add(n), i + 1);
    else
    {
        Console.Error.WriteLine($"bad argument '{args[i]}'; {Usage}");
        return 2;
    }
}
string root = FindRepoRoot();
assets ??= Path.Combine(root, "assets");
string audios = Path.Combine(assets, "StreamingAssets", "Audios");
string resources = Path.Combine(assets, "Resources");
Directory.CreateDirectory(audios);
Directory.CreateDirectory(resources);

string tablePath = TrackTable.DefaultPath(root);
var tableErrors = new List<string>();
IReadOnlyList<string> names = Vantrel.GamePlay.AudioNames;
IReadOnlyList<TrackPlan> plans = TrackTable.Parse(File.ReadAllText(tablePath), Path.GetFileName(tablePath), names.Count, tableErrors);
if (tableErrors.Count > 0)
{
    foreach (string e in tableErrors) Console.Error.WriteLine(e);
    return 2;
}

// A level longer than its plan gets a longer outro: the music never stops or loops under a run.
var planned = new TrackPlan[plans.Count];
for (int i = 0; i < plans.Count; i++) planned[i] = Fit(plans[i], Path.Combine(root, "assets", "Levels", $"Level{i + 1}.txt"), names[i]);

for (int i = 0; i < planned.Length; i++)
{
    if (only.Count > 0 && !only.Contains(i + 1)) continue;
    TempoMap map = planned[i].Map(planned[i].Frames(Rate), Rate);
    string text = map.Write($"Tempo map of \"{names[i]}.ogg\", written by the audio forge from {Path.GetFileName(tablePath)}\n"
        + "(tools/Vantrel.AudioForge): edit the table there and regenerate, not this file.");
    File.WriteAllText(Path.Combine(audios, TempoMap.FileNameOf(names[i])), text);
}
Console.WriteLine($"tempo maps written to {audios}");
if (mapsOnly) return 0;

var jobs = new List<(string name, bool shared, Func<Mix> make)>();
for (int i = 0; i < names.Count; i++)
{
    if (only.Count > 0 && !only.Contains(i + 1)) continue;
    int level = i;
    jobs.Add((names[i], false, () => Composer.Compose(LevelStyle(level, seed), seed * 101 + (ulong)level, Rate)));
}
if (only.Count == 0)
{
    jobs.Add(("Menu", true, () => Composer.Compose(new Composer.Style(45, 1, 96, 0, 3, 72, calm: true), seed * 101 + 77, Rate)));
    jobs.Add(("button_Click", true, () => Effects.ButtonClick(Rate, new Rng(seed * 101 + 78))));
    jobs.Add(("die_Audio", true, () => Effects.DieAudio(Rate, new Rng(seed * 101 + 79))));
}

var files = new byte[jobs.Count][];
// Each job keeps its own stream serial number, so a file's bytes do not depend on which others were made.
int[] serials = jobs.Select(j => SerialOf(j.name)).ToArray();
Parallel.For(0, jobs.Count, j => files[j] = OggWriter.Encode(jobs[j].make(), Quality, serials[j]));

long total = 0;
for (int j = 0; j < jobs.Count; j++)
{
    string file = jobs[j].name + ".ogg";
    File.WriteAllBytes(Path.Combine(audios, file), files[j]);
    if (jobs[j].shared) File.WriteAllBytes(Path.Combine(resources, file), files[j]);
    total += files[j].Length * (jobs[j].shared ? 2 : 1);
    Console.WriteLine($"{files[j].Length / 1024,6} KiB  {file}");
}
Console.WriteLine($"{total / 1024,6} KiB  in all");
return 0;

// Every level its own key, mode, tempo and groove, spread so neighbours differ.
static Composer.Style LevelStyle(int level, ulong seed)
{
    var rng = new Rng(seed * 7919 + (ulong)level);
    int root = 33 + (level * 7) % 12;
    int mode = (level * 5 + 1) % 6;
    double bpm = 110 + ((level * 13) % 20) * 3;
    int groove = (level + level / 4) % 4;
    int progression = (level * 5 + rng.Next(6)) % 6;
    double seconds = 66 + rng.NextDouble() * 14;
    return new Composer.Style(root, mode, bpm, groove, progression, seconds, calm: false);
}

TrackPlan Fit(TrackPlan plan, string levelPath, string track)
{
    if (!File.Exists(levelPath)) return plan;
    TempoMap map = plan.Map(plan.Frames(Rate), Rate);
    LevelParse level = LevelLoader.Parse(File.ReadAllText(levelPath), Path.GetFileName(levelPath),
        name => name == TempoMap.FileNameOf(track) ? new TempoMapParse(map, []) : new TempoMapParse(null, [$"{name}:0: not this level's tempo map"]));
    if (level.level is not { } l)
    {
        Console.Error.WriteLine($"warning: {Path.GetFileName(levelPath)} does not load, so its track keeps its planned length:");
        foreach (string e in level.errors) Console.Error.WriteLine("  " + e);
        return plan;
    }
    double end = l.timeline.SecondsAt(l.length);
    double need = end + Tail - plan.totalBars * plan.barSeconds;
    if (need <= 0) return plan;
    int bars = (int)Math.Ceiling(need / plan.barSeconds);
    Console.WriteLine($"level {plan.level} runs {end:0.0} s, past its plan: its outro gets {bars} more bars");
    return plan.WithLongerOutro(bars);
}

// The serial numbers the files have always had: level tracks by index, then menu, click, death.
int SerialOf(string name)
{
    int index = name switch
    {
        "Menu" => names.Count,
        "button_Click" => names.Count + 1,
        "die_Audio" => names.Count + 2,
        _ => names.ToList().IndexOf(name),
    };
    return 0x56414E00 + index;
}

static string FindRepoRoot()
{
    for (string? dir = Directory.GetCurrentDirectory(); dir is not null; dir = Path.GetDirectoryName(dir))
        if (File.Exists(Path.Combine(dir, "Vantrel.slnx"))) return dir;
    throw new InvalidOperationException("run from inside the repository, or give --out");
}
