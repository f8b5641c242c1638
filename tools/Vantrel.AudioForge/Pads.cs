using System;

namespace Vantrel.AudioForge;

/// <summary>The level tracks' own sounds: a cheaper pad for long chords, a crash to mark a drop, a clap on the backbeat.</summary>
internal static class Pads
{
    /// <summary>
    /// The menu's soft chord (three detuned sines per note, wide), but each sine turned by a rotating
    /// phasor instead of a call to Sin per sample: level tracks hold chords for minutes.
    /// </summary>
    public static void Chord(Mix m, long at, double seconds, int[] chord, float vel)
    {
        int n = (int)(seconds * m.rate);
        int attack = Math.Min(n / 3, (int)(0.4 * m.rate));
        int release = Math.Min(n / 3, (int)(0.5 * m.rate));
        var l = new float[n];
        var r = new float[n];
        foreach (int note in chord)
        {
            double f = Voices.Hz(note);
            for (int d = -1; d <= 1; d++)
            {
                double w = 2 * Math.PI * f * (1 + d * 0.004) / m.rate;
                double c1 = Math.Cos(w), s1 = Math.Sin(w), c2 = Math.Cos(2 * w), s2 = Math.Sin(2 * w);
                double x1 = 1, y1 = 0, x2 = 1, y2 = 0;
                double angle = (d * 0.6 + 1.0) * Math.PI / 4.0;
                float gl = (float)Math.Cos(angle), gr = (float)Math.Sin(angle);
                for (int i = 0; i < n; i++)
                {
                    float v = (float)(y1 + 0.25 * y2);
                    l[i] += v * gl;
                    r[i] += v * gr;
                    (x1, y1) = (x1 * c1 - y1 * s1, x1 * s1 + y1 * c1);
                    (x2, y2) = (x2 * c2 - y2 * s2, x2 * s2 + y2 * c2);
                }
            }
        }
        for (int i = 0; i < n; i++)
        {
            double env = Math.Min(1.0, (double)i / attack) * Math.Min(1.0, (double)(n - i) / release) * vel * 0.07;
            long j = at + i;
            if (j < 0 || j >= m.frames) continue;
            m.left[j] += (float)(l[i] * env);
            m.right[j] += (float)(r[i] * env);
        }
    }

    /// <summary>A long wash of bright noise: the first beat of a drop.</summary>
    public static void Crash(Mix m, long at, double seconds, float vel, Rng rng)
    {
        int n = (int)(seconds * m.rate);
        double prevL = 0, prevR = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / m.rate;
            double a = rng.Noise(), b = rng.Noise();
            double env = Math.Exp(-t * 2.2) * Math.Min(1, i / 30.0) * vel * 0.45;
            m.Add(at + i, (float)((a - prevL) * env), -0.5f);
            m.Add(at + i, (float)((b - prevR) * env), 0.5f);
            prevL = a;
            prevR = b;
        }
    }

    /// <summary>Three quick bursts of band-limited noise, as hands clapping together.</summary>
    public static void Clap(Mix m, long at, float vel, Rng rng)
    {
        int n = (int)(0.18 * m.rate);
        double lp = 0, prev = 0;
        int gap = (int)(0.011 * m.rate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / m.rate;
            double noise = rng.Noise();
            lp += (noise - lp) * 0.5;
            double band = lp - prev;
            prev = lp;
            int burst = i / gap;
            double env = burst < 3 ? Math.Exp(-(i - burst * gap) / (0.004 * m.rate)) : Math.Exp(-(t - 3.0 * gap / m.rate) * 22);
            m.Add(at + i, (float)(band * env * vel * 1.4), 0.1f);
        }
    }
}
