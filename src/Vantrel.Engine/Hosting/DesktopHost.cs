using System;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Backends;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Hosting;

/// <summary>
/// Runs the game in a resizable window until it is closed or the game quits. Escape never closes
/// the window (the game uses it for its own menus); closing the window saves and quits cleanly.
/// </summary>
public sealed class DesktopHost
{
    private readonly GameLoop loop = new();
    private readonly FramePacer pacer = new();
    private readonly WindowOptions options;

    public DesktopHost(WindowOptions options)
    {
        this.options = options;
    }

    /// <summary>Write a PNG of frame <see cref="screenshotFrame"/> to this path, then quit.</summary>
    public string? screenshotPath { get; init; }

    /// <summary>Frames to run before quitting (0: until closed). With a screenshot, the captured frame.</summary>
    public int frames { get; init; }

    /// <summary>Wraps the window's input (a replay plays through it, a recording listens to it).</summary>
    public System.Func<IInputSource, IInputSource>? input { get; init; }

    /// <summary>Runs once the world is fresh and before the first frame (installs scenes); false aborts.</summary>
    public System.Func<bool>? beforeFirstFrame { get; init; }

    /// <summary>Runs until closed. Returns the process exit code.</summary>
    public int Run()
    {
        World.Reset();
        if (beforeFirstFrame is not null && !beforeFirstFrame()) return 2;
        IWindow window;
        try
        {
            window = new RaylibWindow(options);
        }
        catch (Exception ex) when (ex is DllNotFoundException or InvalidOperationException)
        {
            Debug.LogError($"Could not open a window: {ex.Message}");
            return 3;
        }
        loop.input = input is null ? window.input : input(window.input);
        Screen.SetSize(window.width, window.height);
        Screen.fullScreen = window.fullscreen;
        RenderSystem.UseBackend(window.renderer);
        AudioSystem.UseDeviceIfAvailable();
        // A scripted run (screenshots, timed runs) steps 1/60 s per frame, so frame N shows what a
        // headless run shows at frame N however slow the display is.
        bool fixedFrames = screenshotPath is not null || frames > 0;
        // So does its art: it waits for the painting. A player instead sees a spinner meanwhile.
        RenderSystem.holdWhilePainting = !fixedFrames;
        int exitCode = 0;
        var limiter = new FrameLimiter();
        try
        {
            bool wasFocused = true, wasMinimized = false;
            while (!window.closeRequested && !Application.quitRequested)
            {
                Screen.SetSize(window.width, window.height);
                if (window.focused != wasFocused) Application.NotifyFocus(wasFocused = window.focused);
                if (window.minimized != wasMinimized) Application.NotifyPause(wasMinimized = window.minimized);

                // A scripted run goes as fast as it can; a watched one no faster than the display shows.
                if (!fixedFrames) limiter.Wait(FrameLimiter.IntervalFor(window.focused, window.minimized, window.monitorRate));
                window.BeginFrame();
                if (RenderSystem.instance.HoldForArt())
                {
                    window.EndFrame();
                    continue;
                }
                // A scripted run shows one game frame per display frame; play follows the clock. A
                // screenshot deep into a level steps the frames it will not show without drawing
                // them: the world does not depend on being drawn, and the last second is drawn as usual.
                int due = screenshotPath is not null ? ScreenshotDue(frames - Time.frameCount)
                    : fixedFrames || Time.frameCount == 0 ? 1 : pacer.Due(window.frameSeconds);
                bool switchScreen = false;
                for (int i = 0; i < due; i++)
                {
                    loop.RunFrame(FramePacer.FrameSeconds, draw: i == due - 1);
                    // Asked in the game frame that saw the key: a display frame may run several.
                    switchScreen |= FullscreenKeys.Pressed();
                }
                if (due == 0) GameLoop.Redraw();
                if (screenshotPath is not null && Time.frameCount >= Math.Max(1, frames))
                {
                    if (!window.Capture(screenshotPath)) exitCode = 4;
                    window.EndFrame();
                    break;
                }
                window.EndFrame();
                if (switchScreen)
                {
                    window.ToggleFullscreen();
                    Screen.fullScreen = window.fullscreen;
                }
                if (frames > 0 && screenshotPath is null && Time.frameCount >= frames) break;
            }
            Application.NotifyQuit();
        }
        finally
        {
            PlayerPrefs.Save();
            AudioSystem.Shutdown();
            RenderSystem.UseBackend(null);
            RenderSystem.holdWhilePainting = false;
            window.Close();
        }
        return exitCode;
    }

    /// <summary>Game frames to run in this display frame of a screenshot run that is
    /// <paramref name="remaining"/> frames from its capture.</summary>
    internal static int ScreenshotDue(int remaining) =>
        remaining <= 60 || Time.frameCount == 0 ? 1 : Math.Min(remaining - 60, 600);
}
