/*
 * Tests LevelTools.ReadReplay, which turns a replay file into a replay or returns null with a
 * problem to show. The scene goes in by reference: a null one is filled from the file name, and
 * one already set lets a file with any name through. Each test writes its files into a temporary
 * data folder that is dropped afterwards.
 */
using System;
using System.IO;
using Vantrel.App;
using Xunit;

namespace Vantrel.Game.Tests.App;

/// <summary>A replay handed to the window is checked first: a bad one is named by file and line, and nothing starts.</summary>
public sealed class ReplayFileTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("press 5\n", 1)]
    [InlineData("press 10 release 12\n# fine\npress 11 release 20\n", 3)]
    [InlineData("press 10 release 10\n", 1)]
    [InlineData("press -4 release 2\n", 1)]
    [InlineData("hold 1 2\n", 1)]
    public void ABadLineIsNamedByFileAndLine(string text, int line)
    {
        string path = data.File("Level3.txt");
        File.WriteAllText(path, text);
        string? scene = null;
        Assert.Null(LevelTools.ReadReplay(path, ref scene, out string? problem));
        Assert.Equal($"{path}:{line}: want 'press FRAME release FRAME', frames rising", problem);
    }

    [Fact]
    public void TheLevelComesFromTheFileNameUnlessOneIsGiven()
    {
        string named = data.File("Level7.txt"), other = data.File("run.txt");
        File.WriteAllText(named, "press 3 release 5\n");
        File.WriteAllText(other, "press 3 release 5\n");

        string? scene = null;
        Assert.NotNull(LevelTools.ReadReplay(named, ref scene, out _));
        Assert.Equal("Level7", scene);

        scene = null;
        Assert.Null(LevelTools.ReadReplay(other, ref scene, out string? problem));
        Assert.Contains("--level N", problem);
        scene = "Level2";
        Assert.NotNull(LevelTools.ReadReplay(other, ref scene, out _));

        scene = null;
        // A file that can't be read is reported through problem like a bad line, not thrown.
        Assert.Null(LevelTools.ReadReplay(data.File("missing.txt"), ref scene, out problem));
        Assert.StartsWith("cannot read the replay", problem);
    }
}
