/*
 * Turns the wave in fixed steps through three states: sliding, flying up while player.movingWave
 * is set, and flying down otherwise. The first step in a state records the start angle and returns
 * without turning; later steps add to that state's progress and share the blend at the end of
 * FixedUpdate. The collision callbacks choose between sliding and flight through onWallGround.
 */
using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>The wave's body: points along its diagonal, level when sliding on a surface.</summary>
public class Wave : FormBody
{
    /// <summary>Scene-set tilt rate, in progress per second.</summary>
    public float speedAngle = 12f;
    public bool onWallGround;
    public bool beginFlyUp;
    public bool beginFlyDown;
    public bool beginOnWallGround;
    public float deltalUp;
    public float deltaDown;
    public float deltaGround;
    public float beginAngle;
    public float anglecurren;
    public float angledesired;
    public float anglemax;

    protected override void FixedUpdate()
    {
        if (player is null) return;
        UpdateGravity();
        // Flipping both x and y equals a half turn, so an angle of 180 draws the sprite level, and
        // 225 and 135 draw it 45 degrees either side.
        transform.localScale = new Vector3(-1f, -1f, -1f);
        float dt = Time.fixedDeltaTime;
        float progress;
        if (onWallGround)
        {
            if (!beginOnWallGround)
            {
                beginFlyDown = false;
                beginOnWallGround = true;
                beginAngle = transform.eulerAngles.z;
                angledesired = 180f;
                return;
            }
            deltaGround += speedAngle * dt;
            progress = deltaGround;
        }
        else if (player.movingWave)
        {
            // Rearms the slide, so the next landing records a new start angle and counts from
            // zero.
            deltaGround = 0f;
            beginOnWallGround = false;
            if (!beginFlyUp)
            {
                // Clearing the other direction's flag and progress here lets a direct switch back
                // to it start afresh.
                beginFlyDown = false;
                deltaDown = 0f;
                beginAngle = transform.eulerAngles.z;
                beginFlyUp = true;
                return;
            }
            anglemax = 225f;
            angledesired = island ? -225f : 225f;
            deltalUp += speedAngle * dt;
            progress = deltalUp;
        }
        else
        {
            deltaGround = 0f;
            beginOnWallGround = false;
            if (!beginFlyDown)
            {
                beginFlyUp = false;
                deltalUp = 0f;
                beginAngle = transform.eulerAngles.z;
                beginFlyDown = true;
                return;
            }
            anglemax = 135f;
            angledesired = island ? -135f : 135f;
            deltaDown += speedAngle * dt;
            progress = deltaDown;
        }
        // Min makes the turn one-sided. From 135 to 180 a progress of 0.24 gives 145.8, so it
        // eases; from 225 to 180 the blend gives 214.2, so Min returns 180 at once.
        float tilt = MathF.Min(angledesired, beginAngle + (angledesired - beginAngle) * Mathf.Clamp01(progress));
        anglecurren = tilt;
        SetAngle(tilt);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (player is null) return;
        string tag = TagOf(collision);
        if (tag == Tag.WallGround)
        {
            onWallGround = true;
            player.OnCollisionWallGround();
        }
        if (tag == Tag.Trap) Trap();
    }

    /// <summary>
    /// Clears the flag even without a player, and whatever the tag of the collider left.
    /// </summary>
    protected override void OnCollisionExit2D(Collision2D collision)
    {
        onWallGround = false;
        player?.CollisionExit();
    }

    protected override void OnTriggerEnter2D(Collider2D other) =>
        Marker(other.tag, rings: false, pointers: true, portals: false);

    protected override void OnTriggerExit2D(Collider2D other) => player?.onTriggerExit();
}
