using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A 2D body. Dynamic bodies fall by <see cref="gravityScale"/> × <see cref="Physics2D.gravity"/>,
/// move by <see cref="velocity"/> and stop at solid colliders, one axis at a time (x, then y).
/// Movement of the body's parent between steps is swept the same way, so a body carried by its
/// parent cannot pass through walls either. Dynamic bodies do not push each other.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D type = RigidbodyType2D.Dynamic;
    private bool simulatedFlag = true;

    internal bool registered;
    internal readonly List<Collider2D> colliders = new(2);
    internal Vector2 lastPosition;
    internal bool hasLastPosition;

    /// <summary>World units per second.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>Multiplies the world gravity for this body; negative falls upwards.</summary>
    public float gravityScale { get; set; } = 1f;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            hasLastPosition = false;
        }
    }

    /// <summary>Shorthand for <see cref="bodyType"/> Kinematic (false makes it Dynamic).</summary>
    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>An unsimulated body and its colliders are out of the world: no motion, contacts or hits.</summary>
    public bool simulated
    {
        get => simulatedFlag;
        set
        {
            if (simulatedFlag == value) return;
            simulatedFlag = value;
            hasLastPosition = false;
            if (!value && registered) PhysicsWorld.EndContacts(this);
        }
    }

    /// <summary>The body's world position. Setting it moves the body there at once, without sweeping.</summary>
    public Vector2 position
    {
        get => transform.position;
        set
        {
            Vector3 p = transform.position;
            transform.position = new Vector3(value.x, value.y, p.z);
            hasLastPosition = false;
        }
    }

    internal override void EngineEnable() => PhysicsWorld.AddBody(this);

    internal override void EngineDisable() => PhysicsWorld.RemoveBody(this);
}
