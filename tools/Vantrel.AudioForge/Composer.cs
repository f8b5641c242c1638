using System;

namespace Vantrel.AudioForge;

/// <summary>
/// Writes one loopable track (the menu music): a key, a mode, a tempo and a groove picked from the seed; four bars of
/// intro, then sections that add and drop drums, bass, arpeggio and lead; four bars of outro that
/// thin out to the intro's texture, so the end runs back into the start.
/// </summary>
internal static class Composer
{
    internal static readonly int[][] Modes =
    [
        [0, 2, 3, 5, 7, 8, 10], // minor
        [0, 2, 4, 5, 7, 9, 11], // major
        [0, 2, 3, 5, 7, 9, 10], // dorian
        [0, 1, 3, 5, 7, 8, 10], // phrygian
        [0, 2, 4, 5, 7, 9, 10], // mixolydian
        [0, 2, 3, 5, 7, 8, 11], // harmonic minor
    ];

    // Scale degrees of four chords, one per bar.
    internal static readonly int[][] Progressions =
    [
        [0, 5, 3, 4],
        [0, 3, 4, 3],
        [0, 6, 5, 4],
        [0, 4, 5, 3],
        [0, 2, 5, 4],
        [0, 5, 6, 4],
    ];

    /// <summary>Which layers play in a bar.</summary>
    [Flags]
    private enum Layer
    {
        None = 0,
        Pad = 1,
        Hats = 2,
        Drums = 4,
        Bass = 8,
        Arp = 16,
        Lead = 32,
    }

    /// <param name="groove">0 four on the floor, 1 breakbeat, 2 half time, 3 driving sixteenths.</param>
    public sealed record Style(int root, int mode, double bpm, int groove, int progression, double seconds, bool calm);

    public static Mix Compose(Style style, ulong seed, int rate)
    {
        var rng = new Rng(seed);
        double beat = 60.0 / style.bpm;
        int bars = Math.Max(16, (int)Math.Round(style.seconds / (beat * 4) / 4) * 4);
        int barFrames = (int)Math.Round(beat * 4 * rate);
        var mix = new Mix(bars * barFrames, rate);
        var echo = new Mix(mix.frames, rate);
        int[] scale = Modes[style.mode];
        int[] prog = Progressions[style.progression];

        int[] arpShape = [0, 2, 4, 7, 4, 2, 0, 4, 2, 4, 7, 9, 7, 4, 2, 4];
        Rotate(arpShape, rng.Next(4));
        int[] leadA = Phrase(rng, 16), leadB = Phrase(rng, 16);
        double duty = 0.2 + rng.NextDouble() * 0.3;
        double bassBright = style.calm ? 0.4 : 0.6 + rng.NextDouble() * 0.4;

        for (int bar = 0; bar < bars; bar++)
        {
            Layer layers = Arrange(bar, bars, style.calm);
            long start = (long)bar * barFrames;
            int degree = prog[bar % 4];
            int chordRoot = style.root + Degree(scale, degree);
            int[] chord = [chordRoot + 24, style.root + 24 + Degree(scale, degree + 2), style.root + 24 + Degree(scale, degree + 4)];
            double sixteenth = beat / 4;
            long Step(int s) => start + (long)Math.Round(s * sixteenth * rate);

            if (layers.HasFlag(Layer.Pad)) Voices.Pad(mix, start, beat * 4 + 0.3, chord, style.calm ? 1.3f : 1f);
            if (layers.HasFlag(Layer.Hats))
            {
                for (int s = 0; s < 16; s++)
                {
                    bool offbeat = s % 4 == 2;
                    if (style.groove == 3 || s % 2 == 0 || offbeat)
                        Voices.Hat(mix, Step(s), offbeat ? 0.9f : 0.45f + (float)rng.NextDouble() * 0.2f, offbeat && style.groove != 3, s % 4 == 0 ? -0.3f : 0.3f, rng);
                }
            }
            if (layers.HasFlag(Layer.Drums)) Drums(mix, style.groove, Step, rng, bar);
            if (layers.HasFlag(Layer.Bass))
            {
                for (int s = 0; s < 16; s += 2)
                {
                    bool octave = style.groove == 3 ? s % 4 == 2 : s == 6 || s == 14;
                    if (style.groove == 2 && s % 4 == 2 && s != 6) continue;
                    Voices.Bass(mix, Step(s), sixteenth * 1.8, chordRoot + (octave ? 12 : 0), 0.55f, bassBright);
                }
            }
            if (layers.HasFlag(Layer.Arp))
            {
                for (int s = 0; s < 16; s++)
                {
                    int note = style.root + 36 + Degree(scale, degree + arpShape[s]);
                    Voices.Pluck(echo, Step(s), sixteenth * 0.9, note, 0.5f, s % 2 == 0 ? -0.45f : 0.45f, duty);
                }
            }
            if (layers.HasFlag(Layer.Lead))
            {
                int[] phrase = (bar / 4) % 2 == 0 ? leadA : leadB;
                int offset = (bar % 2) * 8;
                for (int k = 0; k < 8; k++)
                {
                    int d = phrase[offset + k];
                    if (d == int.MinValue) continue;
                    int len = 2;
                    while (k + len / 2 < 8 && phrase[offset + k + len / 2] == int.MinValue && len < 6) len += 2;
                    // The last note of a four-bar phrase rests on the chord's root.
                    if (bar % 4 == 3 && k == 6) d = degree + 7;
                    Voices.Lead(echo, Step(k * 2), sixteenth * len * 0.95, style.root + 36 + Degree(scale, d), 0.6f, 0.1f);
                }
            }
            if (!style.calm && bar % 8 == 7 && bar < bars - 5) Voices.Riser(mix, start + barFrames / 2, beat * 2, 0.5f, rng);
        }

        echo.Echo((int)Math.Round(beat * 0.75 * rate), 0.38f, 4);
        mix.AddFrom(echo, 1f);
        mix.Master(1.2f, 0.89f);
        return mix;
    }

    private static void Drums(Mix mix, int groove, Func<int, long> step, Rng rng, int bar)
    {
        int[] kicks = groove switch
        {
            0 => [0, 4, 8, 12],
            1 => [0, 6, 10],
            2 => [0, 11],
            _ => [0, 3, 8, 10],
        };
        int[] snares = groove == 2 ? [8] : [4, 12];
        foreach (int s in kicks) Voices.Kick(mix, step(s), 0.9f);
        foreach (int s in snares) Voices.Snare(mix, step(s), 0.6f, rng);
        // A small fill every fourth bar keeps the loop from sounding like a loop.
        if (bar % 4 == 3)
            for (int s = 13; s < 16; s++) Voices.Snare(mix, step(s), 0.25f + 0.1f * (s - 13), rng);
    }

    private static Layer Arrange(int bar, int bars, bool calm)
    {
        const Layer intro = Layer.Pad | Layer.Hats | Layer.Arp;
        if (bar < 4 || bar >= bars - 4) return intro;
        int section = (bar - 4) / 8;
        const Layer full = Layer.Pad | Layer.Hats | Layer.Drums | Layer.Bass | Layer.Arp | Layer.Lead;
        Layer layers = (section % 4) switch
        {
            0 => Layer.Hats | Layer.Drums | Layer.Bass | Layer.Arp | Layer.Pad,
            2 => Layer.Pad | Layer.Arp | Layer.Lead | Layer.Bass,
            _ => full,
        };
        // The menu keeps its drums for every other section only: it is heard while choosing, not racing.
        return calm && section % 2 == 0 ? layers & ~Layer.Drums : layers;
    }

    /// <summary>Semitones above the tonic of scale degree <paramref name="d"/> (any octave).</summary>
    internal static int Degree(int[] scale, int d)
    {
        int octave = (int)Math.Floor(d / 7.0);
        return scale[d - octave * 7] + 12 * octave;
    }

    /// <summary>Sixteen eighth notes of scale degrees, stepwise with the odd leap; <see cref="int.MinValue"/> holds the previous note.</summary>
    internal static int[] Phrase(Rng rng, int length)
    {
        var notes = new int[length];
        int d = 4 + rng.Next(3);
        for (int i = 0; i < length; i++)
        {
            if (i > 0 && rng.Chance(0.3))
            {
                notes[i] = int.MinValue;
                continue;
            }
            int move = rng.Chance(0.75) ? rng.Next(3) - 1 : rng.Next(5) - 2;
            d = Math.Clamp(d + move * (rng.Chance(0.2) ? 2 : 1), 0, 11);
            notes[i] = d;
        }
        return notes;
    }

    private static void Rotate(int[] a, int by)
    {
        var copy = (int[])a.Clone();
        for (int i = 0; i < a.Length; i++) a[i] = copy[(i + by) % a.Length];
    }
}
