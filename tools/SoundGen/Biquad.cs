/*
 * Filters audio one sample at a time with a recursive second-order section. The constructor stores
 * the shape settings and calls Tune, which turns a frequency into five coefficients. Process
 * applies them to the current sample and the four remembered values, and Run does so over a whole
 * buffer. Tune leaves those remembered values alone, so it can be called between samples.
 */
namespace Tarnik.SoundGen;

/// <summary>Second-order IIR section with the usual cookbook designs; state kept so it can run sample by sample.</summary>
public sealed class Biquad
{
    private double b0, b1, b2, a1, a2;
    /// <summary>
    /// The last two inputs and last two outputs; they start at zero, as if silence came before.
    /// </summary>
    private double x1, x2, y1, y2;

    public enum Kind { LowPass, HighPass, BandPass, Peak, HighShelf, LowShelf }

    public Kind Type { get; }
    public double Q { get; }
    public double GainDb { get; }

    public Biquad(Kind type, double freq, double q = 0.7071, double gainDb = 0)
    {
        Type = type;
        Q = q;
        GainDb = gainDb;
        // Must come last, because Tune reads Type, Q and GainDb.
        Tune(freq);
    }

    /// <summary>Moves the centre or corner frequency, keeping the filter's memory (for sweeps).</summary>
    public void Tune(double freq)
    {
        // Keeps the frequency between 10 Hz and 21609 Hz at 44100 samples per second, so the angle
        // stays strictly between 0 and pi and alpha does not vanish.
        double f = Math.Clamp(freq, 10.0, Dsp.SampleRate * 0.49);
        double w = 2.0 * Math.PI * f / Dsp.SampleRate;
        double cw = Math.Cos(w), sw = Math.Sin(w);
        double alpha = sw / (2.0 * Q);
        // Square root of the linear gain: 12 dB gives about 2, and the peak and shelf formulas
        // reach its square, about 4. Only those three kinds use it.
        double a = Math.Pow(10.0, GainDb / 40.0);
        double n0, n1, n2, d0, d1, d2;
        switch (Type)
        {
            case Kind.LowPass:
                n0 = (1 - cw) / 2; n1 = 1 - cw; n2 = (1 - cw) / 2;
                d0 = 1 + alpha; d1 = -2 * cw; d2 = 1 - alpha;
                break;
            case Kind.HighPass:
                n0 = (1 + cw) / 2; n1 = -(1 + cw); n2 = (1 + cw) / 2;
                d0 = 1 + alpha; d1 = -2 * cw; d2 = 1 - alpha;
                break;
            case Kind.BandPass:
                // constant 0 dB peak gain
                n0 = alpha; n1 = 0; n2 = -alpha;
                d0 = 1 + alpha; d1 = -2 * cw; d2 = 1 - alpha;
                break;
            case Kind.Peak:
                n0 = 1 + alpha * a; n1 = -2 * cw; n2 = 1 - alpha * a;
                d0 = 1 + alpha / a; d1 = -2 * cw; d2 = 1 - alpha / a;
                break;
            case Kind.HighShelf:
                {
                    double s = 2 * Math.Sqrt(a) * alpha;
                    n0 = a * ((a + 1) + (a - 1) * cw + s);
                    n1 = -2 * a * ((a - 1) + (a + 1) * cw);
                    n2 = a * ((a + 1) + (a - 1) * cw - s);
                    d0 = (a + 1) - (a - 1) * cw + s;
                    d1 = 2 * ((a - 1) - (a + 1) * cw);
                    d2 = (a + 1) - (a - 1) * cw - s;
                    break;
                }
            default:
                {
                    double s = 2 * Math.Sqrt(a) * alpha;
                    n0 = a * ((a + 1) - (a - 1) * cw + s);
                    n1 = 2 * a * ((a - 1) - (a + 1) * cw);
                    n2 = a * ((a + 1) - (a - 1) * cw - s);
                    d0 = (a + 1) + (a - 1) * cw + s;
                    d1 = -2 * ((a - 1) + (a + 1) * cw);
                    d2 = (a + 1) + (a - 1) * cw - s;
                    break;
                }
        }
        // Dividing by d0 makes the leading feedback coefficient 1, which is why Process needs no
        // division.
        b0 = n0 / d0; b1 = n1 / d0; b2 = n2 / d0; a1 = d1 / d0; a2 = d2 / d0;
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value must be moved first, or both slots would hold the newest sample.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }

    /// <summary>
    /// Overwrites the array and carries the memory on, so consecutive blocks filter like one long
    /// buffer.
    /// </summary>
    public void Run(double[] data)
    {
        for (int i = 0; i < data.Length; i++)
            data[i] = Process(data[i]);
    }
}
