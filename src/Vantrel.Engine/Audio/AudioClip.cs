using System.IO;
using NVorbis;

namespace Vantrel.Engine.Audio;

/// <summary>
/// A sound: the compressed Ogg Vorbis file, decoded only while it plays, so a cache of long tracks
/// costs what the files cost. A failed load gives an empty clip (no data, length 0) that plays nothing.
/// </summary>
public sealed class AudioClip : Core.Object
{
    private readonly byte[]? data;

    internal AudioClip(string name, byte[]? data, int samples, int channels, int frequency)
    {
        this.name = name;
        this.data = data;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A clip with nothing in it, for loads that failed.</summary>
    internal static AudioClip CreateEmpty(string name = "") => new(name, null, 0, 0, 0);

    /// <summary>Length in seconds.</summary>
    public float length => frequency > 0 ? (float)((double)samples / frequency) : 0f;

    /// <summary>Sample frames per channel.</summary>
    public int samples { get; }

    public int channels { get; }

    /// <summary>Sample rate in hertz.</summary>
    public int frequency { get; }

    /// <summary>True for the clip a failed load delivers: no data, length 0.</summary>
    public bool isEmpty => data is null || samples <= 0;

    /// <summary>Size of the compressed data kept in memory, in bytes.</summary>
    public int compressedSize => data?.Length ?? 0;

    /// <summary>A fresh decoder over the clip's data (one per playing voice); null for an empty clip.</summary>
    internal VorbisReader? OpenDecoder() =>
        isEmpty ? null : new VorbisReader(new MemoryStream(data!, writable: false), closeOnDispose: true);

    public override string ToString() => isEmpty ? $"AudioClip '{name}' (empty)" : $"AudioClip '{name}' ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
