namespace Platform.Tests.Physics;

public class FrameOrderTests
{
    /// <summary>Throws its knife from Update on request and notes when its calls come.</summary>
    private sealed class Thrower : Behaviour
    {
        public List<string> Calls { get; } = [];

        public bool ThrowNow { get; set; }

        protected internal override void Update()
        {
            Calls.Add($"update {Time.frameCount}");
            if (!ThrowNow)
                return;
            ThrowNow = false;
            GetComponent<Rigidbody2D>()!.AddForce(new Vector2(0, 20));
        }

        protected internal override void OnTriggerEnter2D(Collider2D other) => Calls.Add($"enter {other.name} {Time.frameCount}");
    }

    [Fact]
    public void AThrowFromUpdateMovesInTheNextFixedStepAndItsContactComesBeforeThatFramesUpdates()
    {
        var w = new PhysicsScene();
        w.Circle("target", new(0, 1.2f), 0.5f, TestLayers.Circle);
        var knife = w.Polygon("knife", Vector2.Zero, PhysicsScene.BladeTip);
        var rb = w.Body(knife, continuous: true, gravityScale: 0);
        var thrower = knife.gameObject.AddComponent<Thrower>();
        const float frame = 1f / 60f;
        w.Scene.Step(frame); // no fixed step yet: 1/60 < 0.02
        thrower.ThrowNow = true;
        w.Scene.Step(frame); // the force is added in this frame's Update, after its fixed step
        Assert.Equal(Vector2.Zero, rb.velocity);
        w.Scene.Step(frame);
        Assert.Equal(40f, rb.velocity.Y, 1e-3f);
        Assert.Equal(["update 1", "update 2", "enter target 3", "update 3"], thrower.Calls);
    }
}
