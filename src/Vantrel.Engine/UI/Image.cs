using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// A sprite, or a plain colour when <see cref="sprite"/> is null, stretched over the rectangle.
/// <see cref="fillAmount"/> shows only the left part (progress bars); corners and an outline are optional.
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>Fraction of the width shown, from the left, 0 to 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    /// <summary>Corner radius in canvas units (plain colour only).</summary>
    public float cornerRadius { get; set; }

    /// <summary>Outline width in canvas units, drawn over the fill (0: none).</summary>
    public float outlineWidth { get; set; }

    public Color outlineColor { get; set; } = Color.white;

    /// <summary>Set while the widget this image draws has keyboard focus: a ring is drawn around it.</summary>
    internal Color? focusRing;

    /// <summary>How far outside the rectangle the focus ring sits, and how thick it is, in canvas units.</summary>
    internal const float FocusGap = 7f, FocusWidth = 4f;

    /// <summary>Sizes the rectangle to the sprite's pixel size, one pixel per canvas unit.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null) rectTransform.sizeDelta = new Vector2(sprite.width, sprite.height);
    }

    internal override void Emit(in Rect px, float pixelsPerUnit, float alpha)
    {
        if (fill <= 0f) return;
        Rect r = px;
        r.width *= fill;
        if (DrawColor(alpha, out Color c))
        {
            UiDrawList.Add(new UiDrawCommand
            {
                kind = sprite is null ? UiDrawCommand.Kind.Rect : UiDrawCommand.Kind.Sprite,
                rect = r,
                color = c,
                sprite = sprite,
                cropRight = 1f - fill,
                cornerRadius = cornerRadius * pixelsPerUnit,
                rotation = transform.eulerAngles.z,
            });
        }
        if (outlineWidth > 0f && !hiddenByToggle)
        {
            Color oc = outlineColor * tint;
            oc.a *= alpha;
            if (oc.a > 0f)
            {
                UiDrawList.Add(new UiDrawCommand
                {
                    kind = UiDrawCommand.Kind.Rect,
                    rect = r,
                    color = oc,
                    cornerRadius = cornerRadius * pixelsPerUnit,
                    outline = outlineWidth * pixelsPerUnit,
                });
            }
        }
        if (focusRing is Color ring && alpha > 0f)
        {
            float gap = FocusGap * pixelsPerUnit;
            UiDrawList.Add(new UiDrawCommand
            {
                kind = UiDrawCommand.Kind.Rect,
                rect = new Rect(px.x - gap, px.y - gap, px.width + gap * 2f, px.height + gap * 2f),
                color = ring.WithAlpha(ring.a * alpha),
                cornerRadius = (cornerRadius + FocusGap) * pixelsPerUnit,
                outline = FocusWidth * pixelsPerUnit,
            });
        }
    }
}
