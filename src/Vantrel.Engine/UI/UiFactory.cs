using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Builds common UI in one call each: a canvas, panels, labels and the widgets with their child
/// graphics wired up. Positions and sizes are in canvas units; for a stretched axis the size is
/// added to the parent's extent (0 fills it exactly).
/// </summary>
public static class UiFactory
{
    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rectangle, for grouping and layout.</summary>
    public static RectTransform CreateRect(Transform parent, string name, UiAnchors anchors, Vector2 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        RectTransform rt = UiTree.Ensure(go);
        rt.SetAnchors(anchors);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A plain-colour or sprite image.</summary>
    public static Image CreateImage(Transform parent, string name, UiAnchors anchors, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        Image image = CreateRect(parent, name, anchors, position, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    /// <summary>A background panel; it blocks the pointer from what lies under it.</summary>
    public static Image CreatePanel(Transform parent, string name, UiAnchors anchors, Vector2 position, Vector2 size, Color color) =>
        CreateImage(parent, name, anchors, position, size, color);

    public static Text CreateText(Transform parent, string name, string text, int fontSize, UiAnchors anchors, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text label = CreateRect(parent, name, anchors, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A button with a background image and a centred label that does not take the pointer.</summary>
    public static Button CreateButton(Transform parent, string name, string label, UiAnchors anchors, Vector2 position, Vector2 size,
        Color color, Action? onClick = null, int fontSize = 40)
    {
        Image background = CreateImage(parent, name, anchors, position, size, color);
        Button button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        if (label.Length > 0)
            CreateText(background.transform, "Text", label, fontSize, UiAnchors.Stretch, Vector2.zero, Vector2.zero).raycastTarget = false;
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A horizontal slider: background track, fill from the left and a square handle. The value is
    /// set before listeners are added, so building raises nothing.
    /// </summary>
    public static Slider CreateSlider(Transform parent, string name, UiAnchors anchors, Vector2 position, Vector2 size,
        float minValue = 0f, float maxValue = 1f, float value = 0f)
    {
        Image track = CreateImage(parent, name, anchors, position, size, Color.FromBytes(40, 40, 60));
        RectTransform fillArea = CreateRect(track.transform, "Fill Area", UiAnchors.Stretch, Vector2.zero, Vector2.zero);
        Image fill = CreateImage(fillArea.transform, "Fill", new UiAnchors(Vector2.zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f)),
            Vector2.zero, Vector2.zero, Color.FromBytes(0, 220, 255));
        fill.raycastTarget = false;
        RectTransform handleArea = CreateRect(track.transform, "Handle Slide Area", UiAnchors.Stretch, Vector2.zero, Vector2.zero);
        float knob = size.y * 1.4f;
        Image handle = CreateImage(handleArea.transform, "Handle", new UiAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f)),
            Vector2.zero, new Vector2(knob, knob - size.y), Color.white);

        Slider slider = track.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handle;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.minValue = minValue;
        slider.maxValue = maxValue;
        slider.value = value;
        return slider;
    }

    /// <summary>A square box with a check mark and an optional label to its right.</summary>
    public static Toggle CreateToggle(Transform parent, string name, string label, UiAnchors anchors, Vector2 position, float boxSize,
        bool isOn = false, ToggleGroup? group = null, int fontSize = 40)
    {
        Image box = CreateImage(parent, name, anchors, position, new Vector2(boxSize, boxSize), Color.FromBytes(40, 40, 60));
        box.outlineWidth = 3f;
        Image check = CreateImage(box.transform, "Checkmark", UiAnchors.Stretch, Vector2.zero, new Vector2(-boxSize * 0.4f, -boxSize * 0.4f),
            Color.FromBytes(0, 255, 160));
        check.raycastTarget = false;
        if (label.Length > 0)
        {
            CreateText(box.transform, "Label", label, fontSize, new UiAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0.5f)),
                new Vector2(boxSize * 0.4f, 0f), new Vector2(boxSize * 8f, boxSize), TextAnchor.MiddleLeft);
        }

        Toggle toggle = box.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.group = group;
        return toggle;
    }
}
