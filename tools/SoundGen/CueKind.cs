namespace Tarnik.SoundGen;

/// <summary>How the game reaches a cue: by index into the clip list, drawn from a pool, as a challenge star's sound, or as the music.</summary>
public enum CueKind
{
    Clip,
    Pool,
    Star,
    Music,
}
