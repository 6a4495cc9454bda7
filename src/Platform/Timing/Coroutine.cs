using System.Collections;

namespace Tarnik.Platform;

/// <summary>Handle of a running routine.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new(2);
    internal Behaviour owner = null!;
    internal int lastStepFrame = -1;
    internal double waitUntil;
    internal double waitUntilReal;
    internal Coroutine? waitFor;
    internal IYieldCondition? condition;
    // Started without a handle given out: once done it goes back to the runner's spares.
    internal bool unheld;

    internal void Reset(Behaviour by)
    {
        stack.Clear();
        owner = by;
        lastStepFrame = -1;
        waitUntil = 0;
        waitUntilReal = 0;
        waitFor = null;
        condition = null;
        isDone = false;
    }

    public bool isDone { get; internal set; }
}

/// <summary>A wait that a routine can yield; it resumes once <see cref="KeepWaiting"/> is false.</summary>
public interface IYieldCondition
{
    bool KeepWaiting { get; }
}

/// <summary>Waits the given seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> predicate) : IYieldCondition
{
    public bool KeepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : IYieldCondition
{
    public bool KeepWaiting => predicate();
}
