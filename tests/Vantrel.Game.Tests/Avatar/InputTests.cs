/*
 * Checks how button presses become jump requests: how long a press stays usable, and what one
 * frame's mix of held, pressed and released leaves behind. Most tests call input.Sample directly
 * with a chosen time, so no frame needs to run and the state can be compared exactly. The tap
 * between frames goes through the scripted host instead, to cover the path from key to jump.
 */
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Avatar;

public class InputTests
{
    /// <summary>
    /// The age of a press is now minus pressed: 0.05 s passes. The huge negative time stands for a
    /// press so old that it can never count.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.95f, true)]
    [InlineData(1.0f, 0.9f, false)] // exactly 0.1 s old: gone
    [InlineData(1.0f, -100000f, false)]
    public void A_press_stays_usable_for_less_than_a_tenth_of_a_second(float now, float pressed, bool usable) =>
        Assert.Equal(usable, PlayerInput.JumpInputOnTime(now, pressed));

    [Fact]
    public void A_release_and_a_press_in_one_frame_leave_the_press_standing()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 20);
        AvatarRig rig = c.Avatar();
        rig.input.Sample(held: false, released: true, pressed: true, now: 2f);
        Assert.True(rig.input.inputJump);
        Assert.False(rig.input.inputjumpNormal);
        Assert.Equal(2f, rig.input.startJumpInputTime);
    }

    [Fact]
    public void A_tap_whose_press_and_release_fall_between_two_frames_still_jumps()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 40);
        AvatarRig rig = c.Avatar();
        c.RunUntilGrounded(rig);
        float ground = rig.player.transform.position.y;
        // The key goes down and up before the next frame looks at it, so a check of the held state
        // alone would miss it.
        c.host.script.TapBetweenFrames(c.Now, KeyCode.Space);
        // A cube's jump lasts about 24 to 29 frames, so after 20 it is still in the air and the
        // height check can see it.
        c.Run(20);
        Assert.True(rig.player.transform.position.y > ground + 0.5f, "the tap was lost");
        Assert.Equal(1, rig.input.countClick);
    }

    [Fact]
    public void The_lock_hides_presses_and_releases_alike()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 20);
        AvatarRig rig = c.Avatar();
        rig.input.Sample(held: true, released: false, pressed: true, now: 1f);
        // The first press is sampled before the lock, so time 1 and one click are the values the
        // two later samples must leave unchanged.
        EventConfig.lockclick(true);
        rig.input.Sample(held: false, released: true, pressed: false, now: 1.1f);
        rig.input.Sample(held: true, released: false, pressed: true, now: 1.2f);
        Assert.True(rig.input.inputjumpNormal, "the release was missed, so the held flag stays");
        Assert.Equal(1f, rig.input.startJumpInputTime);
        Assert.Equal(1, rig.input.countClick);
    }

    [Fact]
    public void Only_a_press_inside_an_armed_ring_announces_itself_to_the_avatar()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 20);
        AvatarRig rig = c.Avatar();
        int raised = 0;
        EventConfig.InputJumpWay += _ => raised++;
        rig.input.Sample(held: true, released: false, pressed: true, now: 1f);
        // MagentaRing arms a ring without a course piece. The press at 1 s came before it and
        // raises nothing; the press at 1.5 s raises the event once, yet both add to the click
        // count.
        rig.player.MagentaRing();
        rig.input.Sample(held: true, released: false, pressed: true, now: 1.5f);
        Assert.Equal(1, raised);
        Assert.True(rig.player.inputJumpWay);
        Assert.Equal(2, GameManager.Instance.gameLevelsManager.countClick);
    }
}
