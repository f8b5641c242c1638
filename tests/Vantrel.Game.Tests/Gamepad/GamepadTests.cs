/*
 * Drives the game with scripted gamepad keys and checks that they do what the keyboard or a click
 * would do. The level tests use a LevelRun on a flat course, where the south button jumps and
 * start and east work the pause screen. The menu test boots a FreshGame and walks from the main
 * menu to level 2, checking focus and the active scene after the pushes. Each key is scripted for
 * a coming frame, and frames must then be run before its effect can be read.
 */
using System;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Model;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.Gamepad;

/// <summary>A gamepad, scripted through the input layer: the one button and pause in a level, focus and confirm in the menus.</summary>
public sealed class GamepadTests
{
    /// <summary>
    /// No extra pieces are laid on the course, so nothing but the key changes the avatar's height.
    /// </summary>
    private const string Flat = "";

    /// <summary>
    /// Returns how far the avatar rises above its resting height. The key is held for a few frames,
    /// and the highest point is taken over the next 60, so the result doesn't depend on when the
    /// jump peaks.
    /// </summary>
    private static float Apex(LevelRun run, KeyCode key)
    {
        run.c.RunSeconds(1.8f);
        float ground = run.rig.player.transform.position.y;
        run.c.host.script.Hold(run.c.Now, run.c.Now + 2, key);
        float top = ground;
        for (int i = 0; i < 60; i++)
        {
            run.c.Run(1);
            top = MathF.Max(top, run.rig.player.transform.position.y);
        }
        return top - ground;
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.UpArrow)]
    [InlineData(KeyCode.GamepadSouth)]
    public void The_south_button_jumps_as_the_keyboard_does(KeyCode key)
    {
        float spaceApex;
        // The space bar's jump is measured afresh as the reference, so the test holds no fixed
        // height and goes on working when the jump is retuned.
        using (var reference = new LevelRun(Flat)) spaceApex = Apex(reference, KeyCode.Space);
        // The first run's static game state is dropped here, so the second starts clean and its
        // click count of 1 is its own single press.
        FreshGame.Forget();
        using var run = new LevelRun(Flat);
        float apex = Apex(run, key);
        Assert.True(apex > 1f, $"{key} jumped {apex:0.00}");
        Assert.Equal(spaceApex, apex, 3);
        Assert.Equal(1, GameManager.Instance.gameLevelsManager.countClick);
    }

    [Fact]
    public void Start_pauses_east_resumes_and_south_on_the_pause_screen_resumes_without_a_jump()
    {
        using var run = new LevelRun(Flat);
        ScriptedInput pad = run.c.host.script;
        GameObject pause = run.play.plause!;
        run.c.RunSeconds(1.8f);

        pad.Tap(run.c.Now, KeyCode.GamepadStart);
        run.c.Run(2);
        Assert.True(pause.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        pad.Tap(run.c.Now, KeyCode.GamepadEast);
        run.c.Run(2);
        Assert.False(pause.activeSelf);
        Assert.Equal(GameManager.Instance.settings.speed, Time.timeScale);

        pad.Tap(run.c.Now, KeyCode.GamepadStart);
        run.c.Run(2);
        pad.Tap(run.c.Now, KeyCode.GamepadDPadDown);   // the first push lands on RESUME
        run.c.Run(2);
        Assert.True(pause.GetComponent<Plause>()!.playButton!.isSelected);
        float y = run.rig.player.transform.position.y;
        // South both confirms the button and jumps in play. It is held well past the frame that
        // closes the pause screen, so a press that leaked into the level would show as a change of
        // height or a counted click.
        pad.Hold(run.c.Now, run.c.Now + 10, KeyCode.GamepadSouth);
        run.c.Run(2);
        Assert.False(pause.activeSelf);
        run.c.Run(20);
        Assert.Equal(y, run.rig.player.transform.position.y, 3);
        Assert.Equal(0, GameManager.Instance.gameLevelsManager.countClick);
    }

    [Fact]
    public void The_menus_go_from_the_main_menu_to_a_level_on_the_pad_alone()
    {
        using var game = new FreshGame();
        // The menus load scenes by name, so the build list has to be set before Boot runs.
        SceneManager.SetBuildList(GameScenes.BuildList());
        ScriptedInput pad = game.host.script;
        // Answered on an earlier run: no consent dialog, no banner.
        Vantrel.Engine.Platform.PlayerPrefs.SetString(Vantrel.Platform.LocalConsent.AnswerKey, Vantrel.Platform.LocalConsent.Denied);
        game.host.LoadScene("Boot");
        game.host.RunFrames(4);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        // A key has to be scripted for a frame that hasn't run yet, and the next one is the
        // current number plus one.
        int Now() => game.host.frame + 1;
        // One tap and two frames, so the press and what follows from it are over before the next
        // check.
        void Push(KeyCode key)
        {
            pad.Tap(Now(), key);
            game.host.RunFrames(2);
        }

        // Settings: open, the focus leaves the button behind the panel and the pad lands on APPLY, east closes.
        var menu = Object.FindObjectOfType<global::Vantrel.MainMenu>()!;
        // The focus is set in code here; from then on the menu is worked by the pad.
        menu.settingButton!.Select();
        Push(KeyCode.GamepadSouth);
        Assert.True(menu.setingObject!.activeSelf);
        Push(KeyCode.GamepadDPadUp);
        Assert.True(menu.applyButton!.isSelected);
        Push(KeyCode.GamepadEast);
        Assert.False(menu.setingObject.activeSelf);

        // The first push focuses PLAY; south opens the level select.
        Push(KeyCode.GamepadDPadDown);
        Assert.True(menu.changeLevelButton!.isSelected);
        Push(KeyCode.GamepadSouth);
        // Opening a scene takes more frames than moving the focus, so two are added to those in
        // Push.
        game.host.RunFrames(2);
        Assert.Equal("ChangeLevel", SceneManager.GetActiveScene().name);

        // The right shoulder pages; the first push lands on the card's PLAY, the stick walks over
        // PRACTICE to the arrow and back; south starts level 2.
        var select = Object.FindObjectOfType<LevelController>()!;
        Push(KeyCode.GamepadRightShoulder);
        Assert.Equal(2, select.currentLevel);
        Push(KeyCode.GamepadStickDown);
        // The card is picked by its level number, and Single insists that there is exactly one for
        // level 2.
        LevelButtonControl card = Object.FindObjectsOfType<LevelButtonControl>().Single(b => b.level == 2);
        Assert.True(card.levelButton!.isSelected);
        Push(KeyCode.GamepadStickRight);
        Assert.True(card.practiceButton!.isSelected);
        Push(KeyCode.GamepadStickRight);
        Assert.True(select.nextLevel!.isSelected);
        // Two pushes lead back from the arrow: the first to PRACTICE, the second to PLAY.
        Push(KeyCode.GamepadStickLeft);
        Push(KeyCode.GamepadStickLeft);
        Assert.True(card.levelButton.isSelected);
        Push(KeyCode.GamepadSouth);
        game.host.RunFrames(3);
        Assert.Equal("Level2", SceneManager.GetActiveScene().name);
    }
}
