using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// What the renderer needs from a graphics library. All positions are window pixels with the
/// origin at the bottom-left; the backend turns them into its own convention.
/// </summary>
internal interface IRenderBackend
{
    /// <summary>
    /// Creates (or replaces) an atlas page with <see cref="MipChain.Levels"/> levels. What no cell has
    /// written is never drawn, so it need not be cleared.
    /// </summary>
    void CreatePage(int page, int width, int height);

    /// <summary>
    /// Writes a cell of a page at every level: <paramref name="levels"/> holds straight-alpha RGBA, rows
    /// top-down, the full-size rectangle first and then each half-size one (<see cref="MipChain"/>).
    /// Position and size are multiples of <see cref="MipChain.Align"/>.
    /// </summary>
    void UploadCell(int page, int x, int y, int width, int height, byte[] levels);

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
