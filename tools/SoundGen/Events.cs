namespace Tarnik.SoundGen;

/// <summary>Set pieces: confetti, the reward chest, showers of apples, the skip portal, lightning.</summary>
public static class Events
{
    private const Biquad.Kind LP = Biquad.Kind.LowPass;
    private const Biquad.Kind HP = Biquad.Kind.HighPass;
    private const Biquad.Kind BP = Biquad.Kind.BandPass;

    /// <summary>Confetti cannons: a few paper pops and a sparkle that drifts down.</summary>
    public static Track Confetti(Rand r)
    {
        var t = new Track(1.5);
        for (int i = 0; i < 3; i++)
        {
            var pop = Dsp.Noise(0.08, r).Filter(BP, r.Range(900, 1500), 0.9).Shape(Env.Perc(0.001, 0.015));
            pop.Add(Instruments.Kick(0.08, 200, 90), 0, 0.4);
            t.Add(pop, i * r.Range(0.06, 0.1), 0.8);
        }
        var rustle = Dsp.Crackle(1.3, 700, r, x => Math.Exp(-x / 0.4)).Filter(HP, 2500);
        t.Add(rustle, 0.05, 0.8);
        int[] scale = [27, 29, 31, 34, 36, 39];
        for (int i = 0; i < 12; i++)
        {
            double when = 0.1 + r.Next() * 1.0;
            t.Add(Instruments.Glock(Dsp.Note(scale[r.Int(0, scale.Length)]), 0.4, 0.2), when, 0.12);
        }
        return t;
    }

    /// <summary>A wooden creak: a rough low buzz through a narrow resonance, the pitch wandering as the hinge turns.</summary>
    public static Track Creak(Rand r, double len, double from, double to)
    {
        double wander = r.Range(5, 9);
        var c = Dsp.Saw(len, x => (from + (to - from) * x / len) * (1 + 0.08 * Math.Sin(2 * Math.PI * wander * x)), Env.Swell(len * 0.3, len));
        c.Sweep(BP, x => 700 + 500 * x / len, 5);
        c.Add(Dsp.Crackle(len, 300, r).Filter(BP, 1500, 2), 0, 0.4);
        return c;
    }

    /// <summary>The reward chest opening: latch, creaking lid, and a magical glow rising out of it.</summary>
    public static Track ChestOpen(Rand r)
    {
        var t = new Track(1.9);
        t.Add(Impacts.Click(r, 0.7), 0, 0.9);
        t.Add(Creak(r, 0.5, 95, 150), 0.05, 0.9);
        t.Add(Impacts.WoodThunk(r), 0.52, 0.35);
        int[] run = [15, 19, 22, 27, 31];
        for (int i = 0; i < run.Length; i++)
            t.Add(Instruments.Glock(Dsp.Note(run[i]), 0.8, 0.45), 0.55 + i * 0.06, 0.3);
        var glow = Instruments.Chord(f => Instruments.Keys(f, 1.2, 0.6), [Dsp.Note(3), Dsp.Note(7), Dsp.Note(10), Dsp.Note(15)], 0.0, 1.2);
        t.Add(glow, 0.6, 0.5);
        t.Add(Instruments.Cymbal(r, 1.2, 0.4), 0.45, 0.15);
        return t;
    }

    /// <summary>The chest shutting: a short creak, the lid's thump, the latch.</summary>
    public static Track ChestClose(Rand r)
    {
        var t = new Track(0.5);
        t.Add(Creak(r, 0.15, 150, 110), 0, 0.6);
        var lid = Impacts.WoodThunk(r);
        lid.Filter(LP, 2500);
        t.Add(lid, 0.14, 1.0);
        t.Add(Instruments.Kick(0.2, 110, 55), 0.14, 0.4);
        t.Add(Impacts.Click(r, 0.8), 0.22, 0.6);
        return t;
    }

    /// <summary>Apples counted out of the chest: a shower of coin dings that speeds up.</summary>
    public static Track CoinShower(Rand r)
    {
        var t = new Track(1.0);
        double at = 0;
        double gap = 0.09;
        int[] scale = [19, 22, 24, 26, 27, 29, 31];
        while (at < 0.75)
        {
            t.Add(Pickups.Ding(Dsp.Note(scale[r.Int(0, scale.Length)]), r.Range(0.06, 0.1), r), at, r.Range(0.3, 0.5));
            at += gap;
            gap = Math.Max(0.03, gap * 0.86);
        }
        t.Add(Pickups.Coin(r, 1.0), 0.75, 0.5);
        return t;
    }

    /// <summary>The skip portal: a swirling FM sweep upward with rushing air and a sparkle as it lets go.</summary>
    public static Track Portal(Rand r)
    {
        var t = new Track(1.1);
        var swirl = new Track(1.0);
        var shape = Env.Swell(0.7, 1.0);
        double ph = 0;
        for (int i = 0; i < swirl.Length; i++)
        {
            double x = (double)i / Dsp.SampleRate;
            double f = 180 * Math.Pow(9.0, x / 0.9);
            ph += 2 * Math.PI * f / Dsp.SampleRate;
            double idx = 3.0 * (1 + Math.Sin(2 * Math.PI * 7 * x));
            swirl.S[i] = Math.Sin(ph + idx * Math.Sin(ph * 1.5)) * shape(x);
        }
        t.Add(swirl.Filter(LP, 5000), 0, 0.35);
        t.Add(Interface.Whoosh(r, 1.0, 0.75, 300, 3500, 2000, 1.5), 0, 1.0);
        t.Add(Instruments.Chord(f => Instruments.Glock(f, 0.4, 0.25), [Dsp.Note(27), Dsp.Note(34), Dsp.Note(39)], 0.03, 0.4), 0.72, 0.2);
        return t;
    }

    /// <summary>Lightning: a splitting crack and thunder rolling away.</summary>
    public static Track Thunder(Rand r)
    {
        var t = new Track(2.3);
        t.Add(Dsp.Noise(0.06, r).Filter(HP, 1500).Shape(Env.Exp(0.012)), 0, 1.0);
        t.Add(Dsp.Crackle(0.2, 1200, r, x => Math.Exp(-x / 0.05)).Filter(HP, 2000), 0.005, 1.5);
        var roll = Dsp.Brown(2.2, r).Filter(LP, 300).Filter(HP, 30);
        double[] beats = [r.Range(0.15, 0.25), r.Range(0.5, 0.7), r.Range(0.9, 1.2)];
        var fall = Env.Perc(0.04, 0.7);
        roll.Shape(x =>
        {
            double env = fall(x);
            double lumps = 0.6;
            foreach (double b in beats)
                lumps += 0.5 * Math.Exp(-Math.Pow((x - b) / 0.12, 2));
            return env * lumps;
        });
        t.Add(roll, 0.02, 3.0);
        t.Add(Dsp.Sine(1.2, Env.Glide(60, 32, 0.8), Env.Perc(0.02, 0.4)), 0.02, 0.5);
        return t;
    }
}
