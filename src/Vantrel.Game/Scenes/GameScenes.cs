using System.Collections.Generic;
using Vantrel.Engine.Platform;
using Utilities;
using Vantrel.Engine.Scenes;

namespace Vantrel.Scenes;

/// <summary>The build list: every scene the game can load, in build order.</summary>
public static class GameScenes
{
    public const string StartScene = "Boot";

    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        new SceneDefinition(BootScene.Name, BootScene.Build),
        new SceneDefinition(ScenesLoader.MAIN_MENU, MainMenuScene.Build),
        new SceneDefinition(ScenesLoader.CHANGE_PLAYER, ChangePlayerScene.Build),
        new SceneDefinition(ScenesLoader.CHANGE_LEVEL, ChangeLevelScene.Build),
        new SceneDefinition(ScenesLoader.SCREEN_PLAY, PlaceholderScene.Build),
        new SceneDefinition(ScenesLoader.GAME_PLAY, PlaceholderScene.Build),
        new SceneDefinition(TransitionScene.Name, TransitionScene.Build),
        new SceneDefinition(FormsSandboxScene.Name, FormsSandboxScene.Build),
        new SceneDefinition("Sandbox", SandboxScene.Build),
        new SceneDefinition(ArtBoardScene.Name, ArtBoardScene.Build),
        new SceneDefinition(WidgetBoardScene.Name, WidgetBoardScene.Build),
        new SceneDefinition(AdsBoardScene.Name, AdsBoardScene.Build),
        new SceneDefinition(SceneryBoardScene.Name, SceneryBoardScene.Build),
        new SceneDefinition(PlayTestScene.Name, PlayTestScene.Build),
        .. LevelScenes(),
    ];

    /// <summary>The levels come last, "Level20" at the end, so the next level is always the next build index.</summary>
    private static IEnumerable<SceneDefinition> LevelScenes()
    {
        for (int n = 1; n <= Levels.LevelLoader.MaxLevel; n++) yield return new SceneDefinition(Levels.LevelCatalogue.SceneName(n), LevelScene.Builder(n));
    }

    /// <summary>Installs the build list and asks for <paramref name="startScene"/>; false (logged) if it is unknown.</summary>
    public static bool Install(string startScene)
    {
        SceneManager.SetBuildList(BuildList());
        if (SceneManager.GetBuildIndexByName(startScene) < 0)
        {
            Debug.LogError($"There is no scene '{startScene}'. Scenes: {string.Join(", ", Names())}");
            return false;
        }
        if (!ScenesLoader.CanEnter(startScene)) return false;
        SceneManager.LoadScene(startScene);
        return true;
    }

    private static IEnumerable<string> Names()
    {
        foreach (SceneDefinition s in BuildList()) yield return s.name;
    }
}
