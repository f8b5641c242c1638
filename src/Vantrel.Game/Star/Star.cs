using Utilities;
using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>A collectable star: the avatar's touch adds it to the attempt, then it rises and fades away for good.</summary>
/// <remarks>
/// It counts once. The avatar touches it with more than one collider (its body, its wall sensor,
/// in dual mode the clone too), and its exit leaves it touchable for 1.6 s; each of those touches
/// would otherwise count the same star again.
/// </remarks>
public sealed class Star : Behaviour
{
    public const float ExitSeconds = 1.6f;
    public const float Rise = 3f;

    private readonly int count;
    private readonly Action remove;
    private bool collected;

    public Star()
    {
        count = 1;
        remove = Remove;
    }

    /// <summary>The star has been taken and is on its way out.</summary>
    public bool taken => collected;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (collected || other.gameObject.tag != Tag.Player) return;
        collected = true;
        EventConfig.star(count);
        if (GetComponent<SpriteRenderer>() is null)
        {
            Destroy(gameObject);
            return;
        }
        ObjectAnimator tweens = ObjectAnimator.instance;
        tweens.SetMoveLocalY(transform, transform.localPosition.y + Rise, ExitSeconds);
        tweens.SetAlpha(gameObject, 0f, ExitSeconds, remove);
    }

    private void Remove()
    {
        if (this.Alive()) Destroy(gameObject);
    }
}
