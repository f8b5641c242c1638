namespace Vantrel.Engine.UI;

/// <summary>Implemented by a behaviour on a raycast target or one of its parents to hear pointer enter events.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
