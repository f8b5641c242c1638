namespace Vantrel.Engine.UI;

/// <summary>Implemented by a behaviour on a raycast target or one of its parents to hear pointer down events.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
