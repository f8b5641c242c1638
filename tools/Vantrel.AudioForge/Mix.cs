using System;

namespace Vantrel.AudioForge;

/// <summary>
/// A stereo buffer. A looping one wraps around: a note ringing past the end sounds at the start, so
/// the track loops without a click or a gap. A level track is played once, so its notes stop at the end.
/// </summary>
internal sealed class Mix(int frames, int rate, bool loop = true)
{
    public readonly float[] left = new float[frames];
    public readonly float[] right = new float[frames];

    public int frames { get; } = frames;

    public int rate { get; } = rate;

    public bool loop { get; } = loop;

    public void Add(long frame, float value, float pan)
    {
        if (!loop && (frame < 0 || frame >= frames)) return;
        int i = (int)(((frame % frames) + frames) % frames);
        // Equal-power pan: -1 left, +1 right.
        double angle = (pan + 1.0) * Math.PI / 4.0;
        left[i] += value * (float)Math.Cos(angle);
        right[i] += value * (float)Math.Sin(angle);
    }

    public void AddFrom(Mix other, float gain)
    {
        for (int i = 0; i < frames; i++)
        {
            left[i] += other.left[i] * gain;
            right[i] += other.right[i] * gain;
        }
    }

    /// <summary>A ping-pong echo, also wrapping, so the echo of the last bar lands on the first.</summary>
    public void Echo(int delayFrames, float feedback, int repeats)
    {
        var l = (float[])left.Clone();
        var r = (float[])right.Clone();
        float gain = 1f;
        for (int k = 1; k <= repeats; k++)
        {
            gain *= feedback;
            int shift = delayFrames * k;
            bool swap = k % 2 == 1;
            int end = loop ? frames : Math.Max(0, frames - shift);
            for (int i = 0; i < end; i++)
            {
                int j = (i + shift) % frames;
                left[j] += (swap ? r[i] : l[i]) * gain;
                right[j] += (swap ? l[i] : r[i]) * gain;
            }
        }
    }

    /// <summary>Soft-clips and scales the loudest sample to <paramref name="peak"/>.</summary>
    public void Master(float drive, float peak)
    {
        float max = 1e-9f;
        for (int i = 0; i < frames; i++)
        {
            left[i] = MathF.Tanh(left[i] * drive);
            right[i] = MathF.Tanh(right[i] * drive);
            max = MathF.Max(max, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        }
        float g = peak / max;
        for (int i = 0; i < frames; i++)
        {
            left[i] *= g;
            right[i] *= g;
        }
    }
}
