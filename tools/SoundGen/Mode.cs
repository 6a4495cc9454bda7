namespace Tarnik.SoundGen;

/// <summary>One resonance of a struck object: frequency in Hz, starting amplitude, decay time constant in seconds.</summary>
public readonly record struct Mode(double Freq, double Amp, double Decay);
