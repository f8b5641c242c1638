/*
 * Rotates the UFO each frame from flags that the collision callbacks set. While onWallGround holds
 * and no jump is latched, Update eases the body towards the surface normal below it. Once
 * player.jumpUFO is seen, onJump latches and the tilt branch takes over until Grounded clears it.
 */
using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>The UFO's body: a small tilt on each jump, and a slow lean into the slope it rests on.</summary>
public class UFO : FormBody
{
    /// <summary>Scene-set: layers of the ground ray.</summary>
    public LayerMask layerMask = LayerMask.Everything;
    public float speedAngle = 2f;
    public float maxdistance = 3f;
    public float distance = 1f;
    public float angle;
    public float anglecurrent;
    public float beginAngle;
    public float deltaJump;
    public bool onWallGround;
    public bool onJump;
    private SpriteRenderer? look;

    protected override void Start() => look = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (player is null) return;
        UpdateGravity();
        FaceGravity(look);
        float dt = Time.deltaTime;
        if (onWallGround && !onJump)
        {
            RaycastHit2D hit = Physics2D.Raycast(transform.position, Vector2.down, maxdistance, layerMask);
            if (hit && hit.distance < distance)
            {
                // Here angle is a blend from 0 to 1, not degrees: at speedAngle 2 it fills in half
                // a second, then wraps to 0, which keeps the current up direction for that frame.
                angle += speedAngle * dt;
                if (angle >= 1f) angle = 0f;
                Vector2 up = transform.up;
                Vector2 toward = Vector2.Lerp(up, hit.normal, Mathf.Clamp01(angle));
                // Atan2(-x, y) gives the rotation whose up is toward: (0, 1) gives 0 and (-1, 0)
                // gives 90. Opposite vectors can blend to zero, which has no direction, so that
                // case is skipped.
                if (toward.sqrMagnitude > 0f) SetAngle(MathF.Atan2(-toward.x, toward.y) * Mathf.Rad2Deg);
            }
        }
        if (!player.jumpUFO) return;
        if (!onJump)
        {
            onJump = true;
            beginAngle = 0f;
            deltaJump = 0f;
            anglecurrent = transform.eulerAngles.z;
            player.jumpUFO = false;
        }
        else if (beginAngle < 7f)
        {
            deltaJump += speedAngle * dt;
            float a = gravity ? -7f : 7f;
            if (angle < a) angle = a;
            // Starting from 0 with a target of 7, a deltaJump of 0.5 gives 3.5.
            float tilt = anglecurrent + (a - anglecurrent) * Mathf.Clamp01(deltaJump);
            beginAngle = tilt;
            SetAngle(tilt);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (player is null) return;
        string tag = TagOf(collision);
        if (tag == Tag.WallGround) Grounded();
        Pad(tag);
        if (tag == Tag.Trap) Trap();
    }

    /// <summary>
    /// Reasserts the contact while it lasts, because the exit of any collider, whatever its tag,
    /// clears onWallGround.
    /// </summary>
    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (TagOf(collision) == Tag.WallGround) Grounded();
    }

    private void Grounded()
    {
        deltaJump = 0f;
        onJump = false;
        onWallGround = true;
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        angle = 0f;
        onWallGround = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other) =>
        Marker(other.tag, rings: true, pointers: true, portals: true);

    protected override void OnTriggerExit2D(Collider2D other) => player?.onTriggerExit();
}
