/*
 * Picks the cube's angle on each physics step from the avatar's state and this body's own contact
 * flags. FixedUpdate runs four turn steps in a fixed order, all writing the same angle, so the
 * last one that applies wins. Each step latches a start angle and time once, then computes from
 * them; the collision and trigger handlers clear most of those latches so that the next turn
 * starts afresh. The same handlers pass pads, rings, pointers, portals and traps on through
 * FormBody.
 */
using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>
/// The cube's body: reports contacts to the avatar and draws the cube's half-turns, its settling
/// to a right angle on landing and its spin while a pointer holds it.
/// </summary>
public class Cube : FormBody
{
    /// <summary>Scene-set: the avatar's ray probes, whose last ground distances start the fall spin.</summary>
    public RaycastCheck? raycastCheck;
    public float beginRotaCubeTime;
    public float beginRotaCubeAngle;
    public float beginRightAngle;
    public float beginFallDownTime;
    public float beginFallAngle;
    public float angle;
    public float countJumpPhase;
    public bool onWallGrounded;
    public bool falledDown;
    public bool rightAngle;

    /// <summary>A half-turn asked by a pad or ring has started.</summary>
    public bool jumpPads;
    public float speedRotation = 20f;
    public float DeltaT;
    public bool beginAngle;
    public float currentAngle;
    public float beginAngleTime;
    public float angleMax;

    /// <summary>A trigger contact is open.</summary>
    public bool rotalock;

    private static PlayerController? Controller => GameManager.Instance.playerCtrl is { } c && c.Alive() ? c : null;

    protected override void Start() => GameManager.Instance.cube = this;

    /// <summary>Turns the cube to <paramref name="angle1"/> degrees about z.</summary>
    public void setGocQuay(float angle1) => SetAngle(angle1);

    protected override void FixedUpdate()
    {
        if (player is null || player.victory) return;
        UpdateGravity();
        PlayerController? ctrl = Controller;
        // While startRotate is set the cube is held at 0° and no turn step runs; the first
        // WallGround contact clears it.
        if (ctrl is not null && ctrl.startRotate)
        {
            SetAngle(0f);
            return;
        }
        float now = Time.time;
        bool mini = player.miniSize;
        JumpTurn(now, mini);
        FallTurn(now, mini);
        Settle();
        PointerSpin(now);
    }

    private void JumpTurn(float now, bool mini)
    {
        // A turn flagged by rotation takes precedence over a jump's own. Its first step only
        // latches the start; jumpPads must be cleared before another can begin from a new angle.
        if (player!.rotation)
        {
            if (!jumpPads)
            {
                jumpPads = true;
                beginRotaCubeAngle = CurrentAngle;
                beginRotaCubeTime = now;
                return;
            }
            SetAngle(HalfTurn(beginRotaCubeAngle, now - beginRotaCubeTime, mini ? 0.4f : 0.5f, gravity));
        }
        else if (player.jumpPhase >= 1)
        {
            // A changed jump count means a new jump, so the half-turn restarts from wherever the
            // cube is now. A second jump 0.2 s into a 0.4 s turn starts from the 90° already
            // covered.
            if (player.countJumpPhase != countJumpPhase)
            {
                countJumpPhase = player.countJumpPhase;
                beginRotaCubeTime = now;
                beginRotaCubeAngle = CurrentAngle;
            }
            if (!onWallGrounded) SetAngle(HalfTurn(beginRotaCubeAngle, now - beginRotaCubeTime, mini ? 0.3f : 0.4f, gravity));
        }
    }

    private void FallTurn(float now, bool mini)
    {
        if (onWallGrounded || player!.jumpPhase != 0 || player.rotation) return;
        // Leaving the ground without a jump turns the cube only once a probe reads more than 1 in
        // either direction, so a small drop does not tip it.
        if (raycastCheck is null || !(raycastCheck.distancedown > 1f || raycastCheck.distanceup > 1f)) return;
        if (!falledDown)
        {
            falledDown = true;
            beginFallAngle = CurrentAngle;
            beginFallDownTime = now;
        }
        SetAngle(HalfTurn(beginFallAngle, now - beginFallDownTime, mini ? 0.3f : 0.45f, gravity));
    }

    private void Settle()
    {
        // Needs ground contact where FallTurn needs none, so the two never act in the same step.
        if (player!.jumpPhase != 0 || !onWallGrounded) return;
        if (!rightAngle)
        {
            rightAngle = true;
            beginRightAngle = CurrentAngle;
        }
        // CurrentAngle lies between 0 and 360, so a landing at 200° settles back to 180, while one
        // at 350° goes on to 360 instead of unwinding to 0.
        int target = GetRightAngle(beginRightAngle);
        if (MathF.Abs(target - beginRightAngle) <= 0.01f) return;
        // DeltaT is the share of the way covered, not a time: at speed 20 it reaches 1 after 0.05
        // s of physics time, and the clamp then holds the cube exactly on the target.
        DeltaT += speedRotation * Time.fixedDeltaTime;
        SetAngle(beginRightAngle + (target - beginRightAngle) * Mathf.Clamp01(DeltaT));
    }

    private void PointerSpin(float now)
    {
        if (!player!.rotationPointer) return;
        if (!beginAngle)
        {
            // Recorded once ever: a later pointer continues the phase of the first one.
            beginAngle = true;
            currentAngle = CurrentAngle;
            beginAngleTime = now;
            angleMax = 360f;
            return;
        }
        // Two full turns a second. Running last, this overrides whatever angle the steps above
        // have set.
        SetAngle(currentAngle + (now - beginAngleTime) * (gravity ? 360f : -360f) * 2f);
    }

    /// <summary>Half a turn in <paramref name="duration"/> seconds, counter-clockwise when upside down; holds at 180°.</summary>
    public static float HalfTurn(float startAngle, float elapsed, float duration, bool upsideDown)
    {
        // From 90°, 0.1 s into a 0.4 s turn gives s = 45, so 45° upright or 135° upside down. The
        // duration must not be zero.
        float s = MathF.Min(180f, 180f * elapsed / duration);
        return startAngle + (upsideDown ? s : -s);
    }

    /// <summary>The nearest multiple of 90°; a tie goes to the even multiple.</summary>
    public static int GetRightAngle(float degrees) => (int)(Mathf.Round(degrees / 90f) * 90f);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (player is null) return;
        // Any contact, not just ground, ends the running turn. This comes before Pad so that
        // whatever the pad sets on the avatar is not wiped here.
        jumpPads = false;
        player.rotation = false;
        falledDown = false;
        string tag = TagOf(collision);
        if (tag == Tag.WallGround)
        {
            PlayerController? ctrl = Controller;
            if (ctrl is not null) ctrl.startRotate = false;
            onWallGrounded = true;
            player.OnCollisionWallGround();
        }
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
        onWallGrounded = false;
        // Settle's progress and latch go together: keeping either would make the next landing
        // start from an old angle or part of the way through.
        DeltaT = 0f;
        rightAngle = false;
        if (player is null) return;
        player.CollisionExit();
        player.ExitCol();
    }

    /// <summary>
    /// Called from OnDisable, it repeats the clean-up the exit handlers would have done, and the
    /// trigger part only if a trigger was still open.
    /// </summary>
    protected override void ContactsLost()
    {
        onWallGrounded = false;
        DeltaT = 0f;
        rightAngle = false;
        player?.ExitCol();
        if (!rotalock) return;
        // Switched off inside a ring: the wall sensor a yellow ring turned off would stay off.
        rotalock = false;
        player?.onTriggerExit();
        EventConfig.activep(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (player is null) return;
        // Only the first trigger of an overlap cancels the running turn; another entered before an
        // exit leaves it alone.
        if (!rotalock)
        {
            jumpPads = false;
            rotalock = true;
            player.rotation = false;
        }
        string tag = other.tag;
        Marker(tag, rings: true, pointers: true, portals: true);
        if (tag == Tag.RingsYellow) EventConfig.activep(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        rotalock = false;
        if (player is not null)
        {
            player.onTriggerExit();
            player.ExitCol();
        }
        EventConfig.activep(false);
    }
}
