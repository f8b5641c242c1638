/*
 * Start finds the renderer, then shows the sprite at the index the saved record holds for this
 * form; nothing polls the record, so a later pick needs another ChangeSpritePlayer call.
 */
namespace Vantrel;

/// <summary>Dresses an avatar form sprite in its stored look when it first appears.</summary>
public sealed class ChangeSprite : Behaviour
{
    public SPRITE_PLAYER changeSprite;
    public Sprite[] sprite = [];

    private SpriteRenderer? render;

    protected override void Start()
    {
        render = GetComponent<SpriteRenderer>();
        if (render is null) return;
        if (render.sprite is null && sprite.Length > 0) render.sprite = sprite[0];
        ChangeSpritePlayer();
    }

    public void ChangeSpritePlayer()
    {
        int type = (int)changeSprite;
        if (type is < 0 or > 6) return;
        Change(GameManager.Instance.change.GetSprite(type), 0);
    }

    public void Change(int input, int fallback)
    {
        if (render is null || sprite.Length == 0) return;
        // An index outside the array falls back, clamped too: with ten sprites, input 12 and
        // fallback 0 show sprite 0.
        render.sprite = sprite[input >= 0 && input < sprite.Length ? input : Math.Clamp(fallback, 0, sprite.Length - 1)];
    }
}
