namespace Tarnik.Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: triggers move it between states, a state's clip is sampled every
/// LateUpdate in scaled time. A disabled animator holds its pose; on enable it restarts from the default state with no
/// trigger set (unless <see cref="keepStateOnDisable"/>). A trigger stays set until a transition uses it or it is reset.
/// </summary>
public sealed class Animator : Behaviour
{
    // A chain of transitions at clip ends with no time in between stops here within one frame.
    private const int MaxTransitionsPerFrame = 8;

    private readonly Dictionary<AnimationTrack, GameObject?> targets = new();
    private AnimatorController? ctrl;
    private AnimatorState? current;
    private bool[] triggerSet = [];
    private float stateTime;
    private bool holdFirstFrame;

    /// <summary>Setting a controller on an active animator starts it in the default state.</summary>
    public AnimatorController? controller
    {
        get => ctrl;
        set
        {
            if (ctrl == value)
                return;
            ctrl = value;
            targets.Clear();
            if (isActiveAndEnabled)
                Restart();
        }
    }

    /// <summary>Multiplies every state's playback speed.</summary>
    public float speed { get; set; } = 1f;
    /// <summary>Plays in real time, unaffected by slow motion and pauses.</summary>
    public bool useUnscaledTime { get; set; }
    /// <summary>Keeps the state and its time across disable and enable instead of restarting.</summary>
    public bool keepStateOnDisable { get; set; }

    /// <summary>Seconds since the current state was entered (scaled by the speeds).</summary>
    public float stateTimeSeconds => stateTime;

    /// <summary>Progress through the current state's clip: 1 at its end, above 1 for a looping clip after its first cycle.</summary>
    public float normalizedTime
    {
        get
        {
            float l = current?.length ?? 0f;
            return l <= 0f ? 1f : stateTime / l;
        }
    }

    /// <summary>Name of the current state on the only layer (0), or "" without a controller.</summary>
    public string GetCurrentStateName(int layer = 0) => current?.name ?? "";

    public bool IsInState(string stateName) => current != null && current.name == stateName;

    /// <summary>Sets a trigger the controller knows; any other name does nothing, as does a trigger on an inactive animator.</summary>
    public void SetTrigger(string trigger)
    {
        if (ctrl == null || !isActiveAndEnabled)
            return;
        int i = ctrl.TriggerIndex(trigger);
        if (i < 0)
            return;
        EnsureTriggers();
        triggerSet[i] = true;
    }

    public void ResetTrigger(string trigger)
    {
        if (ctrl == null)
            return;
        int i = ctrl.TriggerIndex(trigger);
        if (i >= 0 && i < triggerSet.Length)
            triggerSet[i] = false;
    }

    public bool IsTriggerSet(string trigger)
    {
        int i = ctrl?.TriggerIndex(trigger) ?? -1;
        return i >= 0 && i < triggerSet.Length && triggerSet[i];
    }

    /// <summary>Jumps to a state at once (its first frame shows at the next LateUpdate). Unknown names do nothing.</summary>
    public void Play(string stateName)
    {
        var s = ctrl?.FindState(stateName);
        if (s != null)
            Enter(s, 0f, holdFirst: true);
    }

    /// <summary>Finds the tracks' objects again (after children were added or renamed).</summary>
    public void Rebind() => targets.Clear();

    protected internal override void OnEnable()
    {
        if (!keepStateOnDisable || current == null)
            Restart();
    }

    /// <summary>Starts again from the default state with no trigger set, as a fresh copy would (for objects handed out
    /// again by a pool while keeping their state on disable).</summary>
    public void Restart()
    {
        Array.Clear(triggerSet);
        current = null;
        if (ctrl?.defaultState != null)
            Enter(ctrl.defaultState, 0f, holdFirst: true);
    }

    private void Enter(AnimatorState s, float time, bool holdFirst)
    {
        current = s;
        stateTime = time;
        holdFirstFrame = holdFirst;
    }

    protected internal override void LateUpdate()
    {
        if (ctrl == null || current == null)
            return;
        EnsureTriggers();
        if (holdFirstFrame)
            holdFirstFrame = false;
        else
            stateTime += (useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed * current.speed;
        for (int n = 0; n < MaxTransitionsPerFrame; n++)
        {
            var t = FindTransition();
            if (t == null)
                break;
            if (t.triggerIndex >= 0)
                triggerSet[t.triggerIndex] = false;
            float carry = 0f;
            if (t.atEnd)
            {
                // Show the clip's last frame, then let the next state have the time past the end.
                float l = current.length;
                Sample(current, l);
                carry = Math.Max(0f, stateTime - l);
            }
            Enter(t.to, carry, holdFirst: false);
            if (!isActiveAndEnabled)
                return;
        }
        Sample(current, stateTime);
    }

    private AnimatorTransition? FindTransition()
    {
        var any = ctrl!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.canTransitionToSelf || t.to != current) && Ready(t))
                return t;
        }
        var own = current!.transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Ready(own[i]))
                return own[i];
        }
        return null;
    }

    private bool Ready(AnimatorTransition t)
    {
        if (t.triggerIndex >= 0 && !triggerSet[t.triggerIndex])
            return false;
        return !t.atEnd || stateTime + 1e-6f >= current!.length;
    }

    private void Sample(AnimatorState s, float time)
    {
        var clip = s.clip;
        if (clip == null)
            return;
        float l = clip.length;
        float at = clip.loop && l > 0f ? MathUtil.Repeat(time, l) : Math.Min(time, l);
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = Resolve(tracks[i]);
            if (target != null)
                tracks[i].Sample(target, at);
        }
    }

    private GameObject? Resolve(AnimationTrack track)
    {
        if (targets.TryGetValue(track, out var go) && (go == null || !go.isDestroyed))
            return go;
        go = track.path.Length == 0 ? gameObject : transform.Find(track.path)?.gameObject;
        targets[track] = go;
        return go;
    }

    // Room for every track's object and every trigger of the controller, so a state first played in the middle of play
    // finds its table grown already; the objects are still looked up when first played.
    protected internal override void Reserve()
    {
        if (ctrl == null)
            return;
        int tracks = 0;
        foreach (var s in ctrl.States)
            tracks += s.clip?.Tracks.Count ?? 0;
        targets.EnsureCapacity(tracks);
        EnsureTriggers();
    }

    private void EnsureTriggers()
    {
        int n = ctrl!.Triggers.Count;
        if (triggerSet.Length < n)
            Array.Resize(ref triggerSet, n);
    }
}
