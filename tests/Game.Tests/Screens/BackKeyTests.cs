/*
 * Checks what Escape does depending on what is showing: nothing on the bare menu, "no" on a
 * dialog, closing a panel, a question during a game, and the way back to the menu from the other
 * screens tried. The key goes through the scene's input in Esc, while "yes" is given by calling
 * the dialog's OnClickOK(1). Screens need time to come in, so the tests step the rig before
 * pressing and before most checks.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class BackKeyTests
{
    private static void Esc(ScreenRig rig)
    {
        rig.Scene.Input.PressKey(Key.Escape);
        rig.Step();
        // Released in a frame of its own, so that a second Esc in the same test counts as a new
        // press.
        rig.Scene.Input.ReleaseKey(Key.Escape);
        rig.Step();
    }

    [Fact]
    public void OnTheMenuItDoesNothing()
    {
        var rig = new ScreenRig();
        rig.StepSeconds(1f);
        Esc(rig);
        rig.StepSeconds(1f);
        Assert.True(rig.Main.gameObject.activeSelf);
        Assert.False(rig.Dlg.gameObject.activeSelf);
        Assert.True(rig.Main.clsBtnPlay.IsShow);
    }

    [Fact]
    public void OnAnOpenDialogItPressesNo()
    {
        var rig = new ScreenRig();
        var got = new List<int>();
        rig.Dlg.ShowMe(4, got.Add);
        Esc(rig);
        Assert.Equal([0], got);
        Assert.False(rig.Dlg.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(AniUI.AniUITag.CONFIG)]
    [InlineData(AniUI.AniUITag.SHOP)]
    [InlineData(AniUI.AniUITag.CHALLENGES_SEL)]
    [InlineData(AniUI.AniUITag.PLAYLOST)]
    public void OnAnyOtherScreenItGoesBackToTheMenu(AniUI.AniUITag tag)
    {
        var rig = new ScreenRig();
        switch (tag)
        {
            case AniUI.AniUITag.CONFIG: rig.Ui.OnShowUIConfig(); break;
            case AniUI.AniUITag.SHOP: rig.Ui.OnShowUIShop(); break;
            case AniUI.AniUITag.CHALLENGES_SEL: rig.Ui.OnShowUIChallengesSel(); break;
            // Stands for PLAYLOST; another tag added to the data needs its own case, or the check
            // that its screen is up fails.
            default: rig.Ui.OnShowUIPlayLost(); break;
        }
        rig.StepSeconds(0.5f);
        // Without this a screen that never opened would pass, since the menu would be showing
        // anyway.
        Assert.True(rig.Ui.IsUIShow(tag));
        Esc(rig);
        Assert.True(rig.Ui.IsUIShow(AniUI.AniUITag.MAIN));
        Assert.False(rig.Ui.IsUIShow(tag));
    }

    private static ScreenRig InGame(int stage = 3)
    {
        var rig = new ScreenRig();
        rig.Ui.OnShowUIGame(10003, stage);
        rig.StepSeconds(1f);
        Assert.True(rig.Ui.IsUIShow(AniUI.AniUITag.GAME));
        return rig;
    }

    [Fact]
    public void InAGameItAsksWhetherToLeaveAndNoKeepsTheGameRunning()
    {
        var rig = InGame();
        // Taken before the question comes up, to show that asking and answering no cost nothing.
        int hp = rig.Gm.clsUIGame.GetHP();
        Esc(rig);
        Assert.True(rig.Dlg.gameObject.activeSelf);
        Assert.Equal(8, rig.Dlg.nKind);
        // Esc again is the dialog's "no": the game goes on as it was.
        Esc(rig);
        Assert.False(rig.Dlg.gameObject.activeSelf);
        rig.StepSeconds(1f);
        Assert.True(rig.Ui.IsUIShow(AniUI.AniUITag.GAME));
        Assert.Equal(3, rig.Rec.nStage);
        Assert.Equal(hp, rig.Gm.clsUIGame.GetHP());
        Assert.True(rig.Gm.canThrowKnife);
    }

    [Theory]
    [InlineData(3, null)]
    [InlineData(17, 16)]
    public void YesLeavesForTheMenuAndRecordsAnOfferPastTheThreshold(int stage, int? offered)
    {
        var rig = InGame(stage);
        Esc(rig);
        rig.Dlg.OnClickOK(1);
        rig.StepSeconds(0.5f);
        Assert.True(rig.Ui.IsUIShow(AniUI.AniUITag.MAIN));
        Assert.False(rig.Ui.IsUIShow(AniUI.AniUITag.GAME));
        var data = rig.Misc[UIBtnSkip.SkipDataKey];
        if (offered is int s)
        {
            // Only the end of the value is checked, the number the game was started with and the
            // offered stage; what stands before them is left open.
            Assert.EndsWith(",10003," + s, data, StringComparison.Ordinal);
            // The menu offers the skip a second after it came in.
            rig.StepSeconds(1f);
            Assert.True(rig.Skip.gameObject.activeSelf);
            Assert.Equal("SKIP TO STAGE " + s, rig.Skip.txtSkipStage.text);
        }
        else
        {
            Assert.Equal(UIBtnSkip.EmptySkipData, data);
        }
    }

    [Fact]
    public void OverTheBossDefeatedScreenYesGoesHomeThroughIt()
    {
        var rig = InGame();
        // Raised directly over the running game, so no boss has to be beaten first.
        rig.Boss.ShowMe();
        Esc(rig);
        Assert.True(rig.Dlg.gameObject.activeSelf);
        rig.Dlg.OnClickOK(1);
        // The way home leads through the boss screen and is given longer than the half second of a
        // plain leave.
        rig.StepSeconds(1.1f);
        Assert.False(rig.Boss.gameObject.activeSelf);
        Assert.True(rig.Ui.IsUIShow(AniUI.AniUITag.MAIN));
    }

    [Fact]
    public void AnOpenPanelClosesFirst()
    {
        var rig = new ScreenRig();
        // Waits out the menu's two-second lock before a panel is opened from it.
        rig.StepSeconds(2.1f);
        rig.Main.ShowUIVIP();
        Assert.True(rig.Vip.gameObject.activeSelf);
        Esc(rig);
        Assert.False(rig.Vip.gameObject.activeSelf);
        // One press takes away one layer: the panel goes and the menu beneath it stays.
        Assert.True(rig.Main.gameObject.activeSelf);
    }
}
