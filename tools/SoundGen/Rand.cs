namespace Tarnik.SoundGen;

/// <summary>
/// Seeded random numbers for the synthesiser (on <see cref="SplitMix64"/>), so a cue rendered from the same seed is the
/// same bytes every run.
/// </summary>
public sealed class Rand(ulong seed)
{
    private SplitMix64 bits = new(seed);

    public ulong NextULong() => bits.Next();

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
