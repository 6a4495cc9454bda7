/*
 * Checks the skip-stage offer: how long it lasts, what it costs and how its button fades. ShowMe
 * is given the use count, the start time, an id and the stage offered, and then the rig is
 * stepped, its clock moving 1/60 s with each frame. The offer is also stored as comma-separated
 * text under SkipDataKey, beginning with the use count and the start time. A use rewrites that
 * text, and expiry replaces it with EmptySkipData.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class SkipButtonTests
{
    private static ScreenRig Rig() => new();

    /// <summary>
    /// The window is 900 s. At 899 s one second is left and the button counts it; at exactly 900 s
    /// ShowMe still shows the button but the first frame ends the offer; at 901 s ShowMe refuses it
    /// outright.
    /// </summary>
    [Theory]
    [InlineData(899, true, "00:01")]
    [InlineData(900, true, null)]
    [InlineData(901, false, null)]
    public void OfferLastsFifteenMinutesToTheSecond(int agoSeconds, bool shown, string? firstText)
    {
        var rig = Rig();
        var when = rig.Clock.Now.AddSeconds(-agoSeconds);
        // The stored text is filled by hand first, so finding EmptySkipData later proves that the
        // expiry cleared it.
        rig.Misc[UIBtnSkip.SkipDataKey] = "0," + SaveLoadManager.DateToStr(when) + ",10002,16";
        rig.Skip.ShowMe(0, when, 10002, 16);
        Assert.Equal(shown, rig.Skip.gameObject.activeSelf);
        if (!shown)
        {
            Assert.Equal(UIBtnSkip.EmptySkipData, rig.Misc[UIBtnSkip.SkipDataKey]);
            return;
        }
        Assert.Equal("SKIP TO STAGE 16", rig.Skip.txtSkipStage.text);
        // The countdown text is written on a frame, not by ShowMe alone. This frame leaves about
        // 0.98 s, which still reads "00:01" because a part second counts as a whole one.
        rig.Step();
        if (firstText != null)
        {
            Assert.Equal(firstText, rig.Skip.txtCDTimes.text);
            Assert.True(rig.Skip.txtCDTimes.gameObject.activeSelf);
        }
        else
        {
            // No second left: the first countdown step takes the offer away.
            Assert.False(rig.Skip.txtCDTimes.gameObject.activeSelf);
            Assert.Equal(UIBtnSkip.EmptySkipData, rig.Misc[UIBtnSkip.SkipDataKey]);
        }
    }

    /// <summary>
    /// The price is 30 × (uses + 1): 30 for the first use, and 30 × 6 = 180 after five.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 60)]
    [InlineData(2, 90)]
    [InlineData(5, 180)]
    public void EachUseRaisesThePriceByOneStep(int uses, int price)
    {
        var rig = Rig();
        rig.Skip.ShowMe(uses, rig.Clock.Now, 10002, 21);
        Assert.Equal(price, rig.Skip.nPrice);
        Assert.Equal(price, rig.Skip.GetPrice());
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Skip.txtPrice.text);
    }

    [Fact]
    public void ThreeUsesCostThirtySixtyAndNinety()
    {
        var rig = Rig();
        var paid = new List<int>();
        rig.Skip.ShowMe(0, rig.Clock.Now, 10002, 21);
        for (int i = 0; i < 3; i++)
        {
            // The price is taken before the use is counted; in the other order the first payment
            // would read 60.
            rig.Skip.GetSkipData((_, _, price) => paid.Add(price));
            rig.Skip.UpdateByClickSkipBtn();
            rig.StepSeconds(10f);
            // ShowMe without arguments has to pick up the raised use count by itself, since the
            // next pass expects the next price.
            rig.Skip.ShowMe();
        }
        Assert.Equal([30, 60, 90], paid);
        Assert.StartsWith("3,", rig.Misc[UIBtnSkip.SkipDataKey], StringComparison.Ordinal);
    }

    [Fact]
    public void UseWithFiveSecondsLeftRenewsTheWholeWindow()
    {
        var rig = Rig();
        var when = rig.Clock.Now.AddSeconds(-895);
        rig.Skip.ShowMe(0, when, 10002, 16);
        rig.Step();
        Assert.Equal("00:05", rig.Skip.txtCDTimes.text);
        rig.Skip.UpdateByClickSkipBtn();
        var f = rig.Misc[UIBtnSkip.SkipDataKey].Split(',');
        Assert.Equal("1", f[0]);
        // The new start time is read back from the stored text and passed to ShowMe below, so the
        // test also covers the date's round trip through DateToStr's format.
        Assert.True(SaveLoadManager.TryStrToDate(f[1], out var renewed));

        rig.Skip.ShowMe(1, renewed, 10002, 16);
        rig.Step();
        Assert.Equal("15:00", rig.Skip.txtCDTimes.text);
        // The renewal reached the save file.
        Assert.True(rig.Files.Exists(SaveLoadManager.SaveFileName));
    }

    [Fact]
    public void CountdownReachingZeroFadesTheButtonOutAndClearsTheOffer()
    {
        var rig = Rig();
        // Three seconds are left. After 2.5 s half a second remains and shows as "00:01"; at 3.5 s
        // the offer is already cleared while the fade still runs; 0.6 s later the button is
        // inactive.
        var when = rig.Clock.Now.AddSeconds(-897);
        rig.Misc[UIBtnSkip.SkipDataKey] = "0," + SaveLoadManager.DateToStr(when) + ",10002,16";
        rig.Skip.ShowMe(0, when, 10002, 16);
        rig.StepSeconds(2.5f);
        Assert.Equal("00:01", rig.Skip.txtCDTimes.text);
        Assert.True(rig.Skip.gameObject.activeSelf);
        rig.StepSeconds(1f);
        Assert.Equal(UIBtnSkip.EmptySkipData, rig.Misc[UIBtnSkip.SkipDataKey]);
        Assert.True(rig.Skip.cgBtn.alpha < 1f);
        rig.StepSeconds(0.6f);
        Assert.False(rig.Skip.gameObject.activeSelf);
        Assert.Equal(0f, rig.Skip.cgBtn.alpha);
    }

    [Fact]
    public void ButtonFadesInOverHalfASecond()
    {
        var rig = Rig();
        rig.Skip.ShowMe(0, rig.Clock.Now, 10002, 16);
        Assert.Equal(0f, rig.Skip.cgBtn.alpha);
        // 15 frames are half of the fade, hence an alpha near 0.5; 18 more make 0.55 s, just past
        // its end, where alpha must be exactly 1.
        rig.StepSeconds(0.25f);
        Assert.InRange(rig.Skip.cgBtn.alpha, 0.4f, 0.6f);
        rig.StepSeconds(0.3f);
        Assert.Equal(1f, rig.Skip.cgBtn.alpha);
    }
}
