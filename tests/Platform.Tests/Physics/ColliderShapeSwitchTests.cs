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
            AssertLike(look, blade, rb, "taken back");
            Assert.Equal(0.01f, rb.mass);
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

    // Two outlines of one make-up (one convex part, five corners): a collider taking one after the other writes its
    // pieces and parked fixtures over in place.
    private static readonly Vector2[] Wide = [new(-0.08f, -0.15f), new(0.08f, -0.15f), new(0.08f, 0.1f), new(0f, 0.2f), new(-0.08f, 0.1f)];

    private static void AssertLike(Vector2[] outline, PolygonCollider2D blade, Rigidbody2D rb, string what)
    {
        var fresh = new PhysicsScene();
        var freshBlade = fresh.Polygon("knife", blade.transform.position.AsVector2(), outline);
        freshBlade.transform.localScale = blade.transform.localScale;
        var freshRb = fresh.Body(freshBlade, gravityScale: 0);
        fresh.Step();
        Assert.Equal(freshBlade.shapeCount, blade.shapeCount);
        for (int i = 0; i < blade.pieces.Count; i++)
        {
            var e = (PolygonShape)freshBlade.pieces[i].Shape;
            var a = (PolygonShape)blade.pieces[i].Shape;
            Assert.Equal(e.Vertices, a.Vertices);
            Assert.Equal(e.Normals, a.Normals);
            var ef = (PolygonShape)freshBlade.fixtures[i].Shape;
            var af = (PolygonShape)blade.fixtures[i].Shape;
            Assert.Equal(ef.Vertices, af.Vertices);
            Assert.Equal(ef.MassData.Centroid, af.MassData.Centroid);
        }
        Assert.True(freshRb.inertia == rb.inertia, what + ": turning");
    }

    /// <summary>A knife of the plain outline on its body, in a world that has seen the wide one (another knife wears it).</summary>
    private static (PhysicsScene World, PolygonCollider2D Blade, Rigidbody2D Body) PlainKnifeBesideAWideOne()
    {
        var w = new PhysicsScene();
        w.Polygon("other", new Vector2(5, 0), Wide);
        var blade = w.Polygon("knife", Vector2.Zero, Plain);
        var rb = w.Body(blade, gravityScale: 0);
        w.Step();
        return (w, blade, rb);
    }

    [Fact]
    public void AnOutlineOfTheSameMakeUpIsWrittenInPlaceWithoutGarbageEvenTheFirstTime()
    {
        var (w, blade, rb) = PlainKnifeBesideAWideOne();
        // Once there and back for the thread's scratch lists, then a knife that never wore Wide takes it on.
        blade.SetPath(0, Notched);
        Fly(w, rb, blade);
        blade.SetPath(0, Plain);
        Fly(w, rb, blade);
        var piece = blade.pieces[0];

        long before = GC.GetAllocatedBytesForCurrentThread();
        blade.SetPath(0, Wide);
        Fly(w, rb, blade);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes taking on an outline of the same make-up");
        Assert.Same(piece, blade.pieces[0]);
        blade.enabled = true;
        rb.enabled = true;
        w.Step();
        AssertLike(Wide, blade, rb, "written over");
    }

    [Fact]
    public void AnOutlineChangedWhileOnABodyGivesTheBodyTheNewShapeAndNeverTheOldFixtures()
    {
        var (w, blade, rb) = PlainKnifeBesideAWideOne();
        // Changed while on: the fixtures on the body are the old outline's, and must not come back for the new one.
        blade.SetPath(0, Wide);
        w.Step();
        AssertLike(Wide, blade, rb, "changed on the body");
        rb.enabled = false;
        w.Step();
        rb.enabled = true;
        w.Step();
        AssertLike(Wide, blade, rb, "parked and woken");
        // Scaled while parked, then back: the shapes follow the scale and the fixtures the pieces.
        rb.enabled = false;
        blade.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        blade.SetPath(0, Plain);
        w.Step();
        rb.enabled = true;
        w.Step();
        AssertLike(Plain, blade, rb, "another outline at another scale");
    }
}
