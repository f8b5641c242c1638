namespace Vantrel.Levels;

/// <summary>What reading a level file gave: the level when it is good, else every problem as "file:line: problem".</summary>
public sealed record LevelParse(LevelFile? level, IReadOnlyList<string> errors)
{
    public bool ok => level is not null;
}
