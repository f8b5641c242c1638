/*
 * Checks the settings panel of the main menu: how the speed slider snaps, when a change is stored
 * and what the apply button does. The panel tests open the menu through one helper, act on the
 * controls, then look at PlayerPrefs or reload the records after a simulated restart.
 */
using System;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Model;
using Vantrel.Scenes;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.MainMenu;

public sealed class SettingTests : IDisposable
{
    private readonly FreshGame game = new();

    public SettingTests() => SceneManager.SetBuildList(GameScenes.BuildList());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The panel must start hidden, so that OnSetting is what shows it. The frames on either side
    /// let the scene and then the panel start before a test reads the controls.
    /// </summary>
    private global::Vantrel.MainMenu OpenMenuWithPanel()
    {
        game.host.LoadScene("MainMenu");
        game.host.RunFrames(2);
        var menu = Object.FindObjectsOfType<global::Vantrel.MainMenu>(true).Single();
        Assert.False(menu.setingObject!.activeSelf);
        menu.OnSetting();
        game.host.RunFrames(2);
        return menu;
    }

    private static Setting Panel(global::Vantrel.MainMenu menu) => menu.setingObject!.GetComponent<Setting>()!;

    /// <summary>
    /// Five stops have four gaps. From 0.7 to 1.3 a gap is 0.15, so 0.71 is 0.07 steps and falls
    /// back to 0.7, while 1.29 is 3.93 steps and goes up to 1.3.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 1.3f, 0.97f, 1.0f)]    // 45 % of the travel: 1.8 steps round to 2
    [InlineData(0.7f, 1.3f, 0.71f, 0.7f)]
    [InlineData(0.7f, 1.3f, 1.29f, 1.3f)]
    [InlineData(0f, 1f, 0.625f, 0.5f)]       // exactly 2.5 steps: the even neighbour
    [InlineData(0f, 1f, 0.875f, 1f)]         // exactly 3.5 steps: the even neighbour
    public void The_speed_snaps_to_five_steps_of_the_travel(float min, float max, float value, float expected) =>
        Assert.Equal(expected, Setting.Snap(value, min, max), 4);

    [Fact]
    public void A_first_run_shows_the_defaults_and_opening_saves_nothing()
    {
        var menu = OpenMenuWithPanel();
        Setting s = Panel(menu);
        Assert.Equal(1f, s.VolumeSlider!.value);
        Assert.Equal(1f, s.speedSlider!.value, 4);
        Assert.True(s.toggle!.isOn);
        // Filling the controls on opening must not count as a change by the player.
        Assert.False(PlayerPrefs.HasKey("SAVE_SETTING_KEY"));
    }

    [Fact]
    public void Every_control_saves_at_once_and_the_panel_shows_it_after_a_restart()
    {
        var menu = OpenMenuWithPanel();
        Setting s = Panel(menu);
        s.VolumeSlider!.value = 0.25f;
        s.speedSlider!.value = MainMenuScene.MinSpeed + 0.44f;   // snaps to the fourth step
        s.toggle!.isOn = false;
        game.host.RunFrame();

        // Restart drops the store held in memory, so the values below must have reached the file
        // without the apply button being pressed.
        FreshGame.Restart();
        GameSettings stored = GameSettings.Load();
        Assert.Equal(0.25f, stored.volume);
        // With gaps of 0.15, 0.44 is 2.93 steps and rounds to 3, which is 0.45 above the minimum.
        Assert.Equal(MainMenuScene.MinSpeed + 0.45f, stored.speed, 4);
        Assert.False(stored.autoRetry);

        var reopened = OpenMenuWithPanel();
        Setting again = Panel(reopened);
        Assert.Equal(0.25f, again.VolumeSlider!.value);
        Assert.Equal(MainMenuScene.MinSpeed + 0.45f, again.speedSlider!.value, 4);
        Assert.False(again.toggle!.isOn);
    }

    [Fact]
    public void Apply_writes_the_record_even_unchanged_and_hides_the_panel()
    {
        var menu = OpenMenuWithPanel();
        menu.applyButton!.onClick.Invoke();
        Assert.False(menu.setingObject!.activeSelf);
        // No control was touched, so the key can only come from the apply click.
        Assert.True(PlayerPrefs.HasKey("SAVE_SETTING_KEY"));
    }
}
