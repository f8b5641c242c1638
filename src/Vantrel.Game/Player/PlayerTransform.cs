using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>
/// A trigger box that shadows the avatar and tells it when a wall overlaps it, so that the cube
/// refuses ground jumps that would go into the wall.
/// </summary>
public class PlayerTransform : Behaviour
{
    /// <summary>Scene-set: source of position and rotation.</summary>
    public Transform? playerpos;

    /// <summary>Scene-set: source of scale.</summary>
    public Transform? playerscale;
    public BoxCollider2D? boxCollider;

    // Made with the avatar: the dual clone joins its events in the middle of a level.
    private readonly Action<bool> onActiveP;

    public PlayerTransform() => onActiveP = EventConfig_ActiveP;

    protected override void Start()
    {
        EventConfig.ActiveP += onActiveP;
        boxCollider = GetComponent<BoxCollider2D>();
    }

    protected override void OnDestroy() => EventConfig.ActiveP -= onActiveP;

    /// <summary>Off while the cube is inside a yellow ring.</summary>
    public void EventConfig_ActiveP(bool active)
    {
        if (boxCollider is not null) boxCollider.enabled = !active;
    }

    protected override void Update()
    {
        if (playerpos is not null)
        {
            transform.localPosition = playerpos.localPosition;
            transform.localEulerAngles = playerpos.localEulerAngles;
        }
        if (playerscale is not null) transform.localScale = playerscale.localScale;
    }

    protected override void OnTriggerStay2D(Collider2D collision)
    {
        if (!collision.CompareTag("WallGround")) return;
        Debug.Log("wallground");
        if (GameManager.Instance.player is Player p && p.Alive()) p.jumpt = true;
    }

    protected override void OnTriggerExit2D(Collider2D collision)
    {
        if (GameManager.Instance.player is Player p && p.Alive()) p.jumpt = false;
    }
}
