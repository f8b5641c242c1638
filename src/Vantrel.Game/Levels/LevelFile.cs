namespace Vantrel.Levels;

/// <summary>A parsed, valid level file: the header and its pieces in file order.</summary>
public sealed record LevelFile(string file, int number, float length, float ceiling, int theme, int form, IReadOnlyList<LevelPiece> pieces)
{
    /// <summary>The name the level select shows; empty when the file gives none.</summary>
    public string name { get; init; } = "";

    /// <summary>The far scenery of the backdrop, one of <see cref="Vantrel.Art.BackdropLooks.Sceneries"/>.</summary>
    public string scenery { get; init; } = Vantrel.Art.BackdropLooks.DefaultScenery;

    /// <summary>The level controller counts levels from 0.</summary>
    public Level level => (Level)(number - 1);

    /// <summary>The file named by the <c>tempo</c> line, and the map read from it; null when the level names none.</summary>
    public string? tempoFile { get; init; }

    public TempoMap? tempo { get; init; }

    /// <summary>Where the avatar is when, on a first run through the speed portals.</summary>
    public RunTimeline timeline { get; init; } = RunTimeline.Build([]);

    /// <summary>The x in blocks where the avatar is on <paramref name="beat"/> of the track; needs a tempo map.</summary>
    public double XOfBeat(double beat) => timeline.XAt((tempo ?? throw new InvalidOperationException($"{file} names no tempo map")).SecondsOf(beat));
}
