using Tarnik.Tools;

namespace Tarnik.ArtCore;

/// <summary>Seeded random numbers for painting (on <see cref="SplitMix64"/>), so every picture comes out the same on every run.</summary>
public sealed class Rng(ulong seed)
{
    private SplitMix64 bits = new(seed);

    public ulong NextULong() => bits.Next();

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float a, float b) => a + ((b - a) * Next());

    /// <summary>Uniform integer in [a, b).</summary>
    public int Int(int a, int b) => a + (int)(NextULong() % (ulong)(b - a));

    public bool Chance(float p) => Next() < p;
}
