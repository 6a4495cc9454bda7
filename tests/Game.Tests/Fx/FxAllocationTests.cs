using Tarnik;

namespace Game.Tests.Fx;

[Collection(AllocationChecks.Name)]
public class FxAllocationTests
{
    [Theory]
    [InlineData(BackgroundScene.KitchenIdx)]
    [InlineData(BackgroundScene.SeaIdx)]
    [InlineData(BackgroundScene.CommonIdx)]
    public void RunningEffectsAllocateNothingFromFrameToFrame(int background)
    {
        var g = new FxGame();
        // The cues' players come and go on their own clock; this is about the effects themselves.
        g.Rec.bSoundOn = false;
        g.Slm.GetDicMisc()[BgCommon.SaveKey] = "14";
        g.Backgrounds[background].InitMe();
        g.Fx.OnTimeScaleHit();
        g.Fx.OnSnowHit();
        var knife = g.Knife();
        g.Fx.OnLastThrow(knife);
        var ring = g.Fx.preKnifeFX!.Instantiate().GetComponent<KnifeFX>()!;
        ring.ShowRing();
        g.Flash.PlayFlash(60f, true, 1);
        // Long enough, with a shake every quarter second, for every sea-grass tuft to have been through every sway once: an
        // animator learns a state's tracks the first time it enters it.
        for (int i = 0; i < 900; i++)
        {
            if (i % 15 == 0)
                g.Backgrounds[background].OnShakeSmall();
            g.Step();
            g.Scene.Render.Build();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            if (i % 15 == 0)
                g.Backgrounds[background].OnShakeSmall();
            g.Step();
            g.Scene.Render.Build();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes in 120 frames");
        Assert.True(g.Fx.objFXSnow!.activeSelf && g.Flash.gameObject.activeSelf);
    }

    [Fact]
    public void FlashesStartedOverAndOverAllocateNothing()
    {
        var g = new FxGame();
        g.Rec.bSoundOn = false;
        void Flashes()
        {
            for (int i = 0; i < 40; i++)
            {
                // Every kind: plain, with a bolt, one over a running one and one after the last ended.
                g.Flash.PlayFlash(0.2f, i % 3 == 0, i % 3);
                g.Step(i % 4 == 0 ? 20 : 3);
            }
        }
        Flashes();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Flashes();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes in 40 flashes");
    }
}
