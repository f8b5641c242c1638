namespace Vantrel;

/// <summary>The result of the current or last attempt, for the in-level screens.</summary>
public class GameLevelsManager
{
    private const string SAVE_KEY = "SAVE_MANAGER_KEY";

    /// <summary>Stars collected so far in the current attempt.</summary>
    public int star;

    /// <summary>Completion percentage (0 to 100) of the last attempt that ended.</summary>
    public float timeRemaining;

    /// <summary>Jump presses since the level scene was loaded.</summary>
    public int countClick;

    /// <summary>Kept for the stored format; nothing reads it.</summary>
    public int time;

    public static GameLevelsManager Load() => RecordStore.Load<GameLevelsManager>(SAVE_KEY) ?? new GameLevelsManager();

    public void Save() => RecordStore.Save(SAVE_KEY, this);
}
