using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>
/// Scenery behind the course, by the look name a level file gives it. A look covers a stretch of
/// w by h cells; some pick a piece per cell by where the cell sits (a column's cap and foot, a
/// pipe's run along the longer side) or vary from cell to cell, so a tiled stretch reads as one
/// thing. Everything is painted in pale ink and tinted with the level's theme colour, faint and
/// without a glow rim, so it never reads as something to land on. Sprites are painted only for the
/// looks a level uses.
/// </summary>
public static class DecoLooks
{
    /// <summary>The looks a level file may name.</summary>
    public static readonly string[] Names =
        ["frame", "chain", "glow", "pillar", "arch", "truss", "lamp", "pipe", "vines", "panel", "gear", "crystal", "chevron"];

    /// <summary>The tint of scenery that does not follow a theme (a board of looks, a menu).</summary>
    public static readonly Color Untinted = BackdropLooks.ThemeStops[0];

    private static readonly Color Ink = Color.FromHex("#E8EEFF");

    private enum Tiling
    {
        /// <summary>The same piece in every cell.</summary>
        Same,
        /// <summary>Pieces single, top, mid, bottom: a column with a cap and a foot.</summary>
        Column,
        /// <summary>Pieces across, up: runs along the longer side of the stretch.</summary>
        Oriented,
        /// <summary>Any of the pieces, chosen by the cell, so a row does not repeat.</summary>
        Varied,
        /// <summary>Two pieces in turn, like the squares of a chessboard.</summary>
        Alternating,
    }

    private sealed record Piece(float width, float height, Action<SpritePainter> paint);

    private sealed record Look(Tiling tiling, Piece[] pieces);

    private static readonly Piece Unit = new(1f, 1f, _ => { });

    private static Piece P(Action<SpritePainter> paint, float width = 1f, float height = 1f) => Unit with { width = width, height = height, paint = paint };

    private static readonly Dictionary<string, Look> Looks = new(StringComparer.Ordinal)
    {
        ["frame"] = new(Tiling.Same, [P(PaintFrame)]),
        ["chain"] = new(Tiling.Same, [P(PaintChain, 0.4f)]),
        ["glow"] = new(Tiling.Same, [P(PaintGlow, 1.36f, 1.36f)]),
        ["pillar"] = new(Tiling.Column, [P(p => PaintPillar(p, true, true)), P(p => PaintPillar(p, true, false)), P(p => PaintPillar(p, false, false)), P(p => PaintPillar(p, false, true))]),
        ["arch"] = new(Tiling.Column, [P(p => PaintArch(p, true)), P(p => PaintArch(p, true)), P(p => PaintArch(p, false)), P(p => PaintArch(p, false))]),
        ["truss"] = new(Tiling.Alternating, [P(p => PaintTruss(p, 1f)), P(p => PaintTruss(p, -1f))]),
        ["lamp"] = new(Tiling.Column, [P(p => PaintLamp(p, true, true), 1.4f, 1f), P(p => PaintLamp(p, true, false), 1.4f, 1f), P(p => PaintLamp(p, false, false), 1.4f, 1f), P(p => PaintLamp(p, false, true), 1.4f, 1f)]),
        ["pipe"] = new(Tiling.Oriented, [P(p => PaintPipe(p, false)), P(p => PaintPipe(p, true))]),
        ["vines"] = new(Tiling.Column, [P(p => PaintVines(p, true, true)), P(p => PaintVines(p, true, false)), P(p => PaintVines(p, false, false)), P(p => PaintVines(p, false, true))]),
        ["panel"] = new(Tiling.Varied, [P(p => PaintPanel(p, 1)), P(p => PaintPanel(p, 2)), P(p => PaintPanel(p, 3))]),
        ["gear"] = new(Tiling.Varied, [P(p => PaintGear(p, 10, 0.44f, 4)), P(p => PaintGear(p, 6, 0.36f, 3))]),
        ["crystal"] = new(Tiling.Varied, [P(p => PaintCrystal(p, 1)), P(p => PaintCrystal(p, 2)), P(p => PaintCrystal(p, 3))]),
        ["chevron"] = new(Tiling.Same, [P(PaintChevron)]),
    };

    public static bool IsLook(string name) => Looks.ContainsKey(name);

    public static string SpriteName(string look, int piece) => "Course.Deco." + look + piece;

    /// <summary>Registers every look's pieces, to be painted once one is asked for (safe to call again).</summary>
    public static void RegisterAll()
    {
        foreach ((string name, Look look) in Looks)
            for (int i = 0; i < look.pieces.Length; i++)
            {
                Piece piece = look.pieces[i];
                SpriteAtlas.Register(SpriteName(name, i), piece.width, piece.height, piece.paint, onDemand: true);
            }
    }

    /// <summary>
    /// The piece for cell (<paramref name="i"/>, <paramref name="j"/>) of a stretch of
    /// <paramref name="w"/> by <paramref name="h"/> cells (j = 0 at the bottom); <paramref name="seed"/>
    /// tells stretches of a varied look apart.
    /// </summary>
    public static int PieceAt(string look, int i, int j, int w, int h, int seed)
    {
        Look l = Looks[look];
        return l.tiling switch
        {
            Tiling.Column => h == 1 ? 0 : j == h - 1 ? 1 : j == 0 ? 3 : 2,
            Tiling.Oriented => w >= h ? 0 : 1,
            Tiling.Alternating => (i + j) & 1,
            Tiling.Varied => (int)(Mix((uint)(i * 73856093) ^ (uint)(j * 19349663) ^ (uint)seed) % (uint)l.pieces.Length),
            _ => 0,
        };
    }

    private static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }

    private static Color C(float alpha) => Ink.WithAlpha(alpha);

    private static void PaintFrame(SpritePainter p)
    {
        p.FillRect(0f, 0f, 1f, 1f, C(0.08f));
        p.StrokeRect(0f, 0f, 0.9f, 0.9f, 0.035f, C(0.4f));
        p.Line(new(-0.45f, -0.45f), new(0.45f, 0.45f), 0.02f, C(0.2f));
    }

    // One link per block: a run of them hangs as a chain.
    private static void PaintChain(SpritePainter p)
    {
        p.StrokeRect(0f, 0.22f, 0.16f, 0.44f, 0.03f, C(0.5f), 0.06f);
        p.FillRect(0f, -0.28f, 0.04f, 0.44f, C(0.5f));
    }

    private static void PaintGlow(SpritePainter p)
    {
        p.GlowCircle(0f, 0f, 0.1f, 0.4f, C(0.25f));
        p.FillCircleGradient(0f, 0f, 0.09f, C(0.7f), C(0.35f));
    }

    // A fluted shaft; the top cell wears the capital, the bottom one the plinth.
    private static void PaintPillar(SpritePainter p, bool top, bool bottom)
    {
        float from = bottom ? -0.36f : -0.5f, to = top ? 0.34f : 0.5f;
        float mid = (from + to) * 0.5f, len = to - from;
        p.FillRectGradient(0f, mid, 0.5f, len, C(0.1f), C(0.04f));
        p.FillRect(-0.25f, mid, 0.035f, len, C(0.42f));
        p.FillRect(0.25f, mid, 0.035f, len, C(0.42f));
        p.FillRect(-0.09f, mid, 0.018f, len, C(0.2f));
        p.FillRect(0.09f, mid, 0.018f, len, C(0.2f));
        if (top)
        {
            p.FillRect(0f, 0.4f, 0.78f, 0.1f, C(0.16f), 0.02f);
            p.StrokeRect(0f, 0.4f, 0.78f, 0.1f, 0.03f, C(0.5f), 0.02f);
            p.FillRect(0f, 0.32f, 0.6f, 0.03f, C(0.4f));
        }
        if (bottom)
        {
            p.FillRect(0f, -0.42f, 0.74f, 0.12f, C(0.14f), 0.02f);
            p.StrokeRect(0f, -0.42f, 0.74f, 0.12f, 0.03f, C(0.5f), 0.02f);
        }
    }

    // One bay of an arcade: half a pier at each side meets the next bay's, and the top cell holds
    // the curve and the lintel.
    private static void PaintArch(SpritePainter p, bool top)
    {
        const float pier = 0.12f;
        for (int s = -1; s <= 1; s += 2)
        {
            p.FillRect(s * (0.5f - pier * 0.5f), 0f, pier, 1f, C(0.09f));
            p.FillRect(s * (0.5f - pier), 0f, 0.03f, 1f, C(0.4f));
        }
        if (!top) return;
        const int n = 24;
        const float r = 0.5f - pier, spring = -0.12f;
        var curve = new Vector2[n + 1];
        for (int k = 0; k <= n; k++)
        {
            float a = MathF.PI * k / n;
            curve[k] = new Vector2(MathF.Cos(a) * r, spring + MathF.Sin(a) * r);
        }
        // The spandrel over the curve, then the curve's own line.
        var spandrel = new Vector2[n + 3];
        curve.CopyTo(spandrel, 0);
        spandrel[n + 1] = new Vector2(-0.5f, 0.5f);
        spandrel[n + 2] = new Vector2(0.5f, 0.5f);
        p.FillPolygon(spandrel, C(0.07f));
        for (int k = 0; k < n; k++) p.Line(curve[k], curve[k + 1], 0.035f, C(0.45f));
        p.FillRect(0f, 0.44f, 1f, 0.03f, C(0.4f));
        p.FillRect(0f, spring, 0.06f, 0.06f, C(0.35f));
    }

    // Chords and posts on the cell's edges (half of each, shared with the next cell) and a diagonal
    // whose lean alternates, so a run of cells zigzags.
    private static void PaintTruss(SpritePainter p, float lean)
    {
        Color bar = C(0.42f);
        p.FillRect(0f, 0.5f, 1f, 0.09f, bar);
        p.FillRect(0f, -0.5f, 1f, 0.09f, bar);
        p.FillRect(-0.5f, 0f, 0.06f, 1f, C(0.34f));
        p.FillRect(0.5f, 0f, 0.06f, 1f, C(0.34f));
        p.Line(new(-0.47f, -0.42f * lean), new(0.47f, 0.42f * lean), 0.035f, C(0.32f));
        p.Line(new(0f, -0.42f), new(0f, 0.42f), 0.02f, C(0.16f));
        foreach (float x in (ReadOnlySpan<float>)[-0.36f, 0.36f])
        {
            p.FillCircle(x, 0.47f, 0.022f, C(0.6f));
            p.FillCircle(x, -0.47f, 0.022f, C(0.6f));
        }
    }

    // A street lamp: a pole with a foot, and in the top cell an arm holding a lit head.
    private static void PaintLamp(SpritePainter p, bool top, bool bottom)
    {
        float from = bottom ? -0.42f : -0.5f, to = top ? 0.2f : 0.5f;
        p.FillRect(0f, (from + to) * 0.5f, 0.06f, to - from, C(0.45f));
        if (bottom)
        {
            p.FillRect(0f, -0.44f, 0.3f, 0.07f, C(0.45f), 0.03f);
            p.FillRect(0f, -0.36f, 0.14f, 0.1f, C(0.3f), 0.02f);
        }
        if (!top) return;
        p.Line(new(0f, 0.2f), new(0.12f, 0.34f), 0.05f, C(0.45f));
        p.Line(new(0.12f, 0.34f), new(0.34f, 0.34f), 0.05f, C(0.45f));
        Vector2[] shade = [new(0.22f, 0.34f), new(0.46f, 0.34f), new(0.42f, 0.26f), new(0.26f, 0.26f)];
        p.FillPolygon(shade, C(0.55f));
        // A faint cone of light falls from the head.
        Vector2[] cone = [new(0.27f, 0.25f), new(0.41f, 0.25f), new(0.68f, -0.5f), new(0f, -0.5f)];
        p.FillPolygonGradient(cone, C(0f), C(0.1f));
        p.GlowCircle(0.34f, 0.24f, 0.04f, 0.22f, C(0.4f));
        p.FillCircle(0.34f, 0.24f, 0.045f, C(0.9f));
    }

    // A pipe run, lit along its middle, with a collar at every cell.
    private static void PaintPipe(SpritePainter p, bool up)
    {
        void Rect(float along, float across, float length, float thick, Color c)
        {
            if (up) p.FillRect(across, along, thick, length, c);
            else p.FillRect(along, across, length, thick, c);
        }
        Rect(0f, 0f, 1f, 0.4f, C(0.08f));
        Rect(0f, 0.2f, 1f, 0.035f, C(0.45f));
        Rect(0f, -0.2f, 1f, 0.035f, C(0.45f));
        Rect(0f, 0.07f, 1f, 0.025f, C(0.28f));
        Rect(0.25f, 0f, 0.1f, 0.52f, C(0.16f));
        Rect(0.2f, 0f, 0.025f, 0.52f, C(0.5f));
        Rect(0.3f, 0f, 0.025f, 0.52f, C(0.5f));
        foreach (float s in (ReadOnlySpan<float>)[-0.19f, 0.19f])
            if (up) p.FillCircle(s, 0.25f, 0.022f, C(0.7f));
            else p.FillCircle(0.25f, s, 0.022f, C(0.7f));
    }

    // Strands hang from the top cell; their sway repeats every cell, so they run on unbroken, and
    // the bottom cell curls them off.
    private static void PaintVines(SpritePainter p, bool top, bool bottom)
    {
        float to = 0.5f, from = bottom ? -0.2f : -0.5f;
        if (top)
        {
            p.FillRect(0f, 0.46f, 1f, 0.05f, C(0.4f));
            to = 0.44f;
        }
        ReadOnlySpan<float> roots = [-0.28f, 0.06f, 0.3f];
        for (int s = 0; s < roots.Length; s++)
        {
            float root = roots[s], phase = s * 2.1f, sway = 0.07f + 0.02f * s;
            float X(float y) => root + MathF.Sin(y * MathF.Tau + phase) * sway;
            float end = from + s * 0.12f * (bottom ? 1f : 0f);
            const int n = 12;
            for (int k = 0; k < n; k++)
            {
                float y0 = to - (to - end) * k / n, y1 = to - (to - end) * (k + 1) / n;
                p.Line(new(X(y0), y0), new(X(y1), y1), 0.025f, C(0.38f));
            }
            // Two leaves a cell, on alternate sides.
            foreach (float ly in (ReadOnlySpan<float>)[0.25f, -0.2f])
            {
                if (ly > to || ly < end) continue;
                float side = (ly > 0f ? 1f : -1f) * (s % 2 == 0 ? 1f : -1f), lx = X(ly);
                Vector2[] leaf = [new(lx, ly), new(lx + side * 0.08f, ly + 0.05f), new(lx + side * 0.15f, ly - 0.02f), new(lx + side * 0.06f, ly - 0.04f)];
                p.FillPolygon(leaf, C(0.3f));
            }
            if (bottom) p.StrokeCircle(X(end) + 0.03f, end - 0.02f, 0.035f, 0.02f, C(0.38f));
        }
    }

    // A control panel with rows of indicator lights; which ones are lit differs by variant.
    private static void PaintPanel(SpritePainter p, int variant)
    {
        p.FillRect(0f, 0f, 0.9f, 0.9f, C(0.07f), 0.05f);
        p.StrokeRect(0f, 0f, 0.9f, 0.9f, 0.03f, C(0.4f), 0.05f);
        uint seed = Mix((uint)variant * 2654435761u);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
            {
                float x = -0.27f + col * 0.18f, y = 0.24f - row * 0.16f;
                seed = Mix(seed + 1u);
                bool lit = seed % 3 == 0;
                if (lit) p.GlowCircle(x, y, 0.03f, 0.07f, C(0.35f));
                p.FillCircle(x, y, 0.035f, C(lit ? 0.85f : 0.2f));
            }
        // A gauge bar along the bottom, filled to a level of its own.
        float level = 0.25f + 0.5f * ((Mix(seed) & 255) / 255f);
        p.StrokeRect(0f, -0.28f, 0.66f, 0.1f, 0.02f, C(0.35f), 0.02f);
        p.FillRect(-0.33f + 0.33f * level, -0.28f, 0.66f * level, 0.07f, C(0.4f), 0.015f);
    }

    // A large cog and a small one, so a wall of them looks geared together rather than stamped.
    private static void PaintGear(SpritePainter p, int teeth, float outer, int spokes)
    {
        float inner = outer - 0.09f, turn = 0.3f / teeth;
        var rim = new Vector2[teeth * 4];
        for (int i = 0; i < teeth; i++)
        {
            float a = turn + i * MathF.Tau / teeth, half = MathF.PI / teeth;
            rim[i * 4] = At(a - half * 0.95f, inner);
            rim[i * 4 + 1] = At(a - half * 0.45f, outer);
            rim[i * 4 + 2] = At(a + half * 0.45f, outer);
            rim[i * 4 + 3] = At(a + half * 0.95f, inner);
        }
        p.FillPolygon(rim, C(0.08f));
        p.StrokePolygon(rim, 0.03f, C(0.42f));
        float hub = outer * 0.5f;
        p.StrokeCircle(0f, 0f, hub, 0.025f, C(0.3f));
        for (int i = 0; i < spokes; i++)
        {
            float a = turn + i * MathF.Tau / spokes;
            p.Line(At(a, 0.08f), At(a, hub), 0.03f, C(0.3f));
        }
        p.StrokeCircle(0f, 0f, 0.08f, 0.03f, C(0.5f));
    }

    private static Vector2 At(float angle, float r) => new(MathF.Cos(angle) * r, MathF.Sin(angle) * r);

    // Shards growing from the cell's floor, each with a lit facet.
    private static void PaintCrystal(SpritePainter p, int variant)
    {
        uint seed = Mix((uint)variant * 40503u + 17u);
        float Next() => (seed = Mix(seed + 0x9E3779B9u)) / (float)uint.MaxValue;
        int count = 2 + variant % 2;
        for (int k = 0; k < count; k++)
        {
            float x = -0.3f + 0.6f * (k + 0.5f) / count + (Next() - 0.5f) * 0.12f;
            float tall = 0.45f + Next() * 0.45f, half = 0.08f + Next() * 0.05f, tilt = (Next() - 0.5f) * 0.25f;
            const float foot = -0.5f;
            Vector2 tip = new(x + tilt, foot + tall);
            Vector2[] shard =
            [
                new(x - half, foot), new(x + half, foot), new(x + half + tilt * 0.7f, foot + tall * 0.72f), tip,
                new(x - half + tilt * 0.7f, foot + tall * 0.72f),
            ];
            p.FillPolygonGradient(shard, C(0.05f), C(0.16f));
            p.StrokePolygon(shard, 0.025f, C(0.5f));
            p.Line(new(x + tilt * 0.1f, foot), tip, 0.018f, C(0.3f));
            p.GlowCircle(tip.x, tip.y, 0.01f, 0.06f, C(0.4f));
        }
    }

    // A sign of two chevrons; a row of them points the way.
    private static void PaintChevron(SpritePainter p)
    {
        p.FillRect(0f, 0f, 0.94f, 0.6f, C(0.06f), 0.06f);
        p.StrokeRect(0f, 0f, 0.94f, 0.6f, 0.025f, C(0.3f), 0.06f);
        for (int k = 0; k < 2; k++)
        {
            float x = -0.2f + k * 0.28f;
            Vector2[] arrow = [new(x - 0.1f, 0.2f), new(x + 0.02f, 0.2f), new(x + 0.16f, 0f), new(x + 0.02f, -0.2f), new(x - 0.1f, -0.2f), new(x + 0.04f, 0f)];
            p.GlowPolygon(arrow, 0.08f, C(0.25f));
            p.FillPolygon(arrow, C(0.6f));
        }
    }
}
