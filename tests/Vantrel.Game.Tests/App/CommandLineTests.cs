/*
 * Pins what CommandLine.Parse makes of an argument list: the values it stores and the exact text
 * it leaves in error. The tests hand it an array of arguments, mostly cut from one string by
 * Split, and read the fields of the result. A refused command line comes back as an object with
 * error set, not as an exception, and an accepted one has a null error. The expected messages are
 * compared whole, so rewording one in the parser means changing it here too.
 */
using Vantrel.App;
using Xunit;

namespace Vantrel.Game.Tests.App;

public sealed class CommandLineTests
{
    /// <summary>
    /// The separator may be a small or a capital X. An empty command line is no error: it leaves
    /// the size at 1280x720.
    /// </summary>
    [Theory]
    [InlineData("--size 1920x1080", 1920, 1080)]
    [InlineData("--size 800X600", 800, 600)]
    [InlineData("", 1280, 720)]
    public void SizesParse(string args, int width, int height)
    {
        CommandLine cl = CommandLine.Parse(Split(args));
        Assert.Null(cl.error);
        Assert.Equal((width, height), (cl.width, cl.height));
    }

    /// <summary>
    /// Several rows depend on which command comes first: --out is known after solve, so "solve 3
    /// --out" complains of a missing value, while "--out x.txt" alone is an unknown option. Options
    /// are also checked against each other: "--headless --frames 3 --screenshot a.png" satisfies
    /// what --headless needs and is still refused, because a screenshot needs a window.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames wants a positive whole number, not '0'")]
    [InlineData("--frames -3", "--frames wants a positive whole number, not '-3'")]
    [InlineData("--size 10x10", "--size wants WIDTHxHEIGHT between 320x180 and 7680x4320, not '10x10'")]
    [InlineData("--size big", "--size wants WIDTHxHEIGHT between 320x180 and 7680x4320, not 'big'")]
    [InlineData("--headless", "--headless needs --frames N")]
    [InlineData("--headless --frames 3 --screenshot a.png", "--screenshot needs a window; leave out --headless")]
    [InlineData("--bogus", "unknown option '--bogus' (try --help)")]
    [InlineData("--level 21", "--level wants a level number from 1 to 20, not '21'")]
    [InlineData("--level one", "--level wants a level number from 1 to 20, not 'one'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--practice", "--practice needs --level N")]
    [InlineData("solve", "solve wants a level number from 1 to 20")]
    [InlineData("solve 0", "solve wants a level number from 1 to 20")]
    [InlineData("solve 3 --out", "--out needs a value")]
    [InlineData("--out x.txt", "unknown option '--out' (try --help)")]
    [InlineData("--all-stars", "unknown option '--all-stars' (try --help)")]
    [InlineData("render-level 21", "render-level wants a level number from 1 to 20")]
    [InlineData("measure x", "measure wants a level number from 1 to 20")]
    [InlineData("verify-levels --levels 3,21", "--levels wants level numbers from 1 to 20, comma-separated, not '3,21'")]
    [InlineData("verify-levels --levels 3,,4", "--levels wants level numbers from 1 to 20, comma-separated, not '3,,4'")]
    [InlineData("--levels 3", "unknown option '--levels' (try --help)")]
    [InlineData("--replay a.txt --record b.txt", "--replay and --record do not go together")]
    [InlineData("--headless --frames 5 --replay a.txt", "--replay and --record need a window; leave out --headless (verify-levels plays replays headless)")]
    public void BadInputGetsOneClearMessage(string args, string message)
    {
        Assert.Equal(message, CommandLine.Parse(Split(args)).error);
    }

    /// <summary>
    /// These arguments are passed as an array because Split would lose them: it turns "" into no
    /// argument at all, and three blanks into four empty strings.
    /// </summary>
    [Theory]
    [InlineData("", "--data-dir wants a folder, not ''")]
    [InlineData("   ", "--data-dir wants a folder, not '   '")]
    [InlineData("a\0b", "--data-dir wants a folder, not 'a\0b'")]
    public void AnUnusableDataFolderIsRefusedWithAMessage(string dir, string message)
    {
        Assert.Equal(message, CommandLine.Parse(["--data-dir", dir]).error);
    }

    [Fact]
    public void ADataFolderThatIsAFileIsRefused()
    {
        // GetTempFileName creates an empty file on disk, so the path really is an existing file
        // when Parse looks at it.
        string file = System.IO.Path.GetTempFileName();
        try
        {
            Assert.Equal($"--data-dir '{file}' is a file, not a folder", CommandLine.Parse(["--data-dir", file]).error);
        }
        finally
        {
            System.IO.File.Delete(file);
        }
    }

    [Fact]
    public void ToolOptionsParseTogether()
    {
        CommandLine cl = CommandLine.Parse(Split("--headless --frames 30 --data-dir /tmp/v --scene Sandbox"));
        Assert.Null(cl.error);
        Assert.True(cl.headless);
        Assert.Equal(30, cl.frames);
        Assert.Equal("/tmp/v", cl.dataDir);
        Assert.Equal("Sandbox", cl.scene);
        // A level number ends up as a scene name, so --level 7 and a scene called Level7 meet in
        // the same field.
        Assert.Equal("Level7", CommandLine.Parse(Split("--level 7")).scene);
        CommandLine solve = CommandLine.Parse(Split("solve 12 --out r.txt"));
        Assert.Equal((12, "r.txt"), (solve.solveLevel, solve.outFile));
        Assert.True(CommandLine.Parse(Split("verify-levels --all-stars")).allStars);
        Assert.Equal([4, 12], CommandLine.Parse(Split("verify-levels --levels 4,12")).verifyOnly!);
        CommandLine render = CommandLine.Parse(Split("render-level 5 --out l5.png --replay r.txt"));
        Assert.Equal((5, "l5.png", "r.txt"), (render.renderLevel, render.outFile, render.replay));
        CommandLine measure = CommandLine.Parse(Split("measure 9 --replay r.txt"));
        Assert.Equal((9, "r.txt", null), (measure.measureLevel, measure.replay, measure.error));
    }

    /// <summary>
    /// An empty string must give an empty array, since "".Split(' ') returns one empty string,
    /// which would reach the parser as an argument. There is no quoting: a value with a space in it
    /// can't be written this way.
    /// </summary>
    private static string[] Split(string args) =>
        args.Length == 0 ? [] : args.Split(' ');
}
