using Utilities;

namespace Vantrel;

/// <summary>
/// The shared state of the process: the saved records, loaded once when first used, and a registry
/// of live scene components that register themselves when they start, so that others reach them
/// without searching the scene. A slot may still hold a component of an unloaded scene: test it
/// with <see cref="ObjectExtensions.Alive"/>, never against null.
/// </summary>
public sealed class GameManager
{
    private static GameManager? _instance;

    public GameLevelsManager gameLevelsManager;
    public GameSettings settings;
    public Portal portal;
    public Change change;

    public Setting? setting;
    public PlayerController? playerCtrl;

    /// <summary>In dual mode, whichever avatar started last.</summary>
    public Player? player;

    /// <summary>Kept across <see cref="ResetMemory"/>.</summary>
    public LevelButtonControl? levelButtonctrl;

    public Cube? cube;
    public CameraFollow? cameraFollow;
    public ChangeColorBackGround? changeColorBackGroundcam;
    public ChangePlayer? uiCrl;

    /// <summary>Kept across <see cref="ResetMemory"/>.</summary>
    public LevelController? levelController;

    public ButtonChangeSprite? buttonChangeSprite;
    public PlayerRun? playerRun;
    public DestroyPlayer? destroyPlayers;
    public DataConfig dataConfig;

    /// <summary>Filled by the audio manager on creation; it persists, so <see cref="ResetMemory"/> keeps it.</summary>
    public AudioManager? audio;

    /// <summary>The effects volume, stored apart from the four records above.</summary>
    public SoundSettings sound;

    /// <summary>Attempts, jumps and practice bests per level, stored apart from the four records above.</summary>
    public LevelStats levelStats;

    private GameManager()
    {
        settings = GameSettings.Load();
        portal = new Portal();
        change = Change.Load();
        gameLevelsManager = GameLevelsManager.Load();
        dataConfig = DataConfig.Load();
        sound = SoundSettings.Load();
        levelStats = LevelStats.Load();
    }

    /// <summary>The process-wide instance; the first read loads the records.</summary>
    public static GameManager Instance => _instance ??= Load();

    /// <summary>A new instance with freshly loaded records and an empty registry.</summary>
    public static GameManager Load() => new();

    /// <summary>
    /// Empties the slots of per-scene components before a scene change; the records, the level
    /// select's slots and the persistent audio manager stay.
    /// </summary>
    public static void ResetMemory()
    {
        GameManager gm = Instance;
        gm.setting = null;
        gm.playerCtrl = null;
        gm.player = null;
        gm.cube = null;
        gm.cameraFollow = null;
        gm.changeColorBackGroundcam = null;
        gm.uiCrl = null;
        gm.buttonChangeSprite = null;
        gm.playerRun = null;
        gm.destroyPlayers = null;
    }

    /// <summary>Forgets the instance, so the next read loads the store again. For tests and tools starting afresh.</summary>
    internal static void Discard() => _instance = null;
}
