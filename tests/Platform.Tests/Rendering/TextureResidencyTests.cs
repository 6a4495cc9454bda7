/*
 * Checks when pictures are loaded and unloaded as one wanted set replaces another. The constructor
 * puts castle and sea under management, leaves logs out, and attaches a backend that records loads
 * and unloads in order. A test names the wanted pictures with Want, lets decoding end with
 * FinishDecoding, and runs Frame, which is where pictures let go are unloaded.
 */
namespace Platform.Tests.Rendering;

public class TextureResidencyTests
{
    private readonly RenderWorld w = new();
    private readonly TextureResidency res;
    private readonly CountingTextureBackend backend = new();
    private readonly Texture castle = new("/none/castle.png", 8, 8);
    private readonly Texture sea = new("/none/sea.png", 8, 8);
    private readonly Texture logs = new("/none/logs.png", 8, 8);

    public TextureResidencyTests()
    {
        res = w.Scene.Textures;
        res.Manage(castle);
        res.Manage(sea);
        res.Backend = backend;
    }

    private SpriteRenderer Draw(Texture t)
    {
        var sr = w.Add<SpriteRenderer>(t.ToString());
        sr.sprite = new Sprite(t.ToString(), t, new RectF(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        return sr;
    }

    private void Frame()
    {
        // The scene steps before it is built, so Collect is given what this frame draws; a picture
        // drawn there is kept even when no longer wanted.
        w.Step();
        res.Collect(w.Build());
    }

    [Fact]
    public void APictureLetGoIsUnloadedAndComesBackWhenAskedForAgain()
    {
        res.Want([castle, logs]);
        Assert.False(res.IsLoaded([castle, logs]));
        backend.FinishDecoding();
        Assert.True(res.IsLoaded([castle, logs]));

        res.Want([sea, logs]);
        Frame();
        Assert.Equal([castle], backend.Unloads);
        Assert.False(backend.IsLoaded(castle));
        // The sea must finish decoding here, or letting it go below would cancel a decode instead
        // of causing an unload.
        backend.FinishDecoding();

        res.Want([castle]);
        Frame();
        backend.FinishDecoding();
        Assert.True(res.IsLoaded([castle]));
        // Castle appears twice because asking for it after its unload needs a fresh load.
        Assert.Equal([castle, logs, sea, castle], backend.Loads);
        // The unmanaged picture is kept though no longer asked for; the sea went.
        Assert.Equal([castle, sea], backend.Unloads);
        Assert.True(backend.IsLoaded(logs));
    }

    [Fact]
    public void APictureStillDrawnIsKeptUntilAFrameNoLongerDrawsIt()
    {
        res.Want([castle]);
        backend.FinishDecoding();
        var shown = Draw(castle);
        res.Want([sea]);
        backend.FinishDecoding();
        for (int i = 0; i < 3; i++)
            Frame();
        Assert.Empty(backend.Unloads);
        Assert.True(backend.IsLoaded(castle));

        shown.enabled = false;
        Frame();
        Assert.Equal([castle], backend.Unloads);
        // A further frame shows that a picture already unloaded is not unloaded again.
        Frame();
        Assert.Single(backend.Unloads);
    }

    [Fact]
    public void AskingAgainBeforeTheFrameEndsKeepsThePicture()
    {
        res.Want([castle]);
        backend.FinishDecoding();
        res.Want([sea]);
        res.Want([castle, sea]);
        backend.FinishDecoding();
        Frame();
        Assert.Empty(backend.Unloads);
        // One request each for castle and sea: castle was still loaded when asked for again, so it
        // needed no third.
        Assert.Equal(2, backend.Requests);
    }

    [Fact]
    public void APictureLetGoWhileStillDecodingIsDroppedAndNeverArrives()
    {
        res.Want([castle]);
        res.Want([sea]);
        Frame();
        backend.FinishDecoding();
        Assert.False(backend.IsLoaded(castle));
        Assert.Equal([sea], backend.Loads);
        // Castle never arrived, so dropping its decode does not count as an unload.
        Assert.Empty(backend.Unloads);
    }

    [Fact]
    public void LoadingNowTakesWhatIsStillDecodingAndLeavesTheLoadedAlone()
    {
        res.Want([castle, logs]);
        backend.FinishDecoding();
        res.Want([castle, logs, sea]);
        res.LoadNow([castle, logs, sea]);
        Assert.True(res.IsLoaded([castle, logs, sea]));
        Assert.Equal([sea], backend.LoadedNow);
        // Nothing is left to decode; a second arrival of the sea would show as a fourth entry in
        // Loads.
        backend.FinishDecoding();
        Assert.Equal([castle, logs, sea], backend.Loads);
    }

    [Fact]
    public void WithoutABackendEveryPictureCountsAsLoadedAndNothingIsFreed()
    {
        var bare = new TextureResidency();
        bare.Manage(castle);
        bare.Want([sea]);
        bare.Collect(w.Build());
        Assert.True(bare.IsLoaded([castle, sea]));
    }
}
