/*
 * Measures the cube form on a small physics course: jump height and time in the air, held and
 * early presses, a low ceiling, and how the cube's rotation settles. Flat builds the usual course
 * and lets the avatar come to rest, so that every test starts from the ground. Input is scripted
 * for frame numbers and takes effect as frames run, so a test presses first, then runs or records,
 * then checks. Heights and times are checked as ranges because they are sampled once per step.
 */
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;
using Xunit.Abstractions;

namespace Vantrel.Game.Tests.Avatar;

public class CubeTests(ITestOutputHelper output)
{
    /// <summary>
    /// The caller owns the returned course and must dispose it, hence the using at each call.
    /// </summary>
    private static AvatarCourse Flat(out AvatarRig rig)
    {
        var c = new AvatarCourse();
        c.course.Ground(-5, 120);
        rig = c.Avatar();
        c.Run(5);
        return c;
    }

    [Fact]
    public void A_press_jumps_about_two_blocks_and_lands_after_about_044_s()
    {
        using AvatarCourse c = Flat(out AvatarRig rig);
        AvatarCourse.AssertGrounded(rig);
        c.TapNow();
        Track t = c.Record(rig, 60);
        output.WriteLine($"apex {t.Apex():0.###} air {t.AirTime():0.###}");
        Assert.InRange(t.Apex(), 2.0f, 2.2f);
        Assert.InRange(t.AirTime(), 0.40f, 0.48f);
    }

    [Fact]
    public void A_mini_cube_jumps_lower_and_lands_sooner()
    {
        using AvatarCourse c = Flat(out AvatarRig rig);
        EventConfig.changesize(true);
        // Gives the size change time to take effect before the jump, so that the whole hop is made
        // at scale 0.6.
        c.Run(3);
        c.TapNow();
        Track t = c.Record(rig, 60);
        output.WriteLine($"mini apex {t.Apex():0.###} air {t.AirTime():0.###}");
        Assert.Equal(0.6f, rig.player.transform.localScale.x);
        Assert.InRange(t.Apex(), 1.4f, 1.6f);
        Assert.InRange(t.AirTime(), 0.3f, 0.4f);
    }

    [Fact]
    public void A_held_button_jumps_again_at_every_landing()
    {
        using AvatarCourse c = Flat(out AvatarRig rig);
        c.HoldFrom(c.Now, c.Now + 120);
        Track t = c.Record(rig, 120);
        // Five full hops of about 0.45 s fit into two seconds, each as high as a single press.
        Assert.InRange(rig.player.countJumpPhase, 4, 5);
        Assert.InRange(t.Apex(), 2.0f, 2.2f);
    }

    //  frame:   P ........ L   L+1
    //           press      |   the cube routine first sees the ground and may jump
    //                      touchdown (the contact arms the ground flag after the step)
    // The 0.1 s buffer is measured from the press to the step that can use it.
    [Theory]
    [InlineData(0.08f, true)]
    [InlineData(0.12f, false)]
    public void A_press_shortly_before_landing_is_kept_for_the_landing(float secondsEarly, bool jumpsAgain)
    {
        int touchdown;
        // A first run on an identical course finds the touchdown frame of a single jump. The
        // second run repeats that jump, so the early press can be placed relative to a landing
        // that is already known.
        using (AvatarCourse probe = Flat(out AvatarRig first))
        {
            probe.TapNow();
            // The cube must have left the ground first, or RunUntilGrounded would stop on the
            // ground it started from.
            probe.Run(3);
            touchdown = probe.Now - 1 + probe.RunUntilGrounded(first);
        }
        using AvatarCourse c = Flat(out AvatarRig rig);
        c.TapNow();
        // In frames the 0.1 s buffer is 6. A press 0.08 s early is 4.8, rounded to 5, and is kept;
        // 0.12 s is 7.2, rounded to 7, and has expired.
        int early = (int)System.MathF.Round(secondsEarly * 60f);
        c.host.script.Tap(touchdown + 1 - early, Vantrel.Engine.Input.KeyCode.Space);
        c.Run(touchdown + 4 - c.Now);
        Assert.Equal(jumpsAgain ? 2 : 1, rig.player.countJumpPhase);
    }

    [Fact]
    public void A_ceiling_close_above_blocks_the_ground_jump_but_not_a_pad()
    {
        using var c = new AvatarCourse();
        // The underside 0.5 above the cube's top.
        c.course.Ground(-5, 80).Ceiling(-5, 80, 1.4f).Pad(8, PadColour.Magenta);
        AvatarRig rig = c.Avatar();
        c.Run(5);
        c.TapNow();
        c.Run(20);
        Assert.True(rig.player.jumpt);
        // The count stays at 0 although the button was tapped, so the launch recorded below can
        // only come from the pad.
        Assert.Equal(0, rig.player.countJumpPhase);
        AvatarCourse.AssertGrounded(rig);
        Track t = c.Record(rig, 60);
        Assert.True(t.Apex() > 0.4f, "the pad did not launch");
    }

    /// <summary>
    /// The angle divided by 90 is rounded with halves going to the even number: 45 gives 0.5 and so
    /// 0, 135 gives 1.5 and so 2, 225 gives 2.5 and also 2. The result is not wrapped, so 315 gives
    /// 360.
    /// </summary>
    [Theory]
    [InlineData(44f, 0)]
    [InlineData(45f, 0)]
    [InlineData(46f, 90)]
    [InlineData(135f, 180)]
    [InlineData(225f, 180)]
    [InlineData(315f, 360)]
    public void The_nearest_right_angle_breaks_ties_to_the_even_multiple(float angle, int expected) =>
        Assert.Equal(expected, Cube.GetRightAngle(angle));

    [Theory]
    [InlineData(45f, 0f)]
    [InlineData(135f, 180f)]
    [InlineData(100f, 90f)]
    [InlineData(330f, 0f)]
    public void A_cube_on_the_ground_settles_to_the_nearest_right_angle(float start, float settled)
    {
        using AvatarCourse c = Flat(out AvatarRig rig);
        rig.cube.transform.eulerAngles = new Vector3(0f, 0f, start);
        // The angle was forced from outside, so the flag is cleared with it to make the cube look
        // for a right angle again.
        rig.cube.rightAngle = false;
        c.Run(10);
        float a = Mathf.Repeat(rig.cube.transform.eulerAngles.z, 360f);
        // DeltaAngle measures the shorter way round, so a cube that settles at 360 or just below
        // it counts as 0.
        Assert.True(System.MathF.Abs(Mathf.DeltaAngle(a, settled)) < 0.01f, $"settled at {a}");
    }

    [Fact]
    public void A_jump_turns_the_cube_half_a_turn_and_it_lands_square()
    {
        using AvatarCourse c = Flat(out AvatarRig rig);
        c.TapNow();
        c.Run(3);
        c.RunUntilGrounded(rig);
        // Leaves the rotation a few frames after touchdown to settle on the exact angle.
        c.Run(5);
        float a = Mathf.Repeat(rig.cube.transform.eulerAngles.z, 360f);
        Assert.True(System.MathF.Abs(Mathf.DeltaAngle(a, 180f)) < 0.01f, $"landed at {a}");
    }
}
