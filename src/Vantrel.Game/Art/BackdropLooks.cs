namespace Vantrel.Art;

/// <summary>
/// The backdrop: a dark sky gradient that rides with the camera, and a far scenery (a city, peaks,
/// pylons, ...; see <see cref="SceneryLooks"/>) laid along the course at world speed. Both stay
/// dim so the course pieces always read in front of them.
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

    /// <summary>The sceneries a level may name in its header, each its own row of far shapes.</summary>
    public static readonly string[] Sceneries = ["city", "ridges", "spires", "pylons", "domes", "dunes", "circuit", "pines"];

    /// <summary>The scenery of a level that names none.</summary>
    public const string DefaultScenery = "city";

    // Far and dim: half the course's resolution is as sharp as the backdrop ever needs, at a quarter of the memory.
    private const float SceneryPixelsPerUnit = SpriteAtlas.PixelsPerUnit / 2f;

    public static bool IsScenery(string name) => Array.IndexOf(Sceneries, name) >= 0;

    public static string SkylineName(string scenery, int variant) => "Backdrop." + scenery + variant;

    /// <summary>
    /// The variant of tile <paramref name="i"/> of a row: never the same as its neighbour's, and in
    /// no order the eye can pick up.
    /// </summary>
    public static int VariantAt(int i)
    {
        int v = 0;
        for (int k = 1; k <= i; k++)
        {
            uint h = (uint)k * 2654435761u;
            h ^= h >> 15;
            v = (v + 1 + (int)(h % (SkylineVariants - 1))) % SkylineVariants;
        }
        return v;
    }

    /// <summary>Registers the sky and the one scenery a course shows (safe to call again).</summary>
    public static void RegisterAll(string scenery = DefaultScenery)
    {
        if (!IsScenery(scenery)) throw new ArgumentException($"no scenery '{scenery}'", nameof(scenery));
        // A plain vertical gradient survives stretching, so a small sprite covers any view.
        SpriteAtlas.Register(Sky, 0.25f, 4f, p => p.FillRectGradient(0f, 0f, 1f, 4f, SkyBottom.WithAlpha(SkyVeil), SkyTop.WithAlpha(SkyVeil)));
        for (int v = 0; v < SkylineVariants; v++)
        {
            int variant = v;
            SpriteAtlas.Register(SkylineName(scenery, v), SkylineWidth, SkylineHeight, p => SceneryLooks.Paint(p, scenery, variant),
                pixelsPerUnit: SceneryPixelsPerUnit);
        }
    }
}
