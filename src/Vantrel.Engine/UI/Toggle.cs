using Vantrel.Engine.Core;

namespace Vantrel.Engine.UI;

/// <summary>
/// An on/off switch. A click flips <see cref="isOn"/>; every change of the state, from code or a
/// click, raises <see cref="onValueChanged"/>. The check mark <see cref="graphic"/> shows only while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool on;
    private Graphic? mark;
    private ToggleGroup? groupValue;

    public UnityEvent<bool> onValueChanged { get; set; } = new();

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    /// <summary>The check mark, hidden while the toggle is off.</summary>
    public Graphic? graphic
    {
        get => mark;
        set
        {
            if (mark.Alive()) mark!.hiddenByToggle = false;
            mark = value;
            UpdateMark();
        }
    }

    /// <summary>At most one toggle of a group is on; turning one on turns the others off.</summary>
    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (groupValue == value) return;
            groupValue?.Unregister(this);
            groupValue = value;
            if (value is null) return;
            value.Register(this);
            if (on) value.NotifyOn(this, true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == 0 && IsInteractable()) isOn = !on;
    }

    /// <summary>Enter while focused flips the toggle.</summary>
    public void OnSubmit()
    {
        if (IsInteractable()) isOn = !on;
    }

    private void Set(bool value, bool notify)
    {
        // A group that may not be empty keeps its last toggle on.
        if (!value && on && groupValue.Alive() && !groupValue!.allowSwitchOff && !groupValue.AnyOtherOn(this)) return;
        if (value == on) return;
        on = value;
        UpdateMark();
        if (on && groupValue.Alive()) groupValue!.NotifyOn(this, notify);
        if (notify) onValueChanged.Invoke(on);
    }

    private void UpdateMark()
    {
        if (mark.Alive()) mark!.hiddenByToggle = !on;
    }

    protected override void OnDestroy() => groupValue?.Unregister(this);
}
