using System;

namespace Vantrel.AudioForge;

/// <summary>The two short effects. They do not loop, so unlike the music nothing wraps round.</summary>
internal static class Effects
{
    /// <summary>A bright, dry tick: a fast-decaying pair of sines with a breath of noise.</summary>
    public static Mix ButtonClick(int rate, Rng rng)
    {
        var m = new Mix((int)(0.12 * rate), rate);
        for (int i = 0; i < m.frames; i++)
        {
            double t = (double)i / rate;
            double env = Math.Exp(-t * 60) * Math.Min(1, i / 20.0);
            double v = (Math.Sin(2 * Math.PI * 1760 * t) * 0.6 + Math.Sin(2 * Math.PI * 2640 * t) * 0.3 + rng.Noise() * 0.15 * Math.Exp(-t * 200)) * env;
            m.Add(i, (float)v, 0f);
        }
        Finish(m);
        return m;
    }

    /// <summary>A crunch and a falling buzz: the avatar breaking apart.</summary>
    public static Mix DieAudio(int rate, Rng rng)
    {
        var m = new Mix((int)(0.9 * rate), rate);
        double phase = 0, lp = 0;
        for (int i = 0; i < m.frames; i++)
        {
            double t = (double)i / rate;
            double f = 60 + 540 * Math.Exp(-t * 5);
            phase += f / rate;
            double saw = 2 * (phase - Math.Floor(phase)) - 1;
            lp += (rng.Noise() - lp) * (0.05 + 0.6 * Math.Exp(-t * 8));
            double tail = Math.Min(1, (m.frames - i) / (0.15 * rate));
            double v = (saw * 0.45 * Math.Exp(-t * 3) + lp * 1.2 * Math.Exp(-t * 6)) * tail * Math.Min(1, i / 30.0);
            m.Add(i, (float)v, (float)(Math.Sin(t * 25) * 0.3 * Math.Exp(-t * 3)));
        }
        Finish(m);
        return m;
    }

    private static void Finish(Mix m) => m.Master(1.5f, 0.85f);
}
