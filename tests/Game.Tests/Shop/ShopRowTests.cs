/*
 * Drives the shop through ShopDriver and checks how the rows of its five pages look and what a tap
 * on them does. A test seeds the save record in the driver's constructor, opens the shop, picks a
 * page with Tab and fetches rows by knife id. A tap is then judged by the sounds played since a
 * noted frame, by the knives, apples and knife in hand in the record, and by the pop-up or dialog
 * left showing. Pop-ups and dialogs are closed before the next tap, and rows are mostly fetched
 * again after a tap because the page may have been rebuilt.
 */
using Tarnik;

namespace Game.Tests.Shop;

/// <summary>Each row kind's look and taps, through real taps on the rows the list shows.</summary>
public sealed class ShopRowTests
{
    [Fact]
    public void AppleRowsShowThePriceAndTheCanBuyTagAtTheExactPrice()
    {
        // The 100 apples equal the price of knife 2, so the first half tests the boundary itself;
        // the later drop to 99 tests one apple short.
        using var d = new ShopDriver(r => r.nApple = 100);
        d.OpenShop();
        d.Tab(0);
        // Knife 0 is not seeded here, yet its row shows as owned and in use: a fresh record
        // already holds it and has it in hand.
        var owned = d.Row<ListShopTomatoRowView>(0);
        Assert.False(owned.objNeedTomato.activeSelf);
        Assert.Null(owned.imgKnife.material);
        Assert.True(owned.objInUse!.activeSelf); // the knife in hand

        var exact = d.Row<ListShopTomatoRowView>(2); // costs 100
        Assert.Equal("100", exact.txtNeedTomato.text);
        Assert.Equal(d.List.lstKeyDarkColors[0], exact.txtNeedTomato.color);
        Assert.Equal(d.List.lstKeyColors[0], exact.lstNeedChgColorObjs[0].color);
        // A material on the picture marks a knife not yet owned, even one the player can afford.
        // Only the can-buy tag tells affordable from too dear.
        Assert.NotNull(exact.imgKnife.material);
        Assert.True(exact.objCanGetTag.activeSelf);
        Assert.Same(d.Gm.clsDBTabs.GetKnifeSprite(2), exact.imgKnife.sprite);

        d.Rec.nApple = 99;
        // Selecting the page again makes the rows read the changed record. At 99 apples the tag
        // goes while the price stays.
        d.Tab(0);
        Assert.False(d.Row<ListShopTomatoRowView>(2).objCanGetTag.activeSelf);
        Assert.True(d.Row<ListShopTomatoRowView>(2).objNeedTomato.activeSelf);
    }

    [Fact]
    public void TappingAppleRowsBuysRefusesEquipsAndOffersPlay()
    {
        // 120 apples pay for knife 2 at 100 and leave 20, which makes the later tap on knife 3 at
        // 150 a sure refusal.
        using var d = new ShopDriver(r => r.nApple = 120);
        d.OpenShop();
        d.Tab(0);

        // The frame is noted before the tap, so that the same clip played earlier cannot satisfy
        // the check.
        int from = d.Frame;
        d.Tap(d.Row<ListShopTomatoRowView>(2));
        // This clip also sounds for a successful purchase, so it does not tell a purchase from a
        // refusal. The record has to be checked as well.
        Assert.Contains(ShopDriver.Clip(Snd.Locked), d.PlaysSince(from));
        Assert.True(d.Rec.dicPlayerKnives.ContainsKey(2));
        Assert.Equal(20, d.Rec.nApple);
        Assert.True(d.PopUpShowing);
        Assert.Equal(0, d.Rec.nCurKnifeID); // buying does not put the knife in hand
        d.ClosePopUp();
        Assert.False(d.Row<ListShopTomatoRowView>(2).objNeedTomato.activeSelf); // the page was rebuilt

        d.Tap(d.Row<ListShopTomatoRowView>(3)); // 150 apples, 20 in the pocket
        // The dialog's number tells the offers apart: on this page 2 answers too few apples, and 1
        // answers a tap on the knife already in hand.
        Assert.Equal(2, d.DialogKind);
        Assert.False(d.Rec.dicPlayerKnives.ContainsKey(3));
        Assert.Equal(20, d.Rec.nApple);
        d.CloseDialog();

        from = d.Frame;
        d.Tap(d.Row<ListShopTomatoRowView>(2));
        Assert.Equal(2, d.Rec.nCurKnifeID);
        Assert.Same(d.Gm.clsDBTabs.GetKnifeSprite(2), d.Gm.sptCurKnife);
        Assert.Contains(ShopDriver.Clip(Snd.Whoosh), d.PlaysSince(from));
        // The record, sprite and sound are checked straight after the tap, but the in-use marks
        // are read one step later, from freshly fetched rows.
        d.H.Step();
        Assert.True(d.Row<ListShopTomatoRowView>(2).objInUse!.activeSelf);
        Assert.False(d.Row<ListShopTomatoRowView>(0).objInUse!.activeSelf);

        from = d.Frame;
        d.Tap(d.Row<ListShopTomatoRowView>(2)); // already in hand
        Assert.Contains(ShopDriver.Clip(Snd.CurrentKnifeTap), d.PlaysSince(from));
        Assert.Equal(1, d.DialogKind);
    }

    [Fact]
    public void TrophyRowsShowTheBossToBeatTheKnifeInTheWorksAndTheBeatenBoss()
    {
        // Owning 15 puts all three looks on one page: 15 is beaten, 14 is still to beat and 13 is
        // in development.
        using var d = new ShopDriver(r => r.dicPlayerKnives[15] = 1);
        d.OpenShop();
        d.Tab(1);
        // The material is kept for comparison by reference: the rows for 14 and 13 must show this
        // very object, not merely some material.
        var grey = d.Row<ListShopChallengesRowView>(14).matCucoloris;
        Assert.NotNull(grey);

        var toBeat = d.Row<ListShopChallengesRowView>(14);
        Assert.True(toBeat.imgBoss.gameObject.activeSelf);
        Assert.Same(d.Gm.clsDBTabs.GetBossSprite(4), toBeat.imgBoss.sprite);
        Assert.False(toBeat.objTxtKilled.activeSelf);
        Assert.False(toBeat.objIconInDev.activeSelf);
        Assert.Same(grey, toBeat.imgKnife.material);

        var beaten = d.Row<ListShopChallengesRowView>(15);
        Assert.True(beaten.objTxtKilled.activeSelf);
        Assert.Equal("KILLED", beaten.txtKilled!.text);
        Assert.Same(d.Gm.clsDBTabs.GetBossSprite(9), beaten.imgBoss.sprite);
        Assert.True(beaten.imgBoss.gameObject.activeSelf);
        Assert.Null(beaten.imgKnife.material);

        var dev = d.Row<ListShopChallengesRowView>(13);
        Assert.True(dev.objIconInDev.activeSelf);
        // A knife in development hides both the boss and the killed label, so neither of the other
        // two looks can be mistaken for it.
        Assert.False(dev.imgBoss.gameObject.activeSelf);
        Assert.False(dev.objTxtKilled.activeSelf);
        Assert.Same(grey, dev.imgKnife.material);
    }

    [Theory]
    [InlineData(14)]
    [InlineData(13)] // still in development: the same offer
    public void TappingATrophyNotWonClearsItsBadgeAndOffersTheChallenges(int id)
    {
        using var d = new ShopDriver();
        // The badge is added before the shop opens and must appear twice, on the page's tab and on
        // the knife's own row.
        d.Gm.AddTag(1, id);
        d.OpenShop();
        d.Tab(1);
        Assert.True(d.Shop.objKnivesTags[1].activeSelf);
        var row = d.Row<ListShopChallengesRowView>(id);
        Assert.True(row.objKnivesTag.activeSelf);
        int from = d.Frame;
        d.Tap(row);
        // The row fetched before the tap is read again on purpose: the badge must vanish in place.
        // It was the only one added to this page, so the tab's badge goes with it.
        Assert.False(row.objKnivesTag.activeSelf);
        Assert.False(d.Shop.objKnivesTags[1].activeSelf);
        Assert.Contains(ShopDriver.Clip(Snd.Locked), d.PlaysSince(from));
        Assert.Equal(4, d.DialogKind);
        Assert.Equal(0, d.Rec.nCurKnifeID);
    }

    [Fact]
    public void StageRowsShowTheStageFromOneAndATapOffersPlayOrEquips()
    {
        using var d = new ShopDriver(r => r.dicPlayerKnives[19] = 1);
        d.OpenShop();
        d.Tab(2);
        var locked = d.Row<ListShopLevelRowView>(18); // stage index 4
        // The stored stage index counts from 0 and the text from 1, so index 4 reads as stage 5.
        Assert.Equal("Clear Stage 5", locked.txtNeedLevel.text);
        Assert.Equal(d.List.lstKeyDarkColors[2], locked.txtNeedLevel.color);
        Assert.NotNull(locked.imgKnife.material);
        Assert.Equal("Clear Stage 200", d.Row<ListShopLevelRowView>(26).txtNeedLevel.text);

        int from = d.Frame;
        d.Tap(d.Row<ListShopLevelRowView>(18));
        Assert.Contains(ShopDriver.Clip(Snd.Locked), d.PlaysSince(from));
        Assert.Equal(6, d.DialogKind);
        d.CloseDialog();

        var owned = d.Row<ListShopLevelRowView>(19);
        Assert.False(owned.objLevel.activeSelf);
        Assert.Null(owned.imgKnife.material);
        d.Tap(owned);
        Assert.Equal(19, d.Rec.nCurKnifeID);
        // The first tap on an owned knife puts it in hand; the second finds it there and opens the
        // play offer, which is dialog 5 on this page.
        d.Tap(d.Row<ListShopLevelRowView>(19));
        Assert.Equal(5, d.DialogKind);
    }

    [Fact]
    public void TheChainWith27And28CompleteOffers29AndLocksTheRest()
    {
        // Owning 27 and 28 makes 29 the first missing link, the only one on offer. Its price of
        // 200 takes the 500 apples to 300.
        using var d = new ShopDriver(r =>
        {
            r.dicPlayerKnives[27] = 1;
            r.dicPlayerKnives[28] = 1;
            r.nApple = 500;
        });
        d.OpenShop();
        d.Tab(3);
        foreach (int id in new[] { 27, 28 })
        {
            var done = d.Row<ListShopADRowView>(id);
            Assert.False(done.objAD.activeSelf);
            Assert.False(done.objLock.activeSelf);
            Assert.Null(done.imgKnife.material);
        }
        var next = d.Row<ListShopADRowView>(29);
        Assert.True(next.objAD.activeSelf);
        Assert.Equal("200 Tomato", next.txtNeedAD.text);
        Assert.True(next.txtNeedAD.gameObject.activeSelf && next.objADsIcon.gameObject.activeSelf);
        Assert.False(next.objLock.activeSelf);
        // The ids jump from 35 to 160, so a knife's place in the chain cannot be worked out by
        // adding one to the id. With 27 to 29 these make the 11 knives of the page.
        foreach (int id in new[] { 30, 31, 32, 33, 34, 35, 160, 161 })
        {
            var row = d.Row<ListShopADRowView>(id);
            Assert.True(row.objLock.activeSelf, $"knife {id} is not locked");
            Assert.False(row.txtNeedAD.gameObject.activeSelf);
        }

        // A locked row does nothing, silently.
        int from = d.Frame;
        d.Tap(d.Row<ListShopADRowView>(30));
        Assert.DoesNotContain(ShopDriver.Clip(Snd.Locked), d.PlaysSince(from));
        // A dialog kind of -1 means that none is showing. The 500 apples would cover a price of
        // 200, so it is the lock and not the purse that stops the tap.
        Assert.Equal((-1, false, 500), (d.DialogKind, d.Rec.dicPlayerKnives.ContainsKey(30), d.Rec.nApple));

        from = d.Frame;
        d.Tap(d.Row<ListShopADRowView>(29));
        Assert.Contains(ShopDriver.Clip(Snd.Locked), d.PlaysSince(from));
        Assert.Equal((1, 300), (d.Rec.dicPlayerKnives[29], d.Rec.nApple));
        d.ClosePopUp();
        // A row unlocks when the knife before it is owned, so buying 29 opens 30 once the rows are
        // read again.
        Assert.False(d.Row<ListShopADRowView>(30).objLock.activeSelf); // the next one opens

        d.Tap(d.Row<ListShopADRowView>(28));
        Assert.Equal(28, d.Rec.nCurKnifeID);
        d.Tap(d.Row<ListShopADRowView>(28));
        Assert.Equal(7, d.DialogKind);
    }

    [Fact]
    public void TheFirstChainKnifeIsNeverLocked()
    {
        // The default record holds none of the chain. Knife 27 has none before it to wait for,
        // while 28 still waits for 27.
        using var d = new ShopDriver();
        d.OpenShop();
        d.Tab(3);
        var first = d.Row<ListShopADRowView>(27);
        Assert.False(first.objLock.activeSelf);
        Assert.True(first.objAD.activeSelf);
        Assert.True(d.Row<ListShopADRowView>(28).objLock.activeSelf);
    }

    [Fact]
    public void PremiumRowsPriceByTierNeverGreyAndBuyOrEquip()
    {
        // 2300 is the sum of the two prices, 2000 and 300, so the second purchase is made with
        // exactly its price and must end at 0.
        using var d = new ShopDriver(r => r.nApple = 2300);
        d.OpenShop();
        d.Tab(4);
        var cheap = d.Row<ListShopBuyRowView>(44);
        Assert.Equal(("300", 300), (cheap.txtNeedMoney.text, cheap.GetPrice()));
        // Neither row is owned, yet the material is null. On this page ownership shows in
        // objNeedMoney, not in the picture.
        Assert.Null(cheap.imgKnife.material);
        var dear = d.Row<ListShopBuyRowView>(48);
        Assert.Equal(("2000", 2000), (dear.txtNeedMoney.text, dear.GetPrice()));
        Assert.Null(dear.imgKnife.material);

        int from = d.Frame;
        d.Tap(d.Row<ListShopBuyRowView>(48));
        Assert.Contains(ShopDriver.Clip(Snd.Locked), d.PlaysSince(from));
        Assert.Equal(300, d.Rec.nApple);
        d.ClosePopUp();
        var owned = d.Row<ListShopBuyRowView>(48);
        Assert.False(owned.objNeedMoney.activeSelf);
        d.Tap(owned);
        Assert.Equal(48, d.Rec.nCurKnifeID);
        d.Tap(d.Row<ListShopBuyRowView>(44)); // 300 apples for 300
        Assert.True(d.Rec.dicPlayerKnives.ContainsKey(44));
        Assert.Equal(0, d.Rec.nApple);
    }

    [Fact]
    public void TheApplePageButtonsBringApplesThatLightTheCanBuyTags()
    {
        // 35 apples are short of the price of 50; the button adds 20, and 55 is enough.
        using var d = new ShopDriver(r => r.nApple = 35);
        d.OpenShop();
        d.Tab(0);
        Assert.False(d.Row<ListShopTomatoRowView>(1).objCanGetTag.activeSelf); // 50 apples
        d.H.Click(ShopDriver.ShopPath + "Body/TomatoBtns/BtnApples");
        Assert.Equal(55, d.Rec.nApple);
        // The page is not selected again in between, so the click itself has to bring the tags up
        // to date.
        Assert.True(d.Row<ListShopTomatoRowView>(1).objCanGetTag.activeSelf);
        d.H.Click(ShopDriver.ShopPath + "Body/TomatoBtns/BtnPlay");
        d.H.StepUntil(() => d.Showing(AniUI.AniUITag.GAME), 3f, "classic play");
    }

    [Fact]
    public void AChinesePlayerReadsTheShopInChinese()
    {
        using var d = new ShopDriver(r =>
        {
            r.nLanguageSel = 1;
            // Knife 14 belongs to the trophy page. It gives that page a beaten row to read and
            // leaves the stage page's count at 0 of 9.
            r.dicPlayerKnives[14] = 1;
        });
        d.OpenShop();
        // No page is picked first: the shop opens on the stage page here, and its heading,
        // progress and rows are read as they stand.
        Assert.Equal("关卡奖励", d.List.txtListName.text);
        Assert.Equal("0/9 已通关", d.List.txtPageProgress.text);
        Assert.Equal("通过第 5 关", d.Row<ListShopLevelRowView>(18).txtNeedLevel.text);
        Assert.Equal(d.Gm.clsDBTabs.GetKnifeInfo(18, 1), d.Row<ListShopLevelRowView>(18).txtComment.text);
        d.Tab(1);
        Assert.Equal("已击败", d.Row<ListShopChallengesRowView>(14).txtKilled!.text);
        d.Tab(3);
        // The price is the same 200 as in English, but the unit word is translated too.
        Assert.Equal("200 苹果", d.Row<ListShopADRowView>(27).txtNeedAD.text);
        Assert.Equal("0/11 已解锁", d.List.txtPageProgress.text);
    }
}
