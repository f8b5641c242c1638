namespace Vantrel.Levels;

/// <summary>One object line of a level file, already checked: its kind, its place in blocks and its named values.</summary>
public sealed record LevelPiece(int line, string kind, float x, float y, IReadOnlyDictionary<string, string> values)
{
    public string? Get(string key) => values.TryGetValue(key, out string? v) ? v : null;
}
