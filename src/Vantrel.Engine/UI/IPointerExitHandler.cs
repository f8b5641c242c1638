namespace Vantrel.Engine.UI;

/// <summary>Implemented by a behaviour on a raycast target or one of its parents to hear pointer exit events.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
