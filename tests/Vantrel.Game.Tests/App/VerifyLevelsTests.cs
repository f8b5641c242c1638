/*
 * Builds a small assets folder of levels with matching replays, points the game at it and reads
 * what LevelTools.VerifyLevels prints and returns. One solved run is reused for two levels that
 * differ only in where their star hangs, so one star is taken and the other missed. A third level
 * with an empty replay supplies the loss. The assets path and Console.Out are shared by the whole
 * process, so both are put back afterwards.
 */
using System;
using System.IO;
using Vantrel.App;
using Vantrel.Engine.Platform;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.App;

/// <summary>verify-levels plays every packaged replay and says per level: won or not, frames, stars; its exit code fails a loss, and with --all-stars a missed star.</summary>
public sealed class VerifyLevelsTests : IDisposable
{
    private readonly TempDataDir data = new();
    /// <summary>
    /// Read while the instance is being built, before the test redirects the path, so that Dispose
    /// can restore it.
    /// </summary>
    private readonly string previousAssets = Application.packagedAssetsPath;

    public void Dispose()
    {
        Application.SetAssetsPath(previousAssets);
        data.Dispose();
    }

    /// <summary>
    /// The part that the levels have in common. The level number goes before it and the star after
    /// it, so a replay solved on the bare course fits them all.
    /// </summary>
    private const string Course = "length 60\nceiling 7\ntheme 1\ntrap 20 0\n";

    [Fact]
    public void EachLevelGetsOneLineAndTheExitCodeCountsLossesAndWithAllStarsMissedStars()
    {
        LevelReplay win = new LevelSolver(LevelLoader.Parse("level 1\n" + Course, "x").level!).Solve()!;
        string assets = Path.Combine(data.path, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Levels"));
        Directory.CreateDirectory(Path.Combine(assets, "Replays"));
        // The level and its replay get the same file name in two folders, Levels and Replays,
        // which is how they are paired.
        void Level(int n, string star, LevelReplay replay)
        {
            File.WriteAllText(Path.Combine(assets, "Levels", $"Level{n}.txt"), $"level {n}\n{Course}{star}\n");
            File.WriteAllText(Path.Combine(assets, "Replays", $"Level{n}.txt"), replay.Write());
        }
        Level(1, "star 10 0.5", win);          // on the way: every run takes it
        Level(2, "star 10 6.5", win);          // under the ceiling: no run does
        Application.SetAssetsPath(assets);

        (int code, string[] lines) = Verify(allStars: false);
        Assert.Equal(0, code);
        Assert.Matches(@"^Level1: won in \d+ frames, stars 1 of 3 \(the level has 1\)$", lines[0]);
        Assert.Matches(@"^Level2: won in \d+ frames, stars 0 of 3 \(the level has 1\)$", lines[1]);

        (code, lines) = Verify(allStars: true);
        // The run is the same as before and both levels are still won; only allStars turns the
        // star missed in Level2 into exit code 1.
        Assert.Equal(1, code);
        Assert.EndsWith("(FAILED: misses a star)", lines[1]);
        Assert.DoesNotContain("FAILED", lines[0]);

        // Written after the assets path was set and still found, so the folder is read afresh on
        // each call.
        Level(3, "", new LevelReplay([]));      // no presses: into the trap
        (code, lines) = Verify(allStars: false);
        Assert.Equal(1, code);
        Assert.Matches(@"^Level3: lost at frame \d+, x [\d.]+, stars 0 of 3 \(the level has 0\) \(FAILED\)$", lines[2]);
    }

    /// <summary>
    /// Returns the exit code with the printed lines, blank ones dropped. Lines come in level order,
    /// so lines[n - 1] belongs to level n.
    /// </summary>
    private static (int code, string[] lines) Verify(bool allStars)
    {
        TextWriter before = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            int code = LevelTools.VerifyLevels(allStars);
            return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetOut(before);
        }
    }
}
