/*
 * Checks the two forms that are steered throughout the run: the ship, which gains climbing speed
 * while the button is held, and the wave, which moves in straight diagonals and turns on a press.
 * Courses give them room or a corridor, and the input is either a scripted hold, single taps or a
 * small pilot that reacts to the height. Wave tests share AssertDiagonal, which itself runs 12
 * frames, so it moves the course on as well as checking it.
 */
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;
using Xunit.Abstractions;

namespace Vantrel.Game.Tests.Avatar;

/// <summary>The ship and the wave, steered continuously rather than jumping.</summary>
public class SteeredFormTests(ITestOutputHelper output)
{
    private const int Ship = 1, Wave = 6;

    [Fact]
    public void The_ship_climbs_while_held_faster_the_longer_it_is_held_and_sinks_when_let_go()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80).Ceiling(-5, 80, 9f);
        AvatarRig rig = c.Avatar(form: Ship);
        c.Run(5);
        c.HoldFrom(c.Now, c.Now + 29);
        Track held = c.Record(rig, 30);
        // Compares the height gained over two spans of five frames, 5 to 10 and 25 to 30. Steady
        // climbing would make them equal, so the later one must be more than double.
        float early = held.heights[10] - held.heights[5];
        float late = held.heights[30] - held.heights[25];
        Assert.True(late > early * 2f, $"climb did not speed up: {early:0.###} then {late:0.###}");
        Track released = c.Record(rig, 60);
        Assert.True(released.heights[^1] < released.Max() - 0.5f, "it did not sink after the release");
    }

    [Fact]
    public void The_ship_can_be_kept_inside_a_corridor_five_blocks_high()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200).Ceiling(-5, 200, 5f);
        AvatarRig rig = c.Avatar(form: Ship);
        c.Run(10);
        // A simple pilot: hold below the middle, let go above it, reacting one frame late.
        float low = float.MaxValue, high = float.MinValue;
        bool holding = false;
        for (int i = 0; i < 300; i++)
        {
            float y = rig.position.y;
            bool want = y < 2.5f;
            // Input is sent only when the wish changes, so presses and releases alternate and a
            // long hold is one press.
            if (want != holding)
            {
                if (want) c.PressAt(c.Now); else c.ReleaseAt(c.Now);
                holding = want;
            }
            c.Run(1);
            // The first 61 frames are left out, as the ship is still climbing from the floor to
            // the middle and would spoil the lowest value.
            if (i > 60) { low = System.MathF.Min(low, y); high = System.MathF.Max(high, y); }
        }
        output.WriteLine($"ship kept between {low:0.###} and {high:0.###}");
        // Besides staying clear of floor and roof, the ship must have been on both sides of the
        // middle, 2.5.
        Assert.InRange(low, 0.6f, 2.5f);
        Assert.InRange(high, 2.5f, 4.4f);
    }

    [Fact]
    public void The_wave_travels_at_exactly_45_degrees_and_turns_on_each_press()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80).Ceiling(-5, 80, 12f);
        AvatarRig rig = c.Avatar(y: 5f, form: Wave);
        // Taps, not holds, are used: the direction must last through the frames after the button
        // is let go and reverse only at the next press.
        c.TapNow();
        c.Run(2);
        AssertDiagonal(c, rig, +1);
        c.TapNow();
        c.Run(2);
        AssertDiagonal(c, rig, -1);
        c.TapNow();
        c.Run(2);
        AssertDiagonal(c, rig, +1);
    }

    [Fact]
    public void A_wave_taken_in_the_middle_of_a_jump_keeps_none_of_the_jumps_speed()
    {
        using var c = new AvatarCourse();
        // A high floor with a pit after it, so that the dive has room.
        c.course.Ground(-5, 2, 6f).Ground(2, 80, -4f).Ceiling(-5, 80, 12f);
        AvatarRig rig = c.Avatar(y: 6f);
        c.Run(3);
        c.TapNow();
        c.Run(4);
        // Makes sure there is upward speed to lose; without it the change of form would prove
        // nothing.
        Assert.True(rig.player.rigibody!.velocity.y > 5f, "the cube should be rising fast");
        rig.controller.ChangePlayer(Wave);
        c.Run(2);
        // Any speed left over from the jump would bend the dive away from 45 degrees, which the
        // narrow tolerance would catch.
        AssertDiagonal(c, rig, -1);
    }

    /// <summary>
    /// The sign is +1 for climbing and -1 for diving. On a 45 degree path height changes by as much
    /// as the distance run, so dy must equal dx times the sign.
    /// </summary>
    private static void AssertDiagonal(AvatarCourse c, AvatarRig rig, int sign)
    {
        Vector3 a = rig.position;
        c.Run(12);
        Vector3 b = rig.position;
        float dx = b.x - a.x, dy = b.y - a.y;
        // A wave that stands still has dx and dy both 0 and would pass the slope check, so real
        // movement is required first.
        Assert.True(dx > 1f, "the wave did not move forward");
        Assert.True(System.MathF.Abs(dy - sign * dx) < 1e-3f, $"dx {dx} dy {dy}");
    }

    [Fact]
    public void A_wave_that_meets_the_floor_slides_along_it_until_the_next_press()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80);
        AvatarRig rig = c.Avatar(y: 1f, form: Wave);
        // Thirty frames are enough to come down from 1 and settle; the ten after that must not
        // change the height.
        c.Run(30);
        float rest = rig.position.y;
        c.Run(10);
        Assert.Equal(rest, rig.position.y, 3);
        Assert.InRange(rest, 0.2f, 0.3f);
        c.TapNow();
        c.Run(10);
        // At 45 degrees the rise equals the distance run: ten frames at even the slowest speed,
        // 8.4, give 1.4 blocks.
        Assert.True(rig.position.y > rest + 1f);
    }
}
