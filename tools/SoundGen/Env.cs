namespace Tarnik.SoundGen;

/// <summary>Envelopes and glides as functions of time in seconds.</summary>
public static class Env
{
    /// <summary>Linear rise over <paramref name="attack"/>, then exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Perc(double attack, double decay) =>
        t => t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Exponential fall from 1 (instant attack).</summary>
    public static Func<double, double> Exp(double decay) => t => t < 0 ? 0 : Math.Exp(-t / decay);

    /// <summary>Attack, hold at full, then linear release to zero at <paramref name="attack"/> + <paramref name="hold"/> + <paramref name="release"/>.</summary>
    public static Func<double, double> Ahr(double attack, double hold, double release) => t =>
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        if (t < attack + hold) return 1;
        double r = (t - attack - hold) / release;
        return r >= 1 ? 0 : 1 - r;
    };

    /// <summary>Attack, decay to a sustain level, hold, smooth release: the organ-like shape of music notes.</summary>
    public static Func<double, double> Adsr(double attack, double decay, double sustain, double length, double release) => t =>
    {
        if (t < 0) return 0;
        double level;
        if (t < attack) level = t / attack;
        else level = sustain + (1 - sustain) * Math.Exp(-(t - attack) / decay);
        if (t > length)
        {
            double r = (t - length) / release;
            level *= r >= 1 ? 0 : (1 - r) * (1 - r);
        }
        return level;
    };

    /// <summary>Raised-cosine bump from 0 up to 1 at <paramref name="peak"/> and back to 0 at <paramref name="end"/>.</summary>
    public static Func<double, double> Swell(double peak, double end) => t =>
    {
        if (t <= 0 || t >= end) return 0;
        return t < peak
            ? 0.5 - 0.5 * Math.Cos(Math.PI * t / peak)
            : 0.5 + 0.5 * Math.Cos(Math.PI * (t - peak) / (end - peak));
    };

    /// <summary>Exponential glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/>, then holding.</summary>
    public static Func<double, double> Glide(double from, double to, double time) =>
        t => t <= 0 ? from : t >= time ? to : from * Math.Pow(to / from, t / time);

    /// <summary>Constant.</summary>
    public static Func<double, double> Flat(double v) => _ => v;
}
