namespace Platform.Tests.Physics;

/// <summary>
/// A knife's life in play: its body switched on for a flight and off when it lands, its colliders on and off, its object
/// scaled as the target it sits in pulses. None of that may make garbage once each state has been seen.
/// </summary>
[Collection(AllocationChecks.Name)]
public class BodyReuseAllocationTests
{
    private static void Cycle(PhysicsScene w, Rigidbody2D rb, PolygonCollider2D blade, BoxCollider2D handle, int round)
    {
        // Spawned: blade on, no body. Thrown: the body comes on and is pushed.
        blade.enabled = true;
        handle.enabled = false;
        rb.enabled = true;
        rb.velocity = Vector2.Zero;
        rb.AddForce(new Vector2(0, 20));
        w.Step(3);
        // Lands: blade off, handle on, body parked; the target pulses through a few scales.
        blade.enabled = false;
        handle.enabled = true;
        rb.enabled = false;
        for (int i = 0; i < 4; i++)
        {
            float s = 1f + 0.05f * ((round + i) % 4);
            rb.transform.localScale = new Vector3(s, s, 1);
            w.Step();
        }
        rb.transform.localScale = Vector3.One;
        // Knocked off: both colliders off, body on (turning like a disc), then parked again.
        handle.enabled = false;
        rb.enabled = true;
        rb.angularVelocity = 300f;
        w.Step(2);
        rb.enabled = false;
        w.Step();
    }

    [Fact]
    public void ABodyParkedAndWokenWithItsCollidersToggledAndItsScalePulsingAllocatesNothing()
    {
        var w = new PhysicsScene();
        w.Box("log", new Vector2(0, 3), new Vector2(2, 2), TestLayers.Circle);
        var blade = w.Polygon("knife", Vector2.Zero, PhysicsScene.BladeTip);
        var handle = blade.gameObject.AddComponent<BoxCollider2D>();
        handle.size = new Vector2(0.1f, 0.4f);
        var rb = w.Body(blade, gravityScale: 0);
        for (int round = 0; round < 4; round++)
            Cycle(w, rb, blade, handle, round);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 8; round++)
            Cycle(w, rb, blade, handle, round);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes in 8 flights");
        // Still a working body: it flies when woken and pushed.
        blade.enabled = true;
        rb.enabled = true;
        rb.velocity = new Vector2(0, 5f);
        float y = rb.transform.position.Y;
        w.Step(5);
        Assert.True(rb.transform.position.Y > y + 0.4f);
        Assert.Equal(0.01f, rb.mass, 5);
    }
}
