namespace Vantrel.AudioForge;

/// <summary>A small seeded generator (SplitMix64): the same seed gives the same music on every machine.</summary>
internal sealed class Rng(ulong seed)
{
    private ulong state = seed;

    public ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public double NextDouble() => (Next() >> 11) * (1.0 / (1UL << 53));

    public int Next(int maxExclusive) => (int)(Next() % (ulong)maxExclusive);

    public bool Chance(double p) => NextDouble() < p;

    /// <summary>White noise, -1 to 1.</summary>
    public float Noise() => (float)(NextDouble() * 2.0 - 1.0);
}
