using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>The quads of one camera's view this frame, in drawing order. Grows once, then reuses its buffer.</summary>
internal sealed class RenderQueue
{
    private SpriteQuad[] quads = new SpriteQuad[4096];
    private TextItem[] texts = new TextItem[64];

    public int count { get; private set; }
    public int textCount { get; private set; }

    public ReadOnlySpan<SpriteQuad> Quads => new(quads, 0, count);

    public void Clear()
    {
        count = 0;
        for (int i = 0; i < textCount; i++) texts[i].text = null;
        textCount = 0;
    }

    /// <summary>
    /// Adds a sprite placed by a world matrix: the sprite's rectangle (centre pivot, world size
    /// <paramref name="w"/>×<paramref name="h"/>) goes through the matrix, then the view.
    /// </summary>
    public void AddSprite(Sprite? sprite, in System.Numerics.Matrix4x4 m, float w, float h, bool flipX, bool flipY, Color color, in View view)
    {
        float hx = w * 0.5f, hy = h * 0.5f;
        // Row-vector matrix: world = x * row1 + y * row2 + row4.
        float ax = m.M11 * hx, ay = m.M12 * hx, bx = m.M21 * hy, by = m.M22 * hy;
        float cx = m.M41, cy = m.M42;
        ref SpriteQuad q = ref Next();
        float sx = view.xScale, sy = view.pixelsPerUnit;
        float ox = view.screenWidth * 0.5f - view.centerX * sx, oy = view.screenHeight * 0.5f - view.centerY * sy;
        q.x0 = ox + (cx - ax - bx) * sx; q.y0 = oy + (cy - ay - by) * sy;
        q.x1 = ox + (cx + ax - bx) * sx; q.y1 = oy + (cy + ay - by) * sy;
        q.x2 = ox + (cx + ax + bx) * sx; q.y2 = oy + (cy + ay + by) * sy;
        q.x3 = ox + (cx - ax + bx) * sx; q.y3 = oy + (cy - ay + by) * sy;
        q.color = SetSource(ref q, sprite, flipX, flipY) ? color : Color.clear;
    }

    /// <summary>Adds a quad from four world corners (bottom-left, bottom-right, top-right, top-left of the source).</summary>
    public void AddWorldQuad(Sprite? sprite, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color, in View view)
    {
        float sx = view.xScale, sy = view.pixelsPerUnit;
        float ox = view.screenWidth * 0.5f - view.centerX * sx, oy = view.screenHeight * 0.5f - view.centerY * sy;
        ref SpriteQuad q = ref Next();
        q.x0 = ox + a.x * sx; q.y0 = oy + a.y * sy;
        q.x1 = ox + b.x * sx; q.y1 = oy + b.y * sy;
        q.x2 = ox + c.x * sx; q.y2 = oy + c.y * sy;
        q.x3 = ox + d.x * sx; q.y3 = oy + d.y * sy;
        q.color = SetSource(ref q, sprite, false, false) ? color : Color.clear;
    }

    /// <summary>Adds an upright sprite of world size w×h centred at (x, y).</summary>
    public void AddUpright(Sprite? sprite, float x, float y, float w, float h, Color color, in View view)
    {
        float sx = view.xScale, sy = view.pixelsPerUnit;
        float ox = view.screenWidth * 0.5f - view.centerX * sx, oy = view.screenHeight * 0.5f - view.centerY * sy;
        float l = ox + (x - w * 0.5f) * sx, r = ox + (x + w * 0.5f) * sx;
        float b = oy + (y - h * 0.5f) * sy, t = oy + (y + h * 0.5f) * sy;
        ref SpriteQuad q = ref Next();
        q.x0 = l; q.y0 = b; q.x1 = r; q.y1 = b; q.x2 = r; q.y2 = t; q.x3 = l; q.y3 = t;
        q.color = SetSource(ref q, sprite, false, false) ? color : Color.clear;
    }

    /// <summary>Adds a world text line; it is drawn after the quads queued before it.</summary>
    public void AddText(string text, float x, float y, float pixelSize, TextAnchor anchor, Color color)
    {
        if (textCount == texts.Length) Array.Resize(ref texts, texts.Length * 2);
        texts[textCount++] = new TextItem { text = text, x = x, y = y, size = pixelSize, anchor = anchor, color = color, afterQuad = count };
    }

    public ref readonly TextItem Text(int i) => ref texts[i];

    private ref SpriteQuad Next()
    {
        if (count == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        return ref quads[count++];
    }

    /// <summary>False for an atlas sprite not painted yet.</summary>
    private static bool SetSource(ref SpriteQuad q, Sprite? sprite, bool flipX, bool flipY)
    {
        if (sprite is null || sprite.atlasPage < 0)
        {
            q.page = -1;
            q.u0 = q.v0 = 0f;
            q.u1 = q.v1 = 1f;
            // An atlas sprite not painted yet is asked for and drawn clear until it is there.
            return sprite is null || !SpriteAtlas.WantIfPainted(sprite);
        }
        Rect r = sprite.atlasRegion;
        q.page = sprite.atlasPage;
        // Page rows run top-down, so the sprite's top edge is v0.
        q.u0 = flipX ? r.xMax : r.x;
        q.u1 = flipX ? r.x : r.xMax;
        q.v0 = flipY ? r.yMax : r.y;
        q.v1 = flipY ? r.y : r.yMax;
        return true;
    }

    internal struct TextItem
    {
        public string? text;
        public float x, y, size;
        public TextAnchor anchor;
        public Color color;
        /// <summary>Number of quads queued before this text.</summary>
        public int afterQuad;
    }
}
