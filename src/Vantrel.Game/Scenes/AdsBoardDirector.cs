/*
 * Start loads a banner first, whichever panel is chosen, then opens one panel picked by the
 * VANTREL_AD environment variable, while Update pumps the platform queue every frame.
 */
using Vantrel.Platform;

namespace Vantrel.Scenes;

/// <summary>Puts the house ads on screen for the ads board, through the same calls the ad manager makes.</summary>
public sealed class AdsBoardDirector : Behaviour
{
    private readonly HouseAds ads = new();

    protected override void Start()
    {
        ads.CreateBanner(AdmobManager.TestBannerId, BannerSize.Standard).Load();
        // The match is exact and case-sensitive: an unset variable and any unknown value both end
        // at the interstitial.
        string panel = Environment.GetEnvironmentVariable("VANTREL_AD") ?? "interstitial";
        switch (panel)
        {
            case "appopen":
                // Showing waits for the load callback, and a null ad is skipped.
                ads.LoadAppOpen(AdmobManager.TestAppOpenId, (ad, _) => ad?.Show());
                break;
            case "rewarded":
                ads.LoadRewarded(AdmobManager.TestRewardedId, (ad, _) => ad?.Show(static (_, _) => { }));
                break;
            case "consent":
                // The stored answer must go before the form is requested, so an earlier run's
                // choice is not there to be found.
                PlayerPrefs.DeleteKey(LocalConsent.AnswerKey);
                new LocalConsent().LoadAndShowConsentFormIfRequired(static _ => { });
                break;
            case "none":
                break;
            default:
                ads.LoadInterstitial(AdmobManager.TestInterstitialId, (ad, _) => ad?.Show());
                break;
        }
    }

    protected override void Update() => PlatformQueue.PumpFrame();
}
