using System;
using System.Collections.Generic;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

/// <summary>A saved world put back plays on exactly as the run it was saved from.</summary>
public sealed class LevelSimulationTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose() => data.Dispose();

    private static List<(float x, float y, int stars)> Play(LevelSimulation sim, LevelReplay replay, int until)
    {
        var trace = new List<(float, float, int)>();
        while (sim.frame < until && !sim.over)
        {
            sim.held = replay.IsHeld(sim.frame + 1);
            sim.Step();
            trace.Add((sim.x, sim.y, sim.stars));
        }
        return trace;
    }

    // Levels 4 and 5 carry speed, gravity, size portals, pads, rings and stars: most of what a world holds.
    [Theory]
    [InlineData(4, 900)]
    [InlineData(5, 2400)]
    public void ARestoredWorldReplaysTheRunBitForBit(int number, int saveAt)
    {
        LevelFile level = LevelCatalogue.Read(number).level!;
        LevelReplay replay = LevelReplay.Parse(System.IO.File.ReadAllText(LevelReplay.PathOf(number)), "r", out _)!;

        var fresh = new LevelSimulation(level);
        List<(float, float, int)> straight = Play(fresh, replay, int.MaxValue);
        Assert.True(fresh.won);

        var sim = new LevelSimulation(level);
        Play(sim, replay, saveAt);
        LevelSimulation.Snapshot at = sim.Save();
        // Wander off first: a run that dies must not leak into the restored one.
        sim.held = true;
        while (!sim.over) sim.Step();
        for (int attempt = 0; attempt < 2; attempt++)
        {
            sim.Restore(at);
            Assert.Equal(saveAt, sim.frame);
            List<(float, float, int)> rest = Play(sim, replay, int.MaxValue);
            Assert.True(sim.won, $"attempt {attempt} lost at frame {sim.frame}");
            Assert.Equal(straight.GetRange(saveAt, straight.Count - saveAt), rest);
        }
    }

    [Fact]
    public void AfterADualEpisodeTheStateFollowsTheAvatarStillOnTheCourse()
    {
        // The clone is the avatar that started last, and it leaves the course at the exit.
        LevelFile level = LevelLoader.Parse("level 1\nlength 120\nceiling 7\ntheme 1\ndual 20 0 entry=yes to=7\ndual 30 0 entry=no to=7\n", "Test.txt").level!;
        var sim = new LevelSimulation(level);
        float twinInDual = 0f;
        while (sim.x < 45f && !sim.over)
        {
            sim.Step();
            if (sim.x > 24f && sim.x < 28f) twinInDual = Math.Max(twinInDual, sim.state.twinY);
        }
        Assert.True(twinInDual > 0f, "the clone is part of the state while both run");
        Assert.Equal(0f, sim.state.twinY);

        float top = 0f;
        sim.held = true;
        for (int i = 0; i < 20 && !sim.over; i++)
        {
            sim.Step();
            top = Math.Max(top, sim.state.bodyY);
        }
        Assert.True(top > 1.5f, $"the jump after the episode is seen (highest {top:0.##})");
    }
}
