using System.Globalization;
using System.IO;

namespace Vantrel.Levels;

/// <summary>
/// Where level scenes find their files, and the gate every level load passes: a level whose file
/// is missing or bad is logged and turned away, so the scene the player is in stays.
/// </summary>
public static class LevelCatalogue
{
    public static string folder => folderOverride ?? Path.Combine(Application.packagedAssetsPath, "Levels");

    /// <summary>Test hook: level files read from here instead of the packaged folder.</summary>
    internal static string? folderOverride;

    public static string SceneName(int number) => string.Format(CultureInfo.InvariantCulture, "Level{0}", number);

    public static string PathOf(int number) => Path.Combine(folder, SceneName(number) + ".txt");

    /// <summary>The level number a scene name stands for, or 0 when it names no level.</summary>
    public static int NumberOf(string sceneName) =>
        sceneName.StartsWith("Level", StringComparison.Ordinal)
        && int.TryParse(sceneName.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
        && n is >= 1 and <= LevelLoader.MaxLevel && SceneName(n) == sceneName
            ? n
            : 0;

    // The last parse of each file with the text it came from: the entry check, the scene build
    // and the level select's cards all share one parse for as long as the file says the same.
    private static readonly Dictionary<string, (string text, LevelParse parse)> parsed = new(StringComparer.Ordinal);

    /// <summary>Level files parsed so far (a read of an unchanged file parses nothing).</summary>
    internal static int parses { get; private set; }

    /// <summary>Reads level <paramref name="number"/>'s file, checking that it says it is that level.</summary>
    public static LevelParse Read(int number)
    {
        string path = PathOf(number);
        string? text = TextOf(path);
        if (text is not null && parsed.TryGetValue(path, out var known) && known.text == text) return known.parse;
        parses++;
        LevelParse parse = LevelLoader.Read(path);
        if (parse.level is { } l && l.number != number)
            parse = new LevelParse(null, [$"{l.file}:1: the file says level {l.number}, not {number}"]);
        if (text is not null) parsed[path] = (text, parse);
        return parse;
    }

    private static string? TextOf(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The level, or null after logging each of its problems.</summary>
    public static LevelFile? Load(int number)
    {
        LevelParse parse = Read(number);
        foreach (string e in parse.errors) Debug.LogError(e);
        if (parse.level is null) Debug.LogError($"{SceneName(number)} is not loaded: its level file has problems");
        return parse.level;
    }

    /// <summary>What the level select calls level <paramref name="number"/>: its file's name, or its number when the file has none or will not load.</summary>
    public static string DisplayName(int number) =>
        Read(number).level is { name.Length: > 0 } l ? l.name : string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", number);
}
