using System.Globalization;

namespace Game.Tests;

/// <summary>The file a cue index of the clip list plays: cue 7 is "Audio/clip_07".</summary>
public static class CueFile
{
    public static string Of(int cue) => "Audio/clip_" + cue.ToString("D2", CultureInfo.InvariantCulture);
}
