using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A grid of tiles (blocks) drawn with one tint <see cref="color"/>. Cell (x, y) covers
/// [x, x+1)×[y, y+1) in the tilemap's own space times <see cref="cellSize"/>, placed by its transform.
/// </summary>
public sealed class Tilemap : Renderer
{
    private readonly Dictionary<long, int> slotOf = new();
    private readonly List<Cell> cells = new();
    private readonly List<Piece> pieces = new();

    private Color ownColor = Color.white;

    /// <summary>The tint: the <see cref="tint"/> source's colour while one is set. Setting it drops the source.</summary>
    public Color color
    {
        get => tint?.color ?? ownColor;
        set
        {
            ownColor = value;
            tint = null;
        }
    }

    /// <summary>Where the tint comes from, read when the map is drawn; null: <see cref="color"/> as set.</summary>
    public TintSource? tint;

    /// <summary>Size of one cell in the tilemap's own units.</summary>
    public Core.Vector2 cellSize = Core.Vector2.one;

    public int tileCount => cells.Count;

    /// <summary>
    /// Adds a sprite stretched over <paramref name="rect"/> (the map's own units), drawn before the
    /// tiles and in the same tint: the borders and fill of a shape that is not a whole number of cells.
    /// </summary>
    public void AddStretched(Sprite sprite, Rect rect, bool flipX = false, bool flipY = false) =>
        pieces.Add(new Piece(sprite, rect, flipX, flipY));

    /// <summary>The stretched sprites, in the order they are drawn.</summary>
    public int stretchedCount => pieces.Count;

    public Rect StretchedRect(int i) => pieces[i].rect;

    public Sprite StretchedSprite(int i) => pieces[i].sprite;

    /// <summary>Puts <paramref name="tile"/> in a cell; null empties it.</summary>
    public void SetTile(int x, int y, Sprite? tile)
    {
        long key = Key(x, y);
        if (slotOf.TryGetValue(key, out int slot))
        {
            if (tile is not null)
            {
                cells[slot] = new Cell(x, y, tile);
                return;
            }
            int last = cells.Count - 1;
            if (slot != last)
            {
                cells[slot] = cells[last];
                slotOf[Key(cells[slot].x, cells[slot].y)] = slot;
            }
            cells.RemoveAt(last);
            slotOf.Remove(key);
            return;
        }
        if (tile is null) return;
        slotOf[key] = cells.Count;
        cells.Add(new Cell(x, y, tile));
    }

    public Sprite? GetTile(int x, int y) => slotOf.TryGetValue(Key(x, y), out int s) ? cells[s].sprite : null;

    public bool HasTile(int x, int y) => slotOf.ContainsKey(Key(x, y));

    public void ClearAllTiles()
    {
        cells.Clear();
        pieces.Clear();
        slotOf.Clear();
    }

    /// <summary>World centre of a cell.</summary>
    public Core.Vector3 GetCellCenterWorld(int x, int y) =>
        transform.TransformPoint(new Core.Vector3((x + 0.5f) * cellSize.x, (y + 0.5f) * cellSize.y, 0f));

    internal override void Submit(RenderQueue queue, in View view, in Rect visible)
    {
        if (cells.Count == 0 && pieces.Count == 0) return;
        // The tint is read once a cell is seen to be in view: maps off screen cost no tint at all.
        Color tone = default;
        bool toned = false;
        System.Numerics.Matrix4x4 m = transform.localToWorldMatrix;
        float cw = cellSize.x, ch = cellSize.y;
        for (int i = 0; i < pieces.Count; i++)
        {
            Piece p = pieces[i];
            float w = p.rect.width, h = p.rect.height;
            if (!Place(queue, view, visible, m, p.sprite, p.rect.x + w * 0.5f, p.rect.y + h * 0.5f, w, h, p.flipX, p.flipY, ref tone, ref toned)) return;
        }
        for (int i = 0; i < cells.Count; i++)
        {
            Cell c = cells[i];
            // A tile keeps its sprite's size (a glow may reach past the cell), centred in the cell.
            float w = c.sprite.width / c.sprite.pixelsPerUnit, h = c.sprite.height / c.sprite.pixelsPerUnit;
            if (!Place(queue, view, visible, m, c.sprite, (c.x + 0.5f) * cw, (c.y + 0.5f) * ch, w, h, false, false, ref tone, ref toned)) return;
        }
    }

    // Queues one sprite centred at (lx, ly) in the map's space, unless it is out of view. False once
    // the tint turns out clear: then nothing of the map shows.
    private bool Place(RenderQueue queue, in View view, in Rect visible, in System.Numerics.Matrix4x4 m, Sprite sprite,
        float lx, float ly, float w, float h, bool flipX, bool flipY, ref Color tone, ref bool toned)
    {
        float wx = lx * m.M11 + ly * m.M21 + m.M41, wy = lx * m.M12 + ly * m.M22 + m.M42;
        float ex = (Math.Abs(m.M11) * w + Math.Abs(m.M21) * h) * 0.5f;
        float ey = (Math.Abs(m.M12) * w + Math.Abs(m.M22) * h) * 0.5f;
        if (wx + ex < visible.x || wx - ex > visible.xMax || wy + ey < visible.y || wy - ey > visible.yMax) return true;
        if (!toned)
        {
            tone = color;
            toned = true;
            if (tone.a <= 0f) return false;
        }
        System.Numerics.Matrix4x4 pm = m;
        pm.M41 = wx;
        pm.M42 = wy;
        queue.AddSprite(sprite, pm, w, h, flipX, flipY, tone, view);
        return true;
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    private readonly record struct Cell(int x, int y, Sprite sprite);

    private readonly record struct Piece(Sprite sprite, Rect rect, bool flipX, bool flipY);
}
