using System.Collections;
using Utilities;
using Utilities.UI;
using Vantrel.Engine.Audio;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>
/// The one controller of a level scene: loads the music, shows the level number, starts the run,
/// turns the run position into a completion percentage, pauses on Escape or the pause button,
/// answers a death with the countdown or the game-over screen, and keeps the level's best.
/// </summary>
public partial class GamePlay : Behaviour
{
    /// <summary>The progress reaches 100 this far short of the camera's end x.</summary>
    public const float FinishMargin = 4f;

    public Level level;
    public Slider? slider;
    public Text? text;
    public Button? plauseButton;
    public GameObject? plause;
    public GameObject? showWin;
    public GameObject? gameOver;
    public float posCamera;
    public float posPlayer;
    public float distancecuren;
    public float beginDistance;
    public bool begin;
    public float number = 100f;
    public float dis;
    public GameObject? btnPlause;
    public int currentstarnumber;
    public Text? textGamePlay;
    public AudioClip? levelClip;
    public bool resetplayer;
    public int keycode;
    public int maxTime = 2;
    public int currentTime;
    public int times;
    public bool startTime;

    /// <summary>Seconds of game time from the win to the win screen.</summary>
    public float winScreenDelay = 1.2f;

    private float winSeenAt = -1f;

    /// <summary>Scene-set: the player's own checkpoints, used in practice.</summary>
    public PracticeMode? practiceMode;

    /// <summary>Practice: deaths go back to the player's own checkpoints and nothing of the level's record changes.</summary>
    public bool practice => practiceMode.Alive() && practiceMode!.isOn;

    // "0%" to "100%", made once so the label never allocates while the run goes on.
    private static readonly string[] percentTexts = MakePercentTexts();
    private int shownPercent = -1;
    private bool winSaved;
    private readonly WaitForSeconds titleWait = new(1.5f);
    private readonly WaitForSeconds goWait = new(0.5f);

    public GamePlay()
    {
        // The engine makes components in Awake order; the flag must be down before any run moves.
        GameController.levelLoaded = false;
    }

    protected override void Awake()
    {
        ObjectAnimator.instance.ResetAnim();
        GameController.levelLoaded = false;
    }

    protected override void Start() => StartCoroutine(StartRoutine());

    private IEnumerator StartRoutine()
    {
        GameManager gm = GameManager.Instance;
        if (gm.levelButtonctrl.Alive()) gm.levelButtonctrl!.objAnimationLoading = false;
        GameController.levelLoaded = false;
        plause?.SetActive(false);
        showWin?.SetActive(false);
        gameOver?.SetActive(false);
        plauseButton?.onClick.AddListener(OnPlause);
        Subscribe();
        yield return LoadAudio();
        global::Popups.Popups.instance?.message?.Close();
        if (textGamePlay.Alive()) textGamePlay!.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level {0}", (int)level + 1);
        StartCoroutine(ClearTitle());
        if (PracticeMode.TakeRequest(level)) practiceMode?.TurnOn();
        StartAttempt();
        GameController.levelLoaded = true;
        PlayLevelAudio();
        EventConfig.destroywallground(true);
    }

    private IEnumerator ClearTitle()
    {
        yield return titleWait;
        if (textGamePlay.Alive()) textGamePlay!.text = "";
    }

    private void Subscribe()
    {
        EventConfig.Star += EventConfig_Star;
        EventConfig.DestroyPlayer += EventConfig_Destroyplayer;
        EventConfig.NumberStar += EventConfig_NumberStar;
        EventConfig.LateDestroyPlayer += EventConfig_LateDestroyPlayer;
        EventConfig.ResetPlayer += EventConfig_ResetPlayer;
        EventConfig.ResetClickESC += EventConfig_ResetClickESC;
        EventConfig.GameOver += EventConfig_GameOver;
    }

    protected override void OnDestroy()
    {
        // Presses of an attempt left unfinished (from the pause screen) count too.
        CountJumps(save: true);
        EventConfig.Star -= EventConfig_Star;
        EventConfig.DestroyPlayer -= EventConfig_Destroyplayer;
        EventConfig.NumberStar -= EventConfig_NumberStar;
        EventConfig.LateDestroyPlayer -= EventConfig_LateDestroyPlayer;
        EventConfig.ResetPlayer -= EventConfig_ResetPlayer;
        EventConfig.ResetClickESC -= EventConfig_ResetClickESC;
        EventConfig.GameOver -= EventConfig_GameOver;
    }

    /// <summary>Waits for the level's track; a missing track leaves the level silent, not stuck.</summary>
    public IEnumerator LoadAudio()
    {
        ServerAudioManager? loader = ServerAudioManager.instance;
        string? name = GetAudioName(level);
        if (!loader.Alive() || name is null) yield break;
        yield return StartCoroutine(loader!.DownloadAudio(name, clip => levelClip = clip));
    }

    public void PlayLevelAudio()
    {
        AudioManager.StopPlayAudio();
        AudioManager.PlayAudio(levelClip);
    }

    protected override void Update()
    {
        KeepMusicWithGame();
        CountDown();
        if (PauseKeyDown()) Escape();
        GameManager gm = GameManager.Instance;
        gm.gameLevelsManager.star = currentstarnumber;
        Progress(gm);
        PlayerRun? run = gm.playerRun;
        if (run.Alive() && run!.showwin)
        {
            if (winSeenAt < 0f) winSeenAt = Time.time;
            // The fireworks and the avatar's exit get their moment before the panel covers the view.
            if (Time.time - winSeenAt >= winScreenDelay && showWin.Alive() && !showWin!.activeSelf) showWin.SetActive(true);
            // Once per win: the record does not change while the screen is up.
            if (!winSaved)
            {
                winSaved = true;
                if (practice) SavePracticeBest();
                else SaveHightScore();
                CountJumps(save: true);
                if (newBest >= 0 && showWin!.GetComponent<ShowWin>() is { } screen) screen.ShowNewBest(newBest, practice);
            }
        }
        if (!GameController.levelLoaded || !run.Alive()) return;
        if (run!.victory || run.gameover)
        {
            btnPlause?.SetActive(false);
            if (gm.destroyPlayers.Alive()) gm.destroyPlayers!.ResetParticle();
        }
        if (run.lateDestoy) btnPlause?.SetActive(true);
    }

    /// <summary>Escape or the gamepad's Start toggles the pause; the gamepad's east button, going back, only resumes.</summary>
    private bool PauseKeyDown() =>
        Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.GamepadStart) || (keycode == 1 && Input.GetKeyDown(KeyCode.GamepadEast));

    private void Escape()
    {
        int old = keycode;
        if (old == 0 && !CanPause()) return;
        keycode = old + 1;
        if (old == 0) Pause();
        else if (old == 1) Resume();
    }

    /// <summary>
    /// A pause is for a running attempt: not from the death to the next attempt (the pause button
    /// is hidden then too), not after the win, and never under an ad.
    /// </summary>
    public bool CanPause()
    {
        if (AdmobManager.instance is { } ads && (ads.isShowInter || ads.isShowAppOpen)) return false;
        if ((gameOver.Alive() && gameOver!.activeSelf) || (showWin.Alive() && showWin!.activeSelf)) return false;
        PlayerRun? run = GameManager.Instance.playerRun;
        if (run.Alive() && (run!.gameover || run.victory || run.showwin)) return false;
        return !dead;
    }

    // From the death until the next attempt starts; the run's own flag clears long before that.
    private bool dead;

    public void EventConfig_GameOver(bool over)
    {
        if (!over) return;
        dead = true;
        // A pause button that cannot pause would only read as broken.
        btnPlause?.SetActive(false);
    }

    private void Pause()
    {
        plause?.SetActive(true);
        EventConfig.lockclick(true);
        SetControllerTimescale(true);
        Time.timeScale = 0f;
    }

    private void Resume()
    {
        plause?.SetActive(false);
        EventConfig.lockclick(false);
        SetControllerTimescale(false);
        Time.timeScale = GameManager.Instance.settings.speed;
        keycode = 0;
    }

    /// <summary>
    /// The pause button pauses exactly as Escape does, so the next Escape resumes instead of
    /// pausing a paused game a second time.
    /// </summary>
    public void OnPlause()
    {
        if (!CanPause()) return;
        if (keycode == 0) keycode = 1;
        Pause();
        ButtonSound.Play();
    }

    private void Progress(GameManager gm)
    {
        if (!gm.cameraFollow.Alive() || !gm.playerCtrl.Alive()) return;
        posCamera = gm.cameraFollow!.maxpos.x;
        posPlayer = gm.playerCtrl!.transform.position.x;
        float d = posCamera - posPlayer;
        if (!begin)
        {
            beginDistance = d;
            begin = true;
        }
        distancecuren = d - FinishMargin;
        dis = Percent(d, beginDistance, number);
        int shown = (int)dis;
        if (shown == shownPercent) return;
        shownPercent = shown;
        if (slider.Alive()) slider!.value = dis;
        if (text.Alive()) text!.text = percentTexts[shown];
    }

    /// <summary>
    /// The completion percentage at distance <paramref name="d"/> from the end x, against the
    /// distance of the first frame: 100 from <see cref="FinishMargin"/> short of the end on, halves
    /// rounded to even. The first frame already reads a little above 0 (2 for a distance of 200);
    /// saved bests are in these numbers.
    /// </summary>
    public static float Percent(float d, float beginDistance, float full = 100f)
    {
        if (beginDistance == 0f) return full;
        float left = MathF.Round((d - FinishMargin) * full / beginDistance, MidpointRounding.ToEven);
        return full - Math.Clamp(left, 0f, full);
    }

    /// <summary>Game time in whole seconds, halves to the even second.</summary>
    public static int WholeSeconds(float time) => (int)MathF.Round(time, MidpointRounding.ToEven);

    /// <summary>
    /// Seconds left of a countdown of <paramref name="maxTime"/> that started at whole second
    /// <paramref name="startSecond"/>. Both ends are whole seconds, so it lasts 1 to 2 s of game time.
    /// </summary>
    public static int Remaining(int startSecond, float now, int maxTime) => maxTime - (WholeSeconds(now) - startSecond);

    /// <summary>2, then 1, then "Go!" and the next attempt.</summary>
    public void CountDown()
    {
        if (!resetplayer) return;
        if (!startTime)
        {
            times = WholeSeconds(Time.time);
            GameManager gm = GameManager.Instance;
            if (gm.cameraFollow.Alive()) gm.cameraFollow!.lockCameras = false;
            startTime = true;
            return;
        }
        int remaining = Remaining(times, Time.time, maxTime);
        currentTime = maxTime - remaining;
        if (remaining > 0)
        {
            ShowDigit(remaining);
            return;
        }
        if (GameManager.Instance.playerCtrl.Alive()) GameManager.Instance.playerCtrl!.resetPlayer = false;
        startTime = false;
        if (textGamePlay.Alive()) textGamePlay!.text = "Go!";
        EventConfig.lateDestroy(true);
        if (practice) practiceMode!.AfterGo();
        GameController.levelLoaded = true;
        resetplayer = false;
        StartCoroutine(AfterGo());
    }

    private void ShowDigit(int remaining)
    {
        if (textGamePlay.Alive()) textGamePlay!.text = remaining >= 0 && remaining < Digits.Length ? Digits[remaining] : "";
    }

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private IEnumerator AfterGo()
    {
        yield return goWait;
        EventConfig.destroywallground(true);
        if (textGamePlay.Alive()) textGamePlay!.text = "";
    }

    /// <summary>
    /// Stores this attempt's percentage, and raises the level's best percentage and best stars
    /// each only when this attempt beats them.
    /// </summary>
    public void SaveHightScore()
    {
        GameManager gm = GameManager.Instance;
        newBest = -1;
        gm.gameLevelsManager.timeRemaining = dis;
        gm.gameLevelsManager.Save();
        LevelScoreData? record = Record(gm);
        if (record is null) return;
        float v = MathF.Truncate(dis);
        bool changed = false;
        if (v > record.hightscore)
        {
            record.hightscore = v;
            newBest = (int)v;
            changed = true;
        }
        if (currentstarnumber > record.hightstar)
        {
            record.hightstar = currentstarnumber;
            changed = true;
        }
        if (changed) gm.dataConfig.Save();
    }

    private LevelScoreData? Record(GameManager gm)
    {
        LevelScoreData[] all = gm.dataConfig.levelsScoreData;
        int i = (int)level;
        return i >= 0 && i < all.Length ? all[i] : null;
    }

    public void EventConfig_Star(int count) => currentstarnumber = Math.Min(currentstarnumber + count, 3);

    public void EventConfig_Destroyplayer(bool des)
    {
        GameManager gm = GameManager.Instance;
        if (practice)
        {
            PracticeDeath(des);
            return;
        }
        if (gm.settings.autoRetry)
        {
            if (gm.playerCtrl.Alive()) gm.playerCtrl!.resetPlayer = des;
            if (gm.playerRun.Alive()) gm.playerRun!.gameover = false;
        }
        else
        {
            gameOver?.SetActive(true);
            Time.timeScale = 0f;
        }
        SaveHightScore();
        CountJumps(save: true);
        AnnounceNewBestAtDeath();
    }

    /// <summary>The win screen reports the attempt's stars every frame; a worse count never lowers the best.</summary>
    public void EventConfig_NumberStar(int star)
    {
        LevelScoreData? record = Record(GameManager.Instance);
        if (practice || record is null || star <= record.hightstar) return;
        record.hightstar = Math.Min(star, 3);
        GameManager.Instance.dataConfig.Save();
    }

    public void EventConfig_LateDestroyPlayer(bool audioplay)
    {
        if (!audioplay) return;
        dead = false;
        PlayLevelAudio();
        btnPlause?.SetActive(true);
        StartAttempt();
    }

    public void EventConfig_ResetPlayer(bool reset) => resetplayer = reset;

    public void EventConfig_ResetClickESC(int esc) => keycode = esc;

    // The music stands still while the game does (paused, game over) and goes on from the same
    // place, so the course stays on its beat. A button click on the same source sets it going
    // again; going back to the held place on resume keeps the beat all the same.
    private float musicHeldAt = -1f;

    private void KeepMusicWithGame()
    {
        AudioSource? music = AudioManager.audioSource;
        if (!music.Alive() || levelClip is null || music!.clip != levelClip) return;
        bool still = Time.timeScale == 0f;
        // Started again from the top meanwhile (a retry): that start is the new beat, nothing to go back to.
        if (musicHeldAt >= 0f && music.isPlaying && music.time < musicHeldAt - 0.05f) musicHeldAt = -1f;
        if (still && musicHeldAt < 0f && music.isPlaying)
        {
            musicHeldAt = music.time;
            music.Pause();
        }
        else if (!still && musicHeldAt >= 0f)
        {
            music.UnPause();
            music.time = musicHeldAt;
            musicHeldAt = -1f;
        }
    }

    private static void SetControllerTimescale(bool on)
    {
        PlayerController? ctrl = GameManager.Instance.playerCtrl;
        if (ctrl.Alive()) ctrl!.timescale = on;
    }

    private static string[] MakePercentTexts()
    {
        var all = new string[101];
        for (int i = 0; i <= 100; i++) all[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return all;
    }
}
