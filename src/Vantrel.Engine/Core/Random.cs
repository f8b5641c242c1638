namespace Vantrel.Engine.Core;

/// <summary>The runtime's one random source. Seeded, so a run replays bit for bit.</summary>
public static class Random
{
    public const int DefaultSeed = 20261230;
    private static System.Random rng = new(DefaultSeed);

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => rng = new System.Random(seed);

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)rng.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)rng.NextDouble();

    /// <summary>An int in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    internal static void Reset() => InitState(DefaultSeed);
}
