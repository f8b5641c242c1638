using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>Grows a button a little while the pointer is over it.</summary>
public sealed class LevelSeclecButtonScale : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public float scale = 0.2f;

    private Vector3 scasleUI;

    protected override void Start() => scasleUI = transform.localScale;

    public void OnPointerEnter(PointerEventData eventData) => transform.localScale = scasleUI + new Vector3(scale, scale, scale);

    public void OnPointerExit(PointerEventData eventData) => OnDefault();

    public void OnPointerUp(PointerEventData eventData) => OnDefault();

    public void OnDefault() => transform.localScale = scasleUI;
}
