namespace Platform.Tests.Physics;

/// <summary>A bare scene for physics tests: objects placed by code, frames of exactly one fixed step.</summary>
internal sealed class PhysicsScene
{
    public const float Dt = 0.02f;

    public PhysicsScene()
    {
        Scene = new Scene(new SceneServices { Rng = new Rng(1) }) { RethrowExceptions = true };
        Scene.Time.fixedDeltaTime = Dt;
        TestLayers.Declare(Scene);
    }

    public Scene Scene { get; }

    public List<string> Log { get; } = [];

    public GameObject Make(string name, Vector2 position, int layer = TestLayers.Default, Transform? parent = null)
    {
        var go = new GameObject(Scene, name, parent) { layer = layer };
        go.transform.position = new Vector3(position, 0);
        return go;
    }

    public CircleCollider2D Circle(string name, Vector2 position, float radius, int layer = TestLayers.Knife, Transform? parent = null)
    {
        var c = Make(name, position, layer, parent).AddComponent<CircleCollider2D>();
        c.radius = radius;
        return c;
    }

    public BoxCollider2D Box(string name, Vector2 position, Vector2 size, int layer = TestLayers.Knife, Transform? parent = null)
    {
        var c = Make(name, position, layer, parent).AddComponent<BoxCollider2D>();
        c.size = size;
        return c;
    }

    public PolygonCollider2D Polygon(string name, Vector2 position, Vector2[] path, int layer = TestLayers.Knife, Transform? parent = null)
    {
        var c = Make(name, position, layer, parent).AddComponent<PolygonCollider2D>();
        c.points = path;
        return c;
    }

    /// <summary>Puts a recorder on the object; it writes "name enter other" / "name exit other" to <see cref="Log"/>.</summary>
    public TriggerLog Listen(Component c, Action<Collider2D>? onEnter = null)
    {
        var log = c.gameObject.AddComponent<TriggerLog>();
        log.Lines = Log;
        log.OnEnter = onEnter;
        return log;
    }

    /// <summary>A dynamic body with the game's knife set-up: light, no angular drag, never asleep.</summary>
    public Rigidbody2D Body(Component on, float mass = 0.01f, bool continuous = false, float gravityScale = 1f)
    {
        var rb = on.gameObject.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        rb.angularDrag = 0;
        rb.gravityScale = gravityScale;
        rb.collisionDetectionMode = continuous ? CollisionDetectionMode2D.Continuous : CollisionDetectionMode2D.Discrete;
        return rb;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Scene.Step(Dt);
    }

    public static Vector2[] Rect(float width, float height) =>
        [new(-width / 2, -height / 2), new(width / 2, -height / 2), new(width / 2, height / 2), new(-width / 2, height / 2)];

    /// <summary>The tip of a blade: 0.1 wide, 0.3 long, pointing up.</summary>
    public static readonly Vector2[] BladeTip = [new(-0.05f, -0.15f), new(0.05f, -0.15f), new(0.05f, 0.1f), new(0f, 0.15f), new(-0.05f, 0.1f)];
}
