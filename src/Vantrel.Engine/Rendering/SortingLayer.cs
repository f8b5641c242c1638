using System.Collections.Generic;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Named drawing layers, back to front. "Background", "Default" and "Foreground" exist from the start;
/// a name first used elsewhere joins the front, so the order never depends on anything but the run.
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly List<string> names = new();
    private static readonly Dictionary<string, int> index = new();

    static SortingLayer() => ResetLayers();

    /// <summary>Layers in drawing order.</summary>
    public static IReadOnlyList<string> layers => names;

    /// <summary>Puts <paramref name="name"/> last (in front) unless it already exists; returns its place.</summary>
    public static int Add(string name)
    {
        if (index.TryGetValue(name, out int i)) return i;
        i = names.Count;
        names.Add(name);
        index[name] = i;
        return i;
    }

    /// <summary>The drawing place of a layer (known or new).</summary>
    public static int IndexOf(string? name) => Add(string.IsNullOrEmpty(name) ? DefaultName : name);

    internal static void ResetLayers()
    {
        names.Clear();
        index.Clear();
        Add("Background");
        Add(DefaultName);
        Add("Foreground");
    }
}
