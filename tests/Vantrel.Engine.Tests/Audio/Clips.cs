using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Tests.Audio;

/// <summary>Clips made from real encoded tones, through the same check a loaded file gets.</summary>
internal static class Clips
{
    internal static AudioClip Tone(string name, double seconds, int rate = 8000, int channels = 1)
    {
        byte[] bytes = OggTone.Encode(seconds, rate, channels);
        if (!OggVorbisFile.TryRead(bytes, out int samples, out int ch, out int frequency, out string error))
            throw new System.InvalidOperationException(error);
        return new AudioClip(name, bytes, samples, ch, frequency);
    }
}
