namespace Tarnik.Platform;

/// <summary>
/// Delayed calls of a component's method, keyed by the method's name. Counted in scaled time; they keep running while
/// the owner is inactive and die with it. Calls due in a frame run after the routines, in order of due time, then of scheduling.
/// </summary>
public sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public Behaviour owner = null!;
        public Action method = null!;
        public string key = "";
        public double due;
        public float rate;
        public long seq;
        public bool cancelled;
    }

    // Kept sorted by (due, seq), so a frame's pass walks the front of the list without sorting or allocating.
    // Both sized up front, so the first frame with more calls pending or finished than ever before costs no garbage.
    private readonly List<Entry> entries = new(128);
    private readonly Stack<Entry> free = new(128);

    private readonly Scene scene;
    private long nextSeq;
    private bool running;
    // The call being made: it is out of the list, yet a cancel from inside it must stop its repetition.
    private Entry? current;

    internal InvokeScheduler(Scene scene) => this.scene = scene;

    public int Count => entries.Count;

    /// <summary>Makes call records until <paramref name="count"/> wait for reuse, so that more calls pending than ever before make none.</summary>
    public void Reserve(int count)
    {
        entries.EnsureCapacity(count);
        while (free.Count < count)
            free.Push(new Entry());
    }

    public static string KeyOf(Action method) => method.Method.Name;

    internal void Schedule(Behaviour owner, Action method, float delay, float rate)
    {
        var e = free.Count > 0 ? free.Pop() : new Entry();
        e.owner = owner;
        e.method = method;
        e.key = KeyOf(method);
        e.due = scene.Time.timeAsDouble + Math.Max(0f, delay);
        e.rate = rate;
        e.seq = nextSeq++;
        e.cancelled = false;
        Insert(e);
    }

    private void Insert(Entry e)
    {
        int lo = 0, hi = entries.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            var m = entries[mid];
            if (m.due < e.due || (m.due == e.due && m.seq < e.seq))
                lo = mid + 1;
            else
                hi = mid;
        }
        entries.Insert(lo, e);
    }

    internal void Cancel(Behaviour owner, string key)
    {
        if (current != null && current.owner == owner && current.key == key)
            current.cancelled = true;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.owner == owner && e.key == key)
                Remove(i);
        }
    }

    internal void CancelAll(Behaviour owner)
    {
        if (current != null && current.owner == owner)
            current.cancelled = true;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].owner == owner)
                Remove(i);
        }
    }

    private void Remove(int i)
    {
        var e = entries[i];
        e.cancelled = true;
        if (running)
            return; // the running pass removes it when it reaches it
        entries.RemoveAt(i);
        Recycle(e);
    }

    private void Recycle(Entry e)
    {
        e.owner = null!;
        e.method = null!;
        free.Push(e);
    }

    internal bool IsPending(Behaviour owner, string? key)
    {
        foreach (var e in entries)
        {
            if (!e.cancelled && e.owner == owner && (key == null || e.key == key))
                return true;
        }
        // A repeating call asking about itself is still pending.
        return current != null && !current.cancelled && current.rate >= 0f && current.owner == owner && (key == null || current.key == key);
    }

    /// <summary>Runs every call due now that was scheduled before this pass began.</summary>
    internal void RunDue()
    {
        double now = scene.Time.timeAsDouble;
        long limit = nextSeq;
        running = true;
        try
        {
            int i = 0;
            while (i < entries.Count)
            {
                var e = entries[i];
                if (e.cancelled)
                {
                    entries.RemoveAt(i);
                    Recycle(e);
                    continue;
                }
                if (e.due > now + 1e-9)
                    break;
                if (e.seq >= limit)
                {
                    i++;
                    continue;
                }
                entries.RemoveAt(i);
                if (e.owner.isDestroyed)
                {
                    Recycle(e);
                    continue;
                }
                bool repeat = e.rate >= 0f;
                current = e;
                try
                {
                    if (AllocationProbe.Enabled)
                        AllocationProbe.Enter(e.owner.GetType(), e.key);
                    try
                    {
                        e.method();
                    }
                    finally
                    {
                        if (AllocationProbe.Enabled)
                            AllocationProbe.Exit();
                    }
                }
                catch (Exception ex)
                {
                    scene.ReportException(ex, $"{e.owner}.{e.key}");
                }
                finally
                {
                    current = null;
                }
                if (repeat && !e.cancelled && !e.owner.isDestroyed)
                {
                    // The next repetition keeps its phase; a rate of zero means every frame.
                    e.due = e.rate > 0f ? e.due + e.rate : now + 1e-6;
                    e.seq = nextSeq++;
                    Insert(e);
                    i = 0;
                }
                else
                {
                    Recycle(e);
                }
            }
        }
        finally
        {
            running = false;
        }
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].cancelled)
            {
                var e = entries[i];
                entries.RemoveAt(i);
                Recycle(e);
            }
        }
    }
}
