/*
 * Checks that trigger handlers may alter the scene while contacts are being reported.
 * PhysicsScene.Listen attaches a recorder that writes its line first and then runs the test's
 * callback, so a call shows in the log even when the callback destroys, moves or throws. Later
 * steps then show which exits follow and who still hears them.
 */
namespace Platform.Tests.Physics;

public class TriggerHandlerTests
{
    /// <summary>
    /// The rows follow one rule: a side that is gone or inactive hears nothing more, while the side
    /// still there gets its exit. Reparenting keeps the world placement, so it ends no contact;
    /// moving away still lets b hear the enter already under way.
    /// </summary>
    [Theory]
    [InlineData("reparent other", new[] { "a enter b", "b enter a" })]
    [InlineData("move other away", new[] { "a enter b", "b enter a", "a exit b", "b exit a" })]
    [InlineData("disable other", new[] { "a enter b", "b enter a", "a exit b", "b exit a" })]
    [InlineData("destroy other object", new[] { "a enter b", "a exit b" })]
    [InlineData("destroy other collider", new[] { "a enter b", "a exit b" })]
    [InlineData("deactivate self", new[] { "a enter b", "b enter a", "b exit a" })]
    public void AHandlerMayChangeTheOtherSideOrItselfDuringTheCall(string change, string[] expected)
    {
        var w = new PhysicsScene();
        var holder = w.Make("holder", new(5, 5));
        holder.transform.rotation = MathUtil.FromZ(30);
        var a = w.Circle("a", Vector2.Zero, 0.5f);
        var b = w.Circle("b", new(0.3f, 0), 0.5f, TestLayers.Hinder);
        w.Listen(a, other =>
        {
            switch (change)
            {
                case "reparent other": other.transform.SetParent(holder.transform, true); break;
                case "move other away": other.transform.position = new Vector3(9, 9, 0); break;
                case "disable other": other.enabled = false; break;
                case "destroy other object": w.Scene.Destroy(other.gameObject); break;
                case "destroy other collider": w.Scene.Destroy(other); break;
                default: a.gameObject.SetActive(false); break;
            }
        });
        w.Listen(b);
        // The first step reports the enters; the further ones reveal late or repeated exits.
        w.Step(3);
        Assert.Equal(expected, w.Log);
    }

    [Fact]
    public void AKnifeThatDropsItsBodyAndSticksUnderTheTurningTargetTurnsWithIt()
    {
        // The target's lower edge is at 2.5 - 1.3 = 1.2 and the blade's tip starts at 0.65. The
        // push gives about 40 units per second, or 0.8 a step, so contact comes in the first step.
        var w = new PhysicsScene();
        var target = w.Circle("target", new(0, 2.5f), 1.3f, TestLayers.Circle);
        var holder = w.Make("Knives", new(0, 2.5f), TestLayers.Circle, target.transform);
        var knife = w.Polygon("knife", new(0, 0.5f), PhysicsScene.BladeTip);
        var rb = w.Body(knife, continuous: true);
        w.Listen(knife, other =>
        {
            // What the game does when a knife reaches the target: no more body, 1.4 below the centre, under the holder.
            w.Scene.Destroy(rb);
            knife.transform.position = new Vector3(0, other.transform.position.Y - 1.4f, 0);
            knife.transform.rotation = Quaternion.Identity;
            knife.transform.SetParent(holder.transform, true);
        });
        rb.AddForce(new Vector2(0, 20));
        // Frames of two fixed steps: the knife sticks in the first, and the body (its Destroy still pending) must not
        // carry it off in the second.
        for (int i = 0; i < 3; i++)
            w.Scene.Step(2 * PhysicsScene.Dt);
        Assert.Equal(["knife enter target"], w.Log);
        Assert.Null(knife.attachedRigidbody);
        // Stuck at 2.5 - 1.4 = 1.1, the tip reaches 1.25 and overlaps the target by 0.05, which
        // keeps the pair touching.
        Assert.Equal(new Vector2(0, 1.1f), knife.bounds.center, new Vector2Comparer(0.02f));

        target.transform.rotation = MathUtil.FromZ(90);
        w.Step(3);
        // A quarter turn counter-clockwise takes the knife from below the centre to its right.
        Assert.Equal(new Vector2(1.4f, 2.5f), knife.bounds.center, new Vector2Comparer(0.02f));
        Assert.Single(w.Log);
        Assert.True(knife.IsTouching(target));
    }

    [Fact]
    public void AHandlerThatThrowsIsReportedAndThePassStaysUsable()
    {
        var w = new PhysicsScene();
        // PhysicsScene turns rethrowing on by default; with it on, the exception would leave Step
        // and end the test.
        w.Scene.RethrowExceptions = false;
        var a = w.Circle("a", Vector2.Zero, 0.5f);
        var b = w.Circle("b", new(0.3f, 0), 0.5f, TestLayers.Hinder);
        w.Listen(a, _ => throw new InvalidOperationException("boom"));
        w.Listen(b);
        w.Step();
        // Moving b out of reach shows that the contact was recorded despite the exception: both
        // sides must still get their exit.
        b.transform.position = new Vector3(5, 0, 0);
        w.Step();
        Assert.Equal(["a enter b", "b enter a", "a exit b", "b exit a"], w.Log);
    }
}
