/*
 * Checks when AdmobManager loads, shows, counts and replaces app-open and rewarded ads, using a
 * fake SDK and a clock the tests can move. The constructor installs the fakes before the manager
 * starts, and Start writes the remote config, starts it and ends its start-up phase. Leave and
 * Return then play the pause and focus notices of a user switching away and back. Each settles the
 * world, because the fakes deliver their callbacks through a queue.
 */
using System;
using System.Linq;
using Vantrel.Engine.Platform;
using Vantrel.Platform;
using Xunit;

namespace Vantrel.Game.Tests.Services;

public sealed class AppOpenAndRewardedTests : IDisposable
{
    private readonly ServicesWorld world = new();
    private readonly FakeAds sdk = new();

    public AppOpenAndRewardedTests()
    {
        ServicePlatform.ads = sdk;
        ServicePlatform.consent = new FakeConsent();
    }

    public void Dispose() => world.Dispose();

    private AdmobManager Start(bool appOpenActive = true, int countOpen = 2)
    {
        // The config has to be written before StartAds for the manager to start with these values.
        // In this raw string doubled braces insert a value and single ones are plain JSON.
        world.WriteRemoteConfig($$"""{"banner_type_key":"Banner","app_open_ads_active":{{(appOpenActive ? "true" : "false")}},"count_open_game":{{countOpen}}}""");
        AdmobManager ads = world.StartAds();
        // The first focus gain ends the start-up phase.
        Application.NotifyFocus(false);
        Application.NotifyFocus(true);
        Assert.False(ads.isFirstOpenApp);
        return ads;
    }

    private void Leave()
    {
        Application.NotifyPause(true);
        Application.NotifyFocus(false);
        world.Settle();
    }

    private void Return()
    {
        Application.NotifyPause(false);
        Application.NotifyFocus(true);
        world.Settle();
    }

    private void CloseShownAppOpen()
    {
        // An ad stays marked as shown after it closes, so Last is needed to pick the one now on
        // screen.
        sdk.ads.Last(a => a.kind == "appopen" && a.shown).Close();
        world.Settle();
    }

    private int AppOpenShows => sdk.ads.Count(a => a.kind == "appopen" && a.shown);

    [Fact]
    public void The_first_app_open_ad_shows_on_load_and_a_return_at_the_threshold_shows_the_fresh_one()
    {
        AdmobManager ads = Start(countOpen: 2);
        Leave();
        Assert.Equal(1, AppOpenShows); // shown as it loaded, even before the user is back
        Assert.Equal((true, 1), (ads.isShowAppOpen, ads.countOpenGameUser));
        Return();
        Assert.Equal(1, ads.countOpenGameUser); // returns do not count while it is on screen
        CloseShownAppOpen();
        Assert.False(ads.isShowAppOpen);

        Leave();
        Return();
        // This return raises the count from 1 to the threshold of 2 but shows nothing. The next
        // one finds the threshold reached, shows the ad, leaves the count at 2 and clears the
        // background flag.
        Assert.Equal((1, 2, true), (AppOpenShows, ads.countOpenGameUser, ads.wasInBackground));

        Leave();
        FakeAd fresh = sdk.Last("appopen")!;
        Return();
        Assert.True(fresh.shown);
        Assert.Equal((2, false), (ads.countOpenGameUser, ads.wasInBackground));
        // Each app-open ad other than the fresh one must have been shown or destroyed, so no
        // unused ad is left behind when a newer one replaces it.
        Assert.True(sdk.ads.Where(a => a.kind == "appopen" && a != fresh).All(a => a.destroyed || a.shown));
    }

    /// <summary>
    /// The limit itself is already too old: 239 minutes still shows the ad, 240 does not.
    /// </summary>
    [Theory]
    [InlineData(3 * 60 + 59, true)]
    [InlineData(4 * 60, false)]
    [InlineData(9 * 60, false)]
    public void An_app_open_ad_loaded_four_hours_ago_or_more_is_not_shown(int minutesAway, bool shown)
    {
        AdmobManager ads = Start(countOpen: 1);
        Leave();
        CloseShownAppOpen();
        Leave(); // the load on leaving is the ad the return would show
        FakeAd held = sdk.Last("appopen")!;
        world.now += TimeSpan.FromMinutes(minutesAway);
        // Clearing the logs here ties the error count below to this one return.
        world.ClearLogs();
        Return();

        Assert.Equal(shown, held.shown);
        Assert.Equal(shown ? 0 : 1, world.errors.Count(e => e == "App open ad is not ready yet."));
        Assert.False(ads.wasInBackground);
        Assert.Equal(2, ads.countOpenGameUser); // the show attempt counts whether or not an ad was fit to show
    }

    [Fact]
    public void With_app_open_ads_switched_off_returns_count_up_but_only_the_first_ad_shows()
    {
        AdmobManager ads = Start(appOpenActive: false, countOpen: 1);
        Leave();
        CloseShownAppOpen();
        for (int i = 0; i < 4; i++)
        {
            Leave();
            Return();
        }
        Assert.Equal(1, AppOpenShows);
        // The first showing counts as 1 and the four returns add one each, although the threshold
        // is only 1.
        Assert.Equal(5, ads.countOpenGameUser);
    }

    [Fact]
    public void Focus_changes_in_the_consent_phase_or_over_a_full_screen_ad_load_and_show_nothing()
    {
        // Start is bypassed because its focus change would end the start-up phase this test needs
        // for its first Leave and Return.
        world.WriteRemoteConfig("""{"banner_type_key":"Banner","app_open_ads_active":true,"count_open_game":1}""");
        AdmobManager ads = world.StartAds();
        Leave();
        Return();
        Assert.DoesNotContain(sdk.loads, l => l.kind == "appopen");

        // Three calls are made to bring the interstitial on screen, and isShowInter confirms it
        // before the user leaves again.
        for (int i = 0; i < 3; i++) ads.CheckShowInterAd();
        world.Settle();
        Assert.True(ads.isShowInter);
        Leave();
        Return();
        Assert.DoesNotContain(sdk.loads, l => l.kind == "appopen");
    }

    [Fact]
    public void Pause_notices_set_the_background_flag_and_a_resume_leaves_it()
    {
        AdmobManager ads = Start();
        Application.NotifyPause(true);
        Application.NotifyPause(false);
        Assert.True(ads.wasInBackground);
        // Both notices log the flag as True: the pause sets it and the resume does not clear it.
        Assert.Equal(2, world.logs.Count(l => l.EndsWith("wasInBackground: True", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failed_app_open_load_calls_back_and_a_failure_to_open_loads_again_at_once()
    {
        AdmobManager ads = Start();
        sdk.failLoads["appopen"] = 1;
        bool done = false;
        ads.LoadAppOpenAd(() => done = true);
        world.Settle();
        Assert.True(done);
        Assert.Contains("App open ad failed to load an ad with error : no fill", world.errors);

        sdk.failOpens = 1;
        ads.LoadAppOpenAd();
        world.Settle();
        Assert.False(ads.isShowAppOpen);
        Assert.Contains("App open ad failed to open full screen content with error : cannot open", world.errors);
        // The three loads are the one refused with "no fill", the one whose ad would not open, and
        // the reload that followed it.
        Assert.Equal(3, sdk.loads.Count(l => l.kind == "appopen"));
    }

    [Fact]
    public void The_first_rewarded_request_only_loads_and_the_next_shows_and_logs_the_reward()
    {
        AdmobManager ads = Start();
        ads.ShowRewardedAd();
        world.Settle();
        FakeAd rewarded = sdk.Last("rewarded")!;
        Assert.False(rewarded.shown);

        ads.ShowRewardedAd();
        Assert.True(rewarded.shown);
        rewarded.Earn("coins", 2.5);
        Assert.Contains("Rewarded ad rewarded the user. Type: coins, amount: 2.5.", world.logs);

        rewarded.Close();
        world.Settle();
        Assert.Contains("Rewarded Ad full screen content closed.", world.logs);
        // Closing leads to a new load, so an ad is ready for the next request.
        Assert.NotSame(rewarded, sdk.Last("rewarded"));
    }

    [Fact]
    public void A_held_rewarded_ad_that_can_no_longer_show_is_replaced_instead_of_blocking_the_button()
    {
        AdmobManager ads = Start();
        ads.ShowRewardedAd();
        world.Settle();
        FakeAd stale = sdk.Last("rewarded")!;
        // Showing the ad behind the manager's back makes CanShowAd false while the manager still
        // holds it and has had no close event.
        stale.Show(static (_, _) => { }); // shown elsewhere, and its close never came

        ads.ShowRewardedAd();
        world.Settle();
        Assert.True(stale.destroyed);
        Assert.NotSame(stale, sdk.Last("rewarded"));
        // The request before this one only swapped the stale ad for a new one, so it takes another
        // to show it.
        ads.ShowRewardedAd();
        Assert.True(sdk.Last("rewarded")!.shown);
    }
}
