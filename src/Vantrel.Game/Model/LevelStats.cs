namespace Vantrel;

/// <summary>
/// Attempts, jumps and the practice best of every level, entry i for the level whose
/// <see cref="Level"/> value is i. Kept under a key of its own so the best-score record keeps the
/// format older saves have.
/// </summary>
public class LevelStats
{
    private const string SAVE_KEY = "SAVE_LEVEL_STATS_KEY";

    public LevelStat[] levels = [];

    /// <summary>The entry of <paramref name="level"/>, or null for a value that is no level.</summary>
    public LevelStat? Of(Level level) => (int)level >= 0 && (int)level < levels.Length ? levels[(int)level] : null;

    public static LevelStats Load()
    {
        LevelStats stored = RecordStore.Load<LevelStats>(SAVE_KEY) ?? new LevelStats();
        LevelStat[]? read = stored.levels;
        var fitted = new LevelStat[DataConfig.NUMBER_LEVELS];
        var fit = new StoredValues(nameof(LevelStats));
        for (int i = 0; i < fitted.Length; i++)
        {
            // A shorter, longer or damaged list keeps the levels it does hold.
            LevelStat e = read is not null && i < read.Length && read[i] is { } r ? r : new LevelStat();
            e.attempts = fit.Fit(e.attempts, 0, int.MaxValue, $"levels[{i}].attempts");
            e.jumps = fit.Fit(e.jumps, 0, int.MaxValue, $"levels[{i}].jumps");
            e.practiceBest = fit.Fit(e.practiceBest, 0f, 100f, 0f, $"levels[{i}].practiceBest");
            fitted[i] = e;
        }
        fit.Report();
        stored.levels = fitted;
        return stored;
    }

    public void Save() => RecordStore.Save(SAVE_KEY, this);
}
