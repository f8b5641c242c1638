/*
 * Run builds the shared sprite scene once, then draws it repeatedly through a FlushTimer wrapped
 * around the window's renderer, taking three timestamps per frame. The wrapper keeps the duration
 * of its latest EndFrame, which Run copies into an array beside the other two timings. Sorting and
 * printing wait until the loop is over, so neither falls inside a timed frame.
 */
using System;
using System.Diagnostics;
using Vantrel.Engine.Backends;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;

namespace Vantrel.Bench;

/// <summary>
/// Times real frames of the benchmark scene in a raylib window (needs a display, e.g. Xvfb):
/// the renderer's CPU work up to handing the batch to GL, and the whole frame including the swap.
/// </summary>
internal static class RenderWindowTiming
{
    /// <summary>
    /// Needs at least one frame, because the percentile lookups index straight into arrays of this
    /// length. With ui false the UI list is not filled here, so the sprites are timed without it.
    /// </summary>
    public static int Run(int frames = 300, bool ui = true)
    {
        _ = new HeadlessHost();
        // Run from the repository root: the bundled font lives in assets/.
        if (System.IO.Directory.Exists("assets/Fonts")) Vantrel.Engine.Platform.Application.SetAssetsPath("assets");
        // Vsync stays off because a swap that waits for the display would make the whole-frame
        // figure show the refresh interval instead of the work.
        var window = new RaylibWindow(new WindowOptions { width = 1920, height = 1080, vsync = false, title = "Vantrel render timing" });
        try
        {
            Screen.SetSize(window.width, window.height);
            RenderScene.Build();
            // This sprite is registered by RenderScene.Build, so the lookup has to come after it.
            Sprite icon = SpriteAtlas.Get("bench0");
            var backend = new FlushTimer(window.renderer);
            RenderSystem.UseBackend(backend);
            var cpu = new double[frames];
            var whole = new double[frames];
            var flush = new double[frames];
            // Starting at -30 gives thirty unrecorded frames, after which i doubles as the array
            // index.
            for (int i = -30; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                window.BeginFrame();
                if (ui) RenderScene.FillUi(icon);
                RenderSystem.instance.DrawFrame(backend, window.width, window.height);
                long drawn = Stopwatch.GetTimestamp();
                window.EndFrame();
                long end = Stopwatch.GetTimestamp();
                if (i < 0) continue; // warm-up: atlas upload, font loads, JIT
                cpu[i] = Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds;
                whole[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
                flush[i] = backend.lastFlushMs;
            }
            // Each array is sorted on its own, so equal indices no longer mean the same frame and
            // the printed medians need not add up. With 300 frames the median is read at index 150
            // and p90 at index 270.
            Array.Sort(cpu);
            Array.Sort(whole);
            Array.Sort(flush);
            Console.WriteLine($"{(ui ? "sprites and UI" : "sprites only")}: {frames} frames at {window.width}x{window.height}, {RenderSystem.lastQuadCount} quads/frame");
            Console.WriteLine($"renderer CPU (build + issue to GL): median {cpu[frames / 2]:0.000} ms, p90 {cpu[frames * 9 / 10]:0.000} ms");
            Console.WriteLine($"  of which the GL flush (software GL here):  median {flush[frames / 2]:0.000} ms");
            Console.WriteLine($"whole frame incl. swap:            median {whole[frames / 2]:0.000} ms, p90 {whole[frames * 9 / 10]:0.000} ms");
            return 0;
        }
        finally
        {
            // Detached before the window closes, so the render system no longer holds a backend
            // that forwards to a closed window's renderer.
            RenderSystem.UseBackend(null);
            window.Close();
        }
    }

    /// <summary>Passes everything through and times the batch flush, which is GL driver work rather than ours.</summary>
    private sealed class FlushTimer(IRenderBackend inner) : IRenderBackend
    {
        /// <summary>
        /// Overwritten by each EndFrame, so it must be read before the next frame is drawn.
        /// </summary>
        public double lastFlushMs;

        public void CreatePage(int page, int width, int height) => inner.CreatePage(page, width, height);
        public void UploadCell(int page, int x, int y, int width, int height, byte[] levels) => inner.UploadCell(page, x, y, width, height, levels);
        public void BeginFrame(int width, int height) => inner.BeginFrame(width, height);
        public void Clear(Vantrel.Engine.Core.Color color) => inner.Clear(color);
        public void DrawQuads(ReadOnlySpan<SpriteQuad> quads) => inner.DrawQuads(quads);
        public void DrawRect(in Vantrel.Engine.Core.Rect rect, Vantrel.Engine.Core.Color color, float cornerRadius, float outline) =>
            inner.DrawRect(rect, color, cornerRadius, outline);
        public void DrawText(ReadOnlySpan<char> text, float x, float top, float pixelSize, Vantrel.Engine.Core.Color color) =>
            inner.DrawText(text, x, top, pixelSize, color);
        public float MeasureText(ReadOnlySpan<char> text, float pixelSize) => inner.MeasureText(text, pixelSize);
        public float LineHeight(float pixelSize) => inner.LineHeight(pixelSize);

        public void EndFrame()
        {
            long t = Stopwatch.GetTimestamp();
            inner.EndFrame();
            lastFlushMs = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
    }
}
