/*
 * Runs the level commands, which print their findings to the console and return 0 for success or 1
 * for failure. Render, Solve and Measure first read the level by number and, when it does not
 * parse, print its errors and stop. Render and Measure then get a replay through ReadReplay, while
 * Solve searches for one and writes it to a file that can be given to the other two; VerifyLevels
 * leaves both loading and playing to LevelReplay.Verify. Measure and Solve share PrintWindows for
 * the timing of each press.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Vantrel.Levels;

namespace Vantrel.App;

/// <summary>The level designer's commands: verify every replay, solve, measure or draw a level.</summary>
internal static class LevelTools
{
    /// <summary>One line per level with a replay (of <paramref name="only"/>, when given); levels without one are not played.</summary>
    public static int VerifyLevels(bool allStars, ICollection<int>? only = null)
    {
        int failed = 0, played = 0;
        for (int n = 1; n <= LevelLoader.MaxLevel; n++)
        {
            if (only is not null && !only.Contains(n)) continue;
            if (!File.Exists(LevelReplay.PathOf(n))) continue;
            played++;
            ReplayResult? r = LevelReplay.Verify(n, out string? problem);
            if (r is null)
            {
                failed++;
                Console.WriteLine($"Level{n}: FAILED ({problem})");
                continue;
            }
            // Both counts are capped at three first: in a level of five stars, three taken pass
            // and two do not, and in a level of two, both must be taken.
            bool ok = r.won && (!allStars || Shown(r.stars) == Shown(r.starsInLevel));
            if (!ok) failed++;
            string verdict = r.won ? $"won in {r.frames} frames" : $"lost at frame {r.frames}, x {r.x:0.#}";
            string missing = r.won && !ok ? " (FAILED: misses a star)" : r.won ? "" : " (FAILED)";
            Console.WriteLine($"Level{n}: {verdict}, stars {StarText(r)}{missing}");
        }
        if (played == 0) Console.WriteLine("no level has a replay");
        // Playing nothing counts as failure, so a list of levels without replays cannot pass for
        // success.
        return failed == 0 && played > 0 ? 0 : 1;
    }

    public static int Render(int number, string? outFile, string? replayFile)
    {
        LevelParse parse = LevelCatalogue.Read(number);
        if (parse.level is null)
        {
            foreach (string e in parse.errors) Console.Error.WriteLine(e);
            return 1;
        }
        // A file named by the user is kept even if it is missing, so that ReadReplay reports it;
        // the level's own replay is optional, and without it the picture has no path.
        string? source = replayFile ?? (File.Exists(LevelReplay.PathOf(number)) ? LevelReplay.PathOf(number) : null);
        LevelPicture.Path? path = null;
        if (source is not null)
        {
            string? scene = LevelCatalogue.SceneName(number);
            LevelReplay? replay = ReadReplay(source, ref scene, out string? problem);
            if (replay is null)
            {
                Console.Error.WriteLine($"vantrel: {problem}");
                return 1;
            }
            path = LevelPicture.Trace(parse.level, replay);
        }
        string outPath = outFile ?? $"{LevelCatalogue.SceneName(number)}.png";
        Vantrel.Engine.Rendering.Picture picture = LevelPicture.Paint(parse.level, path);
        picture.WritePng(outPath);
        string with = path is null ? "no replay" : $"replay {source}: {(path.result.won ? "won" : "lost")} at frame {path.result.frames}";
        Console.WriteLine($"{outPath}: {picture.width}x{picture.height}, {with}");
        return 0;
    }

    /// <summary>Reads a replay for the window; without a level chosen, a file named LevelN.txt names its level.</summary>
    public static LevelReplay? ReadReplay(string path, ref string? scene, out string? problem)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"cannot read the replay {path}: {ex.Message}";
            return null;
        }
        LevelReplay? replay = LevelReplay.Parse(text, path, out problem);
        if (replay is null) return null;
        if (scene is null)
        {
            int n = LevelCatalogue.NumberOf(Path.GetFileNameWithoutExtension(path));
            // NumberOf gives 0 for a name that is no level's, so the player has to say which one
            // is meant.
            if (n == 0)
            {
                problem = $"which level is {path} for? Add --level N";
                return null;
            }
            scene = LevelCatalogue.SceneName(n);
        }
        return replay;
    }

    // A run counts three stars at most, however many a level scatters.
    private static int Shown(int stars) => Math.Min(stars, 3);

    /// <summary>
    /// Four taken of five reads "3 of 3"; two taken in a level of two reads "2 of 3 (the level has
    /// 2)".
    /// </summary>
    private static string StarText(ReplayResult r) =>
        $"{Shown(r.stars)} of 3" + (r.starsInLevel < 3 ? $" (the level has {r.starsInLevel})" : "");

    public static int Solve(int number, string? outFile, bool verbose)
    {
        LevelParse parse = LevelCatalogue.Read(number);
        if (parse.level is null)
        {
            foreach (string e in parse.errors) Console.Error.WriteLine(e);
            return 1;
        }
        var clock = Stopwatch.StartNew();
        var solver = new LevelSolver(parse.level) { progress = verbose ? m => Console.Error.WriteLine(m) : null };
        LevelReplay? replay = solver.Solve();
        // Read here so that the replaying and window timing below are not counted as solving time.
        double seconds = clock.Elapsed.TotalSeconds;
        string name = LevelCatalogue.SceneName(number);
        if (replay is null)
        {
            Console.WriteLine($"{name}: no winning run found ({seconds:0.0} s, {solver.tries} tries, {solver.framesPlayed} frames played)");
            // A failed search still leaves a file, so its furthest run can be drawn and looked at,
            // but the method returns 1.
            string partial = outFile ?? $"solved-{name}.txt";
            File.WriteAllText(partial, $"# {name}: not a win, the furthest run found, failing at frame {solver.furthestFrame}\n" + solver.furthestRun.Write());
            Console.WriteLine($"the furthest run (fails at frame {solver.furthestFrame}) is written to {partial}: render-level {number} --replay {partial} shows where");
            return 1;
        }
        // The solver hands back only the replay, so it is played once more for its frames and
        // stars; this result also decides the return value.
        ReplayResult result = replay.Play(parse.level);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: won in {result.frames} frames, stars {StarText(result)}, {replay.holds.Count} presses; solved in {seconds:0.0} s ({solver.tries} tries, {solver.framesPlayed} frames played)"));
        var starXs = new List<float>();
        foreach (LevelPiece p in parse.level.pieces) if (p.kind == "star") starXs.Add(p.x);
        // The entries of givenUpStars are used as indexes into the stars from left to right, so
        // the sort has to stay: with stars at x 30, 10 and 20, index 0 means the one at 10.
        starXs.Sort();
        foreach (int s in solver.givenUpStars) Console.WriteLine($"  no winning run found that takes the star at x {starXs[s]:0.##}");
        PrintWindows(parse.level, replay);
        string path = outFile ?? $"solved-{name}.txt";
        File.WriteAllText(path, replay.Write());
        Console.WriteLine($"replay written to {path}");
        return result.won ? 0 : 1;
    }

    /// <summary>How hard a recorded run is: its presses a second and each press's timing window.</summary>
    public static int Measure(int number, string? replayFile)
    {
        LevelParse parse = LevelCatalogue.Read(number);
        if (parse.level is null)
        {
            foreach (string e in parse.errors) Console.Error.WriteLine(e);
            return 1;
        }
        string source = replayFile ?? LevelReplay.PathOf(number);
        string? scene = LevelCatalogue.SceneName(number);
        // Stays as the message when the file does not exist, since ReadReplay, which would set it,
        // is then not called.
        string? problem = $"no replay at {source}";
        LevelReplay? replay = File.Exists(source) ? ReadReplay(source, ref scene, out problem) : null;
        if (replay is null)
        {
            Console.Error.WriteLine($"vantrel: {problem}");
            return 1;
        }
        ReplayResult result = replay.Play(parse.level);
        // 60 frames make a second here: 1800 frames are 30 seconds, and 45 presses in them give
        // 1.50 a second.
        double seconds = result.frames / 60.0;
        string verdict = result.won ? $"won in {result.frames} frames ({seconds:0.0} s)" : $"lost at frame {result.frames}, x {result.x:0.#}";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{LevelCatalogue.SceneName(number)}: {verdict}, stars {StarText(result)}, {replay.holds.Count} presses ({replay.holds.Count / seconds:0.00} a second)"));
        // A window is the span of frames in which a press still wins, so a lost run has none to
        // show.
        if (result.won) PrintWindows(parse.level, replay);
        return result.won ? 0 : 1;
    }

    private static void PrintWindows(LevelFile level, LevelReplay replay)
    {
        var timing = Stopwatch.StartNew();
        IReadOnlyList<TimingWindows.Window> windows = TimingWindows.Measure(level, replay);
        TimingWindows.Window? tightest = null;
        for (int i = 0; i < windows.Count; i++)
        {
            TimingWindows.Window w = windows[i];
            string wide = w.width > 2 * TimingWindows.MaxShift ? "+" : "";
            // The last pair is the window relative to the press: a press at frame 100 with a
            // window from 97 to 102 prints -3/+2, and no shift prints 0.
            Console.WriteLine($"  press {i + 1,3}: frame {w.press,5} release {w.release,5}   wins from {w.earliest,5} to {w.latest,5}  ({w.width}{wide} frames, {w.earliest - w.press:+0;-0;0}/{w.latest - w.press:+0;-0;0})");
            if (tightest is null || w.width < tightest.width) tightest = w;
        }
        // Without presses there is no tightest window and no summary line. The milliseconds come
        // from a whole-number division: 5 frames give 5000 / 60 = 83.
        if (tightest is not null)
            Console.WriteLine($"tightest window: {tightest.width} frames ({tightest.width * 1000 / 60} ms), the press at frame {tightest.press}; windows measured in {timing.Elapsed.TotalSeconds:0.0} s");
    }
}
