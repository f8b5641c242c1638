using Vantrel.Engine.Core;

namespace Vantrel.Scenes;

/// <summary>The first screen until the menus exist: a title and a running cube.</summary>
public static class PlaceholderScene
{
    public static void Build()
    {
        _ = new GameObject("Placeholder");
    }
}
