namespace Vantrel;

/// <summary>How much one level has been played, and its best in practice.</summary>
public class LevelStat
{
    /// <summary>Attempts started, practice not counted.</summary>
    public int attempts;

    /// <summary>Jump presses over all those attempts.</summary>
    public int jumps;

    /// <summary>Best percentage reached in practice, a whole number from 0 to 100; never the level's real best.</summary>
    public float practiceBest;
}
