/*
 * Drives a scrolling layer through a simulated attempt and checks its local x after each phase.
 * The constructor lays ground, spawns an avatar and wakes the layer with one frame, and each test
 * then advances the shared course frame by frame. The run's lockupX flag opens the scroll, while
 * static EventConfig calls stand in for death, restart and the avatar's removal. Disposing the
 * course ends each test.
 */
using System;
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.BackGround;

/// <summary>A scrolling backdrop layer through one attempt: lead-in, run, death, restart.</summary>
public sealed class BackGroundMovingTests : IDisposable
{
    private const float Speed = 3f;
    private readonly AvatarCourse c = new();
    private readonly AvatarRig rig;
    private readonly BackGroundMoving layer;

    public BackGroundMovingTests()
    {
        c.course.Ground(-5, 200);
        rig = c.Avatar();
        var go = new GameObject("Layer");
        go.transform.position = new Vector3(0f, 2f, 5f);
        // Inactive while it is set up, as a scene's values are in place before the layer wakes.
        go.SetActive(false);
        layer = go.AddComponent<BackGroundMoving>();
        layer.runSpeed = Speed;
        go.SetActive(true);
        c.Run(1);
    }

    private float X => layer.transform.localPosition.x;

    [Fact]
    public void The_layer_waits_for_the_lead_in_then_drifts_left_at_its_speed()
    {
        // The run leaves its lead-in once the root passes this x.
        rig.run.locationX = rig.root.transform.position.x + 1f;
        rig.run.lockupX = false;
        c.Run(1);
        float before = X;
        int leadIn = 0;
        // If the run never left its lead-in the loop would end at 600 and the drift check below
        // would fail, since a waiting layer doesn't move.
        for (; leadIn < 600; leadIn++)
        {
            c.Run(1);
            if (rig.run.lockupX) break;
            Assert.Equal(before, X);
        }
        // At least one frame must have passed with the layer still, or the equality inside the
        // loop was never tested.
        Assert.True(leadIn > 0);

        float start = X;
        c.Run(30);
        Assert.Equal(start - Speed * 30 * AvatarCourse.Step, X, 3);
    }

    [Fact]
    public void A_death_stops_the_layer_at_once_and_the_restart_brings_its_speed_back()
    {
        rig.run.lockupX = true;
        c.Run(5);
        EventConfig.gameover(true);
        c.Run(1);
        float stopped = X;
        c.Run(20);
        Assert.Equal(stopped, X);
        Assert.Equal(0f, layer.runSpeed);

        EventConfig.lateDestroy(true);
        // Raised by hand again so the layer moves in the very next frame instead of waiting for
        // another lead-in.
        rig.run.lockupX = true;
        c.Run(1);
        Assert.Equal(Speed, layer.runSpeed);
        Assert.True(X < stopped);
    }

    [Fact]
    public void A_win_stops_the_layer()
    {
        rig.run.lockupX = true;
        rig.player.victory = true;
        c.Run(1);
        float stopped = X;
        c.Run(10);
        Assert.Equal(stopped, X);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, -1f)]   // not finished: the layer stays where it drifted to
    public void A_destroyed_avatar_puts_the_layer_back_at_the_start(bool finished, float expectedX)
    {
        // An x of -1 differs from the start's 0, so the result tells a reset (true gives 0) from a
        // layer left alone (false gives -1).
        layer.transform.localPosition = new Vector3(-1f, 2f, 5f);
        EventConfig.gameover(true);
        EventConfig.destroyplayer(finished);
        Assert.Equal(expectedX, X);
        Assert.Equal(2f, layer.transform.localPosition.y);
        Assert.Equal(5f, layer.transform.localPosition.z);
    }

    public void Dispose() => c.Dispose();
}
