namespace Tarnik.Platform;

/// <summary>
/// States and transitions of an animator, built in scene code and shared by every animator of a kind (all heart icons, all
/// stars). The first state added is the default one, where an animator starts and restarts.
/// </summary>
public sealed class AnimatorController(string name = "")
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();
    private readonly List<string> triggers = new();

    public string name { get; } = name;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    public IReadOnlyList<string> Triggers => triggers;

    /// <summary>Where animators start; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    public AnimatorState AddState(string stateName, AnimationClip? clip = null)
    {
        if (FindState(stateName) != null)
            throw new ArgumentException($"Controller {name} already has a state {stateName}.", nameof(stateName));
        var s = new AnimatorState(stateName, clip);
        states.Add(s);
        defaultState ??= s;
        return s;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in states)
        {
            if (s.name == stateName)
                return s;
        }
        return null;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> when <paramref name="trigger"/> is set; with
    /// <paramref name="atEnd"/> only once the clip has also reached its end.</summary>
    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to, string trigger, bool atEnd = false)
    {
        var t = new AnimatorTransition(to, trigger, TriggerIndex(trigger, add: true), atEnd, canTransitionToSelf: true);
        from.transitions.Add(t);
        return t;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> when the clip of <paramref name="from"/> ends.</summary>
    public AnimatorTransition AddExitTransition(AnimatorState from, AnimatorState to)
    {
        var t = new AnimatorTransition(to, null, -1, atEnd: true, canTransitionToSelf: true);
        from.transitions.Add(t);
        return t;
    }

    /// <summary>From whatever state is playing to <paramref name="to"/> on <paramref name="trigger"/>; tried before the state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to, string trigger, bool canTransitionToSelf = true)
    {
        var t = new AnimatorTransition(to, trigger, TriggerIndex(trigger, add: true), atEnd: false, canTransitionToSelf);
        anyState.Add(t);
        return t;
    }

    /// <summary>The trigger's index among those the transitions use, or -1 for a name no transition uses.</summary>
    public int TriggerIndex(string trigger) => TriggerIndex(trigger, add: false);

    private int TriggerIndex(string trigger, bool add)
    {
        int i = triggers.IndexOf(trigger);
        if (i < 0 && add)
        {
            triggers.Add(trigger);
            i = triggers.Count - 1;
        }
        return i;
    }

    public override string ToString() => name;
}
