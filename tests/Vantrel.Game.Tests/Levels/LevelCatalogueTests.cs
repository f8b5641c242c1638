/*
 * Checks when LevelCatalogue parses a level file anew, against a real Level2.txt in a temporary
 * folder. The constructor points the static assets path at that folder, and Dispose puts the old
 * path back before deleting it. The test rewrites and then deletes the file, telling a reused
 * answer from a new parse by the parses counter.
 */
using System;
using System.IO;
using Vantrel.Engine.Platform;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

public sealed class LevelCatalogueTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the path from before
    /// SetAssetsPath changes it.
    /// </summary>
    private readonly string previous = Application.packagedAssetsPath;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vantrel-tests", "levels-" + Guid.NewGuid().ToString("N"));

    public LevelCatalogueTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Levels"));
        Application.SetAssetsPath(folder);
    }

    public void Dispose()
    {
        Application.SetAssetsPath(previous);
        Directory.Delete(folder, recursive: true);
    }

    private void Write(string text) => File.WriteAllText(Path.Combine(folder, "Levels", "Level2.txt"), text);

    [Fact]
    public void A_file_is_parsed_once_while_it_says_the_same_and_again_when_it_changes()
    {
        Write("level 2\nlength 200\nceiling 7\ntheme 2\nblock 40 0\n");
        // The counter is static and may already have been raised, so the checks below compare
        // against its value here.
        int before = LevelCatalogue.parses;
        LevelFile first = LevelCatalogue.Read(2).level!;
        Assert.Same(first, LevelCatalogue.Load(2));
        Assert.Equal(before + 1, LevelCatalogue.parses);

        // Changed between the check and the build: the build sees the new text, here a bad one.
        Write("level 2\nlength 200\nceiling 7\ntheme 2\nblock 40 x\n");
        LevelParse changed = LevelCatalogue.Read(2);
        Assert.Null(changed.level);
        Assert.Contains("Level2.txt:5: y 'x' is not a number", changed.errors);
        Assert.Equal(before + 2, LevelCatalogue.parses);

        File.Delete(Path.Combine(folder, "Levels", "Level2.txt"));
        Assert.StartsWith("Level2.txt:0: cannot read the file", Assert.Single(LevelCatalogue.Read(2).errors));
    }
}
