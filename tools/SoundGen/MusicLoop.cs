namespace Tarnik.SoundGen;

/// <summary>
/// The festive background's music: eight bars at 140 beats a minute in C major, sleigh bells, glockenspiel tune,
/// plucked bass and "oom-pah" keys. 140 BPM makes a beat exactly 18,900 samples, so the loop is an exact
/// 604,800 samples; every note is mixed into a ring buffer, so tails that run past the end sound at the start
/// and the loop point is as smooth as any other moment.
/// </summary>
public static class MusicLoop
{
    public const int BeatSamples = 18900;
    public const int Bars = 8;
    public const int LoopSamples = BeatSamples * 4 * Bars;

    private static double N(int semis) => Dsp.Note(semis);

    private static int At(double beat) => (int)Math.Round(beat * BeatSamples);

    private const double Beat = (double)BeatSamples / Dsp.SampleRate;

    // (bar start beat, root, chord tones) with notes as semitones from A4
    private static readonly (double Beat, int Root, int[] Tones)[] Chords =
    [
        (0, -21, [-9, -5, -2]),    // C
        (4, -24, [-12, -9, -5]),   // Am
        (8, -28, [-16, -12, -9]),  // F
        (12, -26, [-14, -10, -7]), // G
        (16, -21, [-9, -5, -2]),   // C
        (20, -24, [-12, -9, -5]),  // Am
        (24, -19, [-7, -4, 0]),    // Dm
        (26, -26, [-14, -10, -7]), // G
        (28, -21, [-9, -5, -2]),   // C
    ];

    // the tune: (note, beats); int.MinValue is a rest
    private static readonly (int Note, double Beats)[] Tune =
    [
        (10, 1), (7, .5), (8, .5), (10, 1), (15, 1),
        (12, 1), (10, .5), (7, .5), (3, 1), (7, 1),
        (8, 1), (12, .5), (10, .5), (8, 1), (5, 1),
        (10, 1.5), (8, .5), (7, 1), (5, 1),
        (10, 1), (7, .5), (8, .5), (10, 1), (15, 1),
        (15, 1), (14, .5), (12, .5), (7, 1), (12, 1),
        (8, 1), (12, 1), (10, 1), (14, 1),
        (15, 2), (10, .5), (12, .5), (10, .5), (8, .5),
    ];

    public static Track Render(Rand r)
    {
        var mix = new Track(new double[LoopSamples]);
        var melody = new Track(new double[LoopSamples]);

        double beat = 0;
        foreach (var (note, beats) in Tune)
        {
            if (note != int.MinValue)
            {
                double len = beats * Beat + 0.35;
                melody.AddWrapped(Instruments.Glock(N(note), len, 0.55), At(beat), 0.5);
                melody.AddWrapped(Instruments.Keys(N(note - 12), len, 0.35), At(beat), 0.16);
            }
            beat += beats;
        }
        Echo(melody, At(0.75), 0.28);
        mix.AddWrapped(melody, 0);

        for (int c = 0; c < Chords.Length; c++)
        {
            var (start, root, tones) = Chords[c];
            double end = c + 1 < Chords.Length ? Chords[c + 1].Beat : Bars * 4;
            for (double b = start; b < end; b += 2)
            {
                int bassNote = (b - start) % 4 == 0 ? root : root + 7;
                mix.AddWrapped(Instruments.Bass(N(bassNote), Beat * 0.95, r), At(b), 0.5);
                var keys = Instruments.Chord(f => Instruments.Keys(f, Beat * 0.7, 0.2), tones.Select(N).ToArray(), 0.004, Beat * 0.7);
                mix.AddWrapped(keys, At(b + 1), 0.22);
            }
        }

        for (int b = 0; b < Bars * 4; b++)
        {
            if (b % 2 == 0)
                mix.AddWrapped(Instruments.Kick(0.3, 120, 48), At(b), 0.35);
            else
                mix.AddWrapped(Instruments.Clap(r), At(b), 0.12);
            mix.AddWrapped(Instruments.Sleigh(r, 0.16, b % 2 == 1 ? 1.0 : 0.6), At(b), 0.1);
            mix.AddWrapped(Instruments.Sleigh(r, 0.12, 0.45), At(b + 0.5), 0.1);
        }

        // a bright bell on each bar's first beat
        for (int bar = 0; bar < Bars; bar++)
            mix.AddWrapped(Instruments.Bell(N(Chords.Last(ch => ch.Beat <= bar * 4).Root + 36), 1.2, 0.5, 0.5), At(bar * 4), 0.06);

        double mean = mix.S.Average();
        for (int i = 0; i < mix.Length; i++)
            mix.S[i] -= mean;
        return Rotate(mix);
    }

    /// <summary>
    /// Starts the file on the quietest sample of the last few milliseconds before the downbeat: the ring is unchanged,
    /// but the very first play begins at (almost) zero instead of in the middle of the last bar's tails.
    /// </summary>
    private static Track Rotate(Track ring)
    {
        int n = ring.Length;
        int best = 0;
        double bestScore = double.MaxValue;
        for (int back = 0; back <= Dsp.Samples(0.004); back++)
        {
            int i = (n - back) % n;
            double step = Math.Abs(ring.S[(i + 1) % n] - ring.S[(i - 1 + n) % n]);
            double score = Math.Abs(ring.S[i]) * 4 + step;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        var rotated = new double[n];
        for (int k = 0; k < n; k++)
            rotated[k] = ring.S[(best + k) % n];
        return new Track(rotated);
    }

    /// <summary>Feedback echo computed around the ring, so the repeats of the last notes ring into the first bar.</summary>
    private static void Echo(Track t, int delay, double feedback)
    {
        var dry = (double[])t.S.Clone();
        int n = t.Length;
        for (int pass = 0; pass < 8; pass++)
        {
            for (int i = 0; i < n; i++)
                t.S[i] = dry[i] + feedback * t.S[(i - delay + n) % n];
        }
    }
}
