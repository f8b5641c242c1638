using System;
using System.Collections.Generic;
using Raylib_cs;
using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Backends;

/// <summary>
/// Sound through raylib: one audio stream per voice, fed with PCM that NVorbis decodes from the
/// clip's compressed data as it plays. The audio system's clock leads; the stream follows it.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    // Two of these are queued per stream: ~90 ms at 44.1 kHz each, enough to ride out a slow frame.
    private const int BufferFrames = 4096;
    // Past this the device and the clock disagree audibly (a stall, a seek the decoder missed): jump.
    private const double MaxDriftSeconds = 0.3;

    private sealed class Stream
    {
        internal AudioStream handle;
        internal ClipCursor cursor = null!;
        internal float[] pcm = null!;
        internal int seenSeek;
        internal long framesFed;
        internal long firstFrame;
    }

    private RaylibAudioBackend()
    {
    }

    public string name => "raylib";

    /// <summary>Opens the default device; null (with the reason) when there is none.</summary>
    internal static RaylibAudioBackend? TryOpen(out string? problem)
    {
        try
        {
            // raylib's own warning would be a second line for the same news; the caller logs it once.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            using (QuietStderr.Begin()) Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady())
            {
                problem = "raylib found no audio device";
                return null;
            }
        }
        catch (DllNotFoundException ex)
        {
            problem = ex.Message;
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        problem = null;
        return new RaylibAudioBackend();
    }

    public void Begin(AudioVoice voice)
    {
        if (voice.clip.isEmpty) return;
        var s = new Stream
        {
            handle = Raylib.LoadAudioStream((uint)voice.clip.frequency, 32, (uint)voice.clip.channels),
            cursor = new ClipCursor(voice.clip, BufferFrames),
            pcm = new float[BufferFrames * voice.clip.channels],
            seenSeek = voice.seekCount,
        };
        MoveTo(s, (long)voice.position);
        voice.backendState = s;
        Raylib.SetAudioStreamVolume(s.handle, voice.effectiveVolume);
        Feed(s, voice);
        Raylib.PlayAudioStream(s.handle);
        if (voice.paused) Raylib.PauseAudioStream(s.handle);
    }

    public void End(AudioVoice voice)
    {
        if (voice.backendState is not Stream s) return;
        Raylib.StopAudioStream(s.handle);
        Raylib.UnloadAudioStream(s.handle);
        s.cursor.Dispose();
        voice.backendState = null;
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.backendState is not Stream s) return;
        if (paused) Raylib.PauseAudioStream(s.handle);
        else Raylib.ResumeAudioStream(s.handle);
    }

    public void Update(IReadOnlyList<AudioVoice> voices)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            AudioVoice v = voices[i];
            if (v.backendState is not Stream s) continue;
            Raylib.SetAudioStreamVolume(s.handle, v.effectiveVolume);
            if (s.cursor.TakePrepared((long)v.position))
            {
                s.firstFrame = s.cursor.position;
                s.framesFed = 0;
            }
            if (s.seenSeek != v.seekCount || (s.cursor.ready && Drift(s, v) > MaxDriftSeconds))
            {
                s.seenSeek = v.seekCount;
                MoveTo(s, (long)v.position);
            }
            if (!v.paused) Feed(s, v);
        }
    }

    public void Shutdown()
    {
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

    /// <summary>How far the sound heard now is from the clock, in seconds (the queued buffers count as ahead).</summary>
    private static double Drift(Stream s, AudioVoice v)
    {
        long total = v.clip.samples;
        double heard = s.firstFrame + s.framesFed - 2.0 * BufferFrames;
        double clock = v.position;
        double d = Math.Abs(heard - clock);
        if (v.loop && total > 0) d = Math.Min(d % total, total - d % total);
        return d / v.clip.frequency;
    }

    private static void MoveTo(Stream s, long frame)
    {
        s.cursor.MoveTo(frame);
        s.firstFrame = Math.Max(0, frame);
        s.framesFed = 0;
    }

    private static unsafe void Feed(Stream s, AudioVoice v)
    {
        while (Raylib.IsAudioStreamProcessed(s.handle))
        {
            int filled = s.cursor.Read(s.pcm, 0, s.pcm.Length, v.loop);
            // Past the end of a clip that does not loop, or while a decoder is prepared: silence.
            Array.Clear(s.pcm, filled, s.pcm.Length - filled);
            fixed (float* p = s.pcm) Raylib.UpdateAudioStream(s.handle, p, BufferFrames);
            s.framesFed += BufferFrames;
        }
    }
}
