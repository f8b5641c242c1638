using Vantrel.Engine.Core;

namespace Vantrel.Engine.Physics;

/// <summary>The result of a ray cast: the nearest collider hit, or nothing (false in a condition).</summary>
public struct RaycastHit2D
{
    /// <summary>The collider hit; null on a miss.</summary>
    public Collider2D? collider;

    /// <summary>Where the ray met the collider (the origin when it started inside).</summary>
    public Vector2 point;

    /// <summary>Distance from the ray's origin to <see cref="point"/>.</summary>
    public float distance;

    /// <summary>Normal of the face hit; the reverse of the ray's direction when it started inside.</summary>
    public Vector2 normal;

    /// <summary>The hit distance as a fraction of the ray's length.</summary>
    public float fraction;

    /// <summary>The transform of the collider hit, or null.</summary>
    public readonly Transform? transform => collider?.transform;

    /// <summary>The body the collider hit belongs to, or null.</summary>
    public readonly Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
