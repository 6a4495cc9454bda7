namespace Tarnik.Platform;

/// <summary>Keeps every line in memory so tests can check what the game reported (and that it reported nothing else).</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = new();
    private readonly List<string> errors = new();

    /// <summary>Every message in order, infos, warnings and errors alike.</summary>
    public IReadOnlyList<string> Lines => lines;
    /// <summary>Only the error messages, in order.</summary>
    public IReadOnlyList<string> Errors => errors;

    public void Info(string message) => lines.Add(message);

    public void Warning(string message) => lines.Add(message);

    public void Error(string message)
    {
        lines.Add(message);
        errors.Add(message);
    }

    /// <summary>True when some line contains <paramref name="part"/> (ordinal).</summary>
    public bool Contains(string part)
    {
        foreach (var l in lines)
        {
            if (l.Contains(part, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    public void Clear()
    {
        lines.Clear();
        errors.Clear();
    }
}
