namespace Tarnik.ArtCore;

/// <summary>Small seeded generator (SplitMix64) so every picture comes out the same on every run.</summary>
public sealed class Rng
{
    private ulong state;

    public Rng(ulong seed) => state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public ulong NextULong()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float a, float b) => a + ((b - a) * Next());

    /// <summary>Uniform integer in [a, b).</summary>
    public int Int(int a, int b) => a + (int)(NextULong() % (ulong)(b - a));

    public bool Chance(float p) => Next() < p;
}
