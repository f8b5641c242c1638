using BenchmarkDotNet.Attributes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;

namespace Vantrel.Bench;

/// <summary>
/// CPU side of a rendered frame: sort, cull, build quads for 2,000 sprites and lay out a full UI,
/// issued to a backend that keeps the quads instead of calling GL. The headless case shows what
/// drawing costs when there is no window.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RenderFrameBench
{
    private HeadlessHost host = null!;
    private RecordingRenderBackend backend = null!;
    private Sprite icon = null!;

    [GlobalSetup(Targets = [nameof(SpritesAndUi), nameof(SpritesMirrored)])]
    public void Setup()
    {
        host = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        RenderScene.Build();
        icon = SpriteAtlas.Get("bench0");
        backend = new RecordingRenderBackend { keepText = false };
        RenderSystem.UseBackend(backend);
        for (int i = 0; i < 5; i++)
        {
            RenderScene.FillUi(icon);
            RenderSystem.instance.DrawFrame(backend, 1920, 1080);
        }
    }

    [Benchmark(Baseline = true)]
    public int SpritesAndUi()
    {
        RenderScene.FillUi(icon);
        RenderSystem.instance.DrawFrame(backend, 1920, 1080);
        return backend.quads.Count;
    }

    [Benchmark]
    public int SpritesMirrored()
    {
        Camera.main!.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        RenderScene.FillUi(icon);
        RenderSystem.instance.DrawFrame(backend, 1920, 1080);
        Camera.main!.transform.localEulerAngles = Vector3.zero;
        return backend.quads.Count;
    }

    [GlobalSetup(Target = nameof(HeadlessRender))]
    public void HeadlessSetup()
    {
        host = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        RenderScene.Build();
        icon = SpriteAtlas.Get("bench0");
    }

    /// <summary>The same scene and UI with no window: the render step draws nothing.</summary>
    [Benchmark]
    public void HeadlessRender()
    {
        RenderScene.FillUi(icon);
        RenderSystem.instance.Render();
    }
}
