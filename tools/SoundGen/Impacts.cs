/*
 * Builds the strike sounds by layering: a method creates a Track of fixed length, then adds parts,
 * each with a start time in seconds and a gain. Modal resonances give the struck body its
 * character, very short filtered noise marks the contact, and a falling sine or kick adds weight.
 * KnifeOnKnife and ArmourHit both build on Clang, while WoodThunk and Click also serve as layers
 * in other sounds. No state is kept here; variation comes from the Rand the caller passes in.
 */
namespace Tarnik.SoundGen;

/// <summary>Knives meeting things: wood, other knives, and the bosses' bodies.</summary>
public static class Impacts
{
    private const Biquad.Kind LP = Biquad.Kind.LowPass;
    private const Biquad.Kind HP = Biquad.Kind.HighPass;
    private const Biquad.Kind BP = Biquad.Kind.BandPass;

    /// <summary>A knife biting into the log: low hollow body, the blade's click, a burst of grain, and the blade quivering.</summary>
    public static Track WoodThunk(Rand r)
    {
        double len = 0.34;
        var t = new Track(len);
        double body = r.Range(150, 205);
        // Non-integer ratios keep this from sounding like a tuned string. Higher partials are
        // quieter and die sooner, 12 ms against about 50 ms, and vary separately so the timbre
        // shifts between hits as well as the pitch.
        var modes = new[]
        {
            new Mode(body, 1.0, 0.05 * r.Vary(0.2)),
            new Mode(body * 2.31 * r.Vary(0.03), 0.55, 0.032),
            new Mode(body * 3.92 * r.Vary(0.04), 0.3, 0.02),
            new Mode(body * 6.1 * r.Vary(0.05), 0.16, 0.012),
        };
        t.Add(Dsp.Modal(len, modes, r), 0, 0.8);
        // The pitch drop makes the thump: with body at 180 the sine falls from 306 to 126 Hz in 40
        // ms.
        t.Add(Dsp.Sine(0.12, Env.Glide(body * 1.7, body * 0.7, 0.04), Env.Perc(0.001, 0.028)), 0, 0.7);
        t.Add(Dsp.Noise(0.012, r).Filter(HP, 2500).Shape(Env.Exp(0.0015)), 0, 1.0);
        t.Add(Dsp.Noise(0.12, r).Filter(BP, r.Range(900, 1500), 1.1).Shape(Env.Perc(0.0005, 0.02)), 0, 1.1);
        double q = r.Range(2500, 3300);
        double wobble = r.Range(26, 38);
        // Two modes 1.3% apart beat against each other, 39 times a second at q = 3000, and the
        // shape swings the level between 0.4 and 1.6 on top of that.
        var quiver = Dsp.Modal(0.3, [new Mode(q, 1.0, 0.07), new Mode(q * 1.013, 0.7, 0.07)])
            .Shape(x => 1.0 + 0.6 * Math.Sin(2 * Math.PI * wobble * x));
        t.Add(quiver, 0.002, 0.05 * r.Vary(0.3));
        return t;
    }

    /// <summary>Steel on steel: free-bar partials, beating pairs, a spark of scrape.</summary>
    public static Track Clang(Rand r, double baseFreq, double decay, double len)
    {
        var t = new Track(len);
        // Runs parallel to amps, so both arrays must change together. Position also sets the decay
        // below: 1.52 sits fifth and fades faster than the higher partials before it.
        double[] ratios = [1.0, 2.756, 5.404, 8.933, 1.52, 3.7];
        double[] amps = [1.0, 0.6, 0.35, 0.2, 0.3, 0.25];
        var modes = new List<Mode>();
        for (int i = 0; i < ratios.Length; i++)
        {
            double f = baseFreq * ratios[i] * r.Vary(0.02);
            // Before variation, the first partial keeps the full decay and the sixth gets a
            // quarter of it.
            double d = decay / (1 + 0.6 * i) * r.Vary(0.15);
            modes.Add(new Mode(f, amps[i], d));
            // The weaker partner sits 2 to 6 Hz higher and shares the same decay, so the pair
            // shimmers for as long as it rings.
            modes.Add(new Mode(f + r.Range(2, 6), amps[i] * 0.6, d));
        }
        t.Add(Dsp.Modal(len, modes, r), 0, 0.5);
        t.Add(Dsp.Noise(0.01, r).Filter(HP, 3000).Shape(Env.Exp(0.0012)), 0, 1.0);
        t.Add(Dsp.Noise(0.08, r).Filter(BP, r.Range(4500, 6500), 2).Shape(Env.Perc(0.001, 0.025)), 0.002, 0.8);
        return t;
    }

    /// <summary>Knife on knife: a bright clang that clearly means "wrong".</summary>
    public static Track KnifeOnKnife(Rand r)
    {
        var t = Clang(r, r.Range(1050, 1250), 0.35, 0.7);
        // Clang's partials start near 1 kHz here, so this short drop supplies the low end.
        t.Add(Dsp.Sine(0.08, Env.Glide(420, 260, 0.05), Env.Perc(0.001, 0.025)), 0, 0.35);
        return t;
    }

    /// <summary>A knife into a boss: a punch with weight and an armour-plate clank.</summary>
    public static Track BossHit(Rand r)
    {
        double len = 0.5;
        var t = new Track(len);
        t.Add(Instruments.Kick(0.3, r.Range(130, 160), r.Range(42, 52)), 0, 0.9);
        t.Add(Dsp.Noise(0.15, r).Filter(LP, r.Range(700, 1000)).Shape(Env.Perc(0.001, 0.04)), 0, 0.9);
        double p = r.Range(280, 360);
        var plate = new[]
        {
            new Mode(p, 0.8, 0.12), new Mode(p * 1.59, 0.6, 0.1), new Mode(p * 2.14, 0.5, 0.08),
            new Mode(p * 2.92, 0.35, 0.06), new Mode(p * 4.3, 0.2, 0.04),
        };
        t.Add(Dsp.Modal(len, plate, r), 0.001, 0.45);
        t.Add(Dsp.Noise(0.01, r).Filter(HP, 2000).Shape(Env.Exp(0.0015)), 0, 0.8);
        return t;
    }

    /// <summary>The armoured boss: a heavy gong-like clank.</summary>
    public static Track ArmourHit(Rand r)
    {
        double len = 0.9;
        var t = new Track(len);
        double g = r.Range(170, 230);
        double[] ratios = [1.0, 1.47, 2.09, 2.56, 3.22, 4.1, 5.3];
        var modes = new List<Mode>();
        for (int i = 0; i < ratios.Length; i++)
            modes.Add(new Mode(g * ratios[i] * r.Vary(0.015), 1.0 / (1 + 0.4 * i), 0.5 / (1 + 0.35 * i)));
        t.Add(Dsp.Modal(len, modes, r), 0, 0.45);
        t.Add(Instruments.Kick(0.25, 120, 45), 0, 0.7);
        t.Add(Clang(r, r.Range(620, 760), 0.18, 0.5), 0, 0.35);
        t.Add(Dsp.Noise(0.05, r).Filter(BP, 2500, 0.8).Shape(Env.Exp(0.006)), 0, 0.8);
        return t;
    }

    /// <summary>The stone boss: a dull thud and grit flying off.</summary>
    public static Track StoneHit(Rand r)
    {
        double len = 0.55;
        var t = new Track(len);
        t.Add(Instruments.Kick(0.3, r.Range(95, 115), 38), 0, 1.0);
        t.Add(Dsp.Noise(0.2, r).Filter(LP, 450).Shape(Env.Perc(0.001, 0.06)), 0, 1.2);
        var grit = Dsp.Crackle(0.3, 900, r, x => Math.Exp(-x / 0.06)).Filter(BP, r.Range(1300, 1900), 1.2);
        t.Add(grit, 0.003, 2.5);
        // The upper bound is exclusive, so 3 to 5 chips fly off, each with its own pitch, time and
        // level.
        int chips = r.Int(3, 6);
        for (int i = 0; i < chips; i++)
        {
            double f = r.Range(600, 1500);
            t.Add(Dsp.Modal(0.1, [new Mode(f, 1, 0.012), new Mode(f * 2.3, 0.5, 0.008)], r), r.Range(0.01, 0.15), r.Range(0.15, 0.35));
        }
        return t;
    }

    /// <summary>The slime boss: a wobbling squelch and a bubble closing the hole.</summary>
    public static Track SlimeHit(Rand r)
    {
        double len = 0.5;
        var t = new Track(len);
        double f0 = r.Range(260, 330);
        // The added 90 Hz is the floor the pitch sinks towards: with f0 at 300 it starts at 390.
        // The 24 Hz wobble fades along with the fall.
        var squelch = Dsp.Sine(0.3, x => f0 * Math.Exp(-x / 0.12) * (1 + 0.18 * Math.Sin(2 * Math.PI * 24 * x) * Math.Exp(-x / 0.1)) + 90,
            Env.Perc(0.003, 0.08));
        t.Add(squelch, 0, 0.9);
        var wet = Dsp.Noise(0.3, r).Sweep(BP, x => 2200 * Math.Exp(-x / 0.07) + 350, 4).Shape(Env.Perc(0.004, 0.06));
        t.Add(wet, 0, 1.6);
        t.Add(Instruments.Kick(0.2, 110, 50), 0, 0.5);
        double b = r.Range(500, 700);
        // A rising pitch makes the bubble: 600 Hz would reach 1020 by the end of its 50 ms.
        t.Add(Dsp.Sine(0.05, x => b * (1 + 14 * x), Env.Perc(0.002, 0.012)), r.Range(0.16, 0.24), 0.5);
        return t;
    }

    /// <summary>A knife knocked loose, a menu button: a dry wooden click.</summary>
    public static Track Click(Rand r, double pitch = 1.0)
    {
        double len = 0.08;
        var t = new Track(len);
        // Pitch moves only these modes; their decays and the noise tick stay put, so a higher
        // click is no shorter.
        var modes = new[] { new Mode(1850 * pitch, 1.0, 0.012), new Mode(3150 * pitch, 0.5, 0.007), new Mode(900 * pitch, 0.4, 0.01) };
        t.Add(Dsp.Modal(len, modes, r), 0, 0.8);
        t.Add(Dsp.Noise(0.006, r).Filter(HP, 3000).Shape(Env.Exp(0.001)), 0, 0.7);
        return t;
    }
}
