/*
 * Eases the ship's z angle toward one of three targets each physics step: 180 on a wall, 240 while
 * player.flyShip is set, 120 otherwise. Wall contact, recorded by the collision callbacks,
 * outranks flying. The first step of a phase stores the current tilt as its start and raises that
 * phase's begin flag; later steps only add progress, so the start stays fixed while the angle
 * moves.
 */
using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>The ship's body: tilts nose up while climbing, nose down while sinking, level on the ground.</summary>
public class Ship : FormBody
{
    /// <summary>Scene-set tilt rates, in progress per second.</summary>
    public float speedAngleup = 6f;
    public float speedAngledown = 4f;
    public bool onWallGround;
    public float deltaFlyUp;
    public float deltaFlyDown;
    public float deltaGround;
    public float currentAngle;
    public float angledesired;
    public float anglecurren;
    public bool beginFlyUp;
    public bool beginFlyDown;
    public bool beginFlyOnGround;

    protected override void FixedUpdate()
    {
        if (player is null) return;
        UpdateGravity();
        // Only island set with gravity clear gives 1; the other combinations give -1. The x scale
        // stays at -1 throughout.
        float y = !island ? -1f : gravity ? -1f : 1f;
        transform.localScale = new Vector3(-1f, y, 1f);

        float dt = Time.fixedDeltaTime;
        float progress;
        if (onWallGround)
        {
            if (!beginFlyOnGround)
            {
                beginFlyOnGround = true;
                beginFlyUp = beginFlyDown = false;
                currentAngle = transform.localEulerAngles.z;
                angledesired = 180f;
            }
            // Progress 1 means level: with a 0.02 s step this adds 0.28, so the fourth step, at
            // 1.12, completes the turn.
            deltaGround += 14f * dt;
            progress = deltaGround;
        }
        else if (player.flyShip)
        {
            if (!beginFlyUp)
            {
                beginFlyOnGround = false;
                // The other phases' progress is cleared here so that each starts from zero when
                // its turn comes; left at 1 or more, it would snap straight to its target.
                deltaFlyDown = deltaGround = 0f;
                beginFlyUp = true;
                beginFlyDown = false;
                currentAngle = transform.localEulerAngles.z;
                angledesired = 240f;
            }
            deltaFlyUp += speedAngleup * dt;
            progress = deltaFlyUp;
        }
        else
        {
            if (!beginFlyDown)
            {
                beginFlyOnGround = false;
                deltaFlyUp = deltaGround = 0f;
                beginFlyUp = false;
                beginFlyDown = true;
                currentAngle = transform.localEulerAngles.z;
                angledesired = 120f;
            }
            deltaFlyDown += speedAngledown * dt;
            progress = deltaFlyDown;
        }
        // Progress keeps growing past 1 while a phase lasts, so the clamp is what holds the ship
        // at its target. From 120 to 240, progress 0.25 gives 150.
        anglecurren = currentAngle + (angledesired - currentAngle) * Mathf.Clamp01(progress);
        transform.localEulerAngles = new Vector3(0f, 0f, anglecurren);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (player is null) return;
        string tag = TagOf(collision);
        if (tag == Tag.WallGround)
        {
            deltaFlyUp = deltaFlyDown = 0f;
            onWallGround = true;
            // With progress back at zero, the next climb has to store a new start angle, or it
            // would jump back to the old one.
            beginFlyUp = false;
        }
        else if (tag == Tag.CyanPad)
        {
            // Every touch flips the ship: it never consumes the pad flag that would guard a repeat.
            player.jumpPadsCyan = false;
            player.CyanPad();
        }
        if (tag == Tag.Trap) Trap();
    }

    protected override void OnCollisionExit2D(Collision2D collision) => onWallGround = false;

    protected override void OnTriggerEnter2D(Collider2D other) =>
        Marker(other.tag, rings: false, pointers: false, portals: true);

    protected override void OnTriggerExit2D(Collider2D other) => player?.onTriggerExit();
}
