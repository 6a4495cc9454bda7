namespace Tarnik.SoundGen;

/// <summary>Menu and HUD cues: whooshes, clicks, pops, ticks and buzzers.</summary>
public static class Interface
{
    private const Biquad.Kind LP = Biquad.Kind.LowPass;
    private const Biquad.Kind HP = Biquad.Kind.HighPass;
    private const Biquad.Kind BP = Biquad.Kind.BandPass;

    /// <summary>Air moved by something fast: band-passed noise whose centre travels from <paramref name="from"/> through <paramref name="mid"/> to <paramref name="to"/>.</summary>
    public static Track Whoosh(Rand r, double len, double peakAt, double from, double mid, double to, double q = 1.4)
    {
        Func<double, double> centre = x => x < peakAt
            ? from * Math.Pow(mid / from, x / peakAt)
            : mid * Math.Pow(to / mid, (x - peakAt) / (len - peakAt));
        var w = Dsp.Noise(len, r).Sweep(BP, centre, q).Shape(Env.Swell(peakAt, len));
        w.Add(Dsp.Noise(len, r).Sweep(LP, x => centre(x) * 0.5, 0.7).Shape(Env.Swell(peakAt, len)), 0, 0.4);
        return w;
    }

    /// <summary>The throw: a quick rising-then-falling whoosh of a blade through air.</summary>
    public static Track Throw(Rand r) => Whoosh(r, 0.24, 0.07, 700, 2800, 900, 1.6).Gain(1.6);

    /// <summary>A screen or panel sliding in: a soft whoosh and a gentle chime.</summary>
    public static Track ScreenIn(Rand r)
    {
        var t = Whoosh(r, 0.42, 0.18, 300, 1700, 1200, 1.0);
        t.Add(Instruments.Bell(Dsp.Note(15), 0.3, 0.4, 0.15), 0.14, 0.18);
        return t;
    }

    /// <summary>A screen leaving: the whoosh the other way round.</summary>
    public static Track ScreenOut(Rand r) => Whoosh(r, 0.35, 0.12, 1800, 1300, 280, 1.0);

    /// <summary>A target swinging in: an upward whoosh with a tone riding on it.</summary>
    public static Track TargetIn(Rand r)
    {
        var t = Whoosh(r, 0.4, 0.25, 250, 1400, 1800, 1.2);
        t.Add(Dsp.Sine(0.4, Env.Glide(280, 720, 0.3), Env.Swell(0.25, 0.38)), 0, 0.25);
        return t;
    }

    /// <summary>A slide switch: down-snap and up-snap, the second a little higher.</summary>
    public static Track Toggle(Rand r)
    {
        var t = new Track(0.12);
        t.Add(Impacts.Click(r, 1.1), 0, 0.8);
        t.Add(Impacts.Click(r, 1.45), 0.035, 0.6);
        return t;
    }

    /// <summary>A bubbly pop that slides from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static Track Pop(double from, double to, double len)
    {
        var p = Dsp.Sine(len, Env.Glide(from, to, len * 0.6), Env.Perc(0.003, len * 0.3));
        p.Add(Dsp.Sine(len, Env.Glide(from * 2, to * 2, len * 0.6), Env.Perc(0.002, len * 0.15)), 0, 0.2);
        return p;
    }

    /// <summary>Two pops at the same pitch: "already yours".</summary>
    public static Track DoublePop()
    {
        var t = new Track(0.26);
        t.Add(Pop(600, 820, 0.1), 0, 1.0);
        t.Add(Pop(600, 820, 0.1), 0.11, 0.8);
        return t;
    }

    /// <summary>Small counter ding: a coin tick for counting apples and arriving scores.</summary>
    public static Track CounterDing(Rand r)
    {
        var t = Pickups.Ding(Dsp.Note(22), 0.05, r);
        t.Add(Dsp.Noise(0.004, r).Filter(HP, 5000).Shape(Env.Exp(0.0008)), 0, 0.3);
        return t;
    }

    /// <summary>The roulette light stepping on: a very short tick, made to repeat every 30 ms without smearing.</summary>
    public static Track Tick(Rand r)
    {
        var t = Dsp.Modal(0.025, [new Mode(2600, 1, 0.004), new Mode(4100, 0.5, 0.002)], r);
        t.Add(Dsp.Noise(0.003, r).Filter(HP, 4000).Shape(Env.Exp(0.0006)), 0, 0.4);
        return t;
    }

    /// <summary>A locked knife tapped: a dull wooden bonk falling a minor third.</summary>
    public static Track Locked()
    {
        var t = new Track(0.32);
        t.Add(Instruments.Marimba(Dsp.Note(-5), 0.15, 0.06).Filter(LP, 1200), 0, 1.0);
        t.Add(Instruments.Marimba(Dsp.Note(-8), 0.2, 0.08).Filter(LP, 1000), 0.11, 1.0);
        return t;
    }

    /// <summary>Not enough apples: two short buzzes with beating, clearly a refusal.</summary>
    public static Track Buzz()
    {
        var t = new Track(0.36);
        for (int i = 0; i < 2; i++)
        {
            var b = Dsp.Saw(0.13, _ => 140, Env.Ahr(0.005, 0.1, 0.02));
            b.Add(Dsp.Saw(0.13, _ => 147, Env.Ahr(0.005, 0.1, 0.02)));
            t.Add(b.Filter(LP, 1500), i * 0.18, 0.5);
        }
        return t;
    }

    /// <summary>Tester mode on: a little chiptune arpeggio.</summary>
    public static Track Chiptune(bool up)
    {
        int[] notes = up ? [15, 19, 22, 27] : [27, 22, 19, 15];
        var t = new Track(0.36);
        for (int i = 0; i < notes.Length; i++)
            t.Add(Dsp.Pulse(0.07, Env.Flat(Dsp.Note(notes[i])), Env.Ahr(0.002, 0.055, 0.01), 0.25).Filter(LP, 6000), i * 0.065, 0.35);
        return t;
    }

    /// <summary>The cue list's spare slots: a soft neutral tick, kept quiet on purpose.</summary>
    public static Track Neutral(Rand r)
    {
        var t = Dsp.Modal(0.05, [new Mode(r.Range(950, 1150), 1, 0.008), new Mode(2300, 0.3, 0.004)], r);
        return t.Filter(LP, 4000);
    }
}
