using System;
using Vantrel.Engine.Hosting;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Performance;

/// <summary>Steady play makes no garbage: after the first second, frames of running and jumping allocate nothing.</summary>
public sealed class SteadyPlayAllocationTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose() => data.Dispose();

    // Each jump is a press (a debug flag timed per press), a puff of jump particles, a take-off and a
    // landing (contacts begun and ended), and the run crosses a new broad-phase column every few frames.
    [Theory]
    [InlineData("cube", 30)]
    [InlineData("cube", 11)]
    [InlineData("ball", 25)]
    [InlineData("robot", 40)]
    public void Running_and_jumping_allocates_nothing_per_frame_after_the_first_second(string form, int pressEvery)
    {
        EventConfig.RemoveAllHandlers();
        GameController.Forget();
        GameManager.Discard();
        var host = new HeadlessHost();
        for (int f = 70; f < 60 * 12; f += pressEvery)
        {
            host.script.Press(host.frame + f, LevelReplay.Button);
            host.script.Release(host.frame + f + 3, LevelReplay.Button);
        }
        LevelFile level = LevelLoader.Parse($"level 1\nlength 1000\nceiling 9\ntheme 1\nstart {form}\n", "Flat.txt").level!;
        LevelLoader.Build(level);
        // The game's log file is open long before play (boot writes to it); a first line here opens it.
        Vantrel.Engine.Platform.Debug.Log("steady play test");
        host.RunFrames(60);

        long total = 0;
        int first = 0;
        for (int f = 61; f <= 60 * 11; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0 && first == 0) first = f;
            total += bytes;
        }
        Assert.False(GameManager.Instance.playerRun!.gameover);
        Assert.True(total == 0, $"{form}: {total} B allocated in steady play, first in frame {first}");
    }
}
