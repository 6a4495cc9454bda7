/*
 * Checks the 2D body against hand-worked motion: forces, inertia, gravity, pose exchange with the
 * transform, switching off and on, kinematic movement and constraints. Most tests build a collider
 * through PhysicsScene, add a body to it and then step in frames of 0.02 s. Speeds are compared
 * after a known number of steps, with angles in degrees on the body's side and radians in the
 * formulas. The order of set-up matters in the inertia test, which runs with the body made before
 * or after its collider.
 */
namespace Platform.Tests.Physics;

public class Rigidbody2DTests
{
    private const float Dt = PhysicsScene.Dt;

    [Theory]
    [InlineData(0.01f, 0f, 20f)]
    [InlineData(1f, 5f, 0f)]
    [InlineData(2.5f, 3f, -4f)]
    public void AForceActsThroughOneStepAndAnImpulseAtOnce(float mass, float fx, float fy)
    {
        var w = new PhysicsScene();
        var rb = w.Body(w.Polygon("knife", Vector2.Zero, PhysicsScene.BladeTip), mass, gravityScale: 0);
        var force = new Vector2(fx, fy);
        // Force 20 on mass 0.01 gives 20 / 0.01 * 0.02 = 40 units per second.
        var oneStep = force / mass * Dt;
        // The tolerance scales with the result, because the rows range from speeds of about 0.04
        // up to 40.
        var near = new Vector2Comparer(1e-4f * oneStep.Length());
        rb.AddForce(force);
        // A plain force waits for the next step, so the speed must still be zero here.
        Assert.Equal(Vector2.Zero, rb.velocity);
        w.Step();
        Assert.Equal(oneStep, rb.velocity, near);
        // The force is used up by one step; if it lingered, this second step would double the
        // speed.
        w.Step();
        Assert.Equal(oneStep, rb.velocity, near);

        // An impulse shows in the speed without a step: 20 / 0.01 adds 2000 to the 40 already
        // there.
        rb.AddForce(force, ForceMode2D.Impulse);
        Assert.Equal(oneStep + force / mass, rb.velocity, new Vector2Comparer(1e-4f * (force / mass).Length()));
    }

    public static TheoryData<string, float, bool> Shapes => new()
    {
        { "box", 0.01f, true },
        { "box", 0.01f, false },
        { "circle", 2f, true },
        { "polygon", 0.5f, false },
        { "none", 0.3f, true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void MassGivenThroughDensityKeepsTheInertiaOfTheShape(string shape, float mass, bool massFirst)
    {
        var w = new PhysicsScene();
        var go = w.Make("body", Vector2.Zero, TestLayers.Knife);
        Rigidbody2D rb = null!;
        // With the body first, the collider joins a body whose mass is already set; with the
        // collider first, the mass must be spread over a shape that exists. Both orders must end
        // with the same inertia.
        if (massFirst)
            rb = MakeBody(go, mass);
        float expectedInertia;
        switch (shape)
        {
            case "box":
                go.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 1.2f);
                // A solid box has mass * (width² + height²) / 12, here 0.01 * 1.48 / 12 = 0.00123.
                expectedInertia = mass * (0.04f + 1.44f) / 12f;
                break;
            case "circle":
                go.AddComponent<CircleCollider2D>().radius = 0.25f;
                // A disc has mass * radius² / 2, here 2 * 0.0625 / 2 = 0.0625.
                expectedInertia = mass * 0.0625f / 2f;
                break;
            case "polygon":
                go.AddComponent<PolygonCollider2D>().points = PhysicsScene.Rect(0.4f, 0.1f);
                expectedInertia = mass * (0.16f + 0.01f) / 12f;
                break;
            default:
                expectedInertia = mass * 0.25f / 2f; // no collider: a disc of diameter 1
                break;
        }
        if (!massFirst)
            rb = MakeBody(go, mass);
        Assert.Equal(expectedInertia, rb.inertia, expectedInertia * 1e-3f);

        // A body type switch must not lose it either.
        rb.bodyType = RigidbodyType2D.Kinematic;
        // Inertia is read again after the return to Dynamic, since the torque below depends on it.
        rb.bodyType = RigidbodyType2D.Dynamic;
        Assert.Equal(expectedInertia, rb.inertia, expectedInertia * 1e-3f);

        float torque = 0.5f * expectedInertia; // small enough to stay under the library's turn cap
        rb.AddTorque(torque);
        // A force equal to the mass is an acceleration of 1, so one step must give a speed of 0.02
        // whatever the row's mass.
        rb.AddForce(new Vector2(mass, 0));
        w.Step();
        // Half the inertia as torque gives 0.5 rad/s², so one step reaches 0.01 rad/s, or about
        // 0.573 degrees per second.
        Assert.Equal(torque / expectedInertia * Dt * MathUtil.Rad2Deg, rb.angularVelocity, 1e-3f);
        Assert.Equal(Dt, rb.velocity.X, 1e-5f);
    }

    /// <summary>
    /// Takes the object rather than a collider, so a body can be made before a shape exists or
    /// without one. Gravity and angular drag are zeroed so that the torque and force alone set the
    /// speeds.
    /// </summary>
    private static Rigidbody2D MakeBody(GameObject go, float mass)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        rb.gravityScale = 0;
        rb.angularDrag = 0;
        return rb;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void BodiesFallUnderTheWorldGravityTimesTheirScale(float scale)
    {
        var w = new PhysicsScene();
        var rb = w.Body(w.Circle("ball", new(0, 10), 0.2f), 1f, gravityScale: scale);
        // Half a second at scale 1 gives -4.905; a scale of -2 makes the ball rise at 9.81.
        w.Step(25);
        Assert.Equal(-9.81f * scale * 25 * Dt, rb.velocity.Y, 1e-3f);
        Assert.Equal(rb.position.Y, rb.transform.position.Y, 1e-5f);

        // The world's gravity can change between steps and the body's scale still applies: at
        // scale 0.5, 3 * 0.5 * 0.2 = 0.3 sideways.
        w.Scene.Physics2D.gravity = new Vector2(3, 0);
        rb.velocity = Vector2.Zero;
        w.Step(10);
        Assert.Equal(new Vector2(3 * scale * 10 * Dt, 0), rb.velocity, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void ThePoseGoesToTheTransformAndAMovedTransformCarriesTheBody()
    {
        var w = new PhysicsScene();
        // A shape centred on its origin, so turning about the centre of mass leaves the origin in place.
        var rb = w.Body(w.Box("knife", new(1, 1), new(0.1f, 0.3f)), gravityScale: 0);
        rb.transform.position = new Vector3(1, 1, -2);
        rb.velocity = new Vector2(5, 0);
        rb.angularVelocity = 90;
        // Fifty steps make one second, so the body moves 5 to the right and turns 90 degrees. The
        // depth of -2 must survive, as the 2D body has no z of its own.
        w.Step(50);
        Assert.Equal(new Vector3(6, 1, -2), rb.transform.position, new Vector3Comparer(1e-3f));
        Assert.Equal(90f, rb.transform.eulerAngles.Z, 0.05f);
        Assert.Equal(90f, rb.rotation, 0.05f);

        // Teleported by game code between steps: the body starts from there and keeps its speed.
        rb.transform.position = new Vector3(-3, 0, -2);
        // The moved transform is visible through the body before any step runs.
        Assert.Equal(new Vector2(-3, 0), rb.position);
        w.Step();
        Assert.Equal(new Vector3(-3 + 5 * Dt, 0, -2), rb.transform.position, new Vector3Comparer(1e-3f));

        // Re-parented under a turned, scaled parent with the world placement kept: no jump, same flight.
        var parent = w.Make("parent", new(2, 2));
        parent.transform.rotation = MathUtil.FromZ(45);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var before = rb.transform.position;
        rb.transform.SetParent(parent.transform, true);
        w.Step();
        Assert.Equal(before + new Vector3(5 * Dt, 0, 0), rb.transform.position, new Vector3Comparer(1e-3f));
        Assert.Equal(new Vector2(5, 0), rb.velocity, new Vector2Comparer(1e-3f));

        // Setting the body's own pose shows on the transform after the next step.
        rb.position = new Vector2(10, 10);
        rb.velocity = Vector2.Zero;
        // The speed was zeroed first, so this step carries the new position over without adding
        // movement.
        w.Step();
        Assert.Equal(new Vector3(10, 10, -2), rb.transform.position, new Vector3Comparer(1e-3f));
    }

    [Theory]
    [InlineData("component disabled")]
    [InlineData("object inactive")]
    [InlineData("not simulated")]
    [InlineData("destroyed")]
    public void ABodyThatIsOffLeavesTheWorldAndComesBackAsItWas(string off)
    {
        var w = new PhysicsScene();
        var knife = w.Polygon("knife", Vector2.Zero, PhysicsScene.BladeTip);
        w.Circle("apple", Vector2.Zero, 0.2f, TestLayers.Hinder);
        w.Listen(knife);
        var rb = w.Body(knife, gravityScale: 0);
        rb.velocity = new Vector2(10, 0);
        // Each case yields a switch that takes false for off and true for on. Destruction cannot
        // be undone, so that case ignores true and the test returns early.
        Action<bool> set = off switch
        {
            "component disabled" => on => rb.enabled = on,
            "object inactive" => on => knife.gameObject.SetActive(on),
            "not simulated" => on => rb.simulated = on,
            _ => on => Destroyed(w, rb, on),
        };
        set(false);
        w.Step(5);
        Assert.Equal(0f, knife.transform.position.X);
        // Without a simulated body the knife is placed by its transform; with an unsimulated one its colliders rest too.
        Assert.Equal(off is "component disabled" or "destroyed" ? ["knife enter apple"] : [], w.Log);
        if (off == "destroyed")
        {
            Assert.Null(knife.attachedRigidbody);
            return;
        }
        // Clearing the log separates contacts made while the body was off from those made after
        // its return.
        w.Log.Clear();
        set(true);
        // The speed of 10 set before the switch must still be there: five steps of 0.2 move the
        // knife by 1, clear of the apple's 0.2 radius. A merely disabled body had its contact
        // already, so it reports just the exit.
        w.Step(5);
        Assert.Equal(10 * 5 * Dt, knife.transform.position.X, 1e-3f);
        Assert.Equal(off == "component disabled" ? ["knife exit apple"] : ["knife enter apple", "knife exit apple"], w.Log);
    }

    private static void Destroyed(PhysicsScene w, Rigidbody2D rb, bool on)
    {
        if (!on)
            w.Scene.Destroy(rb);
    }

    [Fact]
    public void KinematicBodiesIgnoreGravityAndForcesAndMovePositionArrivesInOneStep()
    {
        var w = new PhysicsScene();
        var rb = w.Body(w.Circle("disc", Vector2.Zero, 0.2f), 1f);
        rb.bodyType = RigidbodyType2D.Kinematic;
        // Neither this force nor gravity, at scale 1 here, may move a kinematic body; its own
        // velocity may, as the next lines show.
        rb.AddForce(new Vector2(100, 0));
        w.Step(5);
        Assert.Equal(Vector2.Zero, rb.position);
        rb.velocity = new Vector2(0, 2);
        w.Step(5);
        Assert.Equal(new Vector2(0, 0.2f), rb.position, new Vector2Comparer(1e-4f));
        // The move starts from (0, 0.2) and must arrive in one step, after which the velocity set
        // earlier is back in place.
        rb.MovePosition(new Vector2(3, 1));
        w.Step();
        Assert.Equal(new Vector3(3, 1, 0), rb.transform.position, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector2(0, 2), rb.velocity, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void APropWithFrozenPositionSpinsInPlaceAndSlowsByItsAngularDrag()
    {
        var w = new PhysicsScene();
        var pot = w.Box("pot", new(2, 3), new(0.6f, 0.8f), TestLayers.Default);
        var rb = w.Body(pot, 0.5f);
        rb.constraints = RigidbodyConstraints2D.FreezePosition;
        rb.angularDrag = 2f;
        rb.AddTorque(rb.inertia * 10f, ForceMode2D.Impulse); // 10 rad/s at once
        // Gravity still has its default scale here, so the frozen position has to hold against it
        // as well.
        w.Step(10);
        Assert.Equal(new Vector3(2, 3, 0), pot.transform.position, new Vector3Comparer(1e-5f));
        // Drag of 2 leaves 1 - 2 * 0.02 = 0.96 of the spin per step; ten steps leave about 0.665,
        // or 6.65 rad/s.
        float expected = 10f * MathF.Pow(1f - 2f * Dt, 10) * MathUtil.Rad2Deg;
        Assert.Equal(expected, rb.angularVelocity, expected * 1e-3f);
        Assert.NotEqual(0f, pot.transform.eulerAngles.Z);
    }
}
