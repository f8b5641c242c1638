using Vantrel;
using Vantrel.Engine.UI;

namespace Utilities.UI;

/// <summary>An on-screen button in a level: while the pointer is over it, a tap is not a jump.</summary>
public sealed class Buttons : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEventData eventData) => EventConfig.lockclick(true);

    public void OnPointerExit(PointerEventData eventData) => EventConfig.lockclick(false);
}
