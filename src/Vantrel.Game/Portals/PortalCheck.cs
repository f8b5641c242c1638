using Utilities;

namespace Vantrel;

/// <summary>
/// Fades a portal in as the avatar comes within reach and out once it has been passed; the wall
/// controller puts it back after a death. The colliders stay on, so a hidden portal still works.
/// </summary>
public sealed class PortalCheck : Behaviour
{
    public const float Fade = 0.3f;

    public PortalWall portal;
    public Vector2 posPlayer;
    public Vector2 posWall;
    public Vector2 newpos;
    private readonly float distanceSt;
    public float distanceEnd;
    public float startPosUp_y;
    public bool checkExit;
    public bool checkEnter;
    public bool checkEnterComplete;
    public bool destroyed;
    public float awakePos_x;
    public float awakePos_y;
    public bool beginstart;
    private SpriteRenderer? spriteRenderer;

    // A fade still running at a reset would finish the old attempt's appearance on the new one.
    private Tween running;
    private Action? onEntered;
    private Action? onLeft;

    public PortalCheck()
    {
        distanceSt = 14f;
    }

    /// <summary>The distance ahead below which the portal starts to appear.</summary>
    public float appearDistance => distanceSt;

    protected override void Awake()
    {
        onEntered = EnterComplete;
        onLeft = DestroyWall;
    }

    protected override void Start()
    {
        spriteRenderer = GetComponentInChildren<SpriteRenderer>(true);
        Hide();
        Vector3 home = transform.localPosition;
        awakePos_y = home.y;
        startPosUp_y = home.y - 3f;
        awakePos_x = home.x;
        beginstart = false;
    }

    public void Hide()
    {
        if (spriteRenderer.Alive()) spriteRenderer!.color = spriteRenderer.color.WithAlpha(0f);
    }

    public void ResetWall()
    {
        ObjectAnimator.instance.Cancel(running);
        running = default;
        gameObject.SetActive(true);
        Hide();
        beginstart = false;
        checkExit = false;
        checkEnter = false;
        checkEnterComplete = false;
        destroyed = false;
    }

    public void DestroyWall()
    {
        if (!this.Alive()) return;
        gameObject.SetActive(false);
        checkExit = false;
        destroyed = true;
    }

    protected override void Update()
    {
        if (destroyed || GameManager.Instance.playerCtrl is not PlayerController ctrl || !ctrl.Alive()) return;
        posPlayer = ctrl.transform.position;
        posWall = transform.position;
        newpos = posWall - posPlayer;
        if (portal != PortalWall.portal_1) return;
        if (newpos.x < distanceSt && !checkEnter)
        {
            checkEnter = true;
            running = ObjectAnimator.instance.SetAlpha(spriteRenderer, 1f, Fade, onEntered);
        }
        if (newpos.x < distanceEnd && !checkExit && checkEnterComplete)
        {
            checkExit = true;
            running = ObjectAnimator.instance.SetAlpha(spriteRenderer, 0f, Fade, onLeft);
        }
    }

    private void EnterComplete() => checkEnterComplete = true;
}
