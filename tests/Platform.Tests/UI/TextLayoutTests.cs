/*
 * Checks how a Text label breaks its string into lines and runs, sizes them and places them on the
 * canvas. Label builds a scene with one text element, and Lines reduces the resulting layout to a
 * string with '|' between lines. Expected widths and heights are mostly computed from the same
 * font file the label uses, so the tests compare the layout with the font's metrics. Tests of
 * position and colour read the rendered items instead of the layout.
 */
namespace Platform.Tests.UI;

public class TextLayoutTests
{
    private const float Size = 40f;

    /// <summary>
    /// The default height of 1000 leaves room for many lines, so a test that passes only a width
    /// sees breaking and no truncation. The element is centred on the canvas, at (540, 960) on
    /// screen.
    /// </summary>
    private static (UiTestScene ui, Text text) Label(string s, float width, float height = 1000f, string? font = null)
    {
        var ui = new UiTestScene();
        var t = ui.Rect("Label", null, 0, 0, width, height).gameObject.AddComponent<Text>();
        t.font = ui.Font(font);
        t.fontSize = Size;
        t.text = s;
        return (ui, t);
    }

    /// <summary>
    /// Rebuilds the lines by collecting, for each line, the runs whose top equals the line's top.
    /// The comparison is exact, so a run must carry the same float as its line. A line without runs
    /// gives an empty part: "one\n\nthree" becomes "one||three".
    /// </summary>
    private static string Lines(Text t)
    {
        var layout = t.Layout;
        var parts = new List<string>();
        foreach (var l in layout.lines)
        {
            var sb = new System.Text.StringBuilder();
            foreach (var r in layout.runs)
            {
                if (r.topLeft.Y == l.top)
                    sb.Append(r.text);
            }
            parts.Add(sb.ToString());
        }
        return string.Join("|", parts);
    }

    [Theory]
    // Width: the measured width of `fit`, plus `slack` pixels.
    [InlineData("aaa bbb aaa", "aaa bbb", 1f, "aaa bbb|aaa")]
    [InlineData("aaa bbb aaa", "aaa bbb", -1f, "aaa|bbb|aaa")]
    [InlineData("aaa bbb ccc", "aaa bbb ccc", 0f, "aaa bbb ccc")]
    [InlineData("aaa   bbb", "bbb", 1f, "aaa|bbb")]
    [InlineData("abcdefgh", "abcd", 1f, "abcd|efgh")]
    [InlineData("one\ntwo three", "two three", 5f, "one|two three")]
    [InlineData("one\n\nthree", "three", 5f, "one||three")]
    public void LinesBreakAtSpacesWhereTheWidthRunsOut(string text, string fit, float slack, string expected)
    {
        // Measuring `fit` puts the limit right at a word boundary: one pixel more than "aaa bbb"
        // keeps both words on the line, one pixel less moves "bbb" down.
        var m = TrueTypeFont.Load(UiTestScene.FontPath);
        var (_, t) = Label(text, m.MeasureWidth(fit, Size) + slack);
        Assert.Equal(expected, Lines(t));
    }

    [Theory]
    [InlineData("中文字符测试", 3, "中文字|符测试")]
    // A line never starts with a closing mark: the character before it moves down too.
    [InlineData("中文，字符", 2, "中|文，|字符")]
    [InlineData("（中文）", 2, "（中|文）")]
    public void CjkTextBreaksBetweenCharacters(string text, int charsPerLine, string expected)
    {
        // These characters are one em wide, 40 pixels at this size, so three need 120 and the
        // extra half pixel absorbs rounding.
        var (_, t) = Label(text, 40f * charsPerLine + 0.5f, font: UiTestScene.CjkFontPath);
        Assert.Equal(expected, Lines(t));
    }

    [Fact]
    public void LineWidthsAreTheSumOfTheFontsAdvances()
    {
        var m = TrueTypeFont.Load(UiTestScene.FontPath);
        // At 2000 pixels the text cannot wrap, so the line's width and the preferred width must
        // both equal the plain sum.
        var (_, t) = Label("Throw the knife", 2000f);
        var line = Assert.Single(t.Layout.lines);
        Assert.Equal(m.MeasureWidth("Throw the knife", Size), line.width, 3);
        Assert.Equal(line.width, t.preferredWidth, 3);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void AlignmentPlacesTheLineBoxInTheRectangle(TextAnchor anchor, float fx, float fy)
    {
        var (ui, t) = Label("Stage", 600f, 300f);
        t.alignment = anchor;
        var m = TrueTypeFont.Load(UiTestScene.FontPath);
        float w = m.MeasureWidth("Stage", Size);
        // Height of one line from ascender to descender, without line gap: (1901 + 483) * 40 /
        // 2048 = 46.56 pixels.
        float box = (m.ascender - m.descender) * Size / m.unitsPerEm;
        var run = Assert.Single(ui.Render().Items.ToArray());
        Assert.Equal(RenderKind.Text, run.kind);
        // The rectangle spans canvas x 240..840 and y 810..1110 (y down).
        Assert.Equal(240f + (600f - w) * fx, run.p0.X, 2);
        // fx and fy are the shares of the spare room placed before the text: centred vertically,
        // (300 - 46.56) / 2 puts the top at about 936.72.
        Assert.Equal(810f + (300f - box) * fy, run.p0.Y, 2);
        Assert.Equal(Size, run.fontSize);
        Assert.Equal("Stage", run.text.ToString());
    }

    [Fact]
    public void TruncationDropsLinesBelowTheRectangleAndOverflowKeepsThem()
    {
        var m = TrueTypeFont.Load(UiTestScene.FontPath);
        float lineHeight = m.LineHeightPixels(Size);
        float box = (m.ascender - m.descender) * Size / m.unitsPerEm;
        // The second line starts one line height down and needs a full box below that, so this
        // height holds two lines with a pixel to spare and the third does not fit.
        var (_, t) = Label("one\ntwo\nthree", 400f, lineHeight + box + 1f);
        Assert.Equal("one|two", Lines(t));
        t.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal("one|two|three", Lines(t));
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatKeepsWordsWhole()
    {
        var m = TrueTypeFont.Load(UiTestScene.FontPath);
        var (_, t) = Label("Continue", 300f, 200f);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        t.resizeTextMaxSize = 120;
        float used = t.fontSizeUsed;
        // The two checks bracket the result: the size used fits the 300 pixels, and one size
        // larger does not. This works because the width runs out before the maximum size of 120 or
        // the height of 200 does.
        Assert.True(m.MeasureWidth("Continue", used) <= 300.5f);
        Assert.True(m.MeasureWidth("Continue", used + 1) > 300.5f);
        Assert.Equal(1, t.lineCount);
    }

    [Fact]
    public void ColourRunsSplitALineAndUntaggedRunsTakeTheLabelColourWhenDrawn()
    {
        // The width keeps everything on one line, so any split into runs comes from the colour
        // tags alone.
        var (ui, t) = Label("KW <color=#EE7E00FF>(KNIFE WIDTH)</color> 12", 2000f);
        t.color = Color.FromBytes(10, 20, 30, 255);
        var items = ui.Render().Items.ToArray();
        Assert.Equal(new[] { "KW", "(KNIFE WIDTH)", "12" }, items.Select(i => i.text.ToString()).ToArray());
        Assert.Equal("0A141EFF", items[0].c0.ToHex());
        Assert.Equal("EE7E00FF", items[1].c0.ToHex());
        var m = TrueTypeFont.Load(UiTestScene.FontPath);
        // Each run starts where the text before it ends (the spaces included).
        Assert.Equal(items[0].p0.X + m.MeasureWidth("KW ", Size), items[1].p0.X, 2);
        // The middle run is measured without its markup, since tags take no width.
        Assert.Equal(items[0].p0.X + m.MeasureWidth("KW (KNIFE WIDTH) ", Size), items[2].p0.X, 2);

        // A new colour needs no new layout: the same runs come back, over the same characters.
        var before = t.Layout.runs[0].text;
        t.color = Color.Red;
        Assert.True(before.Equals(t.Layout.runs[0].text));
        Assert.Equal("FF0000FF", ui.Render().Items[0].c0.ToHex());
    }

    [Fact]
    public void ScaledAndTurnedLabelsCarrySizeAndRotationIntoTheRun()
    {
        var (ui, t) = Label("Go", 400f, 100f);
        // The layout stays at size 40; the scale reaches the drawn run as a font size of 20.
        t.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        t.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        var run = ui.Render().Items[0];
        Assert.Equal(Size * 0.5f, run.fontSize, 3);
        // A quarter turn counter-clockwise in the y-up UI world is -90 degrees clockwise on screen.
        Assert.Equal(-90f, run.rotation, 2);
    }

    [Fact]
    public void ALabelWithoutAFontMeasuresAndDrawsWithTheGamesDefaultFont()
    {
        // A folder name of its own keeps test runs that overlap from sharing or deleting each
        // other's fonts.
        var root = Path.Combine(Path.GetTempPath(), $"tarnik-fonts-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(root, "Fonts"));
        try
        {
            // Two faces with different Latin widths, so the measurement shows which one was taken.
            File.Copy(TestFonts.Cjk, Path.Combine(root, "Fonts", "A-Regular.ttf"));
            // The bold face is the one expected although its name sorts second, so taking the
            // first file by name would fail here.
            File.Copy(TestFonts.Latin, Path.Combine(root, "Fonts", "B-Bold.ttf"));
            var ui = new UiTestScene(assetRoot: root);
            var t = ui.Rect("Label", null, 0, 0, 2000, 100).gameObject.AddComponent<Text>();
            t.fontSize = Size;
            t.text = "Boss";
            var run = ui.Render().Items[0];
            Assert.EndsWith("B-Bold.ttf", run.font!.path);
            var bold = TrueTypeFont.Load(TestFonts.Latin);
            Assert.Equal(bold.MeasureWidth("Boss", Size), t.preferredWidth, 3);
            Assert.NotEqual(TrueTypeFont.Load(TestFonts.Cjk).MeasureWidth("Boss", Size), t.preferredWidth, 3);
        }
        finally
        {
            // In the finally block, so the copied fonts are removed even when an assertion fails.
            Directory.Delete(root, true);
        }
    }
}
