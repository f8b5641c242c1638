using Vantrel.Engine.Core;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A solid contact as seen from one side. The runtime keeps one per side of a touching pair and
/// refreshes it every step, so do not hold on to it after the hook returns.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] points = new ContactPoint2D[1];
    private int count;

    internal Collision2D() { }

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; private set; } = null!;

    /// <summary>The collider on the receiving object.</summary>
    public Collider2D otherCollider { get; private set; } = null!;

    /// <summary>The other collider's game object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The other collider's body, or null when it has none.</summary>
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    /// <summary>The receiving collider's body, or null.</summary>
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    /// <summary>Velocity of the other body relative to the receiving one.</summary>
    public Vector2 relativeVelocity
    {
        get
        {
            Vector2 a = collider.attachedRigidbody?.velocity ?? Vector2.zero;
            Vector2 b = otherCollider.attachedRigidbody?.velocity ?? Vector2.zero;
            return a - b;
        }
    }

    /// <summary>Contact points: one while touching, none in the exit hook.</summary>
    public int contactCount => count;

    /// <summary>The contact points (the array is reused; its length is the most the runtime reports).</summary>
    public ContactPoint2D[] contacts => points;

    public ContactPoint2D GetContact(int index) => points[index];

    internal void Bind(Collider2D own, Collider2D other)
    {
        otherCollider = own;
        collider = other;
        count = 0;
    }

    internal void Set(in ContactPoint2D point)
    {
        points[0] = point;
        count = 1;
    }

    internal void Clear() => count = 0;
}
