/*
 * Runs one world in which a polygon, an offset circle and a box hang under a target whose scale is
 * rewritten before each step. A warm-up stretch comes first, then a stretch between two readings
 * of the thread's allocated bytes, which must be equal. The scale left by the last step is then
 * copied to a second world holding the same three colliders, and the pieces of both are compared
 * pair by pair.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform.Tests.Physics;

/// <summary>
/// Knives and obstacles stuck in a target that pulses and pops in change scale nearly every step, through far more
/// scales than a collider keeps. Their shapes follow without garbage and are exactly the shapes a fresh collider gets.
/// </summary>
[Collection(AllocationChecks.Name)]
public class ColliderScaleTests
{
    /// <summary>
    /// A 40-step ramp from 0.2 to 1 plus a 7-step ripple of up to 0.06: step 39 gives 1 + 0.04 =
    /// 1.04 and step 40 drops to 0.25. As 40 and 7 share no factor, the pair of phases repeats only
    /// after 280 steps, so the 200 steps used here never repeat one.
    /// </summary>
    private static float ScaleAt(int step) => 0.2f + 0.8f * (step % 40) / 39f + 0.01f * (step % 7);

    [Fact]
    public void ColliderPulsingThroughManyScalesAllocatesNothingAndMatchesAFreshOne()
    {
        var w = new PhysicsScene();
        var target = w.Make("target", Vector2.Zero);
        var knife = w.Polygon("knife", new Vector2(0, -1), PhysicsScene.BladeTip, parent: target.transform);
        var disc = w.Circle("apple", new Vector2(0.5f, 1), 0.3f, parent: target.transform);
        disc.offset = new Vector2(0.1f, 0.05f);
        var box = w.Box("coin", new Vector2(-0.5f, 1), new Vector2(0.3f, 0.2f), parent: target.transform);
        // Two full ramps, so that whatever is allocated once is made before counting starts.
        for (int i = 0; i < 80; i++)
        {
            target.transform.localScale = new Vector3(ScaleAt(i), ScaleAt(i), 1);
            w.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The step number runs on from the warm-up; starting again at 0 would replay scales
        // already seen.
        for (int i = 80; i < 200; i++)
        {
            target.transform.localScale = new Vector3(ScaleAt(i), ScaleAt(i), 1);
            w.Step();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes over 120 steps of a pulsing target");

        // A collider made now, at the scale the pulse stopped at, has the very same pieces.
        var fresh = new PhysicsScene();
        var freshTarget = fresh.Make("target", Vector2.Zero);
        freshTarget.transform.localScale = target.transform.localScale;
        var freshKnife = fresh.Polygon("knife", new Vector2(0, -1), PhysicsScene.BladeTip, parent: freshTarget.transform);
        var freshDisc = fresh.Circle("apple", new Vector2(0.5f, 1), 0.3f, parent: freshTarget.transform);
        freshDisc.offset = disc.offset;
        var freshBox = fresh.Box("coin", new Vector2(-0.5f, 1), new Vector2(0.3f, 0.2f), parent: freshTarget.transform);
        fresh.Step();
        AssertSamePieces(freshKnife, knife);
        AssertSamePieces(freshDisc, disc);
        AssertSamePieces(freshBox, box);
    }

    /// <summary>
    /// Compares floats with no tolerance and pieces by index, so a different order fails too.
    /// </summary>
    private static void AssertSamePieces(Collider2D expected, Collider2D actual)
    {
        Assert.Equal(expected.shapeCount, actual.shapeCount);
        for (int i = 0; i < expected.pieces.Count; i++)
        {
            var e = expected.pieces[i];
            var a = actual.pieces[i];
            Assert.Equal(e.Area, a.Area);
            switch (e.Shape)
            {
                // Corners are compared in order, so the same outline started from another corner
                // would not pass.
                case PolygonShape ep:
                    var ap = Assert.IsType<PolygonShape>(a.Shape);
                    Assert.Equal(ep.Vertices, ap.Vertices);
                    Assert.Equal(ep.Normals, ap.Normals);
                    break;
                case CircleShape ec:
                    var ac = Assert.IsType<CircleShape>(a.Shape);
                    Assert.Equal(ec.Radius, ac.Radius);
                    Assert.Equal(ec.Position, ac.Position);
                    break;
            }
        }
    }
}
