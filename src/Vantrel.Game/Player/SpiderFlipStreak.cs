namespace Vantrel;

/// <summary>
/// What the eye follows while the spider's own sprite is hidden across a flip: a faint copy of it
/// at its place and a ribbon along the way it went, so it never drops out of sight.
/// </summary>
public sealed class SpiderFlipStreak : Behaviour
{
    public SpriteRenderer? body;
    public SpriteRenderer? ghost;
    public TrailRenderer? streak;

    private bool wasHidden;

    protected override void LateUpdate()
    {
        if (body is null) return;
        bool hidden = !body.enabled;
        if (hidden && !wasHidden) streak?.Clear();
        wasHidden = hidden;
        if (streak is not null) streak.emitting = hidden;
        if (ghost is null) return;
        ghost.enabled = hidden;
        if (!hidden) return;
        // The animator and the gravity pick the body's picture and its facing each frame.
        ghost.sprite = body.sprite;
        ghost.flipX = body.flipX;
        ghost.flipY = body.flipY;
    }
}
