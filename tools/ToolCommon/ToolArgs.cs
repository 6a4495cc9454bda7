namespace Tarnik.Tools;

/// <summary>
/// A tool's command line: options that take a value ("--out DIR") and bare flags ("--sheet"). Anything else, or an
/// option given without its value, is an error; the tool prints it with its usage line and exits with 2.
/// </summary>
public sealed class ToolArgs
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> flags = new(StringComparer.Ordinal);

    private ToolArgs()
    {
    }

    /// <summary>What was wrong with the command line, or null when it was fine.</summary>
    public string? Error { get; private set; }

    /// <summary>The value given to <paramref name="option"/>, or null when it was not given.</summary>
    public string? Value(string option) => values.GetValueOrDefault(option);

    public bool Has(string flag) => flags.Contains(flag);

    public static ToolArgs Parse(string[] args, IReadOnlyCollection<string> valued, IReadOnlyCollection<string>? bare = null)
    {
        var parsed = new ToolArgs();
        for (int i = 0; i < args.Length && parsed.Error == null; i++)
        {
            string a = args[i];
            if (valued.Contains(a) && i + 1 < args.Length)
            {
                parsed.values[a] = args[++i];
            }
            else if (bare != null && bare.Contains(a))
            {
                parsed.flags.Add(a);
            }
            else
            {
                parsed.Error = valued.Contains(a) ? $"{a} needs a value" : $"unknown option {a}";
            }
        }

        return parsed;
    }
}
