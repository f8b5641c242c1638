/*
 * Casts rays and overlap queries against boxes at known places and compares the collider,
 * distance, point and normal with exact values. Apart from creating a HeadlessHost no test runs a
 * frame, so queries have to see objects as they stand at the moment of the call. Blocks are placed
 * by their lower-left corner, which makes the face a rightward ray meets equal to the x passed in.
 * Both the single cast and the list form are covered, and they must agree on the nearest hit.
 */
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Physics;
using Xunit;
using static Vantrel.Engine.Tests.Physics.PhysicsFixture;

namespace Vantrel.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The two rows swap the places of trigger and solid while the nearest face stays at x = 3, so
    /// distance, point and normal are the same and just the name changes.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, "trigger")]
    [InlineData(5f, 3f, "solid")]
    public void Ray_reports_the_nearest_of_a_trigger_and_a_solid(float triggerX, float solidX, string expected)
    {
        var host = new HeadlessHost();
        Block(triggerX, 0f, name: "trigger", trigger: true);
        Block(solidX, 0f, name: "solid");

        RaycastHit2D hit = Physics2D.Raycast(new Vector2(0f, 0.5f), Vector2.right, 10f, Physics2D.AllLayers);
        // The hit converts to bool, which is how a miss is told from a hit before its collider is
        // read.
        Assert.True(hit);
        Assert.Equal(expected, hit.collider!.name);
        Assert.Equal(3f, hit.distance);
        Assert.Equal(new Vector2(3f, 0.5f), hit.point);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);
        Assert.Same(hit.collider.transform, hit.transform);
    }

    /// <summary>
    /// The ray's length is inclusive. The floor spans y = -5 to -4, so its top face is exactly 4
    /// below the origin, and a length of 3.9999 falls short.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]           // exactly the ray's length
    [InlineData(3.9999f, false)]     // just short of the face
    public void Hit_at_exactly_the_length_counts_and_just_past_it_does_not(float length, bool hits)
    {
        var host = new HeadlessHost();
        Block(-0.5f, -5f, name: "floor"); // top face 4 below the origin
        Assert.Equal(hits, (bool)Physics2D.Raycast(new Vector2(0f, 0f), Vector2.down, length));
    }

    [Fact]
    public void Ray_from_inside_a_box_hits_it_at_distance_zero()
    {
        var host = new HeadlessHost();
        Block(0f, 0f, 2f, 2f, name: "box");
        Block(5f, 0f, name: "beyond");
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(1f, 1f), Vector2.right, 10f);
        Assert.Equal("box", hit.collider!.name);
        Assert.Equal(0f, hit.distance);
        // With the origin inside the box there is no face to enter through, so the hit point is
        // the origin itself and the normal points back against the ray.
        Assert.Equal(new Vector2(1f, 1f), hit.point);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);
    }

    [Fact]
    public void Layer_masks_exclude_what_they_should()
    {
        var host = new HeadlessHost();
        // Names the layer before GetMask is asked for it, so that "Portal" resolves to the bit of
        // layer 8.
        Tags.SetLayerName(8, "Portal");
        Block(2f, 0f, name: "portal", trigger: true, layer: 8);
        Block(4f, 0f, name: "wall");
        // The closest block of all, at x = 1. It is found only when a mask asks for layer 2
        // explicitly, so a default mask that let it in would show at once.
        Block(1f, 0f, name: "ignored", layer: 2);
        var origin = new Vector2(0f, 0.5f);

        Assert.Equal("portal", Physics2D.Raycast(origin, Vector2.right).collider!.name); // default skips "Ignore Raycast"
        Assert.Equal("wall", Physics2D.Raycast(origin, Vector2.right, 10f, ~LayerMask.GetMask("Portal") & Physics2D.DefaultRaycastLayers).collider!.name);
        Assert.Equal("portal", Physics2D.Raycast(origin, Vector2.right, 10f, LayerMask.GetMask("Portal")).collider!.name);
        Assert.Equal("ignored", Physics2D.Raycast(origin, Vector2.right, 10f, 1 << 2).collider!.name);
        // No block is on layer 9, so the ray passes all three and reports nothing.
        Assert.False(Physics2D.Raycast(origin, Vector2.right, 10f, 1 << 9));
    }

    [Fact]
    public void Rays_cross_empty_cells_in_either_direction_and_along_cell_borders()
    {
        var host = new HeadlessHost();
        Block(37f, 0f, name: "far");
        Block(-31f, 0f, name: "behind");
        Block(4f, -3f, name: "below"); // spans x 4..5: a vertical ray at x = 4 runs along a cell border

        Assert.Equal(36f, Physics2D.Raycast(new Vector2(1f, 0.5f), Vector2.right).distance);
        // This block spans x = -31 to -30, and a ray going left meets its right face: from 1 to
        // -30 is 31.
        Assert.Equal(31f, Physics2D.Raycast(new Vector2(1f, 0.5f), Vector2.left).distance);
        Assert.Equal("below", Physics2D.Raycast(new Vector2(4f, 0f), Vector2.down, 5f).collider!.name);
        // Falling half a unit per unit of x, the ray drops 3.5 over the 7 units to x = 37 and
        // meets the block at its lower-left corner (37, 0). Touching a corner counts as a hit.
        Assert.Equal("far", Physics2D.Raycast(new Vector2(30f, 3.5f), new Vector2(1f, -0.5f)).collider!.name);
    }

    [Fact]
    public void Moved_colliders_are_found_where_they_are_now()
    {
        var host = new HeadlessHost();
        BoxCollider2D block = Block(3f, 0f, name: "block");
        var parent = new GameObject("parent");
        // Passing true keeps the block's world position, so it still starts at x = 3 and the later
        // move of 50 puts it at 53.
        block.transform.SetParent(parent.transform, true);

        parent.transform.position = new Vector3(50f, 0f, 0f); // the parent's move carries the block
        // Nothing may remain at the old place: the 10-unit ray crosses x = 3 to 4 and has to miss.
        Assert.False(Physics2D.Raycast(new Vector2(0f, 0.5f), Vector2.right, 10f));
        Assert.Equal(53f, Physics2D.Raycast(new Vector2(0f, 0.5f), Vector2.right).distance);
        Assert.Same(block, Physics2D.OverlapPoint(new Vector2(53.5f, 0.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3.5f, 0.5f)));
        // The query box spans x = 52.75 to 53.25 and so covers just the block's left part; partial
        // overlap is enough.
        Assert.Same(block, Physics2D.OverlapBox(new Vector2(53f, 0.5f), new Vector2(0.5f, 0.5f)));

        // Disabling takes the collider out of queries immediately, without a frame in between.
        block.enabled = false;
        Assert.False(Physics2D.Raycast(new Vector2(0f, 0.5f), Vector2.right));
    }

    [Theory]
    [InlineData(1f, 0f)]   // to the right
    [InlineData(-1f, 30f)] // to the left, from the far side, across empty cells
    public void RaycastAll_lists_every_collider_on_the_mask_nearest_first_and_ties_in_creation_order(float dirX, float originX)
    {
        var host = new HeadlessHost();
        // In creation order: two boxes sharing one span, one nearer, one on another layer, one out of reach.
        float Near(float d) => dirX > 0f ? originX + d : originX - d - 1f;
        // Near turns a distance from the origin into a lower-left corner. For a leftward ray it
        // subtracts the block's width as well: from 30 with d = 4 the corner is 25, so the facing
        // side is at 26, which is 4 away.
        Block(Near(4f), 0f, name: "tie A", trigger: true);
        Block(Near(4f), 0f, h: 3f, name: "tie B");
        Block(Near(1f), 0f, name: "near", trigger: true);
        Block(Near(2f), 0f, name: "other layer", layer: 9);
        Block(Near(12f), 0f, name: "too far");
        // Starts with a stale entry, so the count below is right only if the call clears the list
        // before filling it.
        var hits = new System.Collections.Generic.List<RaycastHit2D> { default };

        Physics2D.RaycastAll(new Vector2(originX, 0.5f), new Vector2(dirX, 0f), 10f, ~(1 << 9), hits);

        Assert.Equal(["near", "tie A", "tie B"], hits.ConvertAll(h => h.collider!.name));
        Assert.Equal([1f, 4f, 4f], hits.ConvertAll(h => h.distance));
        // The fraction is the distance divided by the ray's length of 10, so 4 becomes 0.4.
        Assert.Equal([0.1f, 0.4f, 0.4f], hits.ConvertAll(h => h.fraction));
        // The nearest of the list is what the single cast reports.
        Assert.Same(hits[0].collider, Physics2D.Raycast(new Vector2(originX, 0.5f), new Vector2(dirX, 0f), 10f, ~(1 << 9)).collider);
    }

    [Fact]
    public void RaycastAll_from_inside_boxes_meets_each_at_distance_zero_and_a_miss_leaves_the_list_empty()
    {
        var host = new HeadlessHost();
        Block(0f, 0f, 2f, 2f, name: "first");
        // Narrower and taller than "first", but both contain the point (1, 1). At equal distance
        // zero, creation order decides.
        Block(0.5f, 0f, 1f, 6f, name: "second");
        var hits = new System.Collections.Generic.List<RaycastHit2D>();

        Physics2D.RaycastAll(new Vector2(1f, 1f), Vector2.up, 0.5f, Physics2D.AllLayers, hits);
        Assert.Equal(["first", "second"], hits.ConvertAll(h => h.collider!.name));
        Assert.All(hits, h => Assert.Equal(0f, h.distance));

        // A zero direction yields no hits even though the origin is inside both boxes, and the two
        // hits from the call before are cleared.
        Physics2D.RaycastAll(new Vector2(1f, 1f), Vector2.zero, 5f, Physics2D.AllLayers, hits);
        Assert.Empty(hits);
        Physics2D.RaycastAll(new Vector2(10f, 1f), Vector2.right, 5f, Physics2D.AllLayers, hits);
        Assert.Empty(hits);
    }
}
