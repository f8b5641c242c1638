/*
 * Reads each sound listed by Files from the output folder, parses it with OggVorbisFile.TryRead
 * and then decodes its beginning through an AudioClip to measure loudness. Each row gives a
 * folder, a name without extension and the shortest and longest length allowed in seconds. A sound
 * outside GamePlay.AudioNames needs its own row to be checked.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Vantrel.Engine.Audio;
using Xunit;

namespace Vantrel.Game.Tests.Audio;

/// <summary>Every packaged sound decodes, is stereo at 44.1 kHz, has a sensible length and is not silent.</summary>
public sealed class PackagedAudioTests
{
    private static readonly string assets = Path.Combine(AppContext.BaseDirectory, "assets");

    public static IEnumerable<object[]> Files()
    {
        foreach (string name in GamePlay.AudioNames) yield return ["StreamingAssets/Audios", name, 60f, 150f];
        yield return ["StreamingAssets/Audios", "Menu", 40f, 120f];
        foreach (string folder in new[] { "StreamingAssets/Audios", "Resources" })
        {
            yield return [folder, "button_Click", 0.03f, 0.5f];
            yield return [folder, "die_Audio", 0.3f, 3f];
        }
        yield return ["Resources", "Menu", 40f, 120f];
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_packaged_sound_is_whole_and_audible(string folder, string name, float shortest, float longest)
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(assets, folder, name + ".ogg"));
        Assert.True(OggVorbisFile.TryRead(bytes, out int samples, out int channels, out int frequency, out string error), error);
        Assert.Equal(2, channels);
        Assert.Equal(44100, frequency);
        // The sample count is per channel, so it is divided by the frequency alone.
        float seconds = (float)samples / frequency;
        Assert.InRange(seconds, shortest, longest);

        var clip = new AudioClip(name, bytes, samples, channels, frequency);
        using var reader = clip.OpenDecoder()!;
        var buffer = new float[8192];
        double sum = 0;
        long count = 0;
        int n;
        // The loader above decoded it all; loudness over the first seconds is enough here.
        long enough = 5L * frequency * channels;
        // Five seconds of stereo are 441,000 values. Shorter sounds leave the loop when the reader
        // returns 0.
        while (count < enough && (n = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (int i = 0; i < n; i++) sum += buffer[i] * buffer[i];
            count += n;
        }
        // With nothing decoded the divisor of 1 gives a loudness of 0 and a readable failure,
        // where 0 / 0 would give NaN.
        double rms = Math.Sqrt(sum / Math.Max(1, count));
        Assert.True(rms > 0.02, $"{name} is close to silent (rms {rms:0.0000})");
    }
}
