/*
 * Checks the five backgrounds in an FxGame, without playing a stage. InitMe shows a background,
 * and for the common one it also picks the picture saved in the misc dictionary, with its effect
 * and music. ChgBk moves on to the next picture and saves, while the shake calls set the kitchen's
 * props and the sea's grass moving. Sounds, spins and animation states are read after at least one
 * step, since the frames carry them out.
 */
using Tarnik;

namespace Game.Tests.Fx;

public class BackgroundTests
{
    [Fact]
    public void FiveBackgroundsInTheScreenManagersOrderAllHidden()
    {
        var g = new FxGame();
        var bgs = g.Backgrounds;
        // The order is a contract: the kitchen and the sea are fetched from this list by index
        // constants, and a boss's scene is an index too.
        Assert.IsType<BgCastle>(bgs[0]);
        Assert.IsType<BgSilentForest>(bgs[1]);
        Assert.IsType<BgKitchen>(bgs[2]);
        Assert.IsType<BgSea>(bgs[3]);
        Assert.IsType<BgCommon>(bgs[4]);
        Assert.All(bgs, b => Assert.False(b.gameObject.activeSelf));
        var grass = ((BgSea)bgs[3]).lstAnis;
        Assert.NotEmpty(grass);
        for (int n = 0; n < BackgroundScene.SeaGrassStates; n++)
            Assert.True(grass[0].controller!.TriggerIndex("RunAni" + n) >= 0);
        // Index 14, the festive picture, is the highest one these tests use, so fifteen pictures
        // are the least that will do.
        Assert.True(g.Common.lstSprite.Count >= 15);
        bgs[0].InitMe();
        Assert.True(bgs[0].gameObject.activeSelf);
    }

    [Theory]
    [InlineData(null, 12, "12")] // no key: the default picture, remembered
    [InlineData("3", 3, "3")]
    [InlineData("-4", 0, "-4")] // below the first: the first
    [InlineData("99", 14, "99")] // past the last: the last, and the text is left until the player changes it
    [InlineData("x", 12, "x")]
    public void CommonBackgroundStartsOnTheSavedPicture(string? saved, int shown, string stored)
    {
        var g = new FxGame();
        // This is the live dictionary, not a copy: edits made here reach InitMe, and the default
        // it stores is read back through the same variable.
        var misc = g.Slm.GetDicMisc();
        if (saved == null)
            misc.Remove(BgCommon.SaveKey);
        else
            misc[BgCommon.SaveKey] = saved;
        g.Common.InitMe();
        Assert.Equal(shown, g.Common.nCurIdx);
        Assert.Equal(shown, g.Common.GetBkID());
        Assert.Equal(stored, misc[BgCommon.SaveKey]);
        Assert.True(g.Common.gameObject.activeSelf);
        Assert.Same(g.Common.lstSprite[shown], g.Common.clsSprite!.sprite);
        // Showing a picture must not write the save file, even when the default was just stored in
        // memory; changing the picture does write it.
        Assert.False(g.Files.Exists(SaveLoadManager.SaveFileName));
    }

    [Fact]
    public void FestivePictureBringsItsEffectAndTheMusic()
    {
        var g = new FxGame();
        g.Slm.GetDicMisc()[BgCommon.SaveKey] = "14";
        g.Common.InitMe();
        Assert.True(g.Common.objFxXmas!.activeSelf);
        g.Step();
        Assert.True(g.Gm.clsAudioSource.isPlaying);
        Assert.Contains("Audio/music_loop", g.Played());

        // Cycling on wraps to picture 0, saves it, and the music stops.
        g.Scene.Audio.ClearRecords();
        // 14 is the last picture, so the next index wraps to 0.
        Assert.Equal(0, g.Common.ChgBk());
        Assert.False(g.Common.objFxXmas.activeSelf);
        Assert.False(g.Gm.clsAudioSource.isPlaying);
        Assert.Equal("0", g.Slm.GetDicMisc()[BgCommon.SaveKey]);
        Assert.True(g.Files.Exists(SaveLoadManager.SaveFileName));
        // The cue is recorded during a step. The records were cleared before the change, so it
        // cannot be left over from start-up.
        g.Step();
        Assert.Contains(FxGame.Cue(Snd.SoftPop), g.Played());
    }

    [Fact]
    public void CyclingComesBackToTheFestivePicture()
    {
        var g = new FxGame();
        g.Slm.GetDicMisc()[BgCommon.SaveKey] = "12";
        g.Common.InitMe();
        Assert.False(g.Gm.clsAudioSource.isPlaying);
        Assert.Equal(13, g.Common.ChgBk());
        Assert.False(g.Gm.clsAudioSource.isPlaying);
        // Moves one picture on as ChgBk does, here from 13 to 14, and has to bring the effect and
        // the music as well.
        g.Common.ChgBkOnly();
        Assert.Equal(14, g.Common.nCurIdx);
        Assert.True(g.Gm.clsAudioSource.isPlaying);
        Assert.True(g.Common.objFxXmas!.activeSelf);
    }

    [Fact]
    public void KitchenPropsTurnHarderOnABigShakeAndSwingBack()
    {
        var g = new FxGame();
        var kitchen = (BgKitchen)g.Backgrounds[BackgroundScene.KitchenIdx];
        kitchen.InitMe();
        g.Step();
        Assert.NotEmpty(kitchen.lstRig2Ds);
        float Spin()
        {
            // Takes the fastest prop and ignores the sign, because props may turn either way and
            // some may hardly move.
            float m = 0f;
            foreach (var rb in kitchen.lstRig2Ds)
                m = MathF.Max(m, MathF.Abs(rb.angularVelocity));
            return m;
        }
        kitchen.OnShakeSmall();
        g.Step(2);
        float small = Spin();
        Assert.True(small > 1f, $"small shake spin {small}");
        // Ten seconds let the small shake die down, so that its leftover spin does not add to the
        // big one measured next.
        g.Step(600);
        Assert.True(Spin() < small * 0.1f);
        kitchen.OnShakeBig();
        g.Step(2);
        Assert.True(Spin() > small * 2.5f);
        // Each prop settles back to hanging straight.
        g.Step(900);
        // Wrapped first, so a prop that went right round still counts as straight: 359 degrees
        // becomes -1.
        foreach (var rb in kitchen.lstRig2Ds)
            Assert.InRange(MathUtil.WrapSigned(rb.rotation), -2f, 2f);
        kitchen.OnShakeStop();
    }

    [Fact]
    public void SeaGrassSwaysWhenShownAndOnEveryShake()
    {
        // The seed is fixed because the check for more than one sway state depends on random
        // draws.
        var g = new FxGame(seed: 5);
        var sea = (BgSea)g.Backgrounds[BackgroundScene.SeaIdx];
        sea.InitMe();
        g.Step();
        var states = new HashSet<string>();
        foreach (var a in sea.lstAnis)
        {
            Assert.StartsWith("Sway", a.GetCurrentStateName());
            states.Add(a.GetCurrentStateName());
        }
        Assert.True(states.Count > 1, "the tufts sway out of step");
        // After ten seconds every tuft is idle again, so the sway seen below comes from the shake
        // and not from the first showing.
        g.Step(600);
        Assert.All(sea.lstAnis, a => Assert.Equal(BackgroundScene.GrassIdle, a.GetCurrentStateName()));
        sea.OnShakeBig();
        g.Step();
        Assert.All(sea.lstAnis, a => Assert.StartsWith("Sway", a.GetCurrentStateName()));
    }
}
