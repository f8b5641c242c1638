using Vantrel.Engine.Core;

namespace Vantrel.Engine.UI;

/// <summary>
/// Anchors and pivot in one value, for building UI in one call. With a stretched axis the size
/// given alongside is added to the stretch (0 = exactly the parent's extent).
/// </summary>
public readonly struct UiAnchors
{
    public UiAnchors(Vector2 min, Vector2 max, Vector2 pivot)
    {
        this.min = min;
        this.max = max;
        this.pivot = pivot;
    }

    public Vector2 min { get; }
    public Vector2 max { get; }
    public Vector2 pivot { get; }

    private static UiAnchors Point(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));

    public static UiAnchors Center => Point(0.5f, 0.5f);
    public static UiAnchors TopLeft => Point(0f, 1f);
    public static UiAnchors Top => Point(0.5f, 1f);
    public static UiAnchors TopRight => Point(1f, 1f);
    public static UiAnchors Left => Point(0f, 0.5f);
    public static UiAnchors Right => Point(1f, 0.5f);
    public static UiAnchors BottomLeft => Point(0f, 0f);
    public static UiAnchors Bottom => Point(0.5f, 0f);
    public static UiAnchors BottomRight => Point(1f, 0f);

    /// <summary>Fills the parent.</summary>
    public static UiAnchors Stretch => new(Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f));
    /// <summary>Full width along the parent's bottom edge.</summary>
    public static UiAnchors BottomStretch => new(Vector2.zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));
    /// <summary>Full width along the parent's top edge.</summary>
    public static UiAnchors TopStretch => new(new Vector2(0f, 1f), Vector2.one, new Vector2(0.5f, 1f));
    /// <summary>Full height along the parent's left edge.</summary>
    public static UiAnchors LeftStretch => new(Vector2.zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
    /// <summary>Full height along the parent's right edge.</summary>
    public static UiAnchors RightStretch => new(new Vector2(1f, 0f), Vector2.one, new Vector2(1f, 0.5f));
}
