/*
 * Checks the pass that finds overlapping 2D colliders and reports enters and exits, mostly for
 * colliders placed by transform with no body. A typical test puts two shapes into overlap,
 * attaches recorders with Listen, steps, changes something and steps again, then compares the
 * shared log line by line, order included. Further tests cover the layer table, colliders that
 * share a body, bounds under scale and rotation, and memory use over a long run.
 */
namespace Platform.Tests.Physics;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(AllocationChecks.Name)]
public class TriggerPassTests
{
    [Fact]
    public void TwoPlacedCollidersReportOneEnterOnEachSideAndNothingWhileTheyStay()
    {
        var w = new PhysicsScene();
        var a = w.Circle("a", new(0, 0), 0.5f);
        // The box's left edge is at 0.6 - 0.2 = 0.4, inside the circle's radius of 0.5.
        var b = w.Box("b", new(0.6f, 0), new(0.4f, 0.4f), TestLayers.Circle);
        w.Listen(a);
        w.Listen(b);
        // Five steps, though one would report the enters: a pair that stays together must not
        // report again.
        w.Step(5);
        Assert.Equal(["a enter b", "b enter a"], w.Log);
        Assert.True(a.IsTouching(b));
        Assert.Null(a.attachedRigidbody);
    }

    public static TheoryData<string> Endings => ["moved apart", "collider disabled", "object deactivated", "object destroyed", "collider destroyed"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void APairThatEndsReportsOneExitToTheSideStillThere(string ending)
    {
        var w = new PhysicsScene();
        var a = w.Circle("a", new(0, 0), 0.5f);
        var b = w.Circle("b", new(0.6f, 0), 0.5f, TestLayers.Hinder);
        w.Listen(a);
        w.Listen(b);
        w.Step();
        // Drops the two enter lines, so the comparison below holds exits alone.
        w.Log.Clear();
        switch (ending)
        {
            case "moved apart": b.transform.position = new Vector3(3, 0, 0); break;
            case "collider disabled": b.enabled = false; break;
            case "object deactivated": b.gameObject.SetActive(false); break;
            case "object destroyed": w.Scene.Destroy(b.gameObject); break;
            default: w.Scene.Destroy(b); break;
        }
        w.Step(3);
        // A disabled collider leaves its object active, so its recorder still hears the exit. A
        // deactivated or destroyed object, or a destroyed collider, leaves just a to be told.
        var expected = ending switch
        {
            "moved apart" or "collider disabled" => new[] { "a exit b", "b exit a" },
            _ => ["a exit b"],
        };
        Assert.Equal(expected, w.Log);
        Assert.False(a.IsTouching(b));
    }

    public static TheoryData<string> Absences => ["collider disabled", "object inactive", "parent inactive"];

    [Theory]
    [MemberData(nameof(Absences))]
    public void DisabledCollidersAndInactiveObjectsTakeNoPartUntilTheyComeBack(string absence)
    {
        var w = new PhysicsScene();
        var holder = w.Make("holder", Vector2.Zero);
        var a = w.Circle("a", new(0, 0), 0.5f);
        var b = w.Circle("b", new(0.2f, 0), 0.5f, TestLayers.Circle, holder.transform);
        w.Listen(a);
        // The last case switches the parent, so b is off although its own active flag is
        // untouched.
        Action<bool> set = absence switch
        {
            "collider disabled" => on => b.enabled = on,
            "object inactive" => on => b.gameObject.SetActive(on),
            _ => on => holder.SetActive(on),
        };
        set(false);
        w.Step(3);
        Assert.Empty(w.Log);
        // A collider that takes no part has empty bounds, even though its transform is still in
        // place.
        Assert.Equal(default, b.bounds);
        set(true);
        w.Step();
        Assert.Equal(["a enter b"], w.Log);
    }

    [Theory]
    [InlineData(TestLayers.Knife, TestLayers.Circle, true)]
    [InlineData(TestLayers.Knife, TestLayers.Knife, true)]
    [InlineData(TestLayers.Knife, TestLayers.Hinder, true)]
    [InlineData(TestLayers.Knife, TestLayers.Skill, true)]
    [InlineData(TestLayers.Knife, TestLayers.Default, true)]
    [InlineData(TestLayers.Skill, TestLayers.Hinder, true)]
    [InlineData(TestLayers.Circle, TestLayers.Hinder, false)]
    [InlineData(TestLayers.Hinder, TestLayers.Hinder, false)]
    [InlineData(TestLayers.Circle, TestLayers.Circle, false)]
    [InlineData(TestLayers.Skill, TestLayers.Circle, false)]
    [InlineData(TestLayers.Knife, TestLayers.UI, false)]
    public void LayersMeetAsTheTableSaysAndTheTableCanBeChanged(int layerA, int layerB, bool meet)
    {
        var w = new PhysicsScene();
        var a = w.Circle("a", new(0, 0), 0.5f, layerA);
        var b = w.Circle("b", new(0.1f, 0), 0.5f, layerB);
        w.Listen(a);
        w.Step();
        // Just a has a recorder, so a meeting pair writes exactly one line.
        Assert.Equal(meet, w.Log.Count == 1);
        // The layers are asked in reverse order, which shows that the table is symmetric.
        Assert.Equal(meet, w.Scene.Physics2D.GetLayerCollision(layerB, layerA));

        // Flipping the entry acts on a pair already overlapping: a meeting pair gets an exit, the
        // others get their first enter. The layers are addressed by name here and by number above.
        w.Scene.Physics2D.SetLayerCollision(w.Scene.Layers.LayerToName(layerA), w.Scene.Layers.LayerToName(layerB), !meet);
        w.Step();
        Assert.Equal(meet ? ["a enter b", "a exit b"] : ["a enter b"], w.Log);
    }

    [Fact]
    public void CollidersOfOneBodyOrOneObjectNeverMeetEachOther()
    {
        var w = new PhysicsScene();
        var knife = w.Polygon("knife", new(0, 0), PhysicsScene.BladeTip);
        // The table lets Knife meet Knife, so what keeps blade and handle apart is their shared
        // object, not their layer.
        var handle = knife.gameObject.AddComponent<BoxCollider2D>();
        var child = w.Circle("guard", new(0, 0), 0.2f, TestLayers.Knife, knife.transform);
        w.Listen(knife);
        w.Step();
        // The blade and the handle each meet the guard below them; they never meet each other.
        Assert.Equal(["knife enter guard", "knife enter guard"], w.Log);
        w.Log.Clear();
        // The new body takes in the child's collider too, so both running contacts become pairs
        // within one body and must end.
        w.Body(knife, gravityScale: 0);
        Assert.NotNull(knife.attachedRigidbody);
        Assert.Same(knife.attachedRigidbody, child.attachedRigidbody);
        Assert.Same(knife.attachedRigidbody, handle.attachedRigidbody);
        // Two pairs with two sides each make four exits. The guard has no recorder of its own; its
        // lines come through the body's object.
        w.Step();
        // The guard now rides the knife's body, so the body's object also hears the guard's side of each pair.
        Assert.Equal(["knife exit guard", "knife exit knife", "knife exit guard", "knife exit knife"], w.Log);
    }

    [Fact]
    public void AColliderFollowsItsTransformWithScaleAndParentRotation()
    {
        var w = new PhysicsScene();
        var target = w.Make("target", new(0, 2));
        var box = w.Box("handle", new(0, 0.5f), new(0.2f, 1f), TestLayers.Knife, target.transform);
        box.transform.position = new Vector3(0, 1, 0); // 1 below the target's centre
        // The doubled scale also doubles the distance from the parent, so the box's centre goes
        // from 1 to 2 below the target, to (0, 0). Bounds are read with no step in between.
        target.transform.localScale = new Vector3(2, 2, 1);
        // Polygons carry the library's 0.01 skin on every side.
        var b = box.bounds;
        Assert.Equal(0.42f, b.width, 0.005f);
        Assert.Equal(2.02f, b.height, 0.005f);
        Assert.Equal(new Vector2(0, 0), b.center, new Vector2Comparer(0.001f));
        // A quarter turn carries the offset (0, -2) to (2, 0), so the centre becomes (2, 2) and
        // width and height trade places.
        target.transform.rotation = MathUtil.FromZ(90);
        b = box.bounds;
        Assert.Equal(2.02f, b.width, 0.005f);
        Assert.Equal(0.42f, b.height, 0.005f);
        Assert.Equal(new Vector2(2, 2), b.center, new Vector2Comparer(0.001f));
        Assert.True(box.OverlapPoint(new Vector2(1.9f, 2f)));
        Assert.False(box.OverlapPoint(new Vector2(0f, 1f)));
    }

    /// <summary>
    /// Forty knives riding a turning target, 59 apples and one thrown knife make up the load,
    /// together with the target itself. The parked knives keep their contacts while turning, so
    /// their recorders fall silent after the warm-up.
    /// </summary>
    [Fact]
    public void ASteadyPassOverAHundredCollidersAllocatesNothing()
    {
        var w = new PhysicsScene();
        var target = w.Circle("target", new(0, 2), 1.4f, TestLayers.Circle);
        for (int i = 0; i < 40; i++)
        {
            var knife = w.Polygon($"k{i}", new(0, 0), PhysicsScene.BladeTip, TestLayers.Knife, target.transform);
            // Steps of 0.157 rad are about 9 degrees, so forty knives close the circle, each
            // turned along with its place on it.
            knife.transform.localPosition = new Vector3(MathF.Cos(i * 0.157f) * 1.5f, MathF.Sin(i * 0.157f) * 1.5f, 0);
            knife.transform.localRotation = MathUtil.FromZ(i * 9f);
            w.Listen(knife);
        }
        for (int i = 0; i < 59; i++)
            w.Circle($"apple{i}", new(-6 + i * 0.2f, -3 + (i % 3) * 0.3f), 0.15f, TestLayers.Hinder);
        // A fast knife sweeps back and forth through the row of apples, so contacts start and end all the time.
        var thrown = w.Polygon("thrown", new(-6.5f, -2.7f), PhysicsScene.BladeTip);
        var rb = w.Body(thrown, continuous: true, gravityScale: 0);
        rb.velocity = new Vector2(20, 0);
        // No Lines are set, so this recorder just counts and builds no strings that would spoil
        // the measurement.
        var counter = thrown.gameObject.AddComponent<TriggerLog>();
        // Steps the physics directly, not the whole scene, so the measurement covers the pass and
        // the little work done here. The thrown knife moves 0.4 a step and turns round beyond 6.5
        // on either side.
        void Frame(int i)
        {
            target.transform.rotation = MathUtil.FromZ(i * 3f);
            if (rb.position.X > 6.5f)
                rb.velocity = new Vector2(-20, 0);
            else if (rb.position.X < -6.5f)
                rb.velocity = new Vector2(20, 0);
            w.Scene.Physics2D.Step(PhysicsScene.Dt);
        }
        // A warm-up longer than the measured run, so every path the pass takes has been through the JIT first.
        for (int i = 0; i < 240; i++)
            Frame(i);
        Assert.NotEmpty(w.Log);
        w.Log.Clear();
        // Counters are read before the measured run so that the check below concerns contacts made
        // during it.
        int contacts = counter.Enters + counter.Exits;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The index continues from the warm-up, so the target goes on turning without a jump that
        // could start or end contacts.
        for (int i = 240; i < 360; i++)
            Frame(i);
        // Taken before the assertions, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Empty(w.Log);
        // Guards against an empty success: a run in which the knife met nothing would allocate
        // nothing either.
        Assert.True(counter.Enters + counter.Exits > contacts + 20, "the knife should keep meeting apples");
        Assert.Equal(0, allocated);
    }
}
