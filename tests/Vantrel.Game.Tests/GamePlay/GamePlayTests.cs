/*
 * Plays levels laid out in code on an AvatarCourse and checks what GamePlay does with them:
 * start-up, pausing, progress, death with and without auto-retry, and record keeping. Each test
 * calls Level to build the scene, then moves time on by running frames and reads the screens,
 * labels and static game state. Settings and extra blocks are put in place before that call, so
 * the level starts with them. Dispose puts the time scale back, because pausing and the game over
 * screen set it to 0.
 */
using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.LevelPlay;

/// <summary>A level built the way the level scenes build it, played headless.</summary>
public sealed class GamePlayTests : IDisposable
{
    private readonly AvatarCourse c = new();

    public void Dispose()
    {
        Time.timeScale = 1f;
        c.Dispose();
    }

    /// <summary>
    /// The floor and roof run from 20 blocks before zero to 40 past the end, so the avatar has
    /// ground under it on the whole course. The three frames let start-up finish before a test
    /// looks at anything.
    /// </summary>
    private Vantrel.GamePlay Level(float end = 200f, Level level = Vantrel.Level.level_3)
    {
        c.course.Ground(-20, end + 40f).Ceiling(-20, end + 40f, 7f);
        Vantrel.GamePlay play = LevelPlayScene.Build(c.course, level, end, 7f);
        c.Run(3);
        return play;
    }

    [Fact]
    public void StartUpHidesTheScreensShowsTheLevelNumberAndLoadsTheLevel()
    {
        Vantrel.GamePlay play = Level();
        Assert.False(play.plause!.activeSelf);
        Assert.False(play.gameOver!.activeSelf);
        Assert.False(play.showWin!.activeSelf);
        Assert.True(GameController.levelLoaded);
        Assert.Equal("Level 3", play.textGamePlay!.text);
        c.RunSeconds(1.6f);
        Assert.Equal("", play.textGamePlay.text);
    }

    [Fact]
    public void EscapePausesAndTheNextEscapeResumes()
    {
        Vantrel.GamePlay play = Level();
        c.RunSeconds(1.8f);
        int f = c.Now;
        // A key scripted for c.Now is seen by the next frame run, so a single Run(1) is enough for
        // the pause to show.
        c.host.script.Tap(f, KeyCode.Escape);
        c.Run(1);
        Assert.True(play.plause!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // Exact equality is meant: at time scale 0 thirty more frames must not move the avatar at
        // all.
        float x = GameManager.Instance.playerCtrl!.transform.position.x;
        c.Run(30);
        Assert.Equal(x, GameManager.Instance.playerCtrl!.transform.position.x);

        c.host.script.Tap(c.Now, KeyCode.Escape);
        c.Run(1);
        Assert.False(play.plause.activeSelf);
        // Resuming returns to the speed chosen in the settings, which need not be 1.
        Assert.Equal(GameManager.Instance.settings.speed, Time.timeScale);
        c.Run(10);
        Assert.True(GameManager.Instance.playerCtrl!.transform.position.x > x);
    }

    [Fact]
    public void ProgressLabelFollowsTheRun()
    {
        Vantrel.GamePlay play = Level();
        c.RunSeconds(2f);
        Assert.InRange(play.dis, 1f, 99f);
        Assert.Equal(play.dis.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", play.text!.text);
        Assert.Equal(play.dis, play.slider!.value);
    }

    [Fact]
    public void DeathWithAutoRetryCountsDownAndRestarts()
    {
        GameManager.Instance.settings.autoRetry = true;
        c.course.Block(12f, 0f, 1f, 3f);
        Vantrel.GamePlay play = Level();
        AvatarRig rig = new(GameManager.Instance.playerCtrl!.gameObject);
        c.RunUntilDead(rig);
        var shown = new List<string>();
        bool went = false;
        // The event ends the wait below, so the number of frames the countdown takes isn't fixed
        // here, only capped at 600.
        EventConfig.LateDestroyPlayer += _ => went = true;
        c.RunUntil(() =>
        {
            string t = play.textGamePlay!.text;
            // A text stands for many frames, so it is noted only when it differs from the last one
            // noted: \"2\", \"2\", \"\", \"1\" gives 2 and 1. Noting comes before the return, so
            // the text of the final frame is not lost.
            if (t.Length > 0 && (shown.Count == 0 || shown[^1] != t)) shown.Add(t);
            return went;
        }, 600);
        // The level title can still be on the label when the avatar dies this early. Remove does
        // nothing if it was not seen.
        shown.Remove("Level 3");
        Assert.Equal(new[] { "2", "1", "Go!" }, shown);
        Assert.False(play.gameOver!.activeSelf);
        Assert.True(GameController.levelLoaded);
        c.RunSeconds(0.6f);
        Assert.Equal("", play.textGamePlay!.text);
        Assert.True(rig.root.transform.position.x < 12f, "the avatar is back at the start");
    }

    [Fact]
    public void DeathWithoutAutoRetryShowsGameOverWithTimeStoppedUntilAButton()
    {
        GameManager.Instance.settings.autoRetry = false;
        c.course.Block(12f, 0f, 1f, 3f);
        Vantrel.GamePlay play = Level();
        AvatarRig rig = new(GameManager.Instance.playerCtrl!.gameObject);
        c.RunUntilDead(rig);
        c.RunUntil(() => play.gameOver!.activeSelf, 300);
        // Frames still run while game time stands still, so this shows that the stop lasts.
        c.Run(5);
        Assert.Equal(0f, Time.timeScale);
        var screen = play.gameOver!.GetComponent<Vantrel.GameOver>()!;
        Assert.Equal(GameManager.Instance.gameLevelsManager.timeRemaining.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%",
            screen.timetext!.text);
        // The click handler is invoked directly, without pointer input; what matters is that
        // leaving the screen starts time again.
        screen.exitButton!.onClick.Invoke();
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    // stored %, stored stars, this attempt's %, stars -> stored after
    [InlineData(50f, 1, 80f, 2, 80f, 2)]
    [InlineData(50f, 3, 80f, 1, 80f, 3)]   // better percentage, fewer stars: the stars stay
    [InlineData(90f, 1, 80f, 3, 90f, 3)]   // more stars on a worse attempt still count
    [InlineData(90f, 2, 80f, 1, 90f, 2)]
    public void TheBestIsRaisedOnlyWhereTheAttemptIsBetter(float oldPct, int oldStars, float pct, int stars, float wantPct, int wantStars)
    {
        // The stored best is written over after start-up, so each row starts from known numbers.
        Vantrel.GamePlay play = Level();
        GameManager gm = GameManager.Instance;
        LevelScoreData record = gm.dataConfig.levelsScoreData[(int)play.level];
        record.hightscore = oldPct;
        record.hightstar = oldStars;
        play.dis = pct;
        play.EventConfig_Star(stars);
        play.SaveHightScore();
        EventConfig.numberstar(stars);
        // The attempt's own percentage is kept even when it loses to the record: 80 here while 90
        // stays stored.
        Assert.Equal(pct, gm.gameLevelsManager.timeRemaining);
        LevelScoreData saved = DataConfig.Load().levelsScoreData[(int)play.level];
        Assert.Equal((wantPct, wantStars), (record.hightscore, record.hightstar));
        // The record is also read back through DataConfig.Load, to show it was saved and not just
        // changed in memory. The last row raises nothing, so only the record in memory is compared
        // there.
        if (wantPct != oldPct || wantStars != oldStars) Assert.Equal((wantPct, wantStars), (saved.hightscore, saved.hightstar));
    }

    [Fact]
    public void StarsStopAtThree()
    {
        Vantrel.GamePlay play = Level();
        // Four single stars go one past the limit, so the count has to hold at 3.
        for (int i = 0; i < 4; i++) play.EventConfig_Star(1);
        Assert.Equal(3, play.currentstarnumber);
    }
}
