/*
 * Runs whole levels built from text and watches the camera background across a death or a
 * checkpoint. LevelRun supplies the avatar and course, and the expected colours come from
 * BackdropLooks.ThemeStops. Both tests compare in every frame of a window, so that even a
 * one-frame flash of a wrong colour fails.
 */
using System;
using Vantrel.Art;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Support;
using Xunit;

namespace Vantrel.Game.Tests.BackGround;

/// <summary>The backdrop in a level: the opening colours, the wait after a death, and what a checkpoint does to it.</summary>
public sealed class LevelColourTests
{
    private const int Theme = 3;

    /// <summary>
    /// Alpha is left out, as the tint record is compared by red, green and blue alone.
    /// </summary>
    private static bool Same(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 1e-3f && MathF.Abs(a.g - b.g) < 1e-3f && MathF.Abs(a.b - b.b) < 1e-3f;

    [Theory]
    [InlineData("upright", "")]
    [InlineData("after dying upside down", "gravity 20 0 up=yes\n")]
    [InlineData("after dying in dual mode", "dual 20 0 entry=yes\n")]
    public void From_the_reset_to_go_the_backdrop_tint_and_avatar_hold_the_opening_state(string why, string pieces)
    {
        // The block is as tall as the ceiling, so the avatar can't get over it and dies there,
        // after the optional piece at x 20 has changed its state.
        using var run = new LevelRun(pieces + "block 40 0 w=1 h=7\n", $"level 1\nlength 300\nceiling 7\ntheme {Theme}\n");
        Color opening = BackdropLooks.ThemeStops[Theme];
        Engine.Rendering.Camera cam = Engine.Rendering.Camera.main!;
        Assert.True(Same(opening, cam.backgroundColor), $"the level opens in its colours, not {cam.backgroundColor}");
        float restY = run.rig.position.y;

        run.RunUntilDead();
        run.RunUntilPutBack();
        run.c.Run(12);
        bool went = false;
        // The event marks the start of the next attempt. The loop checks each frame until then,
        // and if 300 frames pass without it the last assert fails.
        EventConfig.LateDestroyPlayer += _ => went = true;
        int frames = 0;
        while (!went && frames++ < 300)
        {
            Change tint = GameManager.Instance.change;
            Assert.True(Same(opening, cam.backgroundColor), $"{why}: backdrop {cam.backgroundColor} in frame {frames} of the wait");
            Assert.True(Same(opening, new Color(tint.red, tint.green, tint.blue)), $"{why}: tint in frame {frames} of the wait");
            Assert.False(run.rig.player.islandG, $"{why}: gravity normal before the attempt");
            Assert.Equal(restY, run.rig.position.y, 2);
            run.c.Run(1);
        }
        Assert.True(went, "the next attempt came");
    }

    [Fact]
    public void A_checkpoint_passed_after_a_colour_trigger_does_not_start_the_finished_blend_over()
    {
        using var run = new LevelRun("colour 10 0 number=5\ncheckpoint 30 0 id=1\n");
        Engine.Rendering.Camera cam = Engine.Rendering.Camera.main!;
        // The wait to x 24 lets the blend from the trigger at x 10 finish before the checkpoint at
        // x 30.
        run.c.RunUntil(() => run.x > 24f, 600);
        Color reached = BackdropLooks.ThemeStops[5];
        Assert.True(Same(reached, cam.backgroundColor), $"the blend to stop 5 is over, not {cam.backgroundColor}");
        while (run.x < 40f)
        {
            run.c.Run(1);
            Assert.True(Same(reached, cam.backgroundColor), $"backdrop {cam.backgroundColor} at x {run.x:0.#}");
        }
        // Without this the colour checks would also pass in a run that never registered the
        // checkpoint.
        Assert.Equal(1, run.rig.controller.checkpoint);
    }
}
