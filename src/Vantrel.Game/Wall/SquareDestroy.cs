using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>A block that vanishes when the avatar runs into it.</summary>
public sealed class SquareDestroy : Behaviour
{
    /// <summary>Scene-set; nothing reads it.</summary>
    public GameObject? Square;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.tag == Tag.Player) gameObject.SetActive(false);
    }
}
