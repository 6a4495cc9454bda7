/*
 * Walks through complete rounds of classic and challenge play, from the main menu to the won or
 * lost screen and onward. Buttons are tapped with ClickWhenReady, while WinStage ends a stage with
 * AdminKill and waits for the next one to be playable. ClosePopUps runs inside those waits,
 * because a new-knife panel may come up at any frame of them. Progress is read from the live save
 * record, so each step is checked against what the game would save.
 */
using Tarnik;

namespace Game.Tests.Flow;

/// <summary>The round trips a player makes, by clicks on the real screens (stages are won with the tester's kill).</summary>
public sealed class RoundTripTests
{
    private const string Menu = "Canvas/Screens/MainMenu/";

    private static SaveData Rec(GameHost h) => h.Game.clsSaveLoadManager.clsSaveData;

    private static bool Showing(GameHost h, AniUI.AniUITag tag) => h.Game.clsUIManager.IsUIShow(tag);

    private static bool Ready(GameHost h) => h.Game.canThrowKnife && h.Game.knifes.Count > 0;

    /// <summary>Waits until the control can take a tap (shown, interactable, its group done moving), then taps it.</summary>
    internal static void ClickWhenReady(GameHost h, string path, float seconds = 5f)
    {
        // The parent's tween counts too: a button carried by its moving group has no tween of its
        // own and would otherwise look ready while still on the move.
        h.StepUntil(() =>
        {
            var go = h.Scene.Find(path);
            return go != null && go.activeInHierarchy && go.GetComponent<Button>() is { } b && b.IsInteractable()
                && !Tween.IsTweening(go) && (go.transform.parent == null || !Tween.IsTweening(go.transform.parent.gameObject));
        }, seconds, path);
        h.Step(10);
        h.Click(path);
    }

    private static void ClosePopUps(GameHost h)
    {
        var popUp = h.Game.clsWeaponGetManager.clsWeaponUnlock;
        if (popUp.gameObject.activeInHierarchy)
            h.Game.clsWeaponGetManager.OnWeaponUnlockClick();
    }

    /// <summary>
    /// Works only for stages that lead straight to the next one. The stage is read before the kill,
    /// since the number to wait for is that one plus 1.
    /// </summary>
    private static void WinStage(GameHost h)
    {
        int stage = Rec(h).nStage;
        h.Game.AdminKill();
        h.StepUntil(() =>
        {
            ClosePopUps(h);
            return Rec(h).nStage == stage + 1 && Ready(h);
        }, 15f, $"stage {stage + 1}");
    }

    private static void MenuReady(GameHost h) => h.StepUntil(() => Showing(h, AniUI.AniUITag.MAIN), 3f, "main menu");

    [Fact]
    public void ClassicPlayToTheBossScreenThenLostThenRestartThenHome()
    {
        using var h = new GameHost();
        MenuReady(h);
        ClickWhenReady(h, Menu + "Play/BtnPlay");
        h.StepUntil(() => Showing(h, AniUI.AniUITag.GAME) && Ready(h), 3f, "game");
        Assert.Equal(1, Rec(h).nStage);
        // Four wins lead from stage 1 to stage 5, the boss. That one is not won through WinStage,
        // because the boss-defeated screen stands in between and needs its own tap.
        for (int i = 0; i < 4; i++)
            WinStage(h);
        Assert.Equal(5, Rec(h).nStage);
        h.Game.AdminKill();
        h.StepUntil(() => h.Game.clsUIBossDefeated.gameObject.activeInHierarchy, 5f, "boss-defeated screen");
        ClickWhenReady(h, "Canvas/Dialogs/BossDefeated/Group/BtnNext", 8f);
        h.StepUntil(() =>
        {
            ClosePopUps(h);
            return Rec(h).nStage == 6 && Ready(h);
        }, 15f, "stage 6");
        // The count is kept as text, and one boss has been beaten so far.
        Assert.Equal("1", Rec(h).dicMisc!["BossDefeated"]);

        h.Game.GameOver(false);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.PLAYLOST), 5f, "lost screen");
        ClickWhenReady(h, "Canvas/Screens/PlayLost/Bottom/BtnRestart");
        h.StepUntil(() => Showing(h, AniUI.AniUITag.GAME) && Ready(h) && Rec(h).nStage == 1, 3f, "restarted game");
        // The restart puts nStage back to 1 but leaves the record stage alone. Stage 6 was reached
        // but not won, so it does not count.
        Assert.Equal(5, Rec(h).nMaxStage); // the highest stage won

        h.Game.GameOver(false);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.PLAYLOST), 5f, "lost screen again");
        ClickWhenReady(h, "Canvas/Screens/PlayLost/Bottom/BtnHome");
        MenuReady(h);
    }

    [Fact]
    public void AChallengeFromTheListWonWithStarsThenTheNextOneLost()
    {
        using var h = new GameHost();
        MenuReady(h);
        ClickWhenReady(h, Menu + "Challenges/BtnChallenges");
        h.StepUntil(() => Showing(h, AniUI.AniUITag.CHALLENGES_SEL), 3f, "challenge list");
        h.Step(60);
        // Rows are made by the list view and have no fixed path, so the first is found by its data
        // index and tapped at its centre on the canvas.
        var list = h.Find("Canvas/Screens/Challenges/Panel/List").GetComponent<ListView>()!;
        var row = list.GetCellViewAtDataIndex(0)!;
        h.ClickAt(((RectTransform)row.transform).GetCanvasCenter());
        h.StepUntil(() => Showing(h, AniUI.AniUITag.GAME) && Ready(h), 3f, "challenge game");
        Assert.Equal(0, h.Game.nBossID);
        // A challenge group holds five bosses, ids 0 to 4. Four are won here, and the fifth kill
        // is made apart because it ends in the victory screen instead of another stage.
        for (int i = 0; i < 4; i++)
            WinStage(h);
        h.Game.AdminKill();
        h.StepUntil(() =>
        {
            ClosePopUps(h);
            return Showing(h, AniUI.AniUITag.CHALLENGES_WIN);
        }, 10f, "challenge won screen");
        // Slot n holds the star of boss n, and within the group the stars run from 1 to 5.
        Assert.Equal([1, 2, 3, 4, 5], Rec(h).lstBossLastKilledStar.GetRange(0, 5));
        Assert.True(Rec(h).dicPlayerKnives.ContainsKey(14), "the castle group's trophy knife");

        ClickWhenReady(h, "Canvas/Screens/ChallengeVictory/Bottom/BtnNext", 8f);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.GAME) && Ready(h), 3f, "next challenge");
        // Next goes on to the first boss of the following group, id 5. Losing to it must leave its
        // slot at 0.
        Assert.Equal(5, h.Game.nBossID);
        h.Game.GameOver(false);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.CHALLENGES_LOST), 5f, "challenge lost screen");
        Assert.Equal(0, Rec(h).lstBossLastKilledStar[5]);
    }
}
