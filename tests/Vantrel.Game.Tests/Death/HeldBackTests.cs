using System;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Death;

/// <summary>
/// A face below or above the avatar's centre line, which the head-on ray passes over, still ends the
/// run: the body is not held there and then let through it.
/// </summary>
public sealed class HeldBackTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("cube", "block 20 0 w=1 h=0.2")]
    [InlineData("ship", "block 20 0 w=1 h=0.2")]
    [InlineData("wave", "block 20 0 w=1 h=0.2")]
    [InlineData("ship", "ground 20 0.2 to=21")]
    public void ALowLipEndsTheRunAtItsFace(string form, string piece)
    {
        LevelFile level = LevelLoader.Parse($"level 1\nlength 120\nceiling 9\ntheme 1\nstart {form}\n{piece}\n", "Test.txt").level!;
        var sim = new LevelSimulation(level);
        while (sim.x < 30f && !sim.over) sim.Step();
        Assert.True(sim.lost, $"{form} went past {piece} (body at {sim.state.bodyX:0.##})");
        Assert.InRange(sim.x, 20f, 21.5f);
    }
}
