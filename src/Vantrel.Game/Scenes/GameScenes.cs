using System.Collections.Generic;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;

namespace Vantrel.Scenes;

/// <summary>The build list: every scene the game can load, in build order.</summary>
public static class GameScenes
{
    public const string StartScene = "Boot";

    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        new SceneDefinition("Boot", PlaceholderScene.Build),
        new SceneDefinition(FormsSandboxScene.Name, FormsSandboxScene.Build),
        new SceneDefinition("Sandbox", SandboxScene.Build),
        new SceneDefinition(ArtBoardScene.Name, ArtBoardScene.Build),
        new SceneDefinition(TransitionScene.Name, TransitionScene.Build),
        new SceneDefinition(WidgetBoardScene.Name, WidgetBoardScene.Build),
    ];

    /// <summary>Installs the build list and asks for <paramref name="startScene"/>; false (logged) if it is unknown.</summary>
    public static bool Install(string startScene)
    {
        SceneManager.SetBuildList(BuildList());
        if (SceneManager.GetBuildIndexByName(startScene) < 0)
        {
            Debug.LogError($"There is no scene '{startScene}'. Scenes: {string.Join(", ", Names())}");
            return false;
        }
        SceneManager.LoadScene(startScene);
        return true;
    }

    private static IEnumerable<string> Names()
    {
        foreach (SceneDefinition s in BuildList()) yield return s.name;
    }
}
