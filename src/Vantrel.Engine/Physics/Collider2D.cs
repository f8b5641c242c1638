using Vantrel.Engine.Core;

namespace Vantrel.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider belongs to the nearest <see cref="Rigidbody2D"/> on its
/// object or above it; without one it is static. Colliders are axis-aligned: the object's
/// rotation does not turn them, its lossy scale does scale them.
/// </summary>
public abstract class Collider2D : Component
{
    private bool enabledFlag = true;
    private bool triggerFlag;
    private Vector2 offsetValue;

    // Broad-phase and body bookkeeping, owned by the physics world.
    internal bool registered;
    internal Rigidbody2D? body;
    internal Aabb aabb;
    internal Vector2 pos;          // world position of the collider's own transform
    internal Vector2 localMin;     // box corners relative to pos (scaled offset ± half size)
    internal Vector2 localMax;
    internal int cellMin, cellMax;
    internal bool wide;
    internal int queryStamp;

    /// <summary>A disabled collider takes no part in contacts or queries.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set => SetEnabled(ref enabledFlag, value);
    }

    /// <summary>A trigger reports overlaps but never blocks a body.</summary>
    public bool isTrigger
    {
        get => triggerFlag;
        set
        {
            if (triggerFlag == value) return;
            triggerFlag = value;
            // A solid contact and a trigger contact are different things: the old one ends here.
            if (registered) PhysicsWorld.EndContacts(this);
        }
    }

    /// <summary>Centre of the shape relative to the object's position, in local units.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            offsetValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => registered ? body : PhysicsWorld.FindBody(this);

    /// <summary>The world-space box, as of the last physics update or query.</summary>
    public Rect bounds
    {
        get
        {
            Aabb b = registered ? aabb : PhysicsWorld.ComputeAabb(this);
            return new Rect(b.minX, b.minY, b.maxX - b.minX, b.maxY - b.minY);
        }
    }

    /// <summary>Whether the world point lies inside the box or on its edge.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        Aabb b = registered ? aabb : PhysicsWorld.ComputeAabb(this);
        return b.Contains(point.x, point.y);
    }

    /// <summary>Half the shape's size in local units, before scaling.</summary>
    internal abstract Vector2 LocalHalfSize { get; }

    internal override bool SelfEnabled => enabledFlag;

    internal override void EngineEnable() => PhysicsWorld.Add(this);

    // Made with the collider, so a body first switched on in play (a new form) makes nothing.
    internal override void EngineAttached()
    {
        base.EngineAttached();
        transform.colliders ??= new ColliderGroup(transform);
    }

    internal override void EngineDisable() => PhysicsWorld.Remove(this);

    /// <summary>Size or offset changed: the box must be recomputed before the next use.</summary>
    protected void ShapeChanged()
    {
        if (registered) transform.colliders?.MarkMoved();
    }
}
