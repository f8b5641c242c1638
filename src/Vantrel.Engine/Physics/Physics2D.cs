using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Physics;

/// <summary>World settings and queries of the 2D physics.</summary>
public static class Physics2D
{
    /// <summary>Every layer but "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = -1;

    /// <summary>Solid colliders closer than this count as touching.</summary>
    public const float contactSkin = PhysicsWorld.Skin;

    /// <summary>World gravity in units per second squared; default (0, −9.81).</summary>
    public static Vector2 gravity
    {
        get => PhysicsWorld.gravity;
        set => PhysicsWorld.gravity = value;
    }

    /// <summary>Whether ray casts and overlap tests see triggers (default true).</summary>
    public static bool queriesHitTriggers
    {
        get => PhysicsWorld.queriesHitTriggers;
        set => PhysicsWorld.queriesHitTriggers = value;
    }

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> along the ray, triggers included.
    /// A ray that starts inside a box hits it at distance 0; a hit at exactly <paramref name="distance"/> counts.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld.Raycast(origin, direction, distance, layerMask);

    /// <summary>
    /// Every collider on <paramref name="layerMask"/> along the ray, into <paramref name="results"/> (cleared
    /// first): nearest first, colliders at the same distance in creation order. The same hit rules as <see cref="Raycast"/>.
    /// </summary>
    public static void RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results) =>
        PhysicsWorld.RaycastAll(origin, direction, distance, layerMask, results);

    /// <summary>A collider on the mask containing the point (edges included), the first created if several.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld.OverlapPoint(point, layerMask);

    /// <summary>A collider on the mask overlapping the box, the first created if several. Boxes are axis-aligned: <paramref name="angle"/> is ignored.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle = 0f, int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld.OverlapBox(point, size, layerMask);

    /// <summary>Makes colliders on layers <paramref name="layer1"/> and <paramref name="layer2"/> pass through each other (or not).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        PhysicsWorld.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => PhysicsWorld.GetIgnoreLayerCollision(layer1, layer2);
}
