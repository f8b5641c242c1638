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

    public static GameLevelsManager Load()
    {
        GameLevelsManager? stored = RecordStore.Load<GameLevelsManager>(SAVE_KEY);
        if (stored is null) return new GameLevelsManager();
        var fit = new StoredValues(nameof(GameLevelsManager));
        stored.star = fit.Fit(stored.star, 0, 3, nameof(star));
        stored.timeRemaining = fit.Fit(stored.timeRemaining, 0f, 100f, 0f, nameof(timeRemaining));
        stored.countClick = fit.Fit(stored.countClick, 0, int.MaxValue, nameof(countClick));
        fit.Report();
        return stored;
    }

    public void Save() => RecordStore.Save(SAVE_KEY, this);
}
