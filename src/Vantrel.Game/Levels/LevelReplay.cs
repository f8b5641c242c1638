using System.Globalization;
using System.IO;

namespace Vantrel.Levels;

/// <summary>
/// A recorded run of a level: the frames (counted from the frame the level is built) where the
/// button goes down and up. Played headless it proves the level can be finished.
/// </summary>
public sealed class LevelReplay
{
    public const KeyCode Button = KeyCode.Space;

    /// <summary>Two minutes of play at the slowest speed is more than any level lasts.</summary>
    public const int MaxFrames = 60 * 150;

    public LevelReplay(IReadOnlyList<(int press, int release)> holds) => this.holds = holds;

    /// <summary>Each hold: pressed in frame <c>press</c>, released in frame <c>release</c> (later than the press).</summary>
    public IReadOnlyList<(int press, int release)> holds { get; }

    public static string folder => Path.Combine(Application.packagedAssetsPath, "Replays");

    public static string PathOf(int number) => Path.Combine(folder, LevelCatalogue.SceneName(number) + ".txt");

    /// <summary>Lines "press FRAME release FRAME", in order, '#' starts a comment; null and a message when bad.</summary>
    public static LevelReplay? Parse(string text, string file, out string? error)
    {
        var holds = new List<(int, int)>();
        string[] lines = text.Split('\n');
        int last = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            string[] w = TextLine.Words(lines[i]);
            if (w.Length == 0) continue;
            if (w.Length != 4 || w[0] != "press" || w[2] != "release"
                || !int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out int down)
                || !int.TryParse(w[3], NumberStyles.None, CultureInfo.InvariantCulture, out int up) || up <= down || down <= last)
            {
                error = $"{file}:{i + 1}: want 'press FRAME release FRAME', frames rising";
                return null;
            }
            holds.Add((down, up));
            last = up;
        }
        error = null;
        return new LevelReplay(holds);
    }

    /// <summary>Whether the button is down in <paramref name="frame"/> (counted as the holds are).</summary>
    public bool IsHeld(int frame)
    {
        int lo = 0, hi = holds.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (holds[mid].release <= frame) lo = mid + 1;
            else if (holds[mid].press > frame) hi = mid - 1;
            else return true;
        }
        return false;
    }

    public string Write()
    {
        var s = new System.Text.StringBuilder();
        foreach ((int down, int up) in holds) s.Append(CultureInfo.InvariantCulture, $"press {down} release {up}\n");
        return s.ToString();
    }

    /// <summary>
    /// Plays <paramref name="level"/> in a fresh headless world with this input until it is won,
    /// the avatar dies (a replay gets no second attempt) or <paramref name="maxFrames"/> pass.
    /// </summary>
    public ReplayResult Play(LevelFile level, int maxFrames = MaxFrames)
    {
        var sim = new LevelSimulation(level);
        while (!sim.over && sim.frame < maxFrames)
        {
            sim.held = IsHeld(sim.frame + 1);
            sim.Step();
        }
        return new ReplayResult(sim.won, sim.frame, sim.x, sim.stars, sim.starXs.Length);
    }

    /// <summary>Plays level <paramref name="number"/> with its recorded replay; null when either file is missing or bad.</summary>
    public static ReplayResult? Verify(int number, out string? problem)
    {
        LevelParse parse = LevelCatalogue.Read(number);
        if (parse.level is null)
        {
            problem = string.Join("; ", parse.errors);
            return null;
        }
        return Load(number, out problem)?.Play(parse.level);
    }

    /// <summary>Level <paramref name="number"/>'s recorded replay; null when it is missing or bad.</summary>
    public static LevelReplay? Load(int number, out string? problem)
    {
        string path = PathOf(number);
        if (!File.Exists(path))
        {
            problem = "no replay";
            return null;
        }
        return Parse(File.ReadAllText(path), Path.GetFileName(path), out problem);
    }
}
