/*
 * Checks what the scene builders leave behind on the game manager, its effects manager and the
 * flash, coin and sound objects. Each test builds its own FxGame and steps no frames itself, so it
 * reads the state that building alone produces. Templates are checked by instantiating them and
 * looking for the component that play needs.
 */
using Tarnik;

namespace Game.Tests.Fx;

public class SceneBuildTests
{
    [Fact]
    public void BuildersHandTheGameManagerAndTheOthersWhatTheyNeed()
    {
        var g = new FxGame();
        var gm = g.Gm;
        Assert.Same(g.Camera, g.Scene.Render.mainCamera);
        // Half the view's height in world units: 1920 canvas pixels at 100 to the unit make 19.2,
        // and half of that is 9.6.
        Assert.Equal(9.6f, g.Camera.orthographicSize, 4);
        Assert.Same(g.Camera.GetComponent<ShakeCamera>(), gm.clsShakeCamera);
        Assert.Equal(5, g.Backgrounds.Count);
        Assert.Same(g.Backgrounds[BackgroundScene.CommonIdx], gm.clsBgCommon);
        Assert.Same(gm.transKnifeSpawn, gm.clsFXManager.transKnifeSpawn);
        Assert.True(gm.clsFXManager.lstTimeScales.Count >= 3);
        // The two lists must stay the same length, so an entry added to one needs a partner in the
        // other.
        Assert.Equal(gm.clsFXManager.lstTimeScales.Count, gm.clsFXManager.lstSptBkColorMask.Count);
        Assert.Equal(1f, gm.clsFXManager.lstTimeScales[0]);
        Assert.NotNull(gm.clsFXManager.preKnifeFX);
        Assert.False(gm.clsBkFlash.gameObject.activeSelf);
        Assert.Equal(3, gm.clsBkFlash.lstLightningColor.Count);
        Assert.NotNull(gm.preCoin3D.Instantiate(gm.transCoins).GetComponent<Coin3D>());
        Assert.NotNull(gm.preCoin3D_1.Instantiate(gm.transCoins).GetComponent<Coin3D>());
        Assert.Same(g.CoinTarget.transform, gm.transCoinTarget);
        Assert.Equal(55, gm.sndClips.Count);
        Assert.NotEmpty(gm.sndCircleHit);
        Assert.NotEmpty(gm.sndCircleDie);
        Assert.NotEmpty(gm.sndBossHit);
        Assert.NotEmpty(gm.sndBossDie);
        Assert.NotEmpty(gm.sndExplosion);
        Assert.NotEmpty(gm.sndGlassCrack);
        Assert.Equal("Audio/music_loop", gm.clsAudioSource.clip!.name);
        Assert.True(gm.clsAudioSource.loop);
        Assert.NotNull(gm.preSndPlayer.Instantiate().GetComponent<SoundPlayer>());
    }

    [Fact]
    public void KnifeMarkerStartsWithEveryPartHidden()
    {
        var g = new FxGame();
        var fx = g.Fx.preKnifeFX!.Instantiate().GetComponent<KnifeFX>()!;
        Assert.NotNull(fx.ani);
        // One check covers three parts: a single active one makes the whole condition true and
        // fails it.
        Assert.False(fx.objRing!.activeSelf || fx.objLast!.activeSelf || fx.objTail!.activeSelf);
        var knife = g.Knife();
        knife.SetKnifeFX(fx);
        fx.ShowLast();
        Assert.True(fx.objTail.activeSelf);
        fx.HideFX();
        Assert.False(fx.objTail.activeSelf);
    }
}
