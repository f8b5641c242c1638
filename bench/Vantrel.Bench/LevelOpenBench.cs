using System.IO;
using BenchmarkDotNet.Attributes;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Vantrel.Levels;

namespace Vantrel.Bench;

/// <summary>
/// Opening a level as the player meets it: the file parsed and checked, the scene built, and its
/// first frame drawn (art painted and handed to a backend that records instead of calling GL).
/// Every call starts from a fresh world with nothing painted, so it is the first open of a process.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelOpenBench
{
    public const string Generated = "generated-5000";

    [ParamsSource(nameof(Levels))]
    public string level = "";

    /// <summary>Every shipped level, then the generated one.</summary>
    public static System.Collections.Generic.IEnumerable<string> Levels()
    {
        for (int n = 1; n <= LevelLoader.MaxLevel; n++)
            if (File.Exists(LevelCatalogue.PathOf(n))) yield return LevelCatalogue.SceneName(n);
        yield return Generated;
    }

    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        BenchSetup.Quiet();
        text = level == Generated ? GeneratedLevel.Mixed(5000) : File.ReadAllText(LevelCatalogue.PathOf(LevelCatalogue.NumberOf(level)));
    }

    /// <summary>Parse and build only: the cost before anything is drawn.</summary>
    [Benchmark]
    public int ParseAndBuild()
    {
        BenchSetup.FreshWorld();
        var host = new HeadlessHost(rethrowHookExceptions: false);
        LevelParse parse = LevelLoader.Parse(text, level + ".txt");
        LevelLoader.Build(parse.level!);
        return host.frame;
    }

    /// <summary>Parse, build and the first frame painted and drawn.</summary>
    [Benchmark(Baseline = true)]
    public int OpenToFirstFrame()
    {
        BenchSetup.FreshWorld();
        var host = new HeadlessHost(rethrowHookExceptions: false);
        Screen.SetSize(1920, 1080);
        var backend = new RecordingRenderBackend { keepText = false };
        BenchSetup.ForgetPaintedArt();
        RenderSystem.UseBackend(backend);
        LevelParse parse = LevelLoader.Parse(text, level + ".txt");
        LevelLoader.Build(parse.level!);
        host.RunFrame();
        RenderSystem.UseBackend(null);
        return backend.quads.Count;
    }
}
