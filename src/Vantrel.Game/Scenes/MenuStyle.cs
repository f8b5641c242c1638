using System.Globalization;
using Utilities.UI;
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Platform;

namespace Vantrel.Scenes;

/// <summary>The neon look shared by the menu screens: dark panels, bright outlines, one camera colour.</summary>
public static class MenuStyle
{
    /// <summary>The strip along the bottom kept free for the banner, in canvas units: nothing to press goes there.</summary>
    public const float BannerStrip = HouseAdLooks.BannerHeight + HouseAdLooks.BannerInset * 2f + 12f;

    /// <summary>The part of a screen above the banner strip; lay a screen's controls out in it.</summary>
    public static Transform SafeArea(Transform parent)
    {
        RectTransform safe = UiFactory.CreateRect(parent, "SafeArea", UiAnchors.Stretch, Vector2.zero, Vector2.zero);
        safe.offsetMin = new Vector2(0f, BannerStrip);
        return safe.transform;
    }

    /// <summary>A panel that hides what is behind it, for dialogs that hold controls.</summary>
    public static Image OpaquePanel(Transform parent, string name, UiAnchors anchors, Vector2 position, Vector2 size, Color edge)
    {
        Image panel = Panel(parent, name, anchors, position, size, edge);
        panel.color = panel.color.WithAlpha(1f);
        return panel;
    }

    /// <summary>
    /// A labelled slider on one line centred at <paramref name="y"/> below the panel's top: the
    /// label right-aligned up to the track, both on the same centre line; with
    /// <paramref name="steps"/> the value of each step is written under the track.
    /// </summary>
    public static Slider SliderRow(Transform panel, string name, string label, float y, float min, float max, float value, int steps = 0,
        string format = "0.00", string unit = "")
    {
        const float trackX = 110f, trackWidth = 520f, trackHeight = 26f, labelWidth = 300f, labelHeight = 60f, gap = 40f;
        float trackLeft = trackX - trackWidth * 0.5f;
        Label(panel, name + "Label", label, 40, UiAnchors.Top, new Vector2(trackLeft - gap - labelWidth * 0.5f, TopFor(y, labelHeight)),
            new Vector2(labelWidth, labelHeight), NeonPalette.Cyan, TextAnchor.MiddleRight);
        Slider slider = UiFactory.CreateSlider(panel, name + "Slider", UiAnchors.Top, new Vector2(trackX, TopFor(y, trackHeight)),
            new Vector2(trackWidth, trackHeight), min, max, value);
        if (slider.handleRect?.GetComponent<Image>() is { } knob) knob.cornerRadius = 10f;
        SliderKeys keys = slider.gameObject.AddComponent<SliderKeys>();
        if (steps > 1)
        {
            keys.step = (max - min) / (steps - 1);
            for (int i = 0; i < steps; i++)
            {
                float v = min + (max - min) * i / (steps - 1);
                Label(panel, name + "Step" + i, v.ToString(format, CultureInfo.InvariantCulture) + unit, 24, UiAnchors.Top,
                    new Vector2(trackLeft + trackWidth * i / (steps - 1), TopFor(y - 44f, 34f)), new Vector2(110f, 34f), NeonPalette.Ice.WithAlpha(0.6f));
            }
        }
        return slider;
    }

    /// <summary>
    /// The position that puts a top-anchored box of height <paramref name="height"/> with its centre
    /// at <paramref name="centreY"/>: top-anchored boxes hang from their top edge, so boxes of
    /// different heights given one position do not share a centre line.
    /// </summary>
    public static float TopFor(float centreY, float height) => centreY + height * 0.5f;

    /// <summary>A bar that only shows a value: no knob, nothing to drag or focus.</summary>
    public static Slider Bar(Transform parent, string name, UiAnchors anchors, Vector2 position, Vector2 size, float min, float max, float value = 0f)
    {
        Slider bar = UiFactory.CreateSlider(parent, name, anchors, position, size, min, max, value);
        bar.interactable = false;
        if (bar.handleRect is { } handle) handle.gameObject.SetActive(false);
        if (bar.GetComponent<Image>() is { } track) track.cornerRadius = size.y * 0.5f;
        if (bar.fillRect?.GetComponent<Image>() is { } fill) fill.cornerRadius = size.y * 0.5f;
        return bar;
    }

    /// <summary>A star like the ones in the course, dim until <paramref name="lit"/>.</summary>
    public static Image StarIcon(Transform parent, string name, UiAnchors anchors, Vector2 position, float size, bool lit)
    {
        CourseLooks.RegisterAll();
        Image star = UiFactory.CreateImage(parent, name, anchors, position, new Vector2(size, size), lit ? StarOn : StarOff,
            SpriteAtlas.Get(CourseLooks.Star));
        star.raycastTarget = false;
        return star;
    }

    public static readonly Color StarOn = Color.white;
    public static readonly Color StarOff = new(0.35f, 0.4f, 0.55f, 0.35f);

    public static Camera MenuCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 0f, -10f);
        Camera cam = go.AddComponent<Camera>();
        cam.backgroundColor = background;
        cam.orthographicSize = 5f;
        return cam;
    }

    public static Image Panel(Transform parent, string name, UiAnchors anchors, Vector2 position, Vector2 size, Color edge)
    {
        Image panel = UiFactory.CreatePanel(parent, name, anchors, position, size, NeonPalette.BodyOf(edge));
        panel.outlineWidth = 4f;
        panel.outlineColor = edge;
        panel.cornerRadius = 22f;
        return panel;
    }

    public static Button NeonButton(Transform parent, string name, string label, UiAnchors anchors, Vector2 position, Vector2 size,
        Color edge, int fontSize = 48)
    {
        Button button = UiFactory.CreateButton(parent, name, label, anchors, position, size, NeonPalette.BodyOf(edge), fontSize: fontSize);
        var image = (Image)button.targetGraphic!;
        image.outlineWidth = 4f;
        image.outlineColor = edge;
        image.cornerRadius = 18f;
        button.colors = new ColorBlock
        {
            normalColor = Color.white,
            highlightedColor = new Color(1.6f, 1.6f, 1.8f, 1f),
            pressedColor = new Color(0.7f, 0.7f, 0.8f, 1f),
            selectedColor = new Color(1.5f, 1.5f, 1.7f, 1f),
            disabledColor = new Color(0.5f, 0.5f, 0.5f, 0.6f),
            colorMultiplier = 1f,
        };
        Text? text = button.GetComponentInChildren<Text>();
        if (text is not null) text.color = NeonPalette.Ice;
        return button;
    }

    public static Text Label(Transform parent, string name, string text, int size, UiAnchors anchors, Vector2 position, Vector2 box, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text t = UiFactory.CreateText(parent, name, text, size, anchors, position, box, alignment);
        t.color = color;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>The title with a soft coloured shadow behind it.</summary>
    public static void Title(Transform parent, string text, Vector2 position, int size, Color glow)
    {
        Label(parent, "TitleGlow", text, size, UiAnchors.Top, position + new Vector2(5f, -5f), new Vector2(1600f, size * 1.4f), glow.WithAlpha(0.6f));
        Label(parent, "Title", text, size, UiAnchors.Top, position, new Vector2(1600f, size * 1.4f), NeonPalette.Ice);
    }
}
