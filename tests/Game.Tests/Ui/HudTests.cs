/*
 * Tests the in-game HUD as a whole on a UiRig: which side the bar and knives take, how throws and
 * hits move them, where a flying score lands, the full-heart button, the stage nodes, the apples
 * counter and the layout. Tests of the game screen call EnterGame with the number of hits first,
 * since that fills the bar and the column; the stage and apples tests go straight to the game
 * manager's own parts. Union and Inside serve the layout test only.
 */
using Tarnik;

namespace Game.Tests.Ui;

public sealed class HudTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHandednessSettingPicksTheSideOfTheBarAndTheColumn(bool rightHand)
    {
        var rig = new UiRig(loadTables: true);
        // Set before EnterGame, which is where the side is expected to be chosen.
        rig.Rec.bRightHandOn = rightHand;
        rig.EnterGame(8);
        var hud = rig.Hud;
        Assert.Equal(rightHand, hud.objHP_L.activeSelf);
        Assert.Equal(rightHand, hud.objKnives_L.activeSelf);
        Assert.Equal(!rightHand, hud.objHP_R.activeSelf);
        Assert.Equal(!rightHand, hud.objKnives_R.activeSelf);
        // clsHPProgress and clsPlayerKnives point at the pair on the side in use, so callers need
        // not ask about handedness themselves. A right-handed player gets the left pair.
        Assert.Same(rightHand ? hud.clsHPProgressLeft : hud.clsHPProgressRight, hud.clsHPProgress);
        Assert.Same(rightHand ? hud.clsPlayerKnivesLeft : hud.clsPlayerKnivesRight, hud.clsPlayerKnives);
        Assert.Equal("8/8", hud.clsHPProgress.txtNum.text);
        Assert.Equal(8, hud.clsPlayerKnives.lstKnives.Count);
        Assert.Equal(8, hud.GetHP());
        Assert.False(hud.objUIContinue.activeSelf);
        Assert.False(hud.btnAds.activeSelf);
        Assert.True(hud.objThrowArea.activeSelf);
    }

    [Fact]
    public void EveryStuckKnifeTakesAHitOffTheBarAndABounceResetsTheColumn()
    {
        var rig = new UiRig(loadTables: true);
        rig.EnterGame(6);
        var hud = rig.Hud;
        // A throw costs a knife at once, and the hit comes off the bar only when the knife sticks.
        // From 6, one stuck knife and one still undecided leave 5 hits and 4 knives.
        hud.SubPlayerKnife(1);
        Assert.True(hud.SubHPVal(1));
        hud.SubPlayerKnife(1);
        Assert.Equal((5, 4), (hud.GetHP(), hud.clsPlayerKnives.nCur));
        Assert.Equal("5/6", hud.clsHPProgress.txtNum.text);
        // The second knife bounced: the knives in hand are the hits still needed.
        hud.UpdatePlayerKnife();
        Assert.Equal(5, hud.clsPlayerKnives.nCur);
        // The last hit reports false, meaning nothing is left, even though there were exactly
        // enough. This differs from the knives' SubVal, which returns true in that case.
        Assert.False(hud.SubHPVal(5));
        Assert.Equal(0, hud.GetHP());
    }

    [Fact]
    public void AFlyingScoreStartsAtTheHitAndLandsSmallJustRightOfTheScore()
    {
        var rig = new UiRig(loadTables: true);
        rig.EnterGame(5);
        var hud = rig.Hud;
        // Only the record is changed, so the "5" expected on the label further down has to come
        // from the landing.
        rig.Rec.nScore = 5;
        var label = rig.GM.txtScore.transform.position;
        hud.FlyScore(5, new Vector3(0f, 2.5f, 0f), label);
        var fly = Assert.Single(hud.transScoreSpawner.gameObject.GetComponentsInChildren<FlyScore>());
        // The hit 2.5 units above the middle is 250 canvas pixels above the canvas's centre.
        Assert.Equal(new Vector2(0f, 250f), ((RectTransform)fly.transform).anchoredPosition);
        Assert.Same(fly.sptAddScore[2], fly.GetComponent<Image>()!.sprite);
        // 0.9 seconds is the 18 frames of the pop plus the 36 of the flight at 60 a second, so the
        // score is checked just as it lands and before it fades.
        rig.StepSeconds(0.9f);
        Assert.Equal(new Vector3(label.X + UIGame.ScoreLandingOffset, label.Y, label.Z), fly.transform.position);
        Assert.Equal(FlyScore.LandingScale, fly.transform.localScale.X, 3);
        // Landed beside the digits, not over them: the label reads from its left edge and the number is one digit wide.
        var box = (RectTransform)rig.GM.txtScore.transform;
        Assert.Equal(TextAnchor.MiddleLeft, rig.GM.txtScore.alignment);
        // The score's position is its middle, so half its scaled width is taken off to get its
        // left edge. That edge must lie beyond the label's left edge plus one font size, which
        // stands in for the width of a single digit.
        float flyLeft = fly.transform.position.X - 180f * FlyScore.LandingScale / 2f;
        Assert.True(flyLeft > box.GetCanvasCenter().X - box.sizeDelta.X / 2f + rig.GM.txtScore.fontSize,
            $"the score lands at {flyLeft}, over the digits");
        Assert.Equal("5", rig.GM.txtScore.text);
        Assert.Contains((CueFile.Of(Snd.CounterDing), 0.25f), rig.Plays());
    }

    [Fact]
    public void TheFullHeartButtonFillsTheHeartsAndGoes()
    {
        var rig = new UiRig(loadTables: true);
        rig.EnterGame(5);
        // One heart below the cap, so that filling up is a visible change.
        rig.GM.SubHeart(1);
        // Entering the game leaves this button hidden, so the test shows it by hand before
        // clicking.
        rig.Hud.btnAds.SetActive(true);
        rig.Click(rig.Hud.btnAds);
        Assert.False(rig.Hud.btnAds.activeSelf);
        Assert.Equal(rig.GM.HeartCap, rig.Rec.nHeart);
        Assert.Equal(rig.GM.HeartCap, rig.Hud.clsPlayerHeart.nCur);
    }

    [Fact]
    public void TheStageNodesShowThePlaceInTheBlockOfFive()
    {
        var rig = new UiRig();
        rig.GM.SetStage(7);
        Assert.Equal("STAGE 7", rig.GM.txtStage.text);
        var nodes = rig.GM.clsStageProgress.stageNodes;
        Assert.Equal(5, nodes.Count);
        // Stage 7 is the second of the block 6 to 10, so two nodes are coloured and three stay
        // white.
        Assert.Equal([true, true, false, false, false], nodes.Select(n => n.color == rig.GM.clsStageProgress.colorPass));
        Assert.All(nodes.Skip(2), n => Assert.Equal(Color.White, n.color));
        // The end of a block must fill all five nodes; a plain remainder of 10 by 5 would give
        // none.
        rig.GM.SetStage(10);
        Assert.All(nodes, n => Assert.Equal(rig.GM.clsStageProgress.colorPass, n.color));
    }

    [Fact]
    public void TheApplesCounterBouncesSmallForAChangeAndBigWithAChimeForAReward()
    {
        var rig = new UiRig();
        var top = rig.GM.clsTopConis;
        top.ShakeCoins();
        rig.Step();
        Assert.Equal(TopConis.AddSml, top.aniCoins.GetCurrentStateName());
        top.RewardCoins();
        rig.Step();
        Assert.Equal(TopConis.AddBig, top.aniCoins.GetCurrentStateName());
        // Only one sound is listed although the counter has bounced twice, so the small bounce is
        // silent.
        Assert.Equal([(CueFile.Of(Snd.CounterReward), 1f)], rig.Plays());
        rig.StepSeconds(1f);
        Assert.Equal("Idle", top.aniCoins.GetCurrentStateName());
        top.SubCoins(5);
        rig.Step();
        // Spending apples through SubCoins plays no bounce, so the counter is still idle a frame
        // later.
        Assert.Equal("Idle", top.aniCoins.GetCurrentStateName());
    }

    [Fact]
    public void TheHudsPiecesSitOnTheCanvasWithoutCoveringEachOther()
    {
        var rig = new UiRig(loadTables: true);
        rig.EnterGame(12);
        rig.GM.SetHeart(4);
        rig.Step();
        string[] paths =
        [
            "Canvas/Screens/Game/Score", "Canvas/Screens/Game/Stage", "Canvas/Screens/Game/StageProgress",
            "Canvas/Screens/Game/BtnHome", "Canvas/Hud/Apples", "Canvas/Screens/Game/HP_L", "Canvas/Screens/Game/Knives_L",
        ];
        // The indices matter below: 5 is the bar, 6 the knives column object, and the two added
        // afterwards are 7 for the hearts and 8 for the knife icons. A path inserted in the list
        // shifts them and breaks the checks that use those numbers.
        var rects = paths.Select(p => ((RectTransform)rig.Scene.Find(p)!.transform).GetCanvasRect()).ToList();
        var hearts = rig.Hud.clsPlayerHeart.lstHeart.Select(a => ((RectTransform)a.transform).GetCanvasRect());
        var knives = rig.Hud.clsPlayerKnives.lstKnives.Select(a => ((RectTransform)a.transform).GetCanvasRect()).ToList();
        rects.Add(Union(hearts));
        rects.Add(Union(knives));
        var canvas = new RectF(0f, 0f, 1080f, 1920f);
        for (int i = 0; i < rects.Count; i++)
        {
            Assert.True(rects[i].xMin >= 0f && rects[i].xMax <= canvas.xMax && rects[i].yMin >= 0f && rects[i].yMax <= canvas.yMax, $"piece {i} {rects[i]} leaves the canvas");
            for (int j = i + 1; j < rects.Count; j++)
            {
                // The knives column belongs to its own column object; the two are the same piece.
                if ((i, j) == (6, 8))
                    continue;
                Assert.False(Inside(rects[i], rects[j]), $"piece {i} {rects[i]} covers piece {j} {rects[j]}");
            }
        }
        // Twelve knives still fit between the bottom of the screen and the bar.
        Assert.True(rects[8].yMin > rects[5].yMax, $"knives {rects[8]} run into the bar {rects[5]}");
    }

    private static RectF Union(IEnumerable<RectF> rs)
    {
        // Starts inside out so that the first rectangle replaces all four edges. An empty sequence
        // would return that inverted box, so callers need at least one icon.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var r in rs)
        {
            x0 = MathF.Min(x0, r.xMin);
            y0 = MathF.Min(y0, r.yMin);
            x1 = MathF.Max(x1, r.xMax);
            y1 = MathF.Max(y1, r.yMax);
        }
        return RectF.MinMax(x0, y0, x1, y1);
    }

    /// <summary>
    /// True when the two rectangles overlap by more than one unit on both axes, not only when one
    /// contains the other. If a ends at 101 and b starts at 100, they still count as apart.
    /// </summary>
    private static bool Inside(RectF a, RectF b) => a.xMax > b.xMin + 1f && a.xMin < b.xMax - 1f && a.yMax > b.yMin + 1f && a.yMin < b.yMax - 1f;
}
