using System;
using System.Diagnostics;
using System.IO;
using Utilities;
using Vantrel.Engine.Backends;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scenes;
using Vantrel.Scenes;

namespace Vantrel.Bench;

/// <summary>
/// PLAY on the level select to the level's first drawn frame, in a real window (needs a display),
/// the way a player meets it: the game's own scenes, art painting while held frames show the
/// spinner. Each level is opened twice from the level select in one warm process; the longest
/// single frame while it loads is reported too.
/// </summary>
internal static class PlayWindowTiming
{
    public static int Run(bool trace = false)
    {
        Engine.Platform.Application.SetDataPath(Path.Combine(Path.GetTempPath(), "vantrel-bench-window"));
        Engine.Platform.Debug.writeToConsole = false;
        Engine.Audio.AudioSystem.muted = true;
        var loop = new GameLoop();
        World.Reset();
        var window = new RaylibWindow(new WindowOptions { width = 1280, height = 720, vsync = false, title = "Vantrel play timing" });
        try
        {
            loop.input = window.input;
            var timed = new TimedBackend(window.renderer);
            RenderSystem.UseBackend(timed);
            RenderSystem.holdWhilePainting = true;
            // As a player comes: the boot's managers, the main menu, then the level select, painted and warm.
            GameScenes.Install("Boot");
            Frames(loop, window, 120);
            ScenesLoader.LoadScene(ScenesLoader.CHANGE_LEVEL);
            Frames(loop, window, 120);
            timed.Take();
            for (int pass = 1; pass <= 2; pass++)
            {
                for (int n = 1; n <= Levels.LevelLoader.MaxLevel; n++)
                {
                    if (!File.Exists(Levels.LevelCatalogue.PathOf(n))) continue;
                    string scene = Levels.LevelCatalogue.SceneName(n);
                    long start = Stopwatch.GetTimestamp();
                    double longest = 0;
                    ScenesLoader.LoadScene(scene);
                    int frames = 0;
                    do
                    {
                        double ms1 = Frame(loop, window);
                        if (trace) Console.WriteLine($"  frame {frames}: {ms1:0.0} ms{(RenderSystem.lastFrameHeld ? " (held)" : "")}, GC pauses so far {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms");
                        longest = Math.Max(longest, ms1);
                        frames++;
                    }
                    while ((SceneManager.GetActiveScene().name != scene || RenderSystem.lastFrameHeld) && frames < 600);
                    double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    Console.WriteLine($"pass {pass}, {scene}: PLAY to first frame {ms:0} ms over {frames} frames, longest frame {longest:0} ms (pages {timed.Take()})");
                    Frames(loop, window, 30);
                    ScenesLoader.LoadScene(ScenesLoader.CHANGE_LEVEL);
                    Frames(loop, window, 30);
                }
            }
            return 0;
        }
        finally
        {
            RenderSystem.holdWhilePainting = false;
            RenderSystem.UseBackend(null);
            window.Close();
        }
    }

    /// <summary>Passes everything through and adds up the time spent making atlas pages and writing their cells.</summary>
    private sealed class TimedBackend(IRenderBackend inner) : IRenderBackend
    {
        private double create, upload;

        public string Take()
        {
            string s = $"create {create:0} ms, upload {upload:0} ms";
            create = upload = 0;
            return s;
        }

        private static double Since(long t) => Stopwatch.GetElapsedTime(t).TotalMilliseconds;

        public void CreatePage(int page, int width, int height) { long t = Stopwatch.GetTimestamp(); inner.CreatePage(page, width, height); create += Since(t); }
        public void UploadCell(int page, int x, int y, int width, int height, byte[] levels) { long t = Stopwatch.GetTimestamp(); inner.UploadCell(page, x, y, width, height, levels); upload += Since(t); }
        public void BeginFrame(int width, int height) => inner.BeginFrame(width, height);
        public void Clear(Engine.Core.Color color) => inner.Clear(color);
        public void DrawQuads(ReadOnlySpan<SpriteQuad> quads) => inner.DrawQuads(quads);
        public void DrawRect(in Engine.Core.Rect rect, Engine.Core.Color color, float cornerRadius, float outline) => inner.DrawRect(rect, color, cornerRadius, outline);
        public void DrawText(ReadOnlySpan<char> text, float x, float top, float pixelSize, Engine.Core.Color color) => inner.DrawText(text, x, top, pixelSize, color);
        public float MeasureText(ReadOnlySpan<char> text, float pixelSize) => inner.MeasureText(text, pixelSize);
        public float LineHeight(float pixelSize) => inner.LineHeight(pixelSize);
        public void EndFrame() => inner.EndFrame();
    }

    private static void Frames(GameLoop loop, RaylibWindow window, int count)
    {
        for (int i = 0; i < count; i++) Frame(loop, window);
    }

    /// <summary>One frame as the desktop host runs it; returns its wall milliseconds.</summary>
    private static double Frame(GameLoop loop, RaylibWindow window)
    {
        long t = Stopwatch.GetTimestamp();
        Screen.SetSize(window.width, window.height);
        window.BeginFrame();
        if (!RenderSystem.instance.HoldForArt()) loop.RunFrame(1.0 / 60.0);
        window.EndFrame();
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }
}
