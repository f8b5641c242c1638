using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>One live particle; a plain value kept in the system's pool.</summary>
public struct Particle
{
    /// <summary>World position (World space) or offset from the emitter (Local space).</summary>
    public Core.Vector2 position;
    public Core.Vector2 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    public Color startColor;

    /// <summary>Age over lifetime, 0 to 1.</summary>
    public readonly float normalizedAge => lifetime > 0f ? age / lifetime : 1f;
}
