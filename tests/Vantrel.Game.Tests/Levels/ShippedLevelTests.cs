using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

/// <summary>
/// What every level that ships must keep: it loads, it has a name and its track's beats, what the
/// player answers is on the beat, it never repeats itself, its replay wins with all three stars, and a
/// run that ignores the stars takes none.
/// </summary>
public sealed class ShippedLevelTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose() => data.Dispose();

    // Every shipped level is checked; one that does not yet keep to all of it (repeats a stretch,
    // puts a piece between the quarter beats) waits here, one level a line, until it does.
    private static readonly HashSet<int> NotYet =
    [
    ];

    public static TheoryData<int> Shipped()
    {
        var levels = new TheoryData<int>();
        for (int n = 1; n <= LevelLoader.MaxLevel; n++)
            if (!NotYet.Contains(n) && File.Exists(LevelCatalogue.PathOf(n))) levels.Add(n);
        return levels;
    }

    private static LevelFile Load(int n)
    {
        LevelParse p = LevelCatalogue.Read(n);
        Assert.True(p.level is not null, string.Join("\n", p.errors));
        return p.level!;
    }

    // Things the player answers with a press or by steering; scenery, stars and markers are free.
    private static readonly HashSet<string> Answered =
        ["trap", "pad", "ring", "pointer", "gravity", "form", "speed", "size", "mirror", "dual", "teleport", "saw", "breakable", "fading"];

    [Theory]
    [MemberData(nameof(Shipped))]
    public void It_loads_with_a_name_and_its_tracks_beats(int n)
    {
        LevelFile level = Load(n);
        Assert.False(string.IsNullOrWhiteSpace(level.name), $"Level{n} has no name line");
        Assert.NotNull(level.tempo);
        Assert.Equal(3, level.pieces.Count(p => p.kind == "star"));
    }

    [Fact]
    public void Neighbouring_levels_show_different_sceneries()
    {
        // Levels that ship side by side in the select must not look alike from afar.
        var scenery = new SortedDictionary<int, string>();
        for (int n = 1; n <= LevelLoader.MaxLevel; n++)
            if (File.Exists(LevelCatalogue.PathOf(n))) scenery[n] = Load(n).scenery;
        foreach ((int n, string s) in scenery)
            if (scenery.TryGetValue(n + 1, out string? next)) Assert.True(s != next, $"Level{n} and Level{n + 1} both show {s}");
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void What_the_player_answers_sits_on_a_quarter_beat(int n)
    {
        LevelFile level = Load(n);
        int quarters = (int)Math.Ceiling(level.tempo!.beats * 4) + 8;
        double[] grid = Enumerable.Range(-8, quarters + 8).Select(k => level.XOfBeat(k / 4.0)).ToArray();
        bool OnGrid(LevelPiece p)
        {
            double best = grid.Min(g => Math.Abs(g - p.x));
            // A speed portal acts from where the probe meets it, half a block before it.
            return best < (p.kind == "speed" ? 0.6 : 0.05);
        }
        LevelPiece[] carriers = level.pieces.Where(p => p.kind is "pad" or "ring" && OnGrid(p)).ToArray();
        var placed = new List<LevelPiece>();
        var off = new List<string>();
        foreach (LevelPiece p in level.pieces.Where(p => Answered.Contains(p.kind)).OrderBy(p => p.x))
        {
            bool ok = OnGrid(p)
                // a run of spikes side by side is one obstacle, placed by its first
                || (p.kind == "trap" && placed.Any(q => q.kind == "trap" && q.y == p.y && p.x - q.x is > 0f and <= 1.05f))
                // spikes under the arc of a pad or ring are answered by it
                || (p.kind == "trap" && carriers.Any(q => p.x - q.x is >= -3f and <= 7f));
            if (ok) placed.Add(p);
            else off.Add($"line {p.line}: {p.kind} at x {p.x:0.##}");
        }
        Assert.True(off.Count == 0, $"Level{n}: off the beat grid:\n" + string.Join("\n", off));
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void No_stretch_of_twenty_blocks_appears_twice(int n)
    {
        LevelFile level = Load(n);
        // The course itself: scenery, colours and markers do not make two stretches different.
        LevelPiece[] pieces = level.pieces.Where(p => p.kind is not ("deco" or "colour" or "checkpoint" or "revival" or "star")).OrderBy(p => p.x).ToArray();
        // Where a piece ends (to=) counts from the stretch's start, like its x.
        string Value(KeyValuePair<string, string> v, float from) =>
            v.Key == "to" && float.TryParse(v.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float to)
                ? string.Create(CultureInfo.InvariantCulture, $"to={Math.Round(to - from, 1)}")
                : v.Key + "=" + v.Value;
        string Key(LevelPiece p, float from) => string.Create(CultureInfo.InvariantCulture,
            $"{p.kind} {Math.Round(p.x - from, 1)} {p.y} {string.Join(",", p.values.OrderBy(v => v.Key).Select(v => Value(v, from)))}");
        var seen = new Dictionary<string, float>();
        for (int i = 0; i < pieces.Length; i++)
        {
            float from = pieces[i].x;
            LevelPiece[] inside = pieces.Skip(i).TakeWhile(p => p.x < from + 20f).ToArray();
            if (inside.Length < 3) continue;
            string stretch = string.Join(" | ", inside.Select(p => Key(p, from)));
            if (seen.TryGetValue(stretch, out float first) && from - first >= 20f)
                Assert.Fail($"Level{n}: the 20 blocks from x {from:0.#} repeat those from x {first:0.#}: {stretch}");
            seen.TryAdd(stretch, from);
        }
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Its_replay_wins_with_all_three_stars(int n)
    {
        ReplayResult? r = LevelReplay.Verify(n, out string? problem);
        Assert.True(r is { won: true }, $"Level{n}: {problem ?? $"lost at frame {r!.frames}, x {r.x:0.#}"}");
        Assert.Equal(3, r!.stars);
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void A_run_that_ignores_the_stars_takes_none(int n)
    {
        // Solved on the level with its stars taken out: the path of least effort. A star it picks
        // up costs the player nothing, so it is not worth a star.
        string file = Path.Combine(AppContext.BaseDirectory, "Levels", "StarFree", $"Level{n}.txt");
        LevelReplay? run = LevelReplay.Parse(File.ReadAllText(file), Path.GetFileName(file), out string? problem);
        Assert.True(run is not null, problem);
        ReplayResult r = run!.Play(Load(n));
        Assert.True(r.won, $"Level{n}: the star-free run lost at frame {r.frames}, x {r.x:0.#}; the course changed, so solve it again (docs/levels.md, Replays)");
        Assert.Equal(0, r.stars);
    }
}
