/*
 * Follows one stage knife, number 18, through the running game: won from the stage 5 boss,
 * announced in a pop-up, badged on the menu and in the shop, and picked with a tap. ShopDriver
 * supplies the headless game and the shop steps, and each stage of the path waits for a condition
 * with a time limit before the next input. SavedBadges reads the badge list from the save file, so
 * the test covers what is stored as well as what is shown.
 */
using Game.Tests.Flow;
using Tarnik;

namespace Game.Tests.Shop;

/// <summary>A knife won in classic play, from the stage that brings it to the shop row that shows it.</summary>
public sealed class KnifeWonInPlayTests
{
    [Fact]
    public void TheStageKnifeWonAtStage5IsAnnouncedBadgedInTheShopAndPickedWithATap()
    {
        using var d = new ShopDriver();
        var h = d.H;
        d.Click("Canvas/Screens/MainMenu/Play/BtnPlay");
        // A stage counts as begun only when a knife can be thrown and one is there; AdminKill is
        // held back until then.
        bool Ready() => d.Gm.canThrowKnife && d.Gm.knifes.Count > 0;
        h.StepUntil(() => d.Showing(AniUI.AniUITag.GAME) && Ready(), 3f, "game");
        for (int stage = 1; stage < 5; stage++)
        {
            // Killing the boss of stages 1 to 4 moves the record to the next stage number; waiting
            // for it keeps one kill from being spent on a stage still changing.
            d.Gm.AdminKill();
            h.StepUntil(() => d.Rec.nStage == stage + 1 && Ready(), 15f, $"stage {stage + 1}");
        }
        d.Gm.AdminKill(); // the boss of stage 5
        h.StepUntil(() => d.Gm.clsUIBossDefeated.gameObject.activeInHierarchy, 5f, "boss-defeated screen");
        Assert.True(d.Rec.dicPlayerKnives.ContainsKey(18));
        // The knife and its badge are already in the file before the player leaves the
        // boss-defeated screen, so quitting here would not lose them.
        Assert.Equal("18", SavedBadges(h, 2));
        RoundTripTests.ClickWhenReady(h, "Canvas/Dialogs/BossDefeated/Group/BtnNext", 8f);
        h.StepUntil(() => d.PopUpShowing, 8f, "new-knife pop-up");
        Assert.Equal(18, d.Gm.clsWeaponGetManager.clsWeaponUnlock.nKnifeID);
        d.ClosePopUp();
        // The game goes on to stage 6 only once the pop-up is closed.
        h.StepUntil(() => d.Rec.nStage == 6 && Ready(), 15f, "stage 6");

        // Losing on purpose is the way to the lost screen, whose home button leads to the menu.
        d.Gm.GameOver(false);
        h.StepUntil(() => d.Showing(AniUI.AniUITag.PLAYLOST), 5f, "lost screen");
        d.Home("Canvas/Screens/PlayLost/Bottom/");
        Assert.True(d.Gm.clsUIManager.lstUis.OfType<UIMain>().Single().objKnivesTag.activeSelf);

        d.OpenShop();
        // This is the first visit, which opens page 2, the stage knives; the badge therefore sits
        // on the page already shown.
        Assert.Equal(2, d.Shop.lastIdx);
        Assert.True(d.Shop.objKnivesTags[2].activeSelf);
        Assert.False(d.Shop.objKnivesTags[0].activeSelf);
        Assert.Equal("1/9 Stages Cleared", d.List.txtPageProgress.text);
        var row = d.Row<ListShopLevelRowView>(18);
        Assert.True(row.objKnivesTag.activeSelf);
        Assert.False(row.objLevel.activeSelf);
        // Knife 19 has not been won, so its row shows that badges follow the knife and not the
        // page.
        Assert.False(d.Row<ListShopLevelRowView>(19).objKnivesTag.activeSelf);

        // Row scrolls the list and returns the view that holds the knife at that moment, so it is
        // asked for again after the look at 19 and after the tap.
        d.Tap(d.Row<ListShopLevelRowView>(18));
        Assert.False(d.Row<ListShopLevelRowView>(18).objKnivesTag.activeSelf);
        Assert.False(d.Shop.objKnivesTags[2].activeSelf);
        Assert.Equal(18, d.Rec.nCurKnifeID);
        Assert.Equal("", SavedBadges(h, 2));
    }

    // The badges of a class as the save file holds them: written from the game's badge lists at every save.
    private static string SavedBadges(GameHost h, int cls) =>
        Assert.IsType<SaveData>(SaveCodec.Decode(h.Files.ReadAllBytes(SaveLoadManager.SaveFileName))).dicMisc["knife_cls_" + cls];
}
