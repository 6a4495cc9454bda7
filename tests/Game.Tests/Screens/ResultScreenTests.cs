/*
 * Checks the screens at the end of a run: classic lost, challenge lost and challenge victory. The
 * lost screens turn the stage reached into a share of players beaten, by a table in classic and by
 * a formula with a random part in challenges. The star screens fill their stars one at a time on a
 * timer, and starIdx tells where the next fill goes. Stage and boss must be set before a screen is
 * opened, since it reads them on entry.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class ResultScreenTests
{
    /// <summary>
    /// The share does not rise evenly: stage 8 gives 8 while 15 gives 34. It is 100 from stage 30
    /// on, and a negative stage gives 100 too, unlike 0 and 1, which give 0.
    /// </summary>
    [Theory]
    [InlineData(-3, 100)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 6)]
    [InlineData(7, 7)]
    [InlineData(8, 8)]
    [InlineData(15, 34)]
    [InlineData(21, 87)]
    [InlineData(29, 99)]
    [InlineData(30, 100)]
    [InlineData(250, 100)]
    public void ClassicRunBeatsTheTablesShareOfPlayers(int stage, int percent) => Assert.Equal(percent, UIPlayLost.BeatPercent(stage));

    [Fact]
    public void LostScreenWritesScoreStageAndShare()
    {
        var rig = new ScreenRig(record: r =>
        {
            r.nStage = 15;
            r.nScore = 321;
        });
        int f = rig.FrameNow;
        rig.Ui.OnShowUIPlayLost();
        rig.Step();
        Assert.Equal("SCORE 321", rig.Lost.txtScore.text);
        Assert.Equal("STAGE 15", rig.Lost.txtStage.text);
        Assert.Equal("BEAT 34% PLAYER", rig.Lost.txtTitle.text);
        Assert.True(rig.Lost.clsTopBar.gameObject.activeSelf);
        Assert.Contains(ScreenRig.Clip(Snd.ScreenIn), rig.PlaysSince(f));
        Assert.False(rig.Lost.objKnivesTag.activeSelf);
        // The tag mark is hidden without tags, and UpdateKnivesTag is called after adding one to
        // bring the mark up to date.
        rig.Gm.AddTag(0, 5);
        rig.Lost.UpdateKnivesTag();
        Assert.True(rig.Lost.objKnivesTag.activeSelf);
    }

    /// <summary>
    /// The range is five points for each boss beaten plus 2 to 7, at most 99. Stage 3 has two
    /// beaten, so 10 + 2 to 10 + 7 is 12 to 17; stage 21 would start at 102 and is held at 99.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 12)]
    [InlineData(3, 12, 17)]
    [InlineData(19, 92, 97)]
    [InlineData(21, 99, 99)]
    public void ChallengeShareIsFivePointsABossGiveOrTake(int stage, int low, int high)
    {
        // The stage serves as the seed, so a failing case can be repeated with the same draws.
        var rng = new Rng(stage);
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            int p = UIChallengesLost.BeatPercent(stage, rng);
            Assert.InRange(p, low, high);
            seen.Add(p);
        }
        // Every value of the spread comes up.
        Assert.Equal(Math.Min(6, high - low + 1), seen.Count);
    }

    [Fact]
    public void ChallengeLostAtTheFirstBossBeatsNobodyAndFillsNoStar()
    {
        // Lost at stage 1 means no boss beaten: the share is exactly 0, without the random part,
        // and no fill is started.
        var rig = ChallengeLost(stage: 1, boss: 10);
        Assert.Equal("BEAT 0% PLAYER", rig.ChallengeLost.txtTitle.text);
        Assert.Equal("Boss Grumpy Teapot", rig.ChallengeLost.txtBossName.text);
        Assert.Same(rig.Gm.clsDBTabs.GetBossSprite(10), rig.ChallengeLost.imgBossHead.sprite);
        rig.StepSeconds(3f);
        Assert.Equal(0, rig.ChallengeLost.starIdx);
        Assert.All(rig.ChallengeLost.lstAniStarFilleds, a => Assert.True(a.IsInState("Empty")));
    }

    [Fact]
    public void ChallengeLostAtTheThirdBossFillsTwoStarsHalfASecondApart()
    {
        // Stage 3 means two bosses beaten, so two stars. The first fills at 0.3 s and the second
        // at 0.8 s; the checks at 0.25, 0.35 and 0.85 s lie around those moments.
        var rig = ChallengeLost(stage: 3, boss: 12);
        int f = rig.FrameNow;
        rig.StepSeconds(0.25f);
        Assert.Equal(0, rig.ChallengeLost.starIdx);
        rig.StepSeconds(0.1f);
        Assert.Equal(1, rig.ChallengeLost.starIdx);
        Assert.True(rig.ChallengeLost.lstAniStarFilleds[0].IsInState("Filled"));
        rig.StepSeconds(0.5f);
        Assert.Equal(2, rig.ChallengeLost.starIdx);
        rig.StepSeconds(2f);
        Assert.Equal(2, rig.ChallengeLost.starIdx);
        Assert.True(rig.ChallengeLost.lstAniStarFilleds[2].IsInState("Empty"));
        // The sound follows the star's index, and the list also proves the order and that no third
        // one was played.
        Assert.Equal(["Audio/star_0", "Audio/star_1"], rig.PlaysSince(f).FindAll(c => c.StartsWith("Audio/star_", StringComparison.Ordinal)));
    }

    [Fact]
    public void SixthStarFillWrapsToTheFirst()
    {
        var rig = ChallengeLost(stage: 7, boss: 4);
        // Stage 7 asks for six fills on five stars. The sixth comes at 0.3 + 5 × 0.5 = 2.8 s, goes
        // to the first star again and leaves the index at 1.
        rig.StepSeconds(0.3f + 0.5f * 5 + 0.05f);
        Assert.Equal(1, rig.ChallengeLost.starIdx);
    }

    [Fact]
    public void NextEntryCancelsTheStarsOfTheLastOne()
    {
        var rig = ChallengeLost(stage: 5, boss: 4);
        rig.StepSeconds(0.35f);
        // One of four fills is done and the rest are pending. Entering again with stage 1 asks for
        // none, so an index above 0 would come from the earlier entry.
        rig.Rec.nStage = 1;
        rig.ChallengeLost.OnAniIn(null);
        rig.StepSeconds(3f);
        Assert.Equal(0, rig.ChallengeLost.starIdx);
    }

    private static ScreenRig ChallengeLost(int stage, int boss)
    {
        // The stage goes into the record as the rig is made and the boss is set before the screen
        // opens, as the title, name and picture are written on entry.
        var rig = new ScreenRig(record: r => r.nStage = stage);
        rig.Gm.nBossID = boss;
        rig.Ui.OnShowUIChallengesLost();
        return rig;
    }

    /// <summary>
    /// Boss 19 is the last challenge boss, so there is no next one to offer.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(19, false)]
    public void VictoryFillsFiveStarsAndOffersNextWhileChallengesRemain(int boss, bool next)
    {
        var rig = new ScreenRig();
        rig.Gm.nBossID = boss;
        int f = rig.FrameNow;
        rig.Ui.OnShowUIChallengesVictory();
        Assert.Equal(next, rig.Victory.btnNext.gameObject.activeSelf);
        Assert.True(rig.Victory.parPieces.gameObject.activeSelf);
        // The first star comes at about 1.3 s, a second later than on the lost screen. With half a
        // second between stars the fifth is due at 3.3 s, just before the check at 3.35 s.
        rig.StepSeconds(1.25f);
        Assert.Equal(0, rig.Victory.starIdx);
        rig.StepSeconds(0.1f);
        Assert.Equal(1, rig.Victory.starIdx);
        rig.StepSeconds(2f);
        Assert.Equal(5, rig.Victory.starIdx);
        Assert.All(rig.Victory.lstAniStarFilleds, a => Assert.True(a.IsInState("Filled")));
        var plays = rig.PlaysSince(f);
        Assert.Contains(ScreenRig.Clip(Snd.VictoryFanfare), plays);
        Assert.Contains(ScreenRig.Clip(Snd.VictoryConfetti), plays);
        Assert.Equal(5, plays.FindAll(c => c.StartsWith("Audio/star_", StringComparison.Ordinal)).Count);

        // Leaving the screen must switch off the confetti object as well as the screen itself.
        rig.Ui.OnShowUIMain();
        Assert.False(rig.Victory.parPieces.gameObject.activeSelf);
        Assert.False(rig.Victory.gameObject.activeSelf);
    }
}
