namespace Vantrel;

/// <summary>A block that shows one sprite of its list, chosen by the scene.</summary>
public sealed class Square : Behaviour
{
    public const int MaxIndex = 18;

    private SpriteRenderer? spriteRenderer;
    public int index;
    public Sprite?[] sprites = [];

    protected override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (index >= 0 && index <= MaxIndex) ChangeSprite(index);
    }

    public void ChangeSprite(int index)
    {
        if (index < 0 || index >= sprites.Length || !spriteRenderer.Alive()) return;
        spriteRenderer!.sprite = sprites[index];
    }
}
