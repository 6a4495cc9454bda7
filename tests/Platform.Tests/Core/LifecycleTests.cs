/*
 * Pins down when the scene runs each lifecycle hook: on attaching, on activation, during a frame
 * and at destruction. Each test builds a TestWorld and attaches Probes that append "label.Hook" to
 * the one list w.Calls, then steps the scene or switches objects on and off and checks that list.
 * Calls only grows by itself, so tests that compare it after a setup clear it first, leaving just
 * the hooks their own action caused.
 */
namespace Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void AwakeAndOnEnableRunAtOnceStartBeforeTheFirstUpdateInCreationOrder()
    {
        var w = new TestWorld();
        var go = w.Make("a");
        w.Add<Probe>(go, "p1");
        w.Add<Probe>(go, "p2");
        Assert.Equal(["p1.Awake", "p1.OnEnable", "p2.Awake", "p2.OnEnable"], w.Calls);
        w.Calls.Clear();
        // Two frames are needed to show that Start comes once. Both Starts precede either Update,
        // so the frame goes hook by hook and not component by component.
        w.Step(2);
        Assert.Equal(["p1.Start", "p2.Start", "p1.Update", "p2.Update", "p1.Update", "p2.Update"], w.Calls);
    }

    [Fact]
    public void ATemplateHoldsHooksBackUntilTheBuilderHasSetEveryField()
    {
        var w = new TestWorld();
        var template = new Template(w.Scene, "icon", (scene, parent) =>
        {
            var root = new GameObject(scene, "icon", parent);
            var p = root.AttachComponent(new Probe { label = "root", calls = w.Calls });
            var child = new GameObject(scene, "child", root.transform);
            var c = child.AttachComponent(new Probe { label = "child", calls = w.Calls });
            Assert.Empty(w.Calls);
            // Set after AttachComponent on purpose: on an active object outside a template, Awake
            // would already have run there and settingSeenInAwake would hold 0 instead of 5.
            p.setting = 5;
            c.setting = 9;
            return root;
        });
        var made = template.Instantiate();
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], w.Calls);
        Assert.Equal(5, made.GetComponent<Probe>()!.settingSeenInAwake);
        Assert.Equal(9, made.transform.Find("child")!.gameObject.GetComponent<Probe>()!.settingSeenInAwake);
    }

    [Fact]
    public void SetActiveCascadesToChildrenAndAwakeWaitsForTheFirstActivation()
    {
        var w = new TestWorld();
        var parent = w.Make("parent");
        var child = w.Make("child", parent.transform);
        // Switched off before the Probe is attached, so the child is inactive through its parent
        // alone while its own flag stays on.
        parent.SetActive(false);
        w.Add<Probe>(child, "c");
        Assert.Empty(w.Calls);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], w.Calls);
        // A second round trip adds OnDisable and OnEnable but no Awake, which comes once in a
        // component's life.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable"], w.Calls);

        // With the child's own flag off, switching the parent changes nothing for it, so neither
        // hook may run.
        child.SetActive(false);
        w.Calls.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(w.Calls);
        Assert.False(child.activeInHierarchy);
    }

    [Fact]
    public void AnInactiveObjectGetsNoStartOrUpdateUntilItIsActive()
    {
        var w = new TestWorld();
        var go = w.Make("a");
        w.Add<Probe>(go, "p");
        // Switched off before any frame, so Start is still owed. It must survive three idle frames
        // and come in the first active one, after OnEnable and before Update.
        go.SetActive(false);
        w.Calls.Clear();
        w.Step(3);
        Assert.Empty(w.Calls);
        go.SetActive(true);
        w.Step();
        Assert.Equal(["p.OnEnable", "p.Start", "p.Update"], w.Calls);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndTakesTheChildren()
    {
        var w = new TestWorld();
        var parent = w.Make("parent");
        var child = w.Make("child", parent.transform);
        var killer = w.Add<Probe>(w.Make("killer"), "k");
        var seenAfterDestroy = false;
        // Runs inside the killer's Update, the only place to see the state between the Destroy
        // call and the end of that frame. It clears itself so that the parent is destroyed once.
        killer.onUpdate = () =>
        {
            killer.Destroy(parent);
            seenAfterDestroy = w.Scene.RootObjects.Contains(parent.transform) && child.transform.parent == parent.transform;
            killer.onUpdate = null;
        };
        w.Add<Probe>(child, "c");
        w.Calls.Clear();
        w.Step();
        Assert.True(seenAfterDestroy);
        Assert.Null(w.Scene.Find("parent"));
        Assert.True(child.isDestroyed);
        Assert.Contains("c.OnDisable", w.Calls);
        Assert.Equal("c.OnDestroy", w.Calls[^1]);
    }

    [Fact]
    public void DestroyingAComponentFromAHookDoesNotSkipItsNeighbours()
    {
        var w = new TestWorld();
        var go = w.Make("a");
        // Attaching to an inactive object delays all three OnEnable calls to the single SetActive
        // below, so second is destroyed while that walk is under way.
        go.SetActive(false);
        var first = w.Add<Probe>(go, "first");
        var second = w.Add<Probe>(go, "second");
        var third = w.Add<Probe>(go, "third");
        first.onEnable = () => first.Destroy(second);
        go.SetActive(true);
        Assert.Contains("third.OnEnable", w.Calls);
        // The mark is set at once, before any step; OnDestroy and the removal from the component
        // list are checked after the frame.
        Assert.True(second.isDestroyed);
        w.Step();
        Assert.Null(go.GetComponents<Probe>().FirstOrDefault(p => p == second));
        Assert.Contains("second.OnDestroy", w.Calls);
        Assert.Equal(2, go.GetComponents<Probe>().Length);
        _ = third;
    }

    [Fact]
    public void ComponentsAddedDuringUpdateStartOnTheNextFrame()
    {
        var w = new TestWorld();
        var go = w.Make("a");
        var p = w.Add<Probe>(go, "p");
        p.onUpdate = () =>
        {
            // Cleared first, or the second step would attach another "late".
            p.onUpdate = null;
            w.Add<Probe>(go, "late");
        };
        w.Step();
        Assert.DoesNotContain("late.Start", w.Calls);
        w.Step();
        Assert.Contains("late.Start", w.Calls);
        // IndexOf gives -1 for a missing entry, so this also fails if late.Update never ran.
        Assert.True(w.Calls.IndexOf("late.Start") < w.Calls.IndexOf("late.Update"));
    }
}
