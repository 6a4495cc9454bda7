/*
 * Checks the VIP panel: its texts, the purchase for 500 apples, and the privacy link. Open
 * prepares the record, shows the panel from the main menu and hands back the rig; the tests then
 * press the panel's buttons by calling their handlers. A purchase shows in several places that
 * must agree: the apple count, the VipKey entry in the record, the game manager's flags and the
 * menu's badges.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class VipTests
{
    /// <summary>
    /// The record is changed before the menu comes in, so a VIP made here through the VipKey entry
    /// is known as one by the time the panel is shown.
    /// </summary>
    private static ScreenRig Open(int apples, bool vip = false)
    {
        var rig = new ScreenRig(record: r =>
        {
            r.nApple = apples;
            if (vip)
                r.dicMisc[IAPMgr.VipKey] = "1";
        });
        rig.Step();
        rig.Main.ShowUIVIP();
        return rig;
    }

    [Fact]
    public void PanelTellsThePriceAndTheBenefits()
    {
        var rig = Open(0);
        Assert.True(rig.Vip.gameObject.activeSelf);
        Assert.Equal("500 Tomatoes", rig.Vip.txtBtnCommet.text);
        Assert.StartsWith("VIP (a one-time purchase):\nSpend 500 points", rig.Vip.txtCommet.text, StringComparison.Ordinal);
        rig.Gm.SetLanguage(1);
        // The panel is shown again after the language change, and only then are its Chinese texts
        // read.
        rig.Vip.ShowMe();
        Assert.Equal("500 苹果", rig.Vip.txtBtnCommet.text);
        Assert.Equal(
            "VIP（一次性积分购买）:\n消耗 500 积分购买 VIP，永久解锁以下权益：\n<color=#F8DE2BFF>+1 最大生命、每关结束后回血 1 点</color>。",
            rig.Vip.txtCommet.text);
    }

    [Fact]
    public void TooFewApplesOffersTheNotEnoughDialogAndStoresNothing()
    {
        // One apple short of the price, the closest case that must be refused; the panel gives way
        // to dialog kind 2 and neither apples nor record change.
        var rig = Open(499);
        rig.Vip.OnBuyVIPClick();
        Assert.False(rig.Vip.gameObject.activeSelf);
        Assert.True(rig.Dlg.gameObject.activeSelf);
        Assert.Equal(2, rig.Dlg.nKind);
        Assert.Equal(499, rig.Rec.nApple);
        Assert.False(rig.Misc.ContainsKey(IAPMgr.VipKey));
        Assert.False(rig.Gm.bIsVIP1);
        // Whatever the answer, the offer's dialog only closes.
        rig.Dlg.OnClickOK(1);
        Assert.False(rig.Dlg.gameObject.activeSelf);
        Assert.Equal(499, rig.Rec.nApple);
    }

    [Fact]
    public void FiveHundredApplesBuyVipForGood()
    {
        // Exactly the price is enough and leaves 0, so the comparison with 500 must include
        // equality.
        var rig = Open(500);
        rig.Vip.OnBuyVIPClick();
        Assert.Equal(0, rig.Rec.nApple);
        Assert.Equal("1", rig.Misc[IAPMgr.VipKey]);
        Assert.True(rig.Gm.bIsVIP1);
        Assert.True(rig.Gm.bAutoFullHeart);
        Assert.Equal(4, rig.Gm.nPlayerMaxHeart);
        Assert.False(rig.Vip.gameObject.activeSelf);
        Assert.False(rig.Main.clsBtnVip.IsShow);
        Assert.True(rig.Main.clsVIPCorner.IsShow);
        Assert.True(rig.Files.Exists(SaveLoadManager.SaveFileName));

        // The status comes back from the file at the next start.
        var again = new ScreenRig(files: rig.Files);
        again.Gm.clsIAPMgr.InitMe();
        Assert.True(again.Gm.bIsVIP1);
    }

    [Fact]
    public void SecondPurchaseByAVipDoesNothing()
    {
        // 900 apples would pay for another purchase, so the unchanged count shows that VIP status
        // stops it, not a lack of apples. The panel stays open and no dialog appears.
        var rig = Open(900, vip: true);
        rig.Vip.OnBuyVIPClick();
        Assert.True(rig.Vip.gameObject.activeSelf);
        Assert.Equal(900, rig.Rec.nApple);
        Assert.False(rig.Dlg.gameObject.activeSelf);
    }

    [Fact]
    public void PrivacyLinkOpensTheConfiguredAddress()
    {
        var rig = Open(0);
        rig.Vip.OnLinkClick();
        // The rig's launcher records the address instead of starting a browser, and one click must
        // launch once.
        Assert.Single(rig.OpenedLinks);
        Assert.True(GameLinks.IsWebAddress(rig.OpenedLinks[0]));
        Assert.Equal(GameLinks.Get(rig.Scene.Resources, GameLinks.PrivacyKey), rig.OpenedLinks[0]);
    }

    /// <summary>
    /// Only http and https pass. Other schemes, text without a scheme, empty text and null must
    /// give false, and none may throw.
    /// </summary>
    [Theory]
    [InlineData("https://tarnik-knives.example/privacy", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("-–help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesAreOpened(string? url, bool ok) => Assert.Equal(ok, GameLinks.IsWebAddress(url));
}
