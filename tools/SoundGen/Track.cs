namespace Tarnik.SoundGen;

/// <summary>A mono buffer of samples in the nominal range −1..1, built up by mixing layers into it.</summary>
public sealed class Track
{
    public double[] S { get; }

    public Track(double seconds) => S = new double[Dsp.Samples(seconds)];

    public Track(double[] samples) => S = samples;

    public int Length => S.Length;

    public double Seconds => (double)S.Length / Dsp.SampleRate;

    /// <summary>Mixes <paramref name="layer"/> in, starting at <paramref name="at"/> seconds; what runs past the end is dropped.</summary>
    public Track Add(Track layer, double at = 0, double gain = 1)
    {
        int start = Dsp.Samples(at);
        int n = Math.Min(layer.Length, S.Length - start);
        for (int i = 0; i < n; i++)
            S[start + i] += layer.S[i] * gain;
        return this;
    }

    /// <summary>Mixes <paramref name="layer"/> in as if the buffer were a ring: what runs past the end comes in at the start (music loops).</summary>
    public Track AddWrapped(Track layer, int atSample, double gain = 1)
    {
        for (int i = 0; i < layer.Length; i++)
            S[(atSample + i) % S.Length] += layer.S[i] * gain;
        return this;
    }

    public Track Gain(double g)
    {
        for (int i = 0; i < S.Length; i++)
            S[i] *= g;
        return this;
    }

    /// <summary>Multiplies by an envelope given as a function of time.</summary>
    public Track Shape(Func<double, double> env)
    {
        for (int i = 0; i < S.Length; i++)
            S[i] *= env((double)i / Dsp.SampleRate);
        return this;
    }

    public Track Filter(Biquad.Kind kind, double freq, double q = 0.7071, double gainDb = 0)
    {
        new Biquad(kind, freq, q, gainDb).Run(S);
        return this;
    }

    /// <summary>Filters with a corner that moves with time (whooshes, wah, closing lids).</summary>
    public Track Sweep(Biquad.Kind kind, Func<double, double> freq, double q = 0.7071)
    {
        var f = new Biquad(kind, freq(0), q);
        for (int i = 0; i < S.Length; i++)
        {
            if ((i & 15) == 0)
                f.Tune(freq((double)i / Dsp.SampleRate));
            S[i] = f.Process(S[i]);
        }
        return this;
    }

    /// <summary>Soft saturation: warms tones and rounds off the loudest moments of a layer.</summary>
    public Track Saturate(double drive)
    {
        double norm = Math.Tanh(drive);
        for (int i = 0; i < S.Length; i++)
            S[i] = Math.Tanh(S[i] * drive) / norm;
        return this;
    }

    public Track Copy() => new((double[])S.Clone());
}
