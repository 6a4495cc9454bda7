namespace Tarnik.Platform;

/// <summary>A list of actions a control raises with a value (a text field's text).</summary>
public class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] running = new Action<T>[4];
    private int depth;

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> action) => listeners.Add(action);

    public void RemoveListener(Action<T> action) => listeners.Remove(action);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        int n = listeners.Count;
        if (n == 0)
            return;
        // A listener that raises the same event again gets its own copy of the list.
        var list = depth > 0 ? listeners.ToArray() : running;
        if (depth == 0 && running.Length < n)
            list = running = new Action<T>[Math.Max(n, running.Length * 2)];
        listeners.CopyTo(list);
        depth++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var a = list[i];
                list[i] = null!;
                a(value);
            }
        }
        finally
        {
            depth--;
        }
    }
}
