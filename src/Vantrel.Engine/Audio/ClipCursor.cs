using System;
using System.Threading.Tasks;
using NVorbis;

namespace Vantrel.Engine.Audio;

/// <summary>
/// Where a playing voice is in its clip's decoded sound, and the reads that move it on. The
/// decoder's own seek is never used: on a stream whose last page trims the final block it throws
/// near the end, and on some streams it lands a block off. A short move forward reads through;
/// any other move opens a fresh decoder and reads forward on a worker, so no frame waits on decoding.
/// </summary>
internal sealed class ClipCursor : IDisposable
{
    /// <summary>A move this far ahead is read through at once: a few milliseconds of decoding.</summary>
    internal const int ReadThroughFrames = 44100;

    private readonly AudioClip clip;
    private readonly float[] scratch;
    private VorbisReader? reader;
    private Task<(VorbisReader reader, long at)>? preparing;

    internal ClipCursor(AudioClip clip, int scratchFrames = 4096)
    {
        this.clip = clip;
        scratch = new float[Math.Max(1, scratchFrames) * Math.Max(1, clip.channels)];
        reader = clip.OpenDecoder();
    }

    /// <summary>Frames delivered since the clip's start (where the next read begins).</summary>
    internal long position { get; private set; }

    /// <summary>False while a worker prepares a decoder for the last move; reads give nothing meanwhile.</summary>
    internal bool ready => reader is not null;

    internal void MoveTo(long frame)
    {
        frame = Math.Clamp(frame, 0, clip.samples);
        if (reader is not null && frame >= position && frame - position <= ReadThroughFrames)
        {
            position += ReadThrough(reader, scratch, clip.channels, frame - position);
            return;
        }
        reader?.Dispose();
        reader = null;
        Abandon();
        AudioClip c = clip;
        preparing = Task.Run(() =>
        {
            VorbisReader fresh = c.OpenDecoder()!;
            long at = ReadThrough(fresh, new float[scratch.Length], c.channels, frame);
            return (fresh, at);
        });
    }

    /// <summary>
    /// Takes the prepared decoder once it is there and catches it up to <paramref name="now"/> (the
    /// clock ran on while it was prepared). True when it was taken in this call.
    /// </summary>
    internal bool TakePrepared(long now)
    {
        if (preparing is not { IsCompleted: true }) return false;
        (VorbisReader fresh, long at) = preparing.GetAwaiter().GetResult();
        preparing = null;
        reader = fresh;
        position = at;
        now = Math.Clamp(now, 0, clip.samples);
        if (now >= at && now - at <= ReadThroughFrames) position += ReadThrough(fresh, scratch, clip.channels, now - at);
        return true;
    }

    /// <summary>Waits for a prepared decoder (tests and tools).</summary>
    internal void WaitReady(long now)
    {
        preparing?.Wait();
        TakePrepared(now);
    }

    /// <summary>
    /// Fills <paramref name="buffer"/> from <paramref name="offset"/> with up to <paramref name="count"/>
    /// samples, wrapping to the start when <paramref name="loop"/>; returns the samples written.
    /// The clip ends at its stated length, so a decoder that leaves the last block untrimmed cannot
    /// lengthen every turn of a loop.
    /// </summary>
    internal int Read(float[] buffer, int offset, int count, bool loop)
    {
        int channels = clip.channels, filled = 0;
        bool wrapped = false;
        while (filled < count && reader is not null)
        {
            int want = (int)Math.Min(count - filled, (clip.samples - position) * channels);
            int read = want > 0 ? SafeRead(reader, buffer, offset + filled, want) : 0;
            filled += read;
            position += read / channels;
            if (read > 0)
            {
                wrapped = false;
                continue;
            }
            if (!loop || wrapped) break; // nothing to read even from the start
            VorbisReader? again = clip.OpenDecoder();
            if (again is null) break;
            reader.Dispose();
            reader = again;
            position = 0;
            wrapped = true;
        }
        return filled;
    }

    public void Dispose()
    {
        reader?.Dispose();
        reader = null;
        Abandon();
    }

    // A worker still preparing for a move that was overtaken disposes what it made.
    private void Abandon()
    {
        preparing?.ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully) t.Result.reader.Dispose();
        }, TaskScheduler.Default);
        preparing = null;
    }

    /// <summary>Reads and drops <paramref name="frames"/> frames; returns how many there were.</summary>
    private static long ReadThrough(VorbisReader r, float[] buffer, int channels, long frames)
    {
        long left = frames * channels;
        while (left > 0)
        {
            int read = SafeRead(r, buffer, 0, (int)Math.Min(left, buffer.Length));
            if (read <= 0) break;
            left -= read;
        }
        return frames - left / channels;
    }

    // Bad data past the checked headers ends the clip early rather than the frame.
    private static int SafeRead(VorbisReader r, float[] buffer, int offset, int count)
    {
        try
        {
            return r.ReadSamples(buffer, offset, count);
        }
        catch (Exception ex) when (ex is System.IO.InvalidDataException or ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            return 0;
        }
    }
}
