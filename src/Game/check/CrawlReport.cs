/*
 * Gathers the results of one crawl and turns them into a verdict and a printable text. A crawler
 * creates one per starting record, adds screens, controls, faults and silent taps as it walks, and
 * raises the public counters directly; the state count and budget flag are set last, after the
 * soft-lock search. CrawlRun then prints the text and derives its exit code from Clean. Nothing
 * here locks, which works because crawls running side by side each fill their own report.
 */
using System.Globalization;
using System.Text;

namespace Tarnik;

/// <summary>What one crawl found: the screens and controls it reached, the faults, the taps that changed nothing, and figures.</summary>
public sealed class CrawlReport
{
    private readonly SortedDictionary<string, string> screens = new(StringComparer.Ordinal);
    private readonly SortedSet<string> controls = new(StringComparer.Ordinal);
    private readonly List<string> faults = new();
    /// <summary>
    /// A null value marks a silent tap with no accepted reason, and that alone makes the control
    /// count as dead.
    /// </summary>
    private readonly SortedDictionary<string, string?> noChange = new(StringComparer.Ordinal);

    public CrawlReport(string record) => this.record = record;

    public string record { get; }
    public int taps;
    public int states;
    /// <summary>
    /// Counts replayed steps too, since each session step raises it; the frame budget is measured
    /// against this number.
    /// </summary>
    public long frames;
    public long watchFrames;
    public int notChecked;
    public bool budgetHit;

    public IReadOnlyCollection<string> Screens => screens.Keys;
    private List<string> allScreens = new();

    /// <summary>Screens and pop-ups the scene has that no step of the crawl showed ("GAME:challenge" counts as GAME).</summary>
    public IEnumerable<string> NotReached
    {
        get
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var s in screens.Keys)
            {
                // A screen name joins its parts with '+', each with an optional ':' suffix, so
                // "A:x+B" marks both A and B as seen.
                foreach (var part in s.Split('+'))
                    seen.Add(part.Split(':')[0]);
            }
            return allScreens.Where(a => !seen.Contains(a)).Distinct();
        }
    }

    internal void SetAllScreens(List<string> all) => allScreens = all;
    public IReadOnlyCollection<string> Controls => controls;
    public IReadOnlyList<string> Faults => faults;
    /// <summary>Taps that changed nothing, by "screen: control", with the reason where that is intended (else null).</summary>
    public IReadOnlyDictionary<string, string?> NoChanges => noChange;

    /// <summary>The taps that changed nothing and are not listed as intended.</summary>
    public IEnumerable<string> DeadControls => noChange.Where(kv => kv.Value == null).Select(kv => kv.Key);

    /// <summary>
    /// Neither a reached budget nor unchecked screens affect this; they only show in the text.
    /// </summary>
    public bool Clean => faults.Count == 0 && !DeadControls.Any();

    /// <summary>
    /// The first path stays, and as the walk is breadth-first, it is among the shortest.
    /// </summary>
    internal void AddScreen(Observation o, string path) => screens.TryAdd(o.screen, path);

    internal void AddControl(Observation o, string action) => controls.Add(o.screen + ": " + Crawler.ControlName(action));

    internal void Fault(string f)
    {
        if (!faults.Contains(f))
            faults.Add(f);
    }

    /// <summary>
    /// The first verdict for a screen and control stands; a later one under the same key is
    /// dropped.
    /// </summary>
    internal void NoChange(string screen, string control, string? why) => noChange.TryAdd(screen + ": " + control, why);

    public override string ToString()
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append(inv, $"crawl {record}: {(Clean ? "clean" : "FAULTS")} — {states} states, {taps} taps, {frames} frames, ");
        sb.Append(inv, $"{watchFrames} frames compared by the watch{(budgetHit ? " (frame budget reached)" : "")}");
        if (notChecked > 0)
            sb.Append(inv, $", {notChecked} screens not checked for a way home");
        sb.AppendLine();
        sb.AppendLine("  screens: " + string.Join(", ", screens.Keys));
        sb.AppendLine("  not reached: " + string.Join(", ", NotReached));
        sb.AppendLine("  first reached by:");
        foreach (var kv in screens)
            sb.AppendLine($"    {kv.Key}: {kv.Value}");
        sb.AppendLine("  controls:");
        foreach (var c in controls)
            sb.AppendLine("    " + c);
        foreach (var kv in noChange)
            sb.AppendLine(kv.Value == null ? "  CHANGES NOTHING: " + kv.Key : $"  changes nothing, as intended: {kv.Key} ({kv.Value})");
        foreach (var f in faults)
            sb.AppendLine("  FAULT: " + f);
        return sb.ToString();
    }
}
