using System.Collections;

namespace Tarnik.Platform;

/// <summary>
/// Step-wise routines. The first step runs inside StartCoroutine; later steps run once per frame after the Updates,
/// when their wait is over. All routines of a component stop when its object goes inactive or is destroyed.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Coroutine> routines = new();
    private readonly Stack<Coroutine> spares = new();

    private readonly Scene scene;

    internal RoutineRunner(Scene scene) => this.scene = scene;

    public int Count => routines.Count;

    /// <summary>Makes the bookkeeping of <paramref name="count"/> handle-less routines ahead (see <see cref="Run"/>).</summary>
    public void Reserve(int count)
    {
        routines.EnsureCapacity(count);
        while (spares.Count < count)
            spares.Push(new Coroutine());
    }

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine { owner = owner };
        Begin(co, routine);
        return co;
    }

    /// <summary>As <see cref="Start"/>, for a routine whose handle nobody keeps: its bookkeeping comes from the spares.</summary>
    internal void Run(Behaviour owner, IEnumerator routine)
    {
        var co = spares.Count > 0 ? spares.Pop() : new Coroutine();
        co.Reset(owner);
        co.unheld = true;
        // One whose owner is switched off never joins the list and goes back at once; one that joined goes back when a
        // resume finds it done, even if it ended inside this call. (Asking the list whether it holds it would take the
        // runtime's default comparer, made on its first use: garbage in play.)
        if (!Begin(co, routine))
            Recycle(co);
    }

    private void Recycle(Coroutine co)
    {
        co.stack.Clear();
        co.owner = null!;
        co.waitFor = null;
        co.condition = null;
        spares.Push(co);
    }

    /// <summary>Starts <paramref name="co"/> on <paramref name="routine"/>; false when its owner cannot run routines now.</summary>
    private bool Begin(Coroutine co, IEnumerator routine)
    {
        co.stack.Push(routine);
        if (!co.owner.gameObject.activeInHierarchy || co.owner.isDestroyed)
        {
            // An inactive object cannot run routines.
            co.isDone = true;
            return false;
        }
        routines.Add(co);
        Step(co);
        return true;
    }

    internal void Stop(Coroutine? co)
    {
        if (co != null)
            co.isDone = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var co in routines)
        {
            if (co.owner == owner)
                co.isDone = true;
        }
    }

    internal void StopAllOn(GameObject go)
    {
        foreach (var co in routines)
        {
            if (co.owner.gameObject == go)
                co.isDone = true;
        }
    }

    internal void ResumeAll()
    {
        int frame = scene.Time.frameCount;
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var co = routines[i];
            if (co.isDone || co.lastStepFrame >= frame || !Ready(co))
                continue;
            Step(co);
        }
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var co = routines[i];
            if (!co.isDone)
                routines[kept++] = co;
            else if (co.unheld)
                Recycle(co);
        }
        routines.RemoveRange(kept, routines.Count - kept);
    }

    private static bool Resume(IEnumerator routine)
    {
        if (!AllocationProbe.Enabled)
            return routine.MoveNext();
        AllocationProbe.Enter(routine.GetType(), "routine");
        try
        {
            return routine.MoveNext();
        }
        finally
        {
            AllocationProbe.Exit();
        }
    }

    private bool Ready(Coroutine co)
    {
        if (co.waitFor != null)
        {
            if (!co.waitFor.isDone)
                return false;
            co.waitFor = null;
        }
        if (co.condition != null)
        {
            if (co.condition.KeepWaiting)
                return false;
            co.condition = null;
        }
        return scene.Time.timeAsDouble + 1e-9 >= co.waitUntil && scene.Time.realtimeAsDouble + 1e-9 >= co.waitUntilReal;
    }

    private void Step(Coroutine co)
    {
        co.lastStepFrame = scene.Time.frameCount;
        co.waitUntil = 0;
        co.waitUntilReal = 0;
        while (!co.isDone)
        {
            if (co.owner.isDestroyed || !co.owner.gameObject.activeInHierarchy)
            {
                co.isDone = true;
                return;
            }
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = Resume(top);
            }
            catch (Exception ex)
            {
                co.isDone = true;
                scene.ReportException(ex, $"{co.owner} routine");
                return;
            }
            if (co.isDone)
                return;
            if (!more)
            {
                co.stack.Pop();
                if (co.stack.Count == 0)
                {
                    co.isDone = true;
                    return;
                }
                continue; // the outer routine goes on at once
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    co.waitUntil = scene.Time.timeAsDouble + w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    co.waitUntilReal = scene.Time.realtimeAsDouble + w.seconds;
                    return;
                case Coroutine other:
                    if (!other.isDone)
                    {
                        co.waitFor = other;
                        return;
                    }
                    continue;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case IYieldCondition cond:
                    if (cond.KeepWaiting)
                    {
                        co.condition = cond;
                        return;
                    }
                    continue;
                default:
                    return; // anything else waits one frame
            }
        }
    }
}
