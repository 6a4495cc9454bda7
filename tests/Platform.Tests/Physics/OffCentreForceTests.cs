namespace Platform.Tests.Physics;

public class OffCentreForceTests
{
    // A knife's origin is its tip, well away from the middle of its shape: a lopsided blade hanging below and to one side.
    private static readonly Vector2[] Lopsided = [new(0f, 0f), new(0.3f, -0.4f), new(0.3f, -1.6f), new(0.1f, -1.6f)];

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void APushAndGravityActAtTheCentreOfMassSoABodyWhoseOriginIsOffCentreDoesNotTurn(float gravityScale)
    {
        var w = new PhysicsScene();
        var knife = w.Polygon("knife", Vector2.Zero, Lopsided);
        var rb = w.Body(knife, gravityScale: gravityScale);
        rb.AddForce(new Vector2(0f, 20f));
        w.Step(10);
        Assert.Equal(0f, rb.angularVelocity, 1e-3f);
        Assert.Equal(0f, knife.transform.eulerAngles.Z, 1e-3f);
        Assert.Equal(0f, knife.transform.position.X, 1e-4f);
        Assert.Equal(40f - 9.81f * gravityScale * 10 * PhysicsScene.Dt, rb.velocity.Y, 1e-3f);
    }
}
