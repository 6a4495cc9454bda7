namespace Platform.Tests.UI;

/// <summary>Labels that take characters without a string: the same glyphs as the string would draw, and no garbage.</summary>
[Collection(AllocationChecks.Name)]
public class TextCharsTests
{
    private static Text Label(UiTestScene ui, string name, float y)
    {
        var t = ui.Rect(name, null, 0, y, 800, 200).gameObject.AddComponent<Text>();
        t.font = ui.Font();
        t.fontSize = 48;
        t.alignment = TextAnchor.MiddleCenter;
        return t;
    }

    private static string Drawn(RenderList list, int index) => list.Items[index].text.ToString();

    [Theory]
    [InlineData(0L, "", "", "0")]
    [InlineData(1234L, "", "", "1234")]
    [InlineData(-42L, "+", "", "+-42")]
    [InlineData(7L, "STAGE ", "", "STAGE 7")]
    [InlineData(12L, "第", " 关", "第12 关")]
    [InlineData(long.MaxValue, "x", "y", "x9223372036854775807y")]
    public void ANumberWithItsCaptionShowsTheCharactersItsStringWould(long n, string prefix, string suffix, string expected)
    {
        var ui = new UiTestScene();
        var t = Label(ui, "N", 0);
        t.SetNumber(n, prefix, suffix);
        Assert.Equal(expected, t.chars.ToString());
        Assert.Equal(expected, Drawn(ui.Render(), 0));
        Assert.Equal(expected, t.text); // made from the characters on request, and the same after
        Assert.Equal(expected, t.text);
    }

    [Fact]
    public void ANumberSetAsCharactersDrawsWhereAndAsItsStringDoes()
    {
        var ui = new UiTestScene();
        var byString = Label(ui, "ByString", -300);
        var byChars = Label(ui, "ByChars", 300);
        foreach (int n in new[] { 5, 48, 1000, 7 })
        {
            byString.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            byChars.SetNumber(n);
            var list = ui.Render();
            Assert.Equal(2, list.Count);
            var (a, b) = (list.Items[0], list.Items[1]);
            Assert.Equal(Drawn(list, 0), Drawn(list, 1));
            Assert.Equal(a.p1.X - a.p0.X, b.p1.X - b.p0.X, 3);
            Assert.Equal(a.p0.X, b.p0.X, 3);
            Assert.Equal(a.fontSize, b.fontSize);
        }
        // A string set afterwards takes over from the characters, and characters from a string.
        byChars.text = "done";
        Assert.Equal("done", Drawn(ui.Render(), 1));
        byChars.SetText("again");
        Assert.Equal("again", Drawn(ui.Render(), 1));
    }

    [Fact]
    public void ALabelKeepsTheCharactersSetWhileTheSceneWasBuiltAndTakesItsFirstNumberOfPlayWithoutGarbage()
    {
        // A fresh scene for each pass, so each measures a first line: the runtime growing a table of its own shows in one
        // pass at most, a label's own garbage in all three.
        AllocationPasses.AssertNoneInOneOfThree(Built, labels => labels.Score.SetNumber(1234567, "SCORE ", " / 9999"));
        var (ui, stage, score) = Built();
        Assert.Equal("STAGE 7", stage.chars.ToString());
        Assert.Equal("STAGE 7", Drawn(ui.Render(), 0));
        score.SetNumber(1234567, "SCORE ", " / 9999");
        Assert.Equal("SCORE 1234567 / 9999", Drawn(ui.Render(), 1));

        // Two labels, the first set from characters while the scene is built, the other never set before play.
        static (UiTestScene Ui, Text Stage, Text Score) Built()
        {
            var ui = new UiTestScene();
            var stage = Label(ui, "Stage", -300);
            var score = Label(ui, "Score", 300);
            stage.SetNumber(7, "STAGE ");
            ui.Scene.ReserveAll();
            return (ui, stage, score);
        }
    }

    [Theory]
    // A price on a label that is empty while the scene is built; the line of a panel laid out ahead with every line it
    // can show (markup, two lines, Chinese), shown later in place of the text it had.
    [InlineData("", new string[0], "150")]
    [InlineData("", new[] { "KW <color=#EE7E00FF>12</color> and more words to wrap onto a second line", "第12 关" },
        "KW <color=#EE7E00FF>12</color> and more words to wrap onto a second line")]
    [InlineData("READY", new[] { "第12 关 <color=#EE7E00FF>击败了</color> 8% 的玩家" }, "第12 关 <color=#EE7E00FF>击败了</color> 8% 的玩家")]
    public void ALabelReservedBeforePlayDrawsItsFirstLineOfPlayWithoutGarbage(string built, string[] ahead, string shown)
    {
        // A fresh scene for each pass, so each measures a first layout.
        AllocationPasses.AssertNoneInOneOfThree(Reserved, s =>
        {
            s.Label.text = shown;
            s.List.Clear();
            s.Ui.Scene.Ui.AppendRenderItems(s.List);
        });

        // Until then it shows what it was built with; afterwards what a label given the text fresh draws.
        var (ui, label, _) = Reserved();
        Assert.Equal(built, string.Concat(ui.Render().Items.ToArray().Select(i => i.text.ToString())));
        label.text = shown;
        var fresh = new UiTestScene();
        var same = Label(fresh, "Line", 0);
        same.font = fresh.Font(shown.Any(c => c > 0x2E80) ? UiTestScene.CjkFontPath : null);
        same.text = shown;
        Assert.Equal(Runs(fresh.Render()), Runs(ui.Render()));

        (UiTestScene Ui, Text Label, RenderList List) Reserved()
        {
            var ui = new UiTestScene();
            var t = Label(ui, "Line", 0);
            t.font = ui.Font(shown.Any(c => c > 0x2E80) ? UiTestScene.CjkFontPath : null);
            t.text = built;
            ui.Scene.ReserveAll();
            foreach (var line in ahead)
                t.ReserveFor(line);
            var list = new RenderList();
            ui.Scene.Ui.AppendRenderItems(list);
            return (ui, t, list);
        }

        static (string, float, float)[] Runs(RenderList list) =>
            list.Items.ToArray().Select(i => (i.text.ToString(), MathF.Round(i.p0.X, 2), MathF.Round(i.p0.Y, 2))).ToArray();
    }

    [Fact]
    public void MarkupInCharactersIsReadAsInAString()
    {
        var ui = new UiTestScene();
        var t = Label(ui, "Rich", 0);
        t.SetText("KW <color=#EE7E00FF>12</color>");
        var list = ui.Render();
        Assert.Equal(["KW", "12"], list.Items.ToArray().Select(i => i.text.ToString()).ToArray());
        Assert.Equal("EE7E00FF", list.Items[1].c0.ToHex());
    }

    [Fact]
    public void ACounterChangingEveryFrameAllocatesNothingOnceWarm()
    {
        var ui = new UiTestScene();
        var apples = Label(ui, "Apples", -300);
        var bar = Label(ui, "Bar", 300);
        var list = new RenderList();
        int n = 0;
        void Frames()
        {
            Span<char> buf = stackalloc char[24];
            for (int i = 0; i < 200; i++)
            {
                n += 7;
                apples.SetNumber(n);
                i.TryFormat(buf, out int a);
                buf[a++] = '/';
                n.TryFormat(buf[a..], out int b);
                bar.SetText(buf[..(a + b)]);
                list.Clear();
                ui.Scene.Ui.AppendRenderItems(list);
            }
        }
        Frames(); // once unmeasured: every path through the JIT, the buffers grown to these lengths
        AllocationPasses.AssertNoneInOneOfThree(Frames);
        Assert.Equal(n.ToString(System.Globalization.CultureInfo.InvariantCulture), list.Items[0].text.ToString());
    }
}
