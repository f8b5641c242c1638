/*
 * Tests TempoMap, the text format that ties a track's beats and sections to seconds. One test
 * writes a map and parses it back, one feeds in texts with a single mistake each and checks the
 * message, and one reads the packaged map of each name in GamePlay.AudioNames.
 */
using System;
using System.IO;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

/// <summary>Tempo maps: what the audio forge writes reads back the same; every bad line is named with file and line.</summary>
public sealed class TempoMapTests
{
    private const string Good = "tempo 120\ndownbeat 0.25\nbar 4\nlength 40\nsection 0 intro\nsection 4 drop\nsection 16 outro\n";

    [Fact]
    public void A_written_map_reads_back_the_same()
    {
        var map = new TempoMap(137.5, 0.125, 3, 61.25, [new("intro", 0), new("build", 4), new("drop", 8), new("outro", 40)]);
        // The heading holds a line break on purpose: its second line must not be taken for a map
        // line when the text is read back.
        TempoMapParse back = TempoMap.Parse(map.Write("a heading\nover two lines"), "T.tempo");
        Assert.Empty(back.errors);
        TempoMap m = back.map!;
        Assert.Equal((137.5, 0.125, 3, 61.25), (m.bpm, m.downbeat, m.beatsPerBar, m.length));
        Assert.Equal(map.sections, m.sections);
        // Beat 0 is the first downbeat; beats go by at the tempo.
        Assert.Equal(0.125 + 6 * 60 / 137.5, m.SecondsOf(6), 9);
        // BeatAt must undo SecondsOf, to nine decimals.
        Assert.Equal(6, m.BeatAt(m.SecondsOf(6)), 9);
    }

    [Theory]
    [InlineData("tempo 120\nbar 4\nlength 40\n", "T.tempo:1: no 'downbeat' line")]
    [InlineData("tempo 12\ndownbeat 0\nbar 4\nlength 40\n", "T.tempo:1: tempo wants beats per minute from 40 to 300, not 12")]
    [InlineData("tempo 120\ndownbeat 0\nbar 4.5\nlength 40\n", "T.tempo:3: bar wants a whole number of beats, not 4.5")]
    [InlineData("tempo 120\ndownbeat 0\nbar 4\nlength -3\n", "T.tempo:4: 'length' wants one number from 0")]
    [InlineData("tempo 120\ndownbeat 50\nbar 4\nlength 40\n", "T.tempo:2: the first downbeat (50 s) is past the end of the track (40 s)")]
    [InlineData("tempo 120\ntempo 130\ndownbeat 0\nbar 4\nlength 40\n", "T.tempo:2: 'tempo' given twice (first on line 1)")]
    [InlineData("tempo 120\ndownbeat 0\nbar 4\nlength 40\nswing 0.6\n", "T.tempo:5: unknown line 'swing'")]
    [InlineData("tempo 120\ndownbeat 0\nbar 4\nlength 40\nsection 8 drop\nsection 4 break\n", "T.tempo:6: section break starts at bar 4, not after the one on line 5 (bar 8)")]
    [InlineData("tempo 120\ndownbeat 0\nbar 4\nlength 40\nsection 20 outro\n", "T.tempo:5: section outro starts at bar 20, past the end of the track")]
    [InlineData("tempo 120\ndownbeat 0\nbar 4\nlength 40\nsection 2 Drop\n", "T.tempo:5: want 'section BAR NAME'")]
    public void A_bad_map_is_a_file_line_error_not_a_crash(string text, string error)
    {
        // One mistake must give one error and no map. The text is matched by its start, so a
        // message may say more after it.
        TempoMapParse p = TempoMap.Parse(text, "T.tempo");
        Assert.Null(p.map);
        Assert.StartsWith(error, Assert.Single(p.errors));
    }

    [Fact]
    public void Every_level_track_has_a_packaged_map_that_reads()
    {
        Assert.Empty(TempoMap.Parse(Good, "T.tempo").errors);
        foreach (string track in GamePlay.AudioNames)
        {
            TempoMapParse p = TempoMap.Read(Path.Combine(TempoMap.folder, TempoMap.FileNameOf(track)));
            Assert.True(p.map is not null, string.Join("\n", p.errors));
            // The check below measures from the last section, so that one has to be the outro. Its
            // bar is turned into beats and then seconds: in the Good map, bar 16 is beat 64, which
            // falls at 0.25 + 64 × 0.5 = 32.25 s and leaves 7.75 s of the 40.
            Assert.Equal("outro", p.map.sections[^1].name);
            // The outro is the tail that plays on after the level.
            Assert.True(p.map.length - p.map.SecondsOf(p.map.sections[^1].bar * p.map.beatsPerBar) >= 5, $"{track}: the outro is under 5 s");
        }
    }
}
