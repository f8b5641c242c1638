using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>
/// The shared hand of the seven form looks: a soft glow in the primary colour, a flat primary body,
/// a light rim, and inner detail in the secondary colour over a dark inlay. Every look is painted
/// from its two colours alone, so a new look is two colours, not new art.
/// </summary>
internal static class AvatarStyle
{
    public const float Rim = 0.05f;
    public const float Glow = 0.14f;

    /// <summary>The colour scaled towards black (k &lt; 1) keeping its alpha.</summary>
    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>The colour moved towards white by <paramref name="t"/>.</summary>
    public static Color Tint(Color c, float t) => Color.Lerp(c, new Color(1f, 1f, 1f, c.a), t);

    /// <summary>The rim: bright enough to read on any backdrop, still carrying the body's hue.</summary>
    public static Color RimOf(Color primary) => Tint(primary, 0.7f);

    /// <summary>The dark inlay under secondary detail: a deep version of the primary.</summary>
    public static Color InlayOf(Color primary) => new(primary.r * 0.12f + 0.02f, primary.g * 0.12f + 0.02f, primary.b * 0.12f + 0.05f);

    public static Color BodyBottom(Color primary) => Shade(primary, 0.62f);

    /// <summary>A neon body box: glow, primary gradient, light rim.</summary>
    public static void Box(SpritePainter p, float cx, float cy, float w, float h, Color primary, float corner, float glow = Glow)
    {
        if (glow > 0f) p.GlowRect(cx, cy, w, h, glow, primary.WithAlpha(0.5f), corner);
        p.FillRectGradient(cx, cy, w, h, BodyBottom(primary), primary, corner);
        p.StrokeRect(cx, cy, w - Rim, h - Rim, Rim, RimOf(primary), Math.Max(0f, corner - Rim * 0.5f));
    }

    /// <summary>A neon body polygon: glow, primary gradient, light rim.</summary>
    public static void Poly(SpritePainter p, ReadOnlySpan<Vector2> points, Color primary, float glow = Glow, float rim = Rim)
    {
        if (glow > 0f) p.GlowPolygon(points, glow, primary.WithAlpha(0.5f));
        p.FillPolygonGradient(points, BodyBottom(primary), primary);
        p.StrokePolygon(points, rim, RimOf(primary));
    }

    /// <summary>
    /// The pilot's face, as worn by the cube and as the little pilot of the ship and UFO: a dark
    /// inlay, a glowing secondary plate, two eyes and a mouth. Eyes sit towards +x, the way it runs.
    /// </summary>
    public static void Face(SpritePainter p, float cx, float cy, float size, Color primary, Color secondary)
    {
        Color inlay = InlayOf(primary);
        p.FillRect(cx, cy, size, size, inlay, size * 0.12f);
        float plate = size * 0.72f;
        p.GlowRect(cx, cy, plate, plate, size * 0.16f, secondary.WithAlpha(0.55f), size * 0.08f);
        p.FillRectGradient(cx, cy, plate, plate, Shade(secondary, 0.75f), secondary, size * 0.08f);
        float eye = plate * 0.2f;
        p.FillRect(cx + plate * 0.05f, cy + plate * 0.12f, eye, eye * 1.35f, inlay, eye * 0.2f);
        p.FillRect(cx + plate * 0.32f, cy + plate * 0.12f, eye, eye * 1.35f, inlay, eye * 0.2f);
        p.FillRect(cx + plate * 0.12f, cy - plate * 0.22f, plate * 0.5f, eye * 0.55f, inlay, eye * 0.2f);
    }

    /// <summary>A small cube pilot: a primary box wearing the face.</summary>
    public static void Pilot(SpritePainter p, float cx, float cy, float size, Color primary, Color secondary)
    {
        Box(p, cx, cy, size, size, primary, size * 0.1f, glow: 0f);
        Face(p, cx, cy, size * 0.68f, primary, secondary);
    }

    /// <summary>A glowing dot (lights, eyes, rivets).</summary>
    public static void Light(SpritePainter p, float cx, float cy, float r, Color c)
    {
        p.GlowCircle(cx, cy, r, r * 1.6f, c.WithAlpha(0.6f));
        p.FillCircle(cx, cy, r, Tint(c, 0.35f));
    }

    /// <summary>
    /// A glow on both sides of an outline that leaves the inside clear (a polygon glow would fill
    /// it): widening strokes, each fainter, approximate the falloff.
    /// </summary>
    public static void GlowOutline(SpritePainter p, ReadOnlySpan<Vector2> points, float width, float radius, Color c)
    {
        const int steps = 6;
        for (int k = steps; k >= 1; k--)
        {
            float t = k / (float)steps;
            p.StrokePolygon(points, width + radius * 2f * t, c.WithAlpha(c.a * 0.32f * (1f - t * 0.85f)));
        }
    }

    /// <summary>Points of an ellipse, for saucers, domes and portal frames.</summary>
    public static Vector2[] Ellipse(float cx, float cy, float rx, float ry, int n = 40, float from = 0f, float to = MathF.PI * 2f)
    {
        bool closed = to - from >= MathF.PI * 2f - 1e-4f;
        int count = closed ? n : n + 1;
        var pts = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = from + (to - from) * i / n;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        return pts;
    }
}
