using System;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// One state of an <see cref="Animator"/>: a run of sprite frames at a frame rate, and/or a callback
/// told each new frame index (for procedural animation such as squash, spin or colour pulses).
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float framesPerSecond, bool loop, Sprite[] frames, int frameCount)
    {
        this.name = name;
        this.framesPerSecond = framesPerSecond;
        this.loop = loop;
        this.frames = frames;
        this.frameCount = Math.Max(1, frameCount);
    }

    public string name { get; }

    /// <summary>Sprites shown in turn (may be empty for a callback-only state).</summary>
    public Sprite[] frames { get; }

    /// <summary>Frames in one run: the sprite count, or the count given for a callback-only state.</summary>
    public int frameCount { get; }

    public float framesPerSecond;

    /// <summary>Loop forever, or stop on the last frame (and count as finished).</summary>
    public bool loop;

    /// <summary>Called with the frame index on entry and whenever the frame changes.</summary>
    public Action<int>? onFrame;

    /// <summary>Seconds one run through the frames takes.</summary>
    public float length => framesPerSecond > 0f ? frameCount / framesPerSecond : 0f;
}
