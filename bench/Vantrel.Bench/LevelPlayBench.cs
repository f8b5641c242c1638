using BenchmarkDotNet.Attributes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Levels;

namespace Vantrel.Bench;

/// <summary>
/// One second of play (60 frames) in a level built from a file, for a short course and a long one:
/// what a frame costs must not grow with the length of the level. The cube runs under blocks hung
/// overhead, so nothing kills it, and goes back to the start before the course runs out.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelPlayBench
{
    [Params(100, 5000)]
    public int blocks;

    private HeadlessHost host = null!;
    private Transform avatar = null!;
    private float length;

    [GlobalSetup]
    public void Setup()
    {
        BenchSetup.Quiet();
        BenchSetup.FreshWorld();
        host = new HeadlessHost(rethrowHookExceptions: false);
        LevelFile level = LevelLoader.Parse(GeneratedLevel.Blocks(blocks), "bench.txt").level!;
        length = level.length;
        LevelLoader.Build(level);
        host.RunFrames(120);
        avatar = GameManager.Instance.playerCtrl!.transform;
        if (GameManager.Instance.playerRun!.gameover) throw new System.InvalidOperationException("the benchmark course must not kill the avatar");
    }

    [Benchmark]
    public void OneSecondOfPlay()
    {
        Vector3 p = avatar.position;
        if (p.x > length - 30f) avatar.position = new Vector3(5f, p.y, p.z);
        host.RunFrames(60);
        if (GameManager.Instance.playerRun!.gameover) throw new System.InvalidOperationException("the avatar died: the benchmark would time empty frames");
    }
}
