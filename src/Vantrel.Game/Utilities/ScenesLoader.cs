using System.Globalization;

namespace Utilities;

/// <summary>
/// Names every scene and asks the engine to switch to it; every way of leaving a screen is one
/// operation here. Loads take effect after the current frame. Names are not checked: the engine
/// logs an unknown scene and leaves the current one in place.
/// </summary>
public static class ScenesLoader
{
    public const string MAIN_MENU = "MainMenu";
    public const string CHANGE_PLAYER = "ChangePlayer";
    public const string CHANGE_LEVEL = "ChangeLevel";
    public const string SCREEN_PLAY = "ScreenPlay";
    public const string GAME_PLAY = "GamePlay";
    public const string LEVEL_1 = "Level1";
    public const string LEVEL_2 = "Level2";
    public const string LEVEL_3 = "Level3";
    public const string LEVEL_4 = "Level4";
    public const string LEVEL_5 = "Level5";
    public const string LEVEL_6 = "Level6";
    public const string LEVEL_7 = "Level7";
    public const string LEVEL_8 = "Level8";
    public const string LEVEL_9 = "Level9";
    public const string LEVEL_10 = "Level10";
    public const string LEVEL_11 = "Level11";
    public const string LEVEL_12 = "Level12";
    public const string LEVEL_13 = "Level13";
    public const string LEVEL_14 = "Level14";
    public const string LEVEL_15 = "Level15";
    public const string LEVEL_16 = "Level16";
    public const string LEVEL_17 = "Level17";
    public const string LEVEL_18 = "Level18";
    public const string LEVEL_19 = "Level19";
    public const string LEVEL_20 = "Level20";

    /// <summary>Asks for the scene, unless it is a level whose file is missing or bad: that is logged and the current scene stays.</summary>
    public static void LoadScene(string sceneName)
    {
        if (CanEnter(sceneName)) SceneManager.LoadScene(sceneName, LoadSceneMode.Single);
    }

    /// <summary>False (logged) for a level scene whose file would not load; true for every other name.</summary>
    public static bool CanEnter(string sceneName)
    {
        int level = Vantrel.Levels.LevelCatalogue.NumberOf(sceneName);
        return level == 0 || Vantrel.Levels.LevelCatalogue.Load(level) is not null;
    }

    public static void LoadMainMenu() => LoadScene(MAIN_MENU);
    public static void LoadChangeLevel() => LoadScene(CHANGE_LEVEL);
    public static void LoadChangePlayer() => LoadScene(CHANGE_PLAYER);
    public static void LoadScreenPlay() => LoadScene(SCREEN_PLAY);
    public static void LoadGamePlay() => LoadScene(GAME_PLAY);
    public static void LoadLevel_1() => LoadScene(LEVEL_1);
    public static void LoadLevel_2() => LoadScene(LEVEL_2);
    public static void LoadLevel_3() => LoadScene(LEVEL_3);
    public static void LoadLevel_4() => LoadScene(LEVEL_4);
    public static void LoadLevel_5() => LoadScene(LEVEL_5);
    public static void LoadLevel_6() => LoadScene(LEVEL_6);
    public static void LoadLevel_7() => LoadScene(LEVEL_7);
    public static void LoadLevel_8() => LoadScene(LEVEL_8);
    public static void LoadLevel_9() => LoadScene(LEVEL_9);
    public static void LoadLevel_10() => LoadScene(LEVEL_10);
    public static void LoadLevel_11() => LoadScene(LEVEL_11);
    public static void LoadLevel_12() => LoadScene(LEVEL_12);
    public static void LoadLevel_13() => LoadScene(LEVEL_13);
    public static void LoadLevel_14() => LoadScene(LEVEL_14);
    public static void LoadLevel_15() => LoadScene(LEVEL_15);
    public static void LoadLevel_16() => LoadScene(LEVEL_16);
    public static void LoadLevel_17() => LoadScene(LEVEL_17);
    public static void LoadLevel_18() => LoadScene(LEVEL_18);
    public static void LoadLevel_19() => LoadScene(LEVEL_19);
    public static void LoadLevel_20() => LoadScene(LEVEL_20);

    /// <summary>"Level" and the number in plain digits; numbers outside 1 to 20 name no scene.</summary>
    public static void LoadLevel(int level) => LoadScene(LevelSceneName(level));

    /// <summary>Asks for level <paramref name="level"/>'s scene; false (logged once) when its file would not load.</summary>
    public static bool TryLoadLevel(int level)
    {
        string name = LevelSceneName(level);
        if (!CanEnter(name)) return false;
        SceneManager.LoadScene(name, LoadSceneMode.Single);
        return true;
    }

    private static string LevelSceneName(int level) => string.Format(CultureInfo.InvariantCulture, "Level{0}", level);

    /// <summary>The active scene afresh, through the transition scene, which also empties the per-scene slots.</summary>
    public static void LoadResetScene()
    {
        SceneTransittion transition = SceneTransittion.instance;
        transition.TransitScene(SceneManager.GetActiveScene().name);
    }

    public static void loadNextScene() => LoadScene(SceneManager.GetSceneNameByBuildIndex(SceneManager.GetActiveScene().buildIndex + 1));
}
