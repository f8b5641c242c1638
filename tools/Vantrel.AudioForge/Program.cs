using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Threading.Tasks;
using Vantrel.AudioForge;

// Composes and encodes the packaged music and effects. Same seed, same bytes.
//   dotnet run --project tools/Vantrel.AudioForge [-- --seed N] [--out ASSETS_DIR]
const int Rate = 44100;
const float Quality = 0.0f;

ulong seed = 2024;
string? assets = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--seed" && i + 1 < args.Length) seed = ulong.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--out" && i + 1 < args.Length) assets = args[++i];
    else
    {
        Console.Error.WriteLine($"unknown argument '{args[i]}'; usage: [--seed N] [--out ASSETS_DIR]");
        return 2;
    }
}
assets ??= Path.Combine(FindRepoRoot(), "assets");
string audios = Path.Combine(assets, "StreamingAssets", "Audios");
string resources = Path.Combine(assets, "Resources");
Directory.CreateDirectory(audios);
Directory.CreateDirectory(resources);

var jobs = new List<(string name, bool shared, Func<Mix> make)>();
IReadOnlyList<string> names = Vantrel.GamePlay.AudioNames;
for (int i = 0; i < names.Count; i++)
{
    int level = i;
    jobs.Add((names[i], false, () => Composer.Compose(LevelStyle(level, seed), seed * 101 + (ulong)level, Rate)));
}
jobs.Add(("Menu", true, () => Composer.Compose(new Composer.Style(45, 1, 96, 0, 3, 72, calm: true), seed * 101 + 77, Rate)));
jobs.Add(("button_Click", true, () => Effects.ButtonClick(Rate, new Rng(seed * 101 + 78))));
jobs.Add(("die_Audio", true, () => Effects.DieAudio(Rate, new Rng(seed * 101 + 79))));

var files = new byte[jobs.Count][];
Parallel.For(0, jobs.Count, j => files[j] = OggWriter.Encode(jobs[j].make(), Quality, 0x56414E00 + j));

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

static string FindRepoRoot()
{
    for (string? dir = Directory.GetCurrentDirectory(); dir is not null; dir = Path.GetDirectoryName(dir))
        if (File.Exists(Path.Combine(dir, "Vantrel.slnx"))) return dir;
    throw new InvalidOperationException("run from inside the repository, or give --out");
}
