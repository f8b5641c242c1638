/*
 * Checks how the player moves between the menu scenes. The constructor registers the game's build
 * list; a flow test then loads a start scene, makes a loader call or clicks a button, and runs
 * frames before it reads the active scene's name. xUnit builds a new instance for each test case,
 * so the world and its error list start afresh.
 */
using System;
using System.Linq;
using Utilities;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Model;
using Vantrel.Scenes;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.MainMenu;

public sealed class MenuFlowTests : IDisposable
{
    private readonly FreshGame game = new();

    public MenuFlowTests() => SceneManager.SetBuildList(GameScenes.BuildList());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Returns the scene that is active after the frames, not the one asked for, so a redirect
    /// shows: opening Boot for three frames gives MainMenu.
    /// </summary>
    private string Open(string scene, int frames = 2)
    {
        game.host.LoadScene(scene);
        game.host.RunFrames(frames);
        return SceneManager.GetActiveScene().name;
    }

    private static T Find<T>() where T : Behaviour => Object.FindObjectsOfType<T>(true).Single();

    /// <summary>
    /// Single throws when no button or more than one has the name, so a click never lands on an
    /// arbitrary match.
    /// </summary>
    private static Button ButtonNamed(string name) =>
        Object.FindObjectsOfType<Button>(true).Single(b => b.gameObject.name == name);

    [Fact]
    public void The_build_list_starts_at_boot_with_the_menus_before_the_transition_scene()
    {
        var names = GameScenes.BuildList().Select(s => s.name).ToList();
        // Only the first seven names are pinned, so scenes added after TransScene do not break
        // this.
        Assert.Equal(["Boot", "MainMenu", "ChangePlayer", "ChangeLevel", "ScreenPlay", "GamePlay", "TransScene"], names.Take(7));
        Assert.Equal("Boot", GameScenes.StartScene);
    }

    [Theory]
    [InlineData(1, "Level1")]
    public void A_level_number_names_its_scene_in_plain_digits(int level, string expected)
    {
        // Swaps the level for a scene with one empty object, so only the name lookup is tested.
        // The old entry is filtered out first to keep the name unique.
        SceneManager.SetBuildList(GameScenes.BuildList().Where(s => s.name != expected).Append(new SceneDefinition(expected, () => new GameObject("course"))));
        Open("MainMenu");
        ScenesLoader.LoadLevel(level);
        game.host.RunFrame();
        Assert.Equal(expected, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Loads_by_name_and_by_next_build_index_and_an_unknown_level_leaves_the_scene_in_place()
    {
        Open("MainMenu");
        ScenesLoader.loadNextScene();
        game.host.RunFrame();
        Assert.Equal("ChangePlayer", SceneManager.GetActiveScene().name);

        ScenesLoader.LoadChangeLevel();
        game.host.RunFrame();
        Assert.Equal("ChangeLevel", SceneManager.GetActiveScene().name);

        // Level21 is not in the build list. The second frame gives a late scene change time to
        // show.
        ScenesLoader.LoadLevel(21);
        game.host.RunFrames(2);
        Assert.Equal("ChangeLevel", SceneManager.GetActiveScene().name);
        Assert.Contains(game.errors, e => e.Contains("Level21"));
    }

    [Fact]
    public void Boot_makes_the_persistent_managers_and_opens_the_main_menu()
    {
        // Checked first, so the managers below are known to have outlived the change away from
        // Boot.
        Assert.Equal("MainMenu", Open("Boot", 3));
        Assert.True(GameManager.Instance.audio.Alive());
        Assert.True(ServerAudioManager.instance.Alive());
        Assert.NotNull(AdmobManager.instance);
        Assert.NotNull(FireBaseManager.instance);
        Assert.True(global::Popups.Popups.instance.Alive());
    }

    [Theory]
    [InlineData("ChangeLevelButton", "ChangeLevel")]
    [InlineData("ChangePlayerButton", "ChangePlayer")]
    public void Main_menu_buttons_open_their_screens(string button, string scene)
    {
        Open("MainMenu");
        ButtonNamed(button).onClick.Invoke();
        game.host.RunFrame();
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Back_from_the_level_select_returns_to_the_main_menu()
    {
        Open("ChangeLevel");
        ButtonNamed("CloseButton").onClick.Invoke();
        game.host.RunFrame();
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
    }
}
