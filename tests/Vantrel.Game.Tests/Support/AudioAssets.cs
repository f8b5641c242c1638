using System;
using System.IO;
using Vantrel.Engine.Platform;

namespace Vantrel.Game.Tests.Support;

/// <summary>
/// A throw-away packaged-assets folder holding only the audio files a test puts there (copies of the
/// real packaged ones, or broken bytes); the game reads from it until disposed.
/// </summary>
internal sealed class AudioAssets : IDisposable
{
    private static readonly string packaged = Path.Combine(AppContext.BaseDirectory, "assets");
    private readonly string previous = Application.packagedAssetsPath;

    public AudioAssets()
    {
        path = Path.Combine(Path.GetTempPath(), "vantrel-tests", "assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(audios);
        Directory.CreateDirectory(resources);
        Application.SetAssetsPath(path);
        Resources.Unload();
    }

    public string path { get; }

    public string audios => Path.Combine(path, "StreamingAssets", "Audios");

    public string resources => Path.Combine(path, "Resources");

    /// <summary>The real packaged file <paramref name="source"/> copied into the folder as <paramref name="fileName"/>.</summary>
    public void PutAudio(string fileName, string source = "button_Click.ogg") =>
        File.Copy(Path.Combine(packaged, "StreamingAssets", "Audios", source), Path.Combine(audios, fileName), overwrite: true);

    public void PutResource(string name, string source = "button_Click") =>
        File.Copy(Path.Combine(packaged, "Resources", source + ".ogg"), Path.Combine(resources, name + ".ogg"), overwrite: true);

    public void PutBytes(string fileName, byte[] bytes) => File.WriteAllBytes(Path.Combine(audios, fileName), bytes);

    /// <summary>The first <paramref name="count"/> bytes of a real file: a download cut short.</summary>
    public static byte[] Head(string source, int count)
    {
        byte[] all = File.ReadAllBytes(Path.Combine(packaged, "StreamingAssets", "Audios", source));
        return all.AsSpan(0, Math.Min(count, all.Length)).ToArray();
    }

    public void Dispose()
    {
        Application.SetAssetsPath(previous);
        Resources.Unload();
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the OS to clean; a test must not fail on tidying up.
        }
    }
}
