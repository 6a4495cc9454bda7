/*
 * Turns the argument array into settings in a single pass. A bad option does not stop the parse:
 * it is recorded in Error, a later one replaces the message, and the caller has to check Error
 * before using the rest.
 */
namespace Tarnik.ArtGen;

/// <summary>Command line of the generator.</summary>
public sealed class ArtOptions
{
    public string? OutDir { get; private set; }

    public bool SheetOnly { get; private set; }

    public HashSet<string>? Only { get; private set; }

    public string? Error { get; private set; }

    public static ArtOptions Parse(string[] args)
    {
        var o = new ArtOptions();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a following value, so a trailing "--out" falls through to the
                // unknown-option message.
                case "--out" when i + 1 < args.Length:
                    o.OutDir = Path.GetFullPath(args[++i]);
                    break;
                case "--sheet":
                    o.SheetOnly = true;
                    break;
                case "--only" when i + 1 < args.Length:
                    o.Only = new HashSet<string>(args[++i].Split(','), StringComparer.OrdinalIgnoreCase);
                    break;
                default:
                    o.Error = "unknown option " + args[i] + " (use --out DIR, --sheet, --only GROUPS)";
                    break;
            }
        }

        return o;
    }
}
