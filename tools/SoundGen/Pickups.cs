namespace Tarnik.SoundGen;

/// <summary>What sits on the target: poison, coins, apples, snow; and the slow-motion cues they set off.</summary>
public static class Pickups
{
    private const Biquad.Kind LP = Biquad.Kind.LowPass;
    private const Biquad.Kind HP = Biquad.Kind.HighPass;
    private const Biquad.Kind BP = Biquad.Kind.BandPass;

    /// <summary>One bubble: a sine that rises as the bubble shrinks, dying in a few tens of milliseconds.</summary>
    public static Track Bubble(double f0, double decay)
    {
        double len = decay * 5;
        return Dsp.Sine(len, x => f0 * (1 + 9 * x), Env.Perc(0.002, decay));
    }

    /// <summary>Poison: a hiss, a sour low tone, and bubbles popping up.</summary>
    public static Track Poison(Rand r)
    {
        double len = 0.8;
        var t = new Track(len);
        t.Add(Dsp.Noise(0.6, r).Filter(HP, 2800).Filter(BP, 6000, 0.6).Shape(Env.Perc(0.01, 0.22)), 0, 1.0);
        var sour = Dsp.Saw(0.45, Env.Glide(233, 207, 0.4), Env.Ahr(0.02, 0.25, 0.15));
        sour.Add(Dsp.Saw(0.45, Env.Glide(246, 220, 0.4), Env.Ahr(0.02, 0.25, 0.15)));
        t.Add(sour.Filter(LP, 900), 0.01, 0.25);
        for (int i = 0; i < 11; i++)
            t.Add(Bubble(r.Range(280, 900), r.Range(0.01, 0.025)), 0.04 + r.Next() * 0.6, r.Range(0.35, 0.7));
        return t;
    }

    /// <summary>Coin: "ka-ching", two bright dings a fifth apart.</summary>
    public static Track Coin(Rand r, double pitch = 1.0)
    {
        double len = 0.6;
        var t = new Track(len);
        t.Add(Ding(Dsp.Note(19) * pitch, 0.25, r), 0, 0.7);
        t.Add(Ding(Dsp.Note(26) * pitch, 0.32, r), 0.065, 0.8);
        t.Add(Dsp.Noise(0.006, r).Filter(HP, 5000).Shape(Env.Exp(0.001)), 0, 0.5);
        return t;
    }

    /// <summary>A small metal ding with coin-disc overtones.</summary>
    public static Track Ding(double f, double decay, Rand r)
    {
        var modes = new[]
        {
            new Mode(f, 1.0, decay), new Mode(f * 1.004, 0.5, decay),
            new Mode(f * 2.32, 0.35, decay * 0.4), new Mode(f * 3.98, 0.15, decay * 0.2),
        };
        return Dsp.Modal(decay * 4, modes, r);
    }

    /// <summary>Apple: a crisp bite, a wet squish that closes down, little juice bubbles.</summary>
    public static Track Apple(Rand r)
    {
        double len = 0.42;
        var t = new Track(len);
        t.Add(Dsp.Crackle(0.05, 3000, r).Filter(BP, 3000, 0.9), 0, 1.4);
        t.Add(Dsp.Sine(0.08, Env.Glide(240, 120, 0.05), Env.Perc(0.001, 0.03)), 0, 0.6);
        var squish = Dsp.Noise(0.35, r).Sweep(BP, x => 350 + 1500 * Math.Exp(-x / 0.07), 3.0).Shape(Env.Perc(0.006, 0.07));
        t.Add(squish, 0.005, 2.2);
        for (int i = 0; i < 4; i++)
            t.Add(Bubble(r.Range(500, 900), 0.008), 0.04 + i * r.Range(0.02, 0.035), 0.35);
        return t;
    }

    /// <summary>Snow: an icy crackle, crystals chiming down a pentatonic scale, a cold gust.</summary>
    public static Track Snow(Rand r)
    {
        double len = 2.2;
        var t = new Track(len);
        t.Add(Dsp.Crackle(0.5, 1800, r, x => Math.Exp(-x / 0.12)).Filter(HP, 5000), 0, 1.5);
        int[] scale = [15, 17, 19, 22, 24, 27, 29, 31, 34, 36];
        for (int i = 0; i < 22; i++)
        {
            double when = Math.Pow(r.Next(), 1.5) * 1.4;
            double f = Dsp.Note(scale[r.Int(0, scale.Length)]);
            t.Add(Instruments.Glock(f, 0.6, r.Range(0.2, 0.45)), when, 0.12 * (1.5 - when) / 1.5 + 0.03);
        }
        var gust = Dsp.Noise(len, r).Sweep(BP, x => 700 + 1400 * Math.Sin(Math.PI * Math.Min(1, x / 1.8)), 2.5).Shape(Env.Swell(0.6, 2.1));
        t.Add(gust, 0, 0.5);
        t.Add(Dsp.Sine(0.5, Env.Glide(220, 110, 0.4), Env.Perc(0.01, 0.15)), 0, 0.2);
        return t;
    }

    /// <summary>Time slowing down: a tone and its filter sink together; deeper and longer for a stronger slow motion.</summary>
    public static Track SlowDown(Rand r, double from, double to, double len)
    {
        var t = new Track(len);
        var tone = Dsp.Saw(len, Env.Glide(from, to, len * 0.85), Env.Ahr(0.02, len * 0.55, len * 0.4));
        tone.Add(Dsp.Saw(len, Env.Glide(from * 1.5, to * 1.5, len * 0.85), Env.Ahr(0.02, len * 0.55, len * 0.4)), 0, 0.5);
        tone.Sweep(LP, Env.Glide(3200, 350, len * 0.8), 1.2);
        t.Add(tone, 0, 0.6);
        t.Add(Dsp.Sine(len, Env.Glide(from / 2, to / 2, len * 0.85), Env.Ahr(0.02, len * 0.5, len * 0.45)), 0, 0.5);
        var air = Dsp.Noise(len, r).Sweep(BP, Env.Glide(2500, 400, len), 1.5).Shape(Env.Swell(len * 0.2, len));
        t.Add(air, 0, 0.6);
        return t;
    }

    /// <summary>The last knife: a rising riser that ends in a blade's gleam.</summary>
    public static Track LastKnife(Rand r)
    {
        double len = 0.75;
        var t = new Track(len);
        t.Add(Dsp.Noise(0.6, r).Sweep(BP, Env.Glide(400, 3200, 0.5), 3.0).Shape(Env.Swell(0.45, 0.6)), 0, 1.2);
        t.Add(Dsp.Sine(0.6, Env.Glide(300, 900, 0.5), Env.Swell(0.45, 0.6)), 0, 0.35);
        var gleam = new[] { new Mode(3520, 1, 0.12), new Mode(3520 * 1.5, 0.5, 0.08), new Mode(3520 * 2.01, 0.3, 0.05) };
        t.Add(Dsp.Modal(0.3, gleam, r), 0.44, 0.25);
        return t;
    }
}
