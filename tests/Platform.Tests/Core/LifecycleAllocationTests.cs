/*
 * Measures the bytes allocated on the current thread while objects are toggled, destroyed or
 * looked up by path, and expects zero. Both tests run the same kind of work once before reading
 * the counter, so that first-use costs such as growing lists fall outside the measurement. The
 * counting components then show that the hooks really ran.
 */
namespace Platform.Tests.Core;

/// <summary>Objects switched off and on or removed in the middle of play cost no garbage: the game does both every stage.</summary>
[Collection(AllocationChecks.Name)]
public class LifecycleAllocationTests
{
    private sealed class Counter : Behaviour
    {
        public int enables;
        public int disables;
        public int destroys;

        protected internal override void OnEnable() => enables++;
        protected internal override void OnDisable() => disables++;
        protected internal override void OnDestroy() => destroys++;
    }

    [Fact]
    public void SwitchingObjectsOffAndOnAndDestroyingThemAllocatesNothing()
    {
        var w = new TestWorld();
        var parent = w.Make("parent");
        var counters = new List<Counter>();
        var children = new List<GameObject>();
        for (int i = 0; i < 12; i++)
        {
            var child = w.Make("child" + i, parent.transform);
            children.Add(child);
            // Two counters per child: child i owns counters 2i and 2i + 1.
            counters.Add(child.AddComponent<Counter>());
            counters.Add(child.AddComponent<Counter>());
        }
        // One round of everything first, as a stage's opening would have done.
        parent.SetActive(false);
        parent.SetActive(true);
        w.Scene.Destroy(children[^1]);
        w.Step(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            parent.SetActive(false);
            parent.SetActive(true);
            counters[0].enabled = false;
            counters[0].enabled = true;
            w.Step();
        }
        for (int i = 0; i < 8; i++)
            w.Scene.Destroy(children[i]);
        w.Step();
        // Read before the asserts, which may allocate themselves.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes == 0, $"{bytes} bytes");
        // Enables: 1 at creation, 1 in the opening round and 2 in each of 10 rounds make 22.
        // Disables: 1 + 20, and 1 more on destruction.
        Assert.Equal(22, counters[0].enables);
        Assert.Equal(22, counters[0].disables);
        Assert.Equal(12, counters[1].enables);
        // Children 0 to 7 own counters 0 to 15. Counters 16 to 21 belong to the three survivors,
        // as the twelfth child went in the opening round.
        Assert.All(counters.GetRange(0, 16), c => Assert.Equal(1, c.destroys));
        Assert.All(counters.GetRange(16, 6), c => Assert.Equal(0, c.destroys));
        Assert.Equal(3, parent.transform.childCount);
    }

    [Fact]
    public void FindingByAPathAllocatesNothing()
    {
        var w = new TestWorld();
        var root = w.Make("root");
        var panel = w.Make("Panel", root.transform);
        w.Make("Icon", w.Make("Row", panel.transform).transform);
        Transform? found = null;
        // Alternates a hit three levels down with a miss, so both outcomes are measured. The last
        // pass is a miss, which is why the final assert searches again.
        void Finds()
        {
            for (int i = 0; i < 50; i++)
                found = root.transform.Find(i % 2 == 0 ? "Panel/Row/Icon" : "Panel/Missing");
        }
        Finds();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Finds();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Icon", root.transform.Find("Panel/Row/Icon")?.name);
    }
}
