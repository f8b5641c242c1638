namespace Vantrel.Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Falls under gravity, moves by its velocity and is stopped by solid colliders.</summary>
    Dynamic,

    /// <summary>Moves by its velocity only; nothing stops it. Still raises contacts.</summary>
    Kinematic,

    /// <summary>Does not move by itself; its colliders behave like colliders without a body.</summary>
    Static,
}
