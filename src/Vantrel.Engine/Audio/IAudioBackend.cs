using System.Collections.Generic;

namespace Vantrel.Engine.Audio;

/// <summary>Where voices become sound. The audio system calls it on the main thread only.</summary>
internal interface IAudioBackend
{
    string name { get; }

    /// <summary>A voice starts (at its current position).</summary>
    void Begin(AudioVoice voice);

    /// <summary>A voice ends: stopped, finished, or its source went away.</summary>
    void End(AudioVoice voice);

    void SetPaused(AudioVoice voice, bool paused);

    /// <summary>Once a frame, after the clocks moved: follow positions and volumes, keep streams fed.</summary>
    void Update(IReadOnlyList<AudioVoice> voices);

    /// <summary>Releases the device.</summary>
    void Shutdown();
}
