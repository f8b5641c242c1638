namespace Vantrel.Scenes;

/// <summary>Placeholder looks of course pieces for tests and sandboxes; the level art replaces them.</summary>
public static class CourseSprites
{
    public static void Register()
    {
        // Floors and ceilings are stretched over hundreds of blocks, so their look is flat: a glow
        // would smear along the whole length.
        SpriteAtlas.Register("Course.Surface", 1f, 1f, p => p.FillRect(0f, 0f, 1f, 1f, new Color(0.1f, 0.14f, 0.35f)));
        SpriteAtlas.Register("Course.Block", 1f, 1f, p =>
            p.NeonRect(0f, 0f, 0.96f, 0.96f, new Color(0.1f, 0.14f, 0.35f), new Color(0.35f, 0.6f, 1f), 0.04f, 0.03f));
        SpriteAtlas.Register("Course.Trap", 1f, 1f, p =>
            p.NeonPolygon([new(-0.45f, -0.5f), new(0f, 0.5f), new(0.45f, -0.5f)], new Color(0.5f, 0f, 0.1f), new Color(1f, 0.2f, 0.25f), 0.06f, 0.04f));
        Pad("Yellow", new Color(1f, 0.9f, 0.1f));
        Pad("Magenta", new Color(1f, 0.3f, 0.9f));
        Pad("Red", new Color(1f, 0.25f, 0.2f));
        Pad("Cyan", new Color(0.2f, 1f, 1f));
        Ring("Yellow", new Color(1f, 0.9f, 0.1f));
        Ring("Magenta", new Color(1f, 0.3f, 0.9f));
        Ring("Red", new Color(1f, 0.25f, 0.2f));
        Ring("Green", new Color(0.3f, 1f, 0.3f));
        Ring("Black", new Color(0.15f, 0.15f, 0.15f));
        Ring("Cyan", new Color(0.2f, 1f, 1f));
        SpriteAtlas.Register("Course.PointerGreen", 1f, 1f, p =>
            p.NeonPolygon([new(-0.4f, -0.4f), new(0.4f, 0f), new(-0.4f, 0.4f)], new Color(0.1f, 0.4f, 0.1f), new Color(0.3f, 1f, 0.3f), 0.06f, 0.05f));
        SpriteAtlas.Register("Course.PointerMagenta", 1f, 1f, p =>
            p.NeonPolygon([new(-0.4f, -0.4f), new(0.4f, 0f), new(-0.4f, 0.4f)], new Color(0.4f, 0.1f, 0.35f), new Color(1f, 0.3f, 0.9f), 0.06f, 0.05f));
        SpriteAtlas.Register("Course.PortalUp", 1f, 1f, p => p.FillRect(0f, 0f, 0.6f, 1f, new Color(1f, 0.9f, 0.1f, 0.5f)));
        SpriteAtlas.Register("Course.PortalDown", 1f, 1f, p => p.FillRect(0f, 0f, 0.6f, 1f, new Color(0.2f, 0.6f, 1f, 0.5f)));
    }

    private static void Pad(string name, Color c) =>
        SpriteAtlas.Register("Course.Pad" + name, 1f, 1f, p => p.FillRect(0f, 0f, 1f, 1f, c));

    private static void Ring(string name, Color c) =>
        SpriteAtlas.Register("Course.Ring" + name, 1f, 1f, p =>
        {
            p.StrokeCircle(0f, 0f, 0.4f, 0.08f, c);
            p.GlowCircle(0f, 0f, 0.4f, 0.06f, c);
        });
}
