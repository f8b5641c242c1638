using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Physics;
using Xunit;
using static Vantrel.Engine.Tests.Physics.PhysicsFixture;

namespace Vantrel.Engine.Tests.Physics;

public class RaycastTests
{
    [Theory]
    [InlineData(3f, 5f, "trigger")]
    [InlineData(5f, 3f, "solid")]
    public void Ray_reports_the_nearest_of_a_trigger_and_a_solid(float triggerX, float solidX, string expected)
    {
        var host = new HeadlessHost();
        Block(triggerX, 0f, name: "trigger", trigger: true);
        Block(solidX, 0f, name: "solid");

        RaycastHit2D hit = Physics2D.Raycast(new Vector2(0f, 0.5f), Vector2.right, 10f, Physics2D.AllLayers);
        Assert.True(hit);
        Assert.Equal(expected, hit.collider!.name);
        Assert.Equal(3f, hit.distance);
        Assert.Equal(new Vector2(3f, 0.5f), hit.point);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);
        Assert.Same(hit.collider.transform, hit.transform);
    }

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
        Assert.Equal(new Vector2(1f, 1f), hit.point);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);
    }

    [Fact]
    public void Layer_masks_exclude_what_they_should()
    {
        var host = new HeadlessHost();
        Tags.SetLayerName(8, "Portal");
        Block(2f, 0f, name: "portal", trigger: true, layer: 8);
        Block(4f, 0f, name: "wall");
        Block(1f, 0f, name: "ignored", layer: 2);
        var origin = new Vector2(0f, 0.5f);

        Assert.Equal("portal", Physics2D.Raycast(origin, Vector2.right).collider!.name); // default skips "Ignore Raycast"
        Assert.Equal("wall", Physics2D.Raycast(origin, Vector2.right, 10f, ~LayerMask.GetMask("Portal") & Physics2D.DefaultRaycastLayers).collider!.name);
        Assert.Equal("portal", Physics2D.Raycast(origin, Vector2.right, 10f, LayerMask.GetMask("Portal")).collider!.name);
        Assert.Equal("ignored", Physics2D.Raycast(origin, Vector2.right, 10f, 1 << 2).collider!.name);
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
        Assert.Equal(31f, Physics2D.Raycast(new Vector2(1f, 0.5f), Vector2.left).distance);
        Assert.Equal("below", Physics2D.Raycast(new Vector2(4f, 0f), Vector2.down, 5f).collider!.name);
        Assert.Equal("far", Physics2D.Raycast(new Vector2(30f, 3.5f), new Vector2(1f, -0.5f)).collider!.name);
    }

    [Fact]
    public void Moved_colliders_are_found_where_they_are_now()
    {
        var host = new HeadlessHost();
        BoxCollider2D block = Block(3f, 0f, name: "block");
        var parent = new GameObject("parent");
        block.transform.SetParent(parent.transform, true);

        parent.transform.position = new Vector3(50f, 0f, 0f); // the parent's move carries the block
        Assert.False(Physics2D.Raycast(new Vector2(0f, 0.5f), Vector2.right, 10f));
        Assert.Equal(53f, Physics2D.Raycast(new Vector2(0f, 0.5f), Vector2.right).distance);
        Assert.Same(block, Physics2D.OverlapPoint(new Vector2(53.5f, 0.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3.5f, 0.5f)));
        Assert.Same(block, Physics2D.OverlapBox(new Vector2(53f, 0.5f), new Vector2(0.5f, 0.5f)));

        block.enabled = false;
        Assert.False(Physics2D.Raycast(new Vector2(0f, 0.5f), Vector2.right));
    }
}
