using System;
using System.Collections.Concurrent;
using System.IO;

namespace Vantrel.Engine.Audio;

/// <summary>
/// Packaged clips checked once per process: a file that was read and validated is not read again,
/// by any world, while it stays the same on disk (same length and write time). Thread-safe, since
/// file requests read on worker threads. Failures are not kept, so a fixed file loads next time.
/// </summary>
internal static class ClipStore
{
    internal sealed record ClipData(byte[] bytes, int samples, int channels, int frequency);

    private readonly record struct Stamp(long length, DateTime written);

    private static readonly ConcurrentDictionary<string, (Stamp stamp, ClipData data)> clips = new(StringComparer.Ordinal);
    private static int checkCount;

    /// <summary>Files read and validated so far (cache misses).</summary>
    internal static int checks => checkCount;

    /// <summary>
    /// The clip data of the Ogg file at <paramref name="path"/>, from the cache or read and checked
    /// now; null and a problem text when it is not a valid stream. Read errors throw as a file read does.
    /// </summary>
    internal static ClipData? Read(string path, out string problem)
    {
        string full = Path.GetFullPath(path);
        Stamp before = StampOf(full);
        if (clips.TryGetValue(full, out var known) && known.stamp == before)
        {
            problem = "";
            return known.data;
        }
        byte[] bytes = File.ReadAllBytes(full);
        System.Threading.Interlocked.Increment(ref checkCount);
        if (!OggVorbisFile.TryRead(bytes, out int samples, out int channels, out int frequency, out problem)) return null;
        var data = new ClipData(bytes, samples, channels, frequency);
        // Kept only if the file did not change while it was read.
        if (StampOf(full) == before) clips[full] = (before, data);
        return data;
    }

    private static Stamp StampOf(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? new Stamp(info.Length, info.LastWriteTimeUtc) : default;
    }
}
