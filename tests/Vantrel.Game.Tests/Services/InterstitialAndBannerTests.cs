/*
 * Drives AdmobManager in a headless world against fake ad and consent clients, checking when it
 * loads, shows and retries interstitials and banners. A test first sets failures on the fakes,
 * then calls Start, which writes the remote config, starts both managers and registers a close
 * callback that counts in releases. CheckShowInterAd stands for one death. Completions arrive only
 * while frames run, so tests settle the world or let seconds pass before they look at results.
 * xUnit builds a new instance for each case, so the fakes and the counter start fresh.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Platform;
using Xunit;

namespace Vantrel.Game.Tests.Services;

public sealed class InterstitialAndBannerTests : IDisposable
{
    private readonly ServicesWorld world = new();
    private readonly FakeAds sdk = new();
    private readonly FakeConsent consent = new();
    private int releases;

    /// <summary>
    /// Field initializers run before this body, so the reset in the ServicesWorld constructor comes
    /// first and cannot undo these assignments.
    /// </summary>
    public InterstitialAndBannerTests()
    {
        ServicePlatform.ads = sdk;
        ServicePlatform.consent = consent;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Null writes no file, which makes the fetch fail. The callback is registered only after
    /// StartAds has settled, so releases counts nothing from start-up itself.
    /// </summary>
    private AdmobManager Start(string? remoteConfig = """{"banner_type_key":"Banner"}""")
    {
        world.WriteRemoteConfig(remoteConfig);
        AdmobManager ads = world.StartAds();
        ads.OnInterstitialCloseCallback(() => releases++);
        return ads;
    }

    /// <summary>
    /// Settling lets an open, a failed open or a load complete. Tests that must see what happens
    /// before any frame runs call CheckShowInterAd directly.
    /// </summary>
    private void Death(AdmobManager ads)
    {
        ads.CheckShowInterAd();
        world.Settle();
    }

    [Fact]
    public void Every_third_death_shows_an_interstitial_and_the_restart_waits_for_its_close()
    {
        AdmobManager ads = Start();
        FakeAd first = sdk.Last("interstitial")!;

        Death(ads);
        Death(ads);
        Assert.Equal(2, releases);

        // The third death resets countShowAd to 0 but leaves releases at 2, because the restart is
        // held until the ad closes.
        Death(ads);
        Assert.True(first.shown);
        Assert.True(ads.isShowInter);
        Assert.Equal((2, 0), (releases, ads.countShowAd));

        first.Close();
        world.Settle();
        Assert.Equal(3, releases);
        Assert.False(ads.isShowInter);
        // Closing also loads a replacement. The next three deaths therefore release twice, from 3
        // to 5, and the third is held again by the second ad.
        FakeAd second = sdk.Last("interstitial")!;
        Assert.NotSame(first, second);

        Death(ads);
        Death(ads);
        Death(ads);
        Assert.True(second.shown);
        Assert.Equal(5, releases);
    }

    [Fact]
    public void A_third_death_with_no_interstitial_releases_at_once_and_starts_a_load()
    {
        // Only the load made at start-up fails, so the third death finds no ad but its own new
        // load can succeed.
        sdk.failLoads["interstitial"] = 1;
        AdmobManager ads = Start();
        Assert.Contains("interstitial ad failed to load an ad with error : no fill", world.errors);
        Assert.Single(sdk.loads, l => l.kind == "interstitial"); // no retry of a failed load

        // No frame runs between these calls and the assertions, so all three releases must have
        // happened inside the calls.
        for (int i = 0; i < 3; i++) ads.CheckShowInterAd();
        Assert.Equal((3, 0), (releases, ads.countShowAd));
        Assert.Equal("Interstitial ad is not ready yet.", world.errors.Last());
        Assert.Equal(2, sdk.loads.Count(l => l.kind == "interstitial"));
    }

    /// <summary>
    /// In each round two deaths release at once and the third releases through the failed open,
    /// giving 3, 6 and 9. The first two failures each bring one new load, taking the total from 1
    /// to 3; the third brings none.
    /// </summary>
    [Fact]
    public void A_shown_interstitial_that_fails_to_open_releases_the_restart_and_reloads_twice_at_most()
    {
        sdk.failOpens = 3;
        AdmobManager ads = Start();
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            int loadsBefore = sdk.loads.Count(l => l.kind == "interstitial");
            for (int i = 0; i < 3; i++) ads.CheckShowInterAd();
            world.Settle();
            Assert.Equal(attempt * 3, releases);
            Assert.False(ads.isShowInter);
            Assert.Equal(attempt, ads.countReloadInterstitial);

            // The reload is delayed: it must not have come after 4.5 seconds, but must be there
            // one second later.
            world.Seconds(4.5f);
            Assert.Equal(loadsBefore, sdk.loads.Count(l => l.kind == "interstitial"));
            world.Seconds(1f);
            int expected = attempt <= 2 ? loadsBefore + 1 : loadsBefore;
            Assert.Equal(expected, sdk.loads.Count(l => l.kind == "interstitial"));
        }
    }

    /// <summary>
    /// The type name is matched with its case, so "smartbanner" falls back to the standard size. An
    /// empty type still creates a standard banner, but a scene load no longer shows it again.
    /// </summary>
    [Theory]
    [InlineData("""{"banner_type_key":"SmartBanner"}""", BannerSize.Smart, true)]
    [InlineData("""{"banner_type_key":"smartbanner"}""", BannerSize.Standard, true)]
    [InlineData("""{"banner_type_key":""}""", BannerSize.Standard, false)]
    public void The_banner_type_picks_the_size_and_an_empty_type_stops_scene_refreshes(string? remote, BannerSize size, bool refreshes)
    {
        Start(remote);
        FakeBanner banner = Assert.Single(sdk.banners);
        Assert.Equal(size, banner.size);

        world.host.LoadScene("B");
        Assert.Equal(refreshes ? 1 : 0, banner.shows);
        Assert.Single(sdk.banners);
    }

    [Fact]
    public void A_fetch_that_failed_before_the_ads_asked_for_the_type_leaves_the_run_without_a_banner()
    {
        // An empty answer would still have created a standard banner, as the empty-type case above
        // shows. No banner here means that the ad manager got no answer at all.
        AdmobManager ads = Start(remoteConfig: null);
        world.host.LoadScene("B");
        Assert.Empty(sdk.banners);
        Assert.Equal("", ads.bannerType);
        Assert.Contains("Failed to fetch Remote Config.", world.errors);
    }

    [Fact]
    public void A_scene_load_recreates_a_banner_that_never_loaded()
    {
        sdk.failLoads["banner"] = 3;
        Start();
        // Twelve seconds cover the first banner and its two retries, five seconds apart. All three
        // fail, and no further retry is due, so the fourth banner can only come from the scene
        // load.
        world.Seconds(12f);
        Assert.Equal(3, sdk.banners.Count);

        world.host.LoadScene("B");
        world.Settle();
        Assert.Equal(4, sdk.banners.Count);
        Assert.True(sdk.banners[2].isDestroyed);
        Assert.NotNull(sdk.banners[3].responseInfo);
    }

    [Fact]
    public void Banner_load_failures_retry_after_the_first_two_and_a_success_resets_the_count()
    {
        sdk.failLoads["banner"] = 3;
        AdmobManager ads = Start();
        Assert.Equal((1, 1), (sdk.banners.Count, ads.countReloadBanner));
        // Seconds rounds up and adds two frames, so a retry due after five seconds falls inside
        // the run together with its failure.
        world.Seconds(5f);
        Assert.Equal((2, 2), (sdk.banners.Count, ads.countReloadBanner));
        world.Seconds(5f);
        Assert.Equal((3, 3), (sdk.banners.Count, ads.countReloadBanner));
        world.Seconds(10f);
        Assert.Equal(3, sdk.banners.Count); // the third failure schedules nothing
        Assert.Equal(3, world.errors.Count(e => e == "Banner view failed to load an ad with error : no fill"));

        // The three planned failures are used up, so this banner loads and sets the count back to
        // 0.
        ads.CreateBannerView();
        world.Settle();
        Assert.Equal(0, ads.countReloadBanner);
        Assert.Contains("Banner view loaded an ad with response : fake banner", world.logs);
    }

    [Theory]
    [InlineData("update failed", null, true)]
    [InlineData(null, "form failed", true)]
    [InlineData(null, null, false)] // the user declined
    public void Without_consent_no_banner_appears_all_run_and_the_third_death_only_starts_a_load(string? updateError, string? formError, bool canRequest)
    {
        consent.updateError = updateError;
        consent.formError = formError;
        // This is false in all three rows: an error forces it in the first two, and the third
        // passes false itself.
        consent.canRequestAds = canRequest && updateError is null && formError is null;
        AdmobManager ads = Start();
        world.host.LoadScene("B");

        Assert.Equal(0, sdk.initializeCalls);
        Assert.Empty(sdk.banners);
        Assert.Equal("", ads.bannerType);
        if (updateError is not null) Assert.Equal(0, consent.formRequests);
        if ((updateError ?? formError) is { } error) Assert.Contains(error, world.errors);

        // Start-up requested no ad, so the single recorded load belongs to the third death. All
        // three deaths release at once because there is nothing to show.
        for (int i = 0; i < 3; i++) ads.CheckShowInterAd();
        Assert.Equal(3, releases);
        Assert.Equal(("interstitial", AdmobManager.TestInterstitialId), Assert.Single(sdk.loads));
    }

    [Fact]
    public void Empty_unit_fields_use_the_published_test_units_and_set_ones_are_used_as_given()
    {
        AdmobManager ads = Start();
        // Neither a rewarded nor an app open ad was loaded at start-up, so these calls add their
        // loads after the interstitial one, in the order compared below.
        ads.ShowRewardedAd();
        ads.LoadAppOpenAd();
        world.Settle();
        Assert.Equal(AdmobManager.TestBannerId, sdk.banners[0].unitId);
        Assert.Equal(
            [("interstitial", AdmobManager.TestInterstitialId), ("rewarded", AdmobManager.TestRewardedId), ("appopen", AdmobManager.TestAppOpenId)],
            sdk.loads);

        // The fields are read at each request, so values set after start-up apply to the next
        // banner and the next load.
        ads.bannerIdAndroid = "banner-unit";
        ads.interstitialIdAndroid = "inter-unit";
        ads.CreateBannerView();
        ads.LoadInterstitialAd();
        Assert.Equal("banner-unit", sdk.banners.Last().unitId);
        Assert.Equal("inter-unit", sdk.loads.Last().unit);
    }

    [Fact]
    public void Start_up_marks_our_test_device_and_keeps_one_manager_across_scenes()
    {
        AdmobManager ads = Start();
        Assert.Equal([AdmobManager.FixedTestDeviceHashedId], sdk.testDevices);
        Assert.Matches("^[0-9A-F]{32}$", AdmobManager.FixedTestDeviceHashedId);

        // The second manager must remove itself without initializing the ad client again, which is
        // why the count below stays at 1.
        var copy = new GameObject("AdmobManager").AddComponent<AdmobManager>();
        world.host.LoadScene("B");
        Assert.Same(ads, AdmobManager.instance);
        Assert.False(copy.Alive());
        Assert.Equal(1, sdk.initializeCalls);
    }
}
