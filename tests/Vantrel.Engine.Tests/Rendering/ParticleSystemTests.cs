/*
 * Checks emission, ageing, motion and drawing of particles against values worked out by hand. Make
 * returns a system that emits nothing by itself and has a fixed seed, so a test switches on only
 * what it measures. Time moves in two ways: Simulate steps one system directly, while the host's
 * frames drive it through game time, where Time.timeScale counts. Settings that shape a particle
 * at birth must be in place before Emit or Play.
 */
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Xunit;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    private static ParticleSystem Make(bool playOnAwake = false)
    {
        var go = new GameObject("ps");
        // Inactive while set up, as a scene builder does, so play-on-awake sees the chosen value.
        go.SetActive(false);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = playOnAwake;
        // With no rate, a particle appears only when a test calls Emit or sets a rate or burst.
        ps.emissionRate = 0f;
        ps.startLifetime = 1f;
        ps.startSpeed = 0f;
        ps.startSize = 0.5f;
        ps.randomSeed = 7;
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void Particles_die_at_their_lifetime_and_the_pool_caps_the_count()
    {
        var host = new HeadlessHost();
        ParticleSystem ps = Make();
        ps.maxParticles = 10;
        ps.startLifetime = new ParticleRange(0.5f, 1f);

        // The 15 particles beyond the cap are dropped, not queued.
        ps.Emit(25);
        Assert.Equal(10, ps.particleCount);

        // Just short of the shortest lifetime, 0.5, so none may be gone; the next step brings the
        // age to 1.01, past the longest.
        ps.Simulate(0.49f);
        Assert.Equal(10, ps.particleCount);
        ps.Simulate(0.52f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isRunning);
    }

    [Theory]
    [InlineData(0.0f, 0.5f, 1f)]
    [InlineData(0.25f, 0.4375f, 0.75f)]
    [InlineData(0.5f, 0.375f, 0.5f)]
    [InlineData(0.75f, 0.3125f, 0.25f)]
    public void Size_and_colour_blend_over_the_lifetime(float age, float size, float alpha)
    {
        var host = new HeadlessHost();
        ParticleSystem ps = Make();
        ps.sizeOverLifetime = new Vector2(1f, 0.5f);
        ps.startColor = new Color(1f, 0.5f, 0f);
        ps.colorOverLifetimeStart = Color.white;
        ps.colorOverLifetimeEnd = new Color(0f, 1f, 1f, 0f);
        ps.Emit(1);
        // Age 0 skips the step, so that case checks the particle exactly as it was emitted.
        if (age > 0f) ps.Simulate(age);

        Particle p = ps.particles[0];
        // Start size times the blended factor: at age 0.25 the factor is 0.875, and 0.5 × 0.875 =
        // 0.4375. Colour works the same way; green stays at 0.5 because both ends of the blend
        // have green 1.
        Assert.Equal(size, ps.SizeOf(p), 4);
        Color c = ps.ColorOf(p);
        Assert.Equal(1f - age, c.r, 4);
        Assert.Equal(0.5f, c.g, 4);
        Assert.Equal(alpha, c.a, 4);
    }

    [Fact]
    public void Particles_move_with_speed_and_fall_with_gravity()
    {
        var host = new HeadlessHost();
        ParticleSystem ps = Make();
        ps.startSpeed = 2f;
        ps.direction = 0f;
        ps.spreadAngle = 0f;
        ps.gravityModifier = 1f;
        ps.Emit(1);

        // The expected fall is g·t², about 2.45, not ½·g·t²: the whole step moves at the speed
        // reached at its end. The number therefore holds only for one step of 0.5 s; cutting it
        // into smaller steps would change it.
        ps.Simulate(0.5f);

        Particle p = ps.particles[0];
        Assert.Equal(1f, p.position.x, 4);
        Assert.Equal(-9.81f * 0.5f * 0.5f, p.position.y, 4);
    }

    [Fact]
    public void Emission_rate_and_bursts_follow_game_time_and_stop_with_time_scale_zero()
    {
        var host = new HeadlessHost(frameSeconds: 0.1f);
        ParticleSystem ps = Make();
        // Long enough that nothing dies during the test, so the particle count equals the total
        // emitted.
        ps.startLifetime = 100f;
        ps.emissionRate = 20f;
        ps.duration = 1f;
        ps.bursts.Add(new ParticleBurst(0.5f, 7));
        ps.Play();

        host.RunFrames(4);                   // 0.4 s: 8 from the rate
        Assert.Equal(8, ps.particleCount);
        host.RunFrames(2);                   // past 0.5 s: the burst, once
        Assert.Equal(12 + 7, ps.particleCount);

        Time.timeScale = 0f;
        host.RunFrames(5);
        Assert.Equal(19, ps.particleCount);
        Time.timeScale = 1f;

        // Sixteen frames have now counted, 1.6 s in all: 32 from the rate, plus bursts at 0.5 s
        // and 1.5 s. The paused frames add nothing.
        host.RunFrames(10);                  // the next cycle fires the burst again
        Assert.Equal(32 + 14, ps.particleCount);
    }

    [Fact]
    public void Stop_ends_emission_but_live_particles_finish_and_a_one_shot_ends_by_itself()
    {
        var host = new HeadlessHost();
        ParticleSystem ps = Make();
        ps.emissionRate = 100f;
        ps.Play();
        ps.Simulate(0.1f);
        int live = ps.particleCount;
        Assert.Equal(10, live);

        ps.Stop();
        Assert.False(ps.isPlaying);
        // The oldest particle is at most 0.6 s old here, so all ten remain; after the next step
        // the youngest is at least 1.1 s old, past its lifetime of 1.
        ps.Simulate(0.5f);
        Assert.Equal(live, ps.particleCount);
        ps.Simulate(0.6f);
        Assert.Equal(0, ps.particleCount);

        ps.loop = false;
        ps.duration = 0.3f;
        ps.Play();
        // 0.2 s is inside the 0.3 s cycle. The second step runs past its end, so only 0.3 s × 100
        // = 30 particles appear, not 40.
        ps.Simulate(0.2f);
        Assert.True(ps.isPlaying);
        ps.Simulate(0.2f);
        Assert.False(ps.isPlaying);
        Assert.Equal(30, ps.particleCount);  // emission stops at the end of the cycle
    }

    [Fact]
    public void Play_on_awake_starts_by_itself_and_the_same_seed_gives_the_same_particles()
    {
        var host = new HeadlessHost();
        ParticleSystem a = Make(playOnAwake: true);
        // Make activates the object last, and that alone starts it: no frame has run yet.
        Assert.True(a.isPlaying);

        ParticleSystem b = Make(), c = Make();
        // Both systems share seed 7 and get the same calls in the same order. Speed and angle now
        // vary per particle, so equal positions show that the random draws match.
        foreach (ParticleSystem ps in new[] { b, c })
        {
            ps.startSpeed = new ParticleRange(1f, 3f);
            ps.spreadAngle = 90f;
            ps.Emit(5);
            ps.Simulate(0.3f);
        }
        for (int i = 0; i < 5; i++) Assert.Equal(b.particles[i].position, c.particles[i].position);
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_local_ones_follow()
    {
        var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        new GameObject("cam").AddComponent<Camera>();
        var backend = new RecordingRenderBackend();
        RenderSystem.UseBackend(backend);
        ParticleSystem world = Make(), local = Make();
        world.simulationSpace = ParticleSystemSimulationSpace.World;
        // Both emit at the origin before the move; emitting afterwards would put the two particles
        // in the same place.
        world.Emit(1);
        local.Emit(1);

        world.transform.position = new Vector3(3f, 0f, 0f);
        local.transform.position = new Vector3(3f, 0f, 0f);
        host.RunFrame();

        // 72 px per unit: the world particle stays at x 0, the local one moved to x 3.
        Assert.Equal(2, backend.quads.Count);
        float CentreX(SpriteQuad q) => (q.x0 + q.x1) * 0.5f;
        Assert.Equal(640f, CentreX(backend.quads[0]), 1);
        Assert.Equal(640f + 3f * 72f, CentreX(backend.quads[1]), 1);
    }
}
