using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the world. Its rectangle is the whole window measured in
/// canvas units: one <see cref="scaleFactor"/> (window pixels per canvas unit) maps the
/// <see cref="referenceResolution"/> to the window. Canvases draw in ascending
/// <see cref="sortingOrder"/> (ties: creation order), so the highest one is on top and is hit first.
/// A canvas below another canvas draws as its own root, not as part of the outer tree.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The size the UI is designed at.</summary>
    public static readonly Vector2 DefaultReference = new(1920f, 1080f);

    private Vector2 referenceValue = DefaultReference;

    public Vector2 referenceResolution
    {
        get => referenceValue;
        set
        {
            if (value.x <= 0f || value.y <= 0f) throw new ArgumentOutOfRangeException(nameof(value), "reference size must be positive");
            referenceValue = value;
        }
    }

    public CanvasScaleMode scaleMode = CanvasScaleMode.Expand;

    /// <summary>For <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float matchWidthOrHeight;

    public int sortingOrder;

    internal RectTransform? rectTransformCache;

    /// <summary>The canvas's own rectangle (the whole window).</summary>
    public RectTransform rectTransform => rectTransformCache ??= UiTree.Ensure(gameObject);

    /// <summary>Window pixels per canvas unit for the current window size.</summary>
    public float scaleFactor => ScaleFor(scaleMode, referenceValue, matchWidthOrHeight, Screen.width, Screen.height);

    /// <summary>The window measured in canvas units.</summary>
    public Vector2 size
    {
        get
        {
            float s = scaleFactor;
            return new Vector2(Screen.width / s, Screen.height / s);
        }
    }

    /// <summary>The scale rule on its own, so it can be checked for any window size.</summary>
    public static float ScaleFor(CanvasScaleMode mode, Vector2 reference, float match, int width, int height)
    {
        float w = Math.Max(1, width) / reference.x;
        float h = Math.Max(1, height) / reference.y;
        return mode switch
        {
            CanvasScaleMode.Shrink => MathF.Max(w, h),
            // Blend in log space so that 0.5 treats doubling the width like doubling the height.
            CanvasScaleMode.MatchWidthOrHeight => MathF.Pow(2f, Mathf.Lerp(MathF.Log2(w), MathF.Log2(h), Mathf.Clamp01(match))),
            _ => MathF.Min(w, h),
        };
    }

    internal override void EngineAttached()
    {
        base.EngineAttached();
        rectTransformCache = UiTree.Ensure(gameObject);
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        UiSystem.instance.AddCanvas(this);
    }

    internal override void EngineDisable()
    {
        UiSystem.instance.RemoveCanvas(this);
        base.EngineDisable();
    }
}
