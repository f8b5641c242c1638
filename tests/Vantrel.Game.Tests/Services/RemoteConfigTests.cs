/*
 * Runs FireBaseManager on config files written by the tests and checks the values it keeps, the
 * callbacks it answers and the lines it logs. StartRemote settles the world before it returns, so
 * tests that need a callback waiting during the fetch add the component by hand, register, and
 * only then settle. Another test covers the store link opened by Rate.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Platform;
using Vantrel.Platform;
using Xunit;

namespace Vantrel.Game.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly ServicesWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Activated_values_reach_a_callback_registered_before_the_fetch_ended_once()
    {
        world.WriteRemoteConfig("""{"banner_type_key":"SmartBanner","app_open_ads_active":false,"count_open_game":5}""");
        FireBaseManager remote = new GameObject("FireBaseManager").AddComponent<FireBaseManager>();
        var got = new List<string>();
        // Registered before any frame runs, so the answer has to come from the later activation.
        // The single entry in got shows that it comes once.
        remote.OnGetBannerTypeFetched(got.Add);
        world.Settle();

        Assert.Equal(["SmartBanner"], got);
        Assert.Equal(("SmartBanner", false, 5), (remote.bannerTypeKey, remote.isAppOpenAds, remote.countOpen));
        string[] expected = ["Remote Config fetch completed.", "Remote Config activated!", "banner_type_key: SmartBanner", "isAppOpenAds: False", "countOpen: 5"];
        // The filter drops unrelated lines but keeps order and repeats, so equality means that
        // these five lines were logged in this order, once each.
        Assert.Equal(expected, world.logs.Where(expected.Contains));
        Assert.Empty(world.errors);

        // The one start-up event, in the local analytics file.
        string line = Assert.Single(File.ReadAllLines(world.analyticsFile));
        Assert.Equal("""{"event":"select_content","params":{"group_id":"id_123","item_name":"name_abc"}}""", line);
    }

    [Fact]
    public void A_registration_after_activation_with_a_known_type_is_answered_before_it_returns()
    {
        world.WriteRemoteConfig("""{"banner_type_key":"Banner"}""");
        FireBaseManager remote = world.StartRemote();
        string? got = null;
        // Activation is already over and no frame follows, so the callback must run inside this
        // call.
        remote.OnGetBannerTypeFetched(t => got = t);
        Assert.Equal("Banner", got);
    }

    /// <summary>
    /// A missing file, broken JSON and a root that is not an object all count as a failed fetch.
    /// The waiting callback is still answered, with an empty type, and the fields keep their
    /// initial "", true and 3.
    /// </summary>
    [Theory]
    [InlineData(null)] // no file: the stand-in for no network
    [InlineData("{\"banner_type_key\": \"Smart")] // cut off mid-write
    [InlineData("[\"SmartBanner\"]")]
    public void A_failed_fetch_gives_the_waiting_callback_the_empty_type_and_keeps_the_initial_values(string? file)
    {
        world.WriteRemoteConfig(file);
        FireBaseManager remote = new GameObject("FireBaseManager").AddComponent<FireBaseManager>();
        var got = new List<string>();
        remote.OnGetBannerTypeFetched(got.Add);
        world.Settle();

        Assert.Equal([""], got);
        Assert.Equal(("", true, 3), (remote.bannerTypeKey, remote.isAppOpenAds, remote.countOpen));
        Assert.Equal("Failed to fetch Remote Config.", world.errors.Last());
        Assert.True(world.host.frame > 0); // and the game ran on
    }

    /// <summary>
    /// 4294967301 is 2^32 + 5, so its low 32 bits give 5. A quoted number is accepted too, and -1
    /// keeps its sign.
    /// </summary>
    [Theory]
    [InlineData("5", 5)]
    [InlineData("4294967301", 5)] // only the low 32 bits are kept
    [InlineData("\"7\"", 7)]
    [InlineData("-1", -1)]
    public void The_open_count_is_read_as_a_64_bit_number_and_kept_in_32(string value, int expected)
    {
        // With two dollar signs, double braces insert the value and single ones are literal JSON,
        // so the first case writes {"count_open_game":5}.
        world.WriteRemoteConfig($$"""{"count_open_game":{{value}}}""");
        Assert.Equal(expected, world.StartRemote().countOpen);
    }

    [Fact]
    public void Without_the_service_client_no_event_is_sent_and_no_callback_ever_runs()
    {
        world.WriteRemoteConfig("""{"banner_type_key":"SmartBanner"}""");
        // Must be set before the manager is created. Unlike a failed fetch, an unavailable client
        // leaves the waiting callback without even an empty answer.
        ServicePlatform.remoteConfig = new LocalRemoteConfig { status = DependencyStatus.UnavailableMissing };
        FireBaseManager remote = new GameObject("FireBaseManager").AddComponent<FireBaseManager>();
        bool called = false;
        remote.OnGetBannerTypeFetched(_ => called = true);
        world.Settle();

        Assert.False(called);
        Assert.Contains("UnavailableMissing", Assert.Single(world.errors));
        Assert.False(File.Exists(world.analyticsFile));
        Assert.Equal("", remote.bannerTypeKey);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_stays_across_scene_loads()
    {
        FireBaseManager first = world.StartRemote();
        var second = new GameObject("FireBaseManager").AddComponent<FireBaseManager>();
        world.host.LoadScene("B");
        Assert.Same(first, FireBaseManager.instance);
        Assert.False(second.Alive());
    }

    [Fact]
    public void The_rating_link_is_the_store_page_of_this_application()
    {
        // The identifier is static and would carry over into other tests, so it is restored even
        // when an assertion fails.
        string previous = Application.identifier;
        try
        {
            Application.identifier = "a.b.c";
            new GameObject("Rate").AddComponent<Rate>().OpenAppOnGooglePlay();
            var url = new Uri(Application.openedUrls.Last());
            Assert.Equal(("https", "/store/apps/details", "?id=a.b.c"), (url.Scheme, url.AbsolutePath, url.Query));
        }
        finally
        {
            Application.identifier = previous;
        }
    }
}
