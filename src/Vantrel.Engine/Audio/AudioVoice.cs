namespace Vantrel.Engine.Audio;

/// <summary>
/// One sound being played: a source's clip or one of its one-shots. The audio system owns the clock
/// (so a run sounds and behaves the same with or without a device); a backend only turns voices into sound.
/// </summary>
internal sealed class AudioVoice
{
    internal AudioSource? source;
    internal AudioClip clip = null!;
    internal bool oneShot;
    internal float volumeScale = 1f;
    internal bool paused;
    internal int startFrame;
    /// <summary>Play position in sample frames.</summary>
    internal double position;
    /// <summary>Bumped on every seek, so a backend knows to move its decoder.</summary>
    internal int seekCount;
    /// <summary>Whatever the backend keeps for this voice (a stream and a decoder).</summary>
    internal object? backendState;

    internal bool loop => !oneShot && source is not null && source.loop;

    internal double time => clip.frequency > 0 ? position / clip.frequency : 0.0;

    /// <summary>Loudness after the source's volume (or one-shot volume) and mute, the one-shot scale and the global mute.</summary>
    internal float effectiveVolume =>
        AudioSystem.muted || source is null || source.mute ? 0f
        : (oneShot && source.oneShotVolume is { } effects ? effects : source.volume) * volumeScale;

    internal void Clear()
    {
        source = null;
        clip = null!;
        oneShot = false;
        volumeScale = 1f;
        paused = false;
        position = 0;
        seekCount = 0;
        backendState = null;
    }
}
