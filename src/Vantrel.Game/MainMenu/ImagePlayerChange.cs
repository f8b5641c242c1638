/*
 * Repaints one Image every frame with the stored look of the form whose tab is open. It polls
 * rather than listens: the tab number comes from GameManager's uiCrl and the look from its Change
 * record, so a new choice shows without any call to this class.
 */
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>The big preview: the stored look of the form whose tab is shown.</summary>
public sealed class ImagePlayerChange : Behaviour
{
    public Sprite[] cubeSprite = [];
    public Sprite[] shipSprite = [];
    public Sprite[] ballSprite = [];
    public Sprite[] ufoSprite = [];
    public Sprite[] spiderSprite = [];
    public Sprite[] robotSprite = [];
    public Sprite[] waveSprite = [];

    private Image? img;

    protected override void Start() => img = GetComponent<Image>();

    protected override void Update() => ChangeSpritePlayer();

    public void ChangeSpritePlayer()
    {
        if (!img.Alive() || GameManager.Instance.uiCrl is not { IsAlive: true } screen) return;
        Change c = GameManager.Instance.change;
        (Sprite[] looks, int look) = screen.button switch
        {
            0 => (cubeSprite, c.inputChangeSpriteCube),
            1 => (shipSprite, c.inputChangeSpriteShip),
            2 => (ballSprite, c.inputChangeSpriteBall),
            3 => (ufoSprite, c.inputChangeSpriteUfo),
            4 => (spiderSprite, c.inputChangeSpriteSpider),
            5 => (robotSprite, c.inputChangeSpriteRobot),
            6 => (waveSprite, c.inputChangeSpriteWave),
            _ => ([], -1),
        };
        // An empty array means an unknown tab or a form with no sprites assigned. Leaving keeps
        // the last picture, and it guarantees that the fallback index 0 below exists.
        if (looks.Length == 0) return;
        // A damaged record shows the house look rather than failing.
        img!.sprite = looks[look >= 0 && look < looks.Length ? look : 0];
    }
}
