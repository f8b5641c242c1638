using System;
using System.IO;
using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Tests.Audio;

/// <summary>A throw-away packaged-assets folder; points the game at it until disposed.</summary>
internal sealed class AssetsFolder : IDisposable
{
    private readonly string previous = Application.packagedAssetsPath;

    public AssetsFolder()
    {
        path = Path.Combine(Path.GetTempPath(), "vantrel-tests", "assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        Application.SetAssetsPath(path);
    }

    public string path { get; }

    public string audios => Path.Combine(Application.streamingAssetsPath, "Audios");

    public string resources => Path.Combine(path, "Resources");

    public void Dispose()
    {
        Application.SetAssetsPath(previous);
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
