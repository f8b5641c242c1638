using System;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Avatar;

/// <summary>
/// The ship and the wave meet blocks as they meet floor and roof pieces: a face ahead kills, an
/// underside stops the climb, a top carries them; and a lowered roof is solid as far up as it is drawn.
/// </summary>
public sealed class SteeredFormSolidsTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose() => data.Dispose();

    // How the button is held, by frame and run x.
    private static bool Plan(string plan, int frame, float x) => plan switch
    {
        "none" => false,
        "always" => true,
        "climbLate" => x > 8f,          // ship: climb once under the piece
        "pressLate" => x > 8f && x < 8.4f, // wave: one press, heading up under the piece
        "hop" => frame < 25,            // ship: up, then sink onto the piece
        "upDown" => frame < 3 || (frame > 20 && frame < 23), // wave: up, then down onto the piece
        "highDown" => frame < 3 || (frame > 75 && frame < 78), // wave: up to the roof, then down over a lowered one
        _ => throw new ArgumentException(plan),
    };

    [Theory]
    // A face straight ahead ends the run.
    [InlineData("ship", "block 20 0 w=1 h=3", "none", 20f, float.NaN)]
    [InlineData("wave", "block 20 0 w=1 h=3", "none", 20f, float.NaN)]
    // Undersides stop the climb, blocks as roof pieces do.
    [InlineData("ship", "block 5 3 w=35 h=1", "climbLate", float.NaN, 2.70f)]
    [InlineData("ship", "ceiling 5 3 to=40", "climbLate", float.NaN, 2.70f)]
    [InlineData("wave", "block 5 3 w=35 h=1", "pressLate", float.NaN, 2.75f)]
    [InlineData("wave", "ceiling 5 3 to=40", "pressLate", float.NaN, 2.75f)]
    // Tops carry them, blocks as floor pieces do.
    [InlineData("ship", "block 5 0 w=35 h=1", "hop", float.NaN, 1.30f)]
    [InlineData("ship", "ground 5 1 to=40", "hop", float.NaN, 1.30f)]
    [InlineData("wave", "block 5 0 w=35 h=1", "upDown", float.NaN, 1.25f)]
    [InlineData("wave", "ground 5 1 to=40", "upDown", float.NaN, 1.25f)]
    // A lowered roof is drawn up to the level's roof: flying into that rock is a face ahead, not a
    // way onto the slab's top.
    [InlineData("ship", "ceiling 12 3 to=40", "always", 12f, float.NaN)]
    [InlineData("wave", "ceiling 12 3 to=40", "highDown", 12f, float.NaN)]
    public void MeetsThePiece(string form, string piece, string plan, float diesBefore, float heightAtX30)
    {
        LevelFile level = LevelLoader.Parse($"level 1\nlength 120\nceiling 9\ntheme 1\nstart {form}\n{piece}\n", "Test.txt").level!;
        var sim = new LevelSimulation(level);
        while (sim.x < 30f && !sim.over)
        {
            sim.held = Plan(plan, sim.frame, sim.x);
            sim.Step();
        }

        if (!float.IsNaN(diesBefore))
        {
            Assert.True(sim.lost, $"{form} passed {piece} (at x {sim.x:0.##}, y {sim.state.bodyY:0.##})");
            Assert.InRange(sim.x, diesBefore - 1.5f, diesBefore);
        }
        else
        {
            Assert.False(sim.lost, $"{form} died at x {sim.x:0.##}, y {sim.state.bodyY:0.##}");
            Assert.Equal(heightAtX30, sim.state.bodyY, 0.02f);
        }
    }
}
