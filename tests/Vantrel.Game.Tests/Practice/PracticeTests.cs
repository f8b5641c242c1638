/*
 * Plays short levels in practice and checks what a death restores and what it must not record.
 * Most tests build a LevelRun, drop checkpoints with DropAt, die on the wall, and compare the run
 * after the countdown with what was read at the drop. Look takes that reading as a record, so one
 * equality covers the whole visible state, while the music clock is compared separately within a
 * tolerance. The last test goes through the real scenes instead, from the level card to the pause
 * screen and back.
 */
using System;
using Utilities;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;
using Vantrel.Game.Tests.Support;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.Practice;

/// <summary>Practice, entered from the level card, played through the level loader: the player's own checkpoints and what a death there leaves alone.</summary>
public sealed class PracticeTests
{
    // What the case puts at x 10, the checkpoint dropped at x 20, a wall that kills at x 40.
    private const string Wall = "block 40 0 w=1 h=7\n";

    /// <summary>What a player can see of the run, read the same way at the drop and after the comeback.</summary>
    private readonly record struct Seen(float x, float avatarY, int form, int speed, bool upsideDown, bool mini, float yaw, float cameraY, bool dual,
        Color backdrop);

    /// <summary>
    /// The camera's yaw is rounded to whole degrees and its height to two decimals, so tiny float
    /// differences do not break record equality; x and the avatar's height are compared exactly.
    /// </summary>
    private static Seen Look(LevelRun run)
    {
        GameManager gm = GameManager.Instance;
        PlayerController ctrl = gm.playerCtrl!;
        Player main = ctrl.controlplayer!.GetComponentInChildren<Player>(true)!;
        return new Seen(run.x, main.transform.position.y, run.ActiveForm(), gm.playerRun!.countSpeed, main.islandG, main.miniSize,
            MathF.Round(gm.cameraFollow!.transform.eulerAngles.y), MathF.Round(gm.cameraFollow.transform.position.y, 2),
            ctrl.controlplayerclone!.activeSelf, Vantrel.Engine.Rendering.Camera.main!.backgroundColor);
    }

    /// <summary>
    /// The tap is scripted for the current frame and one frame is run to deliver it. The drop
    /// happens at the first position at or past x, so callers read run.x afterwards instead of
    /// assuming x.
    /// </summary>
    private static void DropAt(LevelRun run, float x, KeyCode key = PracticeMode.DropKey)
    {
        run.c.RunUntil(() => run.x >= x, 900);
        run.c.host.script.Tap(run.c.Now, key);
        run.c.Run(1);
    }

    /// <summary>
    /// Each row makes one change at x 10, after the start reading and before the drop at 20, so the
    /// comeback must restore a state that differs from a fresh start.
    /// </summary>
    [Theory]
    [InlineData("form", "form 10 0 form=ship\n")]
    [InlineData("speed", "speed 10 0 speed=double\n")]
    [InlineData("gravity", "gravity 10 0 up=yes\n")]
    [InlineData("size", "size 10 0 mini=yes\n")]
    [InlineData("mirror", "mirror 10 0 mirror=yes\n")]
    [InlineData("dual", "dual 10 0 entry=yes\n")]
    [InlineData("backdrop", "colour 10 0 number=4\n")]
    public void A_death_comes_back_at_the_checkpoint_with_the_run_exactly_as_it_was_there(string kind, string change)
    {
        using var run = new LevelRun(change + Wall, practice: true);
        Assert.True(run.play.practice);
        Seen start = Look(run);
        DropAt(run, 20f);
        Seen atDrop = Look(run);
        // Guards against a change that never took effect. Only the field of this case is compared,
        // because x alone would make the whole records differ.
        Assert.NotEqual(Changed(kind, start), Changed(kind, atDrop));
        float musicAtDrop = AudioManager.audioSource!.time;
        Assert.Single(run.play.practiceMode!.dropped);

        run.RunUntilDead();
        // The death has to come from the wall at 40, not from something earlier on the course.
        Assert.True(run.x > 35f);
        CountdownStarts(run);
        // During the countdown the backdrop is left out by giving both sides the current one;
        // everything else must already match. The backdrop is included in the comparison after the
        // countdown.
        Assert.Equal(atDrop with { backdrop = Look(run).backdrop }, Look(run) with { backdrop = Look(run).backdrop });
        run.RunUntilGo();

        Assert.Equal(atDrop, Look(run));
        MusicNear(musicAtDrop);
        run.c.Run(20);
        Assert.False(run.rig.run.gameover, kind);
        // The run has moved on from the checkpoint near 20 and has not yet reached the wall.
        Assert.InRange(run.x, 20.5f, 38f);
    }

    /// <summary>
    /// Returns object so that one assertion can compare enum-like numbers, flags, angles and
    /// colours; the default arm serves the "backdrop" case.
    /// </summary>
    private static object Changed(string kind, Seen s) => kind switch
    {
        "form" => s.form,
        "speed" => s.speed,
        "gravity" => s.upsideDown,
        "size" => s.mini,
        "mirror" => s.yaw,
        "dual" => s.dual,
        _ => s.backdrop,
    };

    [Fact]
    public void Practice_always_comes_back_even_with_auto_retry_off()
    {
        using var run = new LevelRun(Wall, before: gm => gm.settings.autoRetry = false, practice: true);
        DropAt(run, 25f);
        float at = run.x;
        run.DieAndComeBack();
        Assert.False(run.play.gameOver!.activeSelf);
        // An exact match with the position at the drop: the avatar came back to the checkpoint,
        // not to the start.
        Assert.Equal(at, run.x);
    }

    [Fact]
    public void The_music_goes_on_from_the_checkpoints_time()
    {
        using var run = new LevelRun(Wall, practice: true);
        DropAt(run, 25f);
        float atDrop = AudioManager.audioSource!.time;
        // A clock standing at zero would match itself later and prove nothing; past one second, a
        // restart from the beginning falls outside the tolerance of 1.5 frames.
        Assert.True(atDrop > 1f, "the level's music plays in the test");
        run.DieAndComeBack();
        MusicNear(atDrop);
    }

    /// <summary>Read a frame apart: the drop reads the clock before that frame's audio step.</summary>
    private static void MusicNear(float expected) =>
        Assert.InRange(AudioManager.audioSource!.time, expected - 1.5f / 60f, expected + 1.5f / 60f);

    /// <summary>The avatar has been put back and the countdown to the next attempt runs.</summary>
    private static void CountdownStarts(LevelRun run) => run.c.RunUntil(() => run.play.resetplayer, 300);

    [Fact]
    public void Removing_the_last_checkpoint_sends_the_next_death_to_the_one_before_or_to_the_start()
    {
        using var run = new LevelRun(Wall, practice: true);
        PracticeMode practice = run.play.practiceMode!;
        DropAt(run, 10f);
        float first = run.x;
        // Dropped with the gamepad button, so both bindings are exercised. The checkpoints are now
        // near 10 and 25, and removal takes the later one.
        DropAt(run, 25f, KeyCode.GamepadWest);
        Assert.Equal(2, practice.dropped.Count);
        run.c.host.script.Tap(run.c.Now, PracticeMode.RemoveKey);
        run.c.Run(1);
        Assert.Single(practice.dropped);

        run.DieAndComeBack();
        Assert.Equal(first, run.x);
        // The on-screen button removes the remaining checkpoint, which leaves the start position
        // as the place to come back to.
        practice.removeButton!.onClick.Invoke();
        Assert.Empty(practice.dropped);
        run.DieAndComeBack();
        Assert.Equal(GameManager.Instance.playerCtrl!.startPosition.x, run.x);
    }

    [Fact]
    public void Checkpoints_are_dropped_only_in_a_live_run()
    {
        using var run = new LevelRun(Wall, practice: true);
        PracticeMode practice = run.play.practiceMode!;
        run.RunUntilDead();
        // Drop is called directly, so the refusal comes from the method itself and not from
        // ignored input. It is tried while dead and again with time stopped.
        practice.Drop();
        Assert.Empty(practice.dropped);
        run.RunUntilGo();
        run.c.Run(5);
        Time.timeScale = 0f;
        practice.Drop();
        Assert.Empty(practice.dropped);
        Time.timeScale = 1f;
        // The same run accepts a drop once time moves again, which shows that the refusals came
        // from the state of the run.
        practice.dropButton!.onClick.Invoke();
        Assert.Single(practice.dropped);
    }

    //  practice | best and stars, last result, attempts | ad occasions counted
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_practice_death_never_writes_the_normal_records_nor_counts_toward_an_ad(bool practice)
    {
        // The star stands before the wall, so a normal attempt has one to record and a practice
        // attempt has one to leave out.
        using var run = new LevelRun("star 15 1\n" + Wall, practice: practice);
        var ads = new GameObject("Ads").AddComponent<AdmobManager>();
        run.c.Run(1);
        run.RunUntilDead();
        CountdownStarts(run);
        Assert.Equal(practice, run.play.messageText!.text.StartsWith("New practice best: ", StringComparison.Ordinal));
        run.RunUntilGo();

        Assert.Equal(practice ? 0 : 1, ads.countShowAd);
        LevelScoreData best = GameManager.Instance.dataConfig.levelsScoreData[0];
        // The saved keys exist only after the normal death; practice must not even create them.
        Assert.Equal(!practice, PlayerPrefs.HasKey("SAVE_DATA_CONFIG"));
        Assert.Equal(!practice, PlayerPrefs.HasKey("SAVE_MANAGER_KEY"));
        Assert.Equal(practice ? 0f : MathF.Truncate(run.play.gameOver is null ? 0f : GameManager.Instance.gameLevelsManager.timeRemaining), best.hightscore);
        Assert.Equal(practice ? 0 : 1, best.hightstar);
        LevelStat stat = GameManager.Instance.levelStats.levels[0];
        // A normal run counts two attempts: the one that died and the one begun by the comeback.
        Assert.Equal(practice ? 0 : 2, stat.attempts);
        Assert.Equal(practice, stat.practiceBest > 0f);
    }

    [Fact]
    public void The_level_card_and_the_pause_screen_lead_into_practice_and_leaving_it_starts_a_normal_attempt()
    {
        using var game = new Model.FreshGame();
        // The build list has to be set before scenes are opened, because the card and the pause
        // screen load levels through it.
        Vantrel.Engine.Scenes.SceneManager.SetBuildList(Vantrel.Scenes.GameScenes.BuildList());
        game.OpenScene<LevelController>("ChangeLevel");
        LevelButtonControl card = Array.Find(Object.FindObjectsOfType<LevelButtonControl>(), b => b.level == 1)!;
        card.practiceButton!.onClick.Invoke();
        game.host.RunFrames(4);
        GamePlay play = Object.FindObjectOfType<GamePlay>()!;
        Assert.Equal("Level1", Vantrel.Engine.Scenes.SceneManager.GetActiveScene().name);
        Assert.True(play.practice);
        Assert.True(play.practiceMode!.hud!.activeSelf);

        // Opens the pause screen and gives it two frames before its buttons are used.
        Plause Pause(GamePlay p)
        {
            p.OnPlause();
            game.host.RunFrames(2);
            return p.plause!.GetComponent<Plause>()!;
        }

        // Out of practice: the level again from the start, as a normal attempt.
        Pause(play).practiceButton!.onClick.Invoke();
        game.host.RunFrames(8);
        GamePlay normal = Object.FindObjectOfType<GamePlay>()!;
        // Leaving practice loads the level anew, so there is another GamePlay; the attempt count
        // of 1 below shows that the practice run was not counted.
        Assert.NotSame(play, normal);
        Assert.False(normal.practice);
        Assert.False(normal.practiceMode!.hud!.activeSelf);
        Assert.Equal(1, GameManager.Instance.levelStats.levels[0].attempts);

        // Into practice from the pause screen: the run goes on where it is.
        game.host.RunFrames(60);
        // Read before pausing: a later x beyond it shows that the run resumed from its place and
        // did not restart.
        float x = GameManager.Instance.playerCtrl!.transform.position.x;
        Pause(normal).practiceButton!.onClick.Invoke();
        Assert.True(normal.practice);
        Assert.False(normal.plause!.activeSelf);
        game.host.RunFrames(5);
        Assert.True(GameManager.Instance.playerCtrl!.transform.position.x > x);
    }
}
