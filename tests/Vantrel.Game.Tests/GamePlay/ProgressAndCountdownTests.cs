using System;
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Xunit;

namespace Vantrel.Game.Tests.LevelPlay;

/// <summary>The two numbers of level play the player reads: the progress percentage and the countdown.</summary>
public sealed class ProgressAndCountdownTests
{
    [Theory]
    [InlineData(200f, 200f, 2f)]     // where the run began: (196 × 100 / 200) left of 100
    [InlineData(104f, 200f, 50f)]
    [InlineData(4f, 200f, 100f)]     // 4 short of the end
    [InlineData(-10f, 200f, 100f)]   // beyond it
    [InlineData(119f, 200f, 42f)]    // 57.5 left rounds to the even 58
    [InlineData(89f, 200f, 58f)]     // 42.5 left rounds to 42
    [InlineData(300f, 200f, 0f)]     // behind the start (a teleport back) still reads 0
    public void ProgressRunsToHundredFourShortOfTheEnd(float d, float begin, float shown) =>
        Assert.Equal(shown, Vantrel.GamePlay.Percent(d, begin));

    [Fact]
    public void A_level_200_long_shows_2_percent_on_its_first_frame()
    {
        using var run = new LevelRun("", "level 1\nlength 200\nceiling 7\ntheme 1\n");
        Assert.Equal("2%", run.play.text!.text);
        Assert.Equal(2f, run.play.dis);
    }

    //  start t0        round(t0)+1.5 = "Go!"
    //  |── "2" ──|── "1" ──|
    // Both ends are whole seconds of game time, so the wait is 1 to 2 s, not a fixed 2 s.
    [Theory]
    [InlineData(10.0f, 10.2f, 2)]
    [InlineData(10.0f, 10.6f, 1)]
    [InlineData(10.0f, 11.49f, 1)]
    [InlineData(10.0f, 11.5f, 0)]    // 11.5 rounds to the even 12
    [InlineData(10.6f, 11.5f, 1)]    // started at 11: ends at 12.5
    [InlineData(10.6f, 12.5f, 1)]    // 12.5 itself rounds to 12
    [InlineData(10.6f, 12.51f, 0)]
    [InlineData(10.5f, 11.5f, 0)]    // 10.5 rounds to 10: a countdown of one second
    public void The_countdown_counts_whole_seconds_of_game_time(float start, float now, int remaining) =>
        Assert.Equal(remaining, Vantrel.GamePlay.Remaining(Vantrel.GamePlay.WholeSeconds(start), now, 2));

    [Fact]
    public void After_a_death_go_comes_at_the_whole_second_nearest_the_countdowns_start_plus_one_and_a_half()
    {
        using var run = new LevelRun("block 20 0 w=1 h=7\n");
        run.RunUntilDead();
        float started = -1f;
        EventConfig.ResetPlayer += _ => started = Time.time;
        run.RunUntilGo();
        float go = Time.time;
        Assert.True(started > 0f, "the countdown started");
        Assert.InRange(go - started, 0.99f, 2.01f);
        float due = MathF.Round(started, MidpointRounding.ToEven) + 1.5f;
        Assert.InRange(go, due - 0.001f, due + AvatarCourse.Step + 0.001f);
    }
}
