/*
 * Exercises the level camera both as pure arithmetic and inside a running course. Follower places
 * a tagged camera ahead of the avatar and runs one frame, after which tests move the avatar, set
 * the camera's fields or raise EventConfig events and read the transform. Horizontally the camera
 * keeps a fixed offset up to the end line; vertically it either drags at the edges of a dead zone
 * or, with lockCameras set, eases to a target height. A last test covers the simpler Follow
 * component.
 */
using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Camera;

/// <summary>The level camera: its two vertical modes, the end line and the mirror turn.</summary>
public class CameraFollowTests
{
    private const float Offset = 4f;

    /// <summary>A camera following <paramref name="rig"/>, started by one frame.</summary>
    private static CameraFollow Follower(AvatarCourse c, AvatarRig rig, float y = 0f, float endX = 1000f,
        float minY = -1f, float maxY = 1f)
    {
        var go = new GameObject("Main Camera") { tag = Engine.Rendering.Camera.MainCameraTag };
        go.AddComponent<Engine.Rendering.Camera>();
        // Starting exactly at the offset means the first follow frame has no horizontal gap to
        // close.
        go.transform.position = new Vector3(rig.root.transform.position.x + Offset, y, -10f);
        CameraFollow follow = go.AddComponent<CameraFollow>();
        follow.playerRun = rig.run;
        follow.followPlayer = rig.root.transform;
        follow.OffsetX = Offset;
        follow.MinY = minY;
        follow.MaxY = maxY;
        follow.maxpos = new Vector2(endX, 0f);
        // All fields are set before this frame, so the camera's first update already works with
        // the test's limits.
        c.Run(1);
        return follow;
    }

    [Theory]
    [InlineData(0.5f, 0f)]     // inside the zone
    [InlineData(2f, 0f)]       // exactly at the top edge
    [InlineData(3f, 1f)]       // one unit above it
    [InlineData(-1f, 0f)]      // exactly at the bottom edge
    [InlineData(-2f, -1f)]     // one unit below it
    public void The_dead_zone_moves_the_camera_only_by_the_overshoot(float avatarAboveCamera, float move)
    {
        const float cameraY = 10f;
        // The zone reaches from 9 to 12 around a camera at 10. An avatar at 13 is 1 above the top
        // edge and lifts the camera to 11; one exactly on an edge moves nothing.
        float y = CameraFollow.DeadZoneY(cameraY, cameraY + avatarAboveCamera, minY: -1f, maxY: 2f);
        Assert.Equal(cameraY + move, y, 5);
    }

    [Theory]
    [InlineData(1f / 60f, 4f / 30f)]   // a thirtieth of the way per frame
    [InlineData(0.02f, 0.16f)]
    [InlineData(0.5f, 4f)]             // long steps land at once
    [InlineData(2f, 4f)]               // and never overshoot
    public void The_approach_takes_a_share_of_the_distance_set_by_the_physics_step(float step, float y)
    {
        // The share is twice the step, capped at 1: a step of 0.02 covers 0.04 of the 4 units, or
        // 0.16, and steps of 0.5 and more land on the target.
        Assert.Equal(y, CameraFollow.ApproachY(0f, 4f, step), 5);
    }

    [Fact]
    public void A_ground_form_drags_the_camera_only_past_the_edges_of_the_dead_zone()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200);
        AvatarRig rig = c.Avatar();
        CameraFollow follow = Follower(c, rig, y: 0f, minY: -1f, maxY: 1f);
        Transform cam = follow.transform;
        c.Run(3);
        Assert.Equal(0f, cam.position.y);

        c.TapNow();
        float peak = rig.position.y, prevY = cam.position.y;
        for (int i = 0; i < 90; i++)
        {
            c.Run(1);
            float d = rig.position.y - cam.position.y;
            // The camera must catch up within the same frame, so the avatar is never seen outside
            // the zone by more than rounding.
            Assert.InRange(d, -1f - 1e-4f, 1f + 1e-4f);
            // A camera that moved must have the avatar on an edge, 1 above or 1 below. Any other
            // distance means it moved by more than the overshoot.
            if (cam.position.y != prevY)
                Assert.True(MathF.Abs(d - 1f) < 1e-4f || MathF.Abs(d + 1f) < 1e-4f, $"the camera moved with the avatar {d} inside the zone");
            Assert.Equal(rig.root.transform.position.x + Offset, cam.position.x, 4);
            peak = MathF.Max(peak, rig.position.y);
            prevY = cam.position.y;
        }
        AvatarCourse.AssertGrounded(rig);
        // The jump has to rise clearly above the 1-unit zone, otherwise the camera might never
        // have been dragged.
        Assert.True(peak > 1.5f, $"the jump peaked at {peak}");
        // Dragged up to a unit below the peak, then down only until the landed avatar sits on the lower edge.
        Assert.Equal(rig.position.y + 1f, cam.position.y, 3);
        Assert.Equal(-10f, cam.position.z);
    }

    [Fact]
    public void A_flying_form_eases_to_the_portal_height_whatever_the_avatar_does()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200).Ceiling(-5, 200, 8f);
        AvatarRig rig = c.Avatar(form: 1);
        CameraFollow follow = Follower(c, rig, y: 0f);
        // This flag selects the approach to the target height; posportal then supplies that
        // height.
        follow.lockCameras = true;
        EventConfig.posportal(4f);
        // The button is held so that the avatar moves on its own while the camera is expected to
        // ignore it.
        c.HoldFrom(c.Now, c.Now + 200);

        float prev = follow.transform.position.y;
        for (int i = 1; i <= 30; i++)
        {
            c.Run(1);
            float y = follow.transform.position.y;
            Assert.True(y > prev && y < 4f, $"frame {i}: {prev} -> {y}");
            prev = y;
        }
        // Each frame leaves 58/60 of the remaining distance, so after 30 frames the height is 4 ×
        // (1 − (58/60)^30), about 2.55.
        Assert.Equal(4f * (1f - MathF.Pow(1f - 2f / 60f, 30)), prev, 3);
        c.Run(300);
        Assert.Equal(4f, follow.transform.position.y, 3);

        // Back on a ground form the height follows the avatar again.
        follow.lockCameras = false;
        // One frame is enough, since the dead zone closes the whole overshoot at once and doesn't
        // ease.
        c.Run(1);
        float d = rig.position.y - follow.transform.position.y;
        Assert.InRange(d, -1f - 1e-4f, 1f + 1e-4f);
    }

    [Fact]
    public void The_reset_height_becomes_the_approach_target()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200);
        AvatarRig rig = c.Avatar();
        CameraFollow follow = Follower(c, rig);
        Assert.Same(follow, GameManager.Instance.cameraFollow);
        EventConfig.posstartrestplayer(2.5f);
        Assert.Equal(2.5f, follow.targetY);
        EventConfig.posportal(6f);
        Assert.Equal(6f, follow.targetY);

        // After the destroy has taken effect, the events must no longer reach the camera. The
        // targetY of 6 staying put shows that its handlers are gone, which matters because
        // EventConfig is static and outlives it.
        Engine.Core.Object.Destroy(follow.gameObject);
        c.Run(1);
        EventConfig.posportal(1f);
        EventConfig.posstartrestplayer(1f);
        Assert.Equal(6f, follow.targetY);
    }

    [Fact]
    public void Reaching_the_end_line_raises_victory_every_frame_and_the_run_stops()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200);
        AvatarRig rig = c.Avatar();
        const float end = 15f;
        CameraFollow follow = Follower(c, rig, endX: end);
        int raised = 0;
        EventConfig.Victory += won => { if (won) raised++; };

        int frames = c.RunUntil(() => rig.run.victory, 120);
        // With an offset of 4 the camera meets the line at 15 when the avatar's root is at 11; the
        // 0.3 allows for the distance covered in the last frame.
        Assert.InRange(rig.root.transform.position.x, end - Offset, end - Offset + 0.3f);
        Assert.Equal(1, raised);
        Assert.Equal(end, follow.transform.position.x);

        // The first frames are left out of the measurement, so the stop is compared only once the
        // run has settled.
        c.Run(3);
        float stoppedAt = rig.root.transform.position.x;
        c.Run(20);
        Assert.Equal(stoppedAt, rig.root.transform.position.x);
        Assert.Equal(end, follow.transform.position.x);
        // One from the frame that reached the line plus 3 and 20 from the runs after it.
        Assert.Equal(24, raised);
        Assert.True(frames > 1);
    }

    [Fact]
    public void In_the_lead_in_the_camera_holds_still_but_still_ends_the_level()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200);
        AvatarRig rig = c.Avatar();
        rig.run.lockupX = false;
        // A distant locationX keeps the run in its lead-in for the whole test.
        rig.run.locationX = 100f;
        // At height 3 the avatar lies below the dead zone, so a following camera would sink. An
        // unchanged position therefore proves that the height is held as well as x.
        CameraFollow follow = Follower(c, rig, y: 3f);
        Vector3 start = follow.transform.position;
        c.Run(20);
        Assert.True(rig.root.transform.position.x > 1f);
        Assert.Equal(start, follow.transform.position);
        Assert.False(rig.run.victory);

        follow.maxpos = new Vector2(start.x - 1f, 0f);
        c.Run(1);
        Assert.True(rig.run.victory);
        Assert.Equal(new Vector3(start.x - 1f, start.y, start.z), follow.transform.position);
    }

    [Fact]
    public void The_mirror_turn_sweeps_to_180_degrees_and_the_turn_back_snaps_to_0()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 400);
        AvatarRig rig = c.Avatar();
        CameraFollow follow = Follower(c, rig);
        Transform cam = follow.transform;
        var camera = cam.GetComponent<Engine.Rendering.Camera>()!;
        Assert.Equal(1f, camera.yawScale, 4);

        // The sweep takes about 12 frames. The yaw may only grow on the way, and yawScale going
        // from 1 to -1 is what mirrors the picture.
        follow.MirrorPortalA();
        float prev = 0f;
        int reached = 0;
        for (int i = 1; i <= 30 && reached == 0; i++)
        {
            c.Run(1);
            float yaw = cam.eulerAngles.y;
            Assert.True(yaw >= prev, $"the yaw went back from {prev} to {yaw}");
            if (yaw >= 180f) reached = i;
            prev = yaw;
        }
        // 0.2 s of game time, give or take the step the turn began in.
        Assert.InRange(reached, 11, 13);
        Assert.Equal(-1f, camera.yawScale, 4);

        // A second entry changes nothing: no restart of the sweep.
        follow.MirrorPortalA();
        c.Run(1);
        Assert.Equal(180f, cam.eulerAngles.y, 3);
        c.Run(10);
        Assert.Equal(50f, cam.position.z, 3);

        follow.MirrorPortalB();
        // The yaw is back at 0 after a single frame while z is still on its way from 50 to -20,
        // hence the range here and the exact value 20 frames later.
        c.Run(1);
        Assert.Equal(0f, cam.eulerAngles.y, 3);
        Assert.Equal(1f, camera.yawScale, 4);
        Assert.InRange(cam.position.z, 30f, 50f);
        c.Run(20);
        Assert.Equal(-20f, cam.position.z, 3);
        Assert.Equal(0f, cam.eulerAngles.y, 3);

        // The follow goes on through both turns.
        Assert.Equal(rig.root.transform.position.x + Offset, cam.position.x, 4);
    }

    [Fact]
    public void Follow_copies_the_height_only_while_an_avatar_is_in_play()
    {
        using var c = new AvatarCourse();
        var target = new GameObject("Target");
        target.transform.localPosition = new Vector3(0f, 3f, 0f);
        var go = new GameObject("Follower");
        go.transform.localPosition = new Vector3(7f, 1f, 2f);
        go.AddComponent<Follow>().player = target.transform;
        // No avatar exists yet, so the follower keeps its height of 1 although its target is at 3.
        c.Run(2);
        Assert.Equal(new Vector3(7f, 1f, 2f), go.transform.localPosition);

        c.course.Ground(-5, 50);
        c.Avatar();
        c.Run(1);
        // Only y is taken from the target; x and z remain the follower's own.
        Assert.Equal(new Vector3(7f, 3f, 2f), go.transform.localPosition);
    }
}
