namespace Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Awake_and_OnEnable_run_at_once_Start_before_the_first_Update_in_creation_order()
    {
        var w = new TestWorld();
        var go = w.Make("a");
        w.Add<Probe>(go, "p1");
        w.Add<Probe>(go, "p2");
        Assert.Equal(["p1.Awake", "p1.OnEnable", "p2.Awake", "p2.OnEnable"], w.Calls);
        w.Calls.Clear();
        w.Step(2);
        Assert.Equal(["p1.Start", "p2.Start", "p1.Update", "p2.Update", "p1.Update", "p2.Update"], w.Calls);
    }

    [Fact]
    public void A_template_holds_hooks_back_until_the_builder_has_set_every_field()
    {
        var w = new TestWorld();
        var template = new Template(w.Scene, "icon", (scene, parent) =>
        {
            var root = new GameObject(scene, "icon", parent);
            var p = root.AttachComponent(new Probe { label = "root", calls = w.Calls });
            var child = new GameObject(scene, "child", root.transform);
            var c = child.AttachComponent(new Probe { label = "child", calls = w.Calls });
            Assert.Empty(w.Calls);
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
    public void SetActive_cascades_to_children_and_Awake_waits_for_the_first_activation()
    {
        var w = new TestWorld();
        var parent = w.Make("parent");
        var child = w.Make("child", parent.transform);
        parent.SetActive(false);
        w.Add<Probe>(child, "c");
        Assert.Empty(w.Calls);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], w.Calls);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable"], w.Calls);

        child.SetActive(false);
        w.Calls.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(w.Calls);
        Assert.False(child.activeInHierarchy);
    }

    [Fact]
    public void An_inactive_object_gets_no_Start_or_Update_until_it_is_active()
    {
        var w = new TestWorld();
        var go = w.Make("a");
        w.Add<Probe>(go, "p");
        go.SetActive(false);
        w.Calls.Clear();
        w.Step(3);
        Assert.Empty(w.Calls);
        go.SetActive(true);
        w.Step();
        Assert.Equal(["p.OnEnable", "p.Start", "p.Update"], w.Calls);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var w = new TestWorld();
        var parent = w.Make("parent");
        var child = w.Make("child", parent.transform);
        var killer = w.Add<Probe>(w.Make("killer"), "k");
        var seenAfterDestroy = false;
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
    public void Destroying_a_component_from_a_hook_does_not_skip_its_neighbours()
    {
        var w = new TestWorld();
        var go = w.Make("a");
        go.SetActive(false);
        var first = w.Add<Probe>(go, "first");
        var second = w.Add<Probe>(go, "second");
        var third = w.Add<Probe>(go, "third");
        first.onEnable = () => first.Destroy(second);
        go.SetActive(true);
        Assert.Contains("third.OnEnable", w.Calls);
        Assert.True(second.isDestroyed);
        w.Step();
        Assert.Null(go.GetComponents<Probe>().FirstOrDefault(p => p == second));
        Assert.Contains("second.OnDestroy", w.Calls);
        Assert.Equal(2, go.GetComponents<Probe>().Length);
        _ = third;
    }

    [Fact]
    public void Components_added_during_Update_start_on_the_next_frame()
    {
        var w = new TestWorld();
        var go = w.Make("a");
        var p = w.Add<Probe>(go, "p");
        p.onUpdate = () =>
        {
            p.onUpdate = null;
            w.Add<Probe>(go, "late");
        };
        w.Step();
        Assert.DoesNotContain("late.Start", w.Calls);
        w.Step();
        Assert.Contains("late.Start", w.Calls);
        Assert.True(w.Calls.IndexOf("late.Start") < w.Calls.IndexOf("late.Update"));
    }
}
