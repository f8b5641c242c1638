/*
 * Checks how the camera's background colour moves between sixteen stops and how that colour
 * reaches walls, ground and the saved record. Backdrop builds the camera and its blend,
 * EventConfig.changecolor picks a segment, and each frame run then advances the blend. The blend
 * writes its colour into the change record of the shared GameManager, and the tilemap tints read
 * it from there, so walls lag behind the camera. Tests that need a saved record discard the
 * GameManager to force a reload.
 */
using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.BackGround;

/// <summary>The backdrop's colour blend at colour triggers, and the walls and ground that follow it.</summary>
public sealed class BackdropColourTests : IDisposable
{
    private readonly AvatarCourse c = new();

    // Stop k is (k/20, 0, 1 − k/20): every stop differs, and any mix of two shows where it is.
    private static Color Stop(int k) => new(k / 20f, 0f, 1f - k / 20f);

    /// <summary>A camera with sixteen stops, all segments at <paramref name="rate"/>, started by one frame.</summary>
    private (Engine.Rendering.Camera cam, ChangeColorBackGround blend) Backdrop(float rate)
    {
        // The tag makes this the main camera.
        var go = new GameObject("Main Camera") { tag = Engine.Rendering.Camera.MainCameraTag };
        Engine.Rendering.Camera cam = go.AddComponent<Engine.Rendering.Camera>();
        cam.backgroundColor = Stop(0);
        ChangeColorBackGround blend = go.AddComponent<ChangeColorBackGround>();
        blend.color = new Color[16];
        blend.speedduration = new float[16];
        // A rate is the share of a blend done per second, so a test passes share / fixedDeltaTime
        // to get that share per physics step: 0.5 finishes in two steps, 0.25 in four.
        for (int k = 0; k < 16; k++) { blend.color[k] = Stop(k); blend.speedduration[k] = rate; }
        // This frame starts the components; the blend is registered with the GameManager only
        // after it.
        c.Run(1);
        return (cam, blend);
    }

    private static void AssertColour(Color expected, Color actual)
    {
        // Channels are compared with a tolerance because blending leaves float rounding;
        // neighbouring stops differ by 0.05, so 1e-4 can't confuse them.
        Assert.True(MathF.Abs(expected.r - actual.r) < 1e-4f && MathF.Abs(expected.g - actual.g) < 1e-4f
            && MathF.Abs(expected.b - actual.b) < 1e-4f && MathF.Abs(expected.a - actual.a) < 1e-4f,
            $"expected {expected}, got {actual}");
    }

    private static Color Mid(int a, int b) => Color.Lerp(Stop(a), Stop(b), 0.5f);

    [Fact]
    public void A_half_step_segment_shows_the_middle_then_the_end_stop_and_goes_idle_in_the_third_step()
    {
        // Half a blend per physics step.
        (Engine.Rendering.Camera cam, ChangeColorBackGround blend) = Backdrop(0.5f / Time.fixedDeltaTime);
        Assert.Same(blend, GameManager.Instance.changeColorBackGroundcam);
        Assert.Equal(CameraClearFlags.SolidColor, cam.clearFlags);

        // Progress goes 0.5, then 1, and only the step after that clears blendingTo and progress.
        // The end stop is therefore on screen for one step while the blend still counts as
        // running.
        EventConfig.changecolor(1);
        c.Run(1);
        AssertColour(Mid(0, 1), cam.backgroundColor);
        c.Run(1);
        AssertColour(Stop(1), cam.backgroundColor);
        Assert.Equal(1, blend.blendingTo);
        c.Run(1);
        Assert.Equal(0, blend.blendingTo);
        Assert.Equal(0f, blend.progress);
        AssertColour(Stop(1), cam.backgroundColor);
        c.Run(5);
        AssertColour(Stop(1), cam.backgroundColor);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(13, true)]
    [InlineData(14, false)]   // the last two triggers have no segment
    [InlineData(15, false)]
    [InlineData(0, false)]    // the probe's index before any trigger
    public void A_trigger_blends_from_the_stop_before_it_to_its_own(int trigger, bool blends)
    {
        (Engine.Rendering.Camera cam, ChangeColorBackGround _) = Backdrop(0.5f / Time.fixedDeltaTime);
        EventConfig.changecolor(trigger);
        c.Run(1);
        // Trigger 5 gives the middle of stops 4 and 5, red 0.225. A trigger without a segment
        // leaves the camera at stop 0.
        AssertColour(blends ? Mid(trigger - 1, trigger) : Stop(0), cam.backgroundColor);
    }

    [Fact]
    public void A_new_trigger_mid_blend_carries_the_progress_into_the_new_segment()
    {
        (Engine.Rendering.Camera cam, ChangeColorBackGround blend) = Backdrop(0.25f / Time.fixedDeltaTime);
        // Two steps at a quarter each bring progress to 0.5. The switch to trigger 6 keeps it, so
        // one more step shows 0.75 of the way from stop 5 to stop 6, red 0.2875, and not 0.25 of
        // the way.
        EventConfig.changecolor(1);
        c.Run(2);
        EventConfig.changecolor(6);
        c.Run(1);
        AssertColour(Color.Lerp(Stop(5), Stop(6), 0.75f), cam.backgroundColor);
        Assert.Equal(6, blend.blendingTo);
    }

    [Fact]
    public void The_recorded_colour_trails_the_camera_by_one_step_and_lands_in_the_saved_record()
    {
        (Engine.Rendering.Camera cam, ChangeColorBackGround blend) = Backdrop(0.5f / Time.fixedDeltaTime);
        EventConfig.changecolor(2);
        c.Run(1);
        Change record = GameManager.Instance.change;
        // The step records the colour before it moves the blend on, so after one step the record
        // still holds stop 0 while the camera is already between stops 1 and 2.
        AssertColour(Stop(0), new Color(record.red, record.green, record.blue));
        AssertColour(Stop(0), new Color(blend.red, blend.green, blend.blue));
        c.Run(1);
        AssertColour(Mid(1, 2), new Color(record.red, record.green, record.blue));

        record.Save();
        // Dropping the manager makes the next Instance read the record back from storage; without
        // it the check would only see the object still in memory.
        GameManager.Discard();
        Change reloaded = GameManager.Instance.change;
        AssertColour(Mid(1, 2), new Color(reloaded.red, reloaded.green, reloaded.blue));
    }

    [Fact]
    public void A_reset_restores_the_first_colour_at_once_and_the_walls_follow_a_step_and_a_frame_later()
    {
        c.course.Ground(-5, 30);
        (Engine.Rendering.Camera cam, ChangeColorBackGround blend) = Backdrop(0.25f / Time.fixedDeltaTime);
        CourseBackdrop.TintWalls();
        // GroundGrid asserts that the tint component is there, so it is called after TintWalls.
        Tilemap grid = GroundGrid();

        EventConfig.changecolor(4);
        // Four steps complete the blend, and the two extra frames let the final colour be recorded
        // and then shown on the grid. They also bring progress back to 0 for the next trigger.
        c.Run(6);
        AssertColour(Stop(4), grid.color);

        EventConfig.changecolor(8);
        c.Run(1);                      // a quarter of the way to stop 8
        blend.ResetBackground();
        AssertColour(Stop(0), cam.backgroundColor);
        Assert.Equal(0, blend.blendingTo);
        c.Run(1);                      // recorded in the step, shown in the frame
        AssertColour(Stop(0), grid.color);

        // The unfinished blend's progress is left for the next trigger.
        EventConfig.changecolor(3);
        // The reset left progress at 0.25, so one step of trigger 3 reaches 0.5 between stops 2
        // and 3.
        c.Run(1);
        AssertColour(Color.Lerp(Stop(2), Stop(3), 0.5f), cam.backgroundColor);
    }

    [Fact]
    public void Walls_show_the_saved_colour_until_a_backdrop_records_one()
    {
        // No Backdrop is built in this test, so nothing overwrites the record, and the walls can
        // get this colour only from what was saved.
        Change saved = GameManager.Instance.change;
        saved.red = 0.2f; saved.green = 0.6f; saved.blue = 0.9f;
        saved.Save();
        GameManager.Discard();

        c.course.Ground(-5, 30).Block(4, 0);
        CourseBackdrop.TintWalls();
        c.Run(2);
        AssertColour(new Color(0.2f, 0.6f, 0.9f), GroundGrid().color);
        foreach (ChangeColorWallGround tint in Engine.Core.Object.FindObjectsOfType<ChangeColorWallGround>())
            AssertColour(new Color(0.2f, 0.6f, 0.9f), tint.GetComponent<Tilemap>()!.color);
        // The loop above would pass on an empty set; the count proves that both the ground and the
        // block carry a tint.
        Assert.Equal(2, Engine.Core.Object.FindObjectsOfType<ChangeColorWallGround>().Length);
    }

    [Fact]
    public void An_avatar_running_through_a_colour_trigger_blends_the_backdrop_and_a_reset_brings_the_first_colour_back()
    {
        // The ring comes after the blend is over: were the probe to see it, the blend would start again.
        c.course.Ground(-5, 80).ColorTrigger(6f, 3).Ring(30f, 0.9f, RingColour.Yellow);
        // At rate 1 a blend lasts one second, long enough to be sampled halfway and to be over
        // before the avatar reaches the ring at x 30.
        AvatarRig rig = c.Avatar();
        (Engine.Rendering.Camera cam, ChangeColorBackGround blend) = Backdrop(1f);

        c.RunUntil(() => blend.blendingTo == 3, 600);
        Assert.InRange(rig.root.transform.position.x, 4.5f, 6.5f);
        c.RunSeconds(0.5f);
        Color now = cam.backgroundColor;
        Assert.True(now.r > Stop(2).r && now.r < Stop(3).r, $"expected a colour between stops 2 and 3, got {now}");
        c.RunSeconds(1f);
        AssertColour(Stop(3), cam.backgroundColor);
        // Confirms that the blend was finished before the ring, so blendingTo staying 0 past x 32
        // shows that the ring didn't start it again.
        Assert.True(rig.root.transform.position.x < 29f);
        c.RunUntil(() => rig.root.transform.position.x > 32f, 600);
        Assert.Equal(0, blend.blendingTo);
        AssertColour(Stop(3), cam.backgroundColor);

        // Put back at the start by the controller, as after a death with auto-retry.
        rig.controller.PlayerReset();
        AssertColour(Stop(0), cam.backgroundColor);
    }

    /// <summary>
    /// Valid numbers stop at 15, so 16 is the first one out of range.
    /// </summary>
    [Fact]
    public void The_builder_refuses_a_trigger_number_no_probe_knows() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => c.course.ColorTrigger(0f, 16));

    private static Tilemap GroundGrid()
    {
        // The grid and its tint sit on the ground object's first child, not on the ground itself.
        // The asserts make a changed hierarchy fail here instead of as a wrong colour later.
        GameObject ground = GameObject.Find("Ground")!;
        Transform look = ground.transform.GetChild(0);
        Assert.Equal("Look", look.name);
        Assert.NotNull(look.GetComponent<ChangeColorWallGround>());
        return look.GetComponent<Tilemap>()!;
    }

    public void Dispose() => c.Dispose();
}
