namespace Platform.Tests.Physics;

/// <summary>
/// An obstacle carries its body from its making, switched off, and flies off on it once: a copy made ahead of play makes
/// that body and its fixtures before play. Switched on, it must fly exactly as a body added at that moment would, and
/// until then take no part at all.
/// </summary>
[Collection(AllocationChecks.Name)]
public class BodyAheadTests
{
    // A concave outline: two convex pieces.
    private static readonly Vector2[] Ell = [new(0, 0), new(1, 0), new(1, 0.4f), new(0.4f, 0.4f), new(0.4f, 1), new(0, 1)];

    public enum Build { Polygon, OffsetDisc, ChildBox, NoCollider }

    private static Template Obstacle(PhysicsScene w, Build build, bool withBody) => new(w.Scene, "Obstacle", (s, parent) =>
    {
        var go = new GameObject(s, "Obstacle", parent) { layer = TestLayers.Hinder };
        switch (build)
        {
            case Build.Polygon:
                go.AddComponent<PolygonCollider2D>().points = Ell;
                break;
            case Build.OffsetDisc:
                var disc = go.AddComponent<CircleCollider2D>();
                disc.radius = 0.4f;
                disc.offset = new Vector2(0f, 0.4f);
                break;
            case Build.ChildBox:
                var child = new GameObject(s, "Part", go.transform) { layer = TestLayers.Hinder };
                child.transform.localPosition = new Vector3(0.3f, -0.2f, 0f);
                child.transform.localRotation = MathUtil.FromZ(30f);
                child.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.2f);
                break;
        }
        if (withBody)
            go.AddComponent<Rigidbody2D>().enabled = false;
        return go;
    });

    private readonly record struct Flight(Vector3 Position, float Angle, Vector2 Velocity, float Spin, float Mass, float Inertia);

    /// <summary>
    /// Placed on a turned parent (the target), then after a while on it let go into the world and pushed and turned, as
    /// an obstacle flying off is: the body either made with the copy ahead of play or added at that moment.
    /// </summary>
    private static Flight Fly(Build build, bool ahead)
    {
        var w = new PhysicsScene();
        var holder = w.Make("Holder", new(-4, 6));
        var target = w.Make("Target", new(1, 2));
        target.transform.localRotation = MathUtil.FromZ(35f);
        var template = Obstacle(w, build, withBody: ahead);
        var copy = ahead ? template.InstantiateAhead(holder.transform) : template.Instantiate(holder.transform);
        copy.SetActive(false);
        w.Step();
        copy.transform.SetParent(target.transform, false);
        copy.transform.localPosition = new Vector3(0f, 1.4f, 0f);
        copy.SetActive(true);
        w.Step(5);
        var rb = copy.GetComponent<Rigidbody2D>();
        if (ahead)
        {
            // On the target the body is off: nothing falls, and the colliders are placed by their transforms.
            Assert.Equal(new Vector3(0f, 1.4f, 0f), copy.transform.localPosition);
            Assert.All(copy.GetComponentsInChildren<Collider2D>(), c => Assert.Null(c.attachedRigidbody));
            Assert.Equal(0, w.Scene.Physics2D.bodyCount);
        }
        copy.transform.SetParent(null, true);
        if (rb == null)
            rb = copy.AddComponent<Rigidbody2D>();
        else
            rb.enabled = true;
        rb.velocity = Vector2.Zero;
        rb.AddForce(new Vector2(120f, 90f));
        rb.AddTorque(-500f);
        w.Step(12);
        Assert.All(copy.GetComponentsInChildren<Collider2D>(), c => Assert.Same(rb, c.attachedRigidbody));
        return new Flight(copy.transform.position, rb.rotation, rb.velocity, rb.angularVelocity, rb.mass, rb.inertia);
    }

    [Theory]
    [InlineData(Build.Polygon)]
    [InlineData(Build.OffsetDisc)]
    [InlineData(Build.ChildBox)]
    [InlineData(Build.NoCollider)]
    public void ABodyMadeAheadFliesExactlyAsOneAddedWhenItFlies(Build build)
    {
        var fresh = Fly(build, ahead: false);
        Assert.True(fresh.Position.Y < 1.4f + 2f + 1f, "it flew and fell");
        Assert.NotEqual(0f, fresh.Spin);
        // Bit for bit: the same fixtures, mass and inertia, so the same path.
        Assert.Equal(fresh, Fly(build, ahead: true));
    }

    [Fact]
    public void ABodyMadeAheadIsSwitchedOnWithoutBuildingAnything()
    {
        var w = new PhysicsScene();
        var holder = w.Make("Holder", Vector2.Zero);
        var ahead = Obstacle(w, Build.Polygon, withBody: true);
        var plain = Obstacle(w, Build.Polygon, withBody: false);
        // Three flights of each kind first, switched off again, so that what the library makes once for the world (room
        // for that many bodies' shapes in its tree) is made.
        var earlier = new List<Rigidbody2D>();
        for (int i = 0; i < 3; i++)
        {
            var first = ahead.InstantiateAhead(holder.transform);
            first.SetActive(true);
            var rb = first.GetComponent<Rigidbody2D>()!;
            rb.enabled = true;
            earlier.Add(rb);
            earlier.Add(plain.Instantiate(holder.transform).AddComponent<Rigidbody2D>());
        }
        w.Step();
        earlier.ForEach(rb => rb.enabled = false);
        var copies = new GameObject[3];
        var fresh = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            copies[i] = ahead.InstantiateAhead(holder.transform);
            copies[i].SetActive(true);
            fresh[i] = plain.Instantiate(holder.transform);
        }
        w.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var copy in copies)
            copy.GetComponent<Rigidbody2D>()!.enabled = true;
        w.Step();
        long aheadBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var copy in fresh)
            copy.AddComponent<Rigidbody2D>();
        w.Step();
        long freshBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(aheadBytes == 0, $"{aheadBytes} B switching on 3 bodies made ahead");
        Assert.True(freshBytes > 0, "adding bodies in play builds them");
        Assert.Equal(6, w.Scene.Physics2D.bodyCount);
    }
}
