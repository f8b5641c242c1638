namespace Vantrel;

/// <summary>The best percentage and stars of every level; entry i belongs to the level whose <see cref="Level"/> value is i.</summary>
public class DataConfig
{
    private const string SAVE_KEY = "SAVE_DATA_CONFIG";

    public const int NUMBER_LEVELS = 20;

    public LevelScoreData[] levelsScoreData = [];

    /// <summary>A record with <see cref="NUMBER_LEVELS"/> empty entries, as a first run starts.</summary>
    public static DataConfig GetDefault()
    {
        var data = new DataConfig { levelsScoreData = new LevelScoreData[NUMBER_LEVELS] };
        for (int i = 0; i < NUMBER_LEVELS; i++) data.levelsScoreData[i] = new LevelScoreData();
        return data;
    }

    public static DataConfig Load()
    {
        DataConfig? stored = RecordStore.Load<DataConfig>(SAVE_KEY);
        if (stored is null) return GetDefault();
        stored.FitToLevels();
        var fit = new StoredValues(nameof(DataConfig));
        for (int i = 0; i < NUMBER_LEVELS; i++)
        {
            LevelScoreData e = stored.levelsScoreData[i];
            e.hightstar = fit.Fit(e.hightstar, 0, 3, $"levelsScoreData[{i}].hightstar");
            e.hightscore = fit.Fit(e.hightscore, 0f, 100f, 0f, $"levelsScoreData[{i}].hightscore");
        }
        fit.Report();
        return stored;
    }

    public void Save() => RecordStore.Save(SAVE_KEY, this);

    // Every reader indexes the list by level without a bounds check, so a stored list of another
    // length (an older build, a hand-edited store) is made to fit rather than thrown away: the
    // levels it does hold keep their results.
    private void FitToLevels()
    {
        LevelScoreData[]? stored = levelsScoreData;
        int count = stored?.Length ?? 0;
        if (count != NUMBER_LEVELS)
        {
            Debug.LogError($"DataConfig: the stored levels list has {count} entries, not {NUMBER_LEVELS}; "
                + (count < NUMBER_LEVELS ? "the missing levels start empty" : "the extra entries are dropped"));
        }
        var fitted = new LevelScoreData[NUMBER_LEVELS];
        int empty = 0;
        for (int i = 0; i < NUMBER_LEVELS; i++)
        {
            LevelScoreData? entry = stored is not null && i < stored.Length ? stored[i] : null;
            if (entry is null && i < count) empty++;
            fitted[i] = entry ?? new LevelScoreData();
        }
        if (empty > 0) Debug.LogError($"DataConfig: {empty} stored level entries are null; those levels start empty");
        levelsScoreData = fitted;
    }
}
