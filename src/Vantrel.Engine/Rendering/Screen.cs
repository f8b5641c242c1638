namespace Vantrel.Engine.Rendering;

/// <summary>The window's drawable size in pixels. Headless runs report the size they were given.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int width { get; internal set; } = DefaultWidth;
    public static int height { get; internal set; } = DefaultHeight;
    public static bool fullScreen { get; set; }

    public static float aspect => height > 0 ? (float)width / height : 16f / 9f;

    internal static void SetSize(int w, int h)
    {
        width = w > 0 ? w : 1;
        height = h > 0 ? h : 1;
    }
}
