/*
 * Paints the ball from back to front, so the call order in Paint decides what covers what, with
 * Sector supplying the outline of each coloured segment.
 */
using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>
/// The ball: a wheel of alternating primary and secondary segments round a dark hub with three
/// spokes. Nothing in it is symmetric under a small turn, so the roll always shows.
/// </summary>
internal static class BallLook
{
    public const float Size = 1.3f;
    /// <summary>
    /// Keep this even: colours alternate by index, so an odd count would put two primary segments
    /// side by side where the ring closes.
    /// </summary>
    private const int Segments = 8;

    public static void Paint(SpritePainter p, Color primary, Color secondary)
    {
        const float outer = 0.45f, inner = 0.29f;
        Color rim = AvatarStyle.RimOf(primary);
        p.GlowCircle(0f, 0f, outer, AvatarStyle.Glow, primary.WithAlpha(0.5f));
        p.FillCircle(0f, 0f, outer, AvatarStyle.InlayOf(primary));
        for (int i = 0; i < Segments; i++)
        {
            // Trimming 0.05 rad off both ends leaves a 0.1 rad gap where the dark disc shows;
            // segment 0 runs from 0.05 to about 0.735.
            float a0 = i * MathF.PI * 2f / Segments + 0.05f, a1 = (i + 1) * MathF.PI * 2f / Segments - 0.05f;
            Vector2[] seg = Sector(outer - 0.035f, inner + 0.02f, a0, a1);
            Color c = i % 2 == 0 ? primary : secondary;
            p.FillPolygonGradient(seg, AvatarStyle.Shade(c, 0.7f), c);
        }
        p.StrokeCircle(0f, 0f, outer - 0.025f, AvatarStyle.Rim, rim);
        p.StrokeCircle(0f, 0f, inner, 0.025f, AvatarStyle.Shade(primary, 0.5f));
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI * 2f / 3f + 0.3f;
            // Spokes stop at radius 0.24, short of the inner ring at 0.29.
            p.Line(Vector2.zero, new Vector2(MathF.Cos(a) * (inner - 0.05f), MathF.Sin(a) * (inner - 0.05f)), 0.06f, AvatarStyle.Tint(primary, 0.3f));
        }
        p.FillCircle(0f, 0f, 0.09f, AvatarStyle.InlayOf(primary));
        AvatarStyle.Light(p, 0f, 0f, 0.05f, secondary);
    }

    private static Vector2[] Sector(float r0, float r1, float a0, float a1)
    {
        const int steps = 6;
        var pts = new Vector2[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float a = a0 + (a1 - a0) * i / steps;
            pts[i] = new Vector2(MathF.Cos(a) * r0, MathF.Sin(a) * r0);
            // The inner arc runs back from a1 to a0, so the 14 points trace one loop; run
            // forwards, the outline would cross itself.
            float b = a1 - (a1 - a0) * i / steps;
            pts[steps + 1 + i] = new Vector2(MathF.Cos(b) * r1, MathF.Sin(b) * r1);
        }
        return pts;
    }
}
