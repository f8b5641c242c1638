using Vantrel.Art;

namespace Vantrel.Scenes;

/// <summary>
/// Dresses the course pieces the builder makes. A piece is a unit box scaled to its size, so its
/// look hangs on a child that undoes the scale: sprites keep their painted proportions on pieces of
/// any size, and floors, ceilings and blocks are tiled one block per cell.
/// </summary>
public static class CourseSprites
{
    public static void Register()
    {
        CourseLooks.RegisterAll();
    }

    /// <summary>
    /// A floor or ceiling band: a flat body, grid tiles, and a glowing edge on the side the avatar
    /// meets. A roof lowered under the level's ceiling passes that ceiling's underside as
    /// <paramref name="hangsFrom"/>: its body and grid go on up to it (only the picture grows).
    /// </summary>
    public static void Surface(GameObject piece, bool edgeOnTop, float hangsFrom = float.NegativeInfinity)
    {
        SpriteRenderer body = piece.AddComponent<SpriteRenderer>();
        body.sprite = SpriteAtlas.Get(CourseLooks.Surface);
        Tilemap tiles = Tiles(piece, out int w, out int h);
        Sprite grid = SpriteAtlas.Get(CourseLooks.SurfaceGrid);
        Vector3 ps = piece.transform.localScale;
        float bottom = piece.transform.position.y - ps.y / 2f, reach = CourseLooks.EdgeReach;
        if (hangsFrom > bottom + 2f * reach)
        {
            // Body laid over the ceiling's glowing edge (and between the two edges), so no line runs
            // across the roof; it is left out of the theme tint like the body it continues.
            float from = reach, to = MathF.Max(hangsFrom - bottom, ps.y) + reach;
            var fill = new GameObject("Fill");
            fill.transform.SetParent(piece.transform, worldPositionStays: false);
            fill.transform.localScale = new Vector3(1f, (to - from) / ps.y, 1f);
            fill.transform.localPosition = new Vector3(0f, -0.5f + (from + to) / (2f * ps.y), 0f);
            SpriteRenderer more = fill.AddComponent<SpriteRenderer>();
            more.sprite = body.sprite;
            more.sortingOrder = 2;
            tiles.sortingOrder = 3;
            h = Math.Max(h, (int)MathF.Ceiling(hangsFrom - bottom - 1e-3f));
        }
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                tiles.SetTile(x, y, grid);
        // The edge is the same all along, so one sprite stretched over the band's length draws it
        // without the seams that tiles would leave in a bright line.
        Vector3 s = piece.transform.localScale;
        var edge = new GameObject("Edge");
        edge.transform.SetParent(piece.transform, worldPositionStays: false);
        edge.transform.localScale = new Vector3(1f, 1f / s.y, 1f);
        edge.transform.localPosition = new Vector3(0f, edgeOnTop ? 0.5f : -0.5f, 0f);
        SpriteRenderer line = edge.AddComponent<SpriteRenderer>();
        line.sprite = SpriteAtlas.Get(edgeOnTop ? CourseLooks.SurfaceTop : CourseLooks.SurfaceBottom);
        line.sortingOrder = 1;
    }

    /// <summary>
    /// A block: one bordered tile per cell when its size is whole blocks. Any other size is drawn in
    /// slices, so its rim and glow keep their thickness and sit on the solid edge however long the
    /// block is, and its inner pattern repeats once per whole cell instead of stretching.
    /// </summary>
    public static void Blocks(GameObject piece)
    {
        Vector3 s = piece.transform.localScale;
        bool whole = MathF.Abs(s.x - MathF.Round(s.x)) < 1e-3f && MathF.Abs(s.y - MathF.Round(s.y)) < 1e-3f && s.x >= 1f && s.y >= 1f;
        Tilemap tiles = Tiles(piece, out int w, out int h);
        if (whole)
        {
            Sprite block = SpriteAtlas.Get(CourseLooks.Block);
            for (int x = 0; x < w; x++)
                for (int y = 0; y < h; y++)
                    tiles.SetTile(x, y, block);
            return;
        }
        Sliced(tiles, s.x, s.y);
    }

    private static void Sliced(Tilemap tiles, float w, float h)
    {
        const float m = CourseLooks.Margin;
        // A block thinner than two rims squeezes its rim rather than overlapping it.
        float t = MathF.Min(CourseLooks.Rim, w / 2f), u = MathF.Min(CourseLooks.Rim, h / 2f);
        float iw = w - 2f * t, ih = h - 2f * u;
        if (iw > 0f && ih > 0f) tiles.AddStretched(SpriteAtlas.Get(CourseLooks.BlockFill), new Rect(t, u, iw, ih));
        Sprite bottom = SpriteAtlas.Get(CourseLooks.BlockEdgeBottom), left = SpriteAtlas.Get(CourseLooks.BlockEdgeLeft);
        if (iw > 0f)
        {
            tiles.AddStretched(bottom, new Rect(t, -m, iw, m + u));
            tiles.AddStretched(bottom, new Rect(t, h - u, iw, m + u), flipY: true);
        }
        if (ih > 0f)
        {
            tiles.AddStretched(left, new Rect(-m, u, m + t, ih));
            tiles.AddStretched(left, new Rect(w - t, u, m + t, ih), flipX: true);
        }
        Sprite corner = SpriteAtlas.Get(CourseLooks.BlockCorner);
        tiles.AddStretched(corner, new Rect(-m, -m, m + t, m + u));
        tiles.AddStretched(corner, new Rect(w - t, -m, m + t, m + u), flipX: true);
        tiles.AddStretched(corner, new Rect(-m, h - u, m + t, m + u), flipY: true);
        tiles.AddStretched(corner, new Rect(w - t, h - u, m + t, m + u), flipX: true, flipY: true);
        // The pattern goes in every cell it fits in whole; the last part cell is plain fill.
        Sprite inset = SpriteAtlas.Get(CourseLooks.BlockInset);
        const float fits = 0.5f + 0.33f + 0.06f;
        for (int x = 0; x + fits <= w; x++)
            for (int y = 0; y + fits <= h; y++)
                tiles.SetTile(x, y, inset);
    }

    /// <summary>A look at its painted size, centred on the piece; <paramref name="flipY"/> hangs it from above.</summary>
    public static SpriteRenderer Look(GameObject piece, Sprite sprite, bool flipY = false, int order = 1)
    {
        GameObject look = Child(piece, centred: true);
        SpriteRenderer sr = look.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.flipY = flipY;
        sr.sortingOrder = order;
        return sr;
    }

    private static Tilemap Tiles(GameObject piece, out int w, out int h)
    {
        Vector3 s = piece.transform.localScale;
        w = Math.Max(1, (int)MathF.Ceiling(s.x - 1e-3f));
        h = Math.Max(1, (int)MathF.Ceiling(s.y - 1e-3f));
        return Child(piece, centred: false).AddComponent<Tilemap>();
    }

    // A child in world units: centred on the piece, or with its origin on the piece's lower left corner.
    private static GameObject Child(GameObject piece, bool centred)
    {
        Vector3 s = piece.transform.localScale;
        var look = new GameObject("Look");
        look.transform.SetParent(piece.transform, worldPositionStays: false);
        look.transform.localScale = new Vector3(1f / s.x, 1f / s.y, 1f);
        if (!centred) look.transform.localPosition = new Vector3(-0.5f, -0.5f, 0f);
        return look;
    }
}
