using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>Grows a button a little while the pointer is over it.</summary>
public sealed class LevelSeclecButtonScale : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public float scale = 0.2f;

    private Vector3 scasleUI;
    private bool taken;

    // A card shown under a resting pointer is entered before its first Start: the scale it rests
    // at must be known by then, or the button grows from nothing and stays a sliver.
    protected override void Awake() => Take();

    protected override void Start() => Take();

    public void OnPointerEnter(PointerEventData eventData)
    {
        Take();
        transform.localScale = scasleUI + new Vector3(scale, scale, scale);
    }

    public void OnPointerExit(PointerEventData eventData) => OnDefault();

    public void OnPointerUp(PointerEventData eventData) => OnDefault();

    // Hidden while grown (paged away under the pointer), it gets no exit: it must not come back grown.
    protected override void OnDisable() => OnDefault();

    public void OnDefault()
    {
        if (taken) transform.localScale = scasleUI;
    }

    private void Take()
    {
        if (taken) return;
        taken = true;
        scasleUI = transform.localScale;
    }
}
