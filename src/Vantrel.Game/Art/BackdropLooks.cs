namespace Vantrel.Art;

/// <summary>
/// The backdrop: a dark sky gradient that rides with the camera, and a far skyline of thin neon
/// towers with a faint grid, laid along the course at world speed. Both stay dim so the course
/// pieces always read in front of them.
/// </summary>
public static class BackdropLooks
{
    public const string Sky = "Backdrop.Sky";
    public const int SkylineVariants = 3;
    public const float SkylineWidth = 8f;
    public const float SkylineHeight = 6f;

    public static readonly Color SkyTop = Color.FromHex("#1A0F3D");
    public static readonly Color SkyBottom = Color.FromHex("#050816");
    public static readonly Color Skyline = Color.FromHex("#6A4DFF");

    /// <summary>
    /// The theme colours a course blends through at its colour triggers, stop 0 first. They are
    /// bright because they also tint the course's grid lines; the sky veil keeps the backdrop dark.
    /// </summary>
    public static readonly Color[] ThemeStops =
    [
        Color.FromHex("#6A4DFF"), Color.FromHex("#FF3BD4"), Color.FromHex("#2BE8FF"), Color.FromHex("#FF8A2B"),
        Color.FromHex("#3BFF6E"), Color.FromHex("#FFE23B"), Color.FromHex("#FF2B55"), Color.FromHex("#4D8BFF"),
        Color.FromHex("#C04DFF"), Color.FromHex("#2BFFB8"), Color.FromHex("#FF6A4D"), Color.FromHex("#8AFF2B"),
        Color.FromHex("#2B6AFF"), Color.FromHex("#FF4DA6"), Color.FromHex("#B8FF2B"), Color.FromHex("#FFFFFF"),
    ];

    /// <summary>Blends per second of each segment: a theme change takes a little under a second.</summary>
    public const float ThemeBlendRate = 1.25f;

    /// <summary>How much of the backdrop colour the sky lets through.</summary>
    public const float SkyVeil = 0.82f;

    public static string SkylineName(int variant) => "Backdrop.Skyline" + variant;

    public static void RegisterAll()
    {
        // A plain vertical gradient survives stretching, so a small sprite covers any view.
        SpriteAtlas.Register(Sky, 0.25f, 4f, p => p.FillRectGradient(0f, 0f, 1f, 4f, SkyBottom.WithAlpha(SkyVeil), SkyTop.WithAlpha(SkyVeil)));
        for (int v = 0; v < SkylineVariants; v++)
        {
            int variant = v;
            SpriteAtlas.Register(SkylineName(v), SkylineWidth, SkylineHeight, p => PaintSkyline(p, variant));
        }
    }

    private static void PaintSkyline(SpritePainter p, int variant)
    {
        const float w = SkylineWidth, h = SkylineHeight, bottom = -h * 0.5f;
        Color grid = Skyline.WithAlpha(0.06f);
        for (int i = 0; i < 4; i++) p.FillRect(-w * 0.5f + i * 2f, 0f, 0.02f, h, grid);
        for (int i = 1; i < 6; i++) p.FillRect(0f, bottom + i, w + 0.1f, 0.02f, grid);

        // Fixed per-variant sequence: the same towers on every run.
        uint seed = 2166136261u ^ (uint)(variant * 16777619 + 7);
        float x = -w * 0.5f + 0.2f;
        while (x < w * 0.5f - 0.6f)
        {
            float tw = 0.5f + Next(ref seed) * 0.7f;
            float th = 1f + Next(ref seed) * 3.2f;
            float cx = x + tw * 0.5f, cy = bottom + th * 0.5f;
            Color body = Color.Lerp(SkyBottom, Skyline, 0.08f + Next(ref seed) * 0.06f);
            p.FillRectGradient(cx, cy, tw, th, body.WithAlpha(0.9f), body.WithAlpha(0.55f), 0.03f);
            p.StrokeRect(cx, cy, tw - 0.03f, th - 0.03f, 0.03f, Skyline.WithAlpha(0.2f), 0.02f);
            p.FillRect(cx, bottom + th - 0.015f, tw, 0.03f, Skyline.WithAlpha(0.35f));
            for (float wy = bottom + 0.35f; wy < bottom + th - 0.3f; wy += 0.42f)
                for (float wx = cx - tw * 0.5f + 0.16f; wx < cx + tw * 0.5f - 0.1f; wx += 0.22f)
                    if (Next(ref seed) < 0.3f) p.FillRect(wx, wy, 0.07f, 0.1f, Skyline.WithAlpha(0.25f));
            x += tw + 0.1f + Next(ref seed) * 0.6f;
        }
    }

    private static float Next(ref uint s)
    {
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        return (s >> 8) * (1f / 16777216f);
    }
}
