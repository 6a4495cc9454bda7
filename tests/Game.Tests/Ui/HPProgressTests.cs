/*
 * Checks the hit bar's number, its front and trailing fills, and the white flash that starts below
 * half. Bar assembles an HPProgress by hand on a UiRig, and Heat reads the flash strength from the
 * bar's material. The tests call SetVal or SubVal and then step frames, with timings that work out
 * at 60 frames a second. FlashStarts turns the heat into a list of frame numbers that can be
 * compared with an expected period.
 */
using Tarnik;

namespace Game.Tests.Ui;

public sealed class HPProgressTests
{
    private const float BarLength = 600f;

    /// <summary>
    /// Both fills start at the full 600 height, which is the length the expected heights are worked
    /// out from. The material is new for each bar, so one test's heat cannot show up in another.
    /// </summary>
    private static HPProgress Bar(UiRig rig)
    {
        var go = rig.UiObject("HP");
        var bar = go.AddComponent<HPProgress>();
        bar.rectBar = (RectTransform)rig.UiObject("Fill", go.transform).transform;
        bar.rectBarDelta = (RectTransform)rig.UiObject("Delta", go.transform).transform;
        bar.rectBar.sizeDelta = new Vector2(48f, BarLength);
        bar.rectBarDelta.sizeDelta = new Vector2(48f, BarLength);
        bar.txtNum = rig.UiObject("Num", go.transform).AddComponent<Text>();
        bar.matHp = new Material("UI/HeatBar");
        rig.Step();
        return bar;
    }

    private static float Heat(HPProgress bar) => bar.matHp.GetFloat(HPProgress.HeatProperty);

    /// <summary>Frames (counted from the call) on which a flash starts: the heat is back at full white.</summary>
    private static List<int> FlashStarts(UiRig rig, HPProgress bar, int frames)
    {
        var starts = new List<int>();
        // Looked at before any step, because SetVal itself can start a flash, and that one counts
        // as frame 0.
        if (Heat(bar) == 1f)
            starts.Add(0);
        for (int f = 1; f <= frames; f++)
        {
            rig.Step();
            if (Heat(bar) == 1f)
                starts.Add(f);
        }
        return starts;
    }

    [Theory]
    [InlineData(true, 7, 10, "7/10")]
    [InlineData(false, 7, 10, "10/7")]
    [InlineData(true, 0, 3, "0/3")]
    [InlineData(false, 12, 12, "12/12")]
    public void TheNumberReadsFromTheScreensEdgeInward(bool rightHand, int c, int t, string text)
    {
        var rig = new UiRig();
        rig.Rec.bRightHandOn = rightHand;
        var bar = Bar(rig);
        bar.SetVal(c, t, false);
        Assert.Equal(text, bar.txtNum.text);
        // The height is the length times the fraction left, within 3 units: 7 of 10 gives 420.
        // With smooth off, the trailing bar must match at once.
        Assert.Equal(BarLength * c / t, bar.rectBar.rect.height, 3f);
        Assert.Equal(bar.rectBar.rect.height, bar.rectBarDelta.rect.height);
    }

    /// <summary>
    /// Exactly half, 5 of 10, still counts as calm. The 180 frames watched are well over the
    /// longest period in the flashing test, 48.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(6, 10)]
    [InlineData(5, 10)]
    public void AtHalfOrMoreTheBarDoesNotFlash(int c, int t)
    {
        var rig = new UiRig();
        var bar = Bar(rig);
        bar.SetVal(c, t, false);
        Assert.Empty(FlashStarts(rig, bar, 180));
        Assert.Equal(0f, Heat(bar));
        Assert.False(bar.IsInvoking(bar.DoChgWhite));
    }

    /// <summary>
    /// The periods fit 120 frames times the fraction left: 0.4 gives 48, 0.15 gives 18 and 0.05
    /// gives 6. An empty bar keeps the 6 instead of dropping to 0.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 48)]
    [InlineData(3, 20, 18)]
    [InlineData(1, 20, 6)]
    [InlineData(0, 20, 6)]
    public void BelowHalfItFlashesFasterTheEmptierItIs(int c, int t, int everyFrames)
    {
        var rig = new UiRig();
        var bar = Bar(rig);
        bar.SetVal(c, t, false);
        // Four periods hold five starts, since frame 0 is one of them: for 48 they are 0, 48, 96,
        // 144 and 192.
        var starts = FlashStarts(rig, bar, everyFrames * 4);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i * everyFrames), starts);
    }

    [Fact]
    public void EachFlashFadesFromWhiteToNoneInATenthOfASecond()
    {
        var rig = new UiRig();
        var bar = Bar(rig);
        bar.SetVal(4, 10, false);
        Assert.Equal(1f, Heat(bar));
        var seen = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            rig.Step();
            seen.Add(Heat(bar));
        }
        // Six frames at a sixth each, then a seventh to show that the heat stays at zero. At 4 of
        // 10 the next flash is not due until frame 48.
        Assert.Equal([5f / 6, 4f / 6, 3f / 6, 2f / 6, 1f / 6, 0f, 0f], seen, new ToleranceComparer(1e-3f));
    }

    [Fact]
    public void TakingTheLastHitsShowsNoneAndReportsNoneLeft()
    {
        var rig = new UiRig();
        var bar = Bar(rig);
        bar.SetVal(2, 8, false);
        // Taking 3 from 2 stops at zero instead of going negative, and false means that no hits
        // are left.
        Assert.False(bar.SubVal(3, false));
        Assert.Equal(0, bar.GetHP());
        Assert.Equal("0/8", bar.txtNum.text);
        Assert.Equal(0f, bar.rectBar.rect.height);

        bar.SetVal(8, 8, false);
        Assert.True(bar.SubVal(1, false));
        Assert.Equal(7, bar.nCur);
    }

    [Fact]
    public void ASmoothChangeGlidesTheFrontBarAndDragsTheTrailingBarBehind()
    {
        var rig = new UiRig();
        var bar = Bar(rig);
        bar.SetVal(10, 10, false);
        bar.SetVal(6, 10, true);
        rig.Step(9);
        // The drop from 10 to 6 is 240 units. After 9 frames the front bar is halfway through its
        // 18, at 480, while the trailing bar is a quarter through its 36, at 540.
        Assert.Equal(BarLength - 0.5f * 240f, bar.rectBar.rect.height, 1f);
        Assert.Equal(BarLength - 0.25f * 240f, bar.rectBarDelta.rect.height, 1f);
        rig.Step(9);
        Assert.Equal(360f, bar.rectBar.rect.height, 3f);
        rig.Step(18);
        Assert.Equal(360f, bar.rectBarDelta.rect.height, 3f);
    }

    [Fact]
    public void ASmoothChangeWhileHiddenOnlyChangesTheNumbersAndTheFlashStopsWithTheBar()
    {
        var rig = new UiRig();
        var bar = Bar(rig);
        bar.SetVal(10, 10, false);
        bar.gameObject.SetActive(false);
        bar.SetVal(3, 10, true);
        rig.Step(30);
        Assert.Equal("3/10", bar.txtNum.text);
        // Both fills keep their old length although the number already reads 3/10, so the text and
        // the heights disagree after a smooth change on a hidden bar.
        Assert.Equal(BarLength, bar.rectBar.rect.height);
        Assert.Equal(BarLength, bar.rectBarDelta.rect.height);

        bar.gameObject.SetActive(true);
        bar.SetVal(2, 10, false);
        Assert.True(bar.IsInvoking(bar.DoChgWhite));
        bar.gameObject.SetActive(false);
        Assert.False(bar.IsInvoking(bar.DoChgWhite));
    }

    private sealed class ToleranceComparer(float eps) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= eps;
        /// <summary>
        /// Values within the tolerance count as equal, so they must not hash differently; a
        /// constant keeps that true.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
