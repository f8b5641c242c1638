using Vantrel.Engine.Core;

namespace Vantrel.Art;

/// <summary>The house colours: deep backdrops, bright outlines. Hazards keep their own hue so they never read as safe.</summary>
public static class NeonPalette
{
    public static readonly Color Night = Color.FromHex("#070A1C");
    public static readonly Color Dusk = Color.FromHex("#10163A");
    public static readonly Color Cyan = Color.FromHex("#27E8FF");
    public static readonly Color Magenta = Color.FromHex("#FF3BD4");
    public static readonly Color Lime = Color.FromHex("#B6FF3B");
    public static readonly Color Amber = Color.FromHex("#FFC23B");
    public static readonly Color Hazard = Color.FromHex("#FF3B5C");
    public static readonly Color Ice = Color.FromHex("#E8FBFF");

    /// <summary>A dark, see-through body for a block whose outline is <paramref name="edge"/>.</summary>
    public static Color BodyOf(Color edge) => new(edge.r * 0.16f, edge.g * 0.16f, edge.b * 0.22f + 0.04f, 0.92f);
}
