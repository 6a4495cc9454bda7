namespace Platform.Tests.Physics;

/// <summary>
/// The first stage of a session: knives made before play, switched off, then thrown one after another (fast ones, swept)
/// into the turning target, and pulsing with it. The physics library grows its own tables on the first step that moves a
/// body, as boxes come and on its first time of impact; a scene given its room before play must make none of that in play,
/// and its bodies must fly and strike exactly as in a scene that was not.
/// </summary>
[Collection(AllocationChecks.Name)]
public class FirstStepAllocationTests
{
    private const int Knives = 24;

    private sealed record Stage(PhysicsScene World, Rigidbody2D Target, Rigidbody2D[] Bodies);

    private static Stage Build(bool reserve, bool listen = false)
    {
        var w = new PhysicsScene();
        var log = w.Circle("log", new Vector2(0, 4), 1f, TestLayers.Circle);
        if (listen)
            w.Listen(log); // it writes lines: not while bytes are counted
        var target = log.gameObject.AddComponent<Rigidbody2D>();
        target.bodyType = RigidbodyType2D.Kinematic;
        var bodies = new Rigidbody2D[Knives];
        for (int i = 0; i < Knives; i++)
        {
            var blade = w.Polygon("knife" + i, new Vector2(0.3f * (i % 6) - 0.8f, -3f), PhysicsScene.BladeTip);
            bodies[i] = w.Body(blade, continuous: true, gravityScale: 0);
            bodies[i].enabled = false;
        }
        if (reserve)
            w.Scene.ReserveAll();
        w.Step();
        return new Stage(w, target, bodies);
    }

    private static void Throw(Stage s)
    {
        s.Target.angularVelocity = 120f;
        for (int i = 0; i < s.Bodies.Length; i++)
        {
            s.Bodies[i].enabled = true;
            s.Bodies[i].velocity = new Vector2(0.2f * (i % 3), 8f + i % 4);
            s.World.Step(2);
        }
        s.World.Step(10);
        // Stuck, their bodies parked, the knives pulse with the target they struck.
        for (int i = 0; i < s.Bodies.Length; i++)
            s.Bodies[i].enabled = false;
        for (int k = 0; k < 4; k++)
        {
            float scale = 1f + 0.02f * (k % 2 + 1);
            for (int i = 0; i < s.Bodies.Length; i++)
                s.Bodies[i].transform.localScale = new Vector3(scale, scale, 1f);
            s.World.Step();
        }
    }

    [Fact]
    public void ThrowsIntoAReservedSceneAllocateNothingFromTheFirstStepOn()
    {
        AllocationPasses.AssertNoneInOneOfThree(() => Build(reserve: true), Throw);
    }

    [Fact]
    public void BodiesInAReservedSceneFlyExactlyAsInOneThatWasNot()
    {
        var reserved = Build(reserve: true, listen: true);
        var plain = Build(reserve: false, listen: true);
        Throw(reserved);
        Throw(plain);
        for (int i = 0; i < Knives; i++)
        {
            Assert.Equal(plain.Bodies[i].transform.position, reserved.Bodies[i].transform.position);
            Assert.Equal(plain.Bodies[i].velocity, reserved.Bodies[i].velocity);
            Assert.Equal(plain.Bodies[i].rotation, reserved.Bodies[i].rotation);
        }
        Assert.Equal(plain.Target.rotation, reserved.Target.rotation);
        Assert.Contains(reserved.World.Log, line => line.StartsWith("log enter knife", StringComparison.Ordinal));
        Assert.Equal(plain.World.Log, reserved.World.Log);
    }
}
