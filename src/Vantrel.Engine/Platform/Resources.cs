using System.Collections.Generic;
using System.IO;
using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Platform;

/// <summary>
/// The store of assets packaged with the game (<c>assets/Resources</c>), loaded synchronously by name
/// and kept for the rest of the run. It holds audio clips, as <c>&lt;name&gt;.ogg</c>; a fresh world
/// gets new clip objects over the file data the process already checked.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, AudioClip> clips = new();

    /// <summary>The asset called <paramref name="name"/>, or null (logged) when the store has none that loads.</summary>
    public static T? Load<T>(string name) where T : Core.Object
    {
        if (typeof(T) != typeof(AudioClip))
        {
            Debug.LogError($"Resources.Load: the store holds no assets of type {typeof(T).Name} ('{name}')");
            return null;
        }
        return LoadClip(name) as T;
    }

    private static AudioClip? LoadClip(string name)
    {
        if (clips.TryGetValue(name, out AudioClip? cached)) return cached;
        string path = Path.Combine(Application.packagedAssetsPath, "Resources", name + ".ogg");
        ClipStore.ClipData? data;
        string problem;
        try
        {
            data = ClipStore.Read(path, out problem);
        }
        catch (System.Exception ex) when (ex is IOException or System.UnauthorizedAccessException or System.ArgumentException or System.NotSupportedException)
        {
            Debug.Log($"Resources.Load: no clip '{name}' ({(ex is FileNotFoundException or DirectoryNotFoundException ? "no file " + path : ex.Message)})");
            return null;
        }
        if (data is null)
        {
            Debug.LogError($"Resources.Load: clip '{name}' does not load: {path}: {problem}");
            return null;
        }
        var clip = new AudioClip(name, data.bytes, data.samples, data.channels, data.frequency);
        clips.Add(name, clip);
        return clip;
    }

    /// <summary>Empties the cache (a fresh world, or a different assets folder).</summary>
    internal static void Unload() => clips.Clear();
}
