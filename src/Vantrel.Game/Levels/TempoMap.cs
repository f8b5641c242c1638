using System.Globalization;
using System.IO;
using System.Text;

namespace Vantrel.Levels;

/// <summary>
/// The beat grid of one level track (see docs/levels.md): a steady tempo, the time of beat 0 (the
/// first downbeat), the beats in a bar and the bars where the track's sections begin. The audio
/// forge writes one beside each track; levels that place objects in beats read it.
/// </summary>
public sealed class TempoMap
{
    public const string Extension = ".tempo";
    public const double MinBpm = 40, MaxBpm = 300;
    public const int MaxBeatsPerBar = 12;
    public const double MaxSeconds = 1200;

    public TempoMap(double bpm, double downbeat, int beatsPerBar, double length, IReadOnlyList<Section> sections)
    {
        this.bpm = bpm;
        this.downbeat = downbeat;
        this.beatsPerBar = beatsPerBar;
        this.length = length;
        this.sections = sections;
    }

    /// <summary>A named part of the track that starts on a bar line (bar 0 starts on beat 0).</summary>
    public sealed record Section(string name, int bar);

    public double bpm { get; }

    /// <summary>Seconds from the start of the track to beat 0.</summary>
    public double downbeat { get; }

    public int beatsPerBar { get; }

    /// <summary>Seconds of sound in the track.</summary>
    public double length { get; }

    public IReadOnlyList<Section> sections { get; }

    public double secondsPerBeat => 60.0 / bpm;

    /// <summary>Beats from beat 0 to the end of the track.</summary>
    public double beats => (length - downbeat) / secondsPerBeat;

    public double SecondsOf(double beat) => downbeat + beat * secondsPerBeat;

    public double BeatAt(double seconds) => (seconds - downbeat) / secondsPerBeat;

    /// <summary>The packaged tempo map of a track: its file name with <see cref="Extension"/> for ".ogg".</summary>
    public static string FileNameOf(string trackName) => trackName + Extension;

    public static string folder => Path.Combine(Application.streamingAssetsPath, "Audios");

    /// <summary>Reads a tempo map; a missing or unreadable file is an error like a bad line.</summary>
    public static TempoMapParse Read(string path)
    {
        string name = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new TempoMapParse(null, [$"{name}:0: cannot read the tempo map ({e.Message})"]);
        }
        return Parse(text, name);
    }

    /// <summary>Parses and checks a whole tempo map, reporting every problem as "file:line: problem".</summary>
    public static TempoMapParse Parse(string text, string file)
    {
        var errors = new List<string>();
        var values = new Dictionary<string, (double value, int line)>();
        var sections = new List<Section>();
        var malformed = new HashSet<string>();
        int lastSectionLine = 0;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int line = i + 1;
            string[] w = TextLine.Words(lines[i]);
            if (w.Length == 0) continue;
            void Error(string problem) => errors.Add($"{file}:{line}: {problem}");
            string key = w[0];
            if (key == "section")
            {
                if (w.Length != 3 || !int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out int at) || !IsName(w[2]))
                {
                    Error("want 'section BAR NAME': a whole bar number from 0 and a lower-case name");
                    continue;
                }
                if (sections.Count > 0 && at <= sections[^1].bar)
                {
                    Error($"section {w[2]} starts at bar {at}, not after the one on line {lastSectionLine} (bar {sections[^1].bar})");
                    continue;
                }
                sections.Add(new Section(w[2], at));
                lastSectionLine = line;
                continue;
            }
            if (key is not ("tempo" or "downbeat" or "bar" or "length"))
            {
                Error($"unknown line '{key}' (a tempo map has tempo, downbeat, bar, length and section lines)");
                continue;
            }
            if (w.Length != 2 || !double.TryParse(w[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double v) || !double.IsFinite(v))
            {
                Error($"'{key}' wants one number from 0");
                malformed.Add(key);
                continue;
            }
            if (!values.TryAdd(key, (v, line))) Error($"'{key}' given twice (first on line {values[key].line})");
        }

        double Need(string key, double min, double max, string what)
        {
            if (!values.TryGetValue(key, out var v))
            {
                if (!malformed.Contains(key)) errors.Add($"{file}:1: no '{key}' line ({what})");
                return min;
            }
            if (v.value < min || v.value > max)
            {
                errors.Add($"{file}:{v.line}: {key} wants {what} from {Show(min)} to {Show(max)}, not {Show(v.value)}");
                return min;
            }
            return v.value;
        }

        double bpm = Need("tempo", MinBpm, MaxBpm, "beats per minute");
        double downbeat = Need("downbeat", 0, 60, "seconds to the first downbeat");
        double bar = Need("bar", 1, MaxBeatsPerBar, "beats per bar");
        double length = Need("length", 1, MaxSeconds, "seconds of track");
        if (values.TryGetValue("bar", out var b) && bar != Math.Floor(bar)) errors.Add($"{file}:{b.line}: bar wants a whole number of beats, not {Show(bar)}");
        if (errors.Count == 0)
        {
            if (downbeat >= length) errors.Add($"{file}:{values["downbeat"].line}: the first downbeat ({Show(downbeat)} s) is past the end of the track ({Show(length)} s)");
            var map = new TempoMap(bpm, downbeat, (int)bar, length, sections);
            if (sections.Count > 0 && map.SecondsOf((double)sections[^1].bar * map.beatsPerBar) >= length)
                errors.Add($"{file}:{lastSectionLine}: section {sections[^1].name} starts at bar {sections[^1].bar}, past the end of the track");
            if (errors.Count == 0) return new TempoMapParse(map, errors);
        }
        return new TempoMapParse(null, errors);
    }

    /// <summary>The file text, with a comment line per section giving its beat and time, for a reader checking by ear.</summary>
    public string Write(string heading)
    {
        var s = new StringBuilder();
        foreach (string line in heading.Split('\n')) s.Append("# ").Append(line).Append('\n');
        void Line(string text, string comment) => s.Append(text.PadRight(22)).Append("# ").Append(comment).Append('\n');
        Line($"tempo {Show(bpm)}", "beats per minute");
        Line($"downbeat {Show(downbeat)}", "seconds from the start of the track to beat 0, the first downbeat");
        Line(string.Create(CultureInfo.InvariantCulture, $"bar {beatsPerBar}"), "beats per bar");
        Line($"length {Show(length)}", "seconds of sound");
        foreach (Section sec in sections)
        {
            int beat = sec.bar * beatsPerBar;
            Line(string.Create(CultureInfo.InvariantCulture, $"section {sec.bar} {sec.name}"),
                string.Create(CultureInfo.InvariantCulture, $"beat {beat}, {SecondsOf(beat):0.00} s"));
        }
        return s.ToString();
    }

    private static bool IsName(string s)
    {
        foreach (char c in s)
            if (c is not (>= 'a' and <= 'z' or '-')) return false;
        return s.Length > 0;
    }

    private static string Show(double v) => v.ToString("0.######", CultureInfo.InvariantCulture);
}

/// <summary>What reading a tempo map gave: the map when it is good, else every problem as "file:line: problem".</summary>
public sealed record TempoMapParse(TempoMap? map, IReadOnlyList<string> errors);
