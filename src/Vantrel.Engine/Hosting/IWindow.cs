using Vantrel.Engine.Input;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Hosting;

/// <summary>A native window: its events, its input, and the frame it presents.</summary>
internal interface IWindow
{
    IInputSource input { get; }

    /// <summary>Draws into this window; released when the window closes.</summary>
    IRenderBackend renderer { get; }
    bool closeRequested { get; }
    bool focused { get; }
    bool minimized { get; }
    bool fullscreen { get; }
    int width { get; }
    int height { get; }

    /// <summary>Refresh rate of the monitor the window is on; 0 when unknown.</summary>
    int monitorRate { get; }

    /// <summary>Real seconds the last frame took.</summary>
    double frameSeconds { get; }

    void ToggleFullscreen();

    void BeginFrame();

    /// <summary>Writes what has been drawn this frame to a PNG file.</summary>
    bool Capture(string path);

    /// <summary>Presents the frame and collects the next frame's events.</summary>
    void EndFrame();

    void Close();
}
