using System;
using System.Linq;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

/// <summary>The solver wins small levels from nothing, with holds where the form needs them, and its timing windows are true.</summary>
public sealed class LevelSolverTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose() => data.Dispose();

    private static LevelFile Level(string body) =>
        LevelLoader.Parse("level 1\nlength 70\nceiling 7\ntheme 1\n" + body, "Fixture.txt").level
        ?? throw new InvalidOperationException(string.Join("; ", LevelLoader.Parse("level 1\nlength 70\nceiling 7\ntheme 1\n" + body, "Fixture.txt").errors));

    [Fact]
    public void ACubeLevelIsWonWithItsStarFromNoInputAtAll()
    {
        // The star hangs over the second trap: only a jump taken there collects it.
        LevelFile level = Level("trap 20 0\ntrap 40 0\nstar 40.5 2.2\nblock 56 0 w=2\n");
        Assert.False(new LevelReplay([]).Play(level).won);

        var solver = new LevelSolver(level);
        LevelReplay? replay = solver.Solve();

        Assert.NotNull(replay);
        ReplayResult r = replay.Play(level);
        Assert.True(r.won);
        Assert.Equal(1, r.stars);
        Assert.Empty(solver.givenUpStars);
    }

    [Fact]
    public void TheShipIsFlownWithHoldsThroughAGapTapsCannotHold()
    {
        // A wall from the floor, then one from the ceiling: the ship must climb, then come down.
        LevelFile level = Level("form 4 0 form=ship\nblock 25 0 w=4 h=4\nblock 45 3 w=4 h=4\n");
        LevelReplay? replay = new LevelSolver(level).Solve();

        Assert.NotNull(replay);
        Assert.True(replay.Play(level).won);
        Assert.Contains(replay.holds, h => h.release - h.press > 6);
    }

    [Fact]
    public void AWallTheUfoNeedsSeveralHopsForIsClimbed()
    {
        // One hop ends against the wall at the same frame as none: only the height it reached tells them apart.
        LevelFile level = Level("form 4 0 form=ufo\nblock 30 0 w=3 h=3\n");
        LevelReplay? replay = new LevelSolver(level).Solve();

        Assert.NotNull(replay);
        Assert.True(replay.Play(level).won);
        Assert.True(replay.holds.Count >= 2, $"{replay.holds.Count} presses");
    }

    [Fact]
    public void AStarFoundEarlyIsKeptWhileTheCourseAfterItTakesManyTries()
    {
        // The star wants a spare jump; the course after it sends the search back and forth for far
        // more tries than a star's budget, which is for finding the star, not for the rest.
        LevelFile level = Level("star 12 1.6\ntrap 24 0\nblock 27.5 0 w=1 h=1\ntrap 34 0\nblock 36 2.6 w=6 h=5\ntrap 38 0\n"
            + "trap 46 0\ntrap 47 0\ntrap 54 0\n");
        var solver = new LevelSolver(level) { starBudget = 10 };
        LevelReplay? replay = solver.Solve();

        Assert.NotNull(replay);
        Assert.True(solver.tries > 100, $"the course took only {solver.tries} tries");
        Assert.Empty(solver.givenUpStars);
        ReplayResult r = replay.Play(level);
        Assert.True(r.won);
        Assert.Equal(1, r.stars);
    }

    [Fact]
    public void AStarNoRunCanReachIsGivenUpAndTheLevelStillWon()
    {
        // Under the ceiling, far above anything a cube's jump reaches.
        LevelFile level = Level("trap 20 0\nstar 30 6.5\nstar 45 1.6\ntrap 45 0\n");
        var solver = new LevelSolver(level) { starBudget = 150 };
        LevelReplay? replay = solver.Solve();

        Assert.NotNull(replay);
        ReplayResult r = replay.Play(level);
        Assert.True(r.won);
        Assert.Equal([0], solver.givenUpStars);
        Assert.Equal(1, r.stars);
    }

    [Theory]
    [InlineData(new[] { 10, 20, 30, 35 }, "press 10 release 20\npress 30 release 35\n")]
    // the search may press again on the frame it released: one unbroken hold
    [InlineData(new[] { 10, 20, 20, 25 }, "press 10 release 25\n")]
    [InlineData(new[] { 10, 20, 20, 25, 25, 40, 50, 52 }, "press 10 release 40\npress 50 release 52\n")]
    public void TheSearchsButtonChangesBecomeAReplayItsOwnReaderTakes(int[] changes, string written)
    {
        LevelReplay replay = LevelSolver.ToReplay(changes);

        Assert.Equal(written, replay.Write());
        Assert.NotNull(LevelReplay.Parse(replay.Write(), "Solved.txt", out string? error));
        Assert.Null(error);
    }

    [Fact]
    public void AWindowsEdgesWinAndTheFramesJustOutsideLose()
    {
        LevelFile level = Level("trap 20 0\ntrap 21 0\nblock 38 0 w=2\ntrap 52 0\n");
        LevelReplay replay = new LevelSolver(level).Solve()!;
        var windows = TimingWindows.Measure(level, replay);
        Assert.Equal(replay.holds.Count, windows.Count);

        for (int i = 0; i < windows.Count; i++)
        {
            TimingWindows.Window w = windows[i];
            Assert.InRange(w.press, w.earliest, w.latest);
            int before = i == 0 ? 1 : replay.holds[i - 1].release + 1;
            int after = i + 1 < replay.holds.Count ? replay.holds[i + 1].press - 1 : int.MaxValue;
            foreach (int start in new[] { w.earliest - 1, w.earliest, w.latest, w.latest + 1 })
            {
                int end = start + (w.release - w.press);
                if (start < before || end > after) continue;
                bool inside = start >= w.earliest && start <= w.latest;
                if (!inside && Math.Abs(start - w.press) > TimingWindows.MaxShift) continue;
                var moved = replay.holds.Select((h, k) => k == i ? (start, end) : h).ToList();
                Assert.True(new LevelReplay(moved).Play(level).won == inside, $"press {i + 1} at frame {start}: window {w.earliest}..{w.latest}");
            }
        }
    }
}
