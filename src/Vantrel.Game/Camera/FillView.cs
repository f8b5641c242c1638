namespace VantrelCamera;

/// <summary>
/// Stretches a sprite riding on the camera over the whole view, with room to spare, so a tall or
/// wide window never shows the edge of the sky.
/// </summary>
public sealed class FillView : Behaviour
{
    /// <summary>The camera whose view is covered.</summary>
    public Camera? view;

    /// <summary>How much larger than the view the sprite is drawn.</summary>
    public float margin = 1.25f;

    private SpriteRenderer? sr;

    protected override void Start() => sr = GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        if (!view.Alive() || sr?.sprite is not { } sprite || sprite.size.x <= 0f || sprite.size.y <= 0f) return;
        float w = view!.halfWidth * 2f * margin, h = view.halfHeight * 2f * margin;
        Vector3 want = new(w / sprite.size.x, h / sprite.size.y, 1f);
        if (transform.localScale != want) transform.localScale = want;
    }
}
