namespace Tarnik.SoundGen;

/// <summary>Short melodic phrases: starts, wins, losses, rewards and the star chimes. Notes are semitones from A4.</summary>
public static class Stings
{
    private const Biquad.Kind LP = Biquad.Kind.LowPass;

    private static double N(int semis) => Dsp.Note(semis);

    /// <summary>Challenge started: a drum pickup and a brass "ta-daa" up a fourth.</summary>
    public static Track ChallengeStart(Rand r)
    {
        var t = new Track(0.9);
        t.Add(Instruments.Timpani(N(-14), 0.6, r), 0, 0.5);
        t.Add(Instruments.Chord(f => Instruments.Brass(f, 0.12), [N(-2), N(2), N(5)], 0.0, 0.12), 0, 0.6);
        t.Add(Instruments.Chord(f => Instruments.Brass(f, 0.55, 0.2), [N(3), N(7), N(10)], 0.0, 0.55), 0.15, 0.7);
        t.Add(Instruments.Timpani(N(-9), 0.7, r), 0.15, 0.6);
        t.Add(Instruments.Cymbal(r, 0.7), 0.15, 0.25);
        return t;
    }

    /// <summary>Challenge won: a brass fanfare climbing to a held major chord over a drum and a cymbal swell.</summary>
    public static Track Fanfare(Rand r)
    {
        var t = new Track(1.9);
        int[] run = [-2, 3, 7];
        for (int i = 0; i < run.Length; i++)
            t.Add(Instruments.Brass(N(run[i]), 0.11), i * 0.11, 0.55);
        t.Add(Instruments.Brass(N(10), 0.2), 0.33, 0.55);
        t.Add(Instruments.Chord(f => Instruments.Brass(f, 1.2, 0.45), [N(3), N(7), N(10), N(15)], 0.0, 1.2), 0.55, 0.75);
        t.Add(Instruments.Timpani(N(-21), 1.0, r), 0.55, 0.7);
        t.Add(Instruments.Cymbal(r, 1.3), 0.55, 0.35);
        t.Add(Instruments.Cymbal(r, 0.6, 0.55), 0.0, 0.15);
        t.Add(Instruments.Glock(N(27), 1.0), 0.55, 0.15);
        return t;
    }

    /// <summary>A new knife: a harp-like run up the scale and a sparkling bell chord.</summary>
    public static Track Reveal(Rand r)
    {
        var t = new Track(1.6);
        int[] run = [3, 5, 7, 10, 12, 15, 17, 19, 22, 24, 27];
        for (int i = 0; i < run.Length; i++)
            t.Add(Instruments.Glock(N(run[i]), 0.5, 0.3), i * 0.04, 0.22 + 0.02 * i);
        t.Add(Instruments.Chord(f => Instruments.Bell(f, 1.1, 0.7, 0.5), [N(15), N(19), N(22), N(27)], 0.015, 1.1), 0.46, 0.7);
        t.Add(Instruments.Cymbal(r, 1.0, 0.45), 0, 0.12);
        return t;
    }

    /// <summary>The main menu's logo landing: three quick marimba notes and a pop.</summary>
    public static Track MenuIn()
    {
        var t = new Track(0.7);
        int[] notes = [10, 15, 19];
        for (int i = 0; i < notes.Length; i++)
            t.Add(Instruments.Marimba(N(notes[i]), 0.4), i * 0.075, 0.6);
        t.Add(Instruments.Glock(N(27), 0.5, 0.35), 0.225, 0.2);
        return t;
    }

    /// <summary>Roulette won: a bright bell arpeggio into a shimmering chord.</summary>
    public static Track RouletteWin(Rand r)
    {
        var t = new Track(1.2);
        int[] notes = [15, 19, 22, 27];
        for (int i = 0; i < notes.Length; i++)
            t.Add(Instruments.Bell(N(notes[i]), 0.5, 0.8, 0.3), i * 0.07, 0.5);
        t.Add(Instruments.Chord(f => Instruments.Glock(f, 0.9, 0.5), [N(27), N(31), N(34)], 0.02, 0.9), 0.3, 0.5);
        t.Add(Pickups.Coin(r, 1.0), 0.3, 0.3);
        return t;
    }

    /// <summary>Roulette lost: the sad trombone "wah, wah, wah, waaah".</summary>
    public static Track RouletteLose()
    {
        var t = new Track(1.7);
        int[] notes = [-2, -3, -4, -5];
        double[] lengths = [0.26, 0.26, 0.26, 0.8];
        double at = 0;
        for (int i = 0; i < notes.Length; i++)
        {
            double len = lengths[i];
            var note = Instruments.Brass(N(notes[i]), len, 0.07, i == notes.Length - 1 ? -1.0 : 0);
            // the mute opening and closing gives the "wah"
            note.Sweep(LP, x => 350 + 1700 * Math.Sin(Math.PI * Math.Min(1, x / Math.Min(len, 0.3))), 2.0);
            if (i == notes.Length - 1)
                note.Shape(x => 1 + 0.25 * Math.Sin(2 * Math.PI * 6 * x) * Math.Min(1, x * 3));
            t.Add(note, at, 0.9);
            at += len + 0.04;
        }
        return t;
    }

    /// <summary>A warning, a boss arriving: two low minor stabs, "dun — DUN", with timpani.</summary>
    public static Track Warning(Rand r)
    {
        var t = new Track(1.5);
        t.Add(Instruments.Chord(f => Instruments.Brass(f, 0.22, 0.06), [N(-24), N(-21), N(-17), N(-12)], 0, 0.22), 0, 0.8);
        t.Add(Instruments.Timpani(N(-33), 0.5, r), 0, 0.9);
        t.Add(Instruments.Chord(f => Instruments.Brass(f, 0.9, 0.4), [N(-25), N(-22), N(-18), N(-13)], 0, 0.9), 0.3, 0.9);
        t.Add(Instruments.Timpani(N(-34), 1.1, r), 0.3, 1.0);
        t.Add(Instruments.Kick(0.5, 90, 35), 0.3, 0.8);
        t.Add(Instruments.Cymbal(r, 1.0), 0.3, 0.2);
        return t;
    }

    /// <summary>A boss beaten, the defeated screen opening: a short triumphant brass call.</summary>
    public static Track Triumph(Rand r)
    {
        var t = new Track(1.4);
        int[] run = [-2, 3, 7, 10];
        for (int i = 0; i < run.Length; i++)
            t.Add(Instruments.Brass(N(run[i]), 0.1), i * 0.08, 0.5);
        t.Add(Instruments.Chord(f => Instruments.Brass(f, 0.8, 0.35), [N(-2), N(3), N(7), N(10)], 0, 0.8), 0.34, 0.7);
        t.Add(Instruments.Chord(f => Instruments.Glock(f, 0.9), [N(22), N(27)], 0.03, 0.9), 0.34, 0.25);
        t.Add(Instruments.Timpani(N(-21), 0.8, r), 0.34, 0.6);
        return t;
    }

    /// <summary>The apple counter's reward: a cluster of high chimes over a coin.</summary>
    public static Track CounterReward(Rand r)
    {
        var t = new Track(0.75);
        int[] notes = [27, 31, 34, 39];
        for (int i = 0; i < notes.Length; i++)
            t.Add(Instruments.Bell(N(notes[i]), 0.45, 0.6, 0.18), i * 0.045, 0.35);
        t.Add(Pickups.Coin(r, 0.9), 0, 0.6);
        return t;
    }

    /// <summary>A challenge star filling: a bell chime one step higher per star, with a twinkle above it.</summary>
    public static Track Star(int star, Rand r)
    {
        int[] notes = [19, 22, 24, 27, 29];
        double f = N(notes[star]);
        var t = new Track(0.9);
        t.Add(Instruments.Bell(f, 0.85, 0.8, 0.35), 0, 0.6);
        t.Add(Instruments.Glock(f * 2, 0.6, 0.25), 0.0, 0.25);
        t.Add(Instruments.Glock(f * 3, 0.4, 0.15), 0.06, 0.12);
        t.Add(Dsp.Noise(0.3, r).Filter(Biquad.Kind.HighPass, 7000).Shape(Env.Perc(0.01, 0.06)), 0, 0.15);
        return t;
    }
}
