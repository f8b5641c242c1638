namespace Vantrel.Art;

/// <summary>The cube: a bright block with a face on a glowing plate and four corner studs, readable at any spin.</summary>
internal static class CubeLook
{
    public const float Size = 1.3f;

    public static void Paint(SpritePainter p, Color primary, Color secondary)
    {
        const float body = 0.9f;
        AvatarStyle.Box(p, 0f, 0f, body, body, primary, 0.1f);
        // A second, inner rim gives the body thickness without a second colour.
        p.StrokeRect(0f, 0f, 0.72f, 0.72f, 0.025f, AvatarStyle.Shade(primary, 0.45f), 0.06f);
        AvatarStyle.Face(p, 0f, 0f, 0.5f, primary, secondary);
        Color stud = AvatarStyle.Tint(secondary, 0.2f);
        for (int i = 0; i < 4; i++)
        {
            float sx = i % 2 == 0 ? -1f : 1f, sy = i < 2 ? -1f : 1f;
            p.FillRect(sx * 0.315f, sy * 0.315f, 0.08f, 0.08f, stud, 0.015f);
        }
    }
}
