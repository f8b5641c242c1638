using Vantrel.Engine.Core;

namespace Vantrel.Engine.Physics;

/// <summary>Where two solid colliders touch.</summary>
public struct ContactPoint2D
{
    /// <summary>A point on the touching faces, in world units.</summary>
    public Vector2 point;

    /// <summary>Unit normal of the other collider's face, pointing towards the receiving collider.</summary>
    public Vector2 normal;

    /// <summary>Gap between the faces: negative while they overlap.</summary>
    public float separation;
}
