/*
 * Reads each level's Ogg track and its tempo map from the output folder and measures one against
 * the other. The length comes from the last Ogg page header, and the map's length in frames must
 * agree with it before anything is decoded. Decode then turns the whole track into mono samples,
 * which are cut at the map's section starts and reduced to two figures per section. Those figures
 * are compared within the same track, so the mastering level of a track does not matter.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Vantrel.AudioForge;
using Vantrel.Engine.Audio;
using Vantrel.Levels;
using Xunit;
using Xunit.Abstractions;

namespace Vantrel.Game.Tests.Audio;

/// <summary>The level tracks as packaged: as long as their tempo maps say, longer than their levels, with sections you can hear.</summary>
public sealed class LevelTrackTests(ITestOutputHelper output)
{
    private static readonly string audios = Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets", "Audios");

    public static IEnumerable<object[]> Levels() => Enumerable.Range(1, LevelLoader.MaxLevel).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_track_fits_its_map_outlasts_its_level_and_sounds_its_sections(int level)
    {
        // Levels count from 1 and the array from 0, so level 1 plays AudioNames[0].
        string track = GamePlay.AudioNames[level - 1];
        TempoMap map = TempoMap.Read(Path.Combine(audios, TempoMap.FileNameOf(track))).map!;
        const int rate = 44100;
        byte[] bytes = File.ReadAllBytes(Path.Combine(audios, track + ".ogg"));
        long frames = LastGranule(bytes);
        // The tolerance is one frame, because seconds times rate need not be whole; a map of 90.5
        // s expects 3,991,050 frames.
        Assert.Equal(map.length * rate, frames, 1.0);
        float[] mono = Decode(track, bytes, (int)frames);

        // A level that does not read skips only this length check; the sections are still
        // measured.
        if (LevelCatalogue.Read(level).level is { } file)
        {
            double end = file.timeline.SecondsAt(file.length);
            Assert.True(map.length >= end + Forge.Tail, $"{track} ends at {map.length:0.0} s; the level runs to {end:0.0} s, so the music stops under it");
        }

        // Loudness of each section, and how busy its top end is (the first difference keeps the hits and hats).
        var loud = new List<(string name, double rms, double hits)>();
        for (int i = 0; i < map.sections.Count; i++)
        {
            // Sections are given in bars: bar 8 at 4 beats per bar is beat 32, which the map
            // converts to seconds. The last section has no successor and is measured up to 3 s
            // before the end.
            double from = map.SecondsOf(map.sections[i].bar * map.beatsPerBar);
            double to = i + 1 < map.sections.Count ? map.SecondsOf(map.sections[i + 1].bar * map.beatsPerBar) : map.length - 3;
            int a = (int)(from * rate), b = Math.Min(mono.Length, (int)(to * rate));
            double sum = 0, diff = 0;
            // Starts one sample late because the difference looks back at the sample before.
            for (int k = a + 1; k < b; k++)
            {
                sum += mono[k] * mono[k];
                double d = mono[k] - mono[k - 1];
                diff += d * d;
            }
            loud.Add((map.sections[i].name, Math.Sqrt(sum / (b - a)), Math.Sqrt(diff / (b - a))));
        }
        output.WriteLine(string.Join("  ", loud.Select(l => $"{l.name} {l.rms:0.000}/{l.hits:0.000}")));
        // The first section serves as the intro whatever its name, and all drops are measured
        // against it: an intro at 0.100 asks for drops above 0.160.
        double intro = loud[0].rms, introHits = loud[0].hits;
        foreach ((string name, double rms, double hits) in loud.Where(l => l.name == "drop"))
        {
            Assert.True(rms > intro * 1.6, $"{track}: a drop ({rms:0.000}) is hardly louder than the intro ({intro:0.000})");
            Assert.True(hits > introHits * 2, $"{track}: a drop ({hits:0.000}) is hardly busier than the intro ({introHits:0.000})");
        }
        // Starts at 1 to have a section before it. A break that follows anything but a drop is not
        // checked; after a drop at 0.200 it must stay below 0.160.
        for (int i = 1; i < loud.Count; i++)
            if (loud[i].name == "break" && loud[i - 1].name == "drop")
                Assert.True(loud[i].rms < loud[i - 1].rms * 0.8, $"{track}: the break after a drop does not fall away");
    }

    /// <summary>The whole track as mono; the packaged-audio test has already checked the file reads.</summary>
    private static float[] Decode(string name, byte[] bytes, int frames)
    {
        var clip = new AudioClip(name, bytes, frames, 2, 44100);
        using var reader = clip.OpenDecoder()!;
        var mono = new float[frames];
        var buffer = new float[8192];
        int at = 0, n;
        // The reader returns left and right samples in turn and n counts both, so each step of two
        // yields one mono frame. A stream that ends early leaves the loop through n being 0, and
        // the count below then fails.
        while (at < frames && (n = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            for (int i = 0; i + 1 < n && at < frames; i += 2) mono[at++] = (buffer[i] + buffer[i + 1]) * 0.5f;
        Assert.Equal(frames, at);
        return mono;
    }

    /// <summary>The granule position of the last page: the stream's length in frames, as the file states it.</summary>
    private static long LastGranule(byte[] ogg)
    {
        // Searches backwards from the last place where a 27-byte page header still fits, so the
        // first match is the last page. The 64-bit granule position sits 6 bytes into that header.
        // Input shorter than a header skips the loop and throws.
        for (int i = ogg.Length - 27; i >= 0; i--)
            if (ogg[i] == 'O' && ogg[i + 1] == 'g' && ogg[i + 2] == 'g' && ogg[i + 3] == 'S') return BitConverter.ToInt64(ogg, i + 6);
        throw new InvalidDataException("no Ogg page");
    }
}
