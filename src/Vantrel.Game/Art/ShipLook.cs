using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>The ship: a sleek craft, nose to +x, with the cube pilot under a glass canopy and a glowing nozzle.</summary>
internal static class ShipLook
{
    public const float Width = 1.5f;
    public const float Height = 1.1f;

    public static void Paint(SpritePainter p, Color primary, Color secondary)
    {
        Color rim = AvatarStyle.RimOf(primary);
        // The tail fin sits behind the hull.
        Vector2[] fin = [new(-0.5f, 0.02f), new(-0.44f, 0.34f), new(-0.3f, 0.34f), new(-0.14f, 0.02f)];
        AvatarStyle.Poly(p, fin, AvatarStyle.Shade(primary, 0.8f), glow: 0.1f);

        // The pilot, seated low so the canopy hides its lower half.
        AvatarStyle.Pilot(p, -0.02f, 0.13f, 0.3f, primary, secondary);
        Vector2[] canopy = AvatarStyle.Ellipse(0.0f, 0.02f, 0.27f, 0.3f, 24, 0f, MathF.PI);
        p.FillPolygon(canopy, secondary.WithAlpha(0.16f));
        p.StrokePolygon(canopy, 0.03f, AvatarStyle.Tint(secondary, 0.5f).WithAlpha(0.85f));

        Vector2[] hull =
        [
            new(-0.56f, -0.05f), new(-0.5f, -0.24f), new(-0.2f, -0.3f), new(0.28f, -0.26f),
            new(0.6f, -0.08f), new(0.62f, -0.03f), new(0.3f, 0.04f), new(-0.52f, 0.06f),
        ];
        AvatarStyle.Poly(p, hull, primary);
        // A secondary stripe along the hull carries the look's second colour to the back.
        Vector2[] stripe = [new(-0.46f, -0.1f), new(0.4f, -0.1f), new(0.22f, -0.16f), new(-0.44f, -0.17f)];
        p.GlowPolygon(stripe, 0.06f, secondary.WithAlpha(0.5f));
        p.FillPolygon(stripe, secondary);
        p.Line(new(-0.3f, -0.24f), new(0.28f, -0.21f), 0.02f, rim.WithAlpha(0.6f));

        // Nozzle: where the exhaust comes from.
        p.FillRect(-0.6f, -0.1f, 0.1f, 0.16f, AvatarStyle.InlayOf(primary), 0.03f);
        AvatarStyle.Light(p, -0.63f, -0.1f, 0.045f, secondary);
    }
}
