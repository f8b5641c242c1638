using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>
/// The robot: a boxy torso with a visor and an antenna on two jointed legs. Four run frames swing
/// the legs and the arm against each other; the jump frame tucks the legs.
/// </summary>
internal static class RobotLook
{
    public const float Size = 1.3f;
    public const int RunFrames = 4;

    /// <summary>Knee and foot of one leg, relative to its hip.</summary>
    private readonly record struct Leg(float kx, float ky, float fx, float fy);

    // Frame 0 reaches the front foot forward while the back one kicks off; frame 1 passes the legs
    // under the body. Frames 2 and 3 are the same with the legs swapped.
    private static readonly Leg Reach = new(0.13f, -0.15f, 0.17f, -0.36f);
    private static readonly Leg Kick = new(-0.06f, -0.18f, -0.21f, -0.29f);
    private static readonly Leg Plant = new(0.04f, -0.19f, 0.0f, -0.36f);
    private static readonly Leg Swing = new(0.12f, -0.13f, 0.03f, -0.28f);
    private static readonly Leg TuckFront = new(0.16f, -0.08f, 0.1f, -0.25f);
    private static readonly Leg TuckBack = new(-0.02f, -0.17f, -0.17f, -0.23f);

    /// <summary>Paints run frame <paramref name="frame"/> (0 to 3), or the jump pose for -1.</summary>
    public static void Paint(SpritePainter p, Color primary, Color secondary, int frame)
    {
        bool jump = frame < 0;
        Leg front, back;
        float handX, handY, bob;
        if (jump)
        {
            front = TuckFront; back = TuckBack; handX = 0.2f; handY = -0.04f; bob = 0.03f;
        }
        else
        {
            bool swapped = frame >= 2, passing = frame % 2 == 1;
            Leg lead = passing ? Plant : Reach, trail = passing ? Swing : Kick;
            front = swapped ? trail : lead;
            back = swapped ? lead : trail;
            handX = passing ? 0.02f : swapped ? 0.15f : -0.15f;
            handY = passing ? -0.16f : -0.12f;
            bob = passing ? 0.02f : 0f;
        }

        Color dark = AvatarStyle.Shade(primary, 0.6f);
        var backHip = new Vector2(-0.1f, -0.06f + bob);
        var frontHip = new Vector2(0.1f, -0.06f + bob);
        DrawLeg(p, backHip, back, dark, secondary, 0.75f);

        float cy = 0.16f + bob;
        // Antenna first, so the torso covers its foot.
        p.Line(new(-0.12f, cy + 0.2f), new(-0.16f, cy + 0.33f), 0.035f, AvatarStyle.RimOf(primary));
        AvatarStyle.Light(p, -0.16f, cy + 0.34f, 0.04f, secondary);
        AvatarStyle.Box(p, 0f, cy, 0.6f, 0.44f, primary, 0.08f);
        // The visor looks the way the robot runs.
        Color inlay = AvatarStyle.InlayOf(primary);
        p.FillRect(0.1f, cy + 0.07f, 0.4f, 0.16f, inlay, 0.05f);
        p.GlowRect(0.13f, cy + 0.07f, 0.3f, 0.07f, 0.07f, secondary.WithAlpha(0.6f), 0.03f);
        p.FillRect(0.13f, cy + 0.07f, 0.3f, 0.07f, secondary, 0.03f);
        p.FillRect(-0.04f, cy - 0.1f, 0.36f, 0.05f, AvatarStyle.Shade(primary, 0.45f), 0.02f);
        AvatarStyle.Light(p, -0.19f, cy - 0.1f, 0.03f, secondary);

        DrawLeg(p, frontHip, front, primary, secondary, 1f);
        // The arm hangs from under the torso, so its swing never crosses the visor.
        var shoulder = new Vector2(-0.02f, cy - 0.17f);
        var hand = new Vector2(shoulder.x + handX, shoulder.y + handY);
        Limb(p, shoulder, hand, AvatarStyle.Tint(primary, 0.15f), 0.09f);
        AvatarStyle.Light(p, hand.x, hand.y, 0.035f, secondary);
    }

    private static void DrawLeg(SpritePainter p, Vector2 hip, Leg leg, Color c, Color joint, float bright)
    {
        var knee = new Vector2(hip.x + leg.kx, hip.y + leg.ky);
        var foot = new Vector2(hip.x + leg.fx, hip.y + leg.fy);
        Limb(p, hip, knee, c, 0.13f);
        Limb(p, knee, foot, c, 0.12f);
        p.FillCircle(knee.x, knee.y, 0.035f, AvatarStyle.Shade(joint, bright));
        Color rim = AvatarStyle.RimOf(c);
        p.FillRect(foot.x + 0.03f, foot.y - 0.025f, 0.17f, 0.07f, rim, 0.025f);
        p.FillRect(foot.x + 0.03f, foot.y - 0.025f, 0.12f, 0.03f, c, 0.015f);
    }

    /// <summary>A limb: a rim-coloured capsule with the body colour inside.</summary>
    public static void Limb(SpritePainter p, Vector2 a, Vector2 b, Color c, float width)
    {
        p.Line(a, b, width, AvatarStyle.RimOf(c));
        p.Line(a, b, width * 0.55f, c);
    }
}
