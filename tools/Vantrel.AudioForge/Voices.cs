/*
 * Synthesises drums, bass, leads, chords and sweeps sample by sample, each method adding its note
 * to the mix through m.Add. Most follow one pattern: an oscillator or noise source, often smoothed
 * by a one-pole low-pass (lp), times an envelope and vel. State such as phase and lp starts afresh
 * with each note. The noise voices draw one value from the caller's Rng per frame, so changing a
 * length or the order of calls changes what later users of that generator hear.
 */
using System;

namespace Vantrel.AudioForge;

/// <summary>The instruments: each writes one note into a mix, starting at a frame, in seconds of sound.</summary>
internal static class Voices
{
    /// <summary>
    /// Equal temperament around note 69 at 440 Hz; 12 notes up doubles it, so 81 gives 880.
    /// </summary>
    public static double Hz(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    public static void Kick(Mix m, long at, float vel)
    {
        int n = (int)(0.32 * m.rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / m.rate;
            double f = 45 + 110 * Math.Exp(-t * 28);
            // The pitch drops from 155 Hz towards 45, so phase is summed step by step; multiplying
            // the current f by t would bend the pitch wrongly.
            phase += 2 * Math.PI * f / m.rate;
            double env = Math.Exp(-t * 9);
            // Fades in a straight line over 90 frames, from 0.3 through 0.15 at frame 45 to
            // nothing. It counts frames, so its duration depends on the rate.
            double click = i < 90 ? (1 - i / 90.0) * 0.3 : 0;
            m.Add(at + i, (float)((Math.Sin(phase) * env + click) * vel), 0f);
        }
    }

    public static void Snare(Mix m, long at, float vel, Rng rng)
    {
        int n = (int)(0.22 * m.rate);
        double lp = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / m.rate;
            double noise = rng.Noise();
            lp += (noise - lp) * 0.45;
            // The 185 Hz tone dies faster than the noise: after 0.1 s it is down to about 5%, the
            // noise to about 17%, which leaves a noisy tail.
            double body = Math.Sin(2 * Math.PI * 185 * t) * Math.Exp(-t * 30);
            double v = (lp * Math.Exp(-t * 18) * 0.8 + body * 0.6) * vel;
            m.Add(at + i, (float)v, 0.05f);
        }
    }

    public static void Hat(Mix m, long at, float vel, bool open, float pan, Rng rng)
    {
        int n = (int)((open ? 0.25 : 0.05) * m.rate);
        // Matched to the lengths above: 14 * 0.25 and 70 * 0.05 are both 3.5, so either hat has
        // faded to about 3% when it stops.
        double decay = open ? 14 : 70;
        double prev = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / m.rate;
            double noise = rng.Noise();
            double hp = noise - prev; // a first difference keeps only the hiss
            prev = noise;
            m.Add(at + i, (float)(hp * Math.Exp(-t * decay) * vel * 0.35), pan);
        }
    }

    /// <summary>A saw through a closing low-pass: round at the bottom, a little bite on the attack.</summary>
    public static void Bass(Mix m, long at, double seconds, int midi, float vel, double brightness)
    {
        int n = (int)(seconds * m.rate);
        double f = Hz(midi), phase = 0, lp = 0, lp2 = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / m.rate;
            // Phase counts cycles, not radians; its fractional part is the place within the saw.
            phase += f / m.rate;
            double saw = 2 * (phase - Math.Floor(phase)) - 1;
            // With brightness 1 the filter coefficient falls from 0.14 towards 0.02, dulling the
            // note as it rings.
            double cut = 0.02 + brightness * 0.12 * Math.Exp(-t * 12);
            lp += (saw - lp) * cut;
            lp2 += (lp - lp2) * cut;
            // Ramps of 60 frames in and 300 out keep the note from starting or stopping with a
            // click.
            double env = Math.Min(1, i / 60.0) * Math.Min(1, (n - i) / 300.0);
            m.Add(at + i, (float)((lp2 * 1.3 + Math.Sin(2 * Math.PI * phase) * 0.5) * env * vel), 0f);
        }
    }

    /// <summary>A plucked pulse for the arpeggios.</summary>
    public static void Pluck(Mix m, long at, double seconds, int midi, float vel, float pan, double duty)
    {
        int n = (int)(seconds * m.rate);
        double f = Hz(midi), phase = 0, lp = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / m.rate;
            phase += f / m.rate;
            double p = phase - Math.Floor(phase);
            // The share of each cycle spent high: a duty of 0.25 gives +1 for a quarter and -1 for
            // the rest.
            double pulse = p < duty ? 1 : -1;
            lp += (pulse - lp) * (0.08 + 0.3 * Math.Exp(-t * 20));
            double env = Math.Exp(-t * 9) * Math.Min(1, i / 40.0) * Math.Min(1, (n - i) / 200.0);
            m.Add(at + i, (float)(lp * env * vel * 0.5), pan);
        }
    }

    /// <summary>Two detuned saws with vibrato: the singing lead.</summary>
    public static void Lead(Mix m, long at, double seconds, int midi, float vel, float pan)
    {
        int n = (int)(seconds * m.rate);
        double f = Hz(midi), pa = 0, pb = 0, lp = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / m.rate;
            // Vibrato of up to 0.4% at 5.5 Hz, reaching full depth after a third of a second so
            // the note starts steady.
            double vib = 1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t * 3);
            pa += f * vib * 1.003 / m.rate;
            pb += f * vib * 0.997 / m.rate;
            // Two ramps from 0 to 1 sum to 0 to 2; taking 1 off centres them on zero.
            double saw = (pa - Math.Floor(pa)) + (pb - Math.Floor(pb)) - 1;
            lp += (saw - lp) * 0.16;
            double env = Math.Min(1, i / 300.0) * (0.75 + 0.25 * Math.Exp(-t * 6)) * Math.Min(1, (n - i) / 600.0);
            m.Add(at + i, (float)(lp * env * vel * 0.45), pan);
        }
    }

    /// <summary>A slow, soft chord: three detuned sines per note, wide in the stereo field.</summary>
    public static void Pad(Mix m, long at, double seconds, int[] chord, float vel)
    {
        int n = (int)(seconds * m.rate);
        // Capping each ramp at a third of the note stops them overlapping in short chords: 0.6 s
        // at 48000 is 28800 frames, so both become 9600.
        int attack = Math.Min(n / 3, (int)(0.4 * m.rate));
        int release = Math.Min(n / 3, (int)(0.5 * m.rate));
        for (int c = 0; c < chord.Length; c++)
        {
            double f = Hz(chord[c]);
            for (int d = -1; d <= 1; d++)
            {
                double fd = f * (1 + d * 0.004);
                float pan = d * 0.6f;
                for (int i = 0; i < n; i++)
                {
                    double env = Math.Min(1.0, (double)i / attack) * Math.Min(1.0, (double)(n - i) / release);
                    // The second sine is the octave above at a quarter of the level. Phase comes
                    // straight from i, as the pitch is fixed.
                    double s = Math.Sin(2 * Math.PI * fd * i / m.rate) + 0.25 * Math.Sin(4 * Math.PI * fd * i / m.rate);
                    m.Add(at + i, (float)(s * env * vel * 0.07), pan);
                }
            }
        }
    }

    /// <summary>A short rising sweep of filtered noise before a new section.</summary>
    public static void Riser(Mix m, long at, double seconds, float vel, Rng rng)
    {
        int n = (int)(seconds * m.rate);
        double lp = 0;
        for (int i = 0; i < n; i++)
        {
            double x = (double)i / n;
            // The filter opens with the square of progress, and loudness follows the same curve:
            // halfway, the coefficient is 0.145 and the gain a quarter of its peak. There is no
            // fade-out, so the sweep ends at its loudest.
            lp += (rng.Noise() - lp) * (0.02 + 0.5 * x * x);
            m.Add(at + i, (float)(lp * x * x * vel * 0.6), (float)Math.Sin(x * 12) * 0.5f);
        }
    }
}
