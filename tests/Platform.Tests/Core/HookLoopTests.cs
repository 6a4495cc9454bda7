/*
 * Pins down which components a frame visits, and in what order, as objects are switched on and off
 * between and during frames. Row makes labelled probes whose hooks write to the world's Calls
 * list, and a probe's onUpdate lets a test switch others in mid-frame. Tests clear Calls just
 * before the step they examine, then compare the whole list, so an extra call fails as surely as a
 * missing one.
 */
namespace Platform.Tests.Core;

/// <summary>The frame's hook loops walk only switched-on components, in creation order, while hooks switch others on and off.</summary>
public class HookLoopTests
{
    private static Probe[] Row(TestWorld w, params string[] labels) =>
        labels.Select(l => w.Add<Probe>(w.Make(l), l)).ToArray();

    [Fact]
    public void ASwitchedOffComponentIsNotWalkedAndComesBackInCreationOrder()
    {
        var w = new TestWorld();
        var p = Row(w, "a", "b", "c", "d");
        // Quiet has no Update, so it must not appear in UpdateHookList even while it is on.
        var quiet = w.Make("quiet").AddComponent<Quiet>();
        w.Step();
        Assert.Equal(p, w.Scene.UpdateHookList);

        p[1].gameObject.SetActive(false);
        p[2].enabled = false;
        quiet.gameObject.SetActive(false);
        w.Calls.Clear();
        w.Step();
        Assert.Equal([p[0], p[3]], w.Scene.UpdateHookList);
        Assert.Equal(["a.Update", "d.Update"], w.Calls);

        // c is switched on before b, yet b must come first again. The destroyed d still gets its
        // Update in this step and is taken down after it.
        p[2].enabled = true;
        p[1].gameObject.SetActive(true);
        w.Scene.Destroy(p[3].gameObject);
        w.Calls.Clear();
        w.Step();
        Assert.Equal(["a.Update", "b.Update", "c.Update", "d.Update", "d.OnDisable", "d.OnDestroy"], w.Calls);
        Assert.Equal([p[0], p[1], p[2]], w.Scene.UpdateHookList);
    }

    [Fact]
    public void SwitchingOnAndOffMidFrameKeepsTheFrameOrder()
    {
        var w = new TestWorld();
        var p = Row(w, "z", "a", "b", "c", "d");
        var fresh = Row(w, "e", "f");
        // Switched off before the first step, e and f have not had their Start when a switches
        // them on later.
        foreach (var f in fresh)
            f.gameObject.SetActive(false);
        w.Step();
        p[2].gameObject.SetActive(false);
        w.Step();
        w.Calls.Clear();

        p[1].onUpdate = () =>
        {
            p[1].onUpdate = null;
            p[0].gameObject.SetActive(false); // behind: it already ran
            p[3].gameObject.SetActive(false); // ahead: it does not run
            p[2].gameObject.SetActive(true); // ahead and started before: it runs this frame
            fresh[1].gameObject.SetActive(true); // never started: Start next frame, in creation order
            fresh[0].gameObject.SetActive(true);
        };
        p[4].onUpdate = () =>
        {
            p[4].onUpdate = null;
            p[0].gameObject.SetActive(true); // behind: next frame
        };
        w.Step();
        // OnEnable and OnDisable run at once, in the order of the calls, so f comes before e.
        // Updates go on in creation order: b joins, c is skipped, and z waits for the next frame.
        Assert.Equal(
            ["z.Update", "a.Update", "z.OnDisable", "c.OnDisable", "b.OnEnable", "f.OnEnable", "e.OnEnable",
             "b.Update", "d.Update", "z.OnEnable"],
            w.Calls);

        w.Calls.Clear();
        w.Step();
        Assert.Equal(["e.Start", "f.Start", "z.Update", "a.Update", "b.Update", "d.Update", "e.Update", "f.Update"], w.Calls);
    }

    [Fact]
    public void FixedAndLateHooksSkipSwitchedOffComponentsToo()
    {
        var w = new TestWorld();
        var on = w.Make("on").AddComponent<Ticker>();
        var off = w.Make("off").AddComponent<Ticker>();
        w.Step();
        off.enabled = false;
        var (fixedOn, lateOn) = (on.fixedSteps, on.lates);
        w.Step(30);
        // 30 frames are 0.5 s; 25 fixed steps in that time mean one every 0.02 s.
        Assert.Equal((25, 30), (on.fixedSteps - fixedOn, on.lates - lateOn));
        Assert.Equal((off.fixedSteps, off.lates), (fixedOn, lateOn));
    }

    private sealed class Quiet : Behaviour
    {
        protected internal override void OnEnable() { }
    }

    private sealed class Ticker : Behaviour
    {
        public int fixedSteps;
        public int lates;

        protected internal override void FixedUpdate() => fixedSteps++;
        protected internal override void LateUpdate() => lates++;
    }
}
