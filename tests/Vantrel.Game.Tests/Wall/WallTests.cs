/*
 * Plays short courses with an avatar running past wall pieces, portals, platforms and blocks, and
 * checks when each appears, leaves and comes back. Each test builds its course first, then adds
 * the avatar, and steps frames until a flag on the piece changes. The newpos.x of a piece is its
 * distance ahead of the avatar, negative once passed. Wall pieces leave near the avatar only after
 * EventConfig.destroywallground(true), so most wall tests raise it before running.
 */
using System;
using Vantrel.Art;
using Vantrel.Engine.Core;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Wall;

public sealed class WallTests
{
    private const float PieceY = 3f;

    /// <summary>
    /// The true argument includes inactive objects, so the alpha of a piece that is switched off
    /// can still be read.
    /// </summary>
    private static float Alpha(Component c) => c.GetComponentInChildren<SpriteRenderer>(true)!.color.a;

    // Starting pose of each kind, relative to home: offset of the local position and the scale.
    public static TheoryData<START_WALL, float, float, float> Kinds => new()
    {
        { START_WALL.START_WALL_1, 0f, 0f, 1f },
        { START_WALL.START_WALL_2, 0f, -3f, 1f },
        { START_WALL.START_WALL_3, 0f, 0f, 0f },
        { START_WALL.START_WALL_4, 3f, 0f, 1f },
        { START_WALL.START_WALL_5, 0f, 3f, 1f },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_piece_waits_in_its_pose_appears_below_fourteen_ahead_and_leaves_once_passed(START_WALL kind, float dx, float dy, float scale)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200).WallPiece(30, PieceY, kind, out WallCheck wall, distanceEnd: -2f);
        // Read before any frame runs, because the piece then moves to its starting pose and home
        // could no longer be seen.
        Vector3 home = wall.transform.localPosition;
        c.Avatar();
        EventConfig.destroywallground(true);
        c.Run(1);

        Assert.Equal(0f, Alpha(wall));
        Assert.Equal(home.x + dx, wall.transform.localPosition.x, 3);
        Assert.Equal(home.y + dy, wall.transform.localPosition.y, 3);
        Assert.Equal(scale, wall.transform.localScale.x, 3);
        // Solid although invisible: hiding a piece works through alpha and leaves the collider on.
        Assert.True(wall.GetComponent<BoxCollider2D>()!.enabled);

        float before = float.MaxValue;
        // The condition is evaluated as frames pass and keeps the last distance seen before the
        // piece reacted. Together with the distance after it, this pins the trigger to the frame
        // that crossed appearDistance.
        c.RunUntil(() => { if (!wall.checkEnter) before = wall.newpos.x; return wall.checkEnter; });
        Assert.True(before >= wall.appearDistance);
        Assert.True(wall.newpos.x < wall.appearDistance);

        c.RunUntil(() => wall.checkEnterComplete, 60);
        c.Run(1);
        Assert.Equal(1f, Alpha(wall), 3);
        Assert.Equal(home, wall.transform.localPosition);
        Assert.Equal(1f, wall.transform.localScale.x, 3);

        c.RunUntil(() => wall.checkExit, 300);
        // Given as -2, it reads -2.8 by now: the piece has lowered its own leave distance by 0.8.
        Assert.Equal(-2.8f, wall.distanceEnd, 4);
        Assert.True(wall.newpos.x < -2.8f && wall.newpos.x > -3.2f);
        // checkExit marks the start of leaving; the object is switched off later, when the leave
        // animation is done.
        c.RunUntil(() => !wall.gameObject.activeSelf, 60);
        Assert.False(wall.gameObject.activeSelf);
    }

    /// <summary>
    /// START_WALL_6 has no row in Kinds, as it has no pose to come from. It is followed until the
    /// avatar has passed it, to show that alpha stays 0 throughout while the collider still works.
    /// </summary>
    [Fact]
    public void The_unanimated_kind_stays_hidden_but_solid()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200).WallPiece(16, PieceY, START_WALL.START_WALL_6, out WallCheck wall);
        c.Avatar();
        EventConfig.destroywallground(true);
        c.RunUntil(() => wall.newpos.x < 0f);
        Assert.True(wall.gameObject.activeSelf);
        Assert.Equal(0f, Alpha(wall));
        Assert.True(wall.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void Without_leave_to_go_a_placed_piece_stays_until_it_is_far_behind()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200).WallPiece(16, PieceY, START_WALL.START_WALL_1, out WallCheck wall);
        AvatarRig rig = c.Avatar();
        // Ten units behind is well past the leave distance, so a checkExit still false shows that
        // leave is needed, not just distance.
        c.RunUntil(() => wall.newpos.x < -10f);
        Assert.True(wall.checkEnterComplete);
        Assert.False(wall.checkExit);
        Assert.Equal(1f, Alpha(wall), 3);
        float passedAt = 0f;
        c.RunUntil(() => { passedAt = rig.controller.transform.position.x; return !wall.gameObject.activeSelf; });
        // The fallback works on distance alone: the piece is switched off once the avatar is 20
        // units past it. The half unit above that allows for the last frame's step.
        Assert.InRange(passedAt - wall.transform.position.x, 20f, 20.5f);
    }

    /// <summary>
    /// An end distance of 20 lies ahead of the avatar, so the piece is already past it when it
    /// begins to appear. Leaving still waits until the piece has fully come into place.
    /// </summary>
    [Fact]
    public void A_piece_already_past_its_end_leaves_as_soon_as_it_has_appeared()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200).WallPiece(30, PieceY, START_WALL.START_WALL_1, out WallCheck wall, distanceEnd: 20f);
        c.Avatar();
        EventConfig.destroywallground(true);
        c.RunUntil(() => wall.checkEnterComplete);
        c.Run(1);
        Assert.True(wall.checkExit);
    }

    [Fact]
    public void A_death_puts_every_piece_back_hidden_and_in_its_pose_once()
    {
        using var c = new AvatarCourse();
        // The three pieces stand within the first units and the block at 40, so they have all left
        // before the avatar dies on the block.
        c.course.Ground(-5, 200)
            .WallPiece(4, PieceY, START_WALL.START_WALL_2, out WallCheck risen)
            .WallPiece(6, PieceY, START_WALL.START_WALL_4, out WallCheck slid)
            .AppearingPortal(5, up: true, out PortalCheck portal, fromY: 4f, toY: 6f)
            .Block(40, 0, 1, 3);
        AvatarRig rig = c.Avatar();
        EventConfig.destroywallground(true);
        // The reset proves nothing unless the pieces are really gone first, hence this wait for
        // all three.
        c.RunUntil(() => !risen.gameObject.activeSelf && !slid.gameObject.activeSelf && portal.destroyed);
        int resets = 0;
        // As the level controller does on a retry: the run is no longer over.
        EventConfig.DestroyPlayer += _ =>
        {
            resets++;
            rig.run.gameover = false;
        };
        c.RunUntilDead(rig);
        c.RunUntil(() => resets > 0, 600);
        c.Run(1);

        Assert.True(risen.gameObject.activeSelf && slid.gameObject.activeSelf && portal.gameObject.activeSelf);
        Assert.Equal(0f, Alpha(risen));
        Assert.Equal(0f, Alpha(slid));
        Assert.Equal(0f, Alpha(portal));
        // Each piece is back in the pose of its kind, measured from where it woke: three below for
        // START_WALL_2, three to the right for START_WALL_4.
        Assert.Equal(risen.awakePos_y - 3f, risen.transform.localPosition.y, 3);
        Assert.Equal(slid.awakePos_x + 3f, slid.transform.localPosition.x, 3);
        Assert.False(risen.checkEnter || risen.checkExit || risen.destroyWallground || portal.destroyed);
        // Unchanged by the reset; taking another 0.8 off on each attempt would make pieces leave
        // later and later.
        Assert.Equal(-2.8f, risen.distanceEnd, 4);

        // The avatar still stands where it died, far past them: they wait for the next attempt.
        c.Run(30);
        Assert.True(risen.gameObject.activeSelf && slid.gameObject.activeSelf);
        Assert.Equal(0f, Alpha(risen));

        // A second signal of the same death leaves the course as it is.
        risen.DestroyWall();
        EventConfig.destroyplayer(true);
        Assert.False(risen.gameObject.activeSelf);
    }

    [Fact]
    public void A_reset_during_a_leave_is_not_undone_by_the_old_tween()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200).WallPiece(10, PieceY, START_WALL.START_WALL_3, out WallCheck wall);
        c.Avatar();
        EventConfig.destroywallground(true);
        // Stops as the leave begins, so its tween is still running when the reset comes.
        c.RunUntil(() => wall.checkExit);
        c.course.walls.RestWallGround();
        EventConfig.lateDestroy(true);
        // Long enough for the piece to come fully into place, and for a leave tween that was still
        // alive to shrink or hide it.
        c.RunSeconds(0.7f);
        // It comes into place again and, with leaving not yet allowed, stays.
        Assert.True(wall.gameObject.activeSelf);
        Assert.True(wall.checkEnterComplete && !wall.checkExit);
        Assert.Equal(1f, Alpha(wall), 3);
        Assert.Equal(1f, wall.transform.localScale.x, 3);
    }

    [Fact]
    public void A_portal_fades_in_ahead_and_out_behind_and_comes_back_after_a_reset()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200).AppearingPortal(30, up: true, out PortalCheck portal, fromY: 4f, toY: 6f);
        c.Avatar();
        c.Run(1);
        Assert.Equal(0f, Alpha(portal));

        float before = float.MaxValue;
        c.RunUntil(() => { if (!portal.checkEnter) before = portal.newpos.x; return portal.checkEnter; });
        Assert.True(before >= portal.appearDistance && portal.newpos.x < portal.appearDistance);
        // Caught partway through the fade, which shows that the portal does not simply switch on.
        c.RunSeconds(0.15f);
        Assert.InRange(Alpha(portal), 0.2f, 0.8f);
        c.RunUntil(() => portal.checkEnterComplete, 60);
        Assert.Equal(1f, Alpha(portal), 3);

        c.RunUntil(() => portal.checkExit, 300);
        Assert.True(portal.newpos.x < portal.distanceEnd);
        c.RunUntil(() => portal.destroyed, 60);
        Assert.False(portal.gameObject.activeSelf);
        // The flag is cleared when leaving ends, and destroyed takes over as the mark of a portal
        // that is gone.
        Assert.False(portal.checkExit);

        c.course.walls.RestWallGround();
        Assert.True(portal.gameObject.activeSelf);
        Assert.Equal(0f, Alpha(portal));
        c.Run(1);
        // Already past: it appears again and leaves straight after.
        Assert.True(portal.checkEnter);
        c.RunUntil(() => portal.destroyed, 60);
        Assert.True(portal.destroyed);
    }

    [Theory]
    [InlineData(PortalWall.portal_2)]
    [InlineData(PortalWall.portal_5)]
    public void Other_portal_kinds_are_never_seen(PortalWall kind)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200).AppearingPortal(10, up: true, out PortalCheck portal, kind, fromY: 4f, toY: 6f);
        c.Avatar();
        float brightest = 0f;
        // Keeps the highest alpha seen over the whole approach and pass, so even a flash of one
        // frame would fail the test.
        c.RunUntil(() => { brightest = MathF.Max(brightest, Alpha(portal)); return portal.newpos.x < -10f; });
        Assert.Equal(0f, brightest);
        Assert.True(portal.gameObject.activeSelf);
    }

    [Fact]
    public void Platforms_stay_off_until_near_then_stay_on_after_the_checker_leaves()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 200).Platforms(30, 12f, -3f, out CheckFlatform check, new Rect(30, 3, 2, 1), new Rect(33, 4, 2, 1));
        AvatarRig rig = c.Avatar();
        // Taken now, because the checker that holds the array is destroyed later while the
        // platforms must live on.
        GameObject[] platforms = check.flatform;
        c.Run(1);
        Assert.All(platforms, p => Assert.False(p.activeSelf));

        float at = 0f;
        c.RunUntil(() => { at = rig.controller.transform.position.x; return platforms[0].activeSelf; });
        // Switched on at 12 units ahead, with half a unit allowed for the step of a frame; the
        // checker goes once the avatar is 3 units past, matching the -3 given above.
        Assert.InRange(30f - at, 11.5f, 12f);
        Assert.All(platforms, p => Assert.True(p.activeSelf));

        c.RunUntil(() => !check.Alive());
        Assert.InRange(rig.controller.transform.position.x - 30f, 3f, 3.5f);
        c.Run(5);
        Assert.All(platforms, p => Assert.True(p.activeSelf));
    }

    /// <summary>
    /// A shown value of -1 means that the square keeps the block sprite it was built with, as it
    /// does for the indexes 5, 19 and -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, -1)]
    [InlineData(19, -1)]
    [InlineData(-1, -1)]
    public void A_square_shows_its_listed_sprite_or_keeps_its_own(int index, int shown)
    {
        using var c = new AvatarCourse();
        c.course.SquareBlock(0, 0, index, out Square square);
        c.Run(1);
        Sprite expected = SpriteAtlas.Get(shown < 0 ? CourseLooks.Block : CourseLooks.Squares[shown]);
        Assert.Same(expected, square.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void A_breakable_block_vanishes_at_the_avatar_only()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 60).BreakableBlock(6, 0, out SquareDestroy avatars).BreakableBlock(-3, 0, out SquareDestroy crates);
        var crate = new GameObject("Crate");
        // Placed over the second block, which therefore has a body with a collider touching it
        // from the start, just not the avatar's.
        crate.transform.position = new Vector3(-2.5f, 0.5f, 0f);
        crate.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        crate.AddComponent<BoxCollider2D>();
        c.Avatar();
        // Time enough for the avatar to reach the block at 6, while the one at -3 lies behind its
        // run.
        c.RunSeconds(1.5f);
        Assert.False(avatars.gameObject.activeSelf);
        Assert.True(crates.gameObject.activeSelf);
    }
}
