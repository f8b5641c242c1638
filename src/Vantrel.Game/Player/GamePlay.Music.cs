namespace Vantrel;

/// <summary>
/// The level controller's music table: the packaged file of each level's track, without ".ogg".
/// The names are file names, spaces and all, and the audio forge writes its files from this table.
/// </summary>
public partial class GamePlay
{
    private static readonly string[] audioNames =
    [
        "01.Halvard Quist - First Light",
        "02.Mirel Sand - Cube Steps",
        "03. Orbit Lane - Glass Stairs",
        "04.Tessa Vorn - Gravity Well",
        "05.Pulse Theory",
        "06.Kite Engine - Spider Walk",
        "07.Nadia Rook - Low Ceiling",
        "08. Faro - Mirror Turn",
        "09.Lumen Arc - Double Trouble (Extended Mix)",
        "10.Dex - Ostrel - Wave Rider",
        "11.Corvo Lind - Yellow Pads",
        "12.Night Circuit",
        "13.Juno Ferris - Teleport",
        "14.Sable Hart - Saw Teeth",
        "15. Vey Marrow - Speed Gate",
        "16.Ansel Pike - Ring Chain (Vantrel Edit)",
        "17.Glimmerfall",
        "18.Rhea Castell - Long Fall",
        "19.Brannoch - Neon Spires",
        "20.Isolde Wren - Final Run",
    ];

    /// <summary>Every level's track name, level 1 first.</summary>
    public static IReadOnlyList<string> AudioNames => audioNames;

    /// <summary>The track of <paramref name="level"/>, or null for a value that is no level.</summary>
    public static string? GetAudioName(Level level) =>
        (int)level >= 0 && (int)level < audioNames.Length ? audioNames[(int)level] : null;
}
