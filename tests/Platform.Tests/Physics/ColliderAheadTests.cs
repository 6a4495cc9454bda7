using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Platform.Tests.Physics;

[Collection(AllocationChecks.Name)]
public class ColliderAheadTests
{
    // A concave outline: an L, whose notch at (0.5, 0.5) is outside it.
    private static readonly Vector2[] Ell = [new(0, 0), new(1, 0), new(1, 0.4f), new(0.4f, 0.4f), new(0.4f, 1), new(0, 1)];

    /// <summary>
    /// A copy made ahead of play under a holder of one scale, then switched on under a parent of another, touches what a
    /// fresh copy made there touches: its shape is never the one of the scale it was made at.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.2f, 0.2f, true)]
    [InlineData(1f, 1f, 0.7f, 0.7f, false)]
    [InlineData(2f, 2f, 1.5f, 0.3f, true)]
    [InlineData(2f, 2f, 0.7f, 0.7f, true)]
    [InlineData(-1f, 1f, -0.8f, 0.2f, true)]
    [InlineData(-1f, 1f, 0.5f, 0.2f, false)]
    public void ACopyMadeAheadTouchesWhatAFreshCopyTouches(float sx, float sy, float px, float py, bool inside)
    {
        var fresh = Touches(ahead: false, sx, sy, px, py);
        Assert.Equal(inside ? ["probe enter Ell"] : [], fresh);
        Assert.Equal(fresh, Touches(ahead: true, sx, sy, px, py));
    }

    private static Template EllTemplate(PhysicsScene w) => new(w.Scene, "Ell", (s, parent) =>
    {
        var go = new GameObject(s, "Ell", parent) { layer = TestLayers.Hinder };
        go.AddComponent<PolygonCollider2D>().points = Ell;
        go.SetActive(false);
        return go;
    });

    private static List<string> Touches(bool ahead, float sx, float sy, float px, float py)
    {
        var w = new PhysicsScene();
        var template = EllTemplate(w);
        var holder = w.Make("Holder", new(5, 5));
        holder.transform.localScale = new Vector3(0.5f, 3f, 1f);
        var target = w.Make("Target", Vector2.Zero);
        target.transform.localScale = new Vector3(sx, sy, 1f);
        var probe = w.Circle("probe", new(px, py), 0.05f);
        w.Listen(probe);
        w.Step();
        var copy = ahead ? template.InstantiateAhead(holder.transform) : template.Instantiate(holder.transform);
        copy.transform.SetParent(target.transform, false);
        copy.transform.localPosition = Vector3.Zero;
        copy.SetActive(true);
        w.Step(3);
        return w.Log;
    }

    [Fact]
    public void ACopyMadeAheadIsSwitchedOnWithoutBuildingItsShape()
    {
        var w = new PhysicsScene();
        var template = EllTemplate(w);
        var holder = w.Make("Holder", Vector2.Zero);
        var warm = template.InstantiateAhead(holder.transform);
        warm.SetActive(true);
        w.Step();
        var ahead = template.InstantiateAhead(holder.transform);
        var fresh = template.Instantiate(holder.transform);
        long before = GC.GetAllocatedBytesForCurrentThread();
        fresh.SetActive(true);
        long freshBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        ahead.SetActive(true);
        long aheadBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(aheadBytes < freshBytes / 2, $"ahead {aheadBytes} B, fresh {freshBytes} B");
    }

    /// <summary>Bytes the first collider of a fresh world with the L outline takes to switch on, the outline warmed first or not.</summary>
    private static long FirstUseBytes(bool warmed)
    {
        var w = new PhysicsScene();
        // Another outline first, so that only this outline's own work is left to measure.
        w.Polygon("warm-up", new(5, 5), PhysicsScene.BladeTip);
        w.Step();
        if (warmed)
            w.Scene.Physics2D.WarmOutline(Ell);
        var go = w.Make("Ell", Vector2.Zero, TestLayers.Hinder);
        go.SetActive(false);
        go.AddComponent<PolygonCollider2D>().points = Ell;
        long before = GC.GetAllocatedBytesForCurrentThread();
        go.SetActive(true);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void AWarmedOutlineIsNotSplitAgainOnItsFirstUse()
    {
        FirstUseBytes(true);
        FirstUseBytes(false);
        long cold = FirstUseBytes(false), warm = FirstUseBytes(true);
        Assert.True(warm < cold, $"warmed {warm} B, cold {cold} B");
    }

    // Of the blade tip's make-up (one convex part, five corners), as another knife look would be.
    private static readonly Vector2[] Wide = [new(-0.08f, -0.15f), new(0.08f, -0.15f), new(0.08f, 0.1f), new(0f, 0.2f), new(-0.08f, 0.1f)];

    /// <summary>
    /// The pieces of a blade given the wide outline, which no collider has worn yet, and the bytes that took: the outline
    /// warmed before, or only known and split.
    /// </summary>
    private static (AetherVector2[] Vertices, long Bytes) TakeOnWide(bool warmed)
    {
        var w = new PhysicsScene();
        var blade = w.Polygon("knife", Vector2.Zero, PhysicsScene.BladeTip);
        w.Step();
        var physics = w.Scene.Physics2D;
        if (warmed)
            physics.WarmOutline(Wide);
        else
            _ = physics.Outlines.Of(physics.Outlines.Intern(Wide)).Convex;
        var piece = blade.pieces[0];
        long before = GC.GetAllocatedBytesForCurrentThread();
        blade.SetPath(0, Wide);
        w.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(piece, blade.pieces[0]);
        return ([.. ((PolygonShape)piece.Shape).Vertices], bytes);
    }

    [Fact]
    public void AWarmedOutlineTakenOnInPlaceWorksOutNothingAndGivesThePiecesItWouldHaveGiven()
    {
        TakeOnWide(warmed: true);
        TakeOnWide(warmed: false);
        var (coldVertices, coldBytes) = TakeOnWide(warmed: false);
        var (warmVertices, warmBytes) = TakeOnWide(warmed: true);
        Assert.Equal(coldVertices, warmVertices);
        Assert.Equal(Wide.Length, warmVertices.Length);
        Assert.True(warmBytes == 0, $"{warmBytes} B taking on a warmed outline");
        Assert.True(coldBytes > 0, "an outline only split works its corner order out on first use");
    }
}
