/*
 * Covers the full-screen flash, with and without its lightning bolt, and the timed boss entrance.
 * Each test starts the component directly on an FxGame and counts 1/60 s frames to the one on
 * which it ends. Both can be started again while running, and the newer call must then replace the
 * older one completely.
 */
using Tarnik;

namespace Game.Tests.Fx;

public class FlashTests
{
    [Fact]
    public void PlainFlashFadesOverItsTimeAndSwitchesOff()
    {
        var g = new FxGame();
        var flash = g.Flash;
        Assert.False(flash.gameObject.activeSelf);
        flash.PlayFlash(0.2f, false, 0);
        var sr = flash.clsSpriteRenderer!;
        Assert.True(flash.gameObject.activeSelf);
        Assert.Equal(flash.colorStart, sr.color);
        Assert.False(flash.clsLightning!.gameObject.activeSelf);
        // 0.2 s of 1/60 frames: the start step and eleven more.
        g.Step(6);
        Assert.Equal(MathUtil.Lerp(flash.colorStart.a, flash.colorEnd.a, 0.5f), sr.color.a, 3);
        g.Step(4);
        Assert.True(flash.gameObject.activeSelf);
        g.Step();
        Assert.False(flash.gameObject.activeSelf);
    }

    [Fact]
    public void LightningFlashStartsDarkWithTheBoltInItsGradientAndItsCue()
    {
        var g = new FxGame();
        var flash = g.Flash;
        g.Scene.Audio.ClearRecords();
        flash.PlayFlash(0.5f, true, 2);
        Assert.Equal(flash.colorDarkStart, flash.clsSpriteRenderer!.color);
        Assert.True(flash.clsLightning!.gameObject.activeSelf);
        // Same and not Equal: the bolt uses the very gradient object that the third argument picks
        // from the list.
        Assert.Same(flash.lstLightningColor[2], flash.clsLightning.colorGradient);
        g.Step();
        Assert.Contains(FxGame.Cue(Snd.Thunder), g.Played());
        g.Step(29);
        Assert.False(flash.gameObject.activeSelf);
        Assert.False(flash.clsLightning.gameObject.activeSelf);
    }

    [Fact]
    public void FlashDuringAFlashStartsOverFromItsStartColour()
    {
        var g = new FxGame();
        var flash = g.Flash;
        flash.PlayFlash(0.2f, false, 0);
        g.Step(8);
        flash.PlayFlash(0.2f, false, 0);
        Assert.Equal(flash.colorStart, flash.clsSpriteRenderer!.color);
        // The first flash would have ended three frames after the restart. Being still on at the
        // tenth shows that its end no longer counts.
        g.Step(10);
        Assert.True(flash.gameObject.activeSelf);
        g.Step();
        Assert.False(flash.gameObject.activeSelf);
    }

    [Fact]
    public void BossEntranceCompletesOnceAfterItsTime()
    {
        var g = new FxGame();
        var ani = g.World.Build(s => new GameObject(s, "Boss").AddComponent<BossAni>());
        int done = 0;
        g.Scene.Audio.ClearRecords();
        ani.AniBegin(() => done++);
        g.Step(60);
        Assert.Contains(FxGame.Cue(Snd.Warning), g.Played());
        // Asked again before the end: the wait starts over, and the new completion runs once.
        ani.AniBegin(() => done += 10);
        // The wait is 120 frames, two seconds, counted from the second call; the 60 frames already
        // waited count for nothing.
        g.Step(119);
        Assert.Equal(0, done);
        g.Step();
        Assert.Equal(10, done);
        g.Step(200);
        Assert.Equal(10, done);
        Assert.Null(ani.actCB);
    }
}
