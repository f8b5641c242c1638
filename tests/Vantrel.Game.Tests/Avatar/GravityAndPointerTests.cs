/*
 * Drives a headless avatar through small built courses to check what reverses its gravity and what
 * holds it in the air. A test lays out a course, creates the avatar, then advances frame by frame
 * with Run or RunUntil, which stops at the first frame its condition holds. Gravity is read from
 * player.islandG, true meaning the avatar falls towards the ceiling, and a running pointer hold
 * from player.rotationPointer. Presses come from TapNow, so a tap has to follow the wait that
 * shows the ring is within reach. Frame counts are sixtieths of a second.
 */
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Avatar;

public class GravityAndPointerTests
{
    /// <summary>
    /// These numbers are passed to c.Avatar as the form, so they must agree with the game's own
    /// form numbering.
    /// </summary>
    private const int Cube = 0, Ball = 2, Robot = 4;

    [Theory]
    [InlineData(Cube, RingColour.Green)]
    [InlineData(Cube, RingColour.Cyan)]
    [InlineData(Ball, RingColour.Green)]
    [InlineData(Ball, RingColour.Cyan)]
    [InlineData(Robot, RingColour.Green)]
    [InlineData(Robot, RingColour.Cyan)]
    public void Green_and_cyan_rings_flip_gravity_when_taken(int form, RingColour colour)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80).Ceiling(-5, 80, 9f).Ring(1.5f, 3.9f, colour);
        AvatarRig rig = c.Avatar(y: 3.5f, form: form);
        // A ring acts only on a press made while it is armed, so the tap waits for jumpRing. The
        // avatar starts at 3.5, beside a ring centred at 3.9, and has 30 frames to reach it.
        c.RunUntil(() => rig.player.jumpRing, 30);
        c.TapNow();
        c.Run(60);
        Assert.True(rig.player.islandG);
        AvatarCourse.AssertGrounded(rig);
        Assert.True(rig.position.y > 8f, "it did not end on the ceiling");
    }

    [Theory]
    [InlineData(Cube)]
    [InlineData(Ball)]
    [InlineData(Robot)]
    public void A_cyan_pad_flips_gravity_at_the_touch(int form)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80).Ceiling(-5, 80, 6f).Pad(3, PadColour.Cyan);
        AvatarRig rig = c.Avatar(form: form);
        c.RunUntil(() => rig.player.islandG, 60);
        // Read in the very frame the flip shows: this fails only if a pad is still armed but its
        // cyan flag is already gone.
        Assert.True(rig.player.jumpPadsCyan || !rig.player.jumpPads, "flipped before any step consumed the pad");
        c.Run(60);
        Assert.True(rig.player.islandG);
        Assert.True(rig.position.y > 5f, "it did not end on the ceiling");
    }

    [Fact]
    public void Gravity_portals_set_the_direction_whatever_it_was()
    {
        using var c = new AvatarCourse();
        // The checks at x 12, 16 and 26 each fall after one portal and before the next: up sets
        // the flag, a second up leaves it set, down clears it.
        c.course.Ground(-5, 80).Ceiling(-5, 80, 6f).GravityPortal(3, up: true).GravityPortal(13, up: true).GravityPortal(23, up: false);
        AvatarRig rig = c.Avatar();
        c.RunUntil(() => rig.root.transform.position.x > 12f, 120);
        Assert.True(rig.player.islandG);
        c.RunUntil(() => rig.root.transform.position.x > 16f, 120);
        Assert.True(rig.player.islandG, "a second up portal must not toggle");
        c.RunUntil(() => rig.root.transform.position.x > 26f, 120);
        Assert.False(rig.player.islandG);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pointer_holds_the_avatar_in_the_air_for_a_second_and_magenta_then_flips(bool magenta)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80).Ceiling(-5, 80, 7f).Pointer(3.5f, 2f, magenta);
        AvatarRig rig = c.Avatar();
        c.Run(3);
        c.TapNow();
        c.RunUntil(() => rig.player.rotationPointer, 60);
        // The touch is frame 0 and the hold lasts 60 frames, so 58 recorded frames stay inside it.
        // The 4 frames run afterwards reach frame 62, when it must be over.
        Track held = c.Record(rig, 58);
        Assert.True(held.Max() - held.Min() < 1e-4f, "the avatar moved vertically during the hold");
        Assert.True(held.start > 1f, "the hold should catch the cube in mid-air");
        c.Run(4);
        Assert.False(rig.player.rotationPointer);
        Assert.Equal(magenta, rig.player.islandG);
        // Both outcomes are measured from the height at release: 30 frames later the last height
        // must be more than half a block above it with magenta, or below it with green.
        Track after = c.Record(rig, 30);
        if (magenta) Assert.True(after.heights[^1] > after.start + 0.5f, "a magenta pointer should send it up");
        else Assert.True(after.heights[^1] < after.start - 0.5f, "a green pointer should let it fall");
    }

    // The hold ends in the first frame a second (60 frames) after the touch's frame, neither
    // sooner nor later, and a magenta pointer flips gravity in that same frame.
    [Theory]
    [InlineData(false, "hold 0, let go 60")]
    [InlineData(true, "hold 0, let go 60, flip 60")]
    public void A_pointer_lets_go_exactly_a_second_after_the_frame_of_its_touch(bool magenta, string expected)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80).Ceiling(-5, 80, 7f).Pointer(3.5f, 2f, magenta);
        AvatarRig rig = c.Avatar();
        c.Run(3);
        c.TapNow();
        c.RunUntil(() => rig.player.rotationPointer, 60);
        var seen = new List<string> { "hold 0" };
        bool held = true, up = rig.player.islandG;
        // Running to 120, twice the hold, means a second hold or a flip back would also be written
        // to the list and break the comparison.
        for (int f = 1; f <= 120; f++)
        {
            c.Run(1);
            // The assignment inside the condition updates held only on a change and picks the
            // label from the new value. At frame 60 with magenta both checks fire, and their order
            // here gives "let go 60, flip 60".
            if (held != rig.player.rotationPointer) seen.Add((held = rig.player.rotationPointer) ? $"hold {f}" : $"let go {f}");
            if (up != rig.player.islandG) seen.Add($"flip {f}");
            up = rig.player.islandG;
        }
        Assert.Equal(expected, string.Join(", ", seen));
    }

    [Fact]
    public void The_ball_ignores_pointers()
    {
        using var c = new AvatarCourse();
        // The pointer sits at 0.45, the height at which a ball rests on the floor, so the ball
        // rolls straight through it instead of passing above or below.
        c.course.Ground(-5, 80).Pointer(3.5f, 0.45f, magenta: true);
        AvatarRig rig = c.Avatar(form: Ball);
        c.Run(40);
        Assert.False(rig.player.rotationPointer);
        Assert.False(rig.player.islandG);
    }
}
