/*
 * Each frame Update takes the tab number from the live avatar select screen, and Change compares
 * it with this icon's own tab to set its look.
 */
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>A form tab's icon frame: lit while its tab is the one shown.</summary>
public sealed class ChangeSpriteUI : Behaviour
{
    public SPRITE sprite_player;
    public Sprite? spriteChangeOff;
    public Sprite? spriteChangeOn;
    public Color colorOn = Color.white;
    public Color colorOff = Color.white;

    private Image? image;
    private int index;

    protected override void Start() => image = GetComponent<Image>();

    protected override void Update()
    {
        // Without a live screen the last index stays, 0 at first.
        if (GameManager.Instance.uiCrl is { IsAlive: true } screen) index = screen.button;
        int tab = (int)sprite_player;
        if (tab is >= 0 and <= 6) Change(tab);
    }

    public void Change(int tab)
    {
        if (!image.Alive()) return;
        bool on = tab == index;
        // With no lit sprite set, the picture stays and only the outline marks the tab.
        if (spriteChangeOn is not null) image!.sprite = on ? spriteChangeOn : spriteChangeOff;
        image!.outlineColor = on ? colorOn : colorOff;
        image.outlineWidth = on ? 6f : 2f;
    }
}
