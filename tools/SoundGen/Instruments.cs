namespace Tarnik.SoundGen;

/// <summary>The little orchestra the stings and the music loop are played on. Frequencies in Hz, lengths in seconds.</summary>
public static class Instruments
{
    private const Biquad.Kind LP = Biquad.Kind.LowPass;
    private const Biquad.Kind HP = Biquad.Kind.HighPass;
    private const Biquad.Kind BP = Biquad.Kind.BandPass;

    /// <summary>Glockenspiel: bright bar partials that die fast above the fundamental.</summary>
    public static Track Glock(double f, double seconds, double decay = 0.7)
    {
        var modes = new[]
        {
            new Mode(f, 1.0, decay),
            new Mode(f * 2.756, 0.35, decay * 0.25),
            new Mode(f * 5.404, 0.12, decay * 0.09),
            new Mode(f * 8.933, 0.05, decay * 0.04),
        };
        return Dsp.Modal(seconds, modes).Shape(EndFade(seconds));
    }

    /// <summary>Tubular-bell-like FM tone; <paramref name="bright"/> scales the strike's metallic edge.</summary>
    public static Track Bell(double f, double seconds, double bright = 1.0, double decay = 0.8)
    {
        var tone = Dsp.Fm(seconds, f, 3.5, t => bright * (0.6 + 2.4 * Math.Exp(-t / 0.08)), Env.Perc(0.002, decay));
        tone.Add(Dsp.Sine(seconds, f * 2.0, Env.Perc(0.002, decay * 0.5)), 0, 0.25);
        return tone.Shape(EndFade(seconds));
    }

    /// <summary>Soft electric-piano tone for chords.</summary>
    public static Track Keys(double f, double seconds, double decay = 0.6)
    {
        var tone = Dsp.Fm(seconds, f, 1.0, t => 0.3 + 1.2 * Math.Exp(-t / 0.05), Env.Perc(0.004, decay));
        tone.Add(Dsp.Sine(seconds, f * 4.0, Env.Perc(0.001, 0.03)), 0, 0.05);
        return tone.Shape(EndFade(seconds));
    }

    /// <summary>Marimba: warm wooden bar with its fourth and tenth overtones.</summary>
    public static Track Marimba(double f, double seconds, double decay = 0.35)
    {
        var modes = new[]
        {
            new Mode(f, 1.0, decay),
            new Mode(f * 3.93, 0.25, decay * 0.2),
            new Mode(f * 9.2, 0.08, decay * 0.06),
        };
        return Dsp.Modal(seconds, modes).Shape(EndFade(seconds));
    }

    /// <summary>Brass note: sawtooth through a filter that opens with the attack, a little vibrato once it settles.</summary>
    public static Track Brass(double f, double seconds, double release = 0.08, double bend = 0)
    {
        double hold = Math.Max(0.01, seconds - release);
        Func<double, double> freq = t =>
        {
            double vib = t > 0.15 ? 1.0 + 0.006 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, (t - 0.15) * 4) : 1.0;
            double scoop = 1.0 - 0.03 * Math.Exp(-t / 0.03);
            double fall = bend == 0 ? 1.0 : Math.Pow(2.0, bend * Math.Max(0, t - hold * 0.5) / (seconds - hold * 0.5) / 12.0);
            return f * vib * scoop * fall;
        };
        var amp = Env.Adsr(0.02, 0.12, 0.75, hold, release);
        var a = Dsp.Saw(seconds, freq, amp);
        var b = Dsp.Saw(seconds, t => freq(t) * 1.004, amp);
        a.Add(b, 0, 0.7);
        a.Sweep(LP, t => f * (1.8 + 5.0 * Math.Exp(-t / 0.12)) + 400, 0.9);
        return a.Gain(0.5);
    }

    /// <summary>Plucked bass: string model with a sine underneath for weight.</summary>
    public static Track Bass(double f, double seconds, Rand rnd)
    {
        var s = Dsp.Pluck(f, seconds, rnd, 0.35, 0.997).Filter(LP, 1400);
        s.Add(Dsp.Sine(seconds, f, Env.Perc(0.005, 0.35)), 0, 0.6);
        return s.Shape(Env.Ahr(0.002, seconds - 0.06, 0.05));
    }

    /// <summary>Kick drum: a sine that drops in pitch, with a felt click.</summary>
    public static Track Kick(double seconds = 0.35, double top = 150, double bottom = 48)
    {
        var k = Dsp.Sine(seconds, Env.Glide(top, bottom, 0.07), Env.Perc(0.001, 0.12));
        k.Add(Dsp.Sine(0.01, 1800, Env.Exp(0.002)), 0, 0.15);
        return k.Shape(EndFade(seconds));
    }

    /// <summary>Hand clap: three quick noise bursts and a short room.</summary>
    public static Track Clap(Rand rnd, double seconds = 0.25)
    {
        var c = new Track(seconds);
        for (int i = 0; i < 3; i++)
            c.Add(Dsp.Noise(0.012, rnd).Shape(Env.Exp(0.004)), i * 0.009, 0.8);
        c.Add(Dsp.Noise(seconds, rnd).Shape(Env.Perc(0.02, 0.05)), 0.02, 0.35);
        return c.Filter(BP, 1400, 0.8).Filter(HP, 500);
    }

    /// <summary>One shake of sleigh bells: a cluster of tiny jingles a few milliseconds apart.</summary>
    public static Track Sleigh(Rand rnd, double seconds = 0.16, double accent = 1.0)
    {
        var s = new Track(seconds);
        int bells = 7;
        for (int i = 0; i < bells; i++)
        {
            double f = rnd.Range(5200, 9400);
            var modes = new[] { new Mode(f, 1.0, rnd.Range(0.02, 0.05)), new Mode(f * 1.47, 0.5, 0.02) };
            s.Add(Dsp.Modal(seconds * 0.8, modes, rnd), rnd.Range(0, 0.018), rnd.Range(0.3, 0.7) * accent);
        }
        s.Add(Dsp.Noise(seconds, rnd).Filter(HP, 7000).Shape(Env.Perc(0.003, 0.03)), 0, 0.5 * accent);
        return s.Shape(EndFade(seconds));
    }

    /// <summary>Timpani: tuned drum head with a soft mallet thump.</summary>
    public static Track Timpani(double f, double seconds, Rand rnd)
    {
        var modes = new[]
        {
            new Mode(f, 1.0, 0.7),
            new Mode(f * 1.504, 0.5, 0.45),
            new Mode(f * 1.742, 0.3, 0.35),
            new Mode(f * 2.0, 0.25, 0.3),
            new Mode(f * 2.245, 0.15, 0.25),
        };
        var t = Dsp.Modal(seconds, modes, rnd);
        t.Add(Dsp.Noise(0.08, rnd).Filter(LP, 600).Shape(Env.Exp(0.02)), 0, 0.8);
        return t.Shape(EndFade(seconds));
    }

    /// <summary>Cymbal: high noise and a cloud of inharmonic partials; <paramref name="swell"/> fades it in like a roll.</summary>
    public static Track Cymbal(Rand rnd, double seconds, double swell = 0)
    {
        var c = Dsp.Noise(seconds, rnd).Filter(HP, 5000).Filter(Biquad.Kind.Peak, 9000, 0.8, 4);
        var modes = new List<Mode>();
        for (int i = 0; i < 24; i++)
            modes.Add(new Mode(rnd.Range(3000, 12000), rnd.Range(0.02, 0.06), rnd.Range(0.3, 0.9)));
        c.Gain(0.3).Add(Dsp.Modal(seconds, modes, rnd));
        c.Shape(swell > 0 ? Env.Swell(swell, seconds) : Env.Perc(0.002, seconds * 0.35));
        return c;
    }

    /// <summary>Chord of several notes on one instrument, slightly spread in time like a strummed or rolled chord.</summary>
    public static Track Chord(Func<double, Track> voice, double[] freqs, double spread, double seconds)
    {
        var c = new Track(seconds + spread * freqs.Length);
        for (int i = 0; i < freqs.Length; i++)
            c.Add(voice(freqs[i]), i * spread, 1.0 / Math.Sqrt(freqs.Length));
        return c;
    }

    /// <summary>A short fade at the very end so a note rendered into a finite buffer stops without a click.</summary>
    public static Func<double, double> EndFade(double seconds, double fade = 0.02) =>
        t => t < seconds - fade ? 1.0 : Math.Max(0, (seconds - t) / fade);
}
