/*
 * Tests four small components: the version label, the frame-rate read-out, the coin target and the
 * flow-light material. Each test builds its objects inside FxWorld.Build, setting their fields
 * there, then steps the world before it reads what the component worked out. The cases share no
 * state, since each makes a world of its own.
 */
using Tarnik;

namespace Game.Tests.Fx;

public class SmallComponentTests
{
    [Theory]
    [InlineData("", "", "Ver 1.2.3")]
    [InlineData("", "b", "Ver 1.2.3b")]
    [InlineData("steam", "", "Ver 1.2.3(s)")]
    [InlineData("itch", " beta", "Ver 1.2.3(i) beta")]
    public void VersionLabelNamesTheVersionAndTheChannelsInitial(string channel, string ext, string shown)
    {
        var world = new FxWorld();
        var v = world.Build(s =>
        {
            var go = new GameObject(s, "Version", null, ui: true);
            go.AddComponent<Text>();
            var g = go.AddComponent<GVersion>();
            // Set before the first step, because the text read after that step must already end
            // with it.
            g.sExt = ext;
            return g;
        });
        world.Step();
        // Until a channel is given the label has no bracket. UpdateVerStr then puts the initial
        // between number and suffix, so "itch" with " beta" turns "Ver 1.2.3 beta" into "Ver
        // 1.2.3(i) beta".
        Assert.Equal("Ver 1.2.3" + ext, v.comVersion!.text);
        v.UpdateVerStr(channel);
        Assert.Equal(shown, v.comVersion.text);
    }

    [Fact]
    public void FrameRateReadOutCountsFramesOverRealTimeAndLiftsTheCap()
    {
        var world = new FxWorld();
        var fps = world.Build(s => new GameObject(s, "FPS").AddComponent<ShowFPS>());
        Assert.Equal(100, world.Scene.Time.targetFrameRate);
        world.Step(30);
        Assert.Equal(60f, fps.m_FPS, 1);
        Assert.Equal("FPS: 60.0", fps.DisplayText);
        // Frames of 1/30 s of real time read as 30 a second.
        for (int i = 0; i < 10; i++)
            world.Scene.Step(1f / 30f);
        // Ten frames of 1/30 s must push out every earlier 1/60 s frame. With just one of those
        // left in the count, 11 frames over 0.35 s would read 31.4.
        Assert.Equal(30f, fps.m_FPS, 1);
        Assert.Equal("FPS: 30.0", fps.DisplayText);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1600, 900)]
    public void CoinTargetSitsUnderTheCounterOnTheScreen(int w, int h)
    {
        var world = new FxWorld();
        // The size is set before anything is built. The three shapes are 9:16, a taller one and a
        // landscape one, and all must give the same world position.
        world.Scene.ScreenSize = new Vector2(w, h);
        var (target, counter, cam) = world.Build(s =>
        {
            var camGo = new GameObject(s, "Main Camera");
            camGo.transform.localPosition = new Vector3(0f, 0f, -10f);
            var c = camGo.AddComponent<Camera>();
            c.MakeMain();
            var canvas = new GameObject(s, "Canvas", null, ui: true).AddComponent<Canvas>();
            // The apple counter near the top right of the 1080 × 1920 canvas (UI world positions: canvas pixels, y up).
            var icon = new GameObject(s, "AppleIcon", canvas.transform, ui: true);
            // The y axis points up here, so 110 px below the top edge is 1920 - 110 = 1810.
            icon.transform.position = new Vector3(900f, 1920f - 110f, 0f);
            var t = FxScene.BuildCoinTarget(s, new GameObject(s, "Fx").transform);
            t.transCoinUIPos = icon.transform;
            t.clsCanvas = canvas;
            return (t, icon.transform, c);
        });
        world.Step();
        var p = target.transform.position;
        // 900 px across is 3.6 units right of the centre; 110 px down from the top is 8.5 units above it.
        Assert.Equal(3.6f, p.X, 3);
        Assert.Equal(8.5f, p.Y, 3);
        Assert.Equal(-1f, p.Z, 4);
        // Projecting the target back through the camera must land on the counter's own 900 px,
        // which ties the result to the icon and not just to the numbers above.
        Assert.Equal(counter.position.X, world.Scene.Render.mainCamera!.WorldToCanvasPoint(p).X, 2);
        Assert.Same(cam, world.Scene.Render.mainCamera);
    }

    [Fact]
    public void FlowLightMaterialKnowsWhereThePictureSitsInItsAtlas()
    {
        var world = new FxWorld();
        var sprite = world.Scene.Resources.LoadSprite("Graphic/UI/Atlas_UI", "btn_play")!;
        var flowTex = world.Scene.Resources.LoadTexture("Graphic/UI/LogoFlash");
        var flow = world.Build(s =>
        {
            var go = new GameObject(s, "Logo", null, ui: true);
            go.AddComponent<Image>().sprite = sprite;
            var f = go.AddComponent<SetFlowTexMaterial>();
            f.flowTex = flowTex;
            f.tiling = new Vector2(2f, 1f);
            return f;
        });
        world.Step();
        var mat = flow.GetComponent<Image>()!.material!;
        Assert.Equal("Custom/LogoFlash", mat.shader);
        float tw = sprite.texture.width, th = sprite.texture.height;
        // The rates are the sprite's rectangle divided by the texture's size, so a picture 256 px
        // wide in a 1024 px atlas would give 0.25.
        Assert.Equal(sprite.rect.width / tw, mat.GetFloat("_WidthRate"));
        Assert.Equal(sprite.rect.height / th, mat.GetFloat("_HeightRate"));
        Assert.Equal(sprite.rect.x / tw, mat.GetFloat("_XOffset"));
        Assert.Equal(sprite.rect.y / th, mat.GetFloat("_YOffset"));
        // Proves that the sprite is only part of its texture. For a picture filling the texture, a
        // material that ignored the atlas would pass the checks above.
        Assert.True(mat.GetFloat("_WidthRate") < 1f);
        Assert.Same(flowTex, mat.GetTexture("_FlowTex"));
        Assert.Equal(new Vector4(2f, 1f, 0f, 0f), mat.GetVector("_Tiling"));
        // The test sets none of these three values, so they pin the component's defaults.
        Assert.Equal(2f, mat.GetFloat("_MoveSpeed"));
        Assert.Equal(1f, mat.GetFloat("_Width"));
        Assert.Equal(10f, mat.GetFloat("_ClipSoftX"));
        // The comma searched for is the full-width one, so an ASCII comma in the logged line would
        // fail this.
        Assert.Contains(world.Log.Lines, l => l.StartsWith(" widthRate", StringComparison.Ordinal) && l.Contains("， yOffsetRate"));
    }
}
