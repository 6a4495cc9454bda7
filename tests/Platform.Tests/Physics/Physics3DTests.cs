/*
 * Checks how a 3D rigid body falls, lands, answers pushes and torque, and reports collisions, in
 * frames of one 0.02 s fixed step. Drop builds the setting for the two floor tests, a floor and a
 * falling knife that both carry a HitLog; the other tests place their own objects and turn gravity
 * off. The scene advances through PhysicsScene.Step, after which body, transform and recorded
 * contacts are compared with values worked out by hand.
 */
namespace Platform.Tests.Physics;

public class Physics3DTests
{
    private const float Dt = PhysicsScene.Dt;

    /// <summary>Records the 3D contacts its object hears; optionally turns its body kinematic, as the flying knife does.</summary>
    private sealed class HitLog : Behaviour
    {
        public List<Collision3D> Hits { get; } = [];

        public bool StopOnHit { get; set; }

        /// <summary>
        /// The hit is stored before the body is switched, so a stopped object still has its contact
        /// on record. StopOnHit needs a Rigidbody3D on the same object; the floor has none, so its
        /// log must keep it off.
        /// </summary>
        protected internal override void OnCollisionEnter(Collision3D collision)
        {
            Hits.Add(collision);
            if (StopOnHit)
                GetComponent<Rigidbody3D>()!.isKinematic = true;
        }
    }

    /// <summary>
    /// The floor is 1 thick and centred at y = -0.5, so its top lies at y = 0 and a shape of
    /// half-height 0.3 rests with its centre at 0.3. A null shape gives the knife a 0.1 x 0.6 x 0.1
    /// box.
    /// </summary>
    private static (PhysicsScene w, Rigidbody3D body, HitLog log, HitLog floorLog) Drop(Vector3 start, Collider3D? shape = null)
    {
        var w = new PhysicsScene();
        var floor = new GameObject(w.Scene, "floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider3D>().size = new Vector3(10, 1, 10);
        var floorLog = floor.AddComponent<HitLog>();
        var knife = new GameObject(w.Scene, "knife");
        knife.transform.position = start;
        if (shape == null)
            knife.AddComponent<BoxCollider3D>().size = new Vector3(0.1f, 0.6f, 0.1f);
        else
            knife.AttachComponent(shape);
        var body = knife.AddComponent<Rigidbody3D>();
        return (w, body, knife.AddComponent<HitLog>(), floorLog);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    public void AFallingBodyLandsOnTheFloorOnceWithTheContactWhereItTouched(string kind)
    {
        Collider3D shape = kind == "box" ? new BoxCollider3D { size = new Vector3(0.1f, 0.6f, 0.1f) } : new SphereCollider3D { radius = 0.3f };
        var (w, body, log, floorLog) = Drop(new Vector3(1, 2, -1), shape);
        // Twenty steps drop the body about 0.82 from y = 2, leaving its lower end near 0.88, so no
        // contact may exist yet.
        w.Step(20);
        Assert.Empty(log.Hits);
        Assert.Equal(-9.81f * 20 * Dt, body.velocity.Y, 1e-3f);
        // The fall to y = 0.3 ends near step 29 at about 5.7 units per second, so these 60 steps
        // cover the landing and a long rest.
        w.Step(60);
        var hit = Assert.Single(log.Hits);
        Assert.Equal("floor", hit.gameObject.name);
        Assert.Equal(new Vector3(1, 0, -1), hit.point, new Vector3Comparer(0.05f));
        Assert.Equal(Vector3.UnitY, hit.normal, new Vector3Comparer(1e-3f));
        Assert.True(hit.relativeVelocity.Y < -5f);
        var other = Assert.Single(floorLog.Hits);
        Assert.Same(body, other.rigidbody);
        // Resting on the floor: no bounce, no sinking, no second report.
        Assert.Equal(0.3f, body.transform.position.Y, 0.01f);
        Assert.Equal(0f, body.velocity.Y, 0.2f);
    }

    [Fact]
    public void SwitchingToKinematicInTheContactStopsTheBodyWhereItHit()
    {
        var (w, body, log, _) = Drop(new Vector3(0, 3, 0));
        log.StopOnHit = true;
        body.velocity = new Vector3(2, 0, 0);
        // A fall of 2.7 takes about 37 steps; in the rest the sideways speed of 2 must no longer
        // carry the body.
        w.Step(60);
        Assert.Single(log.Hits);
        var stopped = body.transform.position;
        Assert.Equal(0.3f, stopped.Y, 0.05f);
        body.AddForce(new Vector3(0, 100, 0));
        w.Step(20);
        Assert.Equal(stopped, body.transform.position);
    }

    [Theory]
    [InlineData(ForceMode.Force, 1f, 50f)]
    [InlineData(ForceMode.Force, 0.01f, 0.01f)]
    [InlineData(ForceMode.Acceleration, 2f, 3f)]
    [InlineData(ForceMode.Impulse, 2f, 3f)]
    [InlineData(ForceMode.VelocityChange, 2f, 3f)]
    public void ForcesFollowTheirMode(ForceMode mode, float mass, float push)
    {
        var w = new PhysicsScene();
        var go = new GameObject(w.Scene, "knife");
        var body = go.AddComponent<Rigidbody3D>();
        body.mass = mass;
        body.useGravity = false;
        body.AddForce(new Vector3(0, 0, push), mode);
        w.Step();
        // With a step of 0.02, Force 50 on mass 1 gives 1, Acceleration 3 gives 0.06 whatever the
        // mass, and Impulse 3 on mass 2 gives 1.5.
        float expected = mode switch
        {
            ForceMode.Force => push / mass * Dt,
            ForceMode.Acceleration => push * Dt,
            ForceMode.Impulse => push / mass,
            _ => push,
        };
        Assert.Equal(expected, body.velocity.Z, expected * 1e-4f);
        // The position moves by the speed already changed in this step: 1.5 gives 0.03 at once,
        // where the old speed would give 0.
        Assert.Equal(expected * Dt, go.transform.position.Z, expected * 1e-4f);
    }

    [Fact]
    public void ATorqueTurnsTheBodyByTheInertiaOfItsBox()
    {
        var w = new PhysicsScene();
        var go = new GameObject(w.Scene, "knife");
        go.AddComponent<BoxCollider3D>().size = new Vector3(0.2f, 1.2f, 0.1f);
        var body = go.AddComponent<Rigidbody3D>();
        body.mass = 0.5f;
        body.useGravity = false;
        body.angularDrag = 0;
        body.AddTorque(new Vector3(0, 0, 1f));
        w.Step();
        // A solid box about z: 0.5 * (0.04 + 1.44) / 12 = 0.0617, so one step of unit torque gives
        // 0.324 rad/s, or about 18.6 degrees per second.
        float inertia = 0.5f * (0.2f * 0.2f + 1.2f * 1.2f) / 12f;
        Assert.Equal(1f / inertia * Dt * MathUtil.Rad2Deg, body.angularVelocity.Z, 1e-2f);
        w.Step(49);
        Assert.Equal(body.angularVelocity.Z * 50 * Dt, go.transform.eulerAngles.Z, 0.5f);
    }

    [Fact]
    public void AFastKnifeDoesNotPassThroughAThinPaneAndIgnoresAnotherFlyingKnife()
    {
        var w = new PhysicsScene();
        var pane = new GameObject(w.Scene, "glass");
        pane.transform.position = new Vector3(0, 0, -5);
        pane.AddComponent<BoxCollider3D>().size = new Vector3(8, 8, 0.02f);
        HitLog? first = null;
        for (int i = 0; i < 2; i++)
        {
            var knife = new GameObject(w.Scene, $"knife{i}");
            knife.transform.position = new Vector3(0.05f * i, 0, 5);
            knife.AddComponent<BoxCollider3D>().size = new Vector3(0.05f, 0.05f, 0.3f);
            var body = knife.AddComponent<Rigidbody3D>();
            body.useGravity = false;
            // At 60 units per second a step covers 1.2, sixty times the pane's thickness, so
            // testing end positions alone would miss it.
            body.velocity = new Vector3(0, 0, -60);
            var log = knife.AddComponent<HitLog>();
            log.StopOnHit = true;
            first ??= log;
        }
        w.Step(20);
        var hit = Assert.Single(first!.Hits);
        Assert.Equal("glass", hit.gameObject.name);
        // The pane's near face is at -5 + 0.01 = -4.99. A single hit also shows that the
        // neighbour, just 0.05 to the side, was not reported.
        Assert.Equal(-4.99f, hit.point.Z, 0.02f);
        Assert.InRange(first.transform.position.Z, -5f, -4.5f);
    }
}
