/*
 * Animates one wall piece by the avatar's distance along x, which each Update works out as newpos.
 * Pose first puts the piece at its kind's starting offset; the method for that kind then asks
 * Appearing and Leaving, which each answer true once per attempt, and starts the matching tweens.
 * The enter tween calls EnterComplete, without which no leave can begin, and the leave tween calls
 * DestroyWall, which switches the object off. After a death WallController calls ResetWall, which
 * clears these flags and holds the piece in its start pose until LateDestroyPlayer is raised.
 */
using Utilities;

namespace Vantrel;

/// <summary>
/// A wall piece that is unseen until the avatar is near, comes into place with the animation of its
/// kind, leaves the same way once passed and switches itself off. Its colliders stay on throughout.
/// </summary>
public sealed class WallCheck : Behaviour
{
    public const float Lowering = 0.8f;
    public const float FarBehind = -20f;
    public const float Offset = 3f;

    private readonly float distanceSt;
    public float distanceEnd;
    public float startPosUp_y;
    public float startPosDown_y;
    public float startP_x;
    public bool checkExit;
    public bool checkEnter;
    public bool checkEnterComplete;
    public START_WALL startWall;
    public Vector2 posPlayer;
    public Vector2 posWall;
    public Vector2 newpos;
    public float awakePos_x;
    public float awakePos_y;
    /// <summary>
    /// Set from the event's argument and cleared by ResetWall, so a piece leaves only after the
    /// event has been raised with true in the current attempt.
    /// </summary>
    public bool destroyWallground;
    public bool beginstart;
    private SpriteRenderer? spriteRenderer;
    private Vector3 currentScale;
    public bool destroyed;

    // Tweens still running when a death resets the piece would otherwise finish the old attempt's
    // animation on the new one (and a leave would switch the freshly reset piece off).
    private readonly Tween[] running = new Tween[2];
    // After a reset the avatar still stands where it died until the next attempt starts; measured
    // from there, pieces more than 20 behind it would switch themselves off again at once.
    private bool holding;
    private Action? onEntered;
    private Action? onLeft;

    public WallCheck()
    {
        distanceSt = 14f;
    }

    /// <summary>The distance ahead below which the piece starts to appear.</summary>
    public float appearDistance => distanceSt;

    protected override void Awake()
    {
        destroyed = false;
        // Read before Pose can shrink a START_WALL_3 piece to zero, since Grow needs the full size
        // to return to.
        currentScale = transform.localScale;
        onEntered = EnterComplete;
        onLeft = DestroyWall;
    }

    protected override void Start()
    {
        // A distanceEnd of 0 becomes -0.8, so the piece can leave only once the avatar is more
        // than 0.8 past it.
        distanceEnd -= Lowering;
        // The tween targets come from the position the scene gave, read before Pose moves the
        // piece: a home y of 2 gives -1 for a start below and 5 for a start above.
        Vector3 home = transform.localPosition;
        awakePos_y = home.y;
        startPosUp_y = home.y - Offset;
        startPosDown_y = home.y + Offset;
        awakePos_x = home.x;
        startP_x = home.x + Offset;
        beginstart = false;
        spriteRenderer = GetComponent<SpriteRenderer>();
        Hide();
        EventConfig.DestroyWallGround += EventConfig_DestroyWallGround;
        EventConfig.LateDestroyPlayer += EventConfig_LateDestroyPlayer;
    }

    protected override void OnDestroy()
    {
        EventConfig.DestroyWallGround -= EventConfig_DestroyWallGround;
        EventConfig.LateDestroyPlayer -= EventConfig_LateDestroyPlayer;
    }

    private void EventConfig_LateDestroyPlayer(bool lateDestroy) => holding = false;

    public void EventConfig_DestroyWallGround(bool destroyWallground) => this.destroyWallground = destroyWallground;

    public void Hide()
    {
        if (spriteRenderer.Alive()) spriteRenderer!.color = spriteRenderer.color.WithAlpha(0f);
    }

    public void ResetWall()
    {
        StopTweens();
        Hide();
        gameObject.SetActive(true);
        destroyed = false;
        checkExit = false;
        checkEnter = false;
        checkEnterComplete = false;
        destroyWallground = false;
        // Lets Pose run again, since the last attempt left the piece at home or at its leaving
        // position.
        beginstart = false;
        holding = true;
    }

    public void DestroyWall()
    {
        if (this.Alive() && gameObject.Alive()) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (destroyed || GameManager.Instance.playerCtrl is not PlayerController ctrl || !ctrl.Alive()) return;
        posPlayer = ctrl.transform.position;
        posWall = transform.position;
        newpos = posWall - posPlayer;
        if (holding)
        {
            Pose();
            return;
        }
        // newpos.x is negative once the avatar has passed: a piece at x 50 is switched off when
        // the avatar is beyond x 70, whether or not it ever appeared.
        if (newpos.x < FarBehind)
        {
            StopTweens();
            ObjectAnimator.instance.SetAlpha(spriteRenderer, 0f, 0f, onLeft);
            return;
        }
        Pose();
        switch (startWall)
        {
            case START_WALL.START_WALL_1: Fade(); break;
            case START_WALL.START_WALL_2: Rise(); break;
            case START_WALL.START_WALL_3: Grow(); break;
            case START_WALL.START_WALL_4: Slide(); break;
            case START_WALL.START_WALL_5: Drop(); break;
        }
    }

    private bool Appearing()
    {
        // A piece at x 50 starts once the avatar is past x 36; the flag then keeps later frames
        // from starting the tweens again.
        if (newpos.x >= distanceSt || checkEnter) return false;
        checkEnter = true;
        return true;
    }

    private bool Leaving()
    {
        // Waiting for checkEnterComplete keeps a leave from competing with the enter tweens over
        // the same position, scale or alpha.
        if (checkExit || newpos.x >= distanceEnd || !checkEnterComplete || !destroyWallground) return false;
        checkExit = true;
        return true;
    }

    private void Pose()
    {
        // START_WALL_1 only fades and START_WALL_6 has no case in either switch, so neither needs
        // a start pose; the others take theirs once, until ResetWall clears beginstart.
        if (beginstart || startWall is START_WALL.START_WALL_1 or START_WALL.START_WALL_6) return;
        beginstart = true;
        ObjectAnimator a = ObjectAnimator.instance;
        switch (startWall)
        {
            case START_WALL.START_WALL_2: a.SetMoveLocalY(transform, startPosUp_y, 0f); break;
            case START_WALL.START_WALL_3: a.SetScale(transform, Vector3.zero, 0f); break;
            case START_WALL.START_WALL_4: a.SetMoveLocalX(transform, startP_x, 0f); break;
            case START_WALL.START_WALL_5: a.SetMoveLocalY(transform, startPosDown_y, 0f); break;
        }
    }

    private void Fade()
    {
        ObjectAnimator a = ObjectAnimator.instance;
        if (Appearing()) Track(a.SetAlpha(spriteRenderer, 1f, 0.3f, onEntered), default);
        if (Leaving()) Track(a.SetAlpha(spriteRenderer, 0f, 0.3f, onLeft), default);
    }

    private void Rise()
    {
        ObjectAnimator a = ObjectAnimator.instance;
        if (Appearing()) Track(a.SetMoveLocalY(transform, awakePos_y, 0.3f, onEntered), a.SetAlpha(spriteRenderer, 1f, 0.3f));
        if (Leaving()) Track(a.SetMoveLocalY(transform, startPosUp_y, 0.3f, onLeft), a.SetAlpha(spriteRenderer, 0f, 0.3f));
    }

    private void Grow()
    {
        ObjectAnimator a = ObjectAnimator.instance;
        if (Appearing()) Track(a.SetScale(transform, currentScale, 0.3f), a.SetAlpha(spriteRenderer, 1f, 0.3f, onEntered));
        if (Leaving()) Track(a.SetAlpha(spriteRenderer, 0f, 0.5f, onLeft), a.SetScale(transform, Vector3.zero, 0.5f));
    }

    private void Slide()
    {
        ObjectAnimator a = ObjectAnimator.instance;
        // The alpha jumps to 1 at once, so the piece is seen sliding in over its whole 3 units.
        if (Appearing()) Track(a.SetMoveLocalX(transform, awakePos_x, 0.3f, onEntered), a.SetAlpha(spriteRenderer, 1f, 0f));
        // There is no fade here: the piece moves to 2 units right of home and goes from sight when
        // onLeft switches it off.
        if (Leaving()) Track(a.SetMoveLocalX(transform, awakePos_x + 2f, 0.5f, onLeft), default);
    }

    private void Drop()
    {
        ObjectAnimator a = ObjectAnimator.instance;
        if (Appearing()) Track(a.SetAlpha(spriteRenderer, 1f, 0.3f), a.SetMoveLocalY(transform, awakePos_y, 0.3f, onEntered));
        if (Leaving()) Track(a.SetAlpha(spriteRenderer, 0f, 0.3f), a.SetMoveLocalY(transform, startPosDown_y, 0.3f, onLeft));
    }

    private void EnterComplete() => checkEnterComplete = true;

    private void Track(Tween first, Tween second)
    {
        running[0] = first;
        running[1] = second;
    }

    private void StopTweens()
    {
        ObjectAnimator a = ObjectAnimator.instance;
        for (int i = 0; i < running.Length; i++)
        {
            a.Cancel(running[i]);
            // The slot is emptied so that a later call does not cancel the same handle again.
            running[i] = default;
        }
    }
}
