namespace Tarnik.Platform;

/// <summary>What a tween does when it reaches its end.</summary>
public enum LoopType
{
    /// <summary>Stops and completes.</summary>
    None,
    /// <summary>Starts over from the beginning.</summary>
    Restart,
    /// <summary>Runs back to the start, then forward again.</summary>
    PingPong,
}
