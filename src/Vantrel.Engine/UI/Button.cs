namespace Vantrel.Engine.UI;

/// <summary>Raises <see cref="onClick"/> when pressed and released on it, or submitted with Enter, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UnityEvent onClick { get; set; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == 0 && IsInteractable()) onClick.Invoke();
    }

    /// <summary>Enter while focused clicks the button.</summary>
    public void OnSubmit()
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
