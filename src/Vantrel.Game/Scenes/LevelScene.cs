using Vantrel.Levels;

namespace Vantrel.Scenes;

/// <summary>The scenes "Level1" … "Level20": each builds its level from its file.</summary>
public static class LevelScene
{
    public static Action Builder(int number) => () => Build(number);

    /// <summary>
    /// Loads are checked before they are asked for, so a bad file only gets here when it changed
    /// in between or the level was started from the command line: then the menu is shown instead.
    /// </summary>
    public static void Build(int number)
    {
        if (LevelCatalogue.Load(number) is { } level) LevelLoader.Build(level);
        else SceneManager.LoadScene(Utilities.ScenesLoader.MAIN_MENU);
    }
}
