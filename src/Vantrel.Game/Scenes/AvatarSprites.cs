/*
 * Registers one painted shape for each of the seven forms with the sprite atlas, under the names
 * listed in Names. The shapes are drawn around a centre origin in the units of the registered
 * size, so a tile of size 1 reaches from -0.5 to 0.5. The names are spelled out again in Register,
 * so both lists must change together.
 */
namespace Vantrel.Scenes;

/// <summary>
/// Placeholder looks of the seven forms, so that an avatar draws before its real looks exist.
/// Registering is idempotent; a look registered earlier under the same name and size wins.
/// </summary>
public static class AvatarSprites
{
    /// <summary>
    /// In form-number order, robot before spider, the same order as AvatarTemplates.FormNames.
    /// </summary>
    public static readonly string[] Names =
        ["Form.Cube", "Form.Ship", "Form.Ball", "Form.UFO", "Form.Robot", "Form.Spider", "Form.Wave"];

    public static void Register()
    {
        Color outline = Color.white;
        SpriteAtlas.Register("Form.Cube", 1f, 1f, p =>
        {
            p.NeonRect(0f, 0f, 0.86f, 0.86f, new Color(1f, 0.78f, 0.1f), outline, 0.06f, 0.05f, 0.06f);
            p.FillRect(0f, 0f, 0.36f, 0.36f, new Color(0.1f, 0.9f, 1f), 0.03f);
        });
        SpriteAtlas.Register("Form.Ship", 1f, 1f, p =>
        {
            p.NeonPolygon([new(-0.45f, -0.28f), new(0.45f, 0f), new(-0.45f, 0.28f), new(-0.25f, 0f)],
                new Color(0.3f, 1f, 0.4f), outline, 0.05f, 0.05f);
        });
        SpriteAtlas.Register("Form.Ball", 1f, 1f, p =>
        {
            // A plain disc looks the same at every angle; the bar painted last lets a turn show.
            p.FillCircle(0f, 0f, 0.44f, new Color(1f, 0.35f, 0.3f));
            p.StrokeCircle(0f, 0f, 0.44f, 0.06f, outline);
            p.FillRect(0f, 0f, 0.8f, 0.12f, outline);
        });
        SpriteAtlas.Register("Form.UFO", 1f, 1f, p =>
        {
            // Dome before hull: they overlap from y -0.10 to 0.03, and the hull has to cover the
            // dome's lower edge.
            p.FillCircle(0f, 0.12f, 0.22f, new Color(0.5f, 0.9f, 1f));
            p.NeonRect(0f, -0.1f, 0.86f, 0.26f, new Color(0.8f, 0.4f, 1f), outline, 0.05f, 0.05f, 0.12f);
        });
        SpriteAtlas.Register("Form.Robot", 1f, 1f, p =>
        {
            p.NeonRect(0f, 0.12f, 0.7f, 0.5f, new Color(0.9f, 0.9f, 0.95f), outline, 0.05f, 0.05f, 0.05f);
            p.FillRect(-0.2f, -0.3f, 0.16f, 0.3f, outline);
            p.FillRect(0.2f, -0.3f, 0.16f, 0.3f, outline);
            p.FillRect(0.12f, 0.16f, 0.2f, 0.12f, new Color(1f, 0.2f, 0.3f));
        });
        SpriteAtlas.Register("Form.Spider", 1f, 1f, p =>
        {
            p.NeonRect(0f, 0.05f, 0.6f, 0.4f, new Color(1f, 0.3f, 0.8f), outline, 0.05f, 0.05f, 0.1f);
            p.Line(new(-0.3f, -0.05f), new(-0.44f, -0.44f), 0.06f, outline);
            p.Line(new(0.3f, -0.05f), new(0.44f, -0.44f), 0.06f, outline);
            p.Line(new(-0.1f, -0.15f), new(-0.18f, -0.44f), 0.06f, outline);
            p.Line(new(0.1f, -0.15f), new(0.18f, -0.44f), 0.06f, outline);
        });
        // The smaller tile reaches only 0.3 from its centre, so the tip at 0.28 just fits.
        SpriteAtlas.Register("Form.Wave", 0.6f, 0.6f, p =>
        {
            p.NeonPolygon([new(-0.26f, -0.22f), new(0.28f, 0f), new(-0.26f, 0.22f)],
                new Color(0.2f, 0.7f, 1f), outline, 0.04f, 0.04f);
        });
    }
}
