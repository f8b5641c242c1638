using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A named picture. Sprites are drawn procedurally into an atlas at start-up; headless runs keep
/// the name and size but no pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, float pixelsPerUnit = 64f)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; }

    /// <summary>Size in pixels.</summary>
    public int width { get; }
    public int height { get; }

    /// <summary>Pixels per world unit: a 64-pixel sprite at 64 is one block wide.</summary>
    public float pixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(width / pixelsPerUnit, height / pixelsPerUnit);

    /// <summary>Where the pixels sit in the atlas (set when the atlas is drawn; empty headless).</summary>
    internal Rect atlasRegion;

    /// <summary>Which atlas page holds the pixels (-1: none yet).</summary>
    internal int atlasPage = -1;
}
