/*
 * Parses the track table into one TrackPlan per level and derives lengths in seconds and frames
 * from it. Parse collects problems in the caller's error list instead of throwing, so one run can
 * report many of them. Sections are stored by their starting bar, and only totalBars says where
 * the last one ends, which is why lengthening the outro leaves the section list alone.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Vantrel.Levels;

namespace Vantrel.AudioForge;

/// <summary>One level's track as the designer wrote it in Tracks.txt.</summary>
public sealed record TrackPlan(int level, double bpm, int beatsPerBar, IReadOnlyList<TempoMap.Section> sections, int totalBars, int line)
{
    /// <summary>
    /// At 120 beats per minute and 4 beats per bar, this is 60 / 120 * 4 = 2 seconds.
    /// </summary>
    public double barSeconds => 60.0 / bpm * beatsPerBar;

    /// <summary>The bar where the outro, the tail after the level, starts.</summary>
    public int outroBar => sections[^1].bar;

    /// <summary>This plan with its outro made longer by <paramref name="bars"/>.</summary>
    public TrackPlan WithLongerOutro(int bars) => this with { totalBars = totalBars + bars };

    /// <summary>The tempo map of the track composed from this plan, <paramref name="frames"/> long at <paramref name="rate"/>.</summary>
    public TempoMap Map(long frames, int rate) => new(bpm, 0, beatsPerBar, (double)frames / rate, sections);

    /// <summary>
    /// Rounds once, over the whole track, so no error builds up bar by bar: 14 bars of 2 seconds at
    /// 48000 give 1344000 frames.
    /// </summary>
    public long Frames(int rate) => (long)Math.Round(totalBars * barSeconds * rate);
}

/// <summary>Reads Tracks.txt: "level tempo bar name:bars name:bars ...", one line per level.</summary>
public static class TrackTable
{
    public static readonly string[] SectionNames = ["intro", "build", "drop", "break", "outro"];

    public static string DefaultPath(string repoRoot) => Path.Combine(repoRoot, "tools", "Vantrel.AudioForge", "Tracks.txt");

    /// <summary>
    /// The result holds just the levels that parsed, so its index matches level - 1 only when no
    /// error was added; check errors before relying on it.
    /// </summary>
    public static IReadOnlyList<TrackPlan> Parse(string text, string file, int levels, List<string> errors)
    {
        var plans = new TrackPlan?[levels];
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int line = i + 1;
            string[] w = TextLine.Words(lines[i]);
            if (w.Length == 0) continue;
            void Error(string problem) => errors.Add($"{file}:{line}: {problem}");
            if (w.Length < 4)
            {
                Error("want 'LEVEL TEMPO BAR name:bars ...'");
                continue;
            }
            if (!int.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1 || level > levels)
            {
                Error($"level wants a whole number from 1 to {levels}, not '{w[0]}'");
                continue;
            }
            // Only a line accepted in full fills its slot, so a second line for a level whose
            // first was rejected is not called a duplicate.
            if (plans[level - 1] is { } first)
            {
                Error($"level {level} given twice (first on line {first.line})");
                continue;
            }
            // From here on problems clear this flag instead of skipping the line, so a wrong
            // tempo, bar and section are all reported together.
            bool good = true;
            if (!double.TryParse(w[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double bpm) || bpm < 60 || bpm > 200)
            {
                Error($"tempo wants beats per minute from 60 to 200, not '{w[1]}'");
                good = false;
            }
            if (!int.TryParse(w[2], NumberStyles.None, CultureInfo.InvariantCulture, out int bar) || bar < 3 || bar > 7)
            {
                Error($"bar wants 3 to 7 beats, not '{w[2]}'");
                good = false;
            }
            var sections = new List<TempoMap.Section>();
            // Running total of bars, which is both the next section's start and, at the end, the
            // track's length: intro:4 drop:8 outro:2 starts at 0, 4 and 12 and totals 14.
            int at = 0;
            for (int k = 3; k < w.Length; k++)
            {
                string[] s = w[k].Split(':');
                if (s.Length != 2 || Array.IndexOf(SectionNames, s[0]) < 0
                    || !int.TryParse(s[1], NumberStyles.None, CultureInfo.InvariantCulture, out int bars) || bars < 1)
                {
                    Error($"'{w[k]}' is not name:bars (names: {string.Join(", ", SectionNames)}; bars from 1)");
                    good = false;
                    continue;
                }
                sections.Add(new TempoMap.Section(s[0], at));
                at += bars;
            }
            // Testing good first matters: if every section word was rejected the list is empty and
            // sections[^1] would throw.
            if (good && sections[^1].name != "outro")
            {
                Error("the last section is the outro: the tail that plays on after the level ends");
                good = false;
            }
            if (good) plans[level - 1] = new TrackPlan(level, bpm, bar, sections, at, line);
        }
        var all = new List<TrackPlan>();
        for (int n = 0; n < levels; n++)
        {
            if (plans[n] is { } p) all.Add(p);
            else errors.Add($"{file}:0: no line for level {n + 1}");
        }
        return all;
    }
}
