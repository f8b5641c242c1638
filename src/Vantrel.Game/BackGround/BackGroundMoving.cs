namespace Vantrel;

/// <summary>
/// On a backdrop layer: drifts it left while the run is under way, holds it once the run ends, and
/// puts it back at the start when the avatar has been destroyed.
/// </summary>
public class BackGroundMoving : Behaviour
{
    /// <summary>Scene-set scroll speed in units per second; 0 while the run is stopped.</summary>
    public float runSpeed;

    private readonly float stopspeed = 0f;
    private float awakespeed;

    protected override void Awake() => awakespeed = runSpeed;

    protected override void Start()
    {
        EventConfig.DestroyPlayer += EventConfig_Destroyplayer;
        EventConfig.LateDestroyPlayer += EventConfig_LateDestroyPlayer;
    }

    protected override void OnDestroy()
    {
        EventConfig.DestroyPlayer -= EventConfig_Destroyplayer;
        EventConfig.LateDestroyPlayer -= EventConfig_LateDestroyPlayer;
    }

    // The run's restart flag lives only until the avatar's next physics step, which comes before
    // this layer's frame, so the layer would miss it and stay stopped; the restart event is sure.
    public void EventConfig_LateDestroyPlayer(bool restart)
    {
        if (restart) runSpeed = awakespeed;
    }

    public void EventConfig_Destroyplayer(bool reset)
    {
        if (!reset) return;
        Vector3 p = transform.localPosition;
        transform.localPosition = new Vector3(0f, p.y, p.z);
    }

    protected override void Update()
    {
        GameManager gm = GameManager.Instance;
        PlayerRun? run = gm.playerRun.Alive() ? gm.playerRun : null;
        Player? player = gm.player.Alive() ? gm.player : null;
        if ((player is not null && player.victory) || (run is not null && run.gameover)) runSpeed = stopspeed;
        if (run is not null && run.lateDestoy) runSpeed = awakespeed;
        if (run is null || !run.lockupX) return;
        transform.position -= transform.right * (runSpeed * Time.deltaTime);
    }
}
