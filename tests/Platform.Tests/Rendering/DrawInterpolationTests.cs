/*
 * Checks that drawing blends a body's pose between physics steps without disturbing the
 * simulation. FlyingSprite makes a weightless, undamped body with a centred sprite, so its motion
 * is steady and easy to predict. The tests advance the world with Step, take the draw list from
 * Build, and compare the drawn quad with the transform that physics left.
 */
namespace Platform.Tests.Rendering;

/// <summary>Physics steps at 50 Hz under 60 Hz frames; bodies are drawn between their last two steps so every frame moves.</summary>
public class DrawInterpolationTests
{
    private static (RenderWorld w, Rigidbody2D rb, SpriteRenderer sr) FlyingSprite(Vector2 velocity, float spin = 0f)
    {
        var w = new RenderWorld();
        var sr = w.Add<SpriteRenderer>("knife");
        sr.sprite = w.Sprite(new Vector2(0.5f, 0.5f));
        sr.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 1f);
        var rb = sr.gameObject.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        rb.angularDrag = 0;
        rb.velocity = velocity;
        rb.angularVelocity = spin;
        return (w, rb, sr);
    }

    private static Vector2 Centre(RenderList list)
    {
        var it = list.Items[0];
        // p0 and p2 are opposite corners, so their midpoint is the quad's centre at any rotation;
        // with a centred pivot that is the drawn position of the object.
        return (it.p0 + it.p2) / 2;
    }

    [Fact]
    public void AFlyingBodyMovesOnEveryFrameAndItsTransformStaysWherePhysicsPutIt()
    {
        var (w, rb, sr) = FlyingSprite(new Vector2(0, 12f), spin: 90f);
        w.Step();
        var last = Centre(w.Build());
        // NaN marks that no turn has been measured yet, so the first frame has nothing to compare
        // with.
        float lastTurn = float.NaN;
        for (int frame = 0; frame < 60; frame++)
        {
            w.Step();
            var physicsPose = sr.transform.position;
            var list = w.Build();
            var c = Centre(list);
            // Even motion gives 12 / 60 = 0.2 units per frame; requiring more than 0.12 rejects a
            // frame that stands still yet leaves room for uneven blending.
            Assert.True(c.Y > last.Y + 0.12f, $"frame {frame}: drawn at {c.Y}, before {last.Y}");
            // Drawn between the last two steps: never ahead of physics, never more than one step behind it.
            Assert.InRange(physicsPose.Y - c.Y, 0f, 12f * 0.02f + 1e-4f);
            // The pose was read before Build, so equality shows that the blended pose was not
            // written to the transform.
            Assert.Equal(physicsPose, sr.transform.position);
            var it = list.Items[0];
            float turn = MathF.Atan2(it.p1.Y - it.p0.Y, it.p1.X - it.p0.X);
            // At 90 degrees per second the loop turns the body by about 90 degrees in total, so
            // Atan2 stays clear of its jump at 180 and a plain comparison works.
            if (!float.IsNaN(lastTurn))
                Assert.True(turn > lastTurn, $"frame {frame}: turned to {turn}, before {lastTurn}");
            lastTurn = turn;
            last = c;
        }
        Assert.Equal(12f, rb.velocity.Y, 3);
    }

    [Fact]
    public void ABodyMovedByGameCodeAfterItsStepIsDrawnWhereItWasPut()
    {
        var (w, _, sr) = FlyingSprite(new Vector2(5f, 0));
        // Three frames of flight give the body earlier steps to blend from, which the direct move
        // below must override.
        w.Step(3);
        // The knife lands: code parks it, as a hit does, and the picture must not lag behind.
        sr.transform.position = new Vector3(-2f, 3f, 0);
        Assert.Equal(new Vector2(-2f, 3f), Centre(w.Build()), new Physics.Vector2Comparer(1e-5f));
    }

    [Fact]
    public void BuildingTheListBetweenStepsLeavesTheRunUnchanged()
    {
        var (a, ra, _) = FlyingSprite(new Vector2(3f, 7f), spin: 200f);
        var (b, rb, _) = FlyingSprite(new Vector2(3f, 7f), spin: 200f);
        for (int i = 0; i < 100; i++)
        {
            a.Step();
            b.Step();
            // Only b is built; the exact comparisons after the loop would expose any state that
            // Build changed.
            b.Build();
        }
        Assert.Equal(ra.transform.position, rb.transform.position);
        Assert.Equal(ra.transform.rotation, rb.transform.rotation);
        Assert.Equal(ra.velocity, rb.velocity);
    }
}
