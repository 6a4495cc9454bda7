namespace Tarnik.SoundGen;

/// <summary>A finished cue with the measures the sound list reports.</summary>
public sealed record RenderedCue(Cue Cue, double[] Samples, byte[] Wav)
{
    public double Seconds => (double)Samples.Length / Dsp.SampleRate;
    public double PeakDb => Loudness.PeakDb(Samples);
    public double RmsDb => Loudness.RmsDb(Samples);
    public double LoudnessDb => Cue.Kind == CueKind.Music ? Loudness.IntegratedDb(Samples) : Loudness.MomentaryDb(Samples);
}
