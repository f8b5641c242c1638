using System;
using Vantrel.Engine.Core;
using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Paints one sprite in world units (origin at the sprite's centre, y up). Every shape is a signed
/// distance field, so fills and outlines are anti-aliased and glows fall off smoothly at any size.
/// Later calls paint over earlier ones.
/// </summary>
public sealed class SpritePainter
{
    private readonly float[] rgba; // premultiplied, so overlapping soft edges add up correctly
    private readonly float ppu;

    internal SpritePainter(int pixelWidth, int pixelHeight, float pixelsPerUnit)
    {
        this.pixelWidth = pixelWidth;
        this.pixelHeight = pixelHeight;
        ppu = pixelsPerUnit;
        rgba = new float[pixelWidth * pixelHeight * 4];
    }

    public int pixelWidth { get; }
    public int pixelHeight { get; }

    /// <summary>Sprite size in world units.</summary>
    public float width => pixelWidth / ppu;
    public float height => pixelHeight / ppu;

    private enum Kind { Box, Circle, Polygon, Segment }

    private enum Mode { Fill, Stroke, Glow }

    private struct Shape
    {
        public Kind kind;
        public float cx, cy, hw, hh, radius;
        public Vector2[]? points;
        public Vector2 a, b;
    }

    public void FillRect(float cx, float cy, float w, float h, Color color, float cornerRadius = 0f) =>
        Paint(Box(cx, cy, w, h, cornerRadius), Mode.Fill, 0f, color, color, false);

    /// <summary>A rectangle whose colour runs from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void FillRectGradient(float cx, float cy, float w, float h, Color bottom, Color top, float cornerRadius = 0f) =>
        Paint(Box(cx, cy, w, h, cornerRadius), Mode.Fill, 0f, bottom, top, false);

    /// <summary>An outline centred on the rectangle's edge.</summary>
    public void StrokeRect(float cx, float cy, float w, float h, float lineWidth, Color color, float cornerRadius = 0f) =>
        Paint(Box(cx, cy, w, h, cornerRadius), Mode.Stroke, lineWidth, color, color, false);

    /// <summary>A soft halo around the rectangle's edge reaching <paramref name="radius"/> outwards.</summary>
    public void GlowRect(float cx, float cy, float w, float h, float radius, Color color, float cornerRadius = 0f) =>
        Paint(Box(cx, cy, w, h, cornerRadius), Mode.Glow, radius, color, color, false);

    public void FillCircle(float cx, float cy, float r, Color color) =>
        Paint(Circle(cx, cy, r), Mode.Fill, 0f, color, color, false);

    /// <summary>A disc whose colour runs from <paramref name="centre"/> to <paramref name="edge"/>.</summary>
    public void FillCircleGradient(float cx, float cy, float r, Color centre, Color edge) =>
        Paint(Circle(cx, cy, r), Mode.Fill, 0f, centre, edge, true);

    public void StrokeCircle(float cx, float cy, float r, float lineWidth, Color color) =>
        Paint(Circle(cx, cy, r), Mode.Stroke, lineWidth, color, color, false);

    public void GlowCircle(float cx, float cy, float r, float radius, Color color) =>
        Paint(Circle(cx, cy, r), Mode.Glow, radius, color, color, false);

    /// <summary>A closed polygon (any winding, may be concave).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) =>
        Paint(Polygon(points), Mode.Fill, 0f, color, color, false);

    public void FillPolygonGradient(ReadOnlySpan<Vector2> points, Color bottom, Color top) =>
        Paint(Polygon(points), Mode.Fill, 0f, bottom, top, false);

    public void StrokePolygon(ReadOnlySpan<Vector2> points, float lineWidth, Color color) =>
        Paint(Polygon(points), Mode.Stroke, lineWidth, color, color, false);

    public void GlowPolygon(ReadOnlySpan<Vector2> points, float radius, Color color) =>
        Paint(Polygon(points), Mode.Glow, radius, color, color, false);

    /// <summary>A line with round caps.</summary>
    public void Line(Vector2 a, Vector2 b, float lineWidth, Color color) =>
        Paint(new Shape { kind = Kind.Segment, a = a, b = b, radius = lineWidth * 0.5f }, Mode.Fill, 0f, color, color, false);

    /// <summary>A filled triangle.</summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => FillPolygon([a, b, c], color);

    /// <summary>The house look: a flat fill, a soft glow behind it and a bright outline on top.</summary>
    public void NeonRect(float cx, float cy, float w, float h, Color fill, Color outline, float lineWidth, float glow, float cornerRadius = 0f)
    {
        if (glow > 0f) GlowRect(cx, cy, w, h, glow, outline.WithAlpha(outline.a * 0.55f), cornerRadius);
        FillRect(cx, cy, w, h, fill, cornerRadius);
        StrokeRect(cx, cy, w - lineWidth, h - lineWidth, lineWidth, outline, Math.Max(0f, cornerRadius - lineWidth * 0.5f));
    }

    /// <summary>The house look for polygons (spikes, arrows): glow, fill, inset outline.</summary>
    public void NeonPolygon(ReadOnlySpan<Vector2> points, Color fill, Color outline, float lineWidth, float glow)
    {
        if (glow > 0f) GlowPolygon(points, glow, outline.WithAlpha(outline.a * 0.55f));
        FillPolygon(points, fill);
        StrokePolygon(points, lineWidth, outline);
    }

    private static Shape Box(float cx, float cy, float w, float h, float r) => new()
    {
        kind = Kind.Box, cx = cx, cy = cy, hw = Math.Abs(w) * 0.5f, hh = Math.Abs(h) * 0.5f,
        radius = Math.Clamp(r, 0f, Math.Min(Math.Abs(w), Math.Abs(h)) * 0.5f),
    };

    private static Shape Circle(float cx, float cy, float r) => new() { kind = Kind.Circle, cx = cx, cy = cy, radius = Math.Abs(r) };

    private static Shape Polygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) throw new ArgumentException("a polygon needs at least three points", nameof(points));
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector2 p in points)
        {
            minX = Math.Min(minX, p.x); maxX = Math.Max(maxX, p.x);
            minY = Math.Min(minY, p.y); maxY = Math.Max(maxY, p.y);
        }
        return new Shape
        {
            kind = Kind.Polygon, points = points.ToArray(),
            cx = (minX + maxX) * 0.5f, cy = (minY + maxY) * 0.5f, hw = (maxX - minX) * 0.5f, hh = (maxY - minY) * 0.5f,
        };
    }

    private void Paint(in Shape s, Mode mode, float param, Color c0, Color c1, bool radial)
    {
        float reach = mode switch { Mode.Stroke => param * 0.5f, Mode.Glow => param, _ => 0f } + 2f / ppu;
        float hw, hh, cx, cy;
        switch (s.kind)
        {
            case Kind.Circle: cx = s.cx; cy = s.cy; hw = hh = s.radius; break;
            case Kind.Segment:
                cx = (s.a.x + s.b.x) * 0.5f; cy = (s.a.y + s.b.y) * 0.5f;
                hw = Math.Abs(s.a.x - s.b.x) * 0.5f + s.radius; hh = Math.Abs(s.a.y - s.b.y) * 0.5f + s.radius; break;
            default: cx = s.cx; cy = s.cy; hw = s.hw; hh = s.hh; break;
        }
        int x0 = Math.Max(0, (int)MathF.Floor((cx - hw - reach) * ppu + pixelWidth * 0.5f));
        int x1 = Math.Min(pixelWidth - 1, (int)MathF.Ceiling((cx + hw + reach) * ppu + pixelWidth * 0.5f));
        int y0 = Math.Max(0, (int)MathF.Floor(pixelHeight * 0.5f - (cy + hh + reach) * ppu));
        int y1 = Math.Min(pixelHeight - 1, (int)MathF.Ceiling(pixelHeight * 0.5f - (cy - hh - reach) * ppu));
        float px = 1f / ppu;
        for (int py = y0; py <= y1; py++)
        {
            float uy = (pixelHeight * 0.5f - py - 0.5f) * px;
            for (int pxi = x0; pxi <= x1; pxi++)
            {
                float ux = (pxi + 0.5f - pixelWidth * 0.5f) * px;
                float d = Distance(s, ux, uy);
                float cover = mode switch
                {
                    Mode.Fill => Math.Clamp(0.5f - d * ppu, 0f, 1f),
                    Mode.Stroke => Math.Clamp(0.5f - (Math.Abs(d) - param * 0.5f) * ppu, 0f, 1f),
                    _ => d <= 0f ? 1f : Falloff(d / param),
                };
                if (cover <= 0f) continue;
                float t = radial
                    ? Math.Clamp(MathF.Sqrt((ux - cx) * (ux - cx) + (uy - cy) * (uy - cy)) / Math.Max(s.radius, 1e-5f), 0f, 1f)
                    : (hh > 0f ? Math.Clamp((uy - (cy - hh)) / (2f * hh), 0f, 1f) : 0f);
                Color c = Color.Lerp(c0, c1, t);
                Blend((py * pixelWidth + pxi) * 4, c, cover);
            }
        }
    }

    // A quadratic-over-exponential tail: bright near the edge, gone by the radius.
    private static float Falloff(float t)
    {
        if (t >= 1f) return 0f;
        float k = 1f - t;
        return k * k * MathF.Exp(-2.5f * t);
    }

    private void Blend(int i, Color c, float cover)
    {
        float a = Math.Clamp(c.a * cover, 0f, 1f);
        float keep = 1f - a;
        rgba[i] = c.r * a + rgba[i] * keep;
        rgba[i + 1] = c.g * a + rgba[i + 1] * keep;
        rgba[i + 2] = c.b * a + rgba[i + 2] * keep;
        rgba[i + 3] = a + rgba[i + 3] * keep;
    }

    private static float Distance(in Shape s, float x, float y)
    {
        switch (s.kind)
        {
            case Kind.Box:
            {
                float qx = Math.Abs(x - s.cx) - (s.hw - s.radius), qy = Math.Abs(y - s.cy) - (s.hh - s.radius);
                float ox = Math.Max(qx, 0f), oy = Math.Max(qy, 0f);
                return MathF.Sqrt(ox * ox + oy * oy) + Math.Min(Math.Max(qx, qy), 0f) - s.radius;
            }
            case Kind.Circle:
                return MathF.Sqrt((x - s.cx) * (x - s.cx) + (y - s.cy) * (y - s.cy)) - s.radius;
            case Kind.Segment:
            {
                float bax = s.b.x - s.a.x, bay = s.b.y - s.a.y, pax = x - s.a.x, pay = y - s.a.y;
                float len = bax * bax + bay * bay;
                float h = len > 0f ? Math.Clamp((pax * bax + pay * bay) / len, 0f, 1f) : 0f;
                float dx = pax - bax * h, dy = pay - bay * h;
                return MathF.Sqrt(dx * dx + dy * dy) - s.radius;
            }
            default:
                return PolygonDistance(s.points!, x, y);
        }
    }

    private static float PolygonDistance(Vector2[] v, float x, float y)
    {
        float dx0 = x - v[0].x, dy0 = y - v[0].y;
        float best = dx0 * dx0 + dy0 * dy0;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            float ex = v[j].x - v[i].x, ey = v[j].y - v[i].y;
            float wx = x - v[i].x, wy = y - v[i].y;
            float len = ex * ex + ey * ey;
            float h = len > 0f ? Math.Clamp((wx * ex + wy * ey) / len, 0f, 1f) : 0f;
            float bx = wx - ex * h, by = wy - ey * h;
            best = Math.Min(best, bx * bx + by * by);
            if ((v[i].y > y) != (v[j].y > y) && x < (v[j].x - v[i].x) * (y - v[i].y) / (v[j].y - v[i].y) + v[i].x) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    /// <summary>The painted pixel at (x, y) in pixels from the top-left, straight alpha.</summary>
    internal Color PixelAt(int x, int y)
    {
        int i = (y * pixelWidth + x) * 4;
        float a = rgba[i + 3];
        return a <= 0f ? Color.clear : new Color(rgba[i] / a, rgba[i + 1] / a, rgba[i + 2] / a, a);
    }

    /// <summary>
    /// Writes straight-alpha bytes into a page. Fully transparent pixels take a neighbour's colour so
    /// filtering and mipmaps never pull black into an edge.
    /// </summary>
    internal void CopyTo(byte[] page, int pageWidth, int ox, int oy)
    {
        int w = pixelWidth, h = pixelHeight;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int s = (y * w + x) * 4;
                int d = ((oy + y) * pageWidth + ox + x) * 4;
                float a = rgba[s + 3];
                if (a <= 1f / 512f)
                {
                    int n = Neighbour(x, y);
                    if (n >= 0)
                    {
                        float na = rgba[n + 3];
                        page[d] = ToByte(rgba[n] / na); page[d + 1] = ToByte(rgba[n + 1] / na); page[d + 2] = ToByte(rgba[n + 2] / na);
                    }
                    page[d + 3] = 0;
                    continue;
                }
                page[d] = ToByte(rgba[s] / a);
                page[d + 1] = ToByte(rgba[s + 1] / a);
                page[d + 2] = ToByte(rgba[s + 2] / a);
                page[d + 3] = ToByte(a);
            }
        }
    }

    private int Neighbour(int x, int y)
    {
        for (int r = 1; r <= 2; r++)
        {
            for (int dy = -r; dy <= r; dy++)
            {
                for (int dx = -r; dx <= r; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= pixelWidth || ny >= pixelHeight) continue;
                    int n = (ny * pixelWidth + nx) * 4;
                    if (rgba[n + 3] > 1f / 512f) return n;
                }
            }
        }
        return -1;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
