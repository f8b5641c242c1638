using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>
/// Portals that read at a glance: every kind has its own colour and a sign in the middle of the
/// frame. Gravity shows its chevrons, a form portal the form it gives, a speed portal as many
/// arrows as it is fast, a size portal a small or a large box, mirror portals a pair of
/// triangles facing out (turn) or in (turn back), dual portals two avatars or one, teleports a
/// whirl going in or coming out.
/// </summary>
public static class PortalLooks
{
    private const float Margin = CourseLooks.Margin;

    public static readonly Color FormColor = Color.FromHex("#3BFFB5");
    public static readonly Color SizeColor = Color.FromHex("#B36BFF");
    public static readonly Color MirrorColor = Color.FromHex("#FF8A3B");
    public static readonly Color DualColor = Color.FromHex("#E8FBFF");
    public static readonly Color TeleportColor = Color.FromHex("#3BD8FF");

    // Slow, normal, double, triple, quadruple: the colours their names carry.
    private static readonly Color[] speedColors =
        [Color.FromHex("#FF9A3B"), Color.FromHex("#3B9BFF"), Color.FromHex("#3BFF6E"), Color.FromHex("#FF5CD6"), Color.FromHex("#FF2B55")];

    public static Color ColorOf(PortalKind kind) => kind switch
    {
        PortalKind.GravityUp => CourseLooks.GravityUp,
        PortalKind.GravityDown => CourseLooks.GravityDown,
        >= PortalKind.Cube and <= PortalKind.Wave => FormColor,
        >= PortalKind.SpeedSlow and <= PortalKind.SpeedQuadruple => speedColors[kind - PortalKind.SpeedSlow],
        PortalKind.Mini or PortalKind.Normal => SizeColor,
        PortalKind.Mirror or PortalKind.Unmirror => MirrorColor,
        PortalKind.DualEntry or PortalKind.DualExit => DualColor,
        _ => TeleportColor,
    };

    /// <summary>The form portal's kind for a form number (0 cube … 6 wave).</summary>
    public static PortalKind ForForm(int form) => PortalKind.Cube + Math.Clamp(form, 0, 6);

    /// <summary>The speed portal's kind: 0 slow … 4 quadruple.</summary>
    public static PortalKind ForSpeed(int index) => PortalKind.SpeedSlow + Math.Clamp(index, 0, 4);

    /// <summary>The look of a portal of <paramref name="kind"/>, <paramref name="height"/> blocks tall (painted on first use).</summary>
    public static Sprite Get(PortalKind kind, float height)
    {
        float h = MathF.Max(1f, MathF.Round(height * 4f) / 4f);
        string name = "Course.Portal." + kind + (h == 6f ? "" : "." + (int)(h * 4f));
        return SpriteAtlas.Register(name, 1f + Margin * 2f, h + Margin * 2f, p => Paint(p, kind, h));
    }

    private static void Paint(SpritePainter p, PortalKind kind, float height)
    {
        Color c = ColorOf(kind);
        float ry = height * 0.5f - 0.06f;
        Vector2[] oval = AvatarStyle.Ellipse(0f, 0f, 0.4f, ry, 64);
        p.FillPolygonGradient(oval, c.WithAlpha(0.1f), c.WithAlpha(0.04f));
        AvatarStyle.GlowOutline(p, oval, 0.1f, Margin, c);
        p.StrokePolygon(oval, 0.1f, c);
        p.StrokePolygon(AvatarStyle.Ellipse(0f, 0f, 0.27f, ry - 0.14f, 64), 0.025f, AvatarStyle.Tint(c, 0.4f).WithAlpha(0.6f));
        Color sign = AvatarStyle.Tint(c, 0.55f);
        switch (kind)
        {
            case PortalKind.GravityUp or PortalKind.GravityDown:
                Chevrons(p, height, kind == PortalKind.GravityUp ? 1f : -1f, c, sign);
                break;
            case >= PortalKind.Cube and <= PortalKind.Wave:
                Badge(p, c);
                FormSign(p, kind, sign);
                break;
            case >= PortalKind.SpeedSlow and <= PortalKind.SpeedQuadruple:
                Arrows(p, kind - PortalKind.SpeedSlow + 1, c, sign);
                break;
            case PortalKind.Mini or PortalKind.Normal:
                SizeSign(p, kind == PortalKind.Mini, c, sign);
                break;
            case PortalKind.Mirror or PortalKind.Unmirror:
                MirrorSign(p, kind == PortalKind.Mirror, c, sign);
                break;
            case PortalKind.DualEntry or PortalKind.DualExit:
                DualSign(p, kind == PortalKind.DualEntry, c, sign);
                break;
            default:
                Whirl(p, kind == PortalKind.TeleportEntry, c, sign);
                break;
        }
    }

    private static void Chevrons(SpritePainter p, float height, float dir, Color c, Color sign)
    {
        int count = Math.Max(1, (int)(height / 1.5f));
        for (int i = 0; i < count; i++)
        {
            float y = (i - (count - 1) * 0.5f) * 1.2f;
            Vector2[] chevron =
            [
                new(-0.16f, y - dir * 0.1f), new(0f, y + dir * 0.06f), new(0.16f, y - dir * 0.1f),
                new(0.16f, y - dir * 0.02f), new(0f, y + dir * 0.14f), new(-0.16f, y - dir * 0.02f),
            ];
            p.GlowPolygon(chevron, 0.08f, c.WithAlpha(0.5f));
            p.FillPolygon(chevron, sign);
        }
    }

    // A dark disc behind a small sign, so the sign reads against the frame's own lines.
    private static void Badge(SpritePainter p, Color c, float r = 0.34f)
    {
        p.GlowCircle(0f, 0f, r, 0.1f, c.WithAlpha(0.45f));
        p.FillCircle(0f, 0f, r, AvatarStyle.InlayOf(c));
        p.StrokeCircle(0f, 0f, r, 0.035f, c);
    }

    private static void FormSign(SpritePainter p, PortalKind kind, Color s)
    {
        switch (kind)
        {
            case PortalKind.Cube:
                p.StrokeRect(0f, 0f, 0.32f, 0.32f, 0.06f, s, 0.04f);
                p.FillRect(0f, 0f, 0.12f, 0.12f, s);
                break;
            case PortalKind.Ship:
                p.FillPolygon([new(-0.2f, -0.1f), new(0.22f, -0.02f), new(-0.2f, 0.12f), new(-0.1f, 0.01f)], s);
                break;
            case PortalKind.Ball:
                p.StrokeCircle(0f, 0f, 0.17f, 0.06f, s);
                p.Line(new Vector2(-0.17f, 0f), new Vector2(0.17f, 0f), 0.05f, s);
                break;
            case PortalKind.Ufo:
                p.FillCircle(0f, 0.04f, 0.1f, s);
                p.FillRect(0f, -0.04f, 0.42f, 0.08f, s, 0.04f);
                break;
            case PortalKind.Robot:
                p.FillRect(0f, 0.06f, 0.26f, 0.2f, s, 0.03f);
                p.Line(new Vector2(-0.08f, -0.04f), new Vector2(-0.12f, -0.2f), 0.05f, s);
                p.Line(new Vector2(0.08f, -0.04f), new Vector2(0.12f, -0.2f), 0.05f, s);
                break;
            case PortalKind.Spider:
                p.FillCircle(0f, 0f, 0.1f, s);
                for (int side = -1; side <= 1; side += 2)
                {
                    p.Line(new Vector2(0f, 0f), new Vector2(side * 0.22f, 0.14f), 0.04f, s);
                    p.Line(new Vector2(0f, 0f), new Vector2(side * 0.24f, -0.14f), 0.04f, s);
                }
                break;
            default:
                p.Line(new Vector2(-0.2f, -0.12f), new Vector2(-0.06f, 0.12f), 0.06f, s);
                p.Line(new Vector2(-0.06f, 0.12f), new Vector2(0.06f, -0.12f), 0.06f, s);
                p.Line(new Vector2(0.06f, -0.12f), new Vector2(0.2f, 0.12f), 0.06f, s);
                break;
        }
    }

    // One arrow for slow up to five for quadruple speed, side by side and pointing ahead.
    private static void Arrows(SpritePainter p, int count, Color c, Color sign)
    {
        const float step = 0.13f, w = 0.13f, hh = 0.2f;
        float start = -(count - 1) * step * 0.5f;
        for (int i = 0; i < count; i++)
        {
            float x = start + i * step;
            Vector2[] arrow =
            [
                new(x - w * 0.5f, hh), new(x + w * 0.5f, 0f), new(x - w * 0.5f, -hh),
                new(x - w * 0.5f + 0.06f, -hh), new(x + w * 0.5f + 0.06f, 0f), new(x - w * 0.5f + 0.06f, hh),
            ];
            p.GlowPolygon(arrow, 0.06f, c.WithAlpha(0.5f));
            p.FillPolygon(arrow, sign);
        }
    }

    private static void SizeSign(SpritePainter p, bool mini, Color c, Color sign)
    {
        Badge(p, c);
        float box = mini ? 0.14f : 0.34f;
        p.StrokeRect(0f, 0f, box, box, 0.05f, sign, 0.02f);
        if (!mini) return;
        // Four arrows pointing in at the small box.
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI * 0.5f + MathF.PI * 0.25f;
            float cx = MathF.Cos(a), cy = MathF.Sin(a);
            p.Line(new Vector2(cx * 0.26f, cy * 0.26f), new Vector2(cx * 0.13f, cy * 0.13f), 0.04f, sign);
        }
    }

    private static void MirrorSign(SpritePainter p, bool turn, Color c, Color sign)
    {
        p.Line(new Vector2(0f, -0.3f), new Vector2(0f, 0.3f), 0.035f, sign);
        for (int side = -1; side <= 1; side += 2)
        {
            float tip = turn ? side * 0.3f : side * 0.05f, back = turn ? side * 0.08f : side * 0.27f;
            Vector2[] tri = [new(tip, 0f), new(back, 0.17f), new(back, -0.17f)];
            p.GlowPolygon(tri, 0.06f, c.WithAlpha(0.5f));
            p.FillPolygon(tri, sign);
        }
    }

    private static void DualSign(SpritePainter p, bool entry, Color c, Color sign)
    {
        Badge(p, c, 0.36f);
        if (entry)
        {
            p.FillRect(0f, 0.13f, 0.15f, 0.15f, sign, 0.03f);
            p.FillRect(0f, -0.13f, 0.15f, 0.15f, sign.WithAlpha(0.6f), 0.03f);
        }
        else p.FillRect(0f, 0f, 0.2f, 0.2f, sign, 0.04f);
    }

    // Rings that close towards the middle for the way in, a dot with rings spreading for the way out.
    private static void Whirl(SpritePainter p, bool entry, Color c, Color sign)
    {
        for (int i = 0; i < 3; i++)
        {
            float r = 0.1f + i * 0.1f;
            p.StrokeCircle(0f, 0f, r, entry ? 0.05f - i * 0.012f : 0.026f + i * 0.012f, sign.WithAlpha(entry ? 1f - i * 0.25f : 0.5f + i * 0.25f));
        }
        if (entry) p.FillCircle(0f, 0f, 0.05f, AvatarStyle.InlayOf(c));
        else p.FillCircle(0f, 0f, 0.07f, sign);
    }
}
