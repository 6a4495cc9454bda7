namespace Tarnik.Platform;

/// <summary>A list of actions a control raises (a button's click). Listeners added while it runs wait for the next time.</summary>
public class UiEvent
{
    private readonly List<Action> listeners = new();
    private Action[] running = new Action[4];
    private int depth;

    public int listenerCount => listeners.Count;

    public void AddListener(Action action) => listeners.Add(action);

    public void RemoveListener(Action action) => listeners.Remove(action);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        int n = listeners.Count;
        if (n == 0)
            return;
        // A listener that raises the same event again gets its own copy of the list.
        var list = depth > 0 ? listeners.ToArray() : running;
        if (depth == 0 && running.Length < n)
            list = running = new Action[Math.Max(n, running.Length * 2)];
        listeners.CopyTo(list);
        depth++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var a = list[i];
                list[i] = null!;
                if (AllocationProbe.Enabled)
                    Probed(a);
                else
                    a();
            }
        }
        finally
        {
            depth--;
        }
    }

    // What a click's own handler allocates, named after the handler (a measuring tool's path, never taken in play).
    private static void Probed(Action a)
    {
        AllocationProbe.Enter(a, "click");
        try
        {
            a();
        }
        finally
        {
            AllocationProbe.Exit();
        }
    }
}
