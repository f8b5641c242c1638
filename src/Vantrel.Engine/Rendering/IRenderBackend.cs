using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// What the renderer needs from a graphics library. All positions are window pixels with the
/// origin at the bottom-left; the backend turns them into its own convention.
/// </summary>
internal interface IRenderBackend
{
    /// <summary>Creates (or replaces) an empty, fully transparent atlas page.</summary>
    void CreatePage(int page, int width, int height);

    /// <summary>Writes a rectangle of a page from straight-alpha RGBA bytes, rows top-down, <paramref name="width"/> pixels a row.</summary>
    void UploadRegion(int page, int x, int y, int width, int height, byte[] rgba);

    /// <summary>The regions written to this page are complete for now (the moment to rebuild its mipmaps).</summary>
    void FinishPage(int page);

    void BeginFrame(int width, int height);

    /// <summary>Fills the whole window.</summary>
    void Clear(Color color);

    void DrawQuads(ReadOnlySpan<SpriteQuad> quads);

    /// <summary>A filled (outline 0) or outlined rectangle, optionally with rounded corners.</summary>
    void DrawRect(in Rect rect, Color color, float cornerRadius, float outline);

    /// <summary>One line of text whose line box has its top-left corner at (x, top).</summary>
    void DrawText(ReadOnlySpan<char> text, float x, float top, float pixelSize, Color color);

    /// <summary>Advance width of a line of text at <paramref name="pixelSize"/>.</summary>
    float MeasureText(ReadOnlySpan<char> text, float pixelSize);

    /// <summary>Distance between baselines of consecutive lines.</summary>
    float LineHeight(float pixelSize);

    /// <summary>Flushes everything drawn this frame (the window presents it later).</summary>
    void EndFrame();
}
