namespace Vantrel.Engine.Hosting;

/// <summary>How the desktop window opens.</summary>
public sealed class WindowOptions
{
    public int width { get; init; } = 1280;
    public int height { get; init; } = 720;
    public bool fullscreen { get; init; }
    public string title { get; init; } = "Vantrel";
    public bool vsync { get; init; } = true;
}
