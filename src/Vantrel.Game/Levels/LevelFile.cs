namespace Vantrel.Levels;

/// <summary>A parsed, valid level file: the header and its pieces in file order.</summary>
public sealed record LevelFile(string file, int number, float length, float ceiling, int theme, int form, IReadOnlyList<LevelPiece> pieces)
{
    /// <summary>The name the level select shows; empty when the file gives none.</summary>
    public string name { get; init; } = "";

    /// <summary>The level controller counts levels from 0.</summary>
    public Level level => (Level)(number - 1);
}
