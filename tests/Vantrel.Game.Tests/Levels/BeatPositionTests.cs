using System;
using System.Collections.Generic;
using System.Linq;
using Vantrel.Engine.Hosting;
using Vantrel.Levels;
using Vantrel.Tests;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

/// <summary>Positions written in beats of the level's track land where the avatar is on that beat, whatever the speeds.</summary>
public sealed class BeatPositionTests
{
    private const string Map = "02.Mirel Sand - Cube Steps.tempo";

    // 120 bpm: a beat is half a second.
    private static readonly TempoMap Tempo = new(120, 0, 4, 30, [new("intro", 0), new("drop", 4), new("outro", 12)]);

    private static LevelParse Parse(string text, TempoMap? map = null) =>
        LevelLoader.Parse(text, "Level2.txt", name => name == Map ? new TempoMapParse(map ?? Tempo, []) : new TempoMapParse(null, [$"{name}:0: no such file"]));

    // Worked by hand: the avatar moves from the run's second physics step at 10.4 blocks/s; the
    // portal at beat 4 (2 s) sits at 10.4 x (2 - 1/60) and acts half a block before it.
    [Theory]
    [InlineData("slow", 37.3305f, 56.2305f, 70.9305f, 138.1305f)]
    [InlineData("normal", 41.4267f, 64.8267f, 83.0267f, 166.2267f)]
    [InlineData("double", 46.6697f, 75.8297f, 98.5097f, 202.1897f)]
    public void A_level_in_beats_loads_to_the_same_blocks_as_the_level_in_blocks(string speed, float b8, float b12half, float b16, float b32)
    {
        const string head = "level 2\nceiling 7\ntheme 2\n";
        LevelParse beats = Parse(head + $"tempo {Map}\nlength b32\ntrap b1 0\nspeed b4 0 speed={speed}\nblock b8 0 w=2\n"
            + "ring b12.5 1.5 colour=yellow\nground b12.5 1 to=b16\n");
        LevelParse blocks = Parse(head + $"length {Num(b32)}\ntrap 5.0267 0\nspeed 20.6267 0 speed={speed}\nblock {Num(b8)} 0 w=2\n"
            + $"ring {Num(b12half)} 1.5 colour=yellow\nground {Num(b12half)} 1 to={Num(b16)}\n");
        Assert.Empty(beats.errors);
        Assert.Empty(blocks.errors);
        Assert.Equal(blocks.level!.length, beats.level!.length, 0.01f);
        Assert.Equal(blocks.level.pieces.Count, beats.level.pieces.Count);
        foreach ((LevelPiece b, LevelPiece k) in blocks.level.pieces.Zip(beats.level.pieces))
        {
            Assert.Equal((b.kind, b.y), (k.kind, k.y));
            Assert.Equal(b.x, k.x, 0.01f);
            if (b.Get("to") is { } to) Assert.Equal(float.Parse(to, System.Globalization.CultureInfo.InvariantCulture),
                float.Parse(k.Get("to")!, System.Globalization.CultureInfo.InvariantCulture), 0.01f);
            Assert.Equal(b.Get("w"), k.Get("w"));
        }
    }

    private static string Num(float v) => v.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Plays the level headless and, on every beat, compares where the avatar is with where the
    /// loader put that beat: portals in beats and in blocks, speeding up and slowing down.
    /// </summary>
    [Theory]
    [InlineData("speed b8 0 speed=double\nspeed b24 0 speed=slow\nspeed b40 0 speed=quadruple\n")]
    [InlineData("speed 60 0 speed=triple\nspeed b30 0 speed=slow\nspeed 300 0 speed=normal\n")]
    public void The_avatar_is_on_each_beat_where_the_loader_put_it(string portals)
    {
        using var data = new TempDataDir();
        LevelFile level = Parse($"level 2\nlength b56\nceiling 7\ntheme 2\ntempo {Map}\n" + portals).level!;
        EventConfig.RemoveAllHandlers();
        GameController.Forget();
        GameManager.Discard();
        var host = new HeadlessHost();
        LevelLoader.Build(level);
        var xs = new List<double>();
        host.RunUntil(() => GameController.levelLoaded, 120);
        // The track starts in the frame the level is shown; frame k of the run is k/60 s into it.
        xs.Add(GameManager.Instance.playerRun!.transform.position.x);
        for (int f = 1; f < 60 * 28; f++)
        {
            host.RunFrame();
            xs.Add(GameManager.Instance.playerRun!.transform.position.x);
        }
        for (int beat = 1; beat <= 54; beat++)
        {
            double t = Tempo.SecondsOf(beat) * 60;
            int f = (int)Math.Floor(t);
            double there = xs[f] + (xs[f + 1] - xs[f]) * (t - f);
            // How early or late the avatar is there, in frames: the run moves in whole physics steps and
            // a portal acts in the step after it is seen, which is never as much as half a frame here.
            double speed = (level.XOfBeat(beat + 0.01) - level.XOfBeat(beat)) / (0.01 * Tempo.secondsPerBeat);
            double frames = (there - level.XOfBeat(beat)) / speed * 60;
            Assert.True(Math.Abs(frames) < 0.5,
                $"beat {beat}: the avatar is at {there:0.###}, the loader put the beat at {level.XOfBeat(beat):0.###} ({frames:0.##} frames)");
        }
    }

    [Theory]
    [InlineData("trap b8 0\n", "Level2.txt:5: a position in beats needs the level's tempo map")]
    [InlineData("ground 0 1 to=b8\n", "Level2.txt:5: a position in beats needs the level's tempo map")]
    [InlineData("trap bb 0\n", "Level2.txt:5: x 'bb' is not a number (blocks, or bN for a beat)")]
    [InlineData("tempo 01.Halvard Quist - First Light.tempo\n",
        "Level2.txt:5: this level plays '02.Mirel Sand - Cube Steps', so its tempo map is '02.Mirel Sand - Cube Steps.tempo', not '01.Halvard Quist - First Light.tempo'")]
    [InlineData("tempo\n", "Level2.txt:5: 'tempo' wants the file name of the track's tempo map")]
    public void Beats_without_the_right_tempo_map_are_errors_at_their_line(string line, string error)
    {
        LevelParse p = Parse("level 2\nlength 200\nceiling 7\ntheme 2\n" + line);
        Assert.Null(p.level);
        Assert.StartsWith(error, Assert.Single(p.errors));
    }

    [Fact]
    public void A_length_in_beats_needs_a_tempo_map_and_must_fit_the_bounds()
    {
        Assert.Contains(Parse("level 2\nlength b64\nceiling 7\ntheme 2\n").errors, e => e.StartsWith("Level2.txt:2: a length in beats needs the level's tempo map"));
        Assert.Equal(["Level2.txt:2: length b4 is 20.63 blocks; it wants 30 to 5000"],
            Parse($"level 2\nlength b4\nceiling 7\ntheme 2\ntempo {Map}\n").errors);
    }

    [Fact]
    public void A_bad_or_missing_tempo_map_names_its_own_file_and_line()
    {
        const string level = "level 2\nlength 200\nceiling 7\ntheme 2\ntempo " + Map + "\ntrap b8 0\n";
        LevelParse bad = LevelLoader.Parse(level, "Level2.txt", _ => TempoMap.Parse("tempo 120\ndownbeat 0\nbar 4\nlength 30\nsection x drop\n", Map));
        Assert.Equal(["Level2.txt:5: the tempo map '02.Mirel Sand - Cube Steps.tempo' cannot be used:",
            "02.Mirel Sand - Cube Steps.tempo:5: want 'section BAR NAME': a whole bar number from 0 and a lower-case name"], bad.errors);
        using var assets = new Support.AudioAssets();
        LevelParse missing = LevelLoader.Parse(level, "Level2.txt");
        Assert.Equal("Level2.txt:5: the tempo map '02.Mirel Sand - Cube Steps.tempo' cannot be used:", missing.errors[0]);
        Assert.StartsWith("02.Mirel Sand - Cube Steps.tempo:0: cannot read the tempo map", missing.errors[1]);
    }

    [Fact]
    public void The_name_line_keeps_the_rest_of_the_line_and_the_map_rides_along()
    {
        LevelFile level = Parse($"level 2\nname   Cube  Steps, again   # a comment\nlength 200\nceiling 7\ntheme 2\ntempo {Map}\n").level!;
        Assert.Equal("Cube  Steps, again", level.name);
        Assert.Equal(Map, level.tempoFile);
        Assert.Same(Tempo, level.tempo);

        // By default the map comes from the packaged audio folder, as the game reads it.
        LevelFile packaged = LevelLoader.Parse($"level 2\nlength b64\nceiling 7\ntheme 2\ntempo {Map}\nstar b16 1\n", "Level2.txt").level!;
        Assert.Equal(packaged.XOfBeat(16), packaged.pieces[0].x, 3);
        Assert.Equal(packaged.XOfBeat(64), packaged.length, 3);
        Assert.True(packaged.tempo!.bpm >= TempoMap.MinBpm);
    }
}
