/*
 * Checks the transform tree: placement across a change of parent, version counts, lookup by path,
 * sibling order and the effect of parents on activity. Objects come from TestWorld.Make, and no
 * test steps the scene, so results must be right straight after each write. Computed positions are
 * compared through AssertNear, since rotation and scale leave rounding errors.
 */
namespace Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Angles are in degrees. The scale is uniform because a turned child under an unevenly scaled
    /// parent would be sheared, which position, rotation and scale cannot express. In the second
    /// row the child lies (0, -1.4, 0) from a parent turned by 90, so its local position must
    /// become (-1.4, 0, 0) and its local turn 90.
    /// </summary>
    public static TheoryData<Vector3, float, float, Vector3, float> Placements => new()
    {
        // parent position, parent z rotation, parent uniform scale, child world position, child world z rotation
        { new Vector3(1, 2, 0), 0f, 1f, new Vector3(3, -1, 0), 0f },
        { new Vector3(0, 2.5f, 0), 90f, 1f, new Vector3(0, 1.1f, 0), 180f },
        { new Vector3(-2, 1, 1), 37f, 2f, new Vector3(1.5f, 0.25f, 0), 10f },
        { new Vector3(4, -3, 0), 250f, 0.5f, new Vector3(-1, -6, 2), 300f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void SetParentKeepsTheWorldPlacementThroughRotationAndScale(Vector3 pp, float pr, float ps, Vector3 cp, float cr)
    {
        var w = new TestWorld();
        var parent = w.Make("parent");
        parent.transform.position = pp;
        parent.transform.localRotation = MathUtil.FromZ(pr);
        parent.transform.localScale = new Vector3(ps);
        var child = w.Make("child");
        child.transform.position = cp;
        // Both objects are still roots here, so the local rotation is also the world rotation.
        child.transform.localRotation = MathUtil.FromZ(cr);

        child.transform.SetParent(parent.transform, worldPositionStays: true);
        AssertNear(cp, child.transform.position);
        Assert.Equal(MathUtil.Wrap(cr), child.transform.eulerAngles.Z, 2);
        // The world scale stays at one, so under a parent scaled by 2 the local scale must become
        // 0.5.
        AssertNear(Vector3.One, child.transform.lossyScale);
        // Moving the parent now carries the child along.
        parent.transform.position += new Vector3(1, 0, 0);
        AssertNear(cp + new Vector3(1, 0, 0), child.transform.position);

        // Back to a root: the placement to keep now includes the parent's move by one along x.
        child.transform.SetParent(null, worldPositionStays: true);
        AssertNear(cp + new Vector3(1, 0, 0), child.transform.position);
        Assert.Equal(MathUtil.Wrap(cr), child.transform.eulerAngles.Z, 2);
    }

    [Fact]
    public void WritingTheValueATransformHoldsBumpsNoVersionButAnyOtherBitDoes()
    {
        var w = new TestWorld();
        var parent = w.Make("parent").transform;
        var child = w.Make("child", parent).transform;
        parent.localPosition = new Vector3(1, 2, 0);
        parent.localRotation = MathUtil.FromZ(30);
        parent.localScale = new Vector3(2, 2, 1);
        // The child is not written after this, so a rise in its version can only come from the
        // parent.
        var versions = (parent.version, child.version);

        parent.localPosition = new Vector3(1, 2, 0);
        parent.localRotation = MathUtil.FromZ(30);
        parent.localScale = new Vector3(2, 2, 1);
        Assert.Equal(versions, (parent.version, child.version));

        // The transform keeps exactly what was last written: negative zero replaces zero, and that is a change.
        parent.localPosition = new Vector3(1, 2, -0f);
        // 0f == -0f is true for floats, so an ordinary equality test in the setter would miss this
        // write.
        Assert.True(parent.version > versions.Item1 && child.version > versions.Item2);
        AssertNear(new Vector3(1, 2, 0), child.position);
    }

    [Fact]
    public void SetParentWithoutKeepingTheWorldPlacementKeepsTheLocalValues()
    {
        var w = new TestWorld();
        var parent = w.Make("parent");
        parent.transform.position = new Vector3(5, 0, 0);
        var child = w.Make("child");
        child.transform.localPosition = new Vector3(1, 1, 0);
        // The child's world position jumps from (1, 1, 0) to (6, 1, 0), because the unchanged
        // local values now count from the parent at (5, 0, 0).
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        Assert.Equal(new Vector3(1, 1, 0), child.transform.localPosition);
        AssertNear(new Vector3(6, 1, 0), child.transform.position);
    }

    /// <summary>
    /// The first name is matched against the scene's roots and each further one against children. A
    /// path that fails at any step gives null, even when its beginning exists, as with
    /// "ui/menu/play/extra".
    /// </summary>
    [Theory]
    [InlineData("ui/menu/play", "play")]
    [InlineData("ui/menu", "menu")]
    [InlineData("ui/shop", null)]
    [InlineData("ui/menu/play/extra", null)]
    public void FindWalksAPathOfNames(string path, string? expected)
    {
        var w = new TestWorld();
        var ui = w.Make("ui");
        var menu = w.Make("menu", ui.transform);
        w.Make("play", menu.transform);
        w.Make("quit", menu.transform);
        Assert.Equal(expected, w.Scene.Find(path)?.name);
    }

    /// <summary>
    /// Here the path starts at the children, so "ui" itself is not part of it. "menu/pla" shows
    /// that a prefix is no match; the last four rows put an empty name in the middle, at the end,
    /// alone and at the start.
    /// </summary>
    [Theory]
    [InlineData("menu/play", "play")]
    [InlineData("menu", "menu")]
    [InlineData("menu/pla", null)]
    [InlineData("menu//play", null)]
    [InlineData("menu/", null)]
    [InlineData("", null)]
    [InlineData("/menu", null)]
    public void FindFromATransformTakesEachNameWholeAndNoEmptyOne(string path, string? expected)
    {
        var w = new TestWorld();
        var ui = w.Make("ui");
        var menu = w.Make("menu", ui.transform);
        w.Make("play", menu.transform);
        Assert.Equal(expected, ui.transform.Find(path)?.name);
    }

    [Fact]
    public void SiblingIndexOrdersChildrenAndClamps()
    {
        var w = new TestWorld();
        var root = w.Make("root");
        var a = w.Make("a", root.transform);
        var b = w.Make("b", root.transform);
        var c = w.Make("c", root.transform);
        c.transform.SetAsFirstSibling();
        Assert.Equal("c a b", Names(root));
        // 99 is beyond the last index, 2, so a goes to the end: "c a b" becomes "c b a".
        a.transform.SetSiblingIndex(99);
        Assert.Equal("c b a", Names(root));
        b.transform.SetSiblingIndex(0);
        Assert.Equal(0, b.transform.GetSiblingIndex());
        Assert.Equal("b c a", Names(root));
    }

    [Fact]
    public void ParentingUnderAnOwnDescendantIsRefused()
    {
        var w = new TestWorld();
        var a = w.Make("a");
        var b = w.Make("b", a.transform);
        // b is already below a, so allowing this would close a loop that a walk up the parents
        // could never leave.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    [Fact]
    public void MovingUnderAnInactiveParentDeactivatesInTheHierarchy()
    {
        var w = new TestWorld();
        var off = w.Make("off");
        off.SetActive(false);
        var go = w.Make("go");
        w.Add<Probe>(go, "p");
        // The Probe was awake and enabled, so the move itself must run OnDisable, with no
        // SetActive call on go.
        go.transform.SetParent(off.transform);
        Assert.False(go.activeInHierarchy);
        Assert.Equal("p.OnDisable", w.Calls[^1]);
    }

    /// <summary>
    /// Lists the direct children in sibling order, separated by spaces, so one string shows the
    /// whole order.
    /// </summary>
    private static string Names(GameObject root)
    {
        var names = new List<string>();
        for (int i = 0; i < root.transform.childCount; i++)
            names.Add(root.transform.GetChild(i).name);
        return string.Join(' ', names);
    }

    /// <summary>
    /// Compares the distance between the points, not each axis. A NaN in either vector fails, since
    /// no comparison with NaN is true.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
}
