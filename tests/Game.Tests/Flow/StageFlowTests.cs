/*
 * Plays the stage loop headless in a GameHost, started on a chosen stage or boss by the --play
 * argument, and checks the save record, the boss and the screens between stages. StartIn returns
 * once a knife can be thrown; the tests then end the stage with AdminKill or GameOver and step the
 * scene until the next state shows. Waits that cross a won stage go through StepUntilClosingPopUps
 * where the new-knife pop-up could hold them up. Every host belongs to the test that started it,
 * so no record carries over.
 */
using Tarnik;

namespace Game.Tests.Flow;

/// <summary>The stage loop through the real scene: blocks of five with a boss, the knife show, challenges and their stars.</summary>
public sealed class StageFlowTests
{
    private static GameHost StartIn(params string[] play)
    {
        var h = new GameHost(args: ["--headless", "--play", .. play]);
        h.StepUntil(() => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.GAME) && Ready(h), 4f, "a game ready to throw");
        return h;
    }

    private static SaveData Rec(GameHost h) => h.Game.clsSaveLoadManager.clsSaveData;

    /// <summary>Steps until <paramref name="done"/>, closing the new-knife pop-up as a player would whenever it is up.</summary>
    private static void StepUntilClosingPopUps(GameHost h, Func<bool> done, float seconds, string what)
    {
        h.StepUntil(() =>
        {
            // Looked at on every check, since the pop-up can open on any frame of the wait, and
            // closed before the condition is asked.
            var popUp = h.Game.clsWeaponGetManager.clsWeaponUnlock;
            if (popUp.gameObject.activeInHierarchy)
                h.Game.clsWeaponGetManager.OnWeaponUnlockClick();
            return done();
        }, seconds, what);
    }

    /// <summary>A stage is ready once its first knife waits at the spawn point (the list is emptied between stages).</summary>
    private static bool Ready(GameHost h) => h.Game.canThrowKnife && h.Game.knifes.Count > 0;

    /// <summary>Wins the running stage at once (the tester's kill) and waits until the next stage is ready to throw.</summary>
    private static void WinAndWaitForNext(GameHost h)
    {
        // Read before the kill, because the record moves on during the wait. The number alone is
        // not enough to wait for: it changes before the next stage has its first knife, so
        // readiness is asked for as well.
        int stage = Rec(h).nStage;
        h.Game.AdminKill();
        StepUntilClosingPopUps(h, () => Rec(h).nStage == stage + 1 && Ready(h), 15f, $"stage {stage + 1} ready");
    }

    [Fact]
    public void ClassicStageFourLeadsThroughTheKnifeShowToTheBossOfTheSameBlock()
    {
        using var h = StartIn("classic:4");
        int boss = h.Game.nBossID;
        // Classic bosses have ids from 10000 up, while a challenge runs on small ids such as 10 to
        // 14.
        Assert.True(boss >= 10000);
        h.Game.AdminKill();
        // By 3.1 s after the kill the record already says stage 5, though the knife show may still
        // be running; hence the separate wait for a throwable knife.
        h.StepSeconds(3.1f);
        Assert.Equal(5, Rec(h).nStage);
        h.StepUntil(() => Ready(h), 10f, "stage 5 after the knife show");
        Assert.Equal(boss, h.Game.nBossID);
        Assert.True(h.Game.clsCircleSpin.isBoss);
        Assert.Same(h.Game.clsDBTabs.GetBossSprite(boss), h.Game.clsCircleSpin.sptCircle.sprite);
    }

    [Fact]
    public void AClassicBossWonOpensTheBossDefeatedScreenAndStageSixDrawsANewBoss()
    {
        using var h = StartIn("classic:5");
        h.Game.AdminKill();
        // The two checks bracket the opening: the screen is still closed 2.9 s after the kill and
        // open at 3.1 s.
        h.StepSeconds(2.9f);
        Assert.False(h.Game.clsUIBossDefeated.gameObject.activeSelf);
        h.StepSeconds(0.2f);
        Assert.True(h.Game.clsUIBossDefeated.gameObject.activeSelf);
        h.Game.clsUIBossDefeated.gameObject.SetActive(false);
        h.Game.DoNextStageFromBossDefeated();
        StepUntilClosingPopUps(h, () => Rec(h).nStage == 6 && Ready(h), 10f, "stage 6");
        Assert.False(h.Game.clsCircleSpin.isBoss);
        int bg = h.Game.clsDBTabs.GetBossSceneIdx(h.Game.nBossID);
        var shown = h.Game.clsUIManager.lstGameBks.FindIndex(b => b.gameObject.activeSelf);
        // A boss whose scene index lies outside the list gets background 4, so -1 also gives 4.
        // FindIndex returns -1 when no background is active, which fails here too.
        Assert.Equal(bg < 0 || bg >= h.Game.clsUIManager.lstGameBks.Count ? 4 : bg, shown);
    }

    [Fact]
    public void AChallengeFromBossTenPlaysBossesTenToFourteenAndRecordsTheirStars()
    {
        using var h = StartIn("challenge:10");
        var seen = new List<int>();
        // Four rounds, not five: the fifth win ends the challenge, so the code after the loop
        // waits for the won screen instead of a next stage.
        for (int i = 0; i < 4; i++)
        {
            seen.Add(h.Game.nBossID);
            WinAndWaitForNext(h);
        }
        seen.Add(h.Game.nBossID);
        h.Game.AdminKill();
        StepUntilClosingPopUps(h, () => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.CHALLENGES_WIN), 10f, "challenge won screen");
        Assert.Equal([10, 11, 12, 13, 14], seen);
        // A boss's star is its place in the run, not a score: boss 10 gets 1 and boss 14 gets 5.
        Assert.Equal([1, 2, 3, 4, 5], Rec(h).lstBossLastKilledStar.GetRange(10, 5));
        Assert.All(Rec(h).lstBossLastKilledTime.GetRange(10, 5), t => Assert.NotEqual(DateTime.MinValue, t));
    }

    [Theory]
    [InlineData(17, true)]
    [InlineData(12, false)]
    public void LosingAClassicStageRecordsTheSkipOfferOnlyPastTheThreshold(int stage, bool offer)
    {
        using var h = StartIn("classic:" + stage);
        // Clears any stored offer, so that what is read below was written by this loss.
        Rec(h).dicMisc!.Remove("ClassicSkipData");
        h.Game.GameOver(false);
        var f = Rec(h).dicMisc!["ClassicSkipData"].Split(',');
        Assert.Equal("0", f[0]);
        // The fields are a 0, a date, the boss id and the first stage of the block. Stage 17 lies
        // in the block 16 to 20, hence 16; stage 12 gets no offer and leaves the least date, 10000
        // and 0.
        if (offer)
        {
            Assert.Equal(SaveLoadManager.DateToStr(h.Clock.Now), f[1]);
            Assert.Equal(h.Game.nBossID.ToString(System.Globalization.CultureInfo.InvariantCulture), f[2]);
            Assert.Equal("16", f[3]);
        }
        else
        {
            Assert.Equal(SaveLoadManager.DateToStr(DateTime.MinValue), f[1]);
            Assert.Equal("10000", f[2]);
            Assert.Equal("0", f[3]);
        }
        h.StepUntil(() => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.PLAYLOST), 5f, "lost screen");
    }

    /// <summary>
    /// Stage 17's block starts at 16, and the fourth field decides. 16 and 21 are kept; 11 is
    /// replaced even when a fifth field says 21. A missing or unreadable fourth field counts as no
    /// offer.
    /// </summary>
    [Theory]
    [InlineData("0,d,10005,16", true)]
    [InlineData("0,d,10005,21,9", true)]
    [InlineData("0,d,10005,11", false)]
    [InlineData("0,d,10005,11,21", false)]
    [InlineData("0,d,10005", false)]
    [InlineData("0,d,10005,1x6", false)]
    [InlineData("", false)]
    public void ALostClassicStageKeepsAnOfferOnlyForTheSameOrALaterBlock(string stored, bool kept)
    {
        using var h = StartIn("classic:17");
        Rec(h).dicMisc!["ClassicSkipData"] = stored;
        h.Game.GameOver(false);
        string now = Rec(h).dicMisc!["ClassicSkipData"];
        if (kept)
            Assert.Equal(stored, now);
        else
            Assert.Equal("0," + SaveLoadManager.DateToStr(h.Clock.Now) + "," + h.Game.nBossID.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",16", now);
    }

    /// <summary>
    /// The rows fit 1 plus 0.05 for each whole block of five: index 49 has nine blocks behind it
    /// and gives 1.45, index 50 has ten and reaches the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(5, 1.05f)]
    [InlineData(49, 1.45f)]
    [InlineData(50, 1.5f)]
    [InlineData(300, 1.5f)]
    public void TheClassicSpeedFactorGrowsPerBlockUpToOneAndAHalf(int stageIndex, float factor) =>
        Assert.Equal(factor, GameManager.ClassicSpeedFactor(stageIndex), 4);

    [Fact]
    public void VipGivesOneHeartBackPerWonStageUpToTheCap()
    {
        using var h = StartIn("classic:1");
        h.Game.bAutoFullHeart = true;
        // One heart leaves room for a single gain, so the first win shows the gain and the second
        // shows the cap.
        h.Game.SetHeart(1);
        WinAndWaitForNext(h);
        Assert.Equal(2, Rec(h).nHeart);
        WinAndWaitForNext(h);
        Assert.Equal(2, Rec(h).nHeart); // the cap without extra grants is the base maximum, 2
    }
}
