using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>The UFO: a glass dome with the cube pilot, on a wide saucer ringed with lights.</summary>
internal static class UfoLook
{
    public const float Width = 1.5f;
    public const float Height = 1.2f;

    public static void Paint(SpritePainter p, Color primary, Color secondary)
    {
        // Dome behind the saucer so its lower edge tucks in.
        Vector2[] dome = AvatarStyle.Ellipse(0f, -0.02f, 0.3f, 0.36f, 28, 0f, MathF.PI);
        p.GlowPolygon(dome, 0.1f, secondary.WithAlpha(0.35f));
        p.FillPolygonGradient(dome, secondary.WithAlpha(0.1f), secondary.WithAlpha(0.28f));
        AvatarStyle.Pilot(p, 0.02f, 0.1f, 0.28f, primary, secondary);
        p.StrokePolygon(dome, 0.035f, AvatarStyle.Tint(secondary, 0.5f));
        p.Line(new(-0.13f, 0.24f), new(-0.04f, 0.3f), 0.03f, Color.white.WithAlpha(0.6f));

        // The underside: a shallow bowl with the beam emitter.
        Vector2[] bowl = [new(-0.36f, -0.16f), new(0.36f, -0.16f), new(0.22f, -0.33f), new(-0.22f, -0.33f)];
        AvatarStyle.Poly(p, bowl, AvatarStyle.Shade(primary, 0.75f), glow: 0.1f);
        AvatarStyle.Light(p, 0f, -0.3f, 0.05f, secondary);

        Vector2[] saucer = AvatarStyle.Ellipse(0f, -0.09f, 0.52f, 0.13f, 40);
        AvatarStyle.Poly(p, saucer, primary);
        p.Line(new(-0.42f, -0.09f), new(0.42f, -0.09f), 0.025f, AvatarStyle.Shade(primary, 0.45f));
        for (int i = 0; i < 5; i++)
            AvatarStyle.Light(p, -0.32f + i * 0.16f, -0.13f, 0.028f, secondary);
    }
}
