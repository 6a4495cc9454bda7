using System.Globalization;
using System.Text.RegularExpressions;

namespace ArtCore.Tests;

/// <summary>The colours assets/STYLE.md names in its palette section: the core table by row, the other lists by label.</summary>
public sealed partial class StyleGuide
{
    /// <summary>Rows of the core table: name and its base, shadow and highlight (null where the guide gives a dash).</summary>
    public List<(string Name, uint?[] Values)> Rows { get; } = [];

    /// <summary>The lists below the table ("bark dark", "handle wood", ...), each label with the colours written after it.</summary>
    public List<(string Label, uint[] Values)> Labelled { get; } = [];

    public static StyleGuide Load()
    {
        string repo = RepoRoot.Require();
        string text = File.ReadAllText(Path.Combine(repo, "assets", "STYLE.md"));
        int start = text.IndexOf("## Palette", StringComparison.Ordinal);
        int end = text.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        var guide = new StyleGuide();
        foreach (string line in text[start..end].Split('\n'))
        {
            if (line.StartsWith("| ", StringComparison.Ordinal))
            {
                string[] cells = line.Split('|', StringSplitOptions.TrimEntries);
                if (cells.Length > 4 && cells[2].StartsWith('`'))
                {
                    guide.Rows.Add((cells[1], [Hex(cells[2]), Hex(cells[3]), Hex(cells[4])]));
                }

                continue;
            }

            foreach (Match m in LabelledColours().Matches(line))
            {
                guide.Labelled.Add((m.Groups[1].Value, [.. HexCodes().Matches(m.Groups[2].Value).Select(h => uint.Parse(h.Groups[1].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture))]));
            }
        }

        return guide;
    }

    private static uint? Hex(string cell)
    {
        Match m = HexCodes().Match(cell);
        return m.Success ? uint.Parse(m.Groups[1].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture) : null;
    }

    [GeneratedRegex(@"`#([0-9A-Fa-f]{6})`")]
    private static partial Regex HexCodes();

    [GeneratedRegex(@"\b([a-z]+(?: [a-z]+)*) ((?:`#[0-9A-Fa-f]{6}`(?: / )?)+)")]
    private static partial Regex LabelledColours();
}
