/*
 * Checks the two bundled fonts against the text they have to draw. Every text source is reduced to
 * a set of code points by CharsOf, which is compared with the CJK font's coverage and with
 * charset.txt; the other tests cover the font file itself, the Latin font's symbols and the
 * licence files. The CJK coverage and the charset are loaded once, on first use, and shared by the
 * theory's cases.
 */
using System.Text;
using System.Text.Json;

namespace Assets.Tests;

public sealed class FontTests
{
    private static readonly string Root = Repo.Root;
    private static readonly string FontsDir = Path.Combine(Root, "assets", "Fonts");
    private static readonly string CjkFont = Path.Combine(FontsDir, "WenQuanYiMicroHei-Subset.ttf");
    private static readonly string LatinFont = Path.Combine(FontsDir, "DejaVuSans-Bold.ttf");
    /// <summary>
    /// Lazy keeps file reading out of the static initialiser, so a missing font fails only the
    /// tests that use it, not the whole class.
    /// </summary>
    private static readonly Lazy<FontCoverage> CjkCmap = new(() => FontCoverage.Read(CjkFont));
    /// <summary>
    /// Line feeds are taken out here because Runes drops only carriage returns and tabs.
    /// </summary>
    private static readonly Lazy<HashSet<int>> Charset = new(() => Runes(File.ReadAllText(Path.Combine(FontsDir, "charset.txt")).Replace("\n", "")));

    /// <summary>Every text source the game draws from: the charset itself, the screen strings, and each table present.</summary>
    public static TheoryData<string> TextSources()
    {
        // Paths are relative to the root with forward slashes, so case names are the same on each
        // platform. Without the table folder, just these two sources are tested.
        var data = new TheoryData<string> { "assets/Fonts/charset.txt", "tools/FontPrep/screen_strings.txt" };
        string tables = Path.Combine(Root, "assets", "DBTab");
        if (Directory.Exists(tables))
        {
            foreach (string f in Directory.GetFiles(tables, "*.json").Order(StringComparer.Ordinal))
                data.Add(Path.GetRelativePath(Root, f).Replace('\\', '/'));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(TextSources))]
    public void TheCjkFontHasAGlyphForEveryCharacterDrawnAndTheCharsetListsIt(string source)
    {
        var chars = CharsOf(Path.Combine(Root, source));
        // An empty source would pass both checks below without testing anything.
        Assert.NotEmpty(chars);
        var noGlyph = chars.Where(c => !CjkCmap.Value.Contains(c)).ToArray();
        Assert.True(noGlyph.Length == 0, $"{source}: no glyph for {Describe(noGlyph)}");
        var unlisted = chars.Where(c => !Charset.Value.Contains(c)).ToArray();
        Assert.True(unlisted.Length == 0, $"{source}: not in charset.txt (rerun tools/FontPrep/fontprep.py): {Describe(unlisted)}");
    }

    [Fact]
    public void TheCjkFontIsAStandaloneTruetypeFaceBelow3MBCoveringThe3755CommonHanzi()
    {
        var bytes = File.ReadAllBytes(CjkFont);
        Assert.Equal(0x00010000u, CjkCmap.Value.SfntVersion);   // a TTF, not a collection: raylib loads no .ttc
        Assert.InRange(bytes.Length, 100_000, 3_000_000);
        var common = Gb2312LevelOne();
        // Checks the reference list itself first: were it short, the search for missing hanzi
        // would pass too easily.
        Assert.Equal(3755, common.Count);
        var missing = common.Where(c => !CjkCmap.Value.Contains(c)).ToArray();
        Assert.True(missing.Length == 0, $"missing common hanzi: {Describe(missing)}");
    }

    [Fact]
    public void TheLatinDisplayFontCoversPrintableAsciiAndTheGameSymbols()
    {
        var cmap = FontCoverage.Read(LatinFont);
        // 0x20 up to 0x7E, 95 characters; 0x7F is a control code and stays out.
        var wanted = Enumerable.Range(0x20, 0x7F - 0x20).Concat(Runes("×·—…→")).ToArray();
        var missing = wanted.Where(c => !cmap.Contains(c)).ToArray();
        Assert.True(missing.Length == 0, $"DejaVu Sans Bold lacks {Describe(missing)}");
    }

    [Theory]
    [InlineData("WenQuanYiMicroHei-Subset.ttf", "fonts-wqy-microhei.copyright")]
    [InlineData("DejaVuSans-Bold.ttf", "fonts-dejavu-core.copyright")]
    public void EveryFontHasItsLicenceBesideItAndIsDescribed(string font, string licence)
    {
        Assert.True(File.Exists(Path.Combine(FontsDir, font)), font);
        Assert.Contains("License", File.ReadAllText(Path.Combine(FontsDir, licence)), StringComparison.Ordinal);
        // The notes must name both the font and its licence file, so adding a font means a new
        // InlineData row and an entry there.
        string notes = File.ReadAllText(Path.Combine(FontsDir, "FONTS.md"));
        Assert.Contains(font, notes, StringComparison.Ordinal);
        Assert.Contains(licence, notes, StringComparison.Ordinal);
    }

    private static HashSet<int> CharsOf(string path)
    {
        if (path.EndsWith(".json", StringComparison.Ordinal))
        {
            var set = new HashSet<int>();
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            Walk(doc.RootElement, set);
            return set;
        }
        // A leading # marks a comment only in screen_strings.txt; in the charset it is a character
        // like the rest.
        var lines = File.ReadAllLines(path).Where(l => !path.EndsWith("screen_strings.txt", StringComparison.Ordinal) || !l.StartsWith('#'));
        return Runes(string.Concat(lines));
    }

    private static void Walk(JsonElement e, HashSet<int> into)
    {
        // Numbers, booleans and nulls add nothing; their text is not collected.
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                into.UnionWith(Runes(e.GetString()!));
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    // Property names count as text as well, so the font must cover the keys of
                    // each table.
                    into.UnionWith(Runes(p.Name));
                    Walk(p.Value, into);
                }
                break;
            case JsonValueKind.Array:
                foreach (var x in e.EnumerateArray())
                    Walk(x, into);
                break;
        }
    }

    /// <summary>
    /// Runes join surrogate pairs, so a character above U+FFFF counts as one code point rather than
    /// two halves.
    /// </summary>
    private static HashSet<int> Runes(string s) => s.EnumerateRunes().Select(r => r.Value).Where(c => c is not ('\r' or '\t')).ToHashSet();

    /// <summary>GB2312's first level: rows 16–55, the 3,755 hanzi in everyday use.</summary>
    private static HashSet<int> Gb2312LevelOne()
    {
        // Must come before GetEncoding: .NET does not offer code page 936 until this provider is
        // registered.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gb = Encoding.GetEncoding(936, EncoderFallback.ExceptionFallback, DecoderFallback.ReplacementFallback);
        var set = new HashSet<int>();
        // Both bytes are the row or cell number plus 0xA0: row 16 is 0xB0 and row 55 is 0xD7,
        // while cells 1 to 94 run from 0xA1 to 0xFE.
        for (int hi = 0xB0; hi <= 0xD7; hi++)
        {
            for (int lo = 0xA1; lo <= 0xFE; lo++)
            {
                string s = gb.GetString([(byte)hi, (byte)lo]);
                // 40 rows of 94 cells make 3,760 pairs, five more than there are hanzi; pairs that
                // decode outside the CJK block are dropped here.
                if (s.Length == 1 && s[0] >= 0x4E00 && s[0] <= 0x9FFF)
                    set.Add(s[0]);
            }
        }

        return set;
    }

    /// <summary>
    /// Shows at most 30 characters to keep a failure message readable, each with its code, since a
    /// missing glyph may not display.
    /// </summary>
    private static string Describe(IEnumerable<int> cps) => string.Join(" ", cps.Take(30).Select(c => $"{char.ConvertFromUtf32(c)} U+{c:X4}"));
}
