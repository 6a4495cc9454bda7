/*
 * Gives the rendering tests a small scene that they fill with Add, advance with Step and read with
 * Build. Time moves only in Step, so a test can change objects and build again within the same
 * frame.
 */
namespace Platform.Tests.Rendering;

/// <summary>A scene with a main camera at the origin, a white 100 × 100 texture and fixed 1/60 s frames.</summary>
internal sealed class RenderWorld
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// The fixed seed makes random choices, such as particle positions, repeat from run to run.
    /// </summary>
    public Scene Scene { get; } = new(new SceneServices { AssetRoot = Path.GetTempPath(), Rng = new Rng(1) });
    public Camera Camera { get; }
    public Texture Texture { get; } = new("/none/white.png", 100, 100);

    public RenderWorld()
    {
        // Lets an exception thrown inside the scene reach the test and fail it.
        Scene.RethrowExceptions = true;
        var cam = new GameObject(Scene, "Camera");
        cam.transform.localPosition = new Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();
    }

    /// <summary>
    /// At 100 pixels per unit the whole texture measures 1 × 1 unit, the base for the sizes that
    /// tests expect.
    /// </summary>
    public Sprite Sprite(Vector2 pivot, Vector4 border = default) =>
        new("s", Texture, new RectF(0, 0, 100, 100), pivot, 100f, border);

    public T Add<T>(string name, Vector3 position = default) where T : Component, new()
    {
        var go = new GameObject(Scene, name);
        go.transform.localPosition = position;
        return go.AddComponent<T>();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Scene.Step(Frame);
    }

    public RenderList Build() => Scene.Render.Build();
}
