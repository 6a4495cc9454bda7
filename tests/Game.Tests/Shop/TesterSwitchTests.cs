/*
 * Checks the settings screen's five-tap tester switch, the knife a record starts with, the version
 * line and the frame-rate read-out. The switch works only after MakeAdministrator: on, it lends
 * the player knives; off, it must restore both the owned knives and the knife in hand. Tests
 * compare the record with a copy taken before the taps and then look at the shop to see that its
 * rows agree. One test uses a real folder, because it needs a record saved by one driver and
 * loaded by another.
 */
using Tarnik;

namespace Game.Tests.Shop;

/// <summary>
/// The settings screen's hidden tester switch and what it may do to a player's knives; the version line and the frame-rate
/// read-out the tester turns on.
/// </summary>
public sealed class TesterSwitchTests
{
    /// <summary>
    /// The knife in hand, 44, is among the owned ones. A record naming a knife it does not hold
    /// would start with knife 0 instead, and the checks for 44 would fail.
    /// </summary>
    private static void RichRecord(SaveData r)
    {
        r.nApple = 900;
        r.dicPlayerKnives[5] = 1;
        r.dicPlayerKnives[18] = 1;
        r.dicPlayerKnives[27] = 1;
        r.dicPlayerKnives[44] = 1;
        r.nCurKnifeID = 44;
    }

    [Fact]
    public void FiveTapsOnAPlayersDeviceDoNothing()
    {
        using var d = new ShopDriver(RichRecord);
        // A copy is needed: holding the live dictionary would compare it with itself and pass
        // whatever the taps did.
        var before = new Dictionary<int, int>(d.Rec.dicPlayerKnives);
        d.OpenSettings();
        int from = d.Frame;
        d.TapVersionFiveTimes();
        // The second round shows that ten taps in a row achieve no more than five.
        d.TapVersionFiveTimes();
        Assert.False(d.Gm.bPelkoTestMode);
        Assert.Equal(before, d.Rec.dicPlayerKnives);
        Assert.Equal(44, d.Rec.nCurKnifeID);
        Assert.DoesNotContain(ShopDriver.Clip(Snd.TesterOn), d.PlaysSince(from));
        Assert.DoesNotContain(d.H.Log.Lines, l => l.StartsWith("OnPelkoTestClick", StringComparison.Ordinal));
        // The shipped list names no device: neither the panel nor its hot spot is there.
        Assert.False(d.Gm.objTestLvScript.isAdmin);
        Assert.False(d.H.Find("TesterCanvas/HotSpot").activeSelf);
    }

    [Fact]
    public void TesterModeOnThenOffGivesBackTheKnivesAndTheKnifeInHand()
    {
        using var d = new ShopDriver(RichRecord);
        // This has to come before the taps, since without it the switch ignores them, as the test
        // above shows.
        d.MakeAdministrator();
        var before = new Dictionary<int, int>(d.Rec.dicPlayerKnives);
        d.OpenSettings();
        d.TapVersionFiveTimes();
        Assert.True(d.Gm.bPelkoTestMode);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), d.Gm.clsUIManager.lstUis.OfType<UIConfig>().Single().txtVersion.color);
        // The seed adds only four knives, so a count above 40 can only come from the lent ones.
        Assert.True(d.Rec.dicPlayerKnives.Count > 40);

        // With every knife lent, the tester picks another one in the shop.
        d.Home(ShopDriver.SettingsPath + "Bottom/");
        d.OpenShop();
        d.Tab(4);
        // Knife 51 is not in the seeded record. Having it in hand when the mode ends forces the
        // switch to put 44 back, not merely to remove the lent knives.
        d.Tap(d.Row<ListShopBuyRowView>(51));
        Assert.Equal(51, d.Rec.nCurKnifeID);
        d.Home(ShopDriver.ShopPath + "Body/");

        d.OpenSettings();
        int from = d.Frame;
        d.H.StepSeconds(4.1f); // the last window of taps has run out
        d.TapVersionFiveTimes();
        Assert.False(d.Gm.bPelkoTestMode);
        Assert.Contains(ShopDriver.Clip(Snd.Click), d.PlaysSince(from));
        Assert.Equal(before, d.Rec.dicPlayerKnives);
        Assert.Equal(44, d.Rec.nCurKnifeID);
        Assert.Same(d.Gm.clsDBTabs.GetKnifeSprite(44), d.Gm.sptCurKnife);
        // Each image that shows the current knife must follow the change, not only the stored
        // sprite.
        Assert.All(d.Gm.lstImgCurKnives, img => Assert.Same(d.Gm.sptCurKnife, img.sprite));
        Assert.Equal(Color.White, d.Gm.clsUIManager.lstUis.OfType<UIConfig>().Single().txtVersion.color);

        d.Home(ShopDriver.SettingsPath + "Bottom/");
        d.OpenShop();
        d.Tab(4);
        // Only 44 counts among the eight, and 51 shows its price again: the shop has forgotten the
        // loan as well.
        Assert.Equal("1/8 Knives Acquired", d.List.txtPageProgress.text);
        Assert.True(d.Row<ListShopBuyRowView>(44).objInUse!.activeSelf);
        Assert.True(d.Row<ListShopBuyRowView>(51).objNeedMoney.activeSelf);
    }

    [Fact]
    public void ARecordNamingAKnifeItDoesNotHoldStartsWithTheFirstKnifeInHand()
    {
        // A fresh name for each run keeps test runs from reading one another's saves.
        string dir = Path.Combine(Path.GetTempPath(), "tarnik-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string[] args = ["--headless", "--data-dir", dir];
            // The first driver is disposed before the second opens the same folder. The second
            // gets no seed, so the record it starts from is the one on disk.
            using (var first = new ShopDriver(r => r.nCurKnifeID = 44, new DiskFiles(dir), args))
                first.Gm.clsSaveLoadManager.Save();
            using var d = new ShopDriver(files: new DiskFiles(dir), args: args);
            Assert.Equal(0, d.Rec.nCurKnifeID);
            Assert.Same(d.Gm.clsDBTabs.GetKnifeSprite(0), d.Gm.sptCurKnife);
        }
        finally
        {
            // The second driver is disposed on leaving the try block, before this runs, so the
            // folder is removed after its last user has gone.
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void TheVersionLineReadsTheAppVersionAndTheTesterTurnsTheFrameRateOn()
    {
        using var d = new ShopDriver();
        d.OpenSettings();
        var version = d.Gm.clsUIManager.lstUis.OfType<UIConfig>().Single().txtVersion;
        Assert.Equal("Ver " + d.H.Scene.Device.AppVersion, version.text);
        Assert.NotNull(version.GetComponent<GVersion>());

        var fps = d.Gm.objTestLvScript.clsShowFPS!;
        Assert.False(fps.gameObject.activeInHierarchy);
        d.MakeAdministrator();
        d.H.Click("TesterCanvas/TestLvScript/Star"); // the admin area goes away, the read-out comes on
        // Half a second of frames gives the counter something to measure, as a reading of 0 would
        // fail below.
        d.H.StepSeconds(0.5f);
        Assert.True(fps.gameObject.activeInHierarchy);
        Assert.StartsWith("FPS: ", fps.DisplayText, StringComparison.Ordinal);
        Assert.NotEqual("FPS: 0", fps.DisplayText);
    }
}
