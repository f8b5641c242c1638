using Vantrel.Art;

namespace Vantrel.Scenes;

/// <summary>
/// The avatar's particle looks: the trail of squares behind it, the bursts of jumps, pads and
/// portals, and the exhausts of the ship and the UFO. Every emitter leaves its particles in the
/// world, so they stream behind a running avatar instead of following it.
/// </summary>
public static class AvatarEffects
{
    public const int TrailOrder = 5;

    /// <summary>The trail and the two bursts, on the particle holder.</summary>
    public static ParticleStandIn AddToHolder(Transform posPlayer, Color primary, Color secondary)
    {
        FxLooks.RegisterAll();
        ParticleSystem trail = Emitter(posPlayer, "Trail", FxLooks.Square, primary, TrailOrder);
        trail.emissionRate = 90f;
        trail.startLifetime = new ParticleRange(0.25f, 0.38f);
        trail.startSpeed = new ParticleRange(0.2f, 0.6f);
        trail.direction = 180f;
        trail.spreadAngle = 70f;
        trail.startSize = new ParticleRange(0.2f, 0.3f);
        trail.sizeOverLifetime = new Vector2(1f, 0.15f);
        trail.shapeRadius = 0.12f;

        ParticleSystem puff = Burst(posPlayer, "JumpBurst", FxLooks.Puff, secondary);
        puff.direction = 90f;
        puff.spreadAngle = 150f;
        puff.startSpeed = new ParticleRange(1.5f, 3.5f);
        puff.gravityModifier = 0.35f;

        ParticleSystem robot = Burst(posPlayer, "RobotBurst", FxLooks.Spark, primary);
        robot.transform.localPosition = new Vector3(0f, -0.42f, 0f);
        robot.direction = 270f;
        robot.spreadAngle = 120f;
        robot.startSpeed = new ParticleRange(1.5f, 3f);

        ParticleStandIn standIn = posPlayer.gameObject.AddComponent<ParticleStandIn>();
        standIn.speedBurst = puff;
        standIn.robotBurst = robot;
        return standIn;
    }

    /// <summary>The ship's flame from its nozzle (the body's local −x, wherever it tilts).</summary>
    public static void AddShipExhaust(Transform ship, Color secondary)
    {
        ParticleSystem flame = Emitter(ship, "Exhaust", FxLooks.Puff, secondary, TrailOrder + 1);
        flame.transform.localPosition = new Vector3(-0.62f, -0.1f, 0f);
        flame.emissionRate = 70f;
        flame.startLifetime = new ParticleRange(0.12f, 0.22f);
        flame.startSpeed = new ParticleRange(1f, 2.5f);
        flame.direction = 180f;
        flame.spreadAngle = 35f;
        flame.startSize = new ParticleRange(0.16f, 0.26f);
        flame.sizeOverLifetime = new Vector2(1f, 0.2f);
    }

    /// <summary>The UFO's soft downwash under its beam emitter.</summary>
    public static void AddUfoExhaust(Transform ufo, Color secondary)
    {
        ParticleSystem wash = Emitter(ufo, "Exhaust", FxLooks.Puff, secondary, TrailOrder + 1);
        wash.transform.localPosition = new Vector3(0f, -0.3f, 0f);
        wash.emissionRate = 30f;
        wash.startLifetime = new ParticleRange(0.2f, 0.35f);
        wash.startSpeed = new ParticleRange(0.8f, 1.6f);
        wash.direction = 270f;
        wash.spreadAngle = 50f;
        wash.startSize = new ParticleRange(0.12f, 0.2f);
        wash.sizeOverLifetime = new Vector2(1f, 0.3f);
    }

    /// <summary>The wave's streak: a solid ribbon, since at full speed particles would leave a row of dots.</summary>
    public static void AddWaveStreak(Transform wave, Color primary)
    {
        var go = new GameObject("Streak");
        go.transform.SetParent(wave, worldPositionStays: false);
        TrailRenderer streak = go.AddComponent<TrailRenderer>();
        streak.time = 0.35f;
        streak.startWidth = 0.3f;
        streak.endWidth = 0.02f;
        streak.startColor = primary.WithAlpha(0.95f);
        streak.endColor = primary.WithAlpha(0f);
        streak.minVertexDistance = 0.12f;
        streak.sortingOrder = TrailOrder + 1;
    }

    private static ParticleSystem Emitter(Transform parent, string name, string sprite, Color colour, int order)
    {
        FxLooks.RegisterAll();
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.sprite = SpriteAtlas.Get(sprite);
        ps.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.startColor = colour;
        ps.colorOverLifetimeStart = new Color(1f, 1f, 1f, 0.9f);
        ps.colorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.sortingOrder = order;
        ps.maxParticles = 64;
        return ps;
    }

    private static ParticleSystem Burst(Transform parent, string name, string sprite, Color colour)
    {
        ParticleSystem ps = Emitter(parent, name, sprite, colour, TrailOrder + 1);
        ps.playOnAwake = false;
        ps.emissionRate = 0f;
        ps.startLifetime = new ParticleRange(0.25f, 0.45f);
        ps.startSize = new ParticleRange(0.12f, 0.2f);
        ps.sizeOverLifetime = new Vector2(1f, 0.2f);
        ps.shapeRadius = 0.2f;
        return ps;
    }
}
