namespace Tarnik.Platform;

/// <summary>A way from one state to another: on a trigger, at the end of the state's clip, or both together.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState to, string? trigger, int triggerIndex, bool atEnd, bool canTransitionToSelf)
    {
        this.to = to;
        this.trigger = trigger;
        this.triggerIndex = triggerIndex;
        this.atEnd = atEnd || trigger == null;
        this.canTransitionToSelf = canTransitionToSelf;
    }

    public AnimatorState to { get; }
    /// <summary>The trigger that fires it; null for a transition at the clip's end.</summary>
    public string? trigger { get; }
    /// <summary>Waits until the clip has played to its end (its first cycle for a looping clip).</summary>
    public bool atEnd { get; }
    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; }
    internal int triggerIndex { get; }
}
