namespace Vantrel.Levels;

/// <summary>How every hand-written text file of the game reads a line: '#' starts a comment, words are separated by spaces or tabs.</summary>
public static class TextLine
{
    private static readonly char[] Separators = [' ', '\t', '\r'];

    /// <summary>The words of <paramref name="line"/>; <paramref name="content"/> is the line without its comment.</summary>
    public static string[] Words(string line, out string content)
    {
        int hash = line.IndexOf('#');
        content = hash >= 0 ? line[..hash] : line;
        return content.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
    }

    public static string[] Words(string line) => Words(line, out _);
}
