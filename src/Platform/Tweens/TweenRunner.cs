/*
 * Moves transforms and values over time with a list of active tweens and a pool of spent ones.
 * Create appends a tween; Update walks the list and hands each one that is due to Advance, which
 * uses up the delay, lets Begin settle the end points and duration, then writes values through
 * Apply until Finish. Stopping a tween only sets its flag; Compact later takes it off the list and
 * pools it. Callbacks run inside Update's pass, so the list may grow during it but must not
 * shrink.
 */
namespace Tarnik.Platform;

/// <summary>
/// The scene's tweens, advanced once a frame after the delayed calls. A tween belongs to its object: it waits while the object
/// is inactive and ends silently when the object is destroyed. Tween state is pooled, so a running tween allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<TweenCore> active = new();
    private readonly Stack<TweenCore> free = new();
    private readonly Scene scene;
    private bool running;

    internal TweenRunner(Scene scene) => this.scene = scene;

    /// <summary>Tweens running or waiting for their delay.</summary>
    public int Count
    {
        get
        {
            // Stopped tweens stay listed until the next Compact, so the list's own count can be
            // too high, for instance inside a callback.
            int n = 0;
            foreach (var t in active)
            {
                if (!t.stopped)
                    n++;
            }
            return n;
        }
    }

    /// <summary>Tween objects kept for reuse.</summary>
    public int PooledCount => free.Count;

    /// <summary>Makes tween objects until <paramref name="count"/> wait for reuse, so that a busier moment than any before makes none.</summary>
    public void Reserve(int count)
    {
        active.EnsureCapacity(count);
        // Tweens in use don't count towards the target: with 3 active and 2 free, Reserve(5) makes
        // 3 more.
        while (free.Count < count)
            free.Push(new TweenCore());
    }

    /// <summary>Stops every tween of <paramref name="go"/> without completion.</summary>
    public void StopAll(GameObject go)
    {
        foreach (var t in active)
        {
            if (t.owner == go)
                t.stopped = true;
        }
        // A callback can call this during Update's pass. Compacting then would shift items under
        // Update's index and pool a tween still being worked on, so the flags wait for the Compact
        // after the pass.
        if (!running)
            Compact();
    }

    /// <summary>True while <paramref name="go"/> has a tween running or waiting.</summary>
    public bool IsTweening(GameObject go)
    {
        foreach (var t in active)
        {
            if (t.owner == go && !t.stopped)
                return true;
        }
        return false;
    }

    internal TweenHandle Create(GameObject owner, TweenKind kind, Vector4 from, Vector4 to, float time, Ease ease)
    {
        var t = free.Count > 0 ? free.Pop() : new TweenCore();
        t.owner = owner;
        t.kind = kind;
        t.from = from;
        t.to = to;
        t.time = time;
        t.ease = ease;
        t.duration = 0f;
        t.speedBased = false;
        t.delayLeft = 0;
        t.elapsed = 0;
        t.started = false;
        // On a destroyed owner the tween is born stopped: Update passes over it, no callback
        // fires, and the next Compact pools it.
        t.stopped = owner.isDestroyed;
        t.createdFrame = scene.Time.frameCount;
        t.loop = LoopType.None;
        t.loopsLeft = 0;
        t.backward = false;
        t.ignoreTimeScale = false;
        t.ignorePause = false;
        active.Add(t);
        return new TweenHandle(t);
    }

    internal void SetValueCallback(TweenHandle h, Action<float>? f, Action<Color>? c, Action<Vector3>? v)
    {
        var core = h.Core;
        if (core == null)
            return;
        // All three slots are overwritten together, so a null argument clears that callback. Apply
        // calls only the one that matches the tween's kind.
        core.onFloat = f;
        core.onColor = c;
        core.onVector = v;
    }

    internal void Update()
    {
        int frame = scene.Time.frameCount;
        float scaled = scene.Time.deltaTime;
        float unscaled = scene.Time.unscaledDeltaTime;
        float real = scene.Time.realDeltaTime;
        running = true;
        try
        {
            // Tweens made during this pass (in callbacks) are appended and wait for the next frame.
            int n = active.Count;
            for (int i = 0; i < n; i++)
            {
                var t = active[i];
                if (t.stopped)
                    continue;
                if (t.owner.isDestroyed)
                {
                    t.stopped = true;
                    continue;
                }
                // Skipping the whole step freezes the delay as well as the motion of an inactive
                // owner. A tween made earlier in this same frame waits too, so it isn't charged
                // for time that passed before it existed.
                if (t.createdFrame == frame || !t.owner.activeInHierarchy)
                    continue;
                // When both flags are set, ignorePause wins over ignoreTimeScale.
                Advance(t, t.ignorePause ? real : t.ignoreTimeScale ? unscaled : scaled);
            }
        }
        finally
        {
            running = false;
        }
        Compact();
    }

    private void Advance(TweenCore t, double dt)
    {
        if (!t.started)
        {
            if (t.delayLeft > 1e-9)
            {
                t.delayLeft -= dt;
                if (t.delayLeft > 1e-9)
                    return;
                // The time left over after the delay goes into the motion: with 0.1 s of delay
                // left and a step of 0.25 s, the tween starts 0.15 s in.
                dt = -t.delayLeft;
            }
            Begin(t);
            t.elapsed = dt;
        }
        else
        {
            t.elapsed += dt;
        }
        // One long step can cross several cycles. With duration 1, elapsed 2.3 and loopsLeft 1,
        // the first turn leaves 1.3 and 0, and the second finishes. So loopsLeft counts the cycles
        // after the current one, and a negative value repeats without end.
        while (t.elapsed + 1e-6 >= t.duration)
        {
            if (t.loop == LoopType.None || t.loopsLeft == 0)
            {
                Finish(t);
                return;
            }
            // Subtracting a zero duration would leave elapsed unchanged, and an endless tween
            // would hang here.
            if (t.duration <= 0f)
            {
                // A cycle of no length cannot loop; it ends where a last cycle would.
                t.loopsLeft = 0;
                continue;
            }
            t.elapsed -= t.duration;
            if (t.loopsLeft > 0)
                t.loopsLeft--;
            if (t.loop == LoopType.PingPong)
                t.backward = !t.backward;
        }
        float p = (float)(t.elapsed / t.duration);
        Apply(t, Easing.Evaluate(t.ease, t.backward ? 1f - p : p), exact: false);
    }

    /// <summary>
    /// The start is read here, not in Create, so a delayed tween sets out from where the object is
    /// by then. Value tweens keep the start they were given.
    /// </summary>
    private void Begin(TweenCore t)
    {
        t.started = true;
        var tr = t.owner.transform;
        switch (t.kind)
        {
            case TweenKind.Move:
                t.from = new Vector4(tr.position, 0f);
                break;
            case TweenKind.MoveLocal:
                t.from = new Vector4(tr.localPosition, 0f);
                break;
            case TweenKind.Scale:
                t.from = new Vector4(tr.localScale, 0f);
                break;
            case TweenKind.Rotate:
                // From 350 to 10 degrees, the difference of -340 wraps to 20, so the end becomes
                // 370 and the turn doesn't run backwards through 180.
                var e = tr.localEulerAngles;
                t.from = new Vector4(e, 0f);
                // The shorter way round each axis.
                t.to = new Vector4(
                    e.X + MathUtil.WrapSigned(t.to.X - e.X),
                    e.Y + MathUtil.WrapSigned(t.to.Y - e.Y),
                    e.Z + MathUtil.WrapSigned(t.to.Z - e.Z), 0f);
                break;
            case TweenKind.RotateBy:
                var r = tr.localEulerAngles;
                t.from = new Vector4(r, 0f);
                // Here the given end is an offset and isn't wrapped, so turns of more than a full
                // circle survive.
                t.to = new Vector4(r, 0f) + t.to;
                break;
        }
        // This has to follow the switch, since the distance needs the final end points. In a
        // speed-based tween, time holds units per second: a distance of 10 at 5 lasts 2 s.
        t.duration = t.speedBased
            ? (t.time > 0f ? Vector4.Distance(t.from, t.to) / t.time : 0f)
            : Math.Max(0f, t.time);
        int channel = t.Channel;
        if (channel == 0)
            return;
        // Only tweens that have started are replaced, and their onComplete doesn't run. One still
        // in its delay is left alone and will stop this one when it begins.
        foreach (var other in active)
        {
            if (other != t && other.owner == t.owner && other.started && !other.stopped && other.Channel == channel)
                other.stopped = true;
        }
    }

    private void Finish(TweenCore t)
    {
        // Set before the callbacks, so IsTweening no longer counts this tween when onComplete
        // asks.
        t.stopped = true;
        // An ease whose end value is 0 finishes back at the start; a backward cycle swaps the two
        // ends.
        bool atStart = Easing.EndOf(t.ease) == 0f;
        if (t.backward)
            atStart = !atStart;
        Apply(t, atStart ? 0f : 1f, exact: true);
        if (t.onComplete != null)
            Call(t.onComplete, t);
    }

    private void Apply(TweenCore t, float k, bool exact)
    {
        // The last step takes the end point itself, so no rounding from the interpolation remains.
        var v = exact ? (k >= 1f ? t.to : t.from) : t.from + (t.to - t.from) * k;
        var tr = t.owner.transform;
        var v3 = new Vector3(v.X, v.Y, v.Z);
        switch (t.kind)
        {
            case TweenKind.Move:
                tr.position = v3;
                break;
            case TweenKind.MoveLocal:
                tr.localPosition = v3;
                break;
            case TweenKind.Scale:
                tr.localScale = v3;
                break;
            case TweenKind.Rotate:
            case TweenKind.RotateBy:
                tr.localRotation = MathUtil.FromEuler(v3);
                break;
            case TweenKind.ValueFloat:
                if (t.onFloat != null)
                    CallValue(t.onFloat, v.X, t);
                break;
            case TweenKind.ValueColor:
                if (t.onColor != null)
                    CallValue(t.onColor, new Color(v.X, v.Y, v.Z, v.W), t);
                break;
            case TweenKind.ValueVector3:
                if (t.onVector != null)
                    CallValue(t.onVector, v3, t);
                break;
        }
        if (t.onUpdate != null)
            Call(t.onUpdate, t);
    }

    private void Call(Action a, TweenCore t)
    {
        // Read once, so that Enter and Exit stay paired even if the callback switches the probe.
        bool probing = AllocationProbe.Enabled;
        if (probing)
            AllocationProbe.Enter(a, "tween");
        try
        {
            a();
        }
        catch (Exception ex)
        {
            // The exception stops here, so one failing callback doesn't keep the remaining tweens
            // from advancing this frame.
            scene.ReportException(ex, $"{t.owner.name} tween");
        }
        if (probing)
            AllocationProbe.Exit();
    }

    /// <summary>
    /// Being generic, this passes a float, colour or vector on without boxing it or needing a
    /// closure.
    /// </summary>
    private void CallValue<T>(Action<T> a, T value, TweenCore t)
    {
        bool probing = AllocationProbe.Enabled;
        if (probing)
            AllocationProbe.Enter(a, "tween");
        try
        {
            a(value);
        }
        catch (Exception ex)
        {
            scene.ReportException(ex, $"{t.owner.name} tween");
        }
        if (probing)
            AllocationProbe.Exit();
    }

    private void Compact()
    {
        // Survivors slide down in order: from A, B (stopped), C, the last moves to slot 1, w ends
        // at 2 and one trailing slot is cut. Since w never passes i, no unread item is
        // overwritten.
        int w = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.stopped)
            {
                t.Clear();
                free.Push(t);
            }
            else
            {
                active[w++] = t;
            }
        }
        if (w < active.Count)
            active.RemoveRange(w, active.Count - w);
    }
}
