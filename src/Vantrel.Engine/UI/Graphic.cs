using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Something a canvas draws in its rectangle. Graphics draw in hierarchy order (parent before
/// children, siblings in order), so a later one covers an earlier one; the last drawn graphic
/// with <see cref="raycastTarget"/> under the pointer receives pointer events.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransformCache;

    /// <summary>Colour with alpha; multiplied by a selectable's tint and the canvas groups' alpha.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer can hit this graphic (and so block what is under it).</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => rectTransformCache ??= UiTree.Ensure(gameObject);

    /// <summary>A selectable's state colour (hover, press, disabled), kept apart from <see cref="color"/>.</summary>
    internal Color tint = Color.white;

    /// <summary>Set by a toggle whose check mark this is, while the toggle is off.</summary>
    internal bool hiddenByToggle;

    internal override void EngineAttached()
    {
        base.EngineAttached();
        rectTransformCache = UiTree.Ensure(gameObject);
    }

    /// <summary>Adds this graphic's draw commands for rectangle <paramref name="px"/> (window pixels).</summary>
    internal abstract void Emit(in Rect px, float pixelsPerUnit, float alpha);

    /// <summary>The colour to draw with, or false when nothing would show.</summary>
    internal bool DrawColor(float alpha, out Color c)
    {
        c = color * tint;
        c.a *= alpha;
        return c.a > 0f && !hiddenByToggle;
    }
}
