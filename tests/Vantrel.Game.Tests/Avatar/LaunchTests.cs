/*
 * Measures how high pads and rings throw the avatar, and checks that the ship and the wave are not
 * thrown at all. Each launch test builds a flat course with one pad or ring, records the avatar's
 * heights into a Track and compares its apex with the height wanted for that form and colour. A
 * pad fires on contact, while a ring needs a press once it is armed, so the ring test waits, taps
 * and starts recording only when the ring has been used. The measured apex and air time are also
 * written to the test output, which helps when tuning.
 */
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;
using Xunit.Abstractions;

namespace Vantrel.Game.Tests.Avatar;

/// <summary>Pads and rings: each colour sends each form that takes it to its own height.</summary>
public class LaunchTests(ITestOutputHelper output)
{
    /// <summary>
    /// The numbers go to c.Avatar as the form and appear as "form n" in the test output, so they
    /// must match the game's numbering.
    /// </summary>
    private const int Cube = 0, Ship = 1, Ball = 2, Ufo = 3, Robot = 4, Spider = 5, Wave = 6;

    // Form, pad, apex aimed at (blocks above the floor).
    [Theory]
    [InlineData(Cube, PadColour.Magenta, 1.6f)]
    [InlineData(Cube, PadColour.Yellow, 3.2f)]
    [InlineData(Cube, PadColour.Red, 5.0f)]
    [InlineData(Ball, PadColour.Magenta, 1.6f)]
    [InlineData(Ball, PadColour.Yellow, 2.8f)]
    [InlineData(Ball, PadColour.Red, 4.4f)]
    [InlineData(Ufo, PadColour.Magenta, 2.0f)]
    [InlineData(Ufo, PadColour.Yellow, 3.2f)]
    [InlineData(Ufo, PadColour.Red, 4.8f)]
    [InlineData(Robot, PadColour.Magenta, 1.8f)]
    [InlineData(Robot, PadColour.Yellow, 3.2f)]
    [InlineData(Robot, PadColour.Red, 5.0f)]
    [InlineData(Spider, PadColour.Magenta, 1.6f)]
    [InlineData(Spider, PadColour.Yellow, 2.8f)]
    [InlineData(Spider, PadColour.Red, 4.4f)]
    public void A_pad_launches_the_form_to_its_colours_height(int form, PadColour colour, float apex)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80).Pad(3, colour);
        AvatarRig rig = c.Avatar(form: form);
        // Recording starts on the floor before the pad, which makes the apex a height above the
        // floor. The 150 frames, 2.5 seconds, have to take in both the run-up and the flight.
        Track t = c.Record(rig, 150);
        output.WriteLine($"form {form} pad {colour}: apex {t.Apex():0.###} air {t.AirTime():0.###}");
        // The apex may differ by 5 percent either way: an aim of 3.2 accepts 3.04 to 3.36.
        Assert.InRange(t.Apex(), apex * 0.95f, apex * 1.05f);
    }

    // Form, ring, apex aimed at (blocks above the point where the ring was taken).
    [Theory]
    [InlineData(Cube, RingColour.Magenta, 1.8f)]
    [InlineData(Cube, RingColour.Yellow, 2.8f)]
    [InlineData(Cube, RingColour.Red, 4.2f)]
    [InlineData(Ball, RingColour.Magenta, 1.6f)]
    [InlineData(Ball, RingColour.Yellow, 2.6f)]
    [InlineData(Ball, RingColour.Red, 4.0f)]
    [InlineData(Ball, RingColour.Black, 2.2f)]
    [InlineData(Ufo, RingColour.Magenta, 2.0f)]
    [InlineData(Ufo, RingColour.Yellow, 3.0f)]
    [InlineData(Ufo, RingColour.Red, 4.5f)]
    [InlineData(Ufo, RingColour.Black, 2.5f)]
    [InlineData(Robot, RingColour.Magenta, 1.8f)]
    [InlineData(Robot, RingColour.Yellow, 2.8f)]
    [InlineData(Robot, RingColour.Red, 4.2f)]
    [InlineData(Robot, RingColour.Black, 2.2f)]
    [InlineData(Spider, RingColour.Magenta, 1.8f)]
    [InlineData(Spider, RingColour.Yellow, 2.8f)]
    [InlineData(Spider, RingColour.Red, 4.2f)]
    [InlineData(Spider, RingColour.Black, 2.2f)]
    public void A_press_in_a_ring_launches_the_form_to_its_colours_height(int form, RingColour colour, float apex)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80).Ring(1.5f, 3.9f, colour);
        // Starting at 3.5 puts the avatar in the air beside the ring at 3.9, so it meets the ring
        // without having to jump first.
        AvatarRig rig = c.Avatar(y: 3.5f, form: form);
        c.RunUntil(() => rig.player.jumpRing, 30);
        c.TapNow();
        // jumpRing dropping back to false marks the step that used the press, so heights count
        // from there and not from the tap. That must happen within 5 frames.
        Track t = c.RecordLaunch(rig, () => !rig.player.jumpRing, frames: 150, maxWait: 5);
        output.WriteLine($"form {form} ring {colour}: apex {t.Apex():0.###} air {t.AirTime():0.###}");
        Assert.InRange(t.Apex(), apex * 0.95f, apex * 1.05f);
    }

    [Theory]
    [InlineData(Ship)]
    [InlineData(Wave)]
    public void Ship_and_wave_ride_over_pads_and_through_rings_untouched(int form)
    {
        using var c = new AvatarCourse();
        // The rings hang at 0.5, low enough to be met by a form travelling along the floor.
        c.course.Ground(-5, 80).Pad(3, PadColour.Yellow).Pad(6, PadColour.Red).Ring(9, 0.5f, RingColour.Yellow).Ring(11, 0.5f, RingColour.Red);
        AvatarRig rig = c.Avatar(form: form);
        // Five frames let the avatar settle, so that a small drop at the start does not count as
        // movement in the recording.
        c.Run(5);
        // Even at the slowest running speed, 8.4 blocks a second, 90 frames cover 12.6 blocks,
        // enough to pass the last ring at 11.
        Track t = c.Record(rig, 90);
        Assert.True(t.Apex() < 0.01f, $"rose {t.Apex():0.###}");
        Assert.False(rig.player.jumpPads || rig.player.jumpRing, "a pad or ring was armed");
    }

    [Fact]
    public void A_pad_touched_twice_before_it_is_used_launches_once()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80);
        AvatarRig rig = c.Avatar();
        c.Run(5);
        // Two contacts in one step, as at the seam of two pads: the second must not stack.
        rig.player.JumpingPadYellow();
        // No frame runs between the two calls, so both land before the launch is carried out. The
        // apex must then equal that of a single yellow pad, 3.2.
        rig.player.JumpingPadYellow();
        Track once = c.Record(rig, 120);
        Assert.InRange(once.Apex(), 3.2f * 0.95f, 3.2f * 1.05f);
    }
}
