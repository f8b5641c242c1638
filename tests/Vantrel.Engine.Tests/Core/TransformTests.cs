/*
 * Checks the transform hierarchy: how world and local values are worked out from each other, how
 * angles are normalised, and how objects are reparented and found by path. Each test builds a
 * small tree of objects, sets values on one side and reads them back on the other. Results that
 * pass through rotation maths are compared with a tolerance by Near and AngleGap, the rest
 * exactly.
 */
using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Xunit;

namespace Vantrel.Engine.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// DeltaAngle takes the shorter way round, so 359.9999 and 0 count as almost equal, where plain
    /// subtraction would give nearly 360.
    /// </summary>
    private static float AngleGap(float a, float b) => MathF.Abs(Mathf.DeltaAngle(a, b));

    [Fact]
    public void ChildWorldValuesFollowParentMoveTurnAndScale()
    {
        // Built only for its effect: it sets up a fresh world for the objects made below, so it
        // must come first.
        _ = new HeadlessHost();
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(1, 0, 0);
        parent.position = new Vector3(10, 5, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        // Scale, then turn, then move: (1,0,0) doubles to (2,0,0), a 90 degree turn about z makes
        // it (0,2,0), and adding (10,5,0) gives (10,7,0).
        Near(new Vector3(10, 7, 0), child.position);
        Assert.True(AngleGap(90f, child.eulerAngles.z) < 1e-3f);
        Near(new Vector3(2, 2, 1), child.lossyScale);

        // This is the parent's own position, so the local offset must come out as zero.
        child.position = new Vector3(10, 5, 0);
        Near(Vector3.zero, child.localPosition);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementWhenAsked()
    {
        _ = new HeadlessHost();
        var a = new GameObject("a").transform;
        a.position = new Vector3(3, 4, 0);
        a.localEulerAngles = new Vector3(0, 0, 30);
        var b = new GameObject("b").transform;
        b.position = new Vector3(-2, 1, 0);
        b.localEulerAngles = new Vector3(0, 0, 45);
        a.SetParent(b, worldPositionStays: true);
        Near(new Vector3(3, 4, 0), a.position);
        // To keep 30 degrees in the world under a parent turned by 45, the local angle has to
        // become -15.
        Assert.True(AngleGap(30f, a.eulerAngles.z) < 1e-3f);
        a.SetParent(null, worldPositionStays: false);
        Assert.Null(a.parent);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(30f, 60f, 90f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(0f, 180f, 90f)]
    public void EulerAnglesSurviveAWorldRoundTrip(float x, float y, float z)
    {
        _ = new HeadlessHost();
        var parent = new GameObject("p").transform;
        // A parent turned on three axes forces the setter to undo a real rotation instead of
        // copying the angles through.
        parent.localEulerAngles = new Vector3(10f, 20f, 30f);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.eulerAngles = new Vector3(x, y, z);
        // The same rotation may come back with different angles; compare what it does to the axes.
        var reference = new GameObject("r").transform;
        reference.eulerAngles = new Vector3(x, y, z);
        // Matching right and up axes settle the whole rotation, as the third axis is perpendicular
        // to both.
        Near(reference.right, child.right, 1e-3f);
        Near(reference.up, child.up, 1e-3f);
    }

    [Fact]
    public void LocalAnglesReadBackExactlyAsSetAndNormalised()
    {
        _ = new HeadlessHost();
        var t = new GameObject("t").transform;
        t.localEulerAngles = new Vector3(0, 0, -90);
        // Angles wrap into 0 to 360: -90 reads as 270, adding 180 gives 450 and so 90, and 720
        // becomes 0. With no parent, world and local angles agree.
        Assert.Equal(270f, t.localEulerAngles.z);
        t.Rotate(0, 0, 180);
        Assert.Equal(90f, t.eulerAngles.z);
        t.localEulerAngles = new Vector3(0, 0, 720);
        Assert.Equal(0f, t.eulerAngles.z);
    }

    [Fact]
    public void FindWalksPathsAndTheHierarchyRejectsCycles()
    {
        _ = new HeadlessHost();
        var root = new GameObject("Root").transform;
        var holder = new GameObject("Holder").transform;
        var player = new GameObject("Player").transform;
        holder.SetParent(root);
        player.SetParent(holder);
        Assert.Same(player, root.Find("Holder/Player"));
        Assert.Null(root.Find("Holder/Nobody"));
        Assert.Same(root, player.root);
        // Player already sits below root through Holder, so this would close a loop, and walking
        // up to the root would never end.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(player));
    }
}
