namespace Vantrel;

/// <summary>The best result of one level.</summary>
public class LevelScoreData
{
    /// <summary>Stars recorded for the level, 0 to 3.</summary>
    public int hightstar;

    /// <summary>Best completion percentage; a whole number from 0 to 100 although it is stored as a float.</summary>
    public float hightscore;
}
