/*
 * Checks how bodies move: falling, landing, being carried by a parent, stopping at walls, passing
 * through what they should ignore and being pushed out of an overlap. Each test builds a small
 * course from the fixture, advances a HeadlessHost and compares positions with hand-computed
 * values. One frame runs one physics step of 1/60 second, and the frame counts and expected
 * numbers rest on that. Resting heights are compared without tolerance, because a body has to
 * settle exactly on the surface.
 */
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Physics;
using Xunit;
using static Vantrel.Engine.Tests.Physics.PhysicsFixture;

namespace Vantrel.Engine.Tests.Physics;

public class MotionTests
{
    /// <summary>
    /// Tells whether the body touched something in the latest physics step, by stamping each
    /// contact with the step count. The two numbers agree only if FixedUpdate runs before the
    /// contact hooks of the same step.
    /// </summary>
    private sealed class Grounded : Behaviour
    {
        /// <summary>
        /// Starts below zero so that it cannot equal a step count before the first contact.
        /// </summary>
        public int lastTouchStep = -1;
        public int steps;

        protected override void FixedUpdate() => steps++;
        protected override void OnCollisionEnter2D(Collision2D c) => lastTouchStep = steps;
        protected override void OnCollisionStay2D(Collision2D c) => lastTouchStep = steps;
    }

    [Fact]
    public void Carried_body_slides_over_a_row_of_blocks_without_snag_bounce_or_losing_contact()
    {
        var host = new HeadlessHost();
        Ground(100);
        var root = new GameObject("root");
        root.transform.position = new Vector3(0.5f, 0f, 0f);
        root.AddComponent<Carrier>();
        // Lands from a little height onto the seam between two blocks first.
        Rigidbody2D body = Body(1f, 0.8f, root.transform);
        var probe = body.gameObject.AddComponent<Grounded>();

        // Waits for the exact resting height, at most 60 frames, so that the checks below begin
        // with a landed body.
        host.RunUntil(() => body.transform.position.y == 0.5f, 60);
        // The carrier moves 19.2/60 = 0.32 units a step, so 250 frames cover 80 units and cross
        // about 80 seams. Every frame is checked, since a snag or hop could be over by the end.
        for (int frame = 0; frame < 250; frame++)
        {
            host.RunFrame();
            Vector3 p = body.transform.position;
            Assert.Equal(0.5f, p.y);
            Assert.Equal(0f, body.velocity.y);
            Assert.Equal(0.5f, body.transform.localPosition.x, 4); // carried along, never held back at a seam
            // Equality means that an Enter or Stay arrived in this very step; one step without
            // contact leaves the stamp behind.
            Assert.Equal(probe.steps, probe.lastTouchStep);
        }
        Assert.True(body.transform.position.x > 80f);
    }

    [Theory]
    [InlineData(1f, 19.2f)]
    [InlineData(0.05f, 19.2f)]   // thinner than one step of travel
    [InlineData(1f, 120f)]       // several blocks per step
    public void Carried_body_stops_flush_at_a_wall_and_never_passes_it(float wallWidth, float speed)
    {
        var host = new HeadlessHost();
        Ground(100);
        Block(40f, 0f, wallWidth, 1f, name: "wall");
        var root = new GameObject("root");
        // The parent keeps moving after the body meets the wall, so the body has to be held back
        // anew each step. At 120 units a second a step is 2 units long, far more than the thinnest
        // wall.
        root.AddComponent<Carrier>().speed = speed;
        Rigidbody2D body = Body(0.5f, 0.5f, root.transform);

        for (int frame = 0; frame < 300; frame++)
        {
            host.RunFrame();
            // Checked per frame, so a body that passes the wall and is brought back later still
            // fails.
            Assert.True(body.GetComponent<BoxCollider2D>()!.bounds.xMax <= 40f, $"passed the wall at frame {frame}");
        }
        // The wall's face is at x = 40 and the body is half a unit wide on each side, hence 39.5.
        Assert.Equal(39.5f, body.transform.position.x, 4);
        Assert.Equal(0.5f, body.transform.position.y);
    }

    [Fact]
    public void Falling_body_lands_exactly_and_gravity_scale_and_world_gravity_apply()
    {
        var host = new HeadlessHost();
        Ground(4);
        Rigidbody2D heavy = Body(0.5f, 5f, name: "heavy");
        Rigidbody2D floaty = Body(2.5f, 5f, name: "floaty");
        floaty.gravityScale = 0f;
        // Replaces the world's gravity before the first step, so that the expected fall can be
        // worked out from a round number.
        Physics2D.gravity = new Vector2(0f, -20f);

        host.RunFrames(10);
        // Ten steps of explicit Euler under −20: v = −200/60, fallen 20·(1+…+10)/3600.
        Assert.Equal(-20f * 10f / 60f, heavy.velocity.y, 3);
        // Velocity grows before the position moves, so step n falls 20·n/3600. Ten steps sum to
        // 20·55/3600, about 0.306, which leaves the body near 4.694.
        Assert.Equal(5f - 20f * 55f / 3600f, heavy.transform.position.y, 3);
        Assert.Equal(5f, floaty.transform.position.y);

        host.RunFrames(120);
        Assert.Equal(0.5f, heavy.transform.position.y);
        Assert.Equal(0f, heavy.velocity.y);
    }

    [Fact]
    public void Collider_on_a_child_belongs_to_the_body_above_and_scale_sizes_it()
    {
        var host = new HeadlessHost();
        Ground(10);
        var motion = new GameObject("motion");
        motion.transform.position = new Vector3(3f, 4f, 0f);
        motion.transform.localScale = new Vector3(2f, 2f, 1f);
        var rb = motion.AddComponent<Rigidbody2D>();
        var form = new GameObject("form");
        form.transform.SetParent(motion.transform, false);
        var box = form.AddComponent<BoxCollider2D>();
        // If rotation counted, the bounds of the 2×2 box would grow to about 2.83 and both the
        // resting height and the final rectangle would differ.
        form.transform.localEulerAngles = new Vector3(0f, 0f, 45f); // spin does not turn the box

        // Holds before any frame has run: the collider finds the body on its parent as soon as the
        // two are linked.
        Assert.Same(rb, box.attachedRigidbody);
        host.RunFrames(120);
        Assert.Equal(1f, motion.transform.position.y);   // a 2×2 box resting on y = 0
        Assert.Equal(new Rect(2f, 0f, 2f, 2f), box.bounds);
    }

    [Fact]
    public void Kinematic_bodies_move_through_solids_and_static_ones_stay()
    {
        var host = new HeadlessHost();
        Block(2f, 0f, name: "wall");
        Rigidbody2D kin = Body(0.5f, 0.5f, type: RigidbodyType2D.Kinematic);
        kin.velocity = new Vector2(6f, 0f);
        Rigidbody2D still = Body(0.5f, 3f, type: RigidbodyType2D.Static);

        host.RunFrames(60);
        // One second at 6 units a second from 0.5 gives 6.5, straight through the wall at x = 2 to
        // 3.
        Assert.Equal(6.5f, kin.transform.position.x, 3);
        // The body hangs in the air with nothing under it, so an unchanged height shows that
        // gravity does not act on a static one.
        Assert.Equal(3f, still.transform.position.y);
    }

    [Fact]
    public void Ignored_layer_pair_lets_a_body_fall_through()
    {
        var host = new HeadlessHost();
        Block(0f, -1f, 4f, 1f, name: "ground", layer: 8);
        Rigidbody2D body = Body(1f, 0.5f);
        body.gameObject.layer = 9;
        // Set as (9, 8) and read back as (8, 9): the order of the pair does not matter. Other
        // pairs, such as 8 with itself, keep colliding.
        Physics2D.IgnoreLayerCollision(9, 8);
        Assert.True(Physics2D.GetIgnoreLayerCollision(8, 9));
        Assert.False(Physics2D.GetIgnoreLayerCollision(8, 8));

        host.RunFrames(60);
        // The centre is below the ground's underside at y = -1, so the body has gone through and
        // not merely sunk in.
        Assert.True(body.transform.position.y < -1f);
    }

    [Fact]
    public void A_wall_moved_into_a_resting_body_pushes_it_out_sideways_not_through_the_floor()
    {
        var host = new HeadlessHost();
        Ground(10);
        Rigidbody2D body = Body(5f, 0.5f);
        BoxCollider2D wall = Block(7f, 0f, name: "wall");
        host.RunFrames(5);

        wall.transform.position = new Vector3(5.8f, 0.5f, 0f); // overlaps the body by 0.3 from the right
        host.RunFrames(2);
        // The moved wall is centred at 5.8, which puts its left face at 5.3, and the body's centre
        // must end half a unit left of that. Sideways is also the short way out, as wall and body
        // overlap over their full height.
        Assert.Equal(4.8f, body.transform.position.x, 4);
        Assert.Equal(0.5f, body.transform.position.y);
    }
}
