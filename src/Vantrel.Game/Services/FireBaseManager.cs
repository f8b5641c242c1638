/*
 * Runs a chain of callbacks that begins in Start: dependency check, analytics event, defaults,
 * fetch, activation, then copying the fetched values into public fields. A step that reports
 * failure ends the chain, and the fields keep the values they had. A caller wanting the banner
 * type registers through OnGetBannerTypeFetched and is answered at once if the key is known,
 * otherwise when the fetch or activation reports back. The static reference decides which copy
 * runs the chain.
 */
using Vantrel.Platform;

namespace Vantrel;

/// <summary>
/// Remote configuration and analytics: one start-up event, then the three values that steer the
/// ads. Persists across scenes; the first manager stays registered and later copies remove
/// themselves, so the ad manager always reads the one that fetched.
/// </summary>
public sealed class FireBaseManager : Behaviour
{
    public const string BannerTypeKeyName = "banner_type_key";
    public const string AppOpenAdsKeyName = "app_open_ads_active";
    public const string CountOpenKeyName = "count_open_game";

    public BannerTypeCallback? OnBannerTypeFetched;
    public string bannerTypeKey = "";
    public bool isAppOpenAds = true;
    public int countOpen = 3;

    private static FireBaseManager? _instance;

    private IRemoteConfigClient? remote;
    private bool checkStarted;

    /// <summary>
    /// Filtered through Alive, so a destroyed manager reads as null and a new one can register.
    /// </summary>
    public static FireBaseManager? instance => _instance.Alive() ? _instance : null;

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        // A copy rejected in Awake must not start a second fetch, and the flag keeps the
        // registered one to a single check.
        if (_instance != this || checkStarted) return;
        checkStarted = true;
        remote = ServicePlatform.remoteConfig;
        remote.CheckDependencies(OnDependencies);
    }

    protected override void Update() => PlatformQueue.PumpFrame();

    protected override void OnDestroy()
    {
        // Only the registered manager clears the slot; a rejected copy being destroyed leaves it
        // alone.
        if (_instance == this) _instance = null;
    }

    public void OnGetBannerTypeFetched(BannerTypeCallback onBannerTypeFetched)
    {
        if (!string.IsNullOrEmpty(bannerTypeKey))
        {
            onBannerTypeFetched(bannerTypeKey);
            return;
        }
        // There is one slot, so a later caller replaces an earlier one still waiting.
        OnBannerTypeFetched = onBannerTypeFetched;
    }

    public string GetBannerTypeKey() => bannerTypeKey;

    private void OnDependencies(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Debug.LogError($"Could not resolve all Firebase dependencies: {status}");
            return;
        }
        Debug.Log("Firebase initialized.");
        IAnalyticsClient analytics = ServicePlatform.analytics;
        analytics.SetCollectionEnabled(true);
        analytics.LogEvent("select_content",
        [
            new KeyValuePair<string, string>("group_id", "id_123"),
            new KeyValuePair<string, string>("item_name", "name_abc"),
        ]);
        InitializeRemoteConfig();
    }

    private void InitializeRemoteConfig()
    {
        remote!.SetDefaults(new Dictionary<string, string>(), static () => Debug.Log("Default Remote Config values set."));
        FetchRemoteConfig();
    }

    private void FetchRemoteConfig()
    {
        remote!.Fetch(TimeSpan.Zero, fetched =>
        {
            if (!fetched)
            {
                // The waiting handler is called on failure too, with the key as it stands, which
                // is empty if none was ever set; handlers must accept that.
                OnBannerTypeFetched?.Invoke(bannerTypeKey);
                Debug.LogError("Failed to fetch Remote Config.");
                return;
            }
            Debug.Log("Remote Config fetch completed.");
            remote.Activate(activated =>
            {
                if (!activated)
                {
                    OnBannerTypeFetched?.Invoke(bannerTypeKey);
                    return;
                }
                Debug.Log("Remote Config activated!");
                DisplayValues();
            });
        });
    }

    private void DisplayValues()
    {
        bannerTypeKey = remote!.GetString(BannerTypeKeyName);
        // Runs before the two assignments below, so a handler reading those fields here still sees
        // their previous values.
        OnBannerTypeFetched?.Invoke(bannerTypeKey);
        isAppOpenAds = remote.GetBool(AppOpenAdsKeyName);
        // Keeps only the low 32 bits and does not throw: 4294967299 becomes 3.
        countOpen = unchecked((int)remote.GetLong(CountOpenKeyName));
        Debug.Log("banner_type_key: " + bannerTypeKey);
        Debug.Log("isAppOpenAds: " + (isAppOpenAds ? "True" : "False"));
        Debug.Log("countOpen: " + countOpen.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    internal static void Forget() => _instance = null;
}
