namespace Vantrel.Engine.UI;

/// <summary>How a canvas turns its reference size into one scale factor for the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference area fits; the canvas grows along the longer axis (bars stay on the edges).</summary>
    Expand,
    /// <summary>The reference area fills the window; the canvas is cropped along one axis.</summary>
    Shrink,
    /// <summary>Blend between matching the width (0) and the height (1), see <see cref="Canvas.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}
