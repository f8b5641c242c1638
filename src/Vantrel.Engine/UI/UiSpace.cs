using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.UI;

/// <summary>
/// A laid-out node: its rectangle in its own layout space, and the axis-aligned map from that
/// space to canvas units (canvas = offset + scale × local).
/// </summary>
internal struct UiSpace
{
    public Rect rect;
    public float ox, oy, sx, sy;

    internal static UiSpace Root(float width, float height) =>
        new() { rect = new Rect(0f, 0f, width, height), sx = 1f, sy = 1f };

    /// <summary>The space of <paramref name="rt"/> laid out inside this one; its scale works about its pivot.</summary>
    internal readonly UiSpace Child(RectTransform rt)
    {
        Rect r = rt.PlaceIn(rect);
        Vector2 pivot = rt.pivot;
        Vector3 scale = rt.transform.localScale;
        float px = r.x + pivot.x * r.width;
        float py = r.y + pivot.y * r.height;
        return new UiSpace
        {
            rect = r,
            ox = ox + sx * px * (1f - scale.x),
            oy = oy + sy * py * (1f - scale.y),
            sx = sx * scale.x,
            sy = sy * scale.y,
        };
    }

    /// <summary>The rectangle in canvas units, with a positive size even under a mirroring scale.</summary>
    internal readonly Rect CanvasRect()
    {
        float x0 = ox + sx * rect.x, x1 = ox + sx * rect.xMax;
        float y0 = oy + sy * rect.y, y1 = oy + sy * rect.yMax;
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }

    internal readonly Rect PixelRect(float canvasScale)
    {
        Rect c = CanvasRect();
        return new Rect(c.x * canvasScale, c.y * canvasScale, c.width * canvasScale, c.height * canvasScale);
    }

    /// <summary>How many window pixels one local unit is, for text and corner sizes.</summary>
    internal readonly float PixelsPerUnit(float canvasScale) => canvasScale * MathF.Min(MathF.Abs(sx), MathF.Abs(sy));
}
