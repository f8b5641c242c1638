using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Vantrel.Engine.Backends;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Audio;

/// <summary>
/// Plays voices and keeps their clocks. Clocks run on unscaled frame time, so music goes on while the
/// game is paused with a time scale of 0, and they run the same with or without a device, so a
/// headless run reports what a player would hear.
/// </summary>
internal sealed class AudioSystem : EngineSystem
{
    private static readonly List<AudioVoice> playing = new(16);
    private static readonly Stack<AudioVoice> pool = new(16);
    private static IAudioBackend output = NullAudioBackend.instance;

    // Engine systems join the frame when the engine assembly loads, before any host runs a frame.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => EngineSystems.Register(new AudioSystem());

    /// <summary>Silences everything (<c>--mute</c>). A host setting: a world reset leaves it as it is.</summary>
    internal static bool muted { get; set; }

    /// <summary>The output in use; the null backend unless the desktop host opened a device.</summary>
    internal static IAudioBackend backend => output;

    /// <summary>The voices sounding now, in start order (tests read what would be heard here).</summary>
    internal static IReadOnlyList<AudioVoice> voices => playing;

    /// <summary>Opens the sound device for the desktop host; with none, stays silent and says so once.</summary>
    internal static void UseDeviceIfAvailable()
    {
        if (output != NullAudioBackend.instance) return;
        IAudioBackend? device = RaylibAudioBackend.TryOpen(out string? problem);
        if (device is null)
        {
            // The one line a player without speakers sees: why it is quiet, and that nothing is wrong.
            Debug.LogWarning($"No sound device found ({problem}): the game runs without sound.");
            return;
        }
        output = device;
    }

    /// <summary>Ends every voice and closes the device (the desktop host, on the way out).</summary>
    internal static void Shutdown()
    {
        EndAllVoices();
        output.Shutdown();
        output = NullAudioBackend.instance;
    }

    internal static AudioVoice StartVoice(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        AudioVoice v = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        v.source = source;
        v.clip = clip;
        v.oneShot = oneShot;
        v.volumeScale = volumeScale;
        v.startFrame = Time.frameCount;
        v.paused = false;
        v.position = 0;
        playing.Add(v);
        output.Begin(v);
        return v;
    }

    internal static void EndVoice(AudioVoice voice)
    {
        int i = playing.IndexOf(voice);
        if (i < 0) return;
        playing.RemoveAt(i);
        Release(voice);
    }

    /// <summary>Ends the one-shots of <paramref name="source"/> (its own clip is ended through <see cref="EndVoice"/>).</summary>
    internal static void EndOneShots(AudioSource source)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            AudioVoice v = playing[i];
            if (v.source != source || !v.oneShot) continue;
            playing.RemoveAt(i);
            Release(v);
        }
    }

    internal static void SetPaused(AudioSource source, bool paused)
    {
        for (int i = 0; i < playing.Count; i++)
        {
            AudioVoice v = playing[i];
            if (v.source != source || v.paused == paused) continue;
            v.paused = paused;
            output.SetPaused(v, paused);
        }
    }

    internal static bool AnyOneShot(AudioSource source)
    {
        for (int i = 0; i < playing.Count; i++)
            if (playing[i].source == source && playing[i].oneShot) return true;
        return false;
    }

    internal static void Seek(AudioVoice voice, double seconds)
    {
        voice.position = seconds * voice.clip.frequency;
        voice.seekCount++;
    }

    internal override void AfterLateUpdate()
    {
        Advance(Time.unscaledDeltaTime, Time.frameCount);
        output.Update(playing);
    }

    /// <summary>Moves every running clock by <paramref name="seconds"/>; voices started in this frame wait for the next.</summary>
    private static void Advance(float seconds, int frame)
    {
        int kept = 0;
        for (int i = 0; i < playing.Count; i++)
        {
            AudioVoice v = playing[i];
            if (!v.paused && v.startFrame < frame && !Step(v, seconds))
            {
                v.source?.VoiceEnded(v);
                Release(v);
                continue;
            }
            playing[kept++] = v;
        }
        if (kept < playing.Count) playing.RemoveRange(kept, playing.Count - kept);
    }

    /// <summary>False when the voice has played to its end.</summary>
    private static bool Step(AudioVoice v, float seconds)
    {
        int total = v.clip.samples;
        v.position += (double)seconds * v.clip.frequency;
        if (v.position < total) return true;
        if (!v.loop) return false;
        // A backend's decoder wraps on its own, so a wrap is not a seek.
        v.position %= total;
        return true;
    }

    private static void Release(AudioVoice v)
    {
        output.End(v);
        v.Clear();
        pool.Push(v);
    }

    private static void EndAllVoices()
    {
        for (int i = playing.Count - 1; i >= 0; i--) Release(playing[i]);
        playing.Clear();
    }

    internal override void Reset()
    {
        EndAllVoices();
        Resources.Unload();
    }
}
