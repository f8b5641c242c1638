/*
 * Regenerates the audio and tempo maps from the track table and compares them with the files in
 * the repository, then tests the table parser on short texts. The comparisons are exact, so both
 * the table and the generator must stay in step with the packaged files. Parsing collects its
 * complaints in a list instead of throwing, which is why the tests look at that list before or
 * instead of the plans.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Vantrel.AudioForge;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Audio;

/// <summary>
/// The forge against what is packaged: the same table and seed give the same bytes, so a table
/// edited without regenerating, or a forge change that moves the shared sounds, shows up here.
/// </summary>
public sealed class AudioForgeTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so repo has to stay above
    /// audios, which is built from it.
    /// </summary>
    private static readonly string repo = RepoRoot();
    private static readonly string audios = Path.Combine(repo, "assets", "StreamingAssets", "Audios");

    [Fact]
    public void The_packaged_tempo_maps_are_what_the_table_makes()
    {
        var forge = new Forge(repo);
        Assert.Empty(forge.errors);
        // Levels count from 1, so the last one equals the number of plans.
        for (int level = 1; level <= forge.plans.Count; level++)
        {
            string file = TempoMap.FileNameOf(forge.TrackName(level));
            Assert.True(forge.MapText(level) == File.ReadAllText(Path.Combine(audios, file)),
                $"{file} is not what Tracks.txt makes: run dotnet run --project tools/Vantrel.AudioForge -- --level {level}");
        }
    }

    [Fact]
    public void Same_seed_same_bytes_for_a_level_track_and_the_unchanged_effects()
    {
        var forge = new Forge(repo);
        Assert.Equal(File.ReadAllBytes(Path.Combine(audios, forge.TrackName(1) + ".ogg")), forge.Track(1));
        // Shared yields a name with a function, so a sound is only made when make is called; the
        // filter skips Menu without making it.
        foreach ((string name, Func<byte[]> make) in forge.Shared().Where(s => s.name != "Menu"))
            Assert.Equal(File.ReadAllBytes(Path.Combine(repo, "assets", "Resources", name + ".ogg")), make());
    }

    /// <summary>
    /// Only the start of the first error is compared, so a message may go on with more detail. A
    /// level given twice is reported at its second line and points back to the first.
    /// </summary>
    [Theory]
    [InlineData("1 112 4 intro:4 drop:8\n", "T.txt:1: the last section is the outro")]
    [InlineData("1 112 4 intro:4 chorus:8 outro:4\n", "T.txt:1: 'chorus:8' is not name:bars")]
    [InlineData("1 250 4 intro:4 outro:4\n", "T.txt:1: tempo wants beats per minute from 60 to 200, not '250'")]
    [InlineData("1 112 2 intro:4 outro:4\n", "T.txt:1: bar wants 3 to 7 beats, not '2'")]
    [InlineData("1 112 4 intro:4 outro:4\n1 120 4 intro:4 outro:4\n", "T.txt:2: level 1 given twice (first on line 1)")]
    [InlineData("1 112 4\n", "T.txt:1: want 'LEVEL TEMPO BAR name:bars ...'")]
    public void A_bad_table_line_is_named_with_its_line(string text, string error)
    {
        var errors = new List<string>();
        TrackTable.Parse(text, "T.txt", 1, errors);
        Assert.StartsWith(error, errors[0]);
    }

    [Fact]
    public void A_table_line_gives_sections_on_bar_lines_and_the_length_of_its_bars()
    {
        var errors = new List<string>();
        TrackPlan plan = TrackTable.Parse("# level tempo bar sections\n1 120 3 intro:4 drop:8 break:2 outro:4  # a comment\n", "T.txt", 1, errors).Single();
        Assert.Empty(errors);
        // Each section starts where the bars before it end: 0, then 4, 4 + 8 = 12 and 12 + 2 = 14.
        Assert.Equal([("intro", 0), ("drop", 4), ("break", 12), ("outro", 14)], plan.sections.Select(s => (s.name, s.bar)));
        TempoMap map = plan.Map(plan.Frames(44100), 44100);
        // At 120 beats a minute a beat lasts 0.5 s, so 18 bars of 3 beats make 27 s. SecondsOf
        // takes beats, not bars: the outro at bar 14 is beat 42, or 21 s.
        Assert.Equal(18 * 3 * 0.5, map.length, 6);
        Assert.Equal(14 * 3 * 0.5, map.SecondsOf(plan.outroBar * 3), 6);
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds the solution file. GetDirectoryName
    /// returns null above the root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepoRoot()
    {
        for (string? dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
            if (File.Exists(Path.Combine(dir, "Vantrel.slnx"))) return dir;
        throw new InvalidOperationException("the tests run from inside the repository");
    }
}
