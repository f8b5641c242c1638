using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>
/// The basic course pieces, painted white-outlined so a renderer's tint colours them: a block, a
/// spike, the cube avatar, a soft particle and a glowing bar. Sprites leave a margin for their glow,
/// so a one-block piece is a little larger than one unit.
/// </summary>
public static class NeonSprites
{
    public const string Block = "Block";
    public const string Spike = "Spike";
    public const string Cube = "Cube";
    public const string Particle = "Particle";
    public const string Bar = "Bar";

    /// <summary>How far a glow reaches past a piece's body, in blocks.</summary>
    public const float GlowMargin = 0.18f;

    private const float Edge = 0.06f;

    /// <summary>Registers every basic sprite (safe to call again).</summary>
    public static void RegisterAll()
    {
        float s = 1f + GlowMargin * 2f;
        SpriteAtlas.Register(Block, s, s, PaintBlock);
        SpriteAtlas.Register(Spike, s, s, PaintSpike);
        SpriteAtlas.Register(Cube, s, s, PaintCube);
        SpriteAtlas.Register(Particle, 0.5f, 0.5f, p =>
        {
            p.GlowCircle(0f, 0f, 0.08f, 0.17f, Color.white.WithAlpha(0.7f));
            p.FillCircle(0f, 0f, 0.1f, Color.white);
        });
        SpriteAtlas.Register(Bar, 8f + GlowMargin * 2f, 0.1f + GlowMargin * 2f, p =>
        {
            p.GlowRect(0f, 0f, 8f, 0.1f, GlowMargin, Color.white.WithAlpha(0.6f), 0.05f);
            p.FillRect(0f, 0f, 8f, 0.1f, Color.white, 0.05f);
        });
    }

    private static void PaintBlock(SpritePainter p)
    {
        var white = Color.white;
        p.GlowRect(0f, 0f, 1f, 1f, GlowMargin, white.WithAlpha(0.45f), 0.08f);
        p.FillRectGradient(0f, 0f, 1f, 1f, new Color(0.10f, 0.12f, 0.20f, 0.95f), new Color(0.22f, 0.26f, 0.38f, 0.95f), 0.08f);
        p.StrokeRect(0f, 0f, 1f - Edge, 1f - Edge, Edge, white, 0.06f);
        p.StrokeRect(0f, 0f, 0.56f, 0.56f, 0.025f, white.WithAlpha(0.35f), 0.04f);
    }

    private static void PaintSpike(SpritePainter p)
    {
        Vector2[] tri = [new(-0.45f, -0.5f), new(0.45f, -0.5f), new(0f, 0.42f)];
        p.NeonPolygon(tri, new Color(0.25f, 0.05f, 0.10f, 0.95f), Color.white, Edge, GlowMargin);
        Vector2[] inner = [new(-0.2f, -0.38f), new(0.2f, -0.38f), new(0f, 0.05f)];
        p.FillPolygon(inner, Color.white.WithAlpha(0.3f));
    }

    private static void PaintCube(SpritePainter p)
    {
        var white = Color.white;
        p.GlowRect(0f, 0f, 1f, 1f, GlowMargin, white.WithAlpha(0.6f), 0.1f);
        p.FillRectGradient(0f, 0f, 1f, 1f, new Color(0.55f, 0.55f, 0.55f), white, 0.1f);
        p.StrokeRect(0f, 0f, 1f - Edge, 1f - Edge, Edge, new Color(0.1f, 0.1f, 0.12f), 0.08f);
        p.FillRect(0f, 0f, 0.46f, 0.46f, new Color(0.08f, 0.08f, 0.1f), 0.05f);
        p.GlowRect(0f, 0f, 0.24f, 0.24f, 0.08f, white.WithAlpha(0.7f), 0.03f);
        p.FillRect(0f, 0f, 0.24f, 0.24f, white, 0.03f);
    }
}
