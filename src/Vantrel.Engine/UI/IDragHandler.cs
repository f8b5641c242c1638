namespace Vantrel.Engine.UI;

/// <summary>Hears pointer moves while the button is held after a press on this object or a child.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
