using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>
/// The spider: a low abdomen and a head with glowing eyes on four high-kneed legs. The run frames
/// lift alternate legs in turn (a scuttle); the airborne frame lets the legs dangle outwards.
/// </summary>
internal static class SpiderLook
{
    public const float Width = 1.6f;
    public const float Height = 1.2f;
    public const int RunFrames = 4;

    private const float Ground = -0.43f;
    private static readonly float[] RootX = [-0.22f, -0.08f, 0.06f, 0.18f];
    private static readonly float[] FootX = [-0.48f, -0.22f, 0.16f, 0.44f];

    /// <summary>Paints run frame <paramref name="frame"/> (0 to 3), or the airborne pose for -1.</summary>
    public static void Paint(SpritePainter p, Color primary, Color secondary, int frame)
    {
        bool air = frame < 0;
        float bob = air ? 0.04f : frame % 2 == 1 ? 0.015f : 0f;
        Color far = AvatarStyle.Shade(primary, 0.55f);
        // Legs 1 and 2 (the inner pair) are the far side: drawn first and darker.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < RootX.Length; i++)
            {
                bool inner = i == 1 || i == 2;
                if (inner != (pass == 0)) continue;
                LegPose(i, frame, bob, out Vector2 root, out Vector2 knee, out Vector2 foot);
                Color c = inner ? far : primary;
                RobotLook.Limb(p, root, knee, c, 0.075f);
                RobotLook.Limb(p, knee, foot, c, 0.065f);
                AvatarStyle.Light(p, knee.x, knee.y, 0.025f, inner ? AvatarStyle.Shade(secondary, 0.6f) : secondary);
            }
        }

        float cy = -0.04f + bob;
        Vector2[] abdomen = AvatarStyle.Ellipse(-0.1f, cy, 0.28f, 0.16f, 32);
        AvatarStyle.Poly(p, abdomen, primary);
        p.StrokePolygon(AvatarStyle.Ellipse(-0.14f, cy + 0.01f, 0.15f, 0.07f, 24), 0.025f, secondary.WithAlpha(0.8f));
        Vector2[] head = AvatarStyle.Ellipse(0.21f, cy - 0.01f, 0.13f, 0.11f, 24);
        AvatarStyle.Poly(p, head, AvatarStyle.Tint(primary, 0.1f), glow: 0.08f);
        p.FillRect(0.25f, cy + 0.0f, 0.15f, 0.09f, AvatarStyle.InlayOf(primary), 0.04f);
        AvatarStyle.Light(p, 0.22f, cy + 0.01f, 0.03f, secondary);
        AvatarStyle.Light(p, 0.3f, cy + 0.01f, 0.03f, secondary);
    }

    private static void LegPose(int i, int frame, float bob, out Vector2 root, out Vector2 knee, out Vector2 foot)
    {
        root = new Vector2(RootX[i], -0.06f + bob);
        float outward = i < 2 ? -1f : 1f;
        if (frame < 0)
        {
            foot = new Vector2(FootX[i] * 1.12f, -0.3f);
            knee = new Vector2((root.x + foot.x) * 0.5f + outward * 0.08f, 0.15f);
            return;
        }
        // Alternate legs are half a cycle apart: two plant while two step.
        float phase = (frame / (float)RunFrames + (i % 2) * 0.5f) * MathF.PI * 2f;
        float lift = Math.Max(0f, MathF.Sin(phase)) * 0.1f;
        foot = new Vector2(FootX[i] + MathF.Cos(phase) * 0.07f, Ground + lift);
        // Outer legs reach wider and kneel higher, so the four legs fan out instead of standing like posts.
        bool outer = i == 0 || i == 3;
        knee = new Vector2((root.x + foot.x) * 0.5f + outward * (outer ? 0.1f : 0.05f), (outer ? 0.24f : 0.16f) + bob + lift * 0.5f);
    }
}
