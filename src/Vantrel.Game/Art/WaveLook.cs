/*
 * Paints the dart from back to front, body, then glowing core, then tip light, so the call order
 * decides what stays visible.
 */
using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>The wave: a swept dart pointing +x, secondary core, bright tip.</summary>
internal static class WaveLook
{
    public const float Size = 0.9f;

    public static void Paint(SpritePainter p, Color primary, Color secondary)
    {
        // The third point, at x = -0.14, sits ahead of the tail corners at -0.26, so the outline
        // is concave.
        Vector2[] dart = [new(0.32f, 0f), new(-0.26f, 0.24f), new(-0.14f, 0f), new(-0.26f, -0.24f)];
        AvatarStyle.Poly(p, dart, primary, glow: 0.12f, rim: 0.04f);
        Vector2[] core = [new(0.16f, 0f), new(-0.12f, 0.1f), new(-0.06f, 0f), new(-0.12f, -0.1f)];
        p.GlowPolygon(core, 0.06f, secondary.WithAlpha(0.6f));
        p.FillPolygon(core, secondary);
        AvatarStyle.Light(p, 0.26f, 0f, 0.03f, AvatarStyle.Tint(secondary, 0.5f));
    }
}
