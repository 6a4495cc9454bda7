using Tarnik;

namespace Game.Tests.Shop;

/// <summary>The five pages as a player opens them: rows by kind and name, what the page counts as owned, and the progress.</summary>
public sealed class ShopPageTests
{
    private static void Owns(SaveData r, params (int id, int count)[] knives)
    {
        foreach (var (id, count) in knives)
            r.dicPlayerKnives[id] = count;
    }

    public static TheoryData<int, string, int, string> Pages => new()
    {
        // class, row-name prefix, rows listed, progress text: hidden knives (cost −1) are not listed but count in the total
        { 0, "[ShopRow] ", 21, "2/24 Knives Unlocked" },
        { 1, "[ChallengesRow] ", 5, "1/5 Knives Unlocked" },
        { 2, "[LevelRow] ", 9, "1/9 Stages Cleared" },
        // 27 and 28 complete, 29 in the map short of its count: it is no owned row, yet the counter at the top counts it
        { 3, "[ADRow] ", 11, "2/11 Knives Unlocked" },
        { 4, "[BuyRow] ", 8, "1/8 Knives Acquired" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void EachClassPageListsItsOfferedKnivesAndCountsWhatIsOwned(int cls, string prefix, int rows, string progress)
    {
        using var d = new ShopDriver(r => Owns(r, (1, 1), (14, 1), (18, 1), (27, 1), (28, 1), (29, 0), (44, 1)));
        d.Gm.clsDBTabs.dicKnivesData[3].Find(k => k.id == 29)!.cost = 2; // a chain knife needing two
        d.OpenShop();
        d.Tab(cls);
        Assert.Equal(cls, d.Shop.lastIdx);
        Assert.Equal(rows, d.List.GetNumberOfCells(d.List.scroller!));
        Assert.Equal(progress, d.List.txtPageProgress.text);
        Assert.Equal("8/54", d.List.txtTPlayerKnivesCount.text);
        foreach (var cell in d.List.scroller!.ActiveCells)
            Assert.StartsWith(prefix, cell.name, StringComparison.Ordinal);
        Assert.Equal(ShopDriver.IdOf(d.List._data![0]), int.Parse(d.List.scroller.ActiveCells[0].name[prefix.Length..], System.Globalization.CultureInfo.InvariantCulture));
        // The apple buttons belong to the apple knives' page; the progress shows on every page.
        Assert.Equal(cls == 0, d.List.objTomatoBtns.activeInHierarchy);
        Assert.True(d.List.objProgram.activeInHierarchy);
        // Strip and title in the class's colours, the title in the dark one.
        Assert.Equal(d.List.lstKeyColors[cls], d.List.lstNeedChgColorObjs[0].color);
        Assert.Equal(d.List.lstKeyDarkColors[cls], d.List.txtListName.color);
        Assert.Equal(d.List.lstKeyDarkColors[cls], d.List.txtPageProgress.color);
    }

    [Fact]
    public void RowsCarryWhatEachClassNeeds()
    {
        using var d = new ShopDriver(r => Owns(r, (14, 1)));
        d.Gm.clsDBTabs.dicKnivesData[3].Find(k => k.id == 28)!.cost = 3;
        d.Rec.dicPlayerKnives[28] = 1;
        d.OpenShop();
        var data = d.List._data!;

        d.Tab(1);
        var trophies = data.Cast<ShopChallengesRowData>().ToDictionary(r => r.nKnifeID);
        Assert.Equal((4, false, false), (trophies[14].nNeedBossID, trophies[14].sptBoss != null, trophies[14].isDev)); // owned
        Assert.Same(d.Gm.clsDBTabs.GetBossSprite(9), trophies[15].sptBoss);
        Assert.Equal((-2, true, null), (trophies[13].nNeedBossID, trophies[13].isDev, trophies[13].sptBoss));

        d.Tab(2);
        var stages = data.Cast<ShopLevelRowData>().ToDictionary(r => r.nKnifeID);
        Assert.Equal(4, stages[18].nNeedLevelID);

        d.Tab(3);
        var chain = data.Cast<ShopADRowData>().ToDictionary(r => r.nKnifeID);
        Assert.Equal(1, chain[27].nNeedAD);
        Assert.Equal(2, chain[28].nNeedAD); // what is still missing, not a price

        d.Tab(4);
        var premium = data.Cast<ShopBuyRowData>().ToDictionary(r => r.nKnifeID);
        Assert.Equal((1, 8), (premium[44].nMoney, premium[48].nMoney));
        Assert.All(data.Cast<ShopBuyRowData>(), r => Assert.Equal(d.List.lstKeyDarkColors[4], r.cKeyColorEx));
    }

    [Fact]
    public void APremiumKnifeWithoutAPriceIsPickedAtOnceAndOnlyThenCountsAsOwned()
    {
        using var d = new ShopDriver(r => r.nApple = 5000);
        d.Gm.clsDBTabs.dicKnivesData[4].Find(k => k.id == 45)!.cost = 0;
        d.OpenShop();
        d.Tab(4);
        Assert.Equal("0/8 Knives Acquired", d.List.txtPageProgress.text);
        var row = d.Row<ListShopBuyRowView>(45);
        Assert.False(row.objNeedMoney.activeSelf);
        d.Tap(row);
        Assert.Equal(45, d.Rec.nCurKnifeID);
        Assert.True(d.Rec.dicPlayerKnives.ContainsKey(45)); // the knife in hand is one the record holds
        Assert.Equal(5000, d.Rec.nApple);
        Assert.Equal("1/8 Knives Acquired", d.List.txtPageProgress.text);
    }

    [Fact]
    public void AClassWithEveryKnifeHiddenShowsAnEmptyPageAndAnEmptyBar()
    {
        using var d = new ShopDriver();
        foreach (var k in d.Gm.clsDBTabs.dicKnivesData[1])
            k.cost = -1;
        d.OpenShop();
        d.Tab(1);
        Assert.Equal(0, d.List.GetNumberOfCells(d.List.scroller!));
        Assert.Equal("0/5 Knives Unlocked", d.List.txtPageProgress.text);
        Assert.Equal(0f, d.List.rctProgressMask.sizeDelta.X);
        d.Tab(0);
        Assert.Equal(d.List.fFullMaskWidth * 1f / 24f, d.List.rctProgressMask.sizeDelta.X, 3);
    }

    [Fact]
    public void TheFirstVisitOpensTheStageKnivesAndLaterVisitsThePageShownLast()
    {
        using var d = new ShopDriver();
        d.OpenShop();
        Assert.Equal(2, d.Shop.lastIdx);
        d.Tab(0);
        d.Home(ShopDriver.ShopPath + "Body/");
        d.OpenShop();
        Assert.Equal(0, d.Shop.lastIdx);
        Assert.Equal(5, d.Shop.lstObjs[0].GetSiblingIndex()); // the selected tab over the list panel
        Assert.Equal(4, d.Shop.lstObjs[5].GetSiblingIndex());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheKnifeLineOfEveryRowStaysOnOneLineInBothLanguages(int language)
    {
        using var d = new ShopDriver(r => r.nLanguageSel = language);
        d.OpenShop();
        for (int cls = 0; cls < UIShop.ClassCount; cls++)
        {
            d.Tab(cls);
            foreach (var entry in d.List._data!.ToList())
            {
                int id = ShopDriver.IdOf(entry);
                var row = d.Row<ListCellView>(id);
                var comment = row.GetComponentsInChildren<Text>().First(t => t.gameObject.name == "Comment");
                string full = comment.text;
                // The knife line alone, without the colour tag that opens the comment's line.
                string first = System.Text.RegularExpressions.Regex.Replace(full.Split('\n')[0], "<color=[^>]*>$", "");
                comment.text = first;
                Assert.True(comment.lineCount == 1, $"knife {id}: \"{first}\" breaks at {comment.fontSizeUsed}");
                comment.text = full;
                Assert.True(comment.preferredHeight <= comment.rectTransform.rect.height, $"knife {id}: the info does not fit its row");
            }
        }
    }
}
