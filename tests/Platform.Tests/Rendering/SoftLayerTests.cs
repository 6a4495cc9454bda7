/*
 * Checks when soft particles can be mixed into the picture beneath them and what their layer costs
 * in covered pixels. Stage builds a background, optionally something above it, and twelve mist
 * particles on top; the tests then ask SoftLayer where the soft run ends and whether the item
 * before it hosts the run. RenderCover's total is compared with a sum worked out by hand from the
 * areas of the items.
 */
namespace Platform.Tests.Rendering;

/// <summary>
/// Soft particles go into the soft layer: their pixels count at a sixteenth, and the layer's own pass over the screen
/// only when no opaque picture covering the view comes right before them to take it.
/// </summary>
public class SoftLayerTests
{
    /// <summary>
    /// The area of the canvas in pixels, used to express cover as a number of screens.
    /// </summary>
    private const float Screen = 1080f * 1920f;

    /// <summary>
    /// Only OpaqueCover can take the mist; the other cases each break one condition and leave the
    /// rest intact.
    /// </summary>
    public enum Under { OpaqueCover, SeeThrough, Faded, Small, WithShader, SomethingBetween }

    private static (RenderWorld world, SpriteRenderer bg) Stage(Under under)
    {
        var w = new RenderWorld();
        w.Scene.BeginBuild();
        var bg = w.Add<SpriteRenderer>("bg");
        bg.sprite = w.Sprite(new Vector2(0.5f, 0.5f));
        bg.opaque = under != Under.SeeThrough;
        // Faded keeps the opaque flag set, so the alpha of 0.9 alone must rule the picture out.
        bg.color = under == Under.Faded ? new Color(1f, 1f, 1f, 0.9f) : Color.White;
        if (under == Under.WithShader)
            bg.sharedMaterial = new Material("UI/Grey");
        // 22 × 22 units over a view of 10.8 × 19.2; a small one covers a part only.
        bg.transform.localScale = under == Under.Small ? new Vector3(8f, 8f, 1f) : new Vector3(22f, 22f, 1f);
        if (under == Under.SomethingBetween)
        {
            var tree = w.Add<SpriteRenderer>("tree", new Vector3(0f, -3f, 0f));
            tree.sprite = w.Sprite(new Vector2(0.5f, 0.5f));
            // Order 1 falls between the background's 0 and the mist's 4, so the tree is the item
            // right before the mist.
            tree.sortingOrder = 1;
        }
        var mist = w.Add<ParticleSystem>("mist", new Vector3(0f, -6f, 0f));
        mist.playOnAwake = false;
        mist.startLifetime = 10f;
        mist.startSpeed = 0f;
        mist.startSize = 4f;
        mist.shapeRadius = 4f;
        mist.startColor = new Color(0.6f, 0.7f, 0.65f, 0.12f);
        mist.softLayer = true;
        mist.sortingOrder = 4;
        w.Scene.EndBuild();
        // The particles have no speed and the tests take no step, so exactly twelve are present
        // when the list is built.
        mist.Emit(12);
        return (w, bg);
    }

    [Fact]
    public void MistOverAnOpaquePictureCoveringTheViewIsMixedIntoIt()
    {
        var (w, _) = Stage(Under.OpaqueCover);
        var list = w.Build();
        Assert.True(list[0].opaque);
        // The background is item 0 and the mist items 1 to 12, so the run's exclusive end is 13.
        Assert.Equal(13, SoftLayer.RunEnd(list.Items, 1));
        Assert.True(SoftLayer.Hosts(list, 0));
        float mist = 0f;
        for (int i = 1; i < list.Count; i++)
            mist += RenderCover.CanvasArea(list, i);
        // Guards the next check: with hardly any mist, the total would come to about 1 however the
        // mist was counted.
        Assert.True(mist > 0.5f * Screen, $"the mist covers {mist / Screen:F2} screens");
        // The picture once, and the mist in its quarter-size layer only.
        Assert.Equal(1f + mist / 16f / Screen, RenderCover.Screens(list), 3);
    }

    [Theory]
    [InlineData(Under.SeeThrough)]
    [InlineData(Under.Faded)]
    [InlineData(Under.Small)]
    [InlineData(Under.WithShader)]
    [InlineData(Under.SomethingBetween)]
    public void WithoutSuchAPictureTheLayerGoesOverTheBoxAroundTheMist(Under under)
    {
        var (w, _) = Stage(under);
        var list = w.Build();
        // The tree adds an item ahead of the mist, which moves the start of the run from 1 to 2.
        int first = under == Under.SomethingBetween ? 2 : 1;
        Assert.True(list[first].soft);
        Assert.False(SoftLayer.Hosts(list, first - 1));
        int end = SoftLayer.RunEnd(list.Items, first);
        Assert.Equal(list.Count, end);
        float before = 0f, mist = 0f;
        for (int i = 0; i < first; i++)
            before += RenderCover.CanvasArea(list, i);
        for (int i = first; i < end; i++)
            mist += RenderCover.CanvasArea(list, i);
        var box = SoftLayer.Bounds(list, first, end);
        // The mist is centred 6 units below the middle and can spread 4 more plus half its size,
        // past the view's lower edge at 9.6, so the box has to be clipped to the canvas.
        Assert.True(box.width > 0f && box.height > 0f && box.xMin >= 0f && box.yMax <= 1920f);
        // Without a host the cost has three parts: the items before the run in full, the mist at a
        // sixteenth, and the box once for laying the layer over the screen.
        Assert.Equal((before + mist / 16f + box.width * box.height) / Screen, RenderCover.Screens(list), 3);
    }

    [Fact]
    public void ARunEndsAtTheFirstItemThatIsNotSoft()
    {
        var w = new RenderWorld();
        // The list is filled by hand instead of by Build, so the run depends only on the kind and
        // soft values set here.
        var list = w.Scene.Render.List;
        list.Clear();
        bool[] soft = [false, true, true, false, true];
        foreach (bool s in soft)
        {
            // The ref makes the assignments below write to the item stored in the list.
            ref var it = ref list.Add();
            it.kind = RenderKind.Quad;
            it.soft = s;
        }
        // Starting on an item that is not soft returns the start itself, an empty run; the same
        // happens at index 3.
        Assert.Equal(0, SoftLayer.RunEnd(list.Items, 0));
        Assert.Equal(3, SoftLayer.RunEnd(list.Items, 1));
        Assert.Equal(3, SoftLayer.RunEnd(list.Items, 2));
        Assert.Equal(3, SoftLayer.RunEnd(list.Items, 3));
        Assert.Equal(5, SoftLayer.RunEnd(list.Items, 4));
        // Soft text is not drawn in the layer.
        list[2].kind = RenderKind.Text;
        // Item 2 is still marked soft, but as text it now ends the run that reached 3 before.
        Assert.Equal(2, SoftLayer.RunEnd(list.Items, 1));
    }
}
