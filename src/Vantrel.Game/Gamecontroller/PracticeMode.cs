using Utilities;
using Vantrel.Art;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>
/// Practice: the player drops checkpoints of their own (Z, the gamepad's west button or the
/// on-screen button) and removes the last (X, north, or its button); a death comes back at the
/// last one with the run exactly as it stood there. Nothing of the level's record changes: the
/// level controller keeps a practice best of its own and skips the ad.
/// </summary>
public sealed class PracticeMode : Behaviour
{
    public const KeyCode DropKey = KeyCode.Z;
    public const KeyCode RemoveKey = KeyCode.X;

    /// <summary>The progress bar's colour in practice.</summary>
    public static readonly Color ProgressColor = NeonPalette.Lime;

    /// <summary>Scene-set: shown only in practice (its label and the two buttons).</summary>
    public GameObject? hud;
    public Button? dropButton;
    public Button? removeButton;

    /// <summary>Scene-set: the progress bar's fill, which takes <see cref="ProgressColor"/>.</summary>
    public Image? progressFill;

    private static PracticeMode? current;
    private static int requested = -1;
    private readonly List<PracticeCheckpoint> checkpoints = new();
    private bool on;

    public bool isOn => on;

    public IReadOnlyList<PracticeCheckpoint> dropped => checkpoints;

    /// <summary>True while the level being played is in practice.</summary>
    public static bool IsOn => current.Alive() && current!.on;

    /// <summary>The level card asks for practice: the next scene of <paramref name="level"/> starts in it.</summary>
    public static void Request(Level level) => requested = (int)level;

    public static void CancelRequest() => requested = -1;

    /// <summary>True once, for the level the last <see cref="Request"/> named.</summary>
    public static bool TakeRequest(Level level)
    {
        bool asked = requested == (int)level;
        requested = -1;
        return asked;
    }

    /// <summary>A reload of this level (restart, retry) stays in practice.</summary>
    public static void KeepOnReload()
    {
        if (IsOn && Object.FindObjectOfType<GamePlay>() is { } play) Request(play.level);
    }

    /// <summary>Forgets a pending request, as at program start. For tests starting afresh.</summary>
    internal static void Forget()
    {
        requested = -1;
        current = null;
    }

    protected override void Awake()
    {
        current = this;
        hud?.SetActive(false);
    }

    protected override void Start()
    {
        dropButton?.onClick.AddListener(Drop);
        removeButton?.onClick.AddListener(RemoveLast);
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    public void TurnOn()
    {
        on = true;
        hud?.SetActive(true);
        if (progressFill.Alive()) progressFill!.color = ProgressColor;
    }

    protected override void Update()
    {
        if (!on) return;
        if (Input.GetKeyDown(DropKey) || Input.GetKeyDown(KeyCode.GamepadWest)) Drop();
        if (Input.GetKeyDown(RemoveKey) || Input.GetKeyDown(KeyCode.GamepadNorth)) RemoveLast();
    }

    /// <summary>Only a live run has a state worth coming back to: not dead, won, paused or counting down.</summary>
    public static bool CanDrop()
    {
        GameManager gm = GameManager.Instance;
        return GameController.levelLoaded && Time.timeScale > 0f && gm.playerRun.Alive() && !gm.playerRun!.gameover && !gm.playerRun.victory
            && gm.playerCtrl.Alive() && !gm.playerCtrl!.resetPlayer;
    }

    public void Drop()
    {
        if (!on || !CanDrop()) return;
        GameManager gm = GameManager.Instance;
        var point = new PracticeCheckpoint
        {
            avatar = gm.playerCtrl!.SaveState(),
            run = gm.playerRun!.SaveState(),
            camera = gm.cameraFollow.Alive() ? gm.cameraFollow!.SaveState() : null,
            backdrop = gm.changeColorBackGroundcam.Alive() ? gm.changeColorBackGroundcam!.SaveState() : null,
            musicTime = AudioManager.audioSource.Alive() ? AudioManager.audioSource!.time : 0f,
        };
        point.marker = Marker(AvatarPosition(gm));
        checkpoints.Add(point);
    }

    public void RemoveLast()
    {
        if (!on || checkpoints.Count == 0) return;
        PracticeCheckpoint last = checkpoints[^1];
        checkpoints.RemoveAt(checkpoints.Count - 1);
        if (last.marker.Alive()) Destroy(last.marker!);
    }

    /// <summary>
    /// After a death: the avatar, run, camera and backdrop as they were at the last checkpoint.
    /// False when there is none, and the level's own reset takes over.
    /// </summary>
    public bool RestoreLast()
    {
        if (!on || checkpoints.Count == 0) return false;
        GameManager gm = GameManager.Instance;
        PlayerController? ctrl = gm.playerCtrl;
        if (!ctrl.Alive()) return false;
        PracticeCheckpoint p = checkpoints[^1];
        // The ordinary reset first: it shows the avatar again and clears what the death left behind.
        ctrl!.PlayerReset();
        ctrl.LoadState(p.avatar);
        if (gm.playerRun.Alive()) gm.playerRun!.LoadState(p.run);
        if (p.camera is { } cam && gm.cameraFollow.Alive()) gm.cameraFollow!.LoadState(cam);
        if (p.backdrop is { } back && gm.changeColorBackGroundcam.Alive()) gm.changeColorBackGroundcam!.LoadState(back);
        return true;
    }

    /// <summary>Right after "Go!", whose receivers set normal speed, normal gravity and the music from the start.</summary>
    public void AfterGo()
    {
        if (!on || checkpoints.Count == 0) return;
        GameManager gm = GameManager.Instance;
        PracticeCheckpoint p = checkpoints[^1];
        // The whole avatar again, not only its motion: a probe may have switched a body during the wait.
        if (gm.playerCtrl.Alive()) gm.playerCtrl!.LoadState(p.avatar);
        if (gm.playerRun.Alive()) gm.playerRun!.LoadState(p.run);
        if (AudioManager.audioSource.Alive()) AudioManager.audioSource!.time = p.musicTime;
    }

    private static Vector3 AvatarPosition(GameManager gm) =>
        gm.player.Alive() ? gm.player!.transform.position : gm.playerCtrl!.transform.position;

    private static GameObject Marker(Vector3 at)
    {
        var marker = new GameObject("PracticeCheckpoint");
        // The beacon stands on the ground the avatar stands on, its foot at the avatar's feet.
        marker.transform.position = new Vector3(at.x, at.y + 1f, 0f);
        SpriteRenderer look = marker.AddComponent<SpriteRenderer>();
        look.sprite = SpriteAtlas.Get(CourseLooks.Checkpoint);
        look.color = ProgressColor;
        look.sortingOrder = 5;
        return marker;
    }
}
