using BenchmarkDotNet.Attributes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;

namespace Vantrel.Bench;

/// <summary>Cost of the frame loop itself: behaviours with Update and FixedUpdate that do nothing.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameDispatchBench
{
    private sealed class Idle : Behaviour
    {
        protected override void Update() { }
        protected override void FixedUpdate() { }
    }

    [Params(100, 10_000)]
    public int behaviours;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (int i = 0; i < behaviours; i++) new GameObject("idle" + i).AddComponent<Idle>();
        host.RunFrames(10);
    }

    /// <summary>One 1/60 s frame: one fixed step and one update per behaviour.</summary>
    [Benchmark]
    public void Frame() => host.RunFrame();
}
