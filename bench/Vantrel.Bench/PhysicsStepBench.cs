using BenchmarkDotNet.Attributes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Physics;

namespace Vantrel.Bench;

/// <summary>
/// One physics step with one dynamic body carried along the ground at 19.2 units/s, in a short
/// and a long course: the cost must not grow with the course, and the step must not allocate.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBench
{
    private const float Step = 1f / 60f;

    [Params(100, 10_000)]
    public int colliders;

    private Transform root = null!;
    private Rigidbody2D body = null!;
    private float start, end;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost();
        float length = PhysicsCourse.Build(colliders);
        start = length * 0.5f - 10f;
        end = length * 0.5f + 10f;
        if (start < 1f) { start = 1f; end = length - 2f; }
        var rootGo = new GameObject("root");
        root = rootGo.transform;
        root.position = new Vector3(start, 0f, 0f);
        var motion = new GameObject("Player");
        motion.transform.SetParent(root, false);
        motion.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        body = motion.AddComponent<Rigidbody2D>();
        motion.AddComponent<BoxCollider2D>();
        for (int i = 0; i < 600; i++) StepOnce(); // warm pools, contacts and dictionaries
    }

    [Benchmark]
    public void PhysicsStep() => StepOnce();

    private void StepOnce()
    {
        Vector3 p = root.position;
        // Back to the start of the stretch when it runs out, as a teleport (no sweep).
        if (p.x >= end)
        {
            root.position = new Vector3(start, 0f, 0f);
            body.position = new Vector2(start, 0.5f);
        }
        else
        {
            root.position = new Vector3(p.x + 19.2f * Step, 0f, 0f);
        }
        PhysicsWorld.Step(Step);
    }
}
