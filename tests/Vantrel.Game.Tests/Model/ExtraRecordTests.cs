using System;
using Vantrel.Engine.Platform;
using Xunit;

namespace Vantrel.Game.Tests.Model;

/// <summary>The records kept beside the four: the effects volume and the play counts of each level.</summary>
public sealed class ExtraRecordTests : IDisposable
{
    private readonly FreshGame game = new();

    public void Dispose() => game.Dispose();

    //  stored stats text | level 1 (attempts, jumps, practice best) | level 20
    [Theory]
    [InlineData("""{"levels":[{"attempts":4,"jumps":9,"practiceBest":50}]}""", 4, 9, 50f)]     // short: the rest start at 0
    [InlineData("""{"levels":[{"attempts":-3,"jumps":2,"practiceBest":400}]}""", 0, 2, 100f)]  // held to what play can reach
    [InlineData("""{"levels":null}""", 0, 0, 0f)]
    [InlineData("""not json""", 0, 0, 0f)]
    public void Stored_play_counts_keep_what_can_be_used_for_all_twenty_levels(string text, int attempts, int jumps, float practice)
    {
        PlayerPrefs.SetString("SAVE_LEVEL_STATS_KEY", text);

        LevelStats stats = LevelStats.Load();

        Assert.Equal(20, stats.levels.Length);
        Assert.Equal((attempts, jumps, practice), (stats.levels[0].attempts, stats.levels[0].jumps, stats.levels[0].practiceBest));
        Assert.True(stats.levels[19] is { attempts: 0, jumps: 0, practiceBest: 0f });
        Assert.Null(stats.Of((Level)20));
    }

    [Fact]
    public void A_first_run_reads_full_effects_volume_and_writes_nothing_until_a_save()
    {
        Assert.Equal(1f, GameManager.Instance.sound.effectsVolume);
        Assert.Equal(20, GameManager.Instance.levelStats.levels.Length);
        Assert.False(PlayerPrefs.HasKey("SAVE_SOUND_KEY"));
        Assert.False(PlayerPrefs.HasKey("SAVE_LEVEL_STATS_KEY"));

        GameManager.Instance.sound.Save();
        Assert.Equal("""{"effectsVolume":1}""", PlayerPrefs.GetString("SAVE_SOUND_KEY"));
    }
}
