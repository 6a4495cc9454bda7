/*
 * Synthesises five breaking sounds by layering short sources into one track. Each method creates a
 * Track of fixed length, then adds noise bursts, swept or filtered layers and struck modes, each
 * with a start time in seconds and a gain. The Rand passed in supplies the variation and is shared
 * by all layers, so adding, removing or reordering a draw shifts the values that later layers
 * receive.
 */
namespace Tarnik.SoundGen;

/// <summary>Things coming apart: the log splitting, its pieces falling, bosses shattering, grenades, glass.</summary>
public static class Breakage
{
    private const Biquad.Kind LP = Biquad.Kind.LowPass;
    private const Biquad.Kind HP = Biquad.Kind.HighPass;
    private const Biquad.Kind BP = Biquad.Kind.BandPass;

    /// <summary>The emptied log splits: a sharp crack, splinters tearing, a heavy body thump, chunks parting.</summary>
    public static Track LogSplit(Rand r)
    {
        double len = 0.9;
        var t = new Track(len);
        t.Add(Dsp.Noise(0.08, r).Filter(BP, r.Range(1600, 2600), 0.5).Shape(Env.Perc(0.0005, 0.022)), 0, 1.4);
        t.Add(Dsp.Noise(0.01, r).Filter(HP, 3500).Shape(Env.Exp(0.0015)), 0, 1.0);
        // Drawn once, outside the lambda: the density function runs for every sample, so a draw
        // inside it would change the decay each time. At 400 impulses per second and a tear of
        // 0.3, about 114 splinters are expected.
        double tear = r.Range(0.25, 0.4);
        var splinters = Dsp.Crackle(len, r.Range(350, 500), r, x => Math.Exp(-x / tear))
            .Filter(BP, r.Range(2600, 3600), 1.5).Filter(HP, 1200);
        t.Add(splinters, 0.004, 3.0);
        t.Add(Instruments.Kick(0.35, r.Range(105, 125), 50), 0, 0.8);
        int chunks = r.Int(3, 5);
        for (int i = 0; i < chunks; i++)
        {
            double f = r.Range(220, 480);
            // Higher partials die sooner, which keeps the knock dull like wood. A 300 Hz chunk
            // also rings at 720 and 1230 Hz, with decay times of 50, 30 and 15 ms.
            var chunk = new[] { new Mode(f, 1, 0.05), new Mode(f * 2.4, 0.5, 0.03), new Mode(f * 4.1, 0.25, 0.015) };
            t.Add(Dsp.Modal(0.2, chunk, r), r.Range(0.015, 0.12), r.Range(0.25, 0.45));
        }
        return t;
    }

    /// <summary>The log's pieces tumbling away: small wooden clacks, bouncing apart and thinning out.</summary>
    public static Track Debris(Rand r)
    {
        double len = 1.0;
        var t = new Track(len);
        t.Add(Dsp.Noise(0.1, r).Filter(BP, 1800, 0.7).Shape(Env.Perc(0.001, 0.03)), 0, 0.8);
        double at = 0.03;
        double gap = 0.025;
        double level = 0.7;
        // Gaps grow by 18% and levels fall by 10% per clack. With average jitter that gives about
        // twelve clacks, the last near 0.75 s. Stopping 0.1 s early leaves room for over three of
        // the longest 30 ms decays.
        while (at < len - 0.1)
        {
            double f = r.Range(520, 1900);
            var piece = new[] { new Mode(f, 1, r.Range(0.012, 0.03)), new Mode(f * r.Range(2.2, 2.9), 0.45, 0.01), new Mode(f * 0.55, 0.3, 0.02) };
            var clack = Dsp.Modal(0.12, piece, r);
            clack.Add(Dsp.Noise(0.004, r).Filter(HP, 2500).Shape(Env.Exp(0.0008)), 0, 0.5);
            t.Add(clack, at, level * r.Range(0.6, 1.0));
            at += gap * r.Range(0.6, 1.4);
            gap *= 1.18;
            level *= 0.9;
        }
        return t;
    }

    /// <summary>A boss beaten: a deep hit, a burst that closes down, and a rain of bright shards.</summary>
    public static Track BossShatter(Rand r)
    {
        double len = 1.6;
        var t = new Track(len);
        var boom = Dsp.Sine(1.0, Env.Glide(r.Range(85, 100), 30, 0.3), Env.Perc(0.002, 0.35)).Saturate(1.6);
        t.Add(boom, 0, 0.9);
        // The cutoff falls from 8300 Hz at the start to about 3240 Hz after 0.12 s and settles
        // towards 300 Hz, so the burst dulls while it fades.
        var burst = Dsp.Noise(0.9, r).Sweep(LP, x => 300 + 8000 * Math.Exp(-x / 0.12), 0.8).Shape(Env.Perc(0.002, 0.2));
        t.Add(burst, 0, 0.9);
        t.Add(Dsp.Noise(0.012, r).Filter(HP, 3000).Shape(Env.Exp(0.002)), 0, 0.9);
        int shards = r.Int(26, 36);
        for (int i = 0; i < shards; i++)
        {
            // The power above 1 crowds shards towards the start: a draw of 0.5 lands at about 0.30
            // s, not halfway. The latest start is just under 1.01 s, so a 0.35 s shard still ends
            // inside the track.
            double when = 0.01 + Math.Pow(r.Next(), 1.8) * 1.0;
            double f = r.Range(2000, 6000);
            var shard = new[] { new Mode(f, 1, r.Range(0.03, 0.12)), new Mode(f * r.Range(1.3, 1.8), 0.6, 0.04), new Mode(f * 2.71, 0.3, 0.02) };
            // Later shards are quieter. The factor falls from 1.09 to about 0.09 and stays
            // positive only because the start time remains below 1.1.
            t.Add(Dsp.Modal(0.35, shard, r), when, 0.22 * (1.1 - when) * r.Range(0.5, 1.0));
        }
        double low = r.Range(110, 140);
        // The notes are the second, third and fourth multiples of low, which itself is not among
        // them: 120 gives 240, 360 and 480 Hz.
        t.Add(Instruments.Chord(f => Instruments.Brass(f, 0.7, 0.3), [low * 2, low * 3, low * 4], 0.0, 0.7), 0.05, 0.25);
        return t;
    }

    /// <summary>A grenade: a crack, a roaring burst that darkens, a boom underneath and crackling debris.</summary>
    public static Track Explosion(Rand r)
    {
        double len = 1.7;
        var t = new Track(len);
        t.Add(Dsp.Noise(0.04, r).Shape(Env.Exp(0.008)), 0, 0.9);
        double close = r.Range(0.12, 0.2);
        var roar = Dsp.Noise(1.3, r).Sweep(LP, x => 180 + 5500 * Math.Exp(-x / close), 0.7).Shape(Env.Perc(0.003, r.Range(0.25, 0.4)));
        t.Add(roar, 0, 1.3);
        var boom = Dsp.Sine(1.2, Env.Glide(r.Range(65, 80), 28, 0.4), Env.Perc(0.003, 0.45)).Saturate(2.0);
        t.Add(boom, 0, 0.8);
        var rumble = Dsp.Brown(1.6, r).Filter(LP, 220).Shape(Env.Perc(0.05, 0.5));
        t.Add(rumble, 0, 1.6);
        // Zero density for the first 0.1 s keeps debris out of the initial blast; after that about
        // 62 impulses are expected, thinning with a 0.4 s time constant.
        var debris = Dsp.Crackle(1.5, 160, r, x => x < 0.1 ? 0 : Math.Exp(-(x - 0.1) / 0.4)).Filter(BP, r.Range(2500, 3500), 1.2);
        t.Add(debris, 0, 2.2);
        return t;
    }

    /// <summary>A blade striking glass: a bright crack, inharmonic glass ring, a fracture crackle, a few falling tinkles.</summary>
    public static Track GlassCrack(Rand r)
    {
        double len = 0.65;
        var t = new Track(len);
        t.Add(Dsp.Noise(0.02, r).Filter(HP, 3000).Shape(Env.Exp(0.003)), 0, 1.0);
        var modes = new List<Mode>();
        int n = r.Int(6, 10);
        // Every frequency is drawn independently, with no common fundamental, so the ring has no
        // clear pitch.
        for (int i = 0; i < n; i++)
            modes.Add(new Mode(r.Range(2500, 9000), r.Range(0.3, 1.0), r.Range(0.04, 0.25)));
        t.Add(Dsp.Modal(len, modes, r), 0, 0.35);
        t.Add(Dsp.Crackle(0.12, 2500, r, x => Math.Exp(-x / 0.03)).Filter(HP, 4000), 0.002, 1.6);
        int tinkles = r.Int(3, 7);
        for (int i = 0; i < tinkles; i++)
        {
            double f = r.Range(4000, 8500);
            // The latest start of 0.45 s plus 0.12 s of ringing ends before the 0.65 s track does.
            t.Add(Dsp.Modal(0.12, [new Mode(f, 1, 0.03), new Mode(f * 1.61, 0.5, 0.02)], r), r.Range(0.08, 0.45), r.Range(0.08, 0.2));
        }
        return t;
    }
}
