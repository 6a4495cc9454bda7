namespace Platform.Tests.UI;

public class TrueTypeFontTests
{
    private static readonly TrueTypeFont Sans = TrueTypeFont.Load(UiTestScene.FontPath);

    [Fact]
    public void VerticalMetricsComeFromHeadAndHhea()
    {
        // Values as fontTools reads them from the same file.
        Assert.Equal(2048, Sans.unitsPerEm);
        Assert.Equal(1901, Sans.ascender);
        Assert.Equal(-483, Sans.descender);
        Assert.Equal(0, Sans.lineGap);
    }

    [Theory]
    [InlineData('M', 2038)]
    [InlineData('i', 702)]
    [InlineData(' ', 713)]
    [InlineData('\u00E9', 1389)]
    [InlineData('\u20AC', 1425)]
    [InlineData(0x1F600, 2135)] // beyond the 16-bit plane: the format 12 map
    [InlineData('\u4E2D', 1188)] // not in the font: measured as '?'
    public void AdvancesFollowTheCharacterMap(int codepoint, int units) => Assert.Equal(units, Sans.Advance(codepoint));

    [Fact]
    public void The16BitMapAndThe32BitMapAgreeOnEveryCharacter()
    {
        // The same file read through its 16-bit map only, to compare with Sans over the whole
        // range that map can address.
        var bmpOnly = TrueTypeFont.Parse(File.ReadAllBytes(UiTestScene.FontPath), 0, useFormat12: false);
        int mapped = 0;
        for (int cp = 0; cp <= 0xFFFF; cp++)
        {
            int g = Sans.GlyphIndex(cp);
            Assert.Equal(g, bmpOnly.GlyphIndex(cp));
            if (g != 0)
                mapped++;
        }
        // Without this, two maps that both answered 0 for everything would count as agreeing.
        Assert.True(mapped > 3000, $"only {mapped} characters mapped");
        Assert.Equal(0, bmpOnly.GlyphIndex(0x1F600));
    }

    [Fact]
    public void ACollectionGivesItsFirstFaceOrTheOneAskedFor()
    {
        var ttc = TestFonts.Collection(TestFonts.Cjk, TestFonts.Latin);
        var cjk = TrueTypeFont.Parse(ttc);
        Assert.Equal(2048, cjk.unitsPerEm);
        Assert.Equal(1918, cjk.ascender);
        Assert.Equal(2048, cjk.Advance('\u4E2D'));
        Assert.Equal(1245, cjk.Advance('A'));
        var second = TrueTypeFont.Parse(ttc, 1);
        Assert.Equal(1901, second.ascender);
        Assert.Equal(2038, second.Advance('M'));
        // Two faces have the indexes 0 and 1, so 2 is the first one out of range.
        Assert.Throws<InvalidDataException>(() => TrueTypeFont.Parse(ttc, 2));
        Assert.Throws<InvalidDataException>(() => TrueTypeFont.Parse(ttc, 7));
    }

    [Fact]
    public void WidthsScaleWithTheEmSize()
    {
        // 2740 units at 48 pixels give 64.21875.
        Assert.Equal((2038 + 702) * 48f / 2048f, Sans.MeasureWidth("Mi", 48f), 3);
        Assert.Equal(1901 * 48f / 2048f, Sans.AscentPixels(48f), 3);
    }

    [Fact]
    public void AnUnreadableFontMeasuresWithPlainWidthsAndSaysSo()
    {
        var log = new TestLog();
        var font = new Font("/nonexistent/Nothing.ttf");
        var m = TrueTypeFont.For(font, log);
        Assert.Same(TrueTypeFont.Fallback, m);
        // The fallback counts half an em per character here: 2 * 0.5 * 10 = 10.
        Assert.Equal(10f, m.MeasureWidth("ab", 10f), 3);
        Assert.Single(log.Lines);
        // Asking again for the same font returns the same metrics and adds no second log line.
        Assert.Same(m, TrueTypeFont.For(font, log));
        Assert.Single(log.Lines);
    }
}
