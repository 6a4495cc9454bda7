namespace Game.Tests.Data;

/// <summary>What <see cref="ScriptChecker"/> found in one target script.</summary>
internal sealed class ScriptReport
{
    /// <summary>Authoring faults: anything the game would ignore, misplace or stop at.</summary>
    public List<string> Errors { get; } = new();
    /// <summary>False when a number did not parse: the game stops reading the script there.</summary>
    public bool ParsedToEnd { get; set; } = true;
    public int RotationNodes { get; set; }
    public int ReturnNodes { get; set; }
    public int PlacementCommands { get; set; }
    /// <summary>Knives stuck at fixed slots plus knives stuck at random free slots (lower end of a random count).</summary>
    public int KnivesPlaced { get; set; }
    public int ObstaclesPlaced { get; set; }
    /// <summary>The lowest throw count the last throw-count command can set; null when none sets it.</summary>
    public int? ThrowCountMin { get; set; }
    public SortedSet<int> SlotsUsed { get; } = new();
    public SortedSet<int> ObstacleIds { get; } = new();
    /// <summary>The rotation program as (seconds, signed speed) phases, random durations at their mean, speeds as written.</summary>
    public List<(float seconds, float speed)> Motion { get; } = new();

    public override string ToString() => Errors.Count == 0 ? "ok" : string.Join("; ", Errors);
}
