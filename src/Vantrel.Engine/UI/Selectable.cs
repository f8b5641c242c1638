using Vantrel.Engine.Core;

namespace Vantrel.Engine.UI;

/// <summary>
/// Base of the widgets the pointer works: tracks hover and press and tints its
/// <see cref="targetGraphic"/> by state. It reacts only while <see cref="IsInteractable"/>.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? target;
    private bool targetSet;

    /// <summary>When false the widget ignores the pointer and shows its disabled tint.</summary>
    public bool interactable { get; set; } = true;

    public ColorBlock colors = ColorBlock.defaultColorBlock;

    /// <summary>
    /// False keeps the widget out of keyboard and gamepad focus (Tab, the D-pad, a press on it), for a
    /// widget whose key would clash with the game's: a focused in-level button would take the gamepad's
    /// jump as a click.
    /// </summary>
    public bool focusable { get; set; } = true;

    /// <summary>The first D-pad push with nothing focused (and no dialog open) lands here: a screen's main choice.</summary>
    public bool defaultFocus { get; set; }

    /// <summary>The graphic that is tinted; defaults to the first graphic on this object.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (!targetSet) target ??= GetComponent<Graphic>();
            return target;
        }
        set
        {
            if (target.Alive() && target != value) target!.tint = Color.white;
            target = value;
            targetSet = value is not null;
        }
    }

    /// <summary>The pointer is over this widget (or a child of it).</summary>
    public bool isPointerInside { get; private set; }

    /// <summary>A press on this widget is being held.</summary>
    public bool isPointerDown { get; private set; }

    /// <summary>This widget has keyboard focus (Tab moves it, Enter submits it).</summary>
    public bool isSelected => UiSystem.instance.selected == this;

    /// <summary>Gives this widget keyboard focus.</summary>
    public void Select() => UiSystem.instance.Select(this);

    /// <summary>Own flag and every enclosing canvas group allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            var list = t.gameObject.componentList;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is CanvasGroup g && !g.destroyed && g.enabled && !g.interactable) return false;
        }
        return true;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button == 0 && IsInteractable()) isPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == 0) isPointerDown = false;
    }

    /// <summary>The colour for the current state, before the multiplier.</summary>
    internal Color StateColor()
    {
        if (!IsInteractable()) return colors.disabledColor;
        if (isPointerDown) return colors.pressedColor;
        if (isPointerInside) return colors.highlightedColor;
        if (isSelected) return colors.selectedColor;
        return colors.normalColor;
    }

    /// <summary>The ring drawn around the widget while it has keyboard focus.</summary>
    public Color focusColor = Color.white;

    internal void RefreshTint()
    {
        Graphic? g = targetGraphic;
        if (!g.Alive()) return;
        g!.tint = StateColor() * colors.colorMultiplier;
        // A tint alone is easy to miss from across the room; the ring is not.
        if (g is Image image) image.focusRing = isSelected && IsInteractable() ? focusColor : null;
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        UiSystem.instance.AddSelectable(this);
    }

    internal override void EngineDisable()
    {
        UiSystem.instance.RemoveSelectable(this);
        isPointerInside = isPointerDown = false;
        if (target.Alive())
        {
            target!.tint = Color.white;
            if (target is Image image) image.focusRing = null;
        }
        base.EngineDisable();
    }
}
