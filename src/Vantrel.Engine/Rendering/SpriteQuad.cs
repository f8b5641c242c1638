using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// One textured quad ready for the backend: corners in window pixels (origin bottom-left), the
/// source region in atlas pixels, and a straight-alpha tint.
/// </summary>
internal struct SpriteQuad
{
    /// <summary>Atlas page, or -1 for a flat quad in <see cref="color"/>.</summary>
    public int page;
    /// <summary>Source region in page pixels (u0, v0 top-left; may be swapped for flips).</summary>
    public float u0, v0, u1, v1;
    /// <summary>Corners: bottom-left, bottom-right, top-right, top-left of the unflipped sprite.</summary>
    public float x0, y0, x1, y1, x2, y2, x3, y3;
    public Color color;
}
