/*
 * Tests the HUD watch from both sides. The long session runs the watch built into the app and
 * needs it to stay silent over many games; the theory attaches a HudWatch by hand, makes the
 * screen and the game's state disagree in one place, and needs a fault of the matching kind.
 */
using Tarnik;

namespace Game.Tests.Crawl;

/// <summary>The HUD watch: quiet through a long session of real play, and loud as soon as the screen says something untrue.</summary>
public sealed class HudWatchTests
{
    [Fact]
    public void ALongAutoplaySessionOfRestartsMenuPlaysAndChallengesNeverShowsAnUntruth()
    {
        using var s = new Session(TestPaths.Assets, null, seed: 11, ["--headless", "--autoplay", "--watch"]);
        var watch = s.App.Watch!;
        for (int i = 0; i < 16_000; i++)
            s.Step();
        Assert.True(watch.FaultFrames == 0, watch.Summary() + "\n" + string.Join("\n", watch.Faults));
        // Silence proves nothing if few frames were looked at: of the 16,000 steps fewer than
        // 1,000 may go uncompared.
        Assert.True(watch.FramesCompared > 15_000, watch.Summary());
        Assert.True(watch.Games.Keys.Count(k => k.StartsWith("classic", StringComparison.Ordinal)) >= 2, watch.Summary());
        Assert.Contains(watch.Games.Keys, k => k.StartsWith("challenge", StringComparison.Ordinal));
        Assert.Empty(s.Log.Errors);
    }

    public static TheoryData<string, string> Lies => new()
    {
        { "heart", "hearts" },
        { "apples", "apples" },
        { "score", "score" },
        { "stage", "stage text" },
        { "node", "stage nodes" },
        { "bar", "target bar" },
    };

    [Theory]
    [MemberData(nameof(Lies))]
    public void AnUntruthOnTheHudIsCaughtOnTheNextSettledFrame(string lie, string kind)
    {
        using var s = new Session(TestPaths.Assets, null, seed: 3, ["--headless", "--play", "classic"]);
        var gm = s.Game;
        // Waits at most 600 steps for a game in which a knife can be thrown; running out does not
        // fail here.
        for (int i = 0; i < 600 && !(gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME) && gm.canThrowKnife); i++)
            s.Step();
        for (int i = 0; i < 120; i++)
            s.Step();
        var watch = new HudWatch(gm);
        // The watch must be quiet before the lie, so that a fault found afterwards comes from the
        // lie.
        Assert.Empty(watch.AfterFrame());
        var hud = gm.clsUIGame;
        switch (lie)
        {
            case "heart":
                UiParts.SetAlpha(hud.clsPlayerHeart.lstHeart[1].transform.Find("Full")!.gameObject, 0f);
                break;
            case "apples":
                // Here the saved count changes and the display stays as it was, the reverse of the
                // score and stage cases.
                gm.clsSaveLoadManager.clsSaveData.nApple += 7;
                break;
            case "score":
                gm.txtScore.text = "99";
                break;
            case "stage":
                gm.txtStage.text = "STAGE 9";
                break;
            case "node":
                gm.clsStageProgress.stageNodes[3].color = gm.clsStageProgress.colorPass;
                break;
            case "bar":
                hud.clsHPProgress.rectBar.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 3f);
                break;
        }
        // No step runs between the lie and this check, so the game cannot redraw the HUD first.
        // The lie "heart" needs a fault that starts with "hearts:".
        Assert.Contains(watch.AfterFrame(), f => f.StartsWith(kind + ":", StringComparison.Ordinal));
    }
}
