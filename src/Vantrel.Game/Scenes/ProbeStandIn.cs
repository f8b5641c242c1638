using Vantrel.Engine.Physics;

namespace Vantrel.Scenes;

/// <summary>
/// Stands in for the avatar's ray probes in tests and sandboxes, until the real ones exist: the
/// distances to the surfaces below and above, and the jump block when a surface is within 1.2
/// over the avatar's head.
/// </summary>
public sealed class ProbeStandIn : Behaviour, IGroundProbe
{
    public const float CeilingReach = 1.2f;
    private const float Reach = 20f;

    /// <summary>Scene-set: the avatar probed.</summary>
    public Player? player;

    /// <summary>Whether this stand-in writes the avatar's jump block; off for tests that set it themselves.</summary>
    public bool blocksJumps = true;

    public float distancedown { get; private set; }
    public float distanceup { get; private set; }

    protected override void FixedUpdate()
    {
        if (player is null) return;
        Vector2 origin = player.transform.position;
        int mask = GameLayers.WorldMask;
        // From the body's edge, so that a body resting on a surface reads 0.
        const float half = 0.45f;
        distancedown = Cast(origin + new Vector2(0f, -half), Vector2.down, mask);
        distanceup = Cast(origin + new Vector2(0f, half), Vector2.up, mask);
        if (!blocksJumps) return;
        // Measured from the avatar's centre, on its head side: world down when it is upside down
        // (built so, or with gravity flipped), else it would read the surface it stands on.
        bool upsideDown = player.islandG != player.island;
        float overhead = (upsideDown ? distancedown : distanceup) + half;
        player.jumpt = overhead < CeilingReach;
    }

    private static float Cast(Vector2 origin, Vector2 direction, int mask)
    {
        // Triggers (rings, portals) are not surfaces.
        bool triggers = Physics2D.queriesHitTriggers;
        Physics2D.queriesHitTriggers = false;
        RaycastHit2D hit = Physics2D.Raycast(origin, direction, Reach, mask);
        Physics2D.queriesHitTriggers = triggers;
        return hit ? hit.distance : Reach;
    }
}
