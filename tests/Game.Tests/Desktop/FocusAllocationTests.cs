/*
 * Plays one session by keys and measures the bytes allocated over 120 frames at three points: in
 * the game, paused, and in the shop with the focus on a list row. The stages build on each other,
 * so each needs the state the one before left behind.
 */
using Tarnik;
using static Game.Tests.Desktop.KeyNav;

namespace Game.Tests.Desktop;

/// <summary>Steering by keys costs no garbage from frame to frame: in a game, paused, and on a list with the ring on it.</summary>
[Collection(AllocationChecks.Name)]
public sealed class FocusAllocationTests
{
    private static long BytesOver(GameHost h, int frames)
    {
        // Once first, so every path of these frames has run before counting.
        for (int i = 0; i < frames; i++)
        {
            h.Step();
            _ = h.RenderList;
        }
        // The counter covers the current thread only, so the frames have to be stepped and drawn
        // right here, without handing over to another thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            h.Step();
            _ = h.RenderList;
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void APlayerOnKeysCostsNothingFromFrameToFrame()
    {
        using var h = new GameHost(args: ["--headless", "--play", "classic:3"]);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.GAME) && KnifeReady(h), 6f, "a knife ready");
        h.PressKey(Key.Space);
        h.StepUntil(() => KnifeReady(h), 3f, "the next knife");
        h.StepSeconds(2f);
        // Makes sure the costly state is the one measured: the focus is on while the play field
        // takes the keys.
        Assert.True(h.Scene.Ui.focusVisible && h.Scene.Ui.submitTargetActive);
        Assert.Equal(0, BytesOver(h, 120));

        h.PressKey(Key.P);
        h.Step(5);
        Assert.True(h.Scene.Time.paused);
        Assert.True(h.Scene.Ui.ShowsFocusRing);
        Assert.Equal(0, BytesOver(h, 120));

        h.Scene.SetApplicationFocus(true);
        // Escape asks whether to leave, and Enter presses Yes, which has the focus.
        h.PressKey(Key.Escape);
        h.Step(20);
        h.PressKey(Key.Enter);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.MAIN), 3f, "the menu");
        h.Game.clsUIManager.OnShowUIShop();
        h.StepSeconds(2.5f);
        Keys(h, Key.Down, Key.Down);
        Assert.True(h.Scene.Ui.ShowsFocusRing);
        Assert.StartsWith("Canvas/Screens/Shop/Body/Pages/Panel/List/", Focused(h));
        Assert.Equal(0, BytesOver(h, 120));
    }
}
