using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Emits sprites that fly, fall and fade. Particles live in a fixed pool of <see cref="maxParticles"/>
/// values (nothing is allocated per particle); emission beyond the pool is dropped. Simulated after
/// LateUpdate in game time, so it freezes when the time scale is 0. Each system draws its random
/// numbers from its own seeded sequence, so effects never disturb the game's random stream.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    private Particle[] pool = new Particle[256];
    private int alive;
    private bool playing;
    private float cycleTime;
    private float emitDebt;
    private uint rngState;
    private bool awakePlayed;

    /// <summary>Picture of one particle (null: a flat square).</summary>
    public Sprite? sprite;

    /// <summary>Particles per second while playing.</summary>
    public float emissionRate = 10f;

    /// <summary>Bursts fired at set times within each cycle.</summary>
    public readonly List<ParticleBurst> bursts = new();

    /// <summary>Length of one cycle in seconds.</summary>
    public float duration = 5f;
    public bool loop = true;
    public bool playOnAwake = true;

    public ParticleRange startLifetime = 1f;
    public ParticleRange startSpeed = 3f;
    /// <summary>Diameter in world units.</summary>
    public ParticleRange startSize = 0.2f;
    public Color startColor = Color.white;

    /// <summary>Size multiplier at birth and at death, blended linearly over the lifetime.</summary>
    public Vector2 sizeOverLifetime = new(1f, 1f);

    /// <summary>Colour multipliers at birth and at death, blended linearly over the lifetime.</summary>
    public Color colorOverLifetimeStart = Color.white;
    public Color colorOverLifetimeEnd = Color.white;

    /// <summary>Multiple of 9.81 units/s² pulling particles down.</summary>
    public float gravityModifier;

    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;

    /// <summary>Direction of travel in degrees (0 = +x, 90 = up) and the spread around it.</summary>
    public float direction = 90f;
    public float spreadAngle = 30f;

    /// <summary>Particles are born within this radius of the emitter.</summary>
    public float shapeRadius;

    /// <summary>Seed of this system's random sequence (0: derived from its creation order).</summary>
    public uint randomSeed;

    public int maxParticles
    {
        get => pool.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == pool.Length) return;
            Array.Resize(ref pool, n);
            alive = Math.Min(alive, n);
        }
    }

    public bool isPlaying => playing;

    /// <summary>Playing, or still showing particles.</summary>
    public bool isRunning => playing || alive > 0;

    public int particleCount => alive;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>The live particles (valid until the next simulation step).</summary>
    public ReadOnlySpan<Particle> particles => new(pool, 0, alive);

    public void Play()
    {
        if (playing) return;
        playing = true;
        cycleTime = 0f;
        emitDebt = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) Clear();
    }

    public void Clear() => alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && alive < pool.Length; i++) Spawn();
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds: ages and moves particles, then emits.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (!playing) return;

        float length = Math.Max(duration, 1e-3f);
        // A one-shot emits only for what is left of its cycle.
        float emitTime = loop ? dt : Math.Clamp(length - cycleTime, 0f, dt);
        emitDebt += Math.Max(0f, emissionRate) * emitTime;
        int due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);

        float start = cycleTime, end = cycleTime + dt;
        while (true)
        {
            float segmentEnd = Math.Min(end, length);
            for (int i = 0; i < bursts.Count; i++)
                if (bursts[i].time >= start && bursts[i].time < segmentEnd) Emit(bursts[i].count);
            if (end < length)
            {
                cycleTime = end;
                return;
            }
            if (!loop)
            {
                playing = false;
                cycleTime = length;
                return;
            }
            end -= length;
            start = 0f;
        }
    }

    private void Age(float dt)
    {
        float g = -Gravity * gravityModifier * dt;
        int i = 0;
        while (i < alive)
        {
            ref Particle p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                pool[i] = pool[--alive];
                continue;
            }
            p.velocity.y += g;
            p.position += p.velocity * dt;
            i++;
        }
    }

    private void Spawn()
    {
        if (rngState == 0) rngState = randomSeed != 0 ? randomSeed : 0x9E3779B9u ^ (uint)sequence * 2654435761u;
        if (rngState == 0) rngState = 1;
        float angle = (direction + (Next() - 0.5f) * spreadAngle) * Mathf.Deg2Rad;
        float speed = startSpeed.Pick(Next());
        Vector2 offset = Vector2.zero;
        if (shapeRadius > 0f)
        {
            float a = Next() * MathF.PI * 2f, r = shapeRadius * MathF.Sqrt(Next());
            offset = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        if (simulationSpace == ParticleSystemSimulationSpace.World)
        {
            Core.Vector3 origin = transform.position;
            offset += new Vector2(origin.x, origin.y);
        }
        pool[alive++] = new Particle
        {
            position = offset,
            velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed),
            age = 0f,
            lifetime = Math.Max(1e-3f, startLifetime.Pick(Next())),
            startSize = startSize.Pick(Next()),
            startColor = startColor,
        };
    }

    private float Next()
    {
        uint x = rngState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        rngState = x;
        return (x >> 8) * (1f / 16777216f);
    }

    /// <summary>Size of a particle now: its start size times the size-over-lifetime blend.</summary>
    public float SizeOf(in Particle p) => p.startSize * (sizeOverLifetime.x + (sizeOverLifetime.y - sizeOverLifetime.x) * Mathf.Clamp01(p.normalizedAge));

    /// <summary>Colour of a particle now: its start colour times the colour-over-lifetime blend.</summary>
    public Color ColorOf(in Particle p) => p.startColor * Color.Lerp(colorOverLifetimeStart, colorOverLifetimeEnd, p.normalizedAge);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnAwake && !awakePlayed)
        {
            awakePlayed = true;
            Play();
        }
    }

    internal override void Submit(RenderQueue queue, in View view, in Rect visible)
    {
        if (alive == 0) return;
        float ox = 0f, oy = 0f;
        if (simulationSpace == ParticleSystemSimulationSpace.Local)
        {
            Core.Vector3 p = transform.position;
            ox = p.x;
            oy = p.y;
        }
        for (int i = 0; i < alive; i++)
        {
            ref Particle p = ref pool[i];
            float size = SizeOf(p);
            Color c = ColorOf(p);
            if (size <= 0f || c.a <= 0f) continue;
            float x = p.position.x + ox, y = p.position.y + oy;
            if (x + size < visible.x || x - size > visible.xMax || y + size < visible.y || y - size > visible.yMax) continue;
            queue.AddUpright(sprite, x, y, size, size, c, view);
        }
    }
}
