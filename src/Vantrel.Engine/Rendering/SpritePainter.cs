using System;
using System.Buffers;
using System.Runtime.CompilerServices;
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

    internal SpritePainter(int pixelWidth, int pixelHeight, float pixelsPerUnit, float[]? buffer = null, int tile = DefaultTile)
        : this(pixelWidth, pixelHeight, pixelsPerUnit, buffer, 0, pixelHeight, tile)
    {
    }

    /// <summary>
    /// A painter of rows <paramref name="fromRow"/> to <paramref name="toRow"/> (exclusive) only: its buffer
    /// holds just those rows, so a tall sprite can be painted in bands at once, each in a small buffer.
    /// </summary>
    internal SpritePainter(int pixelWidth, int pixelHeight, float pixelsPerUnit, float[]? buffer, int fromRow, int toRow, int tile = DefaultTile)
    {
        this.tile = Math.Max(1, tile);
        this.pixelWidth = pixelWidth;
        this.pixelHeight = pixelHeight;
        ppu = pixelsPerUnit;
        rowFrom = Math.Clamp(fromRow, 0, pixelHeight);
        rowTo = Math.Clamp(toRow, rowFrom, pixelHeight);
        int n = pixelWidth * (rowTo - rowFrom) * 4;
        if (buffer is null || buffer.Length < n)
        {
            rgba = new float[n];
        }
        else
        {
            // A pooled buffer holds whatever the last sprite left in it.
            rgba = buffer;
            Array.Clear(rgba, 0, n);
        }
    }

    /// <summary>Floats a painter of <paramref name="rows"/> rows of <paramref name="pixelWidth"/> pixels needs.</summary>
    internal static int BufferLength(int pixelWidth, int rows) => pixelWidth * rows * 4;

    private readonly int rowFrom, rowTo;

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

    // The loops below run for seconds' worth of pixels while a level opens: compiled fully
    // optimised at once, rather than first as quick unoptimised code, they paint a cold start's art
    // several times faster.
    // Pixels are visited in tiles: one distance at a tile's centre bounds the distance at every
    // pixel in it (a distance field changes no faster than the point moves), so tiles wholly
    // outside a shape, or wholly covered, skip the per-pixel work. Most of a glow's box is such tiles.
    private const int DefaultTile = 8;
    private readonly int tile;

    private int[] edgeScratch = new int[16];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
        int y0 = Math.Max(rowFrom, (int)MathF.Floor(pixelHeight * 0.5f - (cy + hh + reach) * ppu));
        int y1 = Math.Min(rowTo - 1, (int)MathF.Ceiling(pixelHeight * 0.5f - (cy - hh - reach) * ppu));
        float px = 1f / ppu;
        float halfPixel = 0.5f * px;
        Vector2[]? poly = s.kind == Kind.Polygon ? s.points : null;
        if (poly is not null && edgeScratch.Length < poly.Length) edgeScratch = new int[poly.Length];
        for (int ty = y0; ty <= y1; ty += tile)
        {
            int ty1 = Math.Min(ty + tile - 1, y1);
            for (int tx = x0; tx <= x1; tx += tile)
            {
                int tx1 = Math.Min(tx + tile - 1, x1);
                float tcx = ((tx + tx1) * 0.5f + 0.5f - pixelWidth * 0.5f) * px;
                float tcy = (pixelHeight * 0.5f - (ty + ty1) * 0.5f - 0.5f) * px;
                // A hair over the half-diagonal, so rounding never wrongly skips an edge pixel.
                float r = MathF.Sqrt((tx1 - tx) * (tx1 - tx) + (ty1 - ty) * (ty1 - ty)) * 0.5f * px + px * 0.01f;
                int edges = 0;
                float dc = poly is not null ? PolygonTile(poly, tcx, tcy, r, edgeScratch, out edges) : Distance(s, tcx, tcy);
                float lo = dc - r, hi = dc + r;
                bool skip, full;
                switch (mode)
                {
                    case Mode.Fill:
                        skip = lo >= halfPixel;
                        full = hi <= -halfPixel;
                        break;
                    case Mode.Stroke:
                    {
                        float half = param * 0.5f;
                        float minAbs = Math.Max(0f, Math.Abs(dc) - r), maxAbs = Math.Abs(dc) + r;
                        skip = minAbs - half >= halfPixel;
                        full = maxAbs - half <= -halfPixel;
                        break;
                    }
                    default:
                        skip = lo >= param;
                        full = hi <= 0f;
                        break;
                }
                if (skip) continue;
                // Whole tile on one side of the outline: every pixel shares the centre's sign.
                int sign = Math.Abs(dc) > r ? (dc < 0f ? -1 : 1) : 0;
                for (int py = ty; py <= ty1; py++)
                {
                    float uy = (pixelHeight * 0.5f - py - 0.5f) * px;
                    for (int pxi = tx; pxi <= tx1; pxi++)
                    {
                        float ux = (pxi + 0.5f - pixelWidth * 0.5f) * px;
                        float cover;
                        if (full)
                        {
                            cover = 1f;
                        }
                        else
                        {
                            float d = poly is not null ? PolygonPixel(poly, edgeScratch, edges, sign, ux, uy) : Distance(s, ux, uy);
                            cover = mode switch
                            {
                                Mode.Fill => Math.Clamp(0.5f - d * ppu, 0f, 1f),
                                Mode.Stroke => Math.Clamp(0.5f - (Math.Abs(d) - param * 0.5f) * ppu, 0f, 1f),
                                _ => d <= 0f ? 1f : Falloff(d / param),
                            };
                            if (cover <= 0f) continue;
                        }
                        float t = radial
                            ? Math.Clamp(MathF.Sqrt((ux - cx) * (ux - cx) + (uy - cy) * (uy - cy)) / Math.Max(s.radius, 1e-5f), 0f, 1f)
                            : (hh > 0f ? Math.Clamp((uy - (cy - hh)) / (2f * hh), 0f, 1f) : 0f);
                        Color c = Color.Lerp(c0, c1, t);
                        Blend(((py - rowFrom) * pixelWidth + pxi) * 4, c, cover);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The signed distance at a tile's centre, and the edges that can be nearest to some pixel of the
    /// tile (within <paramref name="r"/> of the centre): the others are farther than the nearest by more than the tile spans.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PolygonTile(Vector2[] v, float x, float y, float r, int[] near, out int count)
    {
        float best = float.MaxValue;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++) best = Math.Min(best, EdgeDistanceSquared(v, i, j, x, y));
        float bestD = MathF.Sqrt(best);
        float limit = bestD + 2f * r;
        limit *= limit;
        count = 0;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            if (EdgeDistanceSquared(v, i, j, x, y) <= limit) near[count++] = i;
        return Inside(v, x, y) ? -bestD : bestD;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PolygonPixel(Vector2[] v, int[] near, int count, int sign, float x, float y)
    {
        float best = float.MaxValue;
        for (int k = 0; k < count; k++)
        {
            int i = near[k];
            best = Math.Min(best, EdgeDistanceSquared(v, i, i == 0 ? v.Length - 1 : i - 1, x, y));
        }
        float d = MathF.Sqrt(best);
        bool inside = sign != 0 ? sign < 0 : Inside(v, x, y);
        return inside ? -d : d;
    }

    private static float EdgeDistanceSquared(Vector2[] v, int i, int j, float x, float y)
    {
        float ex = v[j].x - v[i].x, ey = v[j].y - v[i].y;
        float wx = x - v[i].x, wy = y - v[i].y;
        float len = ex * ex + ey * ey;
        float h = len > 0f ? Math.Clamp((wx * ex + wy * ey) / len, 0f, 1f) : 0f;
        float bx = wx - ex * h, by = wy - ey * h;
        return bx * bx + by * by;
    }

    private static bool Inside(Vector2[] v, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            if ((v[i].y > y) != (v[j].y > y) && x < (v[j].x - v[i].x) * (y - v[i].y) / (v[j].y - v[i].y) + v[i].x) inside = !inside;
        return inside;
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
        float best = float.MaxValue;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++) best = Math.Min(best, EdgeDistanceSquared(v, i, j, x, y));
        float d = MathF.Sqrt(best);
        return Inside(v, x, y) ? -d : d;
    }

    /// <summary>The painted pixel at (x, y) in pixels from the top-left, straight alpha.</summary>
    internal Color PixelAt(int x, int y)
    {
        int i = ((y - rowFrom) * pixelWidth + x) * 4;
        float a = rgba[i + 3];
        return a <= 0f ? Color.clear : new Color(rgba[i] / a, rgba[i + 1] / a, rgba[i + 2] / a, a);
    }

    /// <summary>
    /// Writes straight-alpha bytes into a page (every byte of the sprite's rectangle). Fully
    /// transparent pixels take a neighbour's colour so filtering and mipmaps never pull black into an edge.
    /// </summary>
    internal void CopyTo(byte[] page, int pageWidth, int ox, int oy) => CopyRows(page, pageWidth, ox, oy, rowFrom, rowTo);

    /// <summary>
    /// Writes rows <paramref name="fromRow"/> to <paramref name="toRow"/> (exclusive) into <paramref name="page"/>, the
    /// sprite's row 0 at <paramref name="oy"/>. A clear pixel looks for colour up to two pixels away among this
    /// painter's rows, so a band painted with two rows to spare on each side writes what the whole sprite would.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void CopyRows(byte[] page, int pageWidth, int ox, int oy, int fromRow, int toRow)
    {
        int w = pixelWidth, rows = rowTo - rowFrom;
        fromRow = Math.Max(fromRow, rowFrom);
        toRow = Math.Min(toRow, rowTo);
        // For each pixel: is anything painted within two columns on its row? A clear pixel with
        // nothing in the five rows around it needs no neighbour search, and most clear pixels are such.
        byte[] near = ArrayPool<byte>.Shared.Rent(Math.Max(1, w * rows));
        try
        {
            for (int r = 0; r < rows; r++)
            {
                int row = r * w, run = 0;
                for (int x = 0; x < Math.Min(2, w); x++) run += IsPainted(row + x) ? 1 : 0;
                for (int x = 0; x < w; x++)
                {
                    if (x + 2 < w && IsPainted(row + x + 2)) run++;
                    near[row + x] = (byte)(run > 0 ? 1 : 0);
                    if (x - 2 >= 0 && IsPainted(row + x - 2)) run--;
                }
            }
            for (int y = fromRow; y < toRow; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int s = ((y - rowFrom) * w + x) * 4;
                    int d = ((oy + y) * pageWidth + ox + x) * 4;
                    float a = rgba[s + 3];
                    if (a <= Clear)
                    {
                        int n = -1;
                        for (int dy = -2; dy <= 2 && n < 0; dy++)
                        {
                            int ny = y + dy;
                            if (ny >= rowFrom && ny < rowTo && near[(ny - rowFrom) * w + x] != 0) n = Neighbour(x, y);
                        }
                        if (n >= 0)
                        {
                            float na = rgba[n + 3];
                            page[d] = ToByte(rgba[n] / na); page[d + 1] = ToByte(rgba[n + 1] / na); page[d + 2] = ToByte(rgba[n + 2] / na);
                        }
                        else
                        {
                            page[d] = page[d + 1] = page[d + 2] = 0;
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
        finally
        {
            ArrayPool<byte>.Shared.Return(near);
        }
    }

    private const float Clear = 1f / 512f;

    private bool IsPainted(int pixel) => rgba[pixel * 4 + 3] > Clear;

    private int Neighbour(int x, int y)
    {
        for (int r = 1; r <= 2; r++)
        {
            for (int dy = -r; dy <= r; dy++)
            {
                for (int dx = -r; dx <= r; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < rowFrom || nx >= pixelWidth || ny >= rowTo) continue;
                    int n = ((ny - rowFrom) * pixelWidth + nx) * 4;
                    if (rgba[n + 3] > Clear) return n;
                }
            }
        }
        return -1;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
