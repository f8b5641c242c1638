using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, set from code or by pressing
/// and dragging along the slider (left is the minimum). Every change of the value, from code or
/// from the pointer, raises <see cref="onValueChanged"/> with the new value; setting the value it
/// already has raises nothing. A listener may set the value again (snapping): that change raises
/// the event once more, from inside the first call.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min;
    private float max = 1f;
    private bool whole;
    private float current;
    private RectTransform? fill;
    private RectTransform? handle;

    public UnityEvent<float> onValueChanged { get; set; } = new();

    public float minValue
    {
        get => min;
        set
        {
            if (min == value) return;
            min = value;
            Set(current, true);
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            if (max == value) return;
            max = value;
            Set(current, true);
            UpdateVisuals();
        }
    }

    /// <summary>Rounds every value to a whole number (halves to even).</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            if (whole == value) return;
            whole = value;
            Set(current, true);
            UpdateVisuals();
        }
    }

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        get => Mathf.InverseLerp(min, max, current);
        set => this.value = Mathf.Lerp(min, max, value);
    }

    /// <summary>Stretched from the left edge to the value (its anchors are set by the slider).</summary>
    public RectTransform? fillRect
    {
        get => fill;
        set { fill = value; UpdateVisuals(); }
    }

    /// <summary>Placed at the value; its parent's rectangle is the travel the pointer drags along.</summary>
    public RectTransform? handleRect
    {
        get => handle;
        set { handle = value; UpdateVisuals(); }
    }

    /// <summary>Changes the value without raising <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    /// <summary>The value <paramref name="input"/> becomes once clamped to the range and, with whole numbers, rounded.</summary>
    public float ClampValue(float input)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        float v = Math.Clamp(input, lo, hi);
        return whole ? MathF.Round(v) : v;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == 0 && IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == 0 && isPointerDown && IsInteractable()) SetFromPointer(eventData.position);
    }

    protected override void OnEnable() => UpdateVisuals();

    private void Set(float input, bool notify)
    {
        float v = ClampValue(input);
        if (v == current) return;
        current = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void SetFromPointer(Vector2 pixel)
    {
        RectTransform area = TravelArea();
        Rect r = area.pixelRect;
        if (r.width <= 0f) return;
        normalizedValue = Mathf.Clamp01((pixel.x - r.x) / r.width);
    }

    private RectTransform TravelArea()
    {
        RectTransform? area = null;
        if (handle.Alive() && handle!.transform.parent is not null) area = UiTree.RectOn(handle.transform.parent.gameObject);
        if (area is null && fill.Alive() && fill!.transform.parent is not null) area = UiTree.RectOn(fill.transform.parent.gameObject);
        return area ?? UiTree.Ensure(gameObject);
    }

    private void UpdateVisuals()
    {
        float t = normalizedValue;
        if (fill.Alive())
        {
            fill!.anchorMin = new Vector2(0f, fill.anchorMin.y);
            fill.anchorMax = new Vector2(t, fill.anchorMax.y);
        }
        if (handle.Alive())
        {
            handle!.anchorMin = new Vector2(t, handle.anchorMin.y);
            handle.anchorMax = new Vector2(t, handle.anchorMax.y);
        }
    }
}
