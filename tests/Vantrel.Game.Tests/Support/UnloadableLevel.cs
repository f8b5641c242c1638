using System;
using System.IO;
using Vantrel.Levels;

namespace Vantrel.Game.Tests.Support;

/// <summary>
/// The shipped level files, copied aside with one level missing or broken, for as long as the test
/// runs: every level ships, so a level that will not load has to be made.
/// </summary>
internal sealed class UnloadableLevel : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vantrel-tests", "levels-" + Guid.NewGuid().ToString("N"));

    /// <param name="broken">Null leaves the file out; otherwise its text.</param>
    public UnloadableLevel(int number, string? broken)
    {
        string shipped = LevelCatalogue.folder;
        Directory.CreateDirectory(dir);
        foreach (string f in Directory.GetFiles(shipped, "*.txt")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        string path = Path.Combine(dir, LevelCatalogue.SceneName(number) + ".txt");
        File.Delete(path);
        if (broken is not null) File.WriteAllText(path, broken);
        LevelCatalogue.folderOverride = dir;
    }

    public void Dispose()
    {
        LevelCatalogue.folderOverride = null;
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
            // Left for the OS; tidying up must not fail a test.
        }
    }
}
