using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform.Tests.Physics;

/// <summary>
/// A pooled knife given another look and later its old one back: its polygon colliders switch between outlines. The
/// outlines seen lately keep their pieces and parked fixtures, so switching back builds nothing, and what comes back is
/// exactly what a collider set to that outline from the start has.
/// </summary>
[Collection(AllocationChecks.Name)]
public class ColliderShapeSwitchTests
{
    // A concave outline (two convex pieces) and a plain one, as two knife looks would have.
    private static readonly Vector2[] Notched = [new(-0.2f, -0.5f), new(0.2f, -0.5f), new(0.2f, 0.3f), new(0f, 0.1f), new(-0.2f, 0.3f)];
    private static readonly Vector2[] Plain = PhysicsScene.BladeTip;

    /// <summary>One flight and landing under the look set before it: body on and pushed, then parked on the target.</summary>
    private static void Fly(PhysicsScene w, Rigidbody2D rb, PolygonCollider2D blade)
    {
        blade.enabled = true;
        rb.enabled = true;
        rb.velocity = Vector2.Zero;
        rb.angularVelocity = 0f;
        rb.transform.position = Vector3.Zero;
        rb.AddForce(new Vector2(0, 20));
        w.Step(3);
        blade.enabled = false;
        rb.enabled = false;
        w.Step();
    }

    [Fact]
    public void SwitchingBetweenOutlinesSeenBeforeAllocatesNothingAndGivesTheSameShapesAndMass()
    {
        var w = new PhysicsScene();
        var log = w.Box("log", new Vector2(0, 2), new Vector2(2, 0.5f), TestLayers.Circle);
        var blade = w.Polygon("knife", Vector2.Zero, Plain);
        var rb = w.Body(blade, gravityScale: 0);
        var hits = w.Listen(log);
        hits.Lines = null; // counting only
        Vector2[][] looks = [Notched, Plain, Notched, Plain];
        foreach (var look in looks)
        {
            blade.SetPath(0, look);
            Fly(w, rb, blade);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 6; round++)
        {
            blade.SetPath(0, looks[round % 2]);
            Fly(w, rb, blade);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes in 6 flights switching looks");

        // Plain was set last; switch to the notched one and compare both with colliders that never switched.
        foreach (var look in new[] { Plain, Notched })
        {
            blade.SetPath(0, look);
            blade.enabled = true;
            rb.enabled = true;
            w.Step();
            var fresh = new PhysicsScene();
            var freshBlade = fresh.Polygon("knife", Vector2.Zero, look);
            var freshRb = fresh.Body(freshBlade, gravityScale: 0);
            fresh.Step();
            Assert.Equal(freshBlade.shapeCount, blade.shapeCount);
            for (int i = 0; i < blade.pieces.Count; i++)
            {
                var e = (PolygonShape)freshBlade.pieces[i].Shape;
                var a = (PolygonShape)blade.pieces[i].Shape;
                Assert.Equal(e.Vertices, a.Vertices);
                Assert.Equal(e.Normals, a.Normals);
            }
            Assert.Equal(freshRb.inertia, rb.inertia);
            Assert.Equal(freshRb.mass, rb.mass);
            blade.enabled = false;
            rb.enabled = false;
            w.Step();
        }
        // Every flight reached the log, whichever look it flew with.
        Assert.Equal(looks.Length + 6, hits.Enters);
    }

    [Fact]
    public void TheSamePointsAgainChangeNothingAndNewPointsChangeTheShape()
    {
        var w = new PhysicsScene();
        var blade = w.Polygon("knife", Vector2.Zero, Plain);
        w.Step();
        var piece = blade.pieces[0];
        blade.SetPath(0, (Vector2[])Plain.Clone());
        w.Step();
        Assert.Same(piece, blade.pieces[0]);
        Assert.True(blade.KeepsPath(0, Plain));
        Assert.False(blade.KeepsPath(0, Notched));

        blade.SetPath(0, Notched);
        w.Step();
        Assert.Equal(2, blade.shapeCount);
        Assert.True(blade.KeepsPath(0, Plain), "the plain outline is kept");
        Assert.True(blade.OverlapPoint(new Vector2(-0.15f, 0.25f)), "the notched outline's left horn");
        Assert.False(blade.OverlapPoint(new Vector2(0f, 0.2f)), "the notch");

        // An offset is part of the shape: the plain outline shifted is not the kept one.
        blade.SetPath(0, Plain);
        blade.offset = new Vector2(1f, 0f);
        w.Step();
        Assert.True(blade.OverlapPoint(new Vector2(1f, 0f)));
        Assert.False(blade.OverlapPoint(Vector2.Zero));
        blade.offset = Vector2.Zero;
        w.Step();
        Assert.Same(piece, blade.pieces[0]);
    }
}
