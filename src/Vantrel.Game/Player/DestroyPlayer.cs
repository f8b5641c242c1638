using Utilities;

namespace Vantrel;

/// <summary>
/// Turns a death into what the player sees and waits through: the avatar vanishes in a burst, the
/// music stops under the death sound, the ad manager gets its occasion, and once that is over the
/// timed restart announces <c>DestroyPlayer</c> and later <c>ResetPlayer</c>.
/// </summary>
/// <remarks>
/// There is one under each avatar holder. Only the registered one (the last started) speaks for
/// the death: it owns the ad callback, so it alone counts the occasion and raises the events; the
/// other one (the dual-mode clone's) only hides and bursts its own avatar and follows the
/// registered one's timing. Otherwise a dual-mode death would count two ad occasions and announce
/// every step twice, and the second copy would wait for a callback that never comes.
/// </remarks>
public sealed class DestroyPlayer : Behaviour, IActivePlayer
{
    public const float BurstSeconds = 1f;
    public const float ResetGapSeconds = 0.2f;
    public const float CountdownDelaySeconds = 1f;

    /// <summary>Scene-set: the avatar's visible object, hidden on death and shown again on reset.</summary>
    public GameObject? players;

    /// <summary>Scene-set: the death burst.</summary>
    public Prefab? particleDiePrefab;

    /// <summary>Set when this instance has raised <c>DestroyPlayer</c>.</summary>
    public bool destroyplayer;

    private Animator? ani;
    private GameObject? clonePartical;
    private bool gameOV;
    private bool isStartDelayReloadGame;
    private bool latedestroyEff;

    // Made with the avatar: the dual clone starts in the middle of a level.
    private readonly InterstitialCloseCallback onAdClosed;
    private readonly WaitForSeconds burstWait = new(BurstSeconds);
    private readonly WaitForSeconds gapWait = new(ResetGapSeconds);
    private readonly WaitForSeconds countdownWait = new(CountdownDelaySeconds);

    public DestroyPlayer() => onAdClosed = OnAdClosed;

    /// <summary>The death effect of the current death has started and the restart is not over.</summary>
    public bool dying => gameOV;

    /// <summary>The timed restart is running.</summary>
    public bool restarting => latedestroyEff;

    protected override void Start()
    {
        GameManager.Instance.destroyPlayers = this;
        ani = GetComponent<Animator>();
        AdmobManager.instance?.OnInterstitialCloseCallback(onAdClosed);
    }

    protected override void OnDestroy()
    {
        // The ad manager outlives the scene; leave it no callback into a dead avatar.
        if (AdmobManager.instance is AdmobManager ads && ads.OnInterCloseAd == onAdClosed) ads.OnInterstitialCloseCallback(null);
    }

    protected override void Update() => GameOver();

    /// <summary>Shows the avatar again.</summary>
    public void Activeplayer() => players?.SetActive(true);

    public void ResetParticle()
    {
        gameOV = false;
        latedestroyEff = false;
    }

    private void OnAdClosed() => isStartDelayReloadGame = true;

    /// <summary>
    /// The registered instance leads while it is switched on. Once its holder is off (the clone's
    /// after dual mode), the first live instance to see the death takes the slot over: a switched
    /// off leader would never run the restart, and the level would wait for it for good.
    /// </summary>
    private bool ClaimLead()
    {
        GameManager gm = GameManager.Instance;
        if (gm.destroyPlayers is DestroyPlayer registered && registered.Alive() && registered.isActiveAndEnabled) return registered == this;
        gm.destroyPlayers = this;
        return true;
    }

    private void GameOver()
    {
        if (GameManager.Instance.playerRun is not PlayerRun run || !run.Alive()) return;
        if (!run.gameover || run.victory || latedestroyEff) return;
        bool leader = ClaimLead();
        if (!gameOV)
        {
            isStartDelayReloadGame = false;
            players?.SetActive(false);
            if (particleDiePrefab is not null)
                clonePartical = Instantiate(particleDiePrefab, transform.position, transform.eulerAngles);
            gameOV = true;
            if (!leader) return;
            AudioManager.StopPlayAudio();
            AudioManager.PlayOneShotAudio(AudioManager.dieAudio);
            // Practice deaths are not the level's: they never count toward an interstitial.
            if (AdmobManager.instance is AdmobManager ads && !PracticeMode.IsOn)
            {
                // Our own callback, even if another scene's avatar left one in the slot.
                ads.OnInterstitialCloseCallback(onAdClosed);
                ads.CheckShowInterAd();
            }
            else
            {
                // No ad manager (or practice): nothing will ever call back, so there is nothing to wait for.
                isStartDelayReloadGame = true;
            }
            return;
        }
        bool ready = leader ? isStartDelayReloadGame : LeaderRestarting();
        if (!ready) return;
        latedestroyEff = true;
        // On the avatar root, which is never switched off: the reset this routine sets off turns
        // the clone's holder off, and a routine running there would end with it.
        run.StartCoroutine(Restart(leader));
    }

    private static bool LeaderRestarting() =>
        GameManager.Instance.destroyPlayers is DestroyPlayer registered && registered.Alive() && registered.restarting;

    private IEnumerator Restart(bool leader)
    {
        yield return burstWait;
        if (clonePartical.Alive()) Destroy(clonePartical);
        clonePartical = null;
        if (leader)
        {
            destroyplayer = true;
            EventConfig.destroyplayer(true);
        }
        yield return gapWait;
        latedestroyEff = false;
        if (leader)
        {
            if (GameManager.Instance.playerRun is PlayerRun run && run.Alive()) run.gameover = false;
            EventConfig.jump(false);
        }
        yield return countdownWait;
        if (leader) EventConfig.resetplayer(true);
        gameOV = false;
    }
}
