/*
 * Plays short levels through LevelRun and checks the messages and numbers that a player sees and
 * that are saved. Deaths come from a wall at x 30, wins from a level without obstacles. Stored
 * bests are set on the level's record before the run goes on, because the message depends on
 * comparing the run with that value.
 */
using System;
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Model;
using Vantrel.Game.Tests.Support;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.LevelPlay;

/// <summary>"Attempt N", the saved attempts and jumps of a level, and "New best: N %", played through the level loader.</summary>
public sealed class AttemptTests
{
    private const string WallAt30 = "block 30 0 w=1 h=7\n";

    [Fact]
    public void Each_attempt_is_announced_and_counted_and_the_count_and_jumps_survive_a_restart()
    {
        var seen = new System.Collections.Generic.List<string>();
        using (var run = new LevelRun(WallAt30))
        {
            seen.Add(run.play.messageText!.text);
            // One tap in this attempt and two in the next give the three jumps expected below.
            run.c.RunSeconds(1.8f);
            run.c.TapNow();
            run.DieAndComeBack();
            seen.Add(run.play.messageText.text);
            run.c.Run(5);
            run.c.TapNow();
            // The 40 frames let the avatar land, so that the second tap counts as a jump of its
            // own.
            run.c.Run(40);
            run.c.TapNow();
            run.DieAndComeBack();
            seen.Add(run.play.messageText.text);
            run.c.RunSeconds(GamePlay.MessageSeconds + 0.1f);
            seen.Add(run.play.messageText.text);

            // Restarting before the load means the counts are checked as saved, not as held by the
            // running game.
            FreshGame.Restart();
            LevelStat stored = LevelStats.Load().levels[0];
            Assert.Equal(3, stored.attempts);
            Assert.Equal(3, stored.jumps);
        }
        Assert.Equal(["Attempt 1", "Attempt 2", "Attempt 3", ""], seen);
    }

    [Fact]
    public void The_level_card_shows_the_saved_attempts_jumps_and_practice_best()
    {
        using var game = new FreshGame();
        Vantrel.Engine.Platform.PlayerPrefs.SetString("SAVE_LEVEL_STATS_KEY",
            """{"levels":[{"attempts":0},{"attempts":12,"jumps":345,"practiceBest":61}]}""");
        Vantrel.Engine.Scenes.SceneManager.SetBuildList(Vantrel.Scenes.GameScenes.BuildList());
        LevelController select = game.OpenScene<LevelController>("ChangeLevel");
        // Cards carry level numbers from 1 while the stored list starts at index 0, so Card(2)
        // shows the second stored entry.
        LevelButtonControl Card(int level) => Array.Find(Object.FindObjectsOfType<LevelButtonControl>(true), b => b.level == level)!;

        Assert.Equal("ATTEMPTS 0   \u00B7   JUMPS 0", Card(1).statsText!.text);
        select.NextLevel();
        game.host.RunFrames(2);
        Assert.Equal("ATTEMPTS 12   \u00B7   JUMPS 345   \u00B7   PRACTICE 61%", Card(2).statsText!.text);
    }

    //  stored best | line at the death
    [Theory]
    [InlineData(0f, true)]
    [InlineData(95f, false)]
    public void A_death_past_the_best_says_so(float storedBest, bool announced)
    {
        using var run = new LevelRun(WallAt30);
        LevelScoreData record = GameManager.Instance.dataConfig.levelsScoreData[0];
        record.hightscore = storedBest;
        run.RunUntilDead();
        // Stops at whichever comes first, the game over screen or the reset, so the message is
        // read before the next attempt replaces it.
        run.c.RunUntil(() => run.play.gameOver!.activeSelf || GameManager.Instance.playerCtrl!.resetPlayer, 120);

        int reached = (int)run.play.dis;
        // The range keeps both rows meaningful: the run must beat a best of 0 and stay below 95.
        Assert.InRange(reached, 1, 94);
        Assert.Equal(announced ? $"New best: {reached} %" : "", run.play.messageText!.text);
        Assert.Equal(announced ? reached : storedBest, record.hightscore);
    }

    /// <summary>
    /// A win reaches 100 %, so a stored 100 is equalled but not beaten and must not be announced.
    /// </summary>
    [Theory]
    [InlineData(40f, true)]
    [InlineData(100f, false)]
    public void The_win_screen_says_new_best_only_when_the_best_was_beaten(float storedBest, bool announced)
    {
        using var run = new LevelRun("", "level 1\nlength 40\nceiling 7\ntheme 1\n");
        GameManager.Instance.dataConfig.levelsScoreData[0].hightscore = storedBest;
        run.c.RunUntil(() => run.play.showWin!.activeSelf, 900);
        run.c.Run(2);

        ShowWin win = run.play.showWin!.GetComponent<ShowWin>()!;
        Assert.Equal(announced, win.newBestText!.gameObject.activeSelf);
        if (announced) Assert.Equal("New best: 100 %", win.newBestText.text);
    }
}
