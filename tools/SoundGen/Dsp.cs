namespace Tarnik.SoundGen;

/// <summary>Sound sources: oscillators, noise, struck-object modes, FM and plucked strings.</summary>
public static class Dsp
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Db(double db) => Math.Pow(10.0, db / 20.0);

    /// <summary>Frequency of a note given as semitones from A4 (440 Hz).</summary>
    public static double Note(double semisFromA4) => 440.0 * Math.Pow(2.0, semisFromA4 / 12.0);

    public static Track Sine(double seconds, Func<double, double> freq, Func<double, double> amp, double phase = 0)
    {
        var tr = new Track(seconds);
        double ph = phase;
        for (int i = 0; i < tr.Length; i++)
        {
            double t = (double)i / SampleRate;
            tr.S[i] = Math.Sin(ph) * amp(t);
            ph += 2.0 * Math.PI * freq(t) / SampleRate;
        }
        return tr;
    }

    public static Track Sine(double seconds, double freq, Func<double, double> amp) => Sine(seconds, _ => freq, amp);

    /// <summary>White noise in −1..1.</summary>
    public static Track Noise(double seconds, Rand rnd)
    {
        var tr = new Track(seconds);
        for (int i = 0; i < tr.Length; i++)
            tr.S[i] = rnd.Signed();
        return tr;
    }

    /// <summary>Brownish noise (integrated white noise with a leak): rumble and wind.</summary>
    public static Track Brown(double seconds, Rand rnd)
    {
        var tr = new Track(seconds);
        double y = 0;
        for (int i = 0; i < tr.Length; i++)
        {
            y = 0.995 * y + 0.06 * rnd.Signed();
            tr.S[i] = y;
        }
        return tr;
    }

    /// <summary>Sparse random impulses (crackle, grit): <paramref name="rate"/> per second on average, with random sign and size.</summary>
    public static Track Crackle(double seconds, double rate, Rand rnd, Func<double, double>? density = null)
    {
        var tr = new Track(seconds);
        double p = rate / SampleRate;
        for (int i = 0; i < tr.Length; i++)
        {
            double d = density?.Invoke((double)i / SampleRate) ?? 1.0;
            if (rnd.Next() < p * d)
                tr.S[i] = rnd.Signed() * (0.3 + 0.7 * rnd.Next());
        }
        return tr;
    }

    /// <summary>Sum of decaying sinusoids: the ring of a struck bar, plate, coin or bell.</summary>
    public static Track Modal(double seconds, IReadOnlyList<Mode> modes, Rand? phases = null)
    {
        var tr = new Track(seconds);
        foreach (var m in modes)
        {
            if (m.Freq >= SampleRate * 0.45)
                continue;
            double w = 2.0 * Math.PI * m.Freq / SampleRate;
            double ph = phases is null ? 0 : phases.Next() * 2.0 * Math.PI;
            double k = Math.Exp(-1.0 / (m.Decay * SampleRate));
            double a = m.Amp;
            for (int i = 0; i < tr.Length; i++)
            {
                tr.S[i] += a * Math.Sin(ph + w * i);
                a *= k;
                if (a < 1e-6)
                    break;
            }
        }
        // a struck mode starts at full swing; a 0.3 ms rise keeps the first sample from jumping
        int rise = Math.Min(tr.Length, 13);
        for (int i = 0; i < rise; i++)
            tr.S[i] *= (double)i / rise;
        return tr;
    }

    private static double PolyBlep(double t, double dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1.0; }
        if (t > 1.0 - dt) { t = (t - 1.0) / dt; return t * t + t + t + 1.0; }
        return 0.0;
    }

    /// <summary>Band-limited sawtooth (brass, bowed creaks, buzzers).</summary>
    public static Track Saw(double seconds, Func<double, double> freq, Func<double, double> amp)
    {
        var tr = new Track(seconds);
        double ph = 0;
        for (int i = 0; i < tr.Length; i++)
        {
            double t = (double)i / SampleRate;
            double dt = freq(t) / SampleRate;
            tr.S[i] = (2.0 * ph - 1.0 - PolyBlep(ph, dt)) * amp(t);
            ph += dt;
            if (ph >= 1.0) ph -= 1.0;
        }
        return tr;
    }

    /// <summary>Band-limited pulse wave with duty cycle <paramref name="duty"/> (chiptune beeps, buzzers).</summary>
    public static Track Pulse(double seconds, Func<double, double> freq, Func<double, double> amp, double duty = 0.5)
    {
        var tr = new Track(seconds);
        double ph = 0;
        for (int i = 0; i < tr.Length; i++)
        {
            double t = (double)i / SampleRate;
            double dt = freq(t) / SampleRate;
            double v = ph < duty ? 1.0 : -1.0;
            v += PolyBlep(ph, dt);
            double p2 = ph - duty;
            if (p2 < 0) p2 += 1.0;
            v -= PolyBlep(p2, dt);
            tr.S[i] = v * amp(t);
            ph += dt;
            if (ph >= 1.0) ph -= 1.0;
        }
        return tr;
    }

    /// <summary>Two-operator FM: bells, glockenspiel, metallic zaps. The modulation index follows <paramref name="index"/>.</summary>
    public static Track Fm(double seconds, double carrier, double ratio, Func<double, double> index, Func<double, double> amp)
    {
        var tr = new Track(seconds);
        double wc = 2.0 * Math.PI * carrier / SampleRate;
        double wm = wc * ratio;
        for (int i = 0; i < tr.Length; i++)
        {
            double t = (double)i / SampleRate;
            tr.S[i] = Math.Sin(wc * i + index(t) * Math.Sin(wm * i)) * amp(t);
        }
        return tr;
    }

    /// <summary>Plucked string (Karplus–Strong) seeded from the given generator; <paramref name="bright"/> 0..1 sets the pluck's tone.</summary>
    public static Track Pluck(double freq, double seconds, Rand rnd, double bright = 0.5, double decay = 0.996)
    {
        var tr = new Track(seconds);
        int period = Math.Max(2, (int)Math.Round(SampleRate / freq));
        var line = new double[period];
        double lp = 0;
        for (int i = 0; i < period; i++)
        {
            lp += (rnd.Signed() - lp) * (0.15 + 0.85 * bright);
            line[i] = lp;
        }
        double mean = line.Average();
        for (int i = 0; i < period; i++)
            line[i] -= mean;
        int p = 0;
        double prev = 0;
        for (int i = 0; i < tr.Length; i++)
        {
            double cur = line[p];
            tr.S[i] = cur;
            line[p] = decay * 0.5 * (cur + prev);
            prev = cur;
            p = (p + 1) % period;
        }
        return tr;
    }
}
