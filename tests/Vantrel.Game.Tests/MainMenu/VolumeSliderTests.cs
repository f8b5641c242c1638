/*
 * Checks that the music and effects sliders act separately on one shared audio source and are
 * stored in separate records. Both tests run once for the settings panel and once for the pause
 * screen, with Open hiding the different routes to the two sliders. Values are read from the live
 * source first, and from the stored records after a restart.
 */
using System;
using System.Text.Json;
using Utilities;
using Vantrel.Engine.Core;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Model;
using Vantrel.Scenes;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.MainMenu;

/// <summary>The music and effects sliders of the settings panel and the pause screen, heard through the one audio source.</summary>
public sealed class VolumeSliderTests : IDisposable
{
    private readonly FreshGame game = new();

    public VolumeSliderTests() => SceneManager.SetBuildList(GameScenes.BuildList());

    public void Dispose()
    {
        // The time scale is static, so a value left by the pause screen would carry over into
        // later tests.
        Time.timeScale = 1f;
        game.Dispose();
    }

    /// <summary>The two sliders of <paramref name="where"/>, reached as a player would: the menu's settings button or the level's pause button.</summary>
    private (Slider music, Slider effects) Open(string where)
    {
        // Starts at Boot, not at the menu, because Boot makes the persistent audio managers that
        // the sliders act on.
        game.host.LoadScene("Boot");
        game.host.RunFrames(4);
        if (where == "settings")
        {
            var menu = Object.FindObjectOfType<global::Vantrel.MainMenu>()!;
            menu.settingButton!.onClick.Invoke();
            game.host.RunFrames(2);
            Setting s = menu.setingObject!.GetComponent<Setting>()!;
            return (s.VolumeSlider!, s.EffectsSlider!);
        }
        // Stops here if the level cannot be installed, before the search for its pause button.
        Assert.True(GameScenes.Install("Level1"));
        game.host.RunFrames(3);
        var play = Object.FindObjectOfType<global::Vantrel.GamePlay>()!;
        play.plauseButton!.onClick.Invoke();
        game.host.RunFrames(2);
        Plause p = play.plause!.GetComponent<Plause>()!;
        return (p.VolumeSlider!, p.EffectsSlider!);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("pause")]
    public void Each_slider_is_heard_at_once_and_leaves_the_other_alone(string where)
    {
        // Must be stored before Open, since the shared game state reads its records once, on first
        // use.
        PlayerPrefs.SetString("SAVE_SOUND_KEY", """{"effectsVolume":0.5}""");
        (Slider music, Slider effects) = Open(where);
        var source = AudioManager.audioSource!;
        Assert.Equal(1f, music.value);
        Assert.Equal(0.5f, effects.value);
        Assert.Equal(0.5f, source.oneShotVolume);

        music.value = 0.3f;
        if (where == "settings") game.host.RunFrame();   // the panel takes its volume every frame
        Assert.Equal(0.3f, source.volume);
        Assert.Equal(0.5f, source.oneShotVolume);

        // Zero is the edge case: the effects fall silent while the music stays at 0.3.
        effects.value = 0f;
        if (where == "settings") game.host.RunFrame();
        Assert.Equal(0f, source.oneShotVolume);
        Assert.Equal(0.3f, source.volume);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("pause")]
    public void The_effects_volume_survives_a_restart_under_its_own_key_and_the_settings_record_keeps_its_shape(string where)
    {
        (Slider music, Slider effects) = Open(where);
        music.value = 0.4f;
        effects.value = 0.6f;
        game.host.RunFrame();

        using (JsonDocument settings = JsonDocument.Parse(PlayerPrefs.GetString("SAVE_SETTING_KEY")))
        {
            var names = new System.Collections.Generic.List<string>();
            foreach (JsonProperty m in settings.RootElement.EnumerateObject()) names.Add(m.Name);
            // The list is compared in order, so an effects field slipping into this record, or a
            // moved member, fails the test.
            Assert.Equal(["volume", "Cam", "music", "speed", "maxhighscore", "autoRetry"], names);
            Assert.Equal(0.4f, settings.RootElement.GetProperty("volume").GetSingle());
        }

        FreshGame.Restart();
        // Read from the file after the restart, which shows that both values were saved without a
        // further step.
        Assert.Equal(0.6f, SoundSettings.Load().effectsVolume);
        Assert.Equal(0.4f, GameSettings.Load().volume);
    }
}
