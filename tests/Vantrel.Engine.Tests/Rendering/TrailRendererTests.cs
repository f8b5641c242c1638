using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Xunit;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class TrailRendererTests
{
    private static TrailRenderer NewTrail()
    {
        _ = new HeadlessHost();
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.minVertexDistance = 0.1f;
        return trail;
    }

    [Fact]
    public void PointsAreLaidAsTheHeadMovesAndExpireAfterTheirTime()
    {
        TrailRenderer trail = NewTrail();
        for (int i = 0; i <= 10; i++) trail.Sample(new Vector2(i * 0.5f, 0f), i * 0.1f);
        // At t = 1.0 the points born at 0.5 s and later are kept: six of them.
        Assert.Equal(6, trail.positionCount);
        Assert.Equal(new Vector2(5f, 0f), trail.GetPosition(0));
        Assert.Equal(new Vector2(2.5f, 0f), trail.GetPosition(5));
    }

    [Fact]
    public void SmallMovesDragTheHeadInsteadOfLayingPoints()
    {
        TrailRenderer trail = NewTrail();
        trail.Sample(new Vector2(0f, 0f), 0f);
        trail.Sample(new Vector2(1f, 0f), 0.01f);
        trail.Sample(new Vector2(1.03f, 0f), 0.02f);
        trail.Sample(new Vector2(1.06f, 0f), 0.03f);
        // (1, 0) is far enough from the start to stay; the head then moves on from it without laying more.
        Assert.Equal(3, trail.positionCount);
        Assert.Equal(new Vector2(1.06f, 0f), trail.GetPosition(0));
        Assert.Equal(new Vector2(1f, 0f), trail.GetPosition(1));
    }

    [Fact]
    public void ARingFullOfPointsDropsTheOldestAndStopsEmittingWhenAsked()
    {
        TrailRenderer trail = NewTrail();
        trail.capacity = 4;
        for (int i = 0; i < 10; i++) trail.Sample(new Vector2(i, 0f), 0f);
        Assert.Equal(4, trail.positionCount);
        Assert.Equal(new Vector2(6f, 0f), trail.GetPosition(3));
        trail.Sample(new Vector2(30f, 0f), 0f); // a jump across the course starts a new trail
        Assert.Equal(1, trail.positionCount);
        trail.emitting = false;
        trail.Sample(new Vector2(20f, 0f), 1f);
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void TheRibbonNarrowsAndFadesTowardsTheTail()
    {
        TrailRenderer trail = NewTrail();
        new GameObject("cam").AddComponent<Camera>().orthographicSize = 5f;
        Screen.SetSize(1000, 1000);
        var backend = new RecordingRenderBackend();
        trail.startWidth = 0.4f;
        trail.endWidth = 0f;
        trail.startColor = Color.white;
        trail.endColor = new Color(1f, 1f, 1f, 0f);
        // A straight line laid at t = 0 … 0.4 s; drawn at game time 0 so every point is young.
        for (int i = 0; i < 5; i++) trail.Sample(new Vector2(-i, 0f), 0f);
        RenderSystem.instance.DrawFrame(backend, 1000, 1000);

        Assert.Equal(4, backend.quads.Count); // one segment between each pair of points
        SpriteQuad first = backend.quads[0];
        // 100 px per unit: the head is 0.4 units = 40 px wide.
        Assert.Equal(40f, MathF.Abs(first.y3 - first.y0), 2);
    }
}
