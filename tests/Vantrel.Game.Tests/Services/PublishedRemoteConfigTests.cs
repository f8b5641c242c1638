/*
 * Checks that a LocalRemoteConfig created without a path answers with the values published with
 * the game until the player's data folder holds a file, which then takes over.
 */
using System.IO;
using Vantrel.Engine.Hosting;
using Vantrel.Platform;
using Xunit;

namespace Vantrel.Game.Tests.Services;

public sealed class PublishedRemoteConfigTests
{
    [Fact]
    public void Without_a_file_of_the_players_own_the_values_published_with_the_game_answer()
    {
        using var data = new TempDataDir();
        _ = new HeadlessHost();
        PlatformQueue.Clear();
        var remote = new LocalRemoteConfig();
        bool? fetched = null;
        remote.Fetch(System.TimeSpan.Zero, ok => fetched = ok);
        remote.Activate(_ => { });
        PlatformQueue.RunPending();
        Assert.True(fetched);
        Assert.Equal("SmartBanner", remote.GetString(FireBaseManager.BannerTypeKeyName));

        // The player's own file wins over the published one.
        File.WriteAllText(data.File(LocalRemoteConfig.FileName), "{\"banner_type_key\": \"Banner\"}");
        // The same instance reads its source again on each fetch, so the newly written file
        // replaces SmartBanner without a restart.
        remote.Fetch(System.TimeSpan.Zero, ok => fetched = ok);
        remote.Activate(_ => { });
        PlatformQueue.RunPending();
        Assert.Equal("Banner", remote.GetString(FireBaseManager.BannerTypeKeyName));
    }
}
