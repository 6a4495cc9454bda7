namespace Platform.Tests.Core;

public class TemplatePoolTests
{
    /// <summary>Counts its OnDisable calls; with a pool set, goes back to it when switched off.</summary>
    private sealed class Piece : Behaviour
    {
        public TemplatePool? pool;
        public int disables;

        protected internal override void OnDisable()
        {
            disables++;
            pool?.Release(gameObject);
        }
    }

    /// <summary>Counts its Start calls, each with the frame it came in; a child of the object carries one too.</summary>
    private sealed class Starter : Behaviour
    {
        public readonly List<int> starts = new();

        protected internal override void Start() => starts.Add(Time.frameCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APoolThatStartsAgainRunsStartForEachUseInTheFrameAFreshCopysWouldCome(bool startAgain)
    {
        var scene = new Scene(new SceneServices { Rng = new Rng(1) }) { RethrowExceptions = true };
        var template = new Template(scene, "Blast", (s, parent) =>
        {
            var go = new GameObject(s, "Blast", parent);
            go.AddComponent<Starter>();
            new GameObject(s, "Smoke", go.transform).AddComponent<Starter>();
            return go;
        });
        var pool = new TemplatePool(template, startAgain: startAgain);
        var a = pool.Get(null);
        var root = a.GetComponent<Starter>()!;
        var child = a.transform.GetChild(0).gameObject.GetComponent<Starter>()!;
        scene.Step(1f / 60f);
        int first = root.starts[0];
        pool.Release(a);
        scene.Step(1f / 60f);

        Assert.Same(a, pool.Get(null));
        Assert.Single(root.starts); // not within the call: at the frame's starts, as for a copy made now
        scene.Step(1f / 60f);
        int[] expected = startAgain ? [first, first + 2] : [first];
        Assert.Equal(expected, root.starts);
        Assert.Equal(expected, child.starts);
    }

    private static (Scene scene, TemplatePool pool, int[] made) Pool()
    {
        var scene = new Scene(new SceneServices { Rng = new Rng(1) }) { RethrowExceptions = true };
        var made = new int[1];
        var template = new Template(scene, "Piece", (s, parent) =>
        {
            made[0]++;
            var go = new GameObject(s, "Piece", parent);
            go.AddComponent<Piece>();
            return go;
        });
        return (scene, new TemplatePool(template), made);
    }

    [Fact]
    public void AReleasedObjectIsHandedOutAgainAndLeavesItsParentByTheEndOfTheFrame()
    {
        var (scene, pool, made) = Pool();
        var parent = new GameObject(scene, "Parent").transform;
        var a = pool.Get(parent);
        Assert.Same(parent, a.transform.parent);
        pool.Release(a);
        Assert.False(a.activeSelf);
        scene.Step(1f / 60f);
        Assert.Equal(0, parent.childCount);
        var again = pool.Get(parent);
        Assert.Same(a, again);
        Assert.True(again.activeInHierarchy);
        Assert.Same(parent, again.transform.parent);
        Assert.Equal(1, made[0]);
        // Two out at once: the second is made fresh.
        Assert.NotSame(a, pool.Get(parent));
        Assert.Equal(2, made[0]);
    }

    [Fact]
    public void ObjectsThatReleaseThemselvesWhileTheirParentSwitchesOffLeaveNoSiblingUnnotified()
    {
        var (scene, pool, _) = Pool();
        var parent = new GameObject(scene, "Parent");
        var pieces = new List<Piece>();
        for (int i = 0; i < 4; i++)
        {
            var p = pool.Get(parent.transform).GetComponent<Piece>()!;
            p.pool = pool;
            pieces.Add(p);
        }
        scene.Step(1f / 60f);
        parent.SetActive(false);
        Assert.All(pieces, p => Assert.Equal(1, p.disables));
        scene.Step(1f / 60f);
        Assert.Equal(0, parent.transform.childCount);
        Assert.Equal(4, pool.IdleCount);
    }

    /// <summary>Writes down, at its Awake and OnEnable, the copy it is on and the parent it wakes under.</summary>
    private sealed class Waker : Behaviour
    {
        public List<string> woken = null!;
        public int index;
        public Reserving? reserving;

        protected internal override void Awake() => woken.Add($"awake {index} under {transform.parent?.name}");

        protected internal override void OnEnable() => woken.Add($"enable {index} (reserved {reserving?.reserved})");
    }

    private sealed class Reserving : Component
    {
        public int reserved;

        protected internal override void Reserve() => reserved++;
    }

    [Fact]
    public void APrefilledPoolHandsOutItsCopiesAsFreshOnesInTheOrderTheyWereMade()
    {
        var scene = new Scene(new SceneServices { Rng = new Rng(1) }) { RethrowExceptions = true };
        int made = 0;
        var woken = new List<string>();
        var template = new Template(scene, "Piece", (s, parent) =>
        {
            var go = new GameObject(s, "Piece", parent);
            var w = go.AddComponent<Waker>();
            w.woken = woken;
            w.index = made++;
            w.reserving = go.AddComponent<Reserving>();
            return go;
        });
        var pool = new TemplatePool(template).Prefill(2);
        // Made, switched off before any hook, their buffers reserved once; filling again to the same count makes none.
        Assert.Equal((2, 2, 2), (made, pool.Made, pool.IdleCount));
        Assert.Empty(woken);
        pool.Prefill(2);
        Assert.Equal(2, made);

        var parent = new GameObject(scene, "Row").transform;
        var a = pool.Get(parent);
        var b = pool.Get(parent);
        // They wake when handed out, under the parent they serve, first made first, as copies made there and then would.
        Assert.Equal(["awake 0 under Row", "enable 0 (reserved 1)", "awake 1 under Row", "enable 1 (reserved 1)"], woken);
        Assert.True(a.activeInHierarchy && b.activeInHierarchy);
        Assert.Equal(2, made);
        // The pool empty, the next is made fresh.
        pool.Get(parent);
        Assert.Equal((3, 3), (made, pool.Made));
    }
}
