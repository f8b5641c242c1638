using System;
using System.Collections.Generic;
using System.IO;
using Vantrel.Levels;

namespace Vantrel.AudioForge;

/// <summary>
/// Everything the forge makes, by name: each level's plan (fitted to its level file), tempo map and
/// track, and the shared sounds. Same seed, same bytes: a file depends only on the seed, its plan and
/// its own serial number, never on which other files are made with it.
/// </summary>
public sealed class Forge
{
    public const int Rate = 44100;
    public const float Quality = 0.0f;

    /// <summary>The least music after a level's end, so the win plays over sound.</summary>
    public const double Tail = 5.0;

    private readonly ulong seed;
    private readonly IReadOnlyList<string> names = GamePlay.AudioNames;

    public Forge(string repoRoot, ulong seed = 2024)
    {
        this.seed = seed;
        tablePath = TrackTable.DefaultPath(repoRoot);
        var errors = new List<string>();
        IReadOnlyList<TrackPlan> table = TrackTable.Parse(File.ReadAllText(tablePath), Path.GetFileName(tablePath), names.Count, errors);
        this.errors = errors;
        var fitted = new List<TrackPlan>();
        if (errors.Count == 0)
            for (int i = 0; i < table.Count; i++) fitted.Add(Fit(table[i], Path.Combine(repoRoot, "assets", "Levels", $"Level{i + 1}.txt"), names[i]));
        plans = fitted;
    }

    public string tablePath { get; }

    /// <summary>Problems with the table, as "Tracks.txt:line: problem"; nothing is made while there are any.</summary>
    public IReadOnlyList<string> errors { get; }

    /// <summary>What fitting the plans to their levels said: lengthened outros, levels that do not load.</summary>
    public List<string> notes { get; } = [];

    /// <summary>Level 1's plan first.</summary>
    public IReadOnlyList<TrackPlan> plans { get; }

    public string TrackName(int level) => names[level - 1];

    public TempoMap Map(int level)
    {
        TrackPlan p = plans[level - 1];
        return p.Map(p.Frames(Rate), Rate);
    }

    public string MapText(int level) =>
        Map(level).Write($"Tempo map of \"{TrackName(level)}.ogg\", written by the audio forge from {Path.GetFileName(tablePath)}\n"
            + "(tools/Vantrel.AudioForge): edit the table there and regenerate, not this file.");

    public byte[] Track(int level) =>
        OggWriter.Encode(LevelComposer.Compose(plans[level - 1], StyleOf(level - 1), seed * 101 + (ulong)(level - 1), Rate), Quality, 0x56414E00 + level - 1);

    /// <summary>The menu music and the two effects, by file name; unchanged since they were first made.</summary>
    public IEnumerable<(string name, Func<byte[]> make)> Shared()
    {
        int n = names.Count;
        yield return ("Menu", () => OggWriter.Encode(Composer.Compose(new Composer.Style(45, 1, 96, 0, 3, 72, calm: true), seed * 101 + 77, Rate), Quality,
            0x56414E00 + n));
        yield return ("button_Click", () => OggWriter.Encode(Effects.ButtonClick(Rate, new Rng(seed * 101 + 78)), Quality, 0x56414E00 + n + 1));
        yield return ("die_Audio", () => OggWriter.Encode(Effects.DieAudio(Rate, new Rng(seed * 101 + 79)), Quality, 0x56414E00 + n + 2));
    }

    // Every level its own key, mode, groove and chords, spread so neighbours differ.
    private LevelComposer.Style StyleOf(int level)
    {
        var rng = new Rng(seed * 7919 + (ulong)level);
        int root = 33 + (level * 7) % 12;
        int mode = (level * 5 + 1) % 6;
        int groove = (level + level / 4) % 4;
        int progression = (level * 5 + rng.Next(6)) % 6;
        return new LevelComposer.Style(root, mode, groove, progression);
    }

    // A level longer than its plan gets a longer outro: the music never stops or loops under a run.
    private TrackPlan Fit(TrackPlan plan, string levelPath, string track)
    {
        if (!File.Exists(levelPath)) return plan;
        TempoMap map = plan.Map(plan.Frames(Rate), Rate);
        string own = TempoMap.FileNameOf(track);
        LevelParse level = LevelLoader.Parse(File.ReadAllText(levelPath), Path.GetFileName(levelPath),
            name => name == own ? new TempoMapParse(map, []) : new TempoMapParse(null, [$"{name}:0: not this level's tempo map"]));
        if (level.level is not { } l)
        {
            notes.Add($"warning: {Path.GetFileName(levelPath)} does not load, so its track keeps its planned length:");
            foreach (string e in level.errors) notes.Add("  " + e);
            return plan;
        }
        double end = l.timeline.SecondsAt(l.length);
        double need = end + Tail - plan.totalBars * plan.barSeconds;
        if (need <= 0) return plan;
        int bars = (int)Math.Ceiling(need / plan.barSeconds);
        notes.Add($"level {plan.level} runs {end:0.0} s, past its plan: its outro gets {bars} more bars");
        return plan.WithLongerOutro(bars);
    }

    public static string FindRepoRoot()
    {
        for (string? dir = Directory.GetCurrentDirectory(); dir is not null; dir = Path.GetDirectoryName(dir))
            if (File.Exists(Path.Combine(dir, "Vantrel.slnx"))) return dir;
        throw new InvalidOperationException("run from inside the repository");
    }
}
