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
}
