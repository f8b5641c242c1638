using Vantrel.Engine.Core;

namespace Vantrel.Engine.Physics;

/// <summary>An axis-aligned box collider.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.one;

    /// <summary>Width and height in local units (scaled by the object's lossy scale).</summary>
    public Vector2 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            ShapeChanged();
        }
    }

    internal override Vector2 LocalHalfSize => sizeValue * 0.5f;
}
