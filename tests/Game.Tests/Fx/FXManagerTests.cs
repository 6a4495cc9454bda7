/*
 * Checks how FXManager moves the time-scale level, the background tint and the knife markers
 * through a hit, its timer and the way back to level 0. Tests call the manager's event methods
 * directly on a fresh FxGame, then advance it frame by frame and look at the state on exact
 * frames. The counts rest on one rule: the manager counts fixed steps of 0.02, one per frame, and
 * takes the first step of a phase in the very call or frame that starts it.
 */
using Tarnik;

namespace Game.Tests.Fx;

public class FXManagerTests
{
    private static readonly Color Clear0 = FxScene.LevelMasks[0];

    /// <summary>
    /// Reads the live colour of the mask's renderer, so a value compared here is the one of the
    /// frame just stepped.
    /// </summary>
    private static Color Mask(FxGame g) => g.Fx.sptBkColorMask!.color;

    [Fact]
    public void TimeScaleHitFlashesThenSlowsForSixHundredFramesAndGlidesBack()
    {
        var g = new FxGame();
        var fx = g.Fx;
        fx.OnTimeScaleHit();
        Assert.Equal(1, fx.nCurIdx);
        // The hot flash deepens over 0.3 counted as fifteen fixed steps: the first now, fourteen more frames.
        g.Step(13);
        Assert.Equal(1f, g.Scene.Time.timeScale);
        Assert.True(Mask(g).a > 0.3f && Mask(g).a < fx.sptBkColorMaskDeep_Hot.a);
        g.Step();
        Assert.Equal(FxScene.TimeScales[1], g.Scene.Time.timeScale);
        Assert.Equal(FxScene.LevelMasks[1], Mask(g));

        // Twelve seconds counted as 600 fixed steps of 0.02, one per frame, whatever the slow motion does to the clock.
        g.Step(598);
        Assert.Equal(1, fx.nCurIdx);
        Assert.Equal(FxScene.TimeScales[1], g.Scene.Time.timeScale);
        g.Step();
        Assert.Equal(0, fx.nCurIdx);
        // Then a 0.2 glide back: ten steps.
        Assert.True(g.Scene.Time.timeScale < 1f);
        g.Step(8);
        Assert.True(g.Scene.Time.timeScale < 1f);
        g.Step();
        Assert.Equal(1f, g.Scene.Time.timeScale);
        Assert.Equal(Clear0, Mask(g));
    }

    [Fact]
    public void LevelsClimbToTheLastAndEachHitRestartsTheTimer()
    {
        var g = new FxGame();
        var fx = g.Fx;
        // Six hits 300 frames apart: a level lasts 14 + 599 = 613 frames, so no timer runs out
        // between hits, and the index stops at the last entry instead of running past it.
        for (int i = 0; i < 6; i++)
        {
            fx.OnTimeScaleHit();
            g.Step(300);
        }
        Assert.Equal(FxScene.TimeScales.Length - 1, fx.nCurIdx);
        Assert.Equal(FxScene.TimeScales[^1], g.Scene.Time.timeScale);
        // The last hit was 300 frames ago: its flash took 14 and its timer ends 599 frames after that.
        g.Step(312);
        Assert.Equal(FxScene.TimeScales.Length - 1, fx.nCurIdx);
        g.Step();
        Assert.Equal(0, fx.nCurIdx);
    }

    [Fact]
    public void WithOneLevelAHitFlashesButTimeStaysNormalAndNoKnifeIsMarked()
    {
        var g = new FxGame();
        var fx = g.Fx;
        // Both lists are indexed by the level, so they are cut down together. With one entry the
        // last index is 0 and the hit has no level to climb to.
        fx.lstTimeScales = [1f];
        fx.lstSptBkColorMask = [Clear0];
        fx.OnTimeScaleHit();
        Assert.Equal(0, fx.nCurIdx);
        g.Step(10);
        Assert.True(Mask(g).a > 0f);
        g.Step(10);
        Assert.Equal(1f, g.Scene.Time.timeScale);
        var knife = g.Knife();
        // Drops what has played so far, so the empty list below speaks for OnSpawnKnife alone.
        g.Scene.Audio.ClearRecords();
        fx.OnSpawnKnife(knife);
        Assert.Null(knife.GetKnifeFX());
        Assert.Empty(g.Played());
    }

    [Fact]
    public void SnowTintsColdForEightSecondsOfStepsWithFlakesAndItsCueOnTheTarget()
    {
        var g = new FxGame();
        var fx = g.Fx;
        fx.OnSnowHit();
        Assert.True(fx.objFXSnow!.activeSelf);
        Assert.Equal(0, fx.nCurIdx);
        // Fetched right after the hit, while the cue's player still hangs under the target.
        var player = g.Gm.clsCircleSpin.GetComponentInChildren<SoundPlayer>();
        Assert.NotNull(player);
        g.Step();
        Assert.Contains(FxGame.Cue(Snd.SnowHit), g.Played());
        g.Step(13);
        Assert.Equal(fx.sptBkColorMask_Cold, Mask(g));
        Assert.Equal(1f, g.Scene.Time.timeScale);
        // Eight seconds are 400 steps and the first falls in the frame that completed the tint, so
        // the flakes last 398 more frames and go on the 399th.
        g.Step(398);
        Assert.True(fx.objFXSnow.activeSelf);
        g.Step();
        Assert.False(fx.objFXSnow.activeSelf);
        // Nine frames finish the ten-step fade, its first step having run as the timer ended. That
        // makes 1 + 13 + 398 + 1 + 9 = 422 frames, or 7.03 s at 1/60, just past the cue player's
        // seven seconds.
        g.Step(9);
        Assert.Equal(Clear0, Mask(g));
        // The cue's player, made for seven seconds, is gone by now (back in the pool, switched off).
        Assert.False(player!.isActiveAndEnabled);
    }

    [Fact]
    public void TimeScaleHitDuringSnowCancelsTheSnowTimerButLeavesTheFlakes()
    {
        var g = new FxGame();
        var fx = g.Fx;
        fx.OnSnowHit();
        g.Step(100);
        fx.OnTimeScaleHit();
        g.Step(14 + 500);
        // The snow's timer would have ended at frame 414.
        Assert.True(fx.objFXSnow!.activeSelf);
        Assert.Equal(1, fx.nCurIdx);
        // Brings the count to 614 frames after the hit. The slow motion's own timer ends on the
        // 613th, and that ending is what switches the flakes off too.
        g.Step(100);
        Assert.False(fx.objFXSnow.activeSelf);
    }

    [Fact]
    public void FirstKnifeAfterTheLevelRoseGetsARingAndAChime()
    {
        var g = new FxGame();
        var fx = g.Fx;
        fx.OnTimeScaleHit();
        g.Step(14);
        var first = g.Knife();
        g.Scene.Audio.ClearRecords();
        fx.OnSpawnKnife(first);
        var marker = first.GetKnifeFX();
        Assert.NotNull(marker);
        // The marker must be a child at zero offset, or it would not travel with the knife.
        Assert.Equal(first.transform, marker!.transform.parent);
        Assert.Equal(Vector3.Zero, marker.transform.localPosition);
        // The animator's state and the recorded cue are read only after a frame has run.
        g.Step();
        Assert.Equal("Ring", marker.ani!.GetCurrentStateName());
        Assert.True(marker.objRing!.activeSelf);
        Assert.Equal([FxGame.Cue(Snd.SlowMotion)], g.Played());

        // The next knife at the same level gets nothing; a higher level rings again with the other chime.
        var second = g.Knife();
        // The level is still 1 and has already been marked, so this knife is passed over; nFXIdx
        // holds the level marked last and reaches 2 with the third knife.
        fx.OnSpawnKnife(second);
        Assert.Null(second.GetKnifeFX());
        fx.OnTimeScaleHit();
        g.Step(14);
        g.Scene.Audio.ClearRecords();
        var third = g.Knife();
        fx.OnSpawnKnife(third);
        Assert.NotNull(third.GetKnifeFX());
        g.Step();
        Assert.Equal([FxGame.Cue(Snd.SlowMotionDeep)], g.Played());
        Assert.Equal(2, fx.nFXIdx);
    }

    [Fact]
    public void LastKnifeHoldsTheSlowMotionUntilItLands()
    {
        var g = new FxGame();
        var fx = g.Fx;
        fx.OnTimeScaleHit();
        g.Step(100);
        var knife = g.Knife();
        g.Scene.Audio.ClearRecords();
        fx.OnLastThrow(knife);
        Assert.True(fx.bLastThrow);
        Assert.True(knife.GetKnifeFX()!.objTail!.activeSelf);
        g.Step();
        Assert.Equal([FxGame.Cue(Snd.LastKnife)], g.Played());
        // Far past the effect's own end, the slow motion is still there.
        g.Step(1200);
        Assert.Equal(FxScene.TimeScales[1], g.Scene.Time.timeScale);
        fx.OnLastHit(knife);
        Assert.False(fx.bLastThrow);
        g.Step(10);
        Assert.Equal(1f, g.Scene.Time.timeScale);
    }

    [Fact]
    public void HinderHitEndsTheEffectAndHidesTheKnifesMarkers()
    {
        var g = new FxGame();
        var fx = g.Fx;
        fx.OnTimeScaleHit();
        g.Step(14);
        var knife = g.Knife();
        // Ring and tail are both put on the same knife first, so that the hit has something to
        // hide.
        fx.OnSpawnKnife(knife);
        fx.OnLastThrow(knife);
        fx.OnHinderHit(knife);
        var m = knife.GetKnifeFX()!;
        Assert.False(m.objRing!.activeSelf || m.objTail!.activeSelf || m.objLast!.activeSelf);
        // The level drops within the call, while the time scale still needs its glide.
        Assert.Equal(0, fx.nCurIdx);
        g.Step(10);
        Assert.Equal(1f, g.Scene.Time.timeScale);
    }

    [Fact]
    public void ClearFXDirectLeavesARunningChainToFinishAgainstLevelZero()
    {
        var g = new FxGame();
        var fx = g.Fx;
        fx.OnTimeScaleHit();
        g.Step(5);
        fx.ClearFXDirect();
        Assert.Equal(Clear0, Mask(g));
        // The deepening carries on from the cleared colour, then the level-0 fade and the timer follow.
        g.Step(9);
        Assert.Equal(1f, g.Scene.Time.timeScale);
        Assert.Equal(Clear0, Mask(g));
        Assert.Equal(0, fx.nCurIdx);
    }

    [Fact]
    public void ClearStopsEverythingAtOnce()
    {
        var g = new FxGame();
        var fx = g.Fx;
        fx.OnTimeScaleHit();
        g.Step(20);
        fx.OnSnowHit();
        // Set by hand, as no knife is thrown here: Clear has to reset a pending last throw as
        // well.
        fx.bLastThrow = true;
        fx.Clear();
        Assert.Equal((0, 0, false), (fx.nCurIdx, fx.nFXIdx, fx.bLastThrow));
        Assert.False(fx.objFXSnow!.activeSelf);
        Assert.Equal(1f, g.Scene.Time.timeScale);
        // Longer than the 14 frames of a flash, so a chain that outlived Clear would have coloured
        // the mask by now.
        g.Step(30);
        Assert.Equal(Clear0, Mask(g));
    }
}
