namespace Tarnik.Tools;

/// <summary>
/// The seeded generator under every tool's random numbers (SplitMix64): tiny, and the same sequence on every machine, so a
/// picture or a cue made from the same seed is the same bytes on every run. Each tool maps its bits to its own numbers
/// (floats for pixels in the art core's Rng, doubles for samples in SoundGen's Rand).
/// </summary>
public struct SplitMix64(ulong seed)
{
    private ulong state = (seed * 0x9E3779B97F4A7C15UL) + 0x632BE59BD9B4E019UL;

    public ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
