/*
 * Compares three things: two fresh generator runs, the committed UI art, and the list in
 * ASSETS-UI.md. The runs come from the UiKitRun fixture, which xUnit builds once for the class and
 * disposes after its last test, so the tests must only read those folders. ReadList turns the
 * Markdown list into data for the check against the sheets, and CommittedSheets loads the sheets
 * for the border check. The two refusal tests need no files and work on a Sheet in memory.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Tarnik.ArtCore;
using Tarnik.UiArtGen;

namespace Assets.Tests;

/// <summary>The UI kit: its generator is repeatable, the committed art is current, and the sheets match the asset list.</summary>
public sealed partial class UiKitTests(UiKitRun run) : IClassFixture<UiKitRun>
{
    [Fact]
    public void TwoRunsWriteTheSameBytes()
    {
        var a = UiKitRun.FilesOf(run.FirstRun);
        var b = UiKitRun.FilesOf(run.SecondRun);
        // With the name lists proved equal, the loop can open every file in both folders.
        Assert.Equal(a, b);
        Assert.Contains("ASSETS-UI.md", a);
        foreach (var f in a)
        {
            var same = File.ReadAllBytes(Path.Combine(run.FirstRun, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(run.SecondRun, f)));
            Assert.True(same, $"{f} differs between two runs");
        }
    }

    [Fact]
    public void CommittedArtIsWhatTheGeneratorWrites()
    {
        // The generated ASSETS-UI.md is among these files, so the list that other tests parse is
        // held to the generator as well.
        foreach (var f in UiKitRun.FilesOf(run.FirstRun))
        {
            var committed = Path.Combine(run.CommittedAssets, f);
            Assert.True(File.Exists(committed), $"assets/{f} is missing: run dotnet run --project tools/UiArtGen");
            Assert.True(File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(run.FirstRun, f))),
                $"assets/{f} is stale: run dotnet run --project tools/UiArtGen");
        }
    }

    [Fact]
    public void EveryListedSpriteIsInItsSheetAtItsSizeAndEverySheetSpriteIsListed()
    {
        var (atlases, singles) = ReadList();
        Assert.NotEmpty(atlases);
        foreach (var (path, listed) in atlases)
        {
            var sheet = AtlasSheet.Load(run.CommittedAssets, path);
            // ToDictionary throws on a repeated key, so a sheet with two sprites of one name fails
            // here.
            var byName = sheet.Sprites.ToDictionary(s => s.Name);
            foreach (var (name, w, h) in listed)
            {
                Assert.True(byName.TryGetValue(name, out var s), $"{path}: listed sprite {name} is not in the sheet");
                Assert.True((s.W, s.H) == (w, h), $"{path}/{name}: listed {w} x {h}, sheet has {s.W} x {s.H}");
            }
            // The loop above finds listed sprites that the sheet lacks; Except looks the other
            // way, for sprites that the list lacks.
            var missing = sheet.Sprites.Select(s => s.Name).Except(listed.Select(l => l.Name)).ToList();
            Assert.True(missing.Count == 0, $"{path}: not in ASSETS-UI.md: {string.Join(", ", missing)}");
        }
        // Single sprites have no sheet, so their listed size is checked against the decoded
        // picture itself.
        foreach (var (path, w, h) in singles)
        {
            using var bmp = SKBitmap.Decode(Path.Combine(run.CommittedAssets, path + ".png"));
            Assert.True(bmp != null, $"{path}.png cannot be read");
            Assert.Equal((w, h), (bmp.Width, bmp.Height));
        }
        // Every sheet in the UI folder is one the list describes.
        var sheets = Directory.GetFiles(Path.Combine(run.CommittedAssets, "Graphic/UI"), "Atlas_*.json")
            .Select(f => "Graphic/UI/" + Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal);
        // Both sides are sorted because neither the directory nor the document promises an order;
        // a sheet listed twice fails too.
        Assert.Equal(sheets, atlases.Select(a => a.Path).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void NineSliceBordersAreSmallerThanTheirSprites()
    {
        var sliced = 0;
        foreach (var (path, sheet) in CommittedSheets())
        {
            foreach (var s in sheet.Sprites)
            {
                Assert.True(s.Border.Length == 4 && s.Border.All(b => b >= 0), $"{path}/{s.Name}: border must be four values >= 0");
                // The four values run left, bottom, right, top, so the first and third use up
                // width, the others height.
                int l = s.Border[0], b = s.Border[1], r = s.Border[2], t = s.Border[3];
                // The comparison is strict so that at least one pixel remains to stretch: at width
                // 100, borders of 50 and 49 pass, 50 and 50 don't.
                Assert.True(l + r < s.W && b + t < s.H, $"{path}/{s.Name}: border {l},{b},{r},{t} leaves no middle in {s.W} x {s.H}");
                if (l + b + r + t > 0)
                    sliced++;
            }
        }
        // Sprites without borders pass the loop, so this catches a kit whose borders have all been
        // lost.
        Assert.True(sliced > 0, "no nine-slice sprite at all");
    }

    /// <summary>
    /// The first two rows use up the whole width (50 + 50) and height (60 + 40), the third has a
    /// capital and a space in its name, and the last has no width.
    /// </summary>
    public static TheoryData<string, int, int, int[]> BadSprites => new()
    {
        { "row", 100, 100, [50, 0, 50, 0] },
        { "row", 100, 100, [0, 60, 0, 40] },
        { "Row Name", 100, 100, [0, 0, 0, 0] },
        { "row", 0, 10, [0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(BadSprites))]
    public void ASheetRefusesSpritesItCannotDescribe(string name, int w, int h, int[] border)
    {
        var sheet = new Sheet("Graphic/UI/Test", "test");
        // Any exception type will do here. The drawing callback does nothing, so the refusal must
        // come from Add itself.
        var ex = Record.Exception(() => sheet.Add(name, w, h, "test", new SliceBorder(border[0], border[1], border[2], border[3]), _ => { }));
        Assert.NotNull(ex);
        // A refused sprite must leave no trace in the sheet.
        Assert.Empty(sheet.Sprites);
    }

    [Fact]
    public void ASheetRefusesANameTwice()
    {
        var sheet = new Sheet("Graphic/UI/Test", "test");
        sheet.Add("dot", 8, 8, "test", _ => { });
        Assert.Throws<InvalidOperationException>(() => sheet.Add("dot", 8, 8, "test", _ => { }));
        Assert.Single(sheet.Sprites);
    }

    /// <summary>
    /// Sheets load one at a time as the caller iterates, under the path without extension that
    /// AtlasSheet.Load takes.
    /// </summary>
    private IEnumerable<(string Path, AtlasSheet Sheet)> CommittedSheets()
    {
        foreach (var f in Directory.GetFiles(Path.Combine(run.CommittedAssets, "Graphic/UI"), "Atlas_*.json").Order(StringComparer.Ordinal))
        {
            var path = "Graphic/UI/" + Path.GetFileNameWithoutExtension(f);
            yield return (path, AtlasSheet.Load(run.CommittedAssets, path));
        }
    }

    /// <summary>
    /// Walks the list line by line, remembering which section it is in: an atlas, the single
    /// sprites, or neither. Rows go to the section opened by the last heading.
    /// </summary>
    private (List<(string Path, List<(string Name, int W, int H)> Sprites)> Atlases, List<(string Path, int W, int H)> Singles) ReadList()
    {
        var atlases = new List<(string, List<(string, int, int)>)>();
        var singles = new List<(string, int, int)>();
        List<(string, int, int)>? current = null;
        var inSingles = false;
        foreach (var line in File.ReadLines(Path.Combine(run.CommittedAssets, "ASSETS-UI.md")))
        {
            // Atlas headings also start with "## ", so they must be tried before the general
            // heading check, which would drop their rows.
            var head = AtlasHeading().Match(line);
            if (head.Success)
            {
                current = [];
                // The list is stored while still empty; rows added through current later appear in
                // it because both refer to the same object.
                atlases.Add((head.Groups[1].Value, current));
                inSingles = false;
                continue;
            }
            if (line.StartsWith("## ", StringComparison.Ordinal))
            {
                inSingles = line.StartsWith("## Single sprites", StringComparison.Ordinal);
                // Clearing current makes rows under any other heading fall away at the
                // null-conditional Add below.
                current = null;
                continue;
            }
            var row = Row().Match(line);
            // Prose, column titles and separator lines don't match the pattern and are skipped.
            if (!row.Success)
                continue;
            var entry = (row.Groups[1].Value, int.Parse(row.Groups[2].Value), int.Parse(row.Groups[3].Value));
            if (inSingles)
                singles.Add(entry);
            else
                current?.Add(entry);
        }
        return (atlases, singles);
    }

    /// <summary>
    /// Captures the path between the backticks; the space after the closing one is part of the
    /// match.
    /// </summary>
    [GeneratedRegex(@"^## `(Graphic/[^`]+)` ")]
    private static partial Regex AtlasHeading();

    /// <summary>
    /// A row such as | `row` | 120 × 48 | yields row, 120 and 48. The separator is the
    /// multiplication sign, not the letter x, and slashes are allowed because single sprites are
    /// listed by path.
    /// </summary>
    [GeneratedRegex(@"^\| `([A-Za-z0-9_/]+)` \| (\d+) × (\d+) \|")]
    private static partial Regex Row();
}
