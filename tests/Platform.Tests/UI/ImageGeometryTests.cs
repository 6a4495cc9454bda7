/*
 * Checks the quads an image produces for its simple, sliced and filled types. Build centres one
 * image on the canvas, and the tests read corner points, source rectangles and colours from the
 * rendered items. Corners run p0 top-left, p1 top-right, p2 bottom-right, p3 bottom-left in canvas
 * pixels with y down. Comparing the summed area with the expected one catches gaps and overlaps,
 * and comparing source rectangles catches a stretched or shifted picture.
 */
namespace Platform.Tests.UI;

public class ImageGeometryTests
{
    // A sprite at (10, 20) of a 128 × 128 texture, 60 × 40 pixels, with a nine-slice border.
    private static readonly Texture Tex = new("/nonexistent/atlas.png", 128, 128);
    /// <summary>
    /// The rectangle is neither square nor at the texture's origin, so swapped axes or a forgotten
    /// offset change the results.
    /// </summary>
    private static readonly RectF SpriteRect = new(10, 20, 60, 40);

    /// <summary>
    /// The border vector holds left, bottom, right, top in X, Y, Z, W.
    /// </summary>
    private static Sprite MakeSprite(Vector4 border = default, float ppu = 100f) =>
        new("panel", Tex, SpriteRect, new Vector2(0.5f, 0.5f), ppu, border);

    /// <summary>
    /// The image spans 540 ± w / 2 and 960 ± h / 2. Passing null gives the default sprite, so a
    /// test that wants no sprite has to clear it afterwards.
    /// </summary>
    private static (UiTestScene ui, Image img) Build(float w, float h, Sprite? sprite = null)
    {
        var ui = new UiTestScene();
        var img = ui.Image("Img", null, 0, 0, w, h);
        img.sprite = sprite ?? MakeSprite();
        return (ui, img);
    }

    /// <summary>
    /// Half the cross product of two sides. The absolute value makes the result independent of the
    /// winding.
    /// </summary>
    private static float Tri(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;

    /// <summary>Area as the backend fills a quad: the triangles p0-p3-p2 and p0-p2-p1.</summary>
    private static float Area(in RenderItem it) => Tri(it.p0, it.p3, it.p2) + Tri(it.p0, it.p2, it.p1);

    [Fact]
    public void ASimpleImageIsOneQuadOverItsRectangleWithTheSpritesPixels()
    {
        var (ui, _) = Build(200, 100);
        var it = Assert.Single(ui.Render().Items.ToArray());
        // A 200 × 100 image centred on (540, 960) starts at 540 - 100 = 440 and 960 - 50 = 910.
        Assert.Equal(new Vector2(440, 910), it.p0);
        Assert.Equal(new Vector2(640, 910), it.p1);
        Assert.Equal(new Vector2(640, 1010), it.p2);
        Assert.Equal(new Vector2(440, 1010), it.p3);
        Assert.Equal(SpriteRect, it.source);
        Assert.Same(Tex, it.texture);
        Assert.Equal(RenderSpace.Canvas, it.space);
    }

    [Fact]
    public void ASlicedImageKeepsItsCornersAtPixelSizeAndStretchesTheRest()
    {
        // Border left 10, bottom 8, right 12, top 6 (sprite pixels, 1:1 at 100 pixels per unit).
        var (ui, img) = Build(300, 100, MakeSprite(new Vector4(10, 8, 12, 6)));
        img.type = Image.Type.Sliced;
        var items = ui.Render().Items.ToArray();
        // Three columns by three rows. Their areas add up to the whole rectangle, so the pieces
        // neither overlap nor leave gaps.
        Assert.Equal(9, items.Length);
        Assert.Equal(300f * 100f, items.Sum(i => Area(i)), 1);
        // Top-left corner piece: 10 wide, 6 tall, from the sprite's top-left 10 × 6 pixels.
        var tl = items.Single(i => i.p0 == new Vector2(390, 910));
        Assert.Equal(new Vector2(400, 916), tl.p2);
        Assert.Equal(new RectF(10, 20, 10, 6), tl.source);
        // Bottom-right corner piece: 12 × 8 from the sprite's bottom-right.
        var br = items.Single(i => i.p2 == new Vector2(690, 1010));
        // The image ends at (690, 1010), so the corner starts at 690 - 12 = 678 and 1010 - 8 =
        // 1002. In the texture the sprite ends at (70, 60), which gives (58, 52).
        Assert.Equal(new Vector2(678, 1002), br.p0);
        Assert.Equal(new RectF(58, 52, 12, 8), br.source);

        // Without the centre piece the eight border pieces remain.
        img.fillCenter = false;
        Assert.Equal(8, ui.Render().Count);
    }

    [Fact]
    public void ASlicedImageNarrowerThanItsBordersShrinksThemTogether()
    {
        // The borders want 10 + 12 = 22 but only 11 are there, so both are halved and the left one
        // becomes 5 wide.
        var (ui, img) = Build(11, 100, MakeSprite(new Vector4(10, 0, 12, 0)));
        img.type = Image.Type.Sliced;
        var items = ui.Render().Items.ToArray();
        // The left column is recognised by its source, which starts at the sprite's left edge, x =
        // 10.
        float left = items.Where(i => i.source.x == 10).Max(i => i.p1.X - i.p0.X);
        Assert.Equal(11f * 10f / 22f, left, 3);
        Assert.Equal(11f * 100f, items.Sum(i => Area(i)), 1);
    }

    /// <summary>
    /// Origin 0 keeps the left or the bottom part, origin 1 the right or the top. A horizontal 0.3
    /// of 200 is 60, so 440 to 500. A vertical 0.25 of 100 is 25, so from the bottom 985 to 1010.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.3f, 440f, 910f, 500f, 1010f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.3f, 580f, 910f, 640f, 1010f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.25f, 440f, 985f, 640f, 1010f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.25f, 440f, 910f, 640f, 935f)]
    public void BarFillsCropThePictureFromTheirOrigin(Image.FillMethod method, int origin, float amount,
        float x0, float y0, float x1, float y1)
    {
        var (ui, img) = Build(200, 100);
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;
        var it = Assert.Single(ui.Render().Items.ToArray());
        Assert.Equal(new Vector2(x0, y0), it.p0);
        Assert.Equal(new Vector2(x1, y1), it.p2);
        // The picture is cropped, not squeezed: the source covers the same share of the sprite.
        Assert.Equal(SpriteRect.width * (x1 - x0) / 200f, it.source.width, 3);
        Assert.Equal(SpriteRect.height * (y1 - y0) / 100f, it.source.height, 3);
    }

    /// <summary>
    /// The amounts include an empty and a full image, whole quarters, and 0.125 and 0.375, where
    /// the edge of the fill runs exactly through a corner of the square.
    /// </summary>
    public static TheoryData<float, int, bool> RadialCases => new()
    {
        { 0.125f, 2, true }, { 0.25f, 2, true }, { 0.3f, 2, true }, { 0.375f, 2, true }, { 0.5f, 2, true },
        { 0.6f, 0, true }, { 0.8f, 1, false }, { 0.9f, 3, true }, { 0.999f, 2, false }, { 0f, 2, true }, { 1f, 2, true },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void ARadialFillCoversItsShareByAngleWithExactTexturing(float amount, int origin, bool clockwise)
    {
        var (ui, img) = Build(200, 200);
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Radial360;
        img.fillOrigin = origin;
        img.fillClockwise = clockwise;
        img.fillAmount = amount;
        var items = ui.Render().Items.ToArray();

        // Per quadrant, the covered share of the square for a turn of q (in quarters) from its edge's middle.
        static float Quadrant(float q) => q <= 0f ? 0f : q >= 1f ? 1f
            : q <= 0.5f ? 0.5f * MathF.Tan(q * MathF.PI / 2f) : 1f - 0.5f / MathF.Tan(q * MathF.PI / 2f);
        // Up to 45° a quadrant's covered part is a triangle of 0.5 × tan(angle), and past the
        // corner it is 1 less the triangle still open. For 0.3 the turn is 1.2 quarters: one full
        // quadrant plus 0.5 × tan(18°) = 0.162, so (1 + 0.162) / 4 = 0.291 of the square. The
        // square's symmetry makes this independent of origin and direction.
        float expected = 0f;
        for (int k = 0; k < 4; k++)
            expected += Quadrant(Math.Clamp(amount * 4f - k, 0f, 1f)) / 4f;
        Assert.Equal(expected * 200f * 200f, items.Sum(i => Area(i)), 0);

        // Every drawn triangle samples the picture where it stands: the image maps canvas (440..640, 860..1060)
        // onto the sprite's pixels (10..70, 20..60).
        static Vector2 TexturePoint(Vector2 p) => new(10f + (p.X - 440f) * 60f / 200f, 20f + (p.Y - 860f) * 40f / 200f);
        foreach (var it in items)
        {
            var s = it.source;
            // Texture corners in the same order as p0 to p3, so one index picks a corner and its
            // texture point.
            var uv = new[] { new Vector2(s.x, s.y), new Vector2(s.xMax, s.y), new Vector2(s.xMax, s.yMax), new Vector2(s.x, s.yMax) };
            var p = new[] { it.p0, it.p1, it.p2, it.p3 };
            // The same split as in Area. Another diagonal would test triangles that are not the
            // ones drawn.
            foreach (var tri in new[] { new[] { 0, 3, 2 }, new[] { 0, 2, 1 } })
            {
                // A quad may be collapsed to a single triangle. The half without area draws
                // nothing, so its corners need not fit the mapping.
                if (Tri(p[tri[0]], p[tri[1]], p[tri[2]]) < 1e-3f)
                    continue;
                foreach (int v in tri)
                {
                    var want = TexturePoint(p[v]);
                    Assert.Equal(want.X, uv[v].X, 2);
                    Assert.Equal(want.Y, uv[v].Y, 2);
                }
            }
        }
    }

    [Fact]
    public void AQuarterRadialFillFromTheTopClockwiseCoversTheTopRightQuarter()
    {
        var (ui, img) = Build(200, 200);
        img.type = Image.Type.Filled;
        // Origin 2 is the top. Fill method and direction are not set, so this test relies on the
        // defaults of a new image.
        img.fillOrigin = 2;
        img.fillAmount = 0.25f;
        foreach (var it in ui.Render().Items.ToArray())
        {
            foreach (var p in new[] { it.p0, it.p1, it.p2, it.p3 })
            {
                // The top-right quarter reaches from the centre (540, 960) to the corner (640,
                // 860). y counts down, so the upper half has the smaller values.
                Assert.InRange(p.X, 540f, 640f);
                Assert.InRange(p.Y, 860f, 960f);
            }
        }
    }

    [Fact]
    public void PreservingTheAspectFitsTheSpriteInsideTheRectangle()
    {
        var (ui, img) = Build(200, 200);
        // The smaller of 200 / 60 and 200 / 40 sets the scale, so the width fills the rectangle
        // and the height keeps 66.7 on either side of the centre.
        img.preserveAspect = true;
        var it = Assert.Single(ui.Render().Items.ToArray());
        // 60 × 40 fitted into 200 × 200: 200 × 133.3, centred by the pivot.
        Assert.Equal(440f, it.p0.X, 3);
        Assert.Equal(960f - 200f / 3f, it.p0.Y, 3);
        Assert.Equal(960f + 200f / 3f, it.p2.Y, 3);
    }

    /// <summary>
    /// The size is pixels × 100 / pixels per unit: 60 × 40 at 50 pixels per unit gives 120 × 80.
    /// </summary>
    [Theory]
    [InlineData(100f, 60f, 40f)]
    [InlineData(50f, 120f, 80f)]
    public void NativeSizeIsTheSpritesPixelsAt100PixelsPerUnit(float ppu, float w, float h)
    {
        var (_, img) = Build(10, 10, MakeSprite(ppu: ppu));
        // With stretched anchors the size would follow the parent. SetNativeSize must still arrive
        // at the sprite's own size.
        img.rectTransform.anchorMin = Vector2.Zero;
        img.rectTransform.anchorMax = Vector2.One;
        img.SetNativeSize();
        Assert.Equal(new Vector2(w, h), img.rectTransform.rect.size);
    }

    [Fact]
    public void AnImageWithoutASpriteIsAFlatRectangleOfItsColour()
    {
        var (ui, img) = Build(100, 50);
        img.sprite = null;
        img.color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        var it = Assert.Single(ui.Render().Items.ToArray());
        Assert.Null(it.texture);
        // Opposite corners carry the same colour, alpha included, which shows a flat fill without
        // a gradient between them.
        Assert.Equal(img.color, it.c0);
        Assert.Equal(img.color, it.c2);
    }
}
