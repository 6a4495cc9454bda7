/*
 * Throws a knife at a thin or small target and checks that a swept (continuous) body reports the
 * contact where a discrete one can step over it. Throw builds the scene, attaches a TriggerLog to
 * the knife and applies the force, but takes no step, so the tests decide how far time runs. They
 * then read the log's count of enters or the knife's position.
 */
namespace Platform.Tests.Physics;

public class TunnellingTests
{
    private const float ThrowForce = 20f; // the game's throw: 20 on a 0.01 knife, 40 units per second

    public static TheoryData<string, float> Throws()
    {
        // A throw covers 40 × 0.02 = 0.8 units per step, so starts from 0 to 0.7 sample one whole
        // step's travel in tenths: the target falls at a different point of the step each time.
        var data = new TheoryData<string, float>();
        foreach (var target in new[] { "handle", "apple" })
        {
            for (float start = 0f; start < 0.8f; start += 0.1f)
                data.Add(target, start);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Throws))]
    public void AContinuousKnifeAt40PerSecondMeetsAThinHandleAndASmallAppleWhateverTheStepPhase(string target, float start)
    {
        var (w, knife, log) = Throw(target, start, continuous: true);
        for (int i = 0; i < 15; i++)
            w.Step();
        Assert.Equal(1, log.Enters);
        // The target sits at y = 2 and must not stop the knife, so a height above 3 proves that
        // the path really crossed it.
        Assert.True(knife.transform.position.Y > 3f, "the knife flew on past the target");
    }

    [Fact]
    public void ADiscreteKnifeAtTheSameSpeedPassesThroughAtSomePhases()
    {
        int misses = 0;
        for (float start = 0f; start < 0.8f; start += 0.1f)
        {
            var (w, _, log) = Throw("handle", start, continuous: false);
            w.Step(15);
            if (log.Enters == 0)
                misses++;
        }
        // One miss is enough, since other phases may happen to end a step on the handle.
        Assert.True(misses > 0, "without the sweep a 0.05 handle is skipped over between steps");
    }

    [Fact]
    public void ContactsBegunWithinOneStepAreToldInTheOrderTheyBegan()
    {
        // A stuck knife's handle hangs below the target's rim: a thrown knife must meet the handle before the target.
        var w = new PhysicsScene();
        // The rim's lowest point is 2.6 - 1 = 1.6 and the handle is centred at 1.45, so one 0.8
        // step reaches both. The target is created first, so creation order would give the wrong
        // log.
        w.Circle("target", new(0, 2.6f), 1f, TestLayers.Circle);
        w.Box("handle", new(0, 1.45f), new(0.6f, 0.05f), TestLayers.Knife);
        var knife = w.Polygon("knife", new(0, 1f), PhysicsScene.BladeTip);
        w.Listen(knife);
        var rb = w.Body(knife, continuous: true, gravityScale: 0);
        rb.AddForce(new Vector2(0, ThrowForce));
        w.Step();
        Assert.Equal(["knife enter handle", "knife enter target"], w.Log);
    }

    private static (PhysicsScene w, PolygonCollider2D knife, TriggerLog log) Throw(string target, float start, bool continuous)
    {
        var w = new PhysicsScene();
        if (target == "handle")
        {
            // A stuck knife's handle lying across the knife's path: 0.05 thick along the flight.
            var handle = w.Polygon("handle", new(0, 2f), PhysicsScene.Rect(0.05f, 0.6f));
            // The quarter turn lays the 0.6 side across the path and leaves 0.05 along it.
            handle.transform.rotation = MathUtil.FromZ(90);
        }
        else
        {
            w.Circle("apple", new(0, 2f), 0.08f, TestLayers.Hinder);
        }
        var knife = w.Polygon("knife", new(0, start), PhysicsScene.BladeTip);
        var log = knife.gameObject.AddComponent<TriggerLog>();
        var rb = w.Body(knife, continuous: continuous);
        rb.AddForce(new Vector2(0, ThrowForce));
        return (w, knife, log);
    }
}
