using System;
using System.Collections.Generic;
using System.IO;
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
    // Both avatars of dual mode become robots: two animators, put in creation order every frame.
    [InlineData("cube", 40, "dual 20 0 entry=yes\nform 30 0 form=robot")]
    public void Running_and_jumping_allocates_nothing_per_frame_after_the_first_second(string form, int pressEvery, string extra = "")
    {
        Dictionary<int, long> first = PlayFlat(form, pressEvery, extra);
        if (first.Count == 0) return;
        // As with the shipped levels: something outside the course (a first use elsewhere in the
        // process, work the runtime does on this thread) can allocate once; the course's own
        // garbage comes back in the same frames of a second, identical play.
        Dictionary<int, long> second = PlayFlat(form, pressEvery, extra);
        long total = 0;
        int firstFrame = 0;
        foreach ((int frame, long bytes) in second)
        {
            if (!first.ContainsKey(frame)) continue;
            total += bytes;
            if (firstFrame == 0 || frame < firstFrame) firstFrame = frame;
        }
        Assert.True(total == 0, $"{form}: {total} B allocated in steady play in the same frames of two plays, first in frame {firstFrame}");
    }

    // Plays the flat course and returns the bytes of each frame after the first second that allocated.
    private static Dictionary<int, long> PlayFlat(string form, int pressEvery, string extra)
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
        LevelFile level = LevelLoader.Parse($"level 1\nlength 1000\nceiling 9\ntheme 1\nstart {form}\n{extra}\n", "Flat.txt").level!;
        LevelLoader.Build(level);
        // The game's log file is open long before play (boot writes to it); a first line here opens it.
        Vantrel.Engine.Platform.Debug.Log("steady play test");
        host.RunFrames(60);

        var frames = new Dictionary<int, long>();
        for (int f = 61; f <= 60 * 11; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) frames[f] = bytes;
        }
        Assert.False(GameManager.Instance.playerRun!.gameover);
        return frames;
    }

    // Levels that still make garbage in play, each with what does it; a level leaves once it is clean.
    private static readonly Dictionary<int, string> NotYet = new();

    public static TheoryData<int> Shipped()
    {
        var levels = new TheoryData<int>();
        for (int n = 1; n <= LevelLoader.MaxLevel; n++)
            if (!NotYet.ContainsKey(n) && File.Exists(LevelCatalogue.PathOf(n)) && File.Exists(LevelReplay.PathOf(n))) levels.Add(n);
        return levels;
    }

    // The whole level on its winning replay, as verify-levels plays it: every piece the level has
    // (portals, pads, walls that fade, stars, form and speed changes) is met in play.
    [Theory]
    [MemberData(nameof(Shipped))]
    public void A_shipped_level_played_on_its_replay_allocates_nothing_after_the_first_second(int n)
    {
        LevelFile level = LevelCatalogue.Read(n).level!;
        LevelReplay replay = LevelReplay.Load(n, out string? problem)!;
        Assert.Null(problem);
        Vantrel.Engine.Platform.Debug.Log("steady play test");
        // Played once unmeasured: what the process makes once (a type's first use) is not the
        // run's garbage, and would land on whichever level the runner takes first.
        replay.Play(level);
        Dictionary<int, long> first = Measure(level, replay, n);
        if (first.Count == 0) return;
        // In a full test run something outside the level can still allocate on this thread once,
        // at a level and frame that depend on what ran before in the process. Play is the same
        // frame by frame, so the level's own garbage comes back in the same frames of a second play.
        Dictionary<int, long> second = Measure(level, replay, n);
        var again = new List<string>();
        long total = 0;
        foreach ((int frame, long bytes) in second)
        {
            if (!first.ContainsKey(frame)) continue;
            total += bytes;
            if (again.Count < 8) again.Add($"frame {frame}: {bytes} B");
        }
        Assert.True(total == 0, $"Level{n}: {total} B allocated in play, in the same frames of two plays; " + string.Join(", ", again));
    }

    // The bytes each frame from frame 60 on allocated on this thread, for frames that allocated.
    private static Dictionary<int, long> Measure(LevelFile level, LevelReplay replay, int n)
    {
        var sim = new LevelSimulation(level);
        var frames = new Dictionary<int, long>();
        while (!sim.over && sim.frame < LevelReplay.MaxFrames)
        {
            sim.held = replay.IsHeld(sim.frame + 1);
            bool counted = sim.frame >= 60;
            long before = GC.GetAllocatedBytesForCurrentThread();
            sim.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (counted && bytes > 0) frames[sim.frame] = bytes;
        }
        Assert.True(sim.won, $"Level{n}: the replay lost at frame {sim.frame}");
        return frames;
    }
}
