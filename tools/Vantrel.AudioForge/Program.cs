/*
 * Runs the tool from its arguments to the written files, returning 0 on success and 2 for a bad
 * argument or errors reported by Forge. Tempo maps are written first, and --maps stops there.
 * Otherwise the sounds become a list of jobs, which are encoded in parallel into memory and then
 * saved one after another.
 */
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
const string Usage = "usage: [--maps] [--level N]... [--seed N] [--out ASSETS_DIR]";
ulong seed = 2024;
string? assets = null;
bool mapsOnly = false;
// Empty means every level. Repeats collapse and order is ascending, so --level 7 --level 2 --level
// 7 gives 2, 7.
var only = new SortedSet<int>();
for (int i = 0; i < args.Length; i++)
{
    // A matched option also moves i past its value. A missing or unparsable value fails the
    // condition and falls through to the usage error, as with --seed -5, since NumberStyles.None
    // takes no sign.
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
string root = Forge.FindRepoRoot();
assets ??= Path.Combine(root, "assets");
string audios = Path.Combine(assets, "StreamingAssets", "Audios");
string resources = Path.Combine(assets, "Resources");
Directory.CreateDirectory(audios);
Directory.CreateDirectory(resources);

var forge = new Forge(root, seed);
if (forge.errors.Count > 0)
{
    foreach (string e in forge.errors) Console.Error.WriteLine(e);
    return 2;
}
foreach (string note in forge.notes) Console.WriteLine(note);

int[] levels = only.Count > 0 ? only.ToArray() : Enumerable.Range(1, forge.plans.Count).ToArray();
foreach (int level in levels) File.WriteAllText(Path.Combine(audios, TempoMap.FileNameOf(forge.TrackName(level))), forge.MapText(level));
Console.WriteLine($"{levels.Length} tempo maps written to {audios}");
if (mapsOnly) return 0;

// A shared job's file is saved in both audios and resources; a level track goes to audios alone.
var jobs = new List<(string name, bool shared, Func<byte[]> make)>();
foreach (int level in levels) jobs.Add((forge.TrackName(level), false, () => forge.Track(level)));
if (only.Count == 0)
    foreach ((string name, Func<byte[]> make) in forge.Shared()) jobs.Add((name, true, make));

// Each job fills its own slot, so no lock is needed and the saving order stays that of the list,
// whichever job finishes first.
var files = new byte[jobs.Count][];
Parallel.For(0, jobs.Count, j => files[j] = jobs[j].make());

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
