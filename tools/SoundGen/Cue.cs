namespace Tarnik.SoundGen;

/// <summary>
/// One sound the game plays. <paramref name="Index"/> is the clip index, or the position within its pool or star list;
/// <paramref name="Pool"/> is the short pool name used in the file name ("hit", "break", …) and <paramref name="Field"/>
/// the game field that holds the list. <paramref name="TargetDb"/> is the loudness it is normalised to.
/// </summary>
public sealed record Cue(CueKind Kind, int Index, string Pool, string Field, string Event, double TargetDb, ulong Seed, Func<Rand, Track> Render)
{
    /// <summary>Resource path without extension, as the game loads it.</summary>
    public string Name => Kind switch
    {
        CueKind.Clip => $"Audio/clip_{Index:00}",
        CueKind.Pool => $"Audio/pool_{Pool}_{Index}",
        CueKind.Star => $"Audio/star_{Index}",
        _ => "Audio/music_loop",
    };

    public string FileName => Name["Audio/".Length..] + ".wav";
}
