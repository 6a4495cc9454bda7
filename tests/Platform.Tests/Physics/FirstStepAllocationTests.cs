namespace Platform.Tests.Physics;

/// <summary>
/// The first stage of a session: knives made before play, switched off, then thrown one after another while the target
/// turns. The physics library grows its own tables on the first step that moves a body and as boxes come; a scene given
/// its room before play must make none of that in play, and its bodies must fly exactly as in a scene that was not.
/// </summary>
[Collection(AllocationChecks.Name)]
public class FirstStepAllocationTests
{
    private const int Knives = 24;

    private sealed record Stage(PhysicsScene World, Rigidbody2D Target, Rigidbody2D[] Bodies);

    private static Stage Build(bool reserve)
    {
        var w = new PhysicsScene();
        var log = w.Circle("log", new Vector2(0, 4), 1f, TestLayers.Circle);
        var target = log.gameObject.AddComponent<Rigidbody2D>();
        target.bodyType = RigidbodyType2D.Kinematic;
        var bodies = new Rigidbody2D[Knives];
        for (int i = 0; i < Knives; i++)
        {
            var blade = w.Polygon("knife" + i, new Vector2(0.3f * (i % 6) - 0.8f, -3f), PhysicsScene.BladeTip);
            bodies[i] = w.Body(blade, gravityScale: 0);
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
    }

    [Fact]
    public void ThrowsIntoAReservedSceneAllocateNothingFromTheFirstStepOn()
    {
        AllocationPasses.AssertNoneInOneOfThree(() => Build(reserve: true), Throw);
    }

    [Fact]
    public void BodiesInAReservedSceneFlyExactlyAsInOneThatWasNot()
    {
        var reserved = Build(reserve: true);
        var plain = Build(reserve: false);
        Throw(reserved);
        Throw(plain);
        for (int i = 0; i < Knives; i++)
        {
            Assert.Equal(plain.Bodies[i].transform.position, reserved.Bodies[i].transform.position);
            Assert.Equal(plain.Bodies[i].velocity, reserved.Bodies[i].velocity);
            Assert.Equal(plain.Bodies[i].rotation, reserved.Bodies[i].rotation);
        }
        Assert.Equal(plain.Target.rotation, reserved.Target.rotation);
        Assert.Equal(plain.World.Log, reserved.World.Log);
    }
}
