using Vantrel.Art;
using Vantrel.Engine.UI;

namespace Vantrel.Scenes;

/// <summary>The neon look shared by the menu screens: dark panels, bright outlines, one camera colour.</summary>
public static class MenuStyle
{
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
