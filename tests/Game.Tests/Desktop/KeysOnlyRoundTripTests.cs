using Tarnik;
using static Game.Tests.Desktop.KeyNav;

namespace Game.Tests.Desktop;

/// <summary>A whole session without the mouse: menu, play, lose, restart, home, shop, buy.</summary>
public sealed class KeysOnlyRoundTripTests
{
    /// <summary>Throws as fast as knives come until the run is lost (knives soon strike knives at this pace).</summary>
    private static void ThrowUntilLost(GameHost h)
    {
        h.StepUntil(() =>
        {
            if (KnifeReady(h))
                h.PressKey(Key.Space);
            else
                h.Step();
            return Showing(h, AniUI.AniUITag.PLAYLOST);
        }, 90f, "the run lost");
        h.StepSeconds(2.5f); // the result screen comes in
    }

    [Fact]
    public void MenuPlayLoseRestartHomeShopBuyByKeysAlone()
    {
        using var h = new GameHost(seed: 3);
        h.StepUntil(() => h.Game.clsSaveLoadManager.clsSaveData != null, 2f, "save loaded");
        var rec = h.Game.clsSaveLoadManager.clsSaveData;
        rec.nApple = 5000;
        MenuReady(h);

        Keys(h, Key.Tab, Key.Enter); // the first key shows the focus on Play
        h.StepUntil(() => Showing(h, AniUI.AniUITag.GAME) && KnifeReady(h), 3f, "game");
        ThrowUntilLost(h);

        Assert.Equal("Canvas/Screens/PlayLost/Bottom/BtnRestart", Focused(h));
        Keys(h, Key.Enter);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.GAME) && KnifeReady(h), 3f, "restarted game");
        Assert.Equal(1, rec.nStage);
        ThrowUntilLost(h);

        Keys(h, Key.Down);
        Assert.Equal("Canvas/Screens/PlayLost/Bottom/BtnHome", Focused(h));
        Keys(h, Key.Enter);
        MenuReady(h);

        Press(h, Menu + "BottomBtns/BtnShop");
        h.StepUntil(() => Showing(h, AniUI.AniUITag.SHOP), 2f, "shop");
        h.StepSeconds(1.5f);
        // The apples page, then down its rows to the first knife with a price, and Enter buys it.
        Press(h, "Canvas/Screens/Shop/Body/Pages/Tab0");
        h.Step(10);
        ListShopTomatoRowView? row = null;
        h.StepUntil(() =>
        {
            row = h.Scene.Ui.focused?.GetComponentInParent<ListShopTomatoRowView>();
            if (row != null && row.objNeedTomato.activeSelf && !rec.dicPlayerKnives.ContainsKey(row.nId))
                return true;
            Keys(h, Key.Down);
            return false;
        }, 10f, "a priced row in focus");
        int id = row!.nId, price = row.nNeedTomato;
        Assert.False(rec.dicPlayerKnives.ContainsKey(id));
        int apples = rec.nApple;
        Keys(h, Key.Enter);
        Assert.True(rec.dicPlayerKnives.ContainsKey(id), $"knife {id} was not bought");
        Assert.Equal(apples - price, rec.nApple);
    }
}
