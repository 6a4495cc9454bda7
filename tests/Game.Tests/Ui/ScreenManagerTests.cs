/*
 * Checks how UIManager switches screens, the play area, the knife display and the backgrounds,
 * using probe screens that count their entries and exits. Build registers four screens, of which
 * only the menu starts active; a test then calls the manager and compares counters and active
 * flags. The probes run their callbacks at once, so results are asserted right after the call
 * without stepping frames. Tests that start a game load the tables first, because the boss decides
 * the background.
 */
using Tarnik;
using Tag = Tarnik.AniUI.AniUITag;

namespace Game.Tests.Ui;

public sealed class ScreenManagerTests
{
    private sealed class Screens
    {
        public required ProbeScreen Main, Game, Shop, Lost;
    }

    private static Screens Build(UiRig rig)
    {
        var s = new Screens
        {
            Main = rig.Screen<ProbeScreen>("Main", Tag.MAIN, active: true),
            Game = rig.Screen<ProbeScreen>("Game", Tag.GAME, active: false),
            Shop = rig.Screen<ProbeScreen>("Shop", Tag.SHOP, active: false),
            Lost = rig.Screen<ProbeScreen>("Lost", Tag.PLAYLOST, active: false),
        };
        return s;
    }

    [Fact]
    public void SwitchingToTheShowingTagLeavesItAloneAndSendsTheOthersOut()
    {
        var rig = new UiRig();
        var s = Build(rig);
        // The shop is switched on without the manager, so two screens are active when the menu is
        // asked for.
        s.Shop.gameObject.SetActive(true);

        rig.UI.OnShowUIMain();
        // The menu already shows, so it gets neither an entry nor an exit. The shop is sent out
        // once, and the lost screen, which was off already, is not sent out at all.
        Assert.Equal((0, 0), (s.Main.nIn, s.Main.nOut));
        Assert.True(s.Main.gameObject.activeSelf);
        Assert.Equal(1, s.Shop.nOut);
        Assert.False(s.Shop.gameObject.activeSelf);
        Assert.Equal((0, 0), (s.Lost.nIn, s.Lost.nOut));
        Assert.False(rig.UI.TargetAndKnife.activeSelf);
        Assert.False(rig.UI.CurKnife.activeSelf);

        // The shop turns on the knife display but not the play area, whereas the menu above had
        // both off.
        rig.UI.OnShowUIShop();
        Assert.Equal((1, 1), (s.Shop.nIn, s.Main.nOut));
        Assert.True(rig.UI.CurKnife.activeSelf);
        Assert.False(rig.UI.TargetAndKnife.activeSelf);
        rig.UI.OnShowUIShop();
        Assert.Equal(1, s.Shop.nIn);
    }

    [Fact]
    public void EveryScreenOfTheTagComesInAndHideAllSendsEveryoneOut()
    {
        var rig = new UiRig();
        var s = Build(rig);
        // Shares its tag with the screen from Build, so a search that stopped at the first match
        // would fail here.
        var second = rig.Screen<ProbeScreen>("Lost2", Tag.PLAYLOST, active: false);
        rig.UI.OnShowUIPlayLost();
        Assert.True(s.Lost.gameObject.activeSelf);
        Assert.True(second.gameObject.activeSelf);
        Assert.False(s.Main.gameObject.activeSelf);

        rig.UI.OnHideAll();
        Assert.All(rig.UI.lstUis, ui => Assert.False(ui.gameObject.activeSelf));
        Assert.True(rig.Backgrounds[UIManager.MainBackgroundIndex].gameObject.activeSelf);
    }

    [Fact]
    public void ShowingTheGameSwitchesThePlayAreaOnAndStartsTheGameOnTheBossBackground()
    {
        var rig = new UiRig(loadTables: true);
        var s = Build(rig);
        int boss = 10000;
        // The expected background is asked of the table instead of being written down, so the test
        // holds when the boss's scene is changed in the data.
        int idx = rig.GM.clsDBTabs.GetBossSceneIdx(boss);
        rig.UI.OnShowUIGame(boss, 3);
        Assert.True(s.Game.gameObject.activeSelf);
        Assert.False(s.Main.gameObject.activeSelf);
        Assert.True(rig.UI.TargetAndKnife.activeSelf);
        Assert.False(rig.UI.CurKnife.activeSelf);
        Assert.Equal(boss, rig.GM.nBossID);
        Assert.Equal(3, rig.Rec.nStage);
        for (int i = 0; i < rig.Backgrounds.Count; i++)
            Assert.Equal(i == idx, rig.Backgrounds[i].gameObject.activeSelf);
    }

    /// <summary>
    /// The first boss of a group is current - current % 5 in these rows: 7 - 2 = 5, 4 - 4 = 0, 19 -
    /// 4 = 15. Boss 0 is already the first of its group.
    /// </summary>
    [Theory]
    [InlineData(7, 5)]
    [InlineData(4, 0)]
    [InlineData(0, 0)]
    [InlineData(19, 15)]
    public void RestartingAChallengeStartsItsGroupsFirstBossAtStageOne(int current, int expected)
    {
        var rig = new UiRig(loadTables: true);
        Build(rig);
        rig.GM.nBossID = current;
        // Any stage but 1 will do here, so that the reset can be seen.
        rig.Rec.nStage = 4;
        rig.UI.OnRestartGame();
        Assert.Equal(expected, rig.GM.nBossID);
        Assert.Equal(1, rig.Rec.nStage);
    }

    [Fact]
    public void RestartingClassicPlayDrawsANewClassicBossAndANegativeBossDoesNothing()
    {
        var rig = new UiRig(loadTables: true);
        var s = Build(rig);
        rig.GM.nBossID = 10003;
        rig.Rec.nStage = 9;
        rig.UI.OnRestartGame();
        // The boss is drawn at random, so only the range is checked, both ends included. Drawing
        // 10003 again would be allowed.
        Assert.InRange(rig.GM.nBossID, 10000, 10014);
        Assert.Equal(1, rig.Rec.nStage);

        // The lost screen is put up first, so that a restart would be noticed by the game coming
        // in and this screen going out.
        rig.UI.OnShowUIPlayLost();
        rig.GM.nBossID = -1;
        rig.UI.OnRestartGame();
        Assert.True(s.Lost.gameObject.activeSelf);
        Assert.False(s.Game.gameObject.activeSelf);
        Assert.Equal(-1, rig.GM.nBossID);
    }

    /// <summary>
    /// The rig has five backgrounds, 0 to 4. The indices -1, 5 and 99 lie outside and fall to 4,
    /// while 0 and 3 are used as they are.
    /// </summary>
    [Theory]
    [InlineData(-1, 4)]
    [InlineData(5, 4)]
    [InlineData(99, 4)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void OutOfRangeSceneIndicesShowTheMenuBackground(int sceneIdx, int shown)
    {
        var rig = new UiRig();
        // Background 1 is certainly on beforehand, so the loop also proves that the old one is
        // switched off.
        rig.Backgrounds[1].gameObject.SetActive(true);
        rig.UI.ShowGameBkgrd(sceneIdx);
        for (int i = 0; i < rig.Backgrounds.Count; i++)
            Assert.Equal(i == shown, rig.Backgrounds[i].gameObject.activeSelf);
        Assert.Equal(1, rig.Backgrounds[shown].nInit);
    }

    [Fact]
    public void ABossMissingFromTheTableIsPlayedOnBackgroundZero()
    {
        var rig = new UiRig(loadTables: true);
        Build(rig);
        // An unknown boss gets scene 0 from the lookup instead of an error, and starting a game
        // with it has to end on that same background.
        Assert.Equal(0, rig.GM.clsDBTabs.GetBossSceneIdx(9876));
        rig.UI.OnShowUIGame(9876, 1);
        Assert.True(rig.Backgrounds[0].gameObject.activeSelf);
        Assert.Single(rig.Backgrounds, b => b.gameObject.activeSelf);
    }

    [Fact]
    public void ShakesReachOnlyTheBackgroundThatShows()
    {
        var rig = new UiRig();
        rig.UI.ShowGameBkgrd(2);
        // True is a big shake and false a small one, so these three calls give 2 small and 1 big
        // on background 2.
        rig.UI.BgShake(true);
        rig.UI.BgShake(false);
        rig.UI.BgShake(false);
        Assert.Equal((2, 1), (rig.Backgrounds[2].nSmall, rig.Backgrounds[2].nBig));
        Assert.All(rig.Backgrounds.Where((_, i) => i != 2), b => Assert.Equal((0, 0), (b.nSmall, b.nBig)));
    }

    /// <summary>
    /// Build registers no screen with these tags. They are asked for once with nothing showing and
    /// once with the menu up, so neither state may pass for a match.
    /// </summary>
    [Theory]
    [InlineData(Tag.DAILY_REWARD)]
    [InlineData(Tag.TIME_REWARD)]
    [InlineData(Tag.LEADERBOARD)]
    public void TagsWithoutAScreenNeverShow(Tag tag)
    {
        var rig = new UiRig();
        Build(rig);
        rig.UI.OnHideAll();
        Assert.False(rig.UI.IsUIShow(tag));
        Assert.False(rig.UI.IsUIShow(Tag.MAIN));
        rig.UI.OnShowUIMain();
        Assert.True(rig.UI.IsUIShow(Tag.MAIN));
        Assert.False(rig.UI.IsUIShow(tag));
    }

    [Fact]
    public void TheApplesCounterOpensTheShopFromTheMenuAtOnceButNotWhileDeniedOrOpen()
    {
        var rig = new UiRig();
        var s = Build(rig);
        // An active object in the deny list blocks the counter. Switching it off is enough to lift
        // the block; it stays in the list.
        var deny = new GameObject(rig.Scene, "RouletteOpen");
        rig.UI.lstClickCoinBtnDeny.Add(deny);

        rig.UI.OnShowShopFromGame();
        Assert.False(s.Shop.gameObject.activeSelf);

        deny.SetActive(false);
        rig.UI.OnShowShopFromGame();
        Assert.True(s.Shop.gameObject.activeSelf);
        Assert.Equal(1, s.Main.nOut);

        // The shop is open by now, so another call must not bring it in a second time.
        rig.UI.OnShowShopFromGame();
        Assert.Equal(1, s.Shop.nIn);
    }

    [Fact]
    public void FromAGameTheApplesCounterAsksBeforeLeaving()
    {
        var rig = new UiRig(loadTables: true);
        var s = Build(rig);
        rig.UI.OnShowUIGame(10000, 1);
        rig.UI.OnShowShopFromGame();
        // The question is up; nothing has left the game yet.
        Assert.True(s.Game.gameObject.activeSelf);
        // The probes react within the call, so had the game been left, it would show here without
        // a frame being stepped.
        Assert.False(s.Shop.gameObject.activeSelf);
    }
}
