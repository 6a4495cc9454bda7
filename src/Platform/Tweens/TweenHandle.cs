namespace Tarnik.Platform;

/// <summary>
/// A started tween, to be configured in the same call chain (<c>Tween.Move(...).SetDelay(0.5f).OnComplete(OnEnd)</c>).
/// Once the tween has ended its pooled state serves another tween and the handle quietly does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenCore? core;
    private readonly int version;

    internal TweenHandle(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    private TweenCore? Live => core != null && core.version == version && !core.stopped ? core : null;

    internal TweenCore? Core => core != null && core.version == version ? core : null;

    /// <summary>True until the tween completes or is stopped.</summary>
    public bool isActive => Live != null;

    /// <summary>Waits this many seconds before starting; the start value is taken when it starts.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        var c = Live;
        if (c != null && !c.started)
            c.delayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Reads the given time as a speed in units (degrees for rotations) per second; the duration follows from the distance.</summary>
    public TweenHandle SetSpeedBased(bool on = true)
    {
        var c = Live;
        if (c != null && !c.started)
            c.speedBased = on;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles in all (-1 without end), restarting or running back and forth.</summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        var c = Live;
        if (c != null)
        {
            c.loop = count == 1 || count == 0 ? LoopType.None : type;
            c.loopsLeft = count < 0 ? -1 : Math.Max(0, count - 1);
        }
        return this;
    }

    /// <summary>Counts unscaled time, so the tween keeps its pace in slow motion (a paused game stops it all the same).</summary>
    public TweenHandle SetIgnoreTimeScale(bool on = true)
    {
        var c = Live;
        if (c != null)
            c.ignoreTimeScale = on;
        return this;
    }

    /// <summary>Counts real time even while the game is paused (pop-ups that come up over the pause).</summary>
    public TweenHandle SetIgnorePause(bool on = true)
    {
        var c = Live;
        if (c != null)
            c.ignorePause = on;
        return this;
    }

    /// <summary>Runs once, after the end value has been applied.</summary>
    public TweenHandle OnComplete(Action action)
    {
        var c = Live;
        if (c != null)
            c.onComplete = action;
        return this;
    }

    /// <summary>Runs on every step of the tween, after the value has been applied.</summary>
    public TweenHandle OnUpdate(Action action)
    {
        var c = Live;
        if (c != null)
            c.onUpdate = action;
        return this;
    }

    /// <summary>Ends the tween where it is, without completion.</summary>
    public void Stop()
    {
        var c = Live;
        if (c != null)
            c.stopped = true;
    }
}
