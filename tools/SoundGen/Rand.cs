namespace Tarnik.SoundGen;

/// <summary>
/// Seeded random numbers for the synthesiser. SplitMix64: tiny, and the same sequence on every machine,
/// so a cue rendered from the same seed is the same bytes every run.
/// </summary>
public sealed class Rand(ulong seed)
{
    private ulong state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public ulong NextULong()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [a, b).</summary>
    public double Range(double a, double b) => a + (b - a) * Next();

    /// <summary>Uniform in [-1, 1): one sample of white noise.</summary>
    public double Signed() => Next() * 2.0 - 1.0;

    /// <summary>Integer in [a, b).</summary>
    public int Int(int a, int b) => a + (int)(Next() * (b - a));

    /// <summary>A factor around 1 for humanising pitch, time and level: 1 ± spread.</summary>
    public double Vary(double spread) => 1.0 + spread * Signed();
}
