/*
 * Runs consent, loading, showing and replacing of four kinds of ad through the SDK and consent
 * client taken from ServicePlatform. Awake claims the single instance and starts a chain of
 * callbacks: consent update, consent form, SDK start, then the banner type lookup and the first
 * interstitial load. After that, events drive it: scene loads refresh the banner, CheckShowInterAd
 * counts its calls, and focus changes load or show the app-open ad. The full-screen kinds hold one
 * ad each and load another when it closes. isShowInter, isShowAppOpen and isFirstOpenApp keep the
 * focus handler from acting at the wrong moment.
 */
using Vantrel.Platform;

namespace Vantrel;

/// <summary>
/// The game's ads: consent first, then a banner in every scene, an interstitial at every third
/// death, app-open ads on coming back to the game and a rewarded ad on request. Persists across
/// scenes; later copies remove themselves. Every interstitial occasion ends in exactly one call
/// of the close callback, so the death flow waiting on it always goes on.
/// </summary>
public sealed class AdmobManager : Behaviour
{
    /// <summary>
    /// The four test ids are fallbacks: each getter below returns one only while its matching
    /// Android id field is empty.
    /// </summary>
    public const string TestBannerId = "ca-app-pub-3940256099942544/9214589741";
    public const string TestInterstitialId = "ca-app-pub-3940256099942544/1033173712";
    public const string TestRewardedId = "ca-app-pub-3940256099942544/5224354917";
    public const string TestAppOpenId = "ca-app-pub-3940256099942544/9257395921";

    /// <summary>Our development device, so its ads are always marked as test ads.</summary>
    public const string FixedTestDeviceHashedId = "5ED89705FFDD7B5710EF92EDE1655BC4";

    /// <summary>
    /// Calls to CheckShowInterAd since the last interstitial attempt; runs from 0 to 2 between
    /// calls.
    /// </summary>
    public int countShowAd;
    public int countReloadBanner;
    public string bannerIdAndroid = "";
    public string interstitialIdAndroid = "";
    public string rewardIdAndroid = "";
    public string appOpenIdAndroid = "";
    public int countReloadInterstitial;
    public string bannerType = "";
    public List<string> TestDeviceHashedIds = new();
    public bool isShowOpenStartApp;
    public int countOpenGameUser;
    public bool isShowAppOpen;
    public bool isShowInter;
    /// <summary>
    /// While true, focus changes do nothing in OnApplicationFocus; the first one that gains focus
    /// clears it.
    /// </summary>
    public bool isFirstOpenApp = true;
    public bool wasInBackground;
    /// <summary>
    /// Stays registered after it is called, so it serves later interstitials too until
    /// OnInterstitialCloseCallback replaces it.
    /// </summary>
    public InterstitialCloseCallback? OnInterCloseAd;

    private static AdmobManager? _instance;

    internal IBannerView? _bannerView;
    internal IFullScreenAd? _interstitialAd;
    internal IRewardedAd? _rewardedAd;
    /// <summary>
    /// How long a loaded app-open ad counts as fresh: one loaded at 10:00 can be shown until just
    /// before 14:00.
    /// </summary>
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);
    internal DateTimeOffset? expireTime;
    internal IFullScreenAd? appOpenAd;

    private IAdsSdk sdk = null!;
    private IConsentClient consent = null!;

    /// <summary>
    /// Checks the object with Alive() first, so callers can use a plain null test on the result.
    /// </summary>
    public static AdmobManager? instance => _instance.Alive() ? _instance : null;

    public string getBannerId() => bannerIdAndroid.Length > 0 ? bannerIdAndroid : TestBannerId;

    public string getInterstitialId() => interstitialIdAndroid.Length > 0 ? interstitialIdAndroid : TestInterstitialId;

    public string getRewardedId() => rewardIdAndroid.Length > 0 ? rewardIdAndroid : TestRewardedId;

    public string getAppOpenId() => appOpenIdAndroid.Length > 0 ? appOpenIdAndroid : TestAppOpenId;

    protected override void Awake()
    {
        // A second copy leaves before touching the platform services, so consent and start-up run
        // just for the instance that holds the field.
        if (instance is not null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        sdk = ServicePlatform.ads;
        consent = ServicePlatform.consent;
        SetupGDPRAdmob();
    }

    protected override void OnEnable() => SceneManager.sceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.sceneLoaded -= OnSceneLoaded;

    protected override void Update() => PlatformQueue.PumpFrame();

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the reference to the surviving manager, hence
        // the comparison.
        if (_instance == this) _instance = null;
    }

    // ---- consent and start-up

    private void SetupGDPRAdmob()
    {
        // The device list is copied, so the id that InitAdmob adds later does not reach this
        // request.
        var parameters = new ConsentRequestParameters
        {
            debugGeography = ConsentRequestParameters.EuropeanEconomicArea,
            testDeviceHashedIds = new List<string>(TestDeviceHashedIds),
        };
        consent.RequestConsentInfoUpdate(parameters, OnConsentInfoUpdated);
    }

    /// <summary>
    /// An error here or from the form ends the chain with a log, and InitAdmob is not reached.
    /// Setting isFirstOpenApp again at both stages makes OnApplicationFocus ignore focus changes
    /// until the game next gains focus.
    /// </summary>
    private void OnConsentInfoUpdated(string? consentError)
    {
        isFirstOpenApp = true;
        if (consentError is not null)
        {
            Debug.LogError(consentError);
            return;
        }
        consent.LoadAndShowConsentFormIfRequired(formError =>
        {
            isFirstOpenApp = true;
            if (formError is not null)
            {
                Debug.LogError(formError);
                return;
            }
            if (consent.CanRequestAds()) InitAdmob();
        });
    }

    private void InitAdmob()
    {
        // The banner lookup and the first interstitial load wait inside the callback, as they need
        // a started SDK.
        sdk.Initialize(() =>
        {
            sdk.SetTestDeviceIds(TestDeviceHashedIds);
            GetABTestKeyBanner();
            LoadInterstitialAd();
        });
        TestDeviceHashedIds.Add(FixedTestDeviceHashedId);
    }

    private void GetABTestKeyBanner()
    {
        FireBaseManager? remote = FireBaseManager.instance;
        if (remote is null)
        {
            // Without the remote-configuration manager there is no banner type, so no banner this run.
            Debug.LogError("No remote configuration manager; no banner this run.");
            return;
        }
        // The banner is created only once its type arrives, because the type decides its size. A
        // null type becomes empty, which gives a standard banner now but makes OnSceneLoaded skip
        // its refresh.
        remote.OnGetBannerTypeFetched(type =>
        {
            bannerType = type ?? "";
            Debug.Log("bannerType " + bannerType);
            CreateBannerView();
        });
    }

    // ---- banner

    public void CreateBannerView()
    {
        // Also the target of the delayed retry below, which finds it by name. Any banner still
        // held is destroyed first, so one view is held at a time.
        Debug.Log("Creating banner view");
        if (_bannerView is not null) DestroyAd();
        BannerSize size = bannerType == "SmartBanner" ? BannerSize.Smart : BannerSize.Standard;
        Debug.Log("adSize: " + bannerType);
        IBannerView banner = sdk.CreateBanner(getBannerId(), size);
        // Stored before Load, so the failure handler can tell whether its banner is still the
        // current one.
        _bannerView = banner;
        Debug.Log("Loading banner ad.");
        banner.loaded += () =>
        {
            Debug.Log("Banner view loaded an ad with response : " + (banner.responseInfo ?? ""));
            countReloadBanner = 0;
        };
        banner.loadFailed += error =>
        {
            Debug.LogError("Banner view failed to load an ad with error : " + error);
            // The first and second failures in a row each schedule a retry after 5 seconds; the
            // third does not. A successful load resets the count.
            countReloadBanner++;
            // A banner already replaced by a newer one must not schedule a retry of its own.
            if (countReloadBanner <= 2 && banner.responseInfo is null && banner == _bannerView) Invoke(nameof(CreateBannerView), 5f);
        };
        banner.Load();
    }

    public void DestroyAd()
    {
        if (_bannerView is null) return;
        Debug.Log("Destroying banner view.");
        _bannerView.Destroy();
        _bannerView = null;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // Until consent allows ads and a banner type has arrived, a scene change leaves the banner
        // alone.
        if (!consent.CanRequestAds() || bannerType.Length == 0) return;
        Debug.Log("Scene loaded: " + scene.name + ", refreshing banner.");
        // A banner that is intact and has a response is shown again without a new request;
        // anything else is rebuilt.
        if (_bannerView is not null && !_bannerView.isDestroyed && _bannerView.responseInfo is not null) _bannerView.Show();
        else CreateBannerView();
    }

    // ---- interstitial

    public void OnInterstitialCloseCallback(InterstitialCloseCallback? onInterCloseAd) => OnInterCloseAd = onInterCloseAd;

    public void CheckShowInterAd()
    {
        // Calls one and two go straight to the close callback; call three tries an ad and restarts
        // the count, even when no ad was ready.
        countShowAd++;
        if (countShowAd >= 3)
        {
            ShowInterstitialAd();
            countShowAd = 0;
        }
        else
        {
            OnInterCloseAd?.Invoke();
        }
    }

    public void LoadInterstitialAd()
    {
        if (_interstitialAd is not null)
        {
            _interstitialAd.Destroy();
            _interstitialAd = null;
        }
        Debug.Log("Loading the interstitial ad.");
        // A failed load is only logged. The next ShowInterstitialAd finds nothing to show and
        // starts another load.
        sdk.LoadInterstitial(getInterstitialId(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Debug.LogError("interstitial ad failed to load an ad with error : " + (error ?? ""));
                return;
            }
            Debug.Log("Interstitial ad loaded with response : " + ad.responseInfo);
            _interstitialAd = ad;
            ad.closed += () =>
            {
                // Runs while isShowInter is still true, so focus changes during the callback do
                // not bring up an app-open ad.
                OnInterCloseAd?.Invoke();
                isShowInter = false;
                countReloadInterstitial = 0;
                Debug.Log("Interstitial ad full screen content closed.");
                // Forgets the finished ad first, so LoadInterstitialAd does not call Destroy on
                // it.
                if (_interstitialAd == ad) _interstitialAd = null;
                LoadInterstitialAd();
            };
            ad.failedToOpen += openError =>
            {
                Debug.LogError("Interstitial ad failed to open full screen content with error : " + openError);
                isShowInter = false;
                if (_interstitialAd == ad) _interstitialAd = null;
                countReloadInterstitial++;
                // Two failures to open each schedule a reload after 5 seconds; a third does not.
                // The count returns to zero when an ad closes normally.
                if (countReloadInterstitial <= 2) Invoke(nameof(LoadInterstitialAd), 5f);
                OnInterCloseAd?.Invoke();
            };
        });
    }

    public void ShowInterstitialAd()
    {
        if (_interstitialAd is not null && _interstitialAd.CanShowAd())
        {
            isShowInter = true;
            Debug.Log("Showing interstitial ad.");
            _interstitialAd.Show();
            return;
        }
        // With no ad ready, the waiting caller is released at once and the new load serves a later
        // attempt.
        OnInterCloseAd?.Invoke();
        LoadInterstitialAd();
        Debug.LogError("Interstitial ad is not ready yet.");
    }

    // ---- rewarded

    public void LoadRewardedAd()
    {
        // Releases the held ad before requesting another; the closed and failedToOpen handlers
        // rely on this to replace a used one.
        if (_rewardedAd is not null)
        {
            _rewardedAd.Destroy();
            _rewardedAd = null;
        }
        Debug.Log("Loading the rewarded ad.");
        sdk.LoadRewarded(getRewardedId(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Debug.LogError("Rewarded ad failed to load an ad with error : " + (error ?? ""));
                return;
            }
            Debug.Log("Rewarded ad loaded with response : " + ad.responseInfo);
            _rewardedAd = ad;
            ad.closed += () =>
            {
                Debug.Log("Rewarded Ad full screen content closed.");
                LoadRewardedAd();
            };
            ad.failedToOpen += openError =>
            {
                Debug.LogError("Rewarded ad failed to open full screen content with error : " + openError);
                LoadRewardedAd();
            };
        });
    }

    public void ShowRewardedAd()
    {
        // With nothing held, the request only starts a load; the ad is not shown on arrival, so
        // the caller has to ask again.
        if (_rewardedAd is null)
        {
            LoadRewardedAd();
            return;
        }
        if (!_rewardedAd.CanShowAd())
        {
            // A held ad that can no longer show would leave the button dead for the rest of the run.
            LoadRewardedAd();
            return;
        }
        _rewardedAd.Show((type, amount) =>
            Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", type, amount)));
    }

    // ---- app-open

    /// <summary>A loaded app-open ad is shown only before its expiry.</summary>
    public static bool IsFresh(DateTimeOffset now, DateTimeOffset? expiry) => expiry is { } e && now < e;

    /// <summary>
    /// All three conditions matter: an ad the SDK would still show is refused once its expiry has
    /// passed, and a missing expiry counts as expired.
    /// </summary>
    public bool IsAdAvailable => appOpenAd is not null && appOpenAd.CanShowAd() && IsFresh(Clock.localNow, expireTime);

    public void LoadAppOpenAd(Action? loadComplete = null)
    {
        Debug.Log("Loading app open ad.");
        if (appOpenAd is not null)
        {
            appOpenAd.Destroy();
            appOpenAd = null;
        }
        sdk.LoadAppOpen(getAppOpenId(), (ad, error) =>
        {
            if (error is not null)
            {
                Debug.LogError("App open ad failed to load an ad with error : " + error);
                loadComplete?.Invoke();
                return;
            }
            if (ad is null)
            {
                Debug.LogError("Unexpected error: App open ad load event fired with null ad and null error.");
                return;
            }
            Debug.Log("App open ad loaded with response : " + ad.responseInfo);
            appOpenAd = ad;
            expireTime = Clock.localNow + TIMEOUT;
            ad.closed += () =>
            {
                Debug.Log("App open ad full screen content closed.");
                isShowAppOpen = false;
                LoadAppOpenAd();
            };
            ad.failedToOpen += openError =>
            {
                isShowAppOpen = false;
                Debug.LogError("App open ad failed to open full screen content with error : " + openError);
                LoadAppOpenAd();
            };
            // The first app-open ad to load in this manager's life is shown at once; later ones
            // wait for a return to the game.
            if (!isShowOpenStartApp)
            {
                isShowOpenStartApp = true;
                ShowAppOpenAd();
            }
            loadComplete?.Invoke();
        });
    }

    public void ShowAppOpenAd()
    {
        if (IsAdAvailable)
        {
            Debug.Log("Showing app open ad.");
            // Restarts the count of returns at 1, not 0, since OnApplicationFocus refuses to show
            // an ad at 0.
            countOpenGameUser = 1;
            isShowAppOpen = true;
            appOpenAd!.Show();
            return;
        }
        Debug.LogError("App open ad is not ready yet.");
    }

    // ---- leaving and coming back

    protected override void OnApplicationPause(bool paused)
    {
        // Only ever sets the flag; OnApplicationFocus clears it after trying to show an ad.
        if (paused) wasInBackground = true;
        Debug.Log("OnApplicationPause wasInBackground: " + (wasInBackground ? "True" : "False"));
    }

    protected override void OnApplicationFocus(bool focused)
    {
        // Opening or closing a full-screen ad can itself change focus, and that must not count as
        // a return by the player.
        if (isShowAppOpen || isFirstOpenApp || isShowInter)
        {
            if (focused) isFirstOpenApp = false;
            return;
        }
        Debug.Log("OnApplicationFocus: " + (focused ? "True" : "False"));
        if (focused && wasInBackground)
        {
            FireBaseManager? remote = FireBaseManager.instance;
            // With countOpen at 2, the first two returns only raise the count from 0 to 2, and the
            // third tries an ad. A successful show sets it to 1 and the increment below makes it
            // 2, so the next return qualifies again.
            if (remote is not null && remote.isAppOpenAds && countOpenGameUser >= remote.countOpen && countOpenGameUser != 0)
            {
                ShowAppOpenAd();
                wasInBackground = false;
            }
            countOpenGameUser++;
            return;
        }
        // Reached on losing focus, or on gaining it without a recorded pause; loading now has an
        // ad ready for the next return.
        LoadAppOpenAd();
    }

    /// <summary>
    /// Drops the static reference without destroying the object, so the next copy to wake becomes
    /// the instance.
    /// </summary>
    internal static void Forget() => _instance = null;
}
