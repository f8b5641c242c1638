using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>
/// The course pieces the avatar meets. Safe pieces wear the theme's cool blues; hazards are hot
/// orange and shaped as spikes, a colour nothing safe uses; pads, rings and pointers carry their
/// launch colour, portals the direction of gravity they set. Every sprite is painted at its real
/// size in blocks (never stretched), with a margin for its glow.
/// </summary>
public static class CourseLooks
{
    public const string Surface = "Course.Surface";
    public const string SurfaceTop = "Course.SurfaceEdgeTop";
    public const string SurfaceBottom = "Course.SurfaceEdgeBottom";
    public const string SurfaceGrid = "Course.SurfaceGrid";
    public const string Block = "Course.Block";
    public const string BlockCorner = "Course.BlockCorner";
    public const string BlockEdgeBottom = "Course.BlockEdgeBottom";
    public const string BlockEdgeLeft = "Course.BlockEdgeLeft";
    public const string BlockFill = "Course.BlockFill";
    public const string BlockInset = "Course.BlockInset";
    public const string Trap = "Course.Trap";
    public const string PointerGreen = "Course.PointerGreen";
    public const string PointerMagenta = "Course.PointerMagenta";
    public const string Star = "Course.Star";
    public const string Checkpoint = "Course.Checkpoint";
    public const string Revival = "Course.Revival";
    public const string Saw = "Course.Saw";
    public const string WallPiece = "Course.WallPiece";

    /// <summary>The sprites a square block chooses among, by its index.</summary>
    public static readonly string[] Squares = ["Course.Square0", "Course.Square1", "Course.Square2"];

    public static readonly Color StarGold = Color.FromHex("#FFD23B");
    public const float StarSize = 0.8f;
    public const float SawSize = 1f;

    /// <summary>How far glows reach past a piece, in blocks.</summary>
    public const float Margin = 0.18f;

    /// <summary>How far a block's rim (border and rounded corner) reaches inside its edge, in blocks.</summary>
    public const float Rim = 0.12f;

    public static readonly Color SurfaceBody = Color.FromHex("#0A1030");
    public static readonly Color SurfaceEdge = NeonPalette.Cyan;
    public static readonly Color BlockEdge = Color.FromHex("#4D8BFF");
    public static readonly Color BlockBody = Color.FromHex("#0C1538");
    public static readonly Color HazardFill = Color.FromHex("#FF4A1A");
    public static readonly Color HazardRim = Color.FromHex("#FFB347");

    public static readonly Color Yellow = Color.FromHex("#FFE23B");
    public static readonly Color Magenta = NeonPalette.Magenta;
    public static readonly Color Red = Color.FromHex("#FF2B55");
    public static readonly Color Cyan = NeonPalette.Cyan;
    public static readonly Color Green = Color.FromHex("#3BFF6E");
    public static readonly Color BlackRim = Color.FromHex("#E4D8FF");
    public static readonly Color GravityUp = Yellow;
    public static readonly Color GravityDown = Color.FromHex("#3B9BFF");

    public const float PadHeight = 0.25f;
    public const float RingSize = 1.2f;

    // Pads draw a dome and a faint launch beam above the surface they sit in.
    private const float PadRise = 0.6f;

    public static string PadName(string colour) => "Course.Pad" + colour;
    public static string RingName(string colour) => "Course.Ring" + colour;

    /// <summary>The gravity portal frame for a portal <paramref name="height"/> blocks tall (registered on first use).</summary>
    public static Sprite Portal(bool up, float height) => PortalLooks.Get(up ? PortalKind.GravityUp : PortalKind.GravityDown, height);

    /// <summary>Registers every fixed-size course sprite (safe to call again).</summary>
    public static void RegisterAll()
    {
        SpriteAtlas.Register(Surface, 1f, 1f, p => p.FillRect(0f, 0f, 2f, 2f, SurfaceBody));
        SpriteAtlas.Register(SurfaceTop, 1f, EdgeReach * 2f, p => PaintSurfaceEdge(p, 1f));
        SpriteAtlas.Register(SurfaceBottom, 1f, EdgeReach * 2f, p => PaintSurfaceEdge(p, -1f));
        SpriteAtlas.Register(SurfaceGrid, 1f, 1f, PaintGrid);
        SpriteAtlas.Register(Block, 1f + Margin * 2f, 1f + Margin * 2f, PaintBlock);
        // A block of any other size is drawn in slices: rim pieces at their painted thickness, the
        // straight ones stretched along the edge, and the inner pattern once per whole cell.
        const float rim = Margin + Rim;
        const float inward = -rim / 2f + Margin + 0.5f;
        SpriteAtlas.Register(BlockCorner, rim, rim, p => PaintBlockRim(p, inward, inward, 1f, 1f));
        SpriteAtlas.Register(BlockEdgeBottom, 1f, rim, p => PaintBlockRim(p, 0f, inward, 4f, 1f));
        SpriteAtlas.Register(BlockEdgeLeft, rim, 1f, p => PaintBlockRim(p, inward, 0f, 1f, 4f));
        SpriteAtlas.Register(BlockFill, 1f, 1f, p => p.FillRect(0f, 0f, 2f, 2f, BlockBody));
        SpriteAtlas.Register(BlockInset, 0.66f, 0.66f, PaintBlockInset);
        SpriteAtlas.Register(Trap, 1f + Margin * 2f, 0.5f + Margin * 2f, PaintTrap);
        Pad("Yellow", Yellow);
        Pad("Magenta", Magenta);
        Pad("Red", Red);
        Pad("Cyan", Cyan);
        Ring("Yellow", Yellow, Yellow);
        Ring("Magenta", Magenta, Magenta);
        Ring("Red", Red, Red);
        Ring("Green", Green, Green);
        Ring("Black", Color.FromHex("#1A0B2A"), BlackRim, darkCore: true);
        Ring("Cyan", Cyan, Cyan);
        SpriteAtlas.Register(PointerGreen, 1f + Margin * 2f, 1f + Margin * 2f, p => PaintPointer(p, Green));
        SpriteAtlas.Register(PointerMagenta, 1f + Margin * 2f, 1f + Margin * 2f, p => PaintPointer(p, Magenta));
        Portal(up: true, 6f);
        Portal(up: false, 6f);
        SpriteAtlas.Register(Star, StarSize + Margin * 2f, StarSize + Margin * 2f, PaintStar);
        SpriteAtlas.Register(Checkpoint, 0.4f + Margin * 2f, 3f + Margin * 2f, PaintCheckpoint);
        SpriteAtlas.Register(Revival, 1f + Margin * 2f, 1f + Margin * 2f, PaintRevival);
        SpriteAtlas.Register(Saw, SawSize + Margin * 2f, SawSize + Margin * 2f, PaintSaw);
        SpriteAtlas.Register(WallPiece, 1f + Margin * 2f, 1f + Margin * 2f, p => PaintEdgedBlock(p, Magenta));
        DecoLooks.RegisterAll();
        Color[] squareEdges = [Cyan, Green, Yellow];
        for (int i = 0; i < Squares.Length; i++)
        {
            Color edge = squareEdges[i];
            SpriteAtlas.Register(Squares[i], 1f + Margin * 2f, 1f + Margin * 2f, p => PaintEdgedBlock(p, edge));
        }
    }

    private static Vector2[] StarPoints(float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    private static void PaintStar(SpritePainter p)
    {
        Vector2[] star = StarPoints(StarSize * 0.5f, StarSize * 0.21f);
        p.GlowPolygon(star, Margin, StarGold.WithAlpha(0.6f));
        p.FillPolygonGradient(star, AvatarStyle.Shade(StarGold, 0.4f), AvatarStyle.Tint(StarGold, 0.3f));
        p.StrokePolygon(star, 0.04f, AvatarStyle.Tint(StarGold, 0.6f));
        p.FillPolygon(StarPoints(StarSize * 0.18f, StarSize * 0.08f), AvatarStyle.Tint(StarGold, 0.8f));
    }

    // A thin beacon standing on the floor: passing it arms the revival point of the same number.
    private static void PaintCheckpoint(SpritePainter p)
    {
        p.FillRectGradient(0f, 0f, 0.12f, 3f, Green.WithAlpha(0.05f), Green.WithAlpha(0.5f));
        p.GlowRect(0f, 0f, 0.05f, 3f, Margin, Green.WithAlpha(0.35f));
        p.FillRect(0f, 0f, 0.04f, 3f, AvatarStyle.Tint(Green, 0.4f));
        Vector2[] flag = [new(0.02f, 1.45f), new(0.2f, 1.32f), new(0.02f, 1.19f)];
        p.GlowPolygon(flag, 0.08f, Green.WithAlpha(0.5f));
        p.FillPolygon(flag, Green);
    }

    // A faint diamond where the avatar comes back: visible enough to place, quiet enough to pass.
    private static void PaintRevival(SpritePainter p)
    {
        Vector2[] diamond = [new(0f, 0.42f), new(0.42f, 0f), new(0f, -0.42f), new(-0.42f, 0f)];
        p.FillPolygon(diamond, Green.WithAlpha(0.08f));
        AvatarStyle.GlowOutline(p, diamond, 0.04f, Margin, Green.WithAlpha(0.6f));
        p.StrokePolygon(diamond, 0.04f, Green.WithAlpha(0.8f));
        p.FillCircleGradient(0f, 0f, 0.08f, AvatarStyle.Tint(Green, 0.6f), Green);
    }

    // A toothed disc; its spin is what makes it read as a blade.
    private static void PaintSaw(SpritePainter p)
    {
        const int teeth = 12;
        float outer = SawSize * 0.5f, inner = SawSize * 0.38f;
        var rim = new Vector2[teeth * 2];
        for (int i = 0; i < rim.Length; i++)
        {
            float a = i * MathF.PI / teeth;
            float r = i % 2 == 0 ? outer : inner;
            rim[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        p.GlowPolygon(rim, Margin, HazardFill.WithAlpha(0.55f));
        p.FillPolygonGradient(rim, AvatarStyle.Shade(HazardFill, 0.4f), HazardFill);
        p.StrokePolygon(rim, 0.035f, HazardRim);
        p.StrokeCircle(0f, 0f, 0.2f, 0.03f, HazardRim.WithAlpha(0.8f));
        p.FillCircleGradient(0f, 0f, 0.08f, AvatarStyle.Tint(HazardRim, 0.5f), HazardRim);
    }

    // Half the height of the edge strip: the glow outside, the lit band inside.
    /// <summary>How far a floor's or ceiling's glowing edge reaches either side of it, in blocks.</summary>
    public const float EdgeReach = 0.4f;

    // The edge of a floor or ceiling, centred on the surface line and the same all along, so it can
    // be stretched over any length. The line runs past the sprite's ends to avoid rounded ends.
    private static void PaintSurfaceEdge(SpritePainter p, float side)
    {
        p.FillRectGradient(0f, -side * 0.2f, 2f, 0.4f,
            side > 0 ? SurfaceEdge.WithAlpha(0f) : SurfaceEdge.WithAlpha(0.16f),
            side > 0 ? SurfaceEdge.WithAlpha(0.16f) : SurfaceEdge.WithAlpha(0f));
        p.GlowRect(0f, 0f, 2f, 0.04f, Margin, SurfaceEdge.WithAlpha(0.5f));
        p.FillRect(0f, -side * 0.025f, 2f, 0.05f, AvatarStyle.Tint(SurfaceEdge, 0.3f));
        p.FillRect(0f, -side * 0.13f, 2f, 0.015f, SurfaceEdge.WithAlpha(0.35f));
    }

    // Half of each grid line sits on either side of a tile border, so a run of tiles shows one line.
    private static void PaintGrid(SpritePainter p)
    {
        Color line = BlockEdge.WithAlpha(0.16f);
        const float w = 0.02f;
        p.FillRect(-0.5f, 0f, w, 1f, line);
        p.FillRect(0.5f, 0f, w, 1f, line);
        p.FillRect(0f, -0.5f, 1f - w, w, line);
        p.FillRect(0f, 0.5f, 1f - w, w, line);
    }

    private static void PaintBlock(SpritePainter p)
    {
        p.GlowRect(0f, 0f, 1f, 1f, Margin, BlockEdge.WithAlpha(0.45f), 0.06f);
        p.FillRectGradient(0f, 0f, 1f, 1f, BlockBody, AvatarStyle.Tint(BlockBody, 0.06f), 0.06f);
        p.StrokeRect(0f, 0f, 0.94f, 0.94f, 0.06f, AvatarStyle.Tint(BlockEdge, 0.25f), 0.04f);
        // Inner pattern: an inset frame and a cross of faint lines, so a wall of blocks reads as built.
        p.StrokeRect(0f, 0f, 0.6f, 0.6f, 0.025f, BlockEdge.WithAlpha(0.45f), 0.03f);
        p.Line(new(-0.3f, -0.3f), new(0.3f, 0.3f), 0.015f, BlockEdge.WithAlpha(0.22f));
        p.Line(new(-0.3f, 0.3f), new(0.3f, -0.3f), 0.015f, BlockEdge.WithAlpha(0.22f));
        p.FillRect(0f, 0f, 0.1f, 0.1f, BlockEdge.WithAlpha(0.7f), 0.02f);
    }

    // Part of a block's rim: the block (w x h, centred at cx, cy) reaches past the canvas, so only
    // the corner or the straight stretch of edge that falls inside it is painted.
    private static void PaintBlockRim(SpritePainter p, float cx, float cy, float w, float h)
    {
        p.GlowRect(cx, cy, w, h, Margin, BlockEdge.WithAlpha(0.45f), 0.06f);
        p.FillRect(cx, cy, w, h, BlockBody, 0.06f);
        p.StrokeRect(cx, cy, w - 0.06f, h - 0.06f, 0.06f, AvatarStyle.Tint(BlockEdge, 0.25f), 0.04f);
    }

    private static void PaintBlockInset(SpritePainter p)
    {
        p.StrokeRect(0f, 0f, 0.6f, 0.6f, 0.025f, BlockEdge.WithAlpha(0.45f), 0.03f);
        p.Line(new(-0.3f, -0.3f), new(0.3f, 0.3f), 0.015f, BlockEdge.WithAlpha(0.22f));
        p.Line(new(-0.3f, 0.3f), new(0.3f, -0.3f), 0.015f, BlockEdge.WithAlpha(0.22f));
        p.FillRect(0f, 0f, 0.1f, 0.1f, BlockEdge.WithAlpha(0.7f), 0.02f);
    }

    // The block's build in another edge colour: pieces that come and go stand out from the fixed course.
    private static void PaintEdgedBlock(SpritePainter p, Color edge)
    {
        p.GlowRect(0f, 0f, 1f, 1f, Margin, edge.WithAlpha(0.45f), 0.06f);
        p.FillRectGradient(0f, 0f, 1f, 1f, BlockBody, AvatarStyle.Tint(BlockBody, 0.06f), 0.06f);
        p.StrokeRect(0f, 0f, 0.94f, 0.94f, 0.06f, AvatarStyle.Tint(edge, 0.25f), 0.04f);
        p.StrokeRect(0f, 0f, 0.6f, 0.6f, 0.025f, edge.WithAlpha(0.45f), 0.03f);
        p.FillRect(0f, 0f, 0.1f, 0.1f, edge.WithAlpha(0.7f), 0.02f);
    }

    // Two spikes side by side fill the hazard's one block by half a block.
    private static void PaintTrap(SpritePainter p)
    {
        for (int i = 0; i < 2; i++)
        {
            float cx = i == 0 ? -0.25f : 0.25f;
            Vector2[] spike = [new(cx - 0.235f, -0.25f), new(cx, 0.25f), new(cx + 0.235f, -0.25f)];
            p.GlowPolygon(spike, Margin, HazardFill.WithAlpha(0.6f));
            p.FillPolygonGradient(spike, AvatarStyle.Shade(HazardFill, 0.35f), HazardFill);
            p.StrokePolygon(spike, 0.045f, HazardRim);
            p.Line(new(cx, 0.12f), new(cx, -0.16f), 0.025f, AvatarStyle.Tint(HazardRim, 0.4f).WithAlpha(0.7f));
        }
        p.FillRect(0f, -0.235f, 1f, 0.03f, HazardRim.WithAlpha(0.8f));
    }

    // A pad's box sits in the surface; its top edge (the surface) is at +PadHeight/2.
    private static void Pad(string colour, Color c) =>
        SpriteAtlas.Register(PadName(colour), 1f + Margin * 2f, (PadHeight * 0.5f + PadRise + Margin) * 2f, p =>
        {
            const float top = PadHeight * 0.5f;
            p.FillRectGradient(0f, top + 0.3f, 0.62f, 0.6f, c.WithAlpha(0.22f), c.WithAlpha(0f));
            Vector2[] dome = AvatarStyle.Ellipse(0f, top, 0.4f, 0.17f, 28, 0f, MathF.PI);
            p.GlowPolygon(dome, Margin, c.WithAlpha(0.6f));
            p.FillPolygonGradient(dome, AvatarStyle.Shade(c, 0.55f), c);
            p.StrokePolygon(dome, 0.04f, AvatarStyle.Tint(c, 0.55f));
            p.FillRect(0f, top - 0.02f, 0.96f, 0.07f, AvatarStyle.Tint(c, 0.35f), 0.03f);
            p.FillRect(0f, top - 0.11f, 0.8f, 0.1f, AvatarStyle.Shade(c, 0.35f), 0.02f);
        });

    // The black ring pulls down, so it reads as a hole: a dark orb inside its bright rim.
    private static void Ring(string colour, Color body, Color rim, bool darkCore = false) =>
        SpriteAtlas.Register(RingName(colour), RingSize + Margin * 2f, RingSize + Margin * 2f, p =>
        {
            const float r = 0.42f;
            p.GlowCircle(0f, 0f, r, Margin + 0.04f, rim.WithAlpha(0.55f));
            p.FillCircleGradient(0f, 0f, r, body.WithAlpha(darkCore ? 0.95f : 0.35f), body.WithAlpha(darkCore ? 0.85f : 0.12f));
            p.StrokeCircle(0f, 0f, r, 0.07f, AvatarStyle.Tint(rim, 0.25f));
            p.StrokeCircle(0f, 0f, 0.3f, 0.025f, rim.WithAlpha(0.5f));
            if (darkCore)
            {
                p.StrokeCircle(0f, 0f, 0.14f, 0.03f, rim.WithAlpha(0.8f));
                return;
            }
            p.GlowCircle(0f, 0f, 0.13f, 0.12f, rim.WithAlpha(0.5f));
            p.FillCircleGradient(0f, 0f, 0.14f, AvatarStyle.Tint(rim, 0.6f), rim);
        });

    private static void PaintPointer(SpritePainter p, Color c)
    {
        Vector2[] back = [new(-0.42f, 0.3f), new(-0.24f, 0.3f), new(0.02f, 0f), new(-0.24f, -0.3f), new(-0.42f, -0.3f), new(-0.16f, 0f)];
        p.FillPolygon(back, c.WithAlpha(0.35f));
        Vector2[] front = [new(-0.12f, 0.38f), new(0.08f, 0.38f), new(0.42f, 0f), new(0.08f, -0.38f), new(-0.12f, -0.38f), new(0.2f, 0f)];
        p.GlowPolygon(front, Margin, c.WithAlpha(0.6f));
        p.FillPolygonGradient(front, AvatarStyle.Shade(c, 0.6f), c);
        p.StrokePolygon(front, 0.04f, AvatarStyle.Tint(c, 0.5f));
    }
}
