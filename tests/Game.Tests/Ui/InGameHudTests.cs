/*
 * Drives a headless game through GameHost and checks how the HUD and the game act on each other.
 * StartIn opens a game in the wanted mode and returns once a knife can be thrown; the tests then
 * click objects by scene path, tap or press keys, and read the outcome from the screen manager,
 * the save record, the sounds played and the draw list. Throws are counted from the sound log, so
 * the expected counts are running totals for the whole test. After a throw a test calls WaitReady
 * again, so that the next input meets a waiting knife.
 */
using Tarnik;
using Tag = Tarnik.AniUI.AniUITag;

namespace Game.Tests.Ui;

/// <summary>
/// The HUD inside a running game: throwing by tap and by Space, the buttons and panels that lie over the play field, the
/// questions they ask, leaving the game, and a stage in steady play costing no garbage.
/// </summary>
[Collection(AllocationChecks.Name)]
public sealed class InGameHudTests
{
    /// <summary>
    /// These paths are looked up by name at run time, so renaming an object in the scene breaks
    /// these tests without breaking the build.
    /// </summary>
    private const string Dialog = "Canvas/Dialogs/TopDlg";
    private const string Yes = Dialog + "/Card/Btns/BtnYes";
    private const string No = Dialog + "/Card/Btns/BtnNo";
    private const string Home = "Canvas/Screens/Game/BtnHome";
    private const string Apples = "Canvas/Hud/Apples";
    private const string Continue = "Canvas/Screens/Game/UIContinue";

    /// <summary>
    /// The argument is a mode and a number, such as "classic:3", which shows as STAGE 3. The caller
    /// owns the host and has to dispose it.
    /// </summary>
    private static GameHost StartIn(string play)
    {
        var h = new GameHost(args: ["--headless", "--play", play]);
        WaitReady(h);
        return h;
    }

    /// <summary>The game shows and a knife waits at the spawn point.</summary>
    private static void WaitReady(GameHost h) =>
        h.StepUntil(() => h.Game.clsUIManager.IsUIShow(Tag.GAME) && h.Game.canThrowKnife && h.Game.knifes.Count > 0, 6f, "a knife ready to throw");

    /// <summary>Throws so far, by their whoosh: the throw plays it at 0.3 (the menu and the knife pop-up at full volume).</summary>
    private static int Throws(GameHost h)
    {
        int n = 0;
        foreach (var p in h.Scene.Audio.Plays)
        {
            // The volume is compared exactly, so a throw played at another volume than 0.3f would
            // not be counted at all.
            if (p.clip == CueFile.Of(Snd.Whoosh) && p.volume == 0.3f)
                n++;
        }
        return n;
    }

    private static UIGame Hud(GameHost h) => h.Game.clsUIGame;

    private static SaveData Rec(GameHost h) => h.Game.clsSaveLoadManager.clsSaveData;

    /// <summary>
    /// Looks at activeInHierarchy, so an object below a switched-off parent counts as down even if
    /// its own flag is on.
    /// </summary>
    private static bool Up(GameHost h, string path) => h.Find(path).activeInHierarchy;

    [Fact]
    public void ATapOnThePlayFieldThrowsButATapOnAButtonDoesNot()
    {
        using var h = StartIn("classic:3");
        int knives = Hud(h).clsPlayerKnives.nCur;
        // TapThrowArea is only worth something here if the host's path leads to the very object
        // the HUD holds.
        Assert.Same(Hud(h).objThrowArea, h.Find(h.ThrowAreaPath!));
        h.TapThrowArea();
        Assert.Equal(1, Throws(h));
        Assert.Equal(knives - 1, Hud(h).clsPlayerKnives.nCur);
        WaitReady(h);
        // The throw area reaches into the lower corners, under the knives column.
        h.ClickAt(new Vector2(300f, 1800f));
        Assert.Equal(2, Throws(h));
        WaitReady(h);

        // Four button clicks follow (home, no, apples, no). The throw count has to stay at 2
        // through them.
        h.Click(Home);
        Assert.True(Up(h, Dialog));
        h.Click(No);
        h.Click(Apples);
        Assert.True(Up(h, Dialog));
        h.Click(No);
        Assert.False(Up(h, Dialog));
        Assert.Equal(2, Throws(h));
        Assert.True(h.Game.clsUIManager.IsUIShow(Tag.GAME));
    }

    [Fact]
    public void SpaceThrowsOnlyWhileTheGameShowsAndNothingLiesOverIt()
    {
        using var h = StartIn("classic:3");
        h.PressKey(Key.Space);
        Assert.Equal(1, Throws(h));
        WaitReady(h);

        // The panel is switched on by hand, without losing a game first. That alone must hold back
        // both Space and a tap, so the count stays at 1.
        Hud(h).objUIContinue.SetActive(true);
        h.PressKey(Key.Space);
        h.TapThrowArea();
        Assert.Equal(1, Throws(h));
        Hud(h).objUIContinue.SetActive(false);

        // The dialog holds back Space too. The waiting knife is not used up by that, so the same
        // key throws it as soon as the dialog is closed.
        h.Click(Apples);
        h.PressKey(Key.Space);
        Assert.Equal(1, Throws(h));
        h.Click(No);
        h.PressKey(Key.Space);
        Assert.Equal(2, Throws(h));
        WaitReady(h);

        // A knife is ready when the game is left, so the menu is the only reason why Space does
        // not throw it.
        h.Click(Home);
        h.Click(Yes);
        h.StepUntil(() => h.Game.clsUIManager.IsUIShow(Tag.MAIN), 3f, "the menu");
        h.PressKey(Key.Space);
        Assert.Equal(2, Throws(h));
    }

    [Fact]
    public void FromAGameTheApplesCounterAsksBeforeLeavingForTheShop()
    {
        using var h = StartIn("classic:3");
        var ui = h.Game.clsUIManager;
        h.Click(Apples);
        // The question is up; nothing has left the game yet.
        Assert.True(Up(h, Dialog));
        // The home button raises its question in the same dialog object, so seeing the dialog up
        // is not enough; the kind tells which question it is.
        Assert.Equal(10, h.Game.clsUITopDlg.nKind);
        Assert.True(ui.IsUIShow(Tag.GAME));
        Assert.False(ui.IsUIShow(Tag.SHOP));

        h.Click(Yes);
        h.StepUntil(() => ui.IsUIShow(Tag.SHOP), 3f, "the shop");
        Assert.False(ui.IsUIShow(Tag.GAME));
        Assert.False(Up(h, Dialog));
    }

    [Fact]
    public void LeavingTheGameRemovesFlyingScoresWithoutRefreshingTheLabel()
    {
        using var h = StartIn("classic:3");
        int score = Rec(h).nScore;
        string label = h.Game.txtScore.text;
        // Two gains, 1 + 2 = 3 points, put two flying scores below the spawner. After 20 frames, a
        // third of a second, both are still there.
        h.Game.AddScore(1, new Vector3(0f, 2.5f, 0f));
        h.Game.AddScore(2, new Vector3(0.5f, 2.5f, 0f));
        h.Step(20);
        Assert.Equal(2, Hud(h).transScoreSpawner.childCount);
        Hud(h).BackToMainUI();
        // The children are counted again only after one more frame, which gives their removal time
        // to take effect.
        h.Step();
        Assert.Equal(0, Hud(h).transScoreSpawner.childCount);
        // The record holds all 3 points although the flying scores were cut short, while the label
        // still has its text from before them.
        Assert.Equal(score + 3, Rec(h).nScore);
        Assert.Equal(label, h.Game.txtScore.text);
        Assert.False(Hud(h).gameObject.activeSelf);
        Assert.True(h.Game.clsUIManager.IsUIShow(Tag.MAIN));
    }

    [Fact]
    public void TheContinuePanelsButtonsRestartTheGroupGoHomeOrLeaveForTheResult()
    {
        using var h = StartIn("challenge:7");
        var ui = h.Game.clsUIManager;
        var panel = Hud(h).objUIContinue;

        panel.SetActive(true);
        h.Click(Continue + "/Card/BtnRestart");
        Assert.False(panel.activeSelf);
        // Boss 7 goes back to 5, the first of its group, and not to itself.
        Assert.Equal(5, h.Game.nBossID);
        Assert.True(Hud(h).gameObject.activeSelf);
        WaitReady(h);

        panel.SetActive(true);
        h.Click(Continue + "/Card/BtnLeave");
        h.StepUntil(() => ui.IsUIShow(Tag.CHALLENGES_LOST), 3f, "the challenge's result");
        Assert.False(Hud(h).gameObject.activeSelf);
        Assert.False(panel.activeSelf);

        // Leaving ended the round, so the same boss is started afresh to have a panel whose home
        // button can be tried.
        ui.OnShowUIGame(7, 1);
        WaitReady(h);
        panel.SetActive(true);
        h.Click(Continue + "/Card/BtnHome");
        h.StepUntil(() => ui.IsUIShow(Tag.MAIN), 3f, "the menu");
        Assert.False(Hud(h).gameObject.activeSelf);
        Assert.False(ui.TargetAndKnife.activeSelf);
    }

    [Fact]
    public void AClassicStageInSteadyPlayAllocatesNothingFromFrameToFrameDrawingIncluded()
    {
        using var h = StartIn("classic:3");
        // Three seconds in: the stage's opening (tap hint, first sounds) has played, and the one-shot sound players it
        // made are due to go while we measure.
        for (int i = 0; i < 180; i++)
        {
            h.Step();
            // The draw list is read during the warm-up as well, so that what its first readings
            // cost falls before the measured frames.
            _ = h.RenderList;
        }
        var target = h.Game.clsCircleSpin.transform;
        // A game that stands still would allocate nothing either. The target's angle must
        // therefore have changed by the end of the window.
        float turnBefore = target.eulerAngles.Z;
        int playersBefore = SoundPlayers(h);
        Assert.True(playersBefore > 0, "the opening's sound players are already gone; the window no longer covers their removal");

        // This counter covers the current thread only and keeps growing through collections, so a
        // collection in between cannot hide an allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            h.Step();
            _ = h.RenderList;
        }
        // The difference is taken before any assertion, since building their messages allocates
        // too.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes == 0, $"{bytes} bytes in 120 frames");
        Assert.Equal(0, SoundPlayers(h));
        Assert.NotEqual(turnBefore, target.eulerAngles.Z);
        Assert.True(h.Game.canThrowKnife && h.Game.knifes.Count > 0, "no knife waits");
        Assert.True(h.Game.clsUIManager.IsUIShow(Tag.GAME));
        // No knife has been thrown, so the current and the full number in the label are the same.
        int hp = Hud(h).GetHP();
        var texts = new HashSet<string>();
        // The texts come from the draw list and not from the components, so a label that is set
        // but not drawn fails. Other texts may be drawn besides these three.
        foreach (var it in h.Scene.Render.List.Items)
        {
            if (it.kind == RenderKind.Text)
                texts.Add(it.text.ToString());
        }
        Assert.Superset(new HashSet<string> { "STAGE 3", $"{hp}/{hp}", h.Game.txtScore.text }, texts);
    }

    private static int SoundPlayers(GameHost h) => h.Game.GetComponentsInChildren<SoundPlayer>().Length;
}
