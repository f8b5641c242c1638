using BenchmarkDotNet.Attributes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Physics;

namespace Vantrel.Bench;

/// <summary>Ray casts in the middle of a short and a long course: the cost must not grow with the course.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class RaycastBench
{
    [Params(100, 10_000)]
    public int colliders;

    private Vector2 origin;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost();
        float length = PhysicsCourse.Build(colliders);
        origin = new Vector2(length * 0.5f + 0.25f, 0.5f);
        if (!Physics2D.Raycast(origin, Vector2.down, 10f)) throw new System.InvalidOperationException("course has no ground");
    }

    /// <summary>The ground probe: straight down onto the floor.</summary>
    [Benchmark]
    public float RayDown() => Physics2D.Raycast(origin, Vector2.down, 10f).distance;

    /// <summary>The portal probe: ten units ahead through open cells, up into a block row.</summary>
    [Benchmark]
    public float RayForward() => Physics2D.Raycast(origin, new Vector2(1f, 0.4f), 10f).distance;
}
