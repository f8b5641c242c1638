/*
 * Sends scripted key presses to real scenes and checks which control has focus, which dialog is
 * visible and which scene is active afterwards. Key schedules a tap and runs the frames that
 * deliver it, while Focused and Shown read the result from the live objects. The tests cover the
 * consent dialog, the menus, a running level, a full-screen ad and the time between a death and
 * the next attempt. Time scale, the platform queue and the ad on screen outlive a test, so Dispose
 * resets them before the game itself goes.
 */
using System;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Model;
using Vantrel.Platform;
using Vantrel.Scenes;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.Screens;

/// <summary>Dialogs keep the keyboard to themselves, and Escape does on each screen what a player expects.</summary>
public sealed class DialogAndEscapeTests : IDisposable
{
    private readonly FreshGame game = new();

    public DialogAndEscapeTests() => SceneManager.SetBuildList(GameScenes.BuildList());

    public void Dispose()
    {
        Time.timeScale = 1f;
        PlatformQueue.Clear();
        HouseFullScreenAd.ForgetScreen();
        game.Dispose();
    }

    /// <summary>
    /// The tap is set for the coming frame, so at least one frame must run for it to arrive. The
    /// second default frame gives its effects time to show.
    /// </summary>
    private void Key(KeyCode key, int frames = 2)
    {
        game.host.script.Tap(game.host.frame + 1, key);
        game.host.RunFrames(frames);
    }

    /// <summary>
    /// SingleOrDefault throws when two controls are selected at once, so each use also checks that
    /// focus is in one place at most.
    /// </summary>
    private static Selectable? Focused() => Object.FindObjectsOfType<Selectable>().SingleOrDefault(s => s.isSelected);

    private static bool Shown(string name) => Object.FindObjectsOfType<RectTransform>().Any(r => r.gameObject.name == name && r.gameObject.activeInHierarchy);

    [Fact]
    public void The_consent_dialog_keeps_tab_and_enter_and_escape_declines_without_touching_the_menu()
    {
        game.OpenScene<Vantrel.MainMenu>("MainMenu");
        // The menu is given focus first, so that finding none once the dialog opens proves the
        // dialog took it away.
        Key(KeyCode.Tab);
        Assert.NotNull(Focused());

        var consent = new LocalConsent();
        // The callback reports success with null, so the variable starts as text to tell "called
        // without error" from "not called yet".
        string? done = "waiting";
        consent.LoadAndShowConsentFormIfRequired(e => done = e);
        game.host.RunFrame();
        Transform dialog = consent.canvas!.transform;
        Assert.Null(Focused());

        for (int i = 0; i < 5; i++)
        {
            Key(KeyCode.Tab, 1);
            Assert.True(Focused()!.transform.IsChildOf(dialog), $"focus left the dialog for {Focused()!.gameObject.name}");
        }

        Key(KeyCode.Escape);
        Assert.Null(done);
        Assert.Equal(LocalConsent.Denied, consent.answer);
        Assert.Null(consent.canvas);
        // Escape on the bare menu opens the quit question, so its absence shows that the dialog
        // used up the key press.
        Assert.False(Shown("QuitDialog"));
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
    }

    public static TheoryData<string, string, string> EscapeCases() => new()
    {
        // screen, what is open first, what Escape leads to
        { "MainMenu", "", "QuitDialog" },
        { "MainMenu", "settings", "MainMenu" },
        { "MainMenu", "quit", "MainMenu" },
        { "ChangeLevel", "", "MainMenu" },
        { "ChangePlayer", "", "MainMenu" },
    };

    [Theory]
    [MemberData(nameof(EscapeCases))]
    public void Escape_goes_back_one_step_on_every_screen(string scene, string open, string expected)
    {
        game.OpenScene<Behaviour>(scene);
        Vantrel.MainMenu? menu = Object.FindObjectOfType<Vantrel.MainMenu>();
        if (open == "settings") menu!.OnSetting();
        if (open == "quit") menu!.AskQuit();
        game.host.RunFrame();

        Key(KeyCode.Escape, 3);
        // QuitDialog is a panel over the menu and not a scene, so that case expects MainMenu to
        // stay active and the panel to be visible. In the other cases the expected text is the
        // scene name itself.
        Assert.Equal(expected == "QuitDialog" ? "MainMenu" : expected, SceneManager.GetActiveScene().name);
        Assert.Equal(expected == "QuitDialog", Shown("QuitDialog"));
        Assert.False(Shown("SettingPanel"));
        Assert.False(Application.quitRequested);
    }

    [Theory]
    [InlineData("question")]
    [InlineData("button")]
    public void Enter_on_the_quit_question_or_the_quit_button_leaves_the_game(string how)
    {
        game.OpenScene<Vantrel.MainMenu>("MainMenu");
        // Escape brings up the question, whose default answer Enter then takes; the other case
        // focuses the menu's own quit button. The check that follows shows that neither step quits
        // by itself.
        if (how == "question") Key(KeyCode.Escape);
        else Object.FindObjectsOfType<Button>().Single(b => b.gameObject.name == "QuitButton").Select();
        Assert.False(Application.quitRequested);
        Key(KeyCode.Return);
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void Enter_with_nothing_focused_takes_the_main_button_from_the_menu_into_a_level()
    {
        game.OpenScene<Vantrel.MainMenu>("MainMenu");
        Key(KeyCode.Return, 3);
        Assert.Equal("ChangeLevel", SceneManager.GetActiveScene().name);
        // The new scene gets two frames to come up before the second Enter, which has to act on
        // its main button.
        game.host.RunFrames(2);
        Key(KeyCode.Return, 3);
        Assert.Equal("Level1", SceneManager.GetActiveScene().name);
    }

    private GamePlay EnterLevel1()
    {
        Assert.True(GameScenes.Install("Level1"));
        // The frames let the level get going, because Escape is expected to pause only a running
        // attempt.
        game.host.RunFrames(90);
        Assert.Equal("Level1", SceneManager.GetActiveScene().name);
        return Object.FindObjectOfType<GamePlay>()!;
    }

    [Fact]
    public void Escape_pauses_a_running_attempt_and_resumes_it()
    {
        GamePlay play = EnterLevel1();
        Key(KeyCode.Escape);
        Assert.True(play.plause!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Key(KeyCode.Escape);
        Assert.False(play.plause.activeSelf);
        Assert.NotEqual(0f, Time.timeScale);
    }

    [Fact]
    public void Escape_under_an_ad_closes_the_ad_and_never_pauses()
    {
        GamePlay play = EnterLevel1();
        var ad = new HouseFullScreenAd(HouseAdKind.Interstitial, "test");
        bool closed = false;
        ad.closed += () => closed = true;
        ad.Show();
        game.host.RunFrame();

        Key(KeyCode.Tab);
        // Focus has to be inside the ad first, which shows that the keyboard belongs to it and not
        // to the level below.
        Assert.True(Focused()!.transform.IsChildOf(ad.canvas!.transform));
        Key(KeyCode.Escape);
        Assert.True(closed);
        Assert.Null(HouseFullScreenAd.current);
        Assert.False(play.plause!.activeSelf);
    }

    [Fact]
    public void From_a_death_to_the_next_attempt_escape_does_not_pause()
    {
        GamePlay play = EnterLevel1();
        PlayerRun run = GameManager.Instance.playerRun!;
        game.host.RunUntil(() => run.gameover, 60 * 20);

        // Just after the death, once the avatar is gone, and during the countdown.
        for (int i = 0; i < 4; i++)
        {
            Key(KeyCode.Escape, 30);
            Assert.False(play.plause!.activeSelf, $"paused {i * 30} frames after the death");
            Assert.False(play.btnPlause!.activeSelf);
        }
        // Once lateDestoy is set and two frames have passed, Escape pauses again, so the block
        // lasts no longer than the gap between attempts.
        game.host.RunUntil(() => run.lateDestoy, 60 * 10);
        game.host.RunFrames(2);
        Key(KeyCode.Escape);
        Assert.True(play.plause!.activeSelf);
    }
}
