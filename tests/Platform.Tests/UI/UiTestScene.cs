namespace Platform.Tests.UI;

/// <summary>A scene with one root canvas, helpers to build UI elements, and a pointer driven frame by frame.</summary>
internal sealed class UiTestScene
{
    public static string FontPath => TestFonts.Latin;
    public static string CjkFontPath => TestFonts.Cjk;

    public UiTestScene(float screenWidth = 540f, float screenHeight = 960f, string? assetRoot = null)
    {
        Log = new TestLog();
        var services = new SceneServices
        {
            Log = Log,
            Files = new MemoryFiles(),
            Clock = new ManualClock(new DateTime(2026, 1, 1)),
            AssetRoot = assetRoot ?? Path.Combine(Path.GetTempPath(), "tarnik-no-assets"),
        };
        Scene = new Scene(services)
        {
            RethrowExceptions = true,
            ScreenSize = new Vector2(screenWidth, screenHeight),
        };
        Canvas = new GameObject(Scene, "Canvas", null, ui: true).AddComponent<Canvas>();
    }

    public Scene Scene { get; }
    public TestLog Log { get; }
    public Canvas Canvas { get; }
    public Input Input => Scene.Input;

    /// <summary>A UI element with point anchors at the parent's centre (or the given ones), placed by its anchored position.</summary>
    public RectTransform Rect(string name, Transform? parent, float x, float y, float w, float h, Vector2? anchor = null)
    {
        var rt = (RectTransform)new GameObject(Scene, name, parent ?? Canvas.transform, ui: true).transform;
        rt.anchorMin = rt.anchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A flat image element (takes the pointer).</summary>
    public Image Image(string name, Transform? parent, float x, float y, float w, float h) =>
        Rect(name, parent, x, y, w, h).gameObject.AddComponent<Image>();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Scene.Step(1f / 60f);
    }

    public void Down(Vector2 canvasPoint)
    {
        Input.SetPointer(canvasPoint, true);
        Step();
    }

    public void MoveTo(Vector2 canvasPoint)
    {
        Input.SetPointer(canvasPoint, Input.mouseHeld);
        Step();
    }

    public void Up(Vector2 canvasPoint)
    {
        Input.SetPointer(canvasPoint, false);
        Step();
    }

    public void Click(Vector2 canvasPoint)
    {
        Down(canvasPoint);
        Up(canvasPoint);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Down(from);
        for (int i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Up(to);
    }

    public RenderList Render()
    {
        var list = new RenderList();
        Scene.Ui.AppendRenderItems(list);
        return list;
    }

    public Font Font(string? path = null) => new(path ?? FontPath);
}
