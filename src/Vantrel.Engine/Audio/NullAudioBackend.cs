using System.Collections.Generic;

namespace Vantrel.Engine.Audio;

/// <summary>
/// No device: nothing is heard, but every voice's clock and state run exactly as with one, because
/// the audio system keeps them, so tests and headless runs can check what would be heard.
/// </summary>
internal sealed class NullAudioBackend : IAudioBackend
{
    internal static readonly NullAudioBackend instance = new();

    public string name => "none";
    public void Begin(AudioVoice voice) { }
    public void End(AudioVoice voice) { }
    public void SetPaused(AudioVoice voice, bool paused) { }
    public void Update(IReadOnlyList<AudioVoice> voices) { }
    public void Shutdown() { }
}
