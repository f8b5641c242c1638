/*
 * Exercises the built-in ads, consent dialog and analytics writer through their public calls and
 * the buttons on their panels. Load results wait in PlatformQueue, so tests run the queue before
 * using a loaded ad. Removed panels are checked only after a host frame. ServicesWorld supplies
 * the host, the logs and the analytics file, and is disposed after each test.
 */
using System;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Platform;
using Xunit;

namespace Vantrel.Game.Tests.Services;

/// <summary>The game's own stand-ins, driven through their buttons as a player would.</summary>
public sealed class HouseAdsTests : IDisposable
{
    private readonly ServicesWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Invokes the click handler directly, without pointer input. Single throws unless exactly one
    /// button on the canvas has the name, so a renamed button fails the test here.
    /// </summary>
    private static void Press(Canvas canvas, string button) =>
        canvas.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == button).onClick.Invoke();

    [Fact]
    public void The_close_button_removes_the_panel_and_reports_the_close_and_a_second_panel_fails_instead_of_stacking()
    {
        var ads = new HouseAds();
        IFullScreenAd? inter = null, appOpen = null;
        ads.LoadInterstitial("i", (ad, _) => inter = ad);
        ads.LoadAppOpen("a", (ad, _) => appOpen = ad);
        PlatformQueue.RunPending();
        int closes = 0;
        string? failure = null;
        inter!.closed += () => closes++;
        appOpen!.failedToOpen += e => failure = e;

        inter.Show();
        // The interstitial is still up, so the second ad must report a failure while the first
        // stays as the current panel.
        appOpen.Show();
        PlatformQueue.RunPending();
        Assert.NotNull(failure);
        Canvas panel = HouseFullScreenAd.current!.canvas!;
        Assert.True(panel.sortingOrder > HouseAdLooks.BannerOrder);

        Press(panel, "Close");
        world.host.RunFrame();
        Assert.Equal(1, closes);
        Assert.Null(HouseFullScreenAd.current);
        Assert.False(inter.CanShowAd()); // each ad is shown once
    }

    [Fact]
    public void The_rewarded_panel_pays_only_through_its_claim_button()
    {
        var ads = new HouseAds();
        IRewardedAd? first = null, second = null;
        ads.LoadRewarded("r", (ad, _) => first = ad);
        ads.LoadRewarded("r", (ad, _) => second = ad);
        PlatformQueue.RunPending();
        int paid = 0, closes = 0;
        first!.closed += () => closes++;
        second!.closed += () => closes++;

        first.Show((_, _) => paid++);
        Press(((HouseFullScreenAd)first).canvas!, "Close");
        second.Show((type, amount) => paid += (int)amount);
        Press(((HouseFullScreenAd)second).canvas!, "Action");

        // Both panels report a close, but only the claim button pays. Had Close paid as well, the
        // first callback would have added 1 to the reward amount.
        Assert.Equal((2, (int)HouseFullScreenAd.RewardAmount), (closes, paid));
    }

    [Fact]
    public void The_banner_shows_once_loaded_and_goes_when_destroyed()
    {
        IBannerView banner = new HouseAds().CreateBanner("b", BannerSize.Smart);
        bool loaded = false;
        banner.loaded += () => loaded = true;
        banner.Load();
        // Load has only queued its result, so there is no response info until the queue runs.
        Assert.Null(banner.responseInfo);
        PlatformQueue.RunPending();
        Assert.True(loaded);
        Canvas strip = ((HouseBanner)banner).canvas!;
        Assert.Equal(HouseAdLooks.BannerOrder, strip.sortingOrder);

        banner.Destroy();
        world.host.RunFrame();
        Assert.True(banner.isDestroyed);
        Assert.False(strip.Alive());
    }

    [Theory]
    [InlineData("ALLOW", true)]
    [InlineData("NO THANKS", false)]
    public void The_consent_answer_is_asked_once_and_kept_for_later_runs(string choice, bool allowed)
    {
        var consent = new LocalConsent();
        int done = 0;
        consent.LoadAndShowConsentFormIfRequired(e => { Assert.Null(e); done++; });
        // The button is found by its visible label, since the case data gives the text a user
        // would read.
        Button pressed = consent.canvas!.gameObject.GetComponentsInChildren<Button>()
            .Single(b => b.gameObject.GetComponentsInChildren<Text>().Any(t => t.text == choice));
        pressed.onClick.Invoke();
        Assert.Equal((1, allowed), (done, consent.CanRequestAds()));

        PlayerPrefs.Unload(); // as after a restart
        var later = new LocalConsent();
        later.LoadAndShowConsentFormIfRequired(_ => done++);
        // With an answer already stored no dialog is built. The callback still comes, this time
        // through the queue, which takes the count from 1 to 2.
        Assert.Null(later.canvas);
        PlatformQueue.RunPending();
        Assert.Equal((2, allowed), (done, later.CanRequestAds()));
    }

    [Fact]
    public void The_ad_manager_waits_behind_the_consent_dialog_and_starts_once_the_user_allows()
    {
        var sdk = new FakeAds();
        ServicePlatform.ads = sdk;
        var consent = new LocalConsent();
        ServicePlatform.consent = consent;
        world.WriteRemoteConfig("""{"banner_type_key":"Banner"}""");
        AdmobManager ads = world.StartAds();
        Assert.NotNull(consent.canvas);
        // The SDK must not be initialized while the question is open; the single banner after the
        // answer shows that start-up then went on.
        Assert.Equal(0, sdk.initializeCalls);

        consent.Answer(true);
        world.Settle();
        Assert.Single(sdk.banners);
        // No focus change has been sent, so the start-up phase is still on.
        Assert.True(ads.isFirstOpenApp);
    }

    [Fact]
    public void Analytics_are_written_only_while_collection_is_on_and_a_bad_path_is_logged_not_thrown()
    {
        var analytics = new LocalAnalytics(world.analyticsFile);
        analytics.LogEvent("before", []);
        analytics.SetCollectionEnabled(true);
        analytics.LogEvent("after", [new("k", "v \"quoted\"")]);
        Assert.Equal(["""{"event":"after","params":{"k":"v \u0022quoted\u0022"}}"""], System.IO.File.ReadAllLines(world.analyticsFile));

        // The path uses the existing analytics file as if it were a folder, so writing there has
        // to fail. The event is lost, and the error log names it.
        var broken = new LocalAnalytics(System.IO.Path.Combine(world.analyticsFile, "x", "y.jsonl"));
        broken.SetCollectionEnabled(true);
        broken.LogEvent("lost", []);
        Assert.Contains(world.errors, e => e.StartsWith("Analytics event 'lost'", StringComparison.Ordinal));
    }
}
