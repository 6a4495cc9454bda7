namespace Tarnik.SoundGen;

/// <summary>
/// Level measures used to even out the cues. "Loudness" is the loudest 100 ms of the cue after a K-like weighting
/// (bass counts less, presence a little more), in dB relative to full scale; short cues are averaged over the whole
/// 100 ms window, which is how the ear integrates a click against a held tone.
/// </summary>
public static class Loudness
{
    public const double WindowSeconds = 0.1;

    public static double PeakDb(ReadOnlySpan<double> x)
    {
        double p = 0;
        foreach (double v in x)
            p = Math.Max(p, Math.Abs(v));
        return ToDb(p);
    }

    /// <summary>Plain RMS over the whole cue.</summary>
    public static double RmsDb(ReadOnlySpan<double> x)
    {
        if (x.Length == 0) return double.NegativeInfinity;
        double sum = 0;
        foreach (double v in x)
            sum += v * v;
        return 10.0 * Math.Log10(Math.Max(sum / x.Length, 1e-20));
    }

    public static double[] Weighted(ReadOnlySpan<double> x)
    {
        var y = x.ToArray();
        new Biquad(Biquad.Kind.HighShelf, 1500, 0.7071, 4.0).Run(y);
        new Biquad(Biquad.Kind.HighPass, 60, 0.5).Run(y);
        return y;
    }

    /// <summary>Loudest 100 ms window (10 ms hop) of the weighted signal, in dB.</summary>
    public static double MomentaryDb(ReadOnlySpan<double> x)
    {
        var y = Weighted(x);
        int win = Dsp.Samples(WindowSeconds);
        int hop = Dsp.Samples(0.01);
        var sq = new double[y.Length + 1];
        for (int i = 0; i < y.Length; i++)
            sq[i + 1] = sq[i] + y[i] * y[i];
        double best = 0;
        for (int start = 0; start == 0 || start + win <= y.Length; start += hop)
        {
            int end = Math.Min(y.Length, start + win);
            best = Math.Max(best, (sq[end] - sq[start]) / win);
            if (end == y.Length) break;
        }
        return 10.0 * Math.Log10(Math.Max(best, 1e-20));
    }

    /// <summary>Mean level of the weighted signal over the whole cue (music).</summary>
    public static double IntegratedDb(ReadOnlySpan<double> x) => RmsDb(Weighted(x));

    public static double ToDb(double amplitude) => 20.0 * Math.Log10(Math.Max(amplitude, 1e-10));
}
