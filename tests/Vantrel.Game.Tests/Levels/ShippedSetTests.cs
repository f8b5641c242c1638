/*
 * Checks the level files that ship, numbers 1 to LevelLoader.MaxLevel, both as a set and one at a
 * time. Two tests load the whole set through All(): one counts how many levels use each entry of
 * the Mechanics table, the other plays each level's stored replay to compare length and press rate
 * with the level before. The checkpoint test compares each revival point with the form and size
 * portals to its left. The last test shakes the timing of the stored replays of levels 1 to 3 and
 * counts the wins.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

/// <summary>
/// What the twenty levels carry between them, and that they climb: a level rewritten later must not
/// quietly drop the only use of a mechanic, or break the order of difficulty.
/// </summary>
public sealed class ShippedSetTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each case gets its own folder object,
    /// disposed when the case ends.
    /// </summary>
    private readonly TempDataDir data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// A level that is missing or does not parse fails the calling test here, with the parser's
    /// errors as the message. The array runs in level order, so index 0 is Level1, and the
    /// neighbour comparisons below depend on that order.
    /// </summary>
    private static LevelFile[] All()
    {
        var levels = new List<LevelFile>();
        for (int n = 1; n <= LevelLoader.MaxLevel; n++)
        {
            Assert.True(File.Exists(LevelCatalogue.PathOf(n)), $"Level{n} does not ship");
            LevelParse p = LevelCatalogue.Read(n);
            Assert.True(p.level is not null, string.Join("\n", p.errors));
            levels.Add(p.level!);
        }
        return levels.ToArray();
    }

    /// <summary>
    /// Just the exact words "yes" and "true" count; an absent key or any other spelling reads as
    /// no.
    /// </summary>
    private static bool Yes(LevelPiece p, string key) => p.Get(key) is "yes" or "true";

    /// <summary>
    /// A level's forms are those its form pieces switch to, plus the one it starts in. Without the
    /// appended start form, a level played wholly as a ship, with no portal, would not count for
    /// "ship". The enum's member names must match the words used in the level files.
    /// </summary>
    private static IEnumerable<string> Forms(LevelFile l) =>
        l.pieces.Where(p => p.kind == "form").Select(p => p.Get("form")!).Append(((typeplayer)l.form).ToString());

    /// <summary>
    /// The question narrows with each argument given: kind alone asks for such a piece, kind and
    /// key ask that the key be present, and all three ask for that exact value. So Has(l, "saw")
    /// takes any saw, while Has(l, "pad", "colour", "red") passes over a yellow pad.
    /// </summary>
    private static bool Has(LevelFile l, string kind, string? key = null, string? value = null) =>
        l.pieces.Any(p => p.kind == kind && (key is null || (value is null ? p.Get(key) is not null : p.Get(key) == value)));

    // Each mechanic: in how many levels at least, and how a level shows it uses it.
    private static readonly Dictionary<string, (int levels, Func<LevelFile, bool> uses)> Mechanics = new()
    {
        ["cube"] = (3, l => Forms(l).Contains("cube")),
        ["ship"] = (3, l => Forms(l).Contains("ship")),
        ["ball"] = (3, l => Forms(l).Contains("ball")),
        ["ufo"] = (3, l => Forms(l).Contains("ufo")),
        ["robot"] = (3, l => Forms(l).Contains("robot")),
        ["spider"] = (3, l => Forms(l).Contains("spider")),
        ["wave"] = (3, l => Forms(l).Contains("wave")),
        ["slow speed"] = (1, l => Has(l, "speed", "speed", "slow")),
        ["double speed"] = (1, l => Has(l, "speed", "speed", "double")),
        ["triple speed"] = (1, l => Has(l, "speed", "speed", "triple")),
        ["quadruple speed"] = (1, l => Has(l, "speed", "speed", "quadruple")),
        ["mini size"] = (1, l => l.pieces.Any(p => p.kind == "size" && Yes(p, "mini"))),
        ["gravity portal"] = (1, l => l.pieces.Any(p => p.kind == "gravity" && Yes(p, "up"))),
        ["fading portal"] = (1, l => Has(l, "fading")),
        ["mirror portal"] = (1, l => l.pieces.Any(p => p.kind == "mirror" && Yes(p, "mirror"))),
        ["dual mode"] = (1, l => l.pieces.Any(p => p.kind == "dual" && Yes(p, "entry"))),
        ["teleport"] = (1, l => Has(l, "teleport") && Has(l, "exit")),
        ["yellow pad"] = (1, l => Has(l, "pad", "colour", "yellow")),
        ["magenta pad"] = (1, l => Has(l, "pad", "colour", "magenta")),
        ["red pad"] = (1, l => Has(l, "pad", "colour", "red")),
        ["cyan pad"] = (1, l => Has(l, "pad", "colour", "cyan")),
        ["yellow ring"] = (1, l => Has(l, "ring", "colour", "yellow")),
        ["magenta ring"] = (1, l => Has(l, "ring", "colour", "magenta")),
        ["red ring"] = (1, l => Has(l, "ring", "colour", "red")),
        ["green ring"] = (1, l => Has(l, "ring", "colour", "green")),
        ["black ring"] = (1, l => Has(l, "ring", "colour", "black")),
        ["cyan ring"] = (1, l => Has(l, "ring", "colour", "cyan")),
        ["green pointer"] = (1, l => l.pieces.Any(p => p.kind == "pointer" && !Yes(p, "magenta"))),
        ["magenta pointer"] = (1, l => l.pieces.Any(p => p.kind == "pointer" && Yes(p, "magenta"))),
        ["wall way 1"] = (1, l => Has(l, "wall", "way", "1")),
        ["wall way 2"] = (1, l => Has(l, "wall", "way", "2")),
        ["wall way 3"] = (1, l => Has(l, "wall", "way", "3")),
        ["wall way 4"] = (1, l => Has(l, "wall", "way", "4")),
        ["wall way 5"] = (1, l => Has(l, "wall", "way", "5")),
        ["wall way 6"] = (1, l => Has(l, "wall", "way", "6")),
        ["platforms"] = (1, l => Has(l, "platforms")),
        ["squares"] = (1, l => Has(l, "square")),
        ["saws"] = (1, l => Has(l, "saw")),
        ["breakable blocks"] = (1, l => Has(l, "breakable")),
        ["checkpoints"] = (3, l => Has(l, "checkpoint")),
    };

    /// <summary>
    /// Passes the names alone, and the test looks its rule up again by name, so a new entry in the
    /// table becomes a test case of its own without further change.
    /// </summary>
    public static TheoryData<string> MechanicNames() => new(Mechanics.Keys);

    [Theory]
    [MemberData(nameof(MechanicNames))]
    public void The_twenty_levels_use_every_mechanic(string mechanic)
    {
        (int least, Func<LevelFile, bool> uses) = Mechanics[mechanic];
        // Counts levels, not pieces: five checkpoints in one level still count as one towards the
        // three wanted.
        int[] using_ = All().Where(uses).Select(l => l.number).ToArray();
        Assert.True(using_.Length >= least,
            $"{mechanic}: wanted in at least {least} levels, is in {using_.Length} ({string.Join(", ", using_)})");
    }

    [Fact]
    public void Each_level_asks_for_more_presses_a_second_than_the_one_before_and_runs_longer()
    {
        var rows = new List<(int n, double seconds, double perSecond)>();
        foreach (LevelFile level in All())
        {
            // A replay that cannot be loaded stops the test with the loader's own error rather
            // than leaving a gap in the rows.
            LevelReplay replay = LevelReplay.Load(level.number, out string? error) ?? throw new InvalidOperationException(error);
            ReplayResult r = replay.Play(level);
            // The win has to come first, because the frames of a lost run would measure the time
            // to the death and not the level.
            Assert.True(r.won, $"Level{level.number}: its replay loses at frame {r.frames}");
            // Game frames run at 60 a second, so 3600 frames are 60 s; with 90 holds that makes
            // 1.5 presses a second. A hold counts as one press however long it lasts.
            double seconds = r.frames / 60.0;
            rows.Add((level.number, seconds, replay.holds.Count / seconds));
        }
        // Built before the comparisons so that a failure on any pair shows the figures of the
        // whole set.
        string table = string.Join("\n", rows.Select(r => $"Level{r.n}: {r.seconds:0.0} s, {r.perSecond:0.000} presses/s"));
        for (int i = 1; i < rows.Count; i++)
        {
            // Strictly greater: two neighbours with the same rate fail.
            Assert.True(rows[i].perSecond > rows[i - 1].perSecond, $"Level{rows[i].n} is no busier than Level{rows[i - 1].n}:\n{table}");
            // Length has 2 s of slack where the press rate has none: after a 70 s level, 68 s
            // passes and 67.9 s fails.
            Assert.True(rows[i].seconds >= rows[i - 1].seconds - 2.0, $"Level{rows[i].n} is shorter than Level{rows[i - 1].n}:\n{table}");
        }
        // The slack above could add up over many levels, so the two ends of the climb are pinned
        // as well: about one minute for the first level and two for the last.
        Assert.InRange(rows[0].seconds, 50.0, 70.0);
        Assert.InRange(rows[^1].seconds, 110.0, 130.0);
    }

    public static TheoryData<int> Shipped()
    {
        var levels = new TheoryData<int>();
        // Levels without a file are passed over here; All() is what fails on them.
        for (int n = 1; n <= LevelLoader.MaxLevel; n++)
            if (File.Exists(LevelCatalogue.PathOf(n))) levels.Add(n);
        return levels;
    }

    // A revival is where a player comes back after a death: in the wrong form the next stretch
    // cannot be played, and it always comes back at full size, so a mini stretch must shrink again.
    [Theory]
    [MemberData(nameof(Shipped))]
    public void Every_checkpoint_brings_the_avatar_back_in_the_form_and_size_of_its_stretch(int n)
    {
        LevelFile level = LevelCatalogue.Read(n).level!;
        // Sorting by x lets the last match at or before a point stand for the portal in force
        // there. The sort is stable, so of two pieces at the same x the one later in the list
        // wins.
        LevelPiece[] ordered = level.pieces.OrderBy(p => p.x).ToArray();
        var faults = new List<string>();
        foreach (LevelPiece checkpoint in ordered.Where(p => p.kind == "checkpoint"))
        {
            // A checkpoint and its revival point are paired by id alone, wherever they stand in
            // the level.
            LevelPiece? revival = ordered.FirstOrDefault(p => p.kind == "revival" && p.Get("id") == checkpoint.Get("id"));
            if (revival is null)
            {
                faults.Add($"line {checkpoint.line}: checkpoint {checkpoint.Get("id")} has no revival point");
                continue;
            }
            // The form the course expects is set by the last form portal at or before the revival
            // point, or by the level's start form if there is none. With a ship portal at 50, a
            // ball portal at 120 and a revival at 100, it is the ship. The 0.01 lets a portal at
            // the same spot count despite float rounding.
            string form = ordered.LastOrDefault(p => p.kind == "form" && p.x <= revival.x + 0.01f)?.Get("form")
                ?? ((typeplayer)level.form).ToString();
            // A revival piece that names no form brings back a cube.
            string back = revival.Get("form") ?? "cube";
            if (back != form) faults.Add($"line {revival.line}: revival {revival.Get("id")} brings back a {back} where the course wants a {form}");
            // The last size portal decides, so one without mini ends a mini stretch, and no size
            // portal at all means full size.
            bool mini = ordered.LastOrDefault(p => p.kind == "size" && p.x <= revival.x + 0.01f) is { } size && Yes(size, "mini");
            // The shrinking portal may stand at the revival point or less than 12 units after it:
            // for a revival at 100, one at 111 will do and one at 112 is too late.
            if (mini && !ordered.Any(p => p.kind == "size" && Yes(p, "mini") && p.x > revival.x - 0.01f && p.x < revival.x + 12f))
                faults.Add($"line {revival.line}: revival {revival.Get("id")} is in a mini stretch but no mini portal follows it");
        }
        // Faults are gathered first, so one run names every bad checkpoint of the level.
        Assert.True(faults.Count == 0, $"Level{n}:\n" + string.Join("\n", faults));
    }

    // A new player's press lands a few frames either side of the beat. Levels 1 to 3 must forgive
    // that: with every press of the winning run off by up to 50 ms at random, most runs still win,
    // so a few attempts finish the level.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_whose_every_press_is_off_by_up_to_three_frames_finishes_the_first_levels_in_a_few_attempts(int n)
    {
        LevelFile level = LevelCatalogue.Read(n).level!;
        LevelReplay replay = LevelReplay.Load(n, out string? error) ?? throw new InvalidOperationException(error);
        // Seeded by the level number so that a rerun draws the same offsets. It is made once,
        // outside the loop, or all twenty attempts would be identical.
        var random = new Random(n);
        const int attempts = 20;
        int won = 0;
        for (int a = 0; a < attempts; a++)
        {
            var holds = new List<(int press, int release)>();
            foreach ((int press, int release) in replay.holds)
            {
                // The upper bound of Next is exclusive, so this draws -3 to 3 frames, which is 50
                // ms either way at 60 frames a second.
                int off = random.Next(-3, 4);
                // never onto the hold before
                if (holds.Count > 0) off = Math.Max(off, holds[^1].release + 1 - press);
                // Both ends move together, so a hold keeps its length. If the hold before ends at
                // 100 and this press is at 102, a draw of -3 is raised to -1 and the press lands
                // on 101, so the two holds stay apart and in order.
                holds.Add((press + off, release + off));
            }
            if (new LevelReplay(holds).Play(level).won) won++;
        }
        // At least 10 of the 20 runs must win.
        Assert.True(won >= attempts / 2, $"Level{n}: {won} of {attempts} sloppy runs won");
    }
}
