/*
 * Checks what the render system puts in its list: the order of items, which renderers are left
 * out, the camera's view with its shake, and one-frame debug labels. The last tests cover the
 * conversions between world, canvas and screen. Most tests arrange objects in a RenderWorld, call
 * Build and read the list; Step is called only where the result depends on time passing.
 */
namespace Platform.Tests.Rendering;

public class RenderSystemTests
{
    [Fact]
    public void WorldItemsSortByLayerThenOrderThenCreation()
    {
        var w = new RenderWorld();
        var sprite = w.Sprite(new Vector2(0.5f, 0.5f));
        // A distinct x is given to each sprite so that its item can be recognised in the list by
        // the middle of its top edge.
        SpriteRenderer Make(string name, int layer, int order, float x)
        {
            var r = w.Add<SpriteRenderer>(name, new Vector3(x, 0, 0));
            r.sprite = sprite;
            r.sortingLayerID = layer;
            r.sortingOrder = order;
            return r;
        }
        Make("fxLow", 3, -5, 1);
        Make("bgHigh", -1, 9, 2);
        Make("defaultA", 0, 0, 3);
        Make("defaultB", 0, 0, 4);
        Make("defaultFirst", 0, -1, 5);

        var list = w.Build();
        var order = new List<float>();
        foreach (var it in list.Items)
            order.Add((it.p0.X + it.p1.X) / 2);
        // Layer -1 comes first despite its order of 9, and layer 3 last despite its order of -5.
        // Within layer 0, order -1 precedes the two sprites of order 0, which keep their creation
        // order.
        Assert.Equal([2f, 5f, 3f, 4f, 1f], order);
    }

    [Fact]
    public void HiddenDisabledAndInactiveRenderersDrawNothing()
    {
        var w = new RenderWorld();
        var sprite = w.Sprite(new Vector2(0.5f, 0.5f));
        var a = w.Add<SpriteRenderer>("a");
        var b = w.Add<SpriteRenderer>("b");
        var c = w.Add<SpriteRenderer>("c");
        var d = w.Add<SpriteRenderer>("d");
        foreach (var r in new[] { a, b, c, d })
            r.sprite = sprite;
        a.visible = false;
        b.enabled = false;
        c.gameObject.SetActive(false);
        // Three sprites are hidden in three different ways, so the one item left belongs to d;
        // destroying d then empties the list.
        Assert.Equal(1, w.Build().Count);
        w.Scene.DestroyImmediate(d.gameObject);
        Assert.Equal(0, w.Build().Count);
    }

    [Fact]
    public void ListCarriesTheMainCamera()
    {
        var w = new RenderWorld();
        w.Camera.transform.localPosition = new Vector3(1.5f, -2f, -10f);
        w.Camera.orthographicSize = 12f;
        w.Camera.backgroundColor = Color.Red;
        var list = w.Build();
        Assert.Equal(new Vector2(1.5f, -2f), list.cameraPosition);
        Assert.Equal(12f, list.cameraOrthoSize);
        Assert.Equal(Color.Red, list.clearColor);
    }

    [Fact]
    public void CameraShakeMovesTheViewThenSettlesBackExactly()
    {
        var w = new RenderWorld();
        var shake = w.Scene.Render.CameraShake;
        var first = shake.presets[0];
        Assert.True(first.duration <= 0.5f && first.amplitude >= shake.presets[1].amplitude, "the first preset is short and strong");
        shake.ShakePreset(0);
        float maxOffset = 0f;
        // The loop stops one frame short of the end so that it samples only while the shake runs:
        // a preset of 0.5 s gives 30 frames, of which 29 are measured. The two steps after the
        // loop carry it past the end.
        int frames = (int)MathF.Ceiling(first.duration / RenderWorld.Frame);
        for (int i = 0; i < frames - 1; i++)
        {
            w.Step();
            // The camera stands at x = y = 0, so the length of the listed position is the shake's
            // offset itself.
            maxOffset = MathF.Max(maxOffset, w.Build().cameraPosition.Length());
        }
        Assert.True(maxOffset > first.amplitude * 0.2f, $"the view moved only {maxOffset}");
        Assert.True(maxOffset <= first.amplitude, $"the view moved {maxOffset}, past the preset's amplitude");
        w.Step(2);
        Assert.Equal(Vector2.Zero, w.Build().cameraPosition);
        Assert.False(shake.isShaking);
        // The camera's transform was never moved.
        Assert.Equal(new Vector3(0, 0, -10), w.Camera.transform.position);
    }

    [Fact]
    public void DebugLabelsShowOnlyInTheFrameTheyWereDrawn()
    {
        var w = new RenderWorld();
        w.Step();
        w.Scene.Render.DrawDebugLabel(new RectF(540, 0, 100, 100), "FPS: 60");
        var list = w.Build();
        Assert.Equal(1, list.Count);
        Assert.Equal(RenderKind.Text, list[0].kind);
        Assert.Equal("FPS: 60", list[0].text.ToString());
        Assert.Equal(new Vector2(540, 0), list[0].p0);
        // No label is drawn after this step, so the one from the previous frame must be gone.
        w.Step();
        Assert.Equal(0, w.Build().Count);
    }

    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 960, 0.5f, 270f, 0f)]
    [InlineData(540, 1200, 0.5f, 0f, 120f)]
    public void CanvasIsLetterboxedIntoTheWindow(int w, int h, float scale, float ox, float oy)
    {
        // The scale is the smaller of width / 1080 and height / 1920, and the spare space is
        // halved. For 1080 × 960 that is min(1, 0.5) = 0.5: the canvas is 540 wide, leaving 540,
        // so 270 on either side.
        var fit = new CanvasFit(new Vector2(w, h));
        Assert.Equal(scale, fit.scale, 4);
        Assert.Equal(new Vector2(ox, oy), fit.offset);
        Assert.Equal(new Vector2(ox + 540 * scale, oy + 960 * scale), fit.CanvasToScreen(new Vector2(540, 960)));
    }

    [Fact]
    public void CameraConversionsRoundTripThroughCanvasAndScreen()
    {
        var w = new RenderWorld();
        w.Scene.ScreenSize = new Vector2(1080, 960); // wide window: bars left and right
        w.Camera.transform.localPosition = new Vector3(1f, 2f, -10f);
        var cam = w.Camera;
        Assert.Equal(100f, cam.PixelsPerUnit, 4);
        // 1080 canvas pixels at 100 per unit make 10.8 units, whatever the window's shape.
        Assert.Equal(10.8f, cam.ViewWidth, 4);
        // The camera's centre is the canvas's centre; one unit up is 100 canvas pixels up.
        Assert.Equal(new Vector3(540, 960, 10), cam.WorldToCanvasPoint(new Vector3(1, 2, 0)));
        // Canvas y grows downwards, so one unit up takes 960 to 860. The z of 10 is the distance
        // from the camera at -10 to the point at 0.
        Assert.Equal(new Vector3(640, 860, 10), cam.WorldToCanvasPoint(new Vector3(2, 3, 0)));
        var screen = cam.WorldToScreenPoint(new Vector3(2, 3, 0));
        // The canvas point (640, 860) is halved to (320, 430), then shifted right by the 270 pixel
        // bar.
        Assert.Equal(new Vector3(270 + 320, 430, 10), screen);
        // The screen point still carries its depth of 10, which is what brings z back to 0.
        var back = cam.ScreenToWorldPoint(screen);
        Assert.Equal(2f, back.X, 4);
        Assert.Equal(3f, back.Y, 4);
        Assert.Equal(0f, back.Z, 4);
    }
}
