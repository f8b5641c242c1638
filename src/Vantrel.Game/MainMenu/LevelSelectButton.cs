using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>Lights a button's background while the pointer is over it, and more while it is pressed.</summary>
public sealed class LevelSelectButton : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Scene-set: the image whose colour changes.</summary>
    public Image? backgroundImage;

    public Color hoverBackgroundColor = Color.white;
    public Color clickBackgroundColor = Color.white;

    private Color defaultBackgroundColor = Color.white;
    private bool taken;

    // A card shown under a resting pointer is entered before its first Start, so the resting colour
    // must be known by then.
    protected override void Awake() => Take();

    protected override void Start() => Take();

    public void OnPointerEnter(PointerEventData eventData) => Show(hoverBackgroundColor);

    public void OnPointerDown(PointerEventData eventData) => Show(clickBackgroundColor);

    public void OnPointerExit(PointerEventData eventData) => OnDefault();

    public void OnPointerUp(PointerEventData eventData) => OnDefault();

    // Paged away while lit, it gets no exit: it must not come back lit.
    protected override void OnDisable() => OnDefault();

    public void OnDefault()
    {
        if (taken) Show(defaultBackgroundColor);
    }

    private void Show(Color colour)
    {
        Take();
        if (backgroundImage is not null) backgroundImage.color = colour;
    }

    private void Take()
    {
        if (taken || backgroundImage is null) return;
        taken = true;
        defaultBackgroundColor = backgroundImage.color;
    }
}
