/*
 * Exercises the forms that answer a press differently from the cube, on flat ground and, for the
 * ball and the spider, under a ceiling at Top. Corridor builds that course and lets the avatar
 * settle, after which a test scripts a tap or a hold and runs frames. A flip shows in two ways:
 * player.islandG turns true, and the avatar comes to rest just below the ceiling. Both are
 * checked, since the flag is already set while the avatar is still crossing.
 */
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;
using Xunit.Abstractions;

namespace Vantrel.Game.Tests.Avatar;

/// <summary>The ball, UFO, robot and spider.</summary>
public class FlipFormTests(ITestOutputHelper output)
{
    /// <summary>
    /// The form numbers that Avatar and Body take; they must stay in step with the forms' numbering
    /// there.
    /// </summary>
    private const int Ball = 2, Ufo = 3, Robot = 4, Spider = 5;
    /// <summary>
    /// Height of the ceiling's underside. An avatar resting against it has its centre 0.45 lower,
    /// at 3.55, which is what the ranges from Top - 0.46 to Top - 0.44 test.
    /// </summary>
    private const float Top = 4f;

    private static AvatarCourse Corridor(int form, out AvatarRig rig)
    {
        var c = new AvatarCourse();
        c.course.Ground(-5, 120).Ceiling(-5, 120, Top);
        rig = c.Avatar(form: form);
        c.Run(5);
        return c;
    }

    [Fact]
    public void The_ball_flips_to_the_ceiling_on_a_press_on_the_ground_but_not_in_the_air()
    {
        using AvatarCourse c = Corridor(Ball, out AvatarRig rig);
        c.TapNow();
        c.Run(4);
        Assert.True(rig.player.islandG);
        // A second press while crossing: ignored, and too early for the buffer to keep it.
        c.TapNow();
        c.Run(60);
        Assert.True(rig.player.islandG, "the ball flipped in the air");
        AvatarCourse.AssertGrounded(rig);
        Assert.InRange(rig.position.y, Top - 0.46f, Top - 0.44f);
    }

    [Fact]
    public void Holding_the_button_does_not_flip_the_ball_again()
    {
        using AvatarCourse c = Corridor(Ball, out AvatarRig rig);
        // 90 frames are 1.5 s, long enough to cross and then rest on the ceiling with the button
        // still down; a ball that answered a held button would have left it again.
        c.HoldFrom(c.Now, c.Now + 90);
        c.Run(90);
        Assert.True(rig.player.islandG);
        Assert.InRange(rig.position.y, Top - 0.46f, Top - 0.44f);
    }

    [Fact]
    public void The_ufo_jumps_on_every_press_in_the_air_as_well()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 120);
        AvatarRig rig = c.Avatar(form: Ufo);
        c.Run(5);
        c.TapNow();
        // Twelve frames are 0.2 s, so the second tap comes while the first hop is still in the
        // air; the start height above 0.9 confirms it.
        Track first = c.Record(rig, 12);
        c.TapNow();
        // Recording begins once the condition holds, waiting at most 3 frames for it.
        Track second = c.RecordLaunch(rig, () => rig.player.jumpUFO || rig.position.y > 0f, frames: 60, maxWait: 3);
        output.WriteLine($"UFO hop {first.Apex():0.###}, air hop from {second.start:0.###} to {second.Max():0.###}");
        Assert.InRange(second.Apex(), 1.4f, 1.6f);
        Assert.True(second.start > 0.9f, "the second hop did not start in the air");
    }

    [Fact]
    public void The_robot_jumps_again_at_each_landing_while_held()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 120);
        AvatarRig rig = c.Avatar(form: Robot);
        c.Run(5);
        int jumps = 0;
        // Counts jumps through the event raised for each one, subscribed before the hold begins so
        // that none is missed.
        EventConfig.ParticalRobot += _ => jumps++;
        c.HoldFrom(c.Now, c.Now + 120);
        Track t = c.Record(rig, 120);
        output.WriteLine($"robot: {jumps} jumps, apex {t.Apex():0.###} air {t.AirTime():0.###}");
        Assert.InRange(jumps, 4, 5);
        Assert.InRange(t.Apex(), 2.1f, 2.3f);
    }

    [Fact]
    public void The_spider_snaps_to_the_opposite_surface_on_a_press_and_stays()
    {
        using AvatarCourse c = Corridor(Spider, out AvatarRig rig);
        c.TapNow();
        SpriteRenderer look = rig.Body(Spider).GetComponent<SpriteRenderer>()!;
        c.Run(2);
        Assert.False(look.enabled, "the spider shows while crossing");
        // Adds the 2 frames already run to the wait, so the total counts from the tap. The upper
        // limit of 12 frames is 0.2 s.
        int frames = 2 + c.RunUntil(() => rig.position.y > Top - 0.46f, 30);
        output.WriteLine($"spider crossed in {frames} frames");
        Assert.InRange(frames, 2, 12);
        c.Run(60);
        Assert.True(rig.player.islandG);
        AvatarCourse.AssertGrounded(rig);
        Assert.InRange(rig.position.y, Top - 0.46f, Top - 0.44f);
        Assert.True(look.enabled, "the spider stays hidden after landing");
    }

    // Its own sprite is hidden for the whole crossing; without a stand-in the spider is simply gone
    // for those frames, on every flip.
    [Fact]
    public void A_flipping_spider_stays_in_sight_as_a_faint_copy_with_a_streak_back_to_where_it_left()
    {
        using AvatarCourse c = Corridor(Spider, out AvatarRig rig);
        Transform body = rig.Body(Spider).transform;
        SpriteRenderer look = body.GetComponent<SpriteRenderer>()!;
        SpriteRenderer ghost = body.Find("FlipGhost")!.GetComponent<SpriteRenderer>()!;
        TrailRenderer streak = body.Find("FlipStreak")!.GetComponent<TrailRenderer>()!;
        Assert.False(ghost.enabled, "the copy shows beside a spider that is in sight");
        float from = rig.position.y;
        c.TapNow();
        int hiddenFrames = 0;
        // Goes on until the spider has been hidden at least once and is in sight again. Without
        // the hiddenFrames part the loop would end on a frame before the flip starts, when the
        // sprite is still shown; 30 frames is the limit if it never returns.
        for (int f = 0; f < 30 && (hiddenFrames == 0 || !look.enabled); f++)
        {
            c.Run(1);
            if (look.enabled) continue;
            hiddenFrames++;
            Assert.True(ghost.enabled && ghost.sprite is not null, $"nothing of the spider drawn {hiddenFrames} frames into the flip");
            Assert.Equal(look.flipY, ghost.flipY);
            // With fewer than two points there is no ribbon yet whose ends could be compared.
            if (streak.positionCount < 2) continue;
            // The ribbon runs from the spider back down the way it came.
            Assert.Equal(rig.position.y, streak.GetPosition(0).y, 2);
            // The last point is the oldest. The flip goes upwards, so it must lie between the
            // height the spider left from and the height it has now.
            Vector2 tail = streak.GetPosition(streak.positionCount - 1);
            Assert.InRange(tail.y, from - 0.01f, rig.position.y);
        }
        output.WriteLine($"spider hidden for {hiddenFrames} frames, streak of {streak.positionCount} points");
        Assert.InRange(hiddenFrames, 2, 12);
        Assert.True(look.enabled, "the spider did not land");
        Assert.False(ghost.enabled, "the copy stays after landing");
        // Checks emitting and not the number of points, since points already laid may remain for a
        // while after landing.
        Assert.False(streak.emitting, "the streak keeps growing after landing");
    }

    [Fact]
    public void A_held_spider_flips_back_and_forth_between_the_surfaces()
    {
        using AvatarCourse c = Corridor(Spider, out AvatarRig rig);
        c.HoldFrom(c.Now, c.Now + 60);
        int arrivals = 0;
        // Remembers the surface reached last, so that several frames spent on one surface count as
        // a single arrival. Going up, down and up again gives 3.
        bool up = false;
        for (int i = 0; i < 60; i++)
        {
            c.Run(1);
            // A resting avatar is 0.45 from its surface, so the 0.46 limit accepts it there and
            // nowhere in mid-crossing.
            bool atTop = rig.position.y > Top - 0.46f, atBottom = rig.position.y < 0.46f;
            if (!up && atTop) { up = true; arrivals++; }
            else if (up && atBottom) { up = false; arrivals++; }
        }
        Assert.True(arrivals >= 3, $"only {arrivals} arrivals");
    }
}
