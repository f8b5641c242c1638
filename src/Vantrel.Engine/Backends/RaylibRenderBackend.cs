using System;
using System.Collections.Generic;
using Raylib_cs;
using Vantrel.Engine.Rendering;
using CoreColor = Vantrel.Engine.Core.Color;
using CoreRect = Vantrel.Engine.Core.Rect;
using RColor = Raylib_cs.Color;

namespace Vantrel.Engine.Backends;

/// <summary>Draws frames with raylib: atlas pages as mipmapped textures, quads through rlgl, UI shapes and text.</summary>
internal sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private const int RlQuads = 0x0007;
    private const int RlTriangles = 0x0004;

    private readonly List<Texture2D> pages = new();
    private readonly RaylibFonts fonts = new();
    private int[] codepointBuffer = new int[256];
    private int height;

    public RaylibRenderBackend()
    {
        // Mirrored views and flipped sprites reverse the winding; both faces must show.
        Rlgl.DisableBackfaceCulling();
    }

    public void CreatePage(int page, int width, int height)
    {
        while (pages.Count <= page) pages.Add(default);
        if (pages[page].Id != 0) Raylib.UnloadTexture(pages[page]);
        int levels = GlTextures.available ? MipChain.Levels : 1;
        uint id = GlTextures.available
            ? GlTextures.Create(width, height, levels)
            : Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var tex = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (!GlTextures.available)
        {
            // Without the GL library's own calls: the full-size level alone.
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        }
        pages[page] = tex;
    }

    public void UploadCell(int page, int x, int y, int width, int height, byte[] levels)
    {
        if (page < 0 || page >= pages.Count || pages[page].Id == 0) return;
        Texture2D tex = pages[page];
        fixed (byte* data = levels)
        {
            if (!GlTextures.available)
            {
                Raylib.UpdateTextureRec(tex, new Rectangle(x, y, width, height), data);
                return;
            }
            int offset = 0;
            for (int l = 0; l < tex.Mipmaps; l++)
            {
                int w = width >> l, h = height >> l;
                GlTextures.Write(tex.Id, l, x >> l, y >> l, w, h, data + offset);
                offset += w * h * 4;
            }
        }
    }

    public void BeginFrame(int width, int height) => this.height = height;

    public void Clear(CoreColor color) => Raylib.ClearBackground(ToRaylib(color));

    public void DrawQuads(ReadOnlySpan<SpriteQuad> quads)
    {
        // Runs of quads on one texture go out between one Begin/End; a run is capped so the batch never overflows mid-run.
        const int MaxRun = 1024;
        float h = height;
        uint current = 0;
        int run = 0;
        bool open = false;
        float iw = 1f, ih = 1f;
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly SpriteQuad q = ref quads[i];
            uint id;
            float w = 1f, hh = 1f;
            if (q.page >= 0 && q.page < pages.Count && pages[q.page].Id != 0)
            {
                Texture2D t = pages[q.page];
                id = t.Id;
                w = 1f / t.Width;
                hh = 1f / t.Height;
            }
            else
            {
                id = Rlgl.GetTextureIdDefault();
            }
            if (!open || id != current || run == MaxRun)
            {
                if (open) Rlgl.End();
                Rlgl.CheckRenderBatchLimit(MaxRun * 4);
                Rlgl.SetTexture(id);
                Rlgl.Begin(RlQuads);
                open = true;
                current = id;
                run = 0;
                iw = w;
                ih = hh;
            }
            run++;
            RColor c = ToRaylib(q.color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            float u0 = q.u0 * iw, u1 = q.u1 * iw, v0 = q.v0 * ih, v1 = q.v1 * ih;
            Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(q.x3, h - q.y3);
            Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(q.x0, h - q.y0);
            Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(q.x1, h - q.y1);
            Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(q.x2, h - q.y2);
        }
        if (open) Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawRect(in CoreRect rect, CoreColor color, float cornerRadius, float outline)
    {
        var r = new Rectangle(rect.x, height - rect.yMax, rect.width, rect.height);
        RColor c = ToRaylib(color);
        float shortest = Math.Min(r.Width, r.Height);
        if (cornerRadius > 0f && shortest > 0f)
        {
            float roundness = Math.Min(1f, cornerRadius * 2f / shortest);
            int segments = Math.Clamp((int)(cornerRadius / 2f), 6, 24);
            float radius = roundness * shortest / 2f;
            // The window has no multisampling (it costs a whole extra framebuffer), so the curves
            // carry their own one-pixel fade instead. An outline lies outside the box, as raylib's did.
            if (outline > 0f) RoundedBand(r, radius, segments, 0f, outline, c);
            else RoundedBand(r, radius, segments, float.NegativeInfinity, 0f, c);
        }
        else if (outline > 0f)
        {
            Raylib.DrawRectangleLinesEx(r, outline, c);
        }
        else
        {
            Raylib.DrawRectangleRec(r, c);
        }
    }

    /// <summary>
    /// Fills the band between two offsets from a rounded box's edge (negative inward; -∞ fills the
    /// inside), each side faded out over a pixel centred on it.
    /// </summary>
    private static void RoundedBand(Rectangle r, float radius, int segments, float from, float to, RColor c)
    {
        int n = RoundedPath(r, radius, segments);
        float solidFrom = from + 0.5f, solidTo = to - 0.5f;
        // Too thin for a solid core: one fade on each side of its middle, at the band's strength.
        byte a = c.A;
        if (solidTo < solidFrom)
        {
            float mid = (from + to) / 2f;
            a = (byte)(c.A * Math.Clamp(to - from, 0f, 1f));
            solidFrom = solidTo = mid;
        }
        Rlgl.CheckRenderBatchLimit(n * 18 + 6);
        Rlgl.Begin(RlTriangles);
        if (float.IsNegativeInfinity(from))
        {
            // The inside as a fan about the centre, to the inner edge of the outer fade.
            float cx = r.X + r.Width / 2f, cy = r.Y + r.Height / 2f;
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                Vertex(cx, cy, c, a);
                Point(j, solidTo, c, a);
                Point(i, solidTo, c, a);
            }
        }
        else
        {
            Strip(n, from - 0.5f, 0, solidFrom, a, c);
            if (solidTo > solidFrom) Strip(n, solidFrom, a, solidTo, a, c);
        }
        Strip(n, solidTo, a, to + 0.5f, 0, c);
        Rlgl.End();
    }

    // A ring of quads between two offsets of the path, each side with its own alpha.
    private static void Strip(int n, float d0, byte a0, float d1, byte a1, RColor c)
    {
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Point(i, d0, c, a0);
            Point(j, d1, c, a1);
            Point(i, d1, c, a1);
            Point(i, d0, c, a0);
            Point(j, d0, c, a0);
            Point(j, d1, c, a1);
        }
    }

    private static void Point(int i, float offset, RColor c, byte a)
    {
        (float cx, float cy, float nx, float ny, float rad) = path[i];
        float d = Math.Max(0f, rad + offset);
        Vertex(cx + nx * d, cy + ny * d, c, a);
    }

    private static void Vertex(float x, float y, RColor c, byte a)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, a);
        Rlgl.Vertex2f(x, y);
    }

    // The box's edge, clockwise on screen: each point is a corner's centre, the way out from it and
    // the corner's radius, so any offset of the edge is centre + way × (radius + offset).
    private static (float cx, float cy, float nx, float ny, float rad)[] path = new (float, float, float, float, float)[100];

    private static int RoundedPath(Rectangle r, float radius, int segments)
    {
        float rad = Math.Max(0f, Math.Min(radius, Math.Min(r.Width, r.Height) / 2f));
        int n = 4 * (segments + 1);
        if (path.Length < n) path = new (float, float, float, float, float)[n];
        int k = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            // Top-left, top-right, bottom-right, bottom-left (y grows downwards).
            float cx = corner is 0 or 3 ? r.X + rad : r.X + r.Width - rad;
            float cy = corner is 0 or 1 ? r.Y + rad : r.Y + r.Height - rad;
            float start = MathF.PI + corner * MathF.PI / 2f;
            for (int s = 0; s <= segments; s++)
            {
                float t = start + s * (MathF.PI / 2f) / segments;
                path[k++] = (cx, cy, MathF.Cos(t), MathF.Sin(t), rad);
            }
        }
        return n;
    }

    public void DrawText(ReadOnlySpan<char> text, float x, float top, float pixelSize, CoreColor color)
    {
        int n = ToCodepoints(text);
        if (n == 0) return;
        Font font = fonts.For(pixelSize);
        fixed (int* cps = codepointBuffer)
        {
            Raylib.DrawTextCodepoints(font, cps, n, new System.Numerics.Vector2(MathF.Round(x), MathF.Round(height - top)), pixelSize, Spacing(pixelSize), ToRaylib(color));
        }
    }

    public float MeasureText(ReadOnlySpan<char> text, float pixelSize)
    {
        int n = ToCodepoints(text);
        if (n == 0) return 0f;
        Font font = fonts.For(pixelSize);
        float scale = pixelSize / font.BaseSize;
        float[] table = fonts.AdvancesOf(font);
        float width = 0f;
        for (int i = 0; i < n; i++)
        {
            int cp = codepointBuffer[i];
            float a = cp >= 0 && cp < table.Length ? table[cp] : 0f;
            if (a == 0f)
            {
                int g = Raylib.GetGlyphIndex(font, cp);
                a = font.Glyphs[g].AdvanceX != 0 ? font.Glyphs[g].AdvanceX : font.Recs[g].Width;
            }
            width += a * scale;
        }
        return width + Spacing(pixelSize) * (n - 1);
    }

    public float LineHeight(float pixelSize) => pixelSize * 1.15f;

    public void EndFrame() => Rlgl.DrawRenderBatchActive();

    public void Dispose()
    {
        foreach (Texture2D t in pages)
            if (t.Id != 0) Raylib.UnloadTexture(t);
        pages.Clear();
        fonts.Dispose();
    }

    // A hair of tracking keeps the semi-bold glyphs from touching at small sizes.
    private static float Spacing(float pixelSize) => pixelSize * 0.02f;

    private int ToCodepoints(ReadOnlySpan<char> text)
    {
        if (codepointBuffer.Length < text.Length) codepointBuffer = new int[text.Length * 2];
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepointBuffer[n++] = char.ConvertToUtf32(ch, text[++i]);
            }
            else
            {
                codepointBuffer[n++] = ch;
            }
        }
        return n;
    }

    private static RColor ToRaylib(CoreColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
