/*
 * Turns the ball's body at a constant speed and reports its contacts. The first FixedUpdate with
 * an avatar only records the start angle and time; later ones compute the angle from them. Contact
 * tags go through the FormBody helpers, which arm the avatar or end the run; without an avatar
 * nothing is reported.
 */
using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>The ball's body: reports contacts and rolls steadily, the way gravity points.</summary>
public class Ball : FormBody
{
    public bool beginAngle;
    public float beginAngleTime;
    public float currentAngle;
    public float angleMax;

    protected override void FixedUpdate()
    {
        if (player is null) return;
        UpdateGravity();
        if (!beginAngle)
        {
            beginAngle = true;
            currentAngle = transform.eulerAngles.z;
            beginAngleTime = Time.time;
            angleMax = 360f;
            return;
        }
        // The speed is 450° a second, taken from the recorded start and not added up per step: 0.2
        // s in, the ball stands 90° clockwise of it, or counter-clockwise with gravity set.
        SetAngle(currentAngle + (Time.time - beginAngleTime) * (gravity ? 360f : -360f) / 0.8f);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (player is null) return;
        string tag = TagOf(collision);
        if (tag == Tag.WallGround) player.OnCollisionWallGround();
        Pad(tag);
        if (tag == Tag.Trap) Trap();
        player.OnCol();
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (player is not null && TagOf(collision) == Tag.WallGround) player.OnCollisionWallGround();
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (player is null) return;
        player.CollisionExit();
        player.ExitCol();
    }

    protected override void OnTriggerEnter2D(Collider2D other) =>
        Marker(other.tag, rings: true, pointers: false, portals: true);

    protected override void OnTriggerExit2D(Collider2D other) => player?.onTriggerExit();
}
