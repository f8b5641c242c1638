using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>
/// Owns the avatar objects of a level and sits on the avatar root, whose position is the run
/// position: switches the form on the main avatar and its dual-mode clone, enters and leaves dual
/// mode, carries the avatar through teleports, probes checkpoints and colour triggers, puts the
/// avatar back after a death, and keeps the game speed setting as the time scale.
/// </summary>
public partial class PlayerController : Behaviour
{
    public bool runPlayerUp;
    public bool runPlayerDown;
    public GameObject? controlplayer;
    public GameObject? controlplayerclone;
    public GameObject? activePlayerClone;
    public GameObject[] player = [];
    public GameObject[] playerclone = [];
    public GameObject? wallbotplayer;
    public Transform? follow;
    public int layerMask;
    public float maxdistance;
    private bool beginDual;
    private int changeColor;
    private Vector3 awakePos;
    private bool lateDestroy;
    public bool timescale;
    private int anglePortal;
    private int id;
    public bool resetPlayer;
    public bool audioreset;
    private bool reset;
    public bool startRotate;

    private WaitForSeconds? showWait;
    private int startForm;

    public bool inDualMode => beginDual;
    public int colorIndex => changeColor;
    public int checkpoint => id;
    public Vector3 startPosition => awakePos;
    public bool lastLateDestroy => lateDestroy;

    protected override void Awake()
    {
        // The form the scene starts the avatar in; the cube unless the scene says otherwise. Only
        // that one is switched on, on both avatars, or a level starting as a ship would run with
        // the cube's body switched on beside it.
        int start = StartForm();
        for (int i = 0; i < player.Length; i++)
        {
            player[i].SetActive(i == start);
            if (i < playerclone.Length) playerclone[i].SetActive(i == start);
        }
        awakePos = transform.position;
    }

    private int StartForm()
    {
        int form = controlplayer?.GetComponentInChildren<Player>(includeInactive: true)?.controlPlayer ?? 0;
        return form >= 0 && form < player.Length ? form : 0;
    }

    protected override void Start()
    {
        // Taken here, not on creation: a copy made from the template is given its form after that.
        startForm = StartForm();
        GameManager.Instance.playerCtrl = this;
        EventConfig.LateDestroyPlayer += EventConfig_LateDestroyPlayer;
    }

    protected override void OnDestroy() => EventConfig.LateDestroyPlayer -= EventConfig_LateDestroyPlayer;

    protected override void Update()
    {
        RaycastChech();
        ResetPlayer();
        if (!timescale) Time.timeScale = GameManager.Instance.settings.speed;
        PlayerRun? run = Run;
        if (run is not null && run.gameover)
        {
            resetPlayer = false;
            reset = false;
        }
    }

    private static PlayerRun? Run => GameManager.Instance.playerRun is { } r && r.Alive() ? r : null;

    public void ChangePlayer(int count)
    {
        PlayerRun? run = Run;
        if (run is null || !run.lateDestoy) EventConfig.Change(count);
        for (int i = 0; i < player.Length; i++)
        {
            player[i].SetActive(i == count);
            if (i < playerclone.Length) playerclone[i].SetActive(i == count);
        }
    }

    public void OnDualPortalA(RaycastHit2D hit)
    {
        if (beginDual) return;
        controlplayer?.SetActive(true);
        controlplayerclone?.SetActive(true);
        beginDual = true;
        DualPortalA? portal = hit.collider?.GetComponent<DualPortalA>();
        if (portal is null) return;
        Vector3 at = portal.transform.position;
        if (controlplayer is not null) controlplayer.transform.position = at;
        if (controlplayerclone is not null) controlplayerclone.transform.position = at;
    }

    public void OnDualPortalB()
    {
        string name = GameManager.Instance.portal.name;
        if (name == "Player") controlplayerclone?.SetActive(false);
        else if (name == "PlayerClone") controlplayer?.SetActive(false);
        beginDual = false;
    }

    // Filled afresh at every teleport the probe meets, which is every frame it looks at one; room
    // for far more exits than a level has (18 in the busiest), so it never grows in play.
    private readonly List<PortalTeleportationB> teleportExits = new(64);

    public void Teleportation(RaycastHit2D hit)
    {
        if (hit.collider is null || hit.collider.tag != Tag.Teleportation) return;
        PortalTeleportationA? entry = hit.collider.GetComponent<PortalTeleportationA>();
        Player? avatar = GameManager.Instance.player;
        if (entry is null || !avatar.Alive()) return;
        List<PortalTeleportationB> exits = teleportExits;
        FindObjectsOfType(exits);
        for (int i = 0; i < exits.Count; i++)
        {
            PortalTeleportationB exit = exits[i];
            if (exit.id != entry.id) continue;
            avatar!.jumping = true;
            transform.position = exit.transform.position;
            anglePortal = Mathf.Repeat(exit.transform.eulerAngles.z, 360f) >= 225f ? 1 : 0;
            avatar.jumpPortal = exit.jump;
            avatar.anglePortal = anglePortal;
        }
    }

    public void RaycastChech()
    {
        if (follow is null) return;
        RaycastHit2D hit = Physics2D.Raycast(follow.position, Vector2.right, maxdistance, layerMask);
        if (!hit) return;
        if (hit.collider!.tag == Tag.Point && hit.collider.GetComponent<ICheckpoint>() is { } point) id = point.id;
        ChangeColor(hit);
    }

    public void ChangeColor(RaycastHit2D hit)
    {
        int n = ColorTriggerNumber(hit.collider!.name);
        if (n > 0) changeColor = n;
        EventConfig.changecolor(changeColor);
    }

    /// <summary>1 to 15 for "Changecolor1" … "Changecolor15" exactly, else 0.</summary>
    public static int ColorTriggerNumber(string name)
    {
        const string prefix = "Changecolor";
        if (!name.StartsWith(prefix, StringComparison.Ordinal)) return 0;
        int len = name.Length - prefix.Length;
        if (len is < 1 or > 2 || name[prefix.Length] == '0') return 0;
        int n = 0;
        for (int i = prefix.Length; i < name.Length; i++)
        {
            char c = name[i];
            if (c is < '0' or > '9') return 0;
            n = n * 10 + (c - '0');
        }
        return n <= 15 ? n : 0;
    }

    /// <summary>
    /// Puts the avatar back at the revival point of the last checkpoint passed, or at the start
    /// once per death when there is none to go to.
    /// </summary>
    public void ResetPlayer()
    {
        if (!resetPlayer) return;
        IRevivalPoint[] points = FindObjectsOfType<IRevivalPoint>();
        bool placed = false;
        for (int p = 0; p < points.Length; p++)
        {
            IRevivalPoint point = points[p];
            if (id == 0 || point.id != id) continue;
            placed = true;
            EventConfig.Change(point.number);
            transform.position = ((Component)point).transform.position;
            EventConfig.posstartrestplayer(transform.position.y);
            for (int j = 0; j < player.Length; j++)
            {
                bool on = j == point.number;
                player[j].SetActive(on);
                if (j < playerclone.Length) playerclone[j].SetActive(on);
                if (on) PlayerReset();
            }
        }
        // Also when the checkpoint passed has no revival point, or the scene has none at all:
        // leaving the avatar where it died would only kill it again.
        if (!placed && !reset)
        {
            reset = true;
            transform.position = awakePos;
            // In the form the level starts in: the cube for most, but not for all.
            ChangePlayer(startForm);
            PlayerReset();
        }
    }

    public void PlayerReset()
    {
        GameManager gm = GameManager.Instance;
        startRotate = true;
        if (gm.changeColorBackGroundcam is IBackgroundReset backdrop && gm.changeColorBackGroundcam.Alive()) backdrop.ResetBackground();
        // Both avatars, not only the registered ones: after a dual episode those are the clone's,
        // and the main avatar would come back still mini or turned. Gravity and place too, which
        // "Go!" would only restore later: the avatar was hidden through its death, so it still
        // hangs where it died; the countdown must show the attempt about to start.
        Restore(controlplayer);
        Restore(controlplayerclone);
        if (gm.cameraFollow.Alive()) gm.cameraFollow!.MirrorPortalB();
        controlplayer?.SetActive(true);
        controlplayerclone?.SetActive(false);
        beginDual = false;
        resetPlayer = false;
        if (gm.destroyPlayers is IActivePlayer shown && gm.destroyPlayers.Alive()) shown.Activeplayer();
        StartCoroutine(ShowAgain());
    }

    private static void Restore(GameObject? holder)
    {
        if (holder is null) return;
        // A dual portal moved the holders to its own height.
        holder.transform.localPosition = Vector3.zero;
        Player? avatar = holder.GetComponentInChildren<Player>(includeInactive: true);
        if (avatar is null) return;
        avatar.miniSize = false;
        avatar.islandG = false;
        avatar.transform.localPosition = Vector3.zero;
        if (avatar.GetComponent<Rigidbody2D>() is { } body) body.velocity = Vector2.zero;
        avatar.GetComponentInChildren<Cube>(includeInactive: true)?.setGocQuay(0f);
    }

    private IEnumerator ShowAgain()
    {
        yield return showWait ??= new WaitForSeconds(0.1f);
        ShowAll(controlplayerclone);
        ShowAll(controlplayer);
    }

    private static void ShowAll(GameObject? holder)
    {
        if (holder is null) return;
        IActivePlayer[] all = holder.GetComponentsInChildren<IActivePlayer>(includeInactive: true);
        for (int i = 0; i < all.Length; i++) all[i].Activeplayer();
    }

    public void EventConfig_LateDestroyPlayer(bool lateDestroy)
    {
        this.lateDestroy = lateDestroy;
        Restart(controlplayer);
        Restart(controlplayerclone);
    }

    private static void Restart(GameObject? holder)
    {
        if (holder is null) return;
        Player[] avatars = holder.GetComponentsInChildren<Player>();
        for (int i = 0; i < avatars.Length; i++)
        {
            avatars[i].PlayerDynamic();
            avatars[i].GravityPortalDown();
        }
    }
}
