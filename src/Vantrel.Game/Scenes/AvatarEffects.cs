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

    /// <summary>The avatar breaking apart where it died, in its look's colours; the restart sequence clears it.</summary>
    public static readonly Prefab DeathBurst = new("ParticleDie", BuildDeathBurst);

    /// <summary>The fireworks at the finish.</summary>
    public static readonly Prefab WinBurst = new("ParticleWin", BuildWinBurst);

    /// <summary>The effects of the particle holder, which every form shares.</summary>
    public readonly record struct HolderEffects(ParticleSystem trail, ParticleSystem jumpBurst, ParticleSystem robotBurst);

    /// <summary>
    /// The trail and the two bursts on the particle holder, each driven by its own controller, in the
    /// house colours until a form body puts its look on them (<see cref="WearLook"/>).
    /// </summary>
    public static HolderEffects AddToHolder(Transform posPlayer)
    {
        Color primary = FormLooks.DefaultPrimary, secondary = FormLooks.DefaultSecondary;
        FxLooks.RegisterAll();
        ParticleSystem trail = Emitter(posPlayer, "Trail", FxLooks.Square, primary, TrailOrder);
        // The controller sets the rate: it streams only while the body is in solid contact.
        trail.emissionRate = 0f;
        trail.maxParticles = 96;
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

        trail.gameObject.AddComponent<ParticalCube>();
        puff.gameObject.AddComponent<ParticalJumpSpeed>();
        robot.gameObject.AddComponent<ParticalRobot>();
        return new HolderEffects(trail, puff, robot);
    }

    /// <summary>Has the holder's effects take a form's look while that form is the active one.</summary>
    public static void WearLook(LookEffects look, HolderEffects holder)
    {
        look.primaryParticles.Add(holder.trail);
        look.primaryParticles.Add(holder.robotBurst);
        look.secondaryParticles.Add(holder.jumpBurst);
    }

    /// <summary>The ship's flame from its nozzle (the body's local −x, wherever it tilts).</summary>
    public static void AddShipExhaust(Transform ship, LookEffects look)
    {
        ParticleSystem flame = Emitter(ship, "Exhaust", FxLooks.Puff, FormLooks.DefaultSecondary, TrailOrder + 1);
        look.secondaryParticles.Add(flame);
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
    public static void AddUfoExhaust(Transform ufo, LookEffects look)
    {
        ParticleSystem wash = Emitter(ufo, "Exhaust", FxLooks.Puff, FormLooks.DefaultSecondary, TrailOrder + 1);
        look.secondaryParticles.Add(wash);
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
    public static void AddWaveStreak(Transform wave, LookEffects look)
    {
        look.primaryRibbons.Add(Ribbon(wave, "Streak", 0.35f, 0.3f, 0.02f, FormLooks.DefaultPrimary.WithAlpha(0.95f), 0.12f));
    }

    // A ribbon behind the avatar that fades out along its length, drawn just above the trails.
    private static TrailRenderer Ribbon(Transform parent, string name, float time, float startWidth, float endWidth, Color start, float minVertexDistance)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        TrailRenderer ribbon = go.AddComponent<TrailRenderer>();
        ribbon.time = time;
        ribbon.startWidth = startWidth;
        ribbon.endWidth = endWidth;
        ribbon.startColor = start;
        ribbon.endColor = start.WithAlpha(0f);
        ribbon.minVertexDistance = minVertexDistance;
        ribbon.sortingOrder = TrailOrder + 1;
        return ribbon;
    }

    /// <summary>The spider's stand-in for the frames of a flip, when its own sprite is hidden.</summary>
    public static void AddSpiderFlipStreak(Transform spider, LookEffects look)
    {
        var ghostGo = new GameObject("FlipGhost");
        ghostGo.transform.SetParent(spider, worldPositionStays: false);
        SpriteRenderer ghost = ghostGo.AddComponent<SpriteRenderer>();
        ghost.color = Color.white.WithAlpha(0.6f);
        ghost.sortingOrder = TrailOrder + 2;
        ghost.enabled = false;

        TrailRenderer streak = Ribbon(spider, "FlipStreak", 0.2f, 0.55f, 0.05f, FormLooks.DefaultPrimary.WithAlpha(0.6f), 0.1f);
        streak.emitting = false;
        look.primaryRibbons.Add(streak);

        SpiderFlipStreak stand = spider.gameObject.AddComponent<SpiderFlipStreak>();
        stand.body = spider.GetComponent<SpriteRenderer>();
        stand.ghost = ghost;
        stand.streak = streak;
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
        // Always playing, silent until its controller opens the rate for a short spell.
        ps.emissionRate = 0f;
        ps.startLifetime = new ParticleRange(0.25f, 0.45f);
        ps.startSize = new ParticleRange(0.14f, 0.24f);
        ps.sizeOverLifetime = new Vector2(1f, 0.2f);
        ps.shapeRadius = 0.2f;
        return ps;
    }

    private static GameObject BuildDeathBurst()
    {
        FxLooks.RegisterAll();
        var go = new GameObject("ParticleDie");
        ParticleSystem ps = OneShot(go, FxLooks.Square, FormLooks.DefaultPrimary, count: 28);
        ps.startSpeed = new ParticleRange(2.5f, 6f);
        ps.startLifetime = new ParticleRange(0.45f, 0.8f);
        ps.startSize = new ParticleRange(0.16f, 0.32f);
        ps.gravityModifier = 0.6f;

        var ring = new GameObject("Sparks");
        ring.transform.SetParent(go.transform, worldPositionStays: false);
        ParticleSystem sparks = OneShot(ring, FxLooks.Spark, FormLooks.DefaultSecondary, count: 16);
        sparks.startSpeed = new ParticleRange(4f, 7f);
        sparks.startLifetime = new ParticleRange(0.2f, 0.35f);

        LookEffects look = go.AddComponent<LookEffects>();
        look.ofRegisteredAvatar = true;
        look.primaryParticles.Add(ps);
        look.secondaryParticles.Add(sparks);
        return go;
    }

    private static GameObject BuildWinBurst()
    {
        FxLooks.RegisterAll();
        var go = new GameObject("ParticleWin");
        Color[] colours = [NeonPalette.Cyan, NeonPalette.Magenta, CourseLooks.Yellow, NeonPalette.Lime, NeonPalette.Cyan];
        for (int i = 0; i < colours.Length; i++)
        {
            var shell = new GameObject("Shell" + i);
            shell.transform.SetParent(go.transform, worldPositionStays: false);
            shell.transform.localPosition = new Vector3(-4f + 2f * i, 1.6f * (i % 2) - 0.4f, 0f);
            ParticleSystem ps = OneShot(shell, FxLooks.Spark, colours[i], count: 70);
            // Staggered shells read as fireworks rather than one flash; big enough to be seen across the view.
            ps.bursts[0] = new ParticleBurst(0.18f * i, 70);
            ps.duration = 2f;
            ps.startSpeed = new ParticleRange(4f, 8f);
            ps.startSize = new ParticleRange(0.3f, 0.5f);
            ps.startLifetime = new ParticleRange(0.8f, 1.3f);
            ps.gravityModifier = 0.4f;
        }
        return go;
    }

    private static ParticleSystem OneShot(GameObject go, string sprite, Color colour, int count)
    {
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.sprite = SpriteAtlas.Get(sprite);
        ps.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.startColor = colour;
        ps.colorOverLifetimeStart = Color.white;
        ps.colorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.sizeOverLifetime = new Vector2(1f, 0.1f);
        ps.direction = 90f;
        ps.spreadAngle = 360f;
        ps.emissionRate = 0f;
        ps.loop = false;
        ps.duration = 1f;
        ps.bursts.Add(new ParticleBurst(0f, count));
        ps.maxParticles = count;
        ps.sortingOrder = TrailOrder + 2;
        return ps;
    }
}
