using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>What a UI element asks to be drawn, in window pixels (origin bottom-left), already scaled from the canvas.</summary>
internal struct UiDrawCommand
{
    internal enum Kind : byte { Rect, Sprite, Text }

    public Kind kind;
    public Rect rect;
    public Color color;
    /// <summary>For <see cref="Kind.Sprite"/>: the picture stretched over <see cref="rect"/>.</summary>
    public Sprite? sprite;
    /// <summary>For <see cref="Kind.Sprite"/>: the share of the picture cut off its right side (0: whole), so a filled bar crops rather than squeezes.</summary>
    public float cropRight;
    /// <summary>For <see cref="Kind.Text"/>.</summary>
    public string? text;
    /// <summary>Font size in window pixels.</summary>
    public float fontSize;
    public TextAnchor alignment;
    /// <summary>Wrap text to the rectangle's width.</summary>
    public bool wrap;
    /// <summary>Corner radius in window pixels for rounded rectangles (0: square).</summary>
    public float cornerRadius;
    /// <summary>Outline width in window pixels (0: filled).</summary>
    public float outline;
    /// <summary>Turn in degrees about the rectangle's centre, counter-clockwise (square filled rects and sprites).</summary>
    public float rotation;
}
