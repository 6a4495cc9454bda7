namespace Tarnik.SoundGen;

/// <summary>
/// Turns a raw render into a finished cue: DC removed, silent tail trimmed, loudness set to the common target,
/// peaks held below −1 dBFS by a look-ahead limiter, and short fades at both ends so nothing clicks.
/// </summary>
public static class Mastering
{
    /// <summary>Loudness every ordinary cue is brought to (loudest 100 ms, weighted; see <see cref="Loudness"/>).</summary>
    public const double CueTargetDb = -16.0;

    /// <summary>The spare clip slots stay audible but well in the background.</summary>
    public const double QuietTargetDb = -32.0;

    /// <summary>Mean weighted level of the music: under the effects.</summary>
    public const double MusicTargetDb = -21.0;

    /// <summary>Highest sample allowed: −1.1 dBFS, so rounding to 16 bits stays under −1 dBFS.</summary>
    public static readonly double Ceiling = Dsp.Db(-1.1);

    /// <summary>The limiter may take at most this much off the loudest peak; a cue that would need more is turned down instead.</summary>
    public const double MaxLimitDb = 6.0;

    public const double FadeInSeconds = 0.0015;
    public const double FadeOutSeconds = 0.012;

    public static double[] Master(Cue cue, Track raw) =>
        cue.Kind == CueKind.Music ? MasterLoop(raw.S, cue.TargetDb) : MasterCue(raw.S, cue.TargetDb);

    public static double[] MasterCue(double[] raw, double targetDb)
    {
        var x = (double[])raw.Clone();
        new Biquad(Biquad.Kind.HighPass, 25, 0.7071).Run(x);
        x = TrimTail(x, -62);
        double loud = Loudness.MomentaryDb(x);
        double gain = Dsp.Db(targetDb - loud);
        double peak = Peak(x) * gain;
        double allowed = Ceiling * Dsp.Db(MaxLimitDb);
        if (peak > allowed)
            gain *= allowed / peak;
        for (int i = 0; i < x.Length; i++)
            x[i] *= gain;
        Limit(x, Ceiling);
        Fade(x);
        // the fades and the limiter's ramps cannot raise a peak, but guard the promise anyway
        double p = Peak(x);
        if (p > Ceiling)
        {
            for (int i = 0; i < x.Length; i++)
                x[i] *= Ceiling / p;
        }

        return x;
    }

    /// <summary>The loop keeps its exact length and ring continuity: only a level change, no fades, no trimming.</summary>
    public static double[] MasterLoop(double[] raw, double targetDb)
    {
        var x = (double[])raw.Clone();
        double mean = x.Average();
        for (int i = 0; i < x.Length; i++)
            x[i] -= mean;
        double gain = Dsp.Db(targetDb - Loudness.IntegratedDb(x));
        gain = Math.Min(gain, Ceiling / Peak(x));
        for (int i = 0; i < x.Length; i++)
            x[i] *= gain;
        return x;
    }

    public static double Peak(ReadOnlySpan<double> x)
    {
        double p = 0;
        foreach (double v in x)
            p = Math.Max(p, Math.Abs(v));
        return p;
    }

    /// <summary>Cuts the tail once the cue has fallen below <paramref name="relDb"/> of its peak for good, keeping a little room for the fade.</summary>
    public static double[] TrimTail(double[] x, double relDb)
    {
        double floor = Peak(x) * Dsp.Db(relDb);
        int last = x.Length - 1;
        while (last > 0 && Math.Abs(x[last]) < floor)
            last--;
        int keep = Math.Min(x.Length, last + 1 + Dsp.Samples(FadeOutSeconds));
        return x[..keep];
    }

    /// <summary>Raised-cosine fades at both ends.</summary>
    public static void Fade(double[] x)
    {
        int fin = Math.Min(x.Length / 2, Dsp.Samples(FadeInSeconds));
        int fout = Math.Min(x.Length / 2, Dsp.Samples(FadeOutSeconds));
        for (int i = 0; i < fin; i++)
            x[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fin);
        for (int i = 0; i < fout; i++)
            x[x.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fout);
    }

    /// <summary>
    /// Look-ahead peak limiter. For every sample the gain it needs is known in advance; taking the minimum over the
    /// look-ahead window and then averaging over the same length gives a gain curve that ramps down smoothly and is
    /// already low enough when the peak arrives. Recovery is exponential (40 ms).
    /// </summary>
    public static void Limit(double[] x, double ceiling)
    {
        int look = Dsp.Samples(0.0015);
        int n = x.Length;
        var need = new double[n + look];
        for (int i = 0; i < n + look; i++)
        {
            int k = i - look;
            double a = k >= 0 ? Math.Abs(x[k]) : 0;
            need[i] = a > ceiling ? ceiling / a : 1.0;
        }
        var held = new double[n + look];
        double rel = Math.Exp(-1.0 / (0.04 * Dsp.SampleRate));
        double prev = 1.0;
        for (int i = 0; i < n + look; i++)
        {
            double m = 1.0;
            for (int j = i; j < Math.Min(n + look, i + look + 1); j++)
                m = Math.Min(m, need[j]);
            double recovered = 1.0 - (1.0 - prev) * rel;
            prev = Math.Min(m, recovered);
            held[i] = prev;
        }
        double sum = 0;
        for (int i = 0; i < n + look; i++)
        {
            sum += held[i];
            if (i > look)
                sum -= held[i - look - 1];
            double g = sum / Math.Min(i + 1, look + 1);
            int k = i - look;
            if (k >= 0)
                x[k] *= g;
        }
    }
}
