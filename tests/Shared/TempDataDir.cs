using System;
using System.IO;
using Vantrel.Engine.Platform;

namespace Vantrel.Tests;

/// <summary>A throw-away data folder for saves and the log; points the game at it until disposed.</summary>
public sealed class TempDataDir : IDisposable
{
    private readonly string previous = Application.persistentDataPath;

    public TempDataDir()
    {
        path = Path.Combine(Path.GetTempPath(), "vantrel-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        Application.SetDataPath(path);
    }

    public string path { get; }

    public string File(string name) => Path.Combine(path, name);

    public void Dispose()
    {
        Application.SetDataPath(previous); // also closes the log and forgets the loaded store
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
