/*
 * Turns the command-line arguments into one object that the rest of the program reads but cannot
 * change, as the setters are private. Parse walks the arguments once, takes each option's value
 * through its local functions and hands it to NonEmpty, Int, ParsePlay or ParseSize to be checked
 * and converted. Rules that span several options run after the walk, so the order of arguments
 * does not matter to them. Any error throws LaunchOptionsException, so a caller of Parse never
 * gets half-filled options; the program prints the message and exits with 2.
 */
using System.Globalization;

namespace Tarnik;

/// <summary>The game's command-line options. <see cref="Parse"/> rejects anything unknown or malformed with a clear message.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// The screen tour opens its window at this default size whatever --size says, so changing it
    /// also changes the tour's pictures.
    /// </summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Persistent-data folder; null for the default one.</summary>
    public string? DataDir { get; private set; }
    /// <summary>
    /// Null means no seed was given, and each reader picks its own fallback: the tour and the
    /// balance report use 1, a normal run the system tick count.
    /// </summary>
    public int? Seed { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; private set; }
    public PlayMode Play { get; private set; }
    /// <summary>Classic stage number (from 1) for <see cref="PlayMode.Classic"/>.</summary>
    public int PlayStage { get; private set; } = 1;
    /// <summary>Challenge boss id for <see cref="PlayMode.Challenge"/>.</summary>
    public int PlayBoss { get; private set; }
    /// <summary>
    /// Together with Watch this also makes GameApp add a RouteMixer to the game.
    /// </summary>
    public bool Autoplay { get; private set; }
    public string? Screenshot { get; private set; }
    public string? DumpState { get; private set; }
    /// <summary>File for the timing figures of the run (<c>--perf</c>); the window then runs without its frame cap.</summary>
    public string? Perf { get; private set; }
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;
    /// <summary>The size came from <c>--size</c> (it then wins over the window's remembered size for this run).</summary>
    public bool SizeGiven { get; private set; }
    public bool Help { get; private set; }
    /// <summary>Crawl every screen from the starting records instead of playing (headless).</summary>
    public bool Crawl { get; private set; }
    /// <summary>Starting records to crawl from (<c>--crawl=a,b</c>); empty for all of them.</summary>
    public IReadOnlyList<string> CrawlRecords { get; private set; } = [];
    /// <summary>Check after every settled frame that the HUD shows the game's state.</summary>
    public bool Watch { get; private set; }
    /// <summary>Show every log line, the engine's and the window library's included; without it only warnings and errors.</summary>
    public bool Verbose { get; private set; }
    /// <summary>Folder the screen tour writes its pictures to, or null.</summary>
    public string? Tour { get; private set; }
    /// <summary>Seeded runs per player of the balance report, or null.</summary>
    public int? Balance { get; private set; }

    /// <summary>
    /// Printed as it stands for --help. Nothing ties it to the switch in Parse, so a new option,
    /// range or default has to be entered in both. The indentation of the closing quotes is
    /// stripped from every line, so the text must not start left of them.
    /// </summary>
    public const string Usage =
        """
        Tarnik Knives: spin the log, throw the knives.

        Usage: TarnikKnives [options]

          --data-dir DIR                 folder for the save file and device id
                                         (default $XDG_DATA_HOME/tarnik-knives or ~/.local/share/tarnik-knives)
          --seed N                       seed of the game's random numbers
          --headless                     no window and no audio; frames of exactly 1/60 s, as fast as possible
          --frames N                     quit after N frames (the game saves as on losing focus)
          --play classic[:STAGE]         go straight into classic play (from stage 1 unless given)
          --play challenge:BOSS          go straight into the boss challenge BOSS (an id of the boss table's challenge bosses)
          --autoplay                     a built-in player taps through menus and throws knives
          --screenshot FILE              write a PNG of the last frame before quitting (needs a window)
          --dump-state FILE              write a JSON snapshot of the game at quit
                                         (FILE's folder must exist: the program makes the file, not folders)
          --perf FILE                    write timing figures at quit: first frame, menu ready, per-frame CPU and render
                                         times, quads and pixels drawn (the window runs without its 60 fps cap)
          --size WxH                     window size in pixels for this run (default 540x960, or the last size)
          --crawl[=RECORD,...]           tap every control of every screen from each starting record (headless) and
                                         report faults; exit code 4 when any is found
          --watch                        check on every settled frame that the HUD shows the game's state; report at
                                         quit, exit code 4 on a fault (with --autoplay for long runs)
          --verbose                      print every log line, not only warnings and errors
          --tour DIR                     visit every screen in the window, one PNG per view and a contact sheet in DIR
          --balance N                    play N seeded runs with two built-in players and print the clear rates
          --help                         show this text
        """;

    /// <summary>Reads the options; throws <see cref="LaunchOptionsException"/> on an unknown option or a bad value.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            // Only a long option is split at its first equals sign, so a value may hold further
            // ones: --data-dir=a=b gives the name --data-dir and the value a=b. An index above 2
            // demands at least one character after the dashes; --=x stays whole and ends as an
            // unknown option.
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            // Returns the inline value or else takes the next argument, moving the loop's own
            // index past it so that it is not read as an option. For --seed 7 at index 0 it
            // returns 7 and leaves i at 1, and the loop goes on at 2. Call it at most once per
            // option, as a second call could swallow another argument.
            string Value()
            {
                if (inline != null)
                    return inline;
                // A following argument that starts with two dashes counts as the next option, not
                // as a value; a value of that kind must be given inline. One dash is let through,
                // so --seed -5 works.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new LaunchOptionsException($"Option {name} needs a value.");
                return args[++i];
            }
            // Switches call this so that --headless=false is refused instead of turning the switch
            // on.
            void NoValue()
            {
                if (inline != null)
                    throw new LaunchOptionsException($"Option {name} takes no value.");
            }
            switch (name)
            {
                case "--data-dir":
                    o.DataDir = NonEmpty(name, Value());
                    break;
                case "--seed":
                    o.Seed = Int(name, Value(), int.MinValue, int.MaxValue);
                    break;
                case "--headless":
                    NoValue();
                    o.Headless = true;
                    break;
                case "--frames":
                    o.Frames = Int(name, Value(), 1, int.MaxValue);
                    break;
                case "--play":
                    o.ParsePlay(Value());
                    break;
                case "--autoplay":
                    NoValue();
                    o.Autoplay = true;
                    break;
                case "--screenshot":
                    o.Screenshot = NonEmpty(name, Value());
                    break;
                case "--dump-state":
                    o.DumpState = NonEmpty(name, Value());
                    break;
                case "--perf":
                    o.Perf = NonEmpty(name, Value());
                    break;
                case "--size":
                    o.ParseSize(Value());
                    o.SizeGiven = true;
                    break;
                // The value is optional and read only from the inline form. After a space, a
                // record name would be taken as an argument of its own and refused as unknown.
                // Empty entries are dropped, so --crawl= leaves the list empty, which means all
                // records.
                case "--crawl":
                    o.Crawl = true;
                    if (inline != null)
                        o.CrawlRecords = inline.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    break;
                case "--watch":
                    NoValue();
                    o.Watch = true;
                    break;
                case "--verbose":
                    NoValue();
                    o.Verbose = true;
                    break;
                case "--tour":
                    o.Tour = NonEmpty(name, Value());
                    break;
                case "--balance":
                    o.Balance = Int(name, Value(), 1, 10_000);
                    break;
                case "--help":
                case "-h":
                    NoValue();
                    // Parsing goes on after this, so a bad option beside --help is still reported
                    // as an error.
                    o.Help = true;
                    break;
                default:
                    throw new LaunchOptionsException($"Unknown option: {arg}");
            }
        }
        // Names must match a starting record exactly, case included; the message lists the known
        // ones. An empty list passes.
        foreach (var name in o.CrawlRecords)
        {
            if (!StartRecords.All.Any(r => r.name == name))
                throw new LaunchOptionsException($"Option --crawl knows the records {string.Join(", ", StartRecords.All.Select(r => r.name))}, not \"{name}\".");
        }
        // Checked after the loop because either option may come first.
        if (o.Headless && o.Screenshot != null)
            throw new LaunchOptionsException("Option --screenshot needs a window and cannot be used with --headless.");
        if (o.Headless && o.Tour != null)
            throw new LaunchOptionsException("Option --tour needs a window and cannot be used with --headless.");
        return o;
    }

    /// <summary>
    /// Blank text counts as empty, but an accepted value is returned untrimmed.
    /// </summary>
    private static string NonEmpty(string name, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new LaunchOptionsException($"Option {name} needs a non-empty value.") : v;

    /// <summary>
    /// Both bounds are inclusive. The name is used only in messages, so callers may pass a fuller
    /// label such as --size width.
    /// </summary>
    private static int Int(string name, string v, int min, int max)
    {
        // Only digits with an optional leading sign pass, whatever the user's locale: spaces,
        // separators and decimals are refused. A number too large for an int also fails here and
        // gets the whole-number message, not the range one.
        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new LaunchOptionsException($"Option {name} needs a whole number, not \"{v}\".");
        if (n < min || n > max)
        {
            // An upper bound of int.MaxValue means no real limit, so the message names only the
            // lower one: --frames 0 says at least 1, while --balance 0 says from 1 to 10000.
            throw new LaunchOptionsException(max == int.MaxValue
                ? $"Option {name} needs a number of at least {min}, not {n}."
                : $"Option {name} needs a number from {min} to {max}, not {n}.");
        }

        return n;
    }

    private void ParsePlay(string v)
    {
        // Without a colon arg is null; with a colon and nothing after it arg is empty. So classic
        // means stage 1, while classic: reaches Int with empty text and is refused.
        int colon = v.IndexOf(':', StringComparison.Ordinal);
        string mode = colon < 0 ? v : v[..colon];
        string? arg = colon < 0 ? null : v[(colon + 1)..];
        switch (mode)
        {
            case "classic":
                Play = PlayMode.Classic;
                PlayStage = arg == null ? 1 : Int("--play classic:STAGE", arg, 1, 1_000_000);
                break;
            // The guarded case must stay above the plain one, which catches only challenge without
            // a colon and asks for the id. Only the range is checked here, not whether the boss
            // exists.
            case "challenge" when arg != null:
                Play = PlayMode.Challenge;
                PlayBoss = Int("--play challenge:BOSS", arg, 0, 9999);
                break;
            case "challenge":
                throw new LaunchOptionsException("Option --play challenge needs a boss id: --play challenge:BOSS.");
            default:
                throw new LaunchOptionsException($"Option --play takes classic[:STAGE] or challenge:BOSS, not \"{v}\".");
        }
    }

    private void ParseSize(string v)
    {
        int x = v.IndexOfAny(['x', 'X']);
        // Refuses a missing separator (index -1), a missing width (index 0) and a missing height
        // (separator last). For 540x960 the index is 3, giving 540 and 960. In 1x2x3 the rest
        // after the first x is 2x3, which Int would refuse.
        if (x <= 0 || x == v.Length - 1)
            throw new LaunchOptionsException($"Option --size takes WIDTHxHEIGHT such as 540x960, not \"{v}\".");
        Width = Int("--size width", v[..x], 120, 16384);
        Height = Int("--size height", v[(x + 1)..], 120, 16384);
    }
}
