namespace Vantrel.Engine.UI;

/// <summary>Implemented by a behaviour on a raycast target or one of its parents to hear pointer up events.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
