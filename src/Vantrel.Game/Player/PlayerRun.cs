namespace Vantrel;

/// <summary>
/// Carries the avatar root forward at the run speed and holds the run's end-state flags, which the
/// avatar, the probes, the level controller and the camera poll.
/// </summary>
public partial class PlayerRun : Behaviour
{
    /// <summary>Scene-set: before this world x the run keeps the slowest speed, whatever the speed step.</summary>
    public float locationX;
    public bool lockupX;
    public float speedRun;

    /// <summary>0 slowest … 4 quadruple, 5 stopped.</summary>
    public int countSpeed;
    public bool victory;
    public bool gameover;
    public bool showwin;

    /// <summary>Scene-set: shown while the run lasts, hidden once the win screen may show.</summary>
    public GameObject? destroyplayer;

    /// <summary>The run restarts now; the avatar clears it in its next physics step.</summary>
    public bool lateDestoy;

    public PlayerRun()
    {
        countSpeed = 1;
    }

    protected override void Start()
    {
        GameManager.Instance.playerRun = this;
        destroyplayer?.SetActive(true);
        EventConfig.Victory += EventConfig_Victory;
        EventConfig.GameOver += EventConfig_GameOver;
        EventConfig.ShowWin += EventConfig_ShowWin;
        EventConfig.LateDestroyPlayer += EventConfig_LateDestroyPlayer;
    }

    protected override void OnDestroy()
    {
        EventConfig.Victory -= EventConfig_Victory;
        EventConfig.GameOver -= EventConfig_GameOver;
        EventConfig.ShowWin -= EventConfig_ShowWin;
        EventConfig.LateDestroyPlayer -= EventConfig_LateDestroyPlayer;
    }

    public void EventConfig_Victory(bool eventvictory) => victory = eventvictory;

    public void EventConfig_GameOver(bool eventgameover)
    {
        EventConfig.destroywallground(false);
        GameController.levelLoaded = false;
        gameover = eventgameover;
        lateDestoy = false;
        if (eventgameover && !victory) countSpeed = 5;
    }

    public void EventConfig_ShowWin(bool eventshowwin)
    {
        showwin = eventshowwin;
        destroyplayer?.SetActive(false);
    }

    public void EventConfig_LateDestroyPlayer(bool eventlateDestoy)
    {
        EventConfig.destroywallground(false);
        GameController.levelLoaded = true;
        lateDestoy = eventlateDestoy;
        gameover = false;
        EventConfig.audioplay(true);
        if (lateDestoy) countSpeed = 1;
    }

    protected override void Update()
    {
        if (!GameController.levelLoaded) return;
        if (transform.localEulerAngles.z != 0f) transform.localEulerAngles = Vector3.zero;
        if (victory && !showwin) countSpeed = 5;
    }

    protected override void FixedUpdate()
    {
        if (!GameController.levelLoaded) return;
        GameController? tuning = GameController.Instance;
        if (tuning is null) return;
        if (lockupX)
        {
            speedRun = SpeedOf(countSpeed, tuning, speedRun);
        }
        else if (transform.position.x < locationX)
        {
            speedRun = tuning.speedPortalSlowmo;
        }
        else
        {
            lockupX = true;
        }
        transform.Translate(speedRun * Time.fixedDeltaTime, 0f, 0f, Space.Self);
    }

    /// <summary>The forward speed of a speed step; an unknown step keeps <paramref name="current"/>.</summary>
    public static float SpeedOf(int countSpeed, GameController tuning, float current) => countSpeed switch
    {
        0 => tuning.speedPortalSlowmo,
        1 => tuning.speedPortalNormal,
        2 => tuning.speedPortalDouble,
        3 => tuning.speedPortalTriple,
        4 => tuning.speedPortalQuadra,
        5 => 0f,
        _ => current,
    };
}
