namespace Vantrel.Engine.UI;

/// <summary>Implemented by a behaviour on a raycast target or one of its parents to hear pointer click events.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
