/*
 * Checks how a RectTransform turns anchors, pivot, anchored position and size into a rectangle,
 * and how it keeps them consistent when a parent is resized or replaced. The canvas is 1080 by
 * 1920 with its pivot in the middle; world positions start at its bottom-left with y up, while
 * canvas rectangles have y down. Tests set properties, read corners back through World and compare
 * them through Near. They take no steps in between, so a changed layout must show at the next
 * read.
 */
namespace Platform.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// World overwrites this shared buffer on each call. It returns copies of two corners, so
    /// earlier results survive, and xUnit runs the tests of one class one after another.
    /// </summary>
    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>
    /// Corner 0 is the bottom-left and corner 2 the top-right; for an unrotated rectangle these two
    /// describe it fully.
    /// </summary>
    private static (Vector2 bl, Vector2 tr) World(RectTransform rt)
    {
        rt.GetWorldCorners(Corners);
        return (new Vector2(Corners[0].X, Corners[0].Y), new Vector2(Corners[2].X, Corners[2].Y));
    }

    /// <summary>
    /// Compares to three decimals, because anchor fractions and pivots leave small float errors.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// In the first row the anchor is (540, 960), so the pivot lands on (640, 1010), and half of
    /// 200 by 100 on each side gives 540 to 740 and 960 to 1060. Where anchors are apart, the size
    /// is added to their span: the fourth row gives 1080 - 40 = 1040 by 1920 - 100 = 1820.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → world bottom-left and top-right (the canvas is 1080 × 1920).
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 200f, 100f, 540f, 960f, 740f, 1060f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 110f, 70f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 970f, 1850f, 1070f, 1900f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -100f, 20f, 50f, 1060f, 1870f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, 0f, 200f, 0f, 1710f, 1080f, 1910f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0.5f, 30f, 0f, 60f, 0f, 30f, 0f, 90f, 1920f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 0f, 0f, 0f, 0f, 40f, 270f, 960f, 810f, 1000f)]
    public void AnchorsPivotPositionAndSizePlaceTheRectangle(float aMinX, float aMinY, float aMaxX, float aMaxY,
        float px, float py, float x, float y, float w, float h, float blX, float blY, float trX, float trY)
    {
        var ui = new UiTestScene();
        var rt = (RectTransform)new GameObject(ui.Scene, "E", ui.Canvas.transform, ui: true).transform;
        rt.anchorMin = new Vector2(aMinX, aMinY);
        rt.anchorMax = new Vector2(aMaxX, aMaxY);
        rt.pivot = new Vector2(px, py);
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        var (bl, tr) = World(rt);
        Near(new Vector2(blX, blY), bl);
        Near(new Vector2(trX, trY), tr);
        Near(new Vector2(trX - blX, trY - blY), rt.rect.size);
        // The same rectangle whatever order the properties were set in.
        var other = (RectTransform)new GameObject(ui.Scene, "F", ui.Canvas.transform, ui: true).transform;
        other.anchoredPosition = new Vector2(x, y);
        other.sizeDelta = new Vector2(w, h);
        other.pivot = new Vector2(px, py);
        other.anchorMax = new Vector2(aMaxX, aMaxY);
        other.anchorMin = new Vector2(aMinX, aMinY);
        var (bl2, tr2) = World(other);
        Near(bl, bl2);
        Near(tr, tr2);
    }

    [Fact]
    public void ResizingAParentRelaysStretchedAndAnchoredChildren()
    {
        var ui = new UiTestScene();
        var panel = ui.Rect("Panel", null, 0, 0, 400, 200);
        var fill = ui.Rect("Fill", panel, 0, 0, -20, -20);
        // Spread anchors turn the size of -20 into a margin: 400 by 200 gives 380 by 180, and
        // after the resize 600 by 300 gives 580 by 280.
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        var corner = ui.Rect("Corner", panel, -10, -10, 50, 50, new Vector2(1f, 1f));
        // With pivot and anchor both at the top-right, the position of -10 measures straight from
        // the panel's corner, whatever the panel's size.
        corner.pivot = Vector2.One;
        var grandchild = ui.Rect("Inner", fill, 0, 0, 0, 0);
        grandchild.anchorMin = Vector2.Zero;
        grandchild.anchorMax = Vector2.One;

        panel.sizeDelta = new Vector2(600, 300);

        Near(new Vector2(580, 280), fill.rect.size);
        Near(new Vector2(580, 280), grandchild.rect.size);
        var (_, tr) = World(corner);
        var (_, panelTr) = World(panel);
        Near(panelTr - new Vector2(10, 10), tr);
        Assert.Equal(new Vector2(-10, -10), corner.anchoredPosition);
    }

    [Fact]
    public void OffsetsSetTheEdgesAgainstTheAnchors()
    {
        var ui = new UiTestScene();
        var panel = ui.Rect("Panel", null, 0, 0, 400, 200);
        var child = ui.Rect("Child", panel, 0, 0, 0, 0);
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        child.offsetMin = new Vector2(10, 20);
        // A positive minimum and a negative maximum both point inward, so the child measures 400 -
        // 40 = 360 by 200 - 60 = 140. Reading both offsets back shows that setting the second left
        // the first alone.
        child.offsetMax = new Vector2(-30, -40);
        var (bl, tr) = World(child);
        var (pbl, ptr) = World(panel);
        Near(pbl + new Vector2(10, 20), bl);
        Near(ptr - new Vector2(30, 40), tr);
        Near(new Vector2(10, 20), child.offsetMin);
        Near(new Vector2(-30, -40), child.offsetMax);
    }

    [Fact]
    public void SizeWithCurrentAnchorsSetsTheSizeOnAStretchedAxis()
    {
        var ui = new UiTestScene();
        var bar = ui.Rect("Bar", null, 0, 0, 0, 40);
        bar.anchorMin = new Vector2(0f, 0.5f);
        bar.anchorMax = new Vector2(1f, 0.5f);
        bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 250f);
        bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 70f);
        Near(new Vector2(250, 70), bar.rect.size);
        // The x anchors span the full 1080, so a width of 250 is stored as -830. The y anchors
        // coincide, so 70 is stored as it is.
        Near(new Vector2(250 - 1080, 70), bar.sizeDelta);
    }

    [Fact]
    public void MovingTheLocalPositionMovesTheAnchoredPosition()
    {
        var ui = new UiTestScene();
        var e = ui.Rect("E", null, 0, 0, 100, 100, new Vector2(0f, 0f));
        // The local position counts from the parent's pivot, the canvas centre, while the anchored
        // position counts from the bottom-left anchor. Moving to (-500, -900) is therefore (40,
        // 60) from the anchor, and z passes through unchanged.
        Assert.Equal(new Vector3(-540, -960, 0), e.localPosition);
        e.localPosition = new Vector3(-500, -900, 5);
        Assert.Equal(new Vector2(40, 60), e.anchoredPosition);
        Assert.Equal(new Vector3(40, 60, 5), e.anchoredPosition3D);
    }

    [Fact]
    public void ReparentingKeepsTheAnchoredPositionOrTheWorldSpot()
    {
        var ui = new UiTestScene();
        var a = ui.Rect("A", null, -200, 0, 300, 300);
        var b = ui.Rect("B", null, 200, 0, 300, 300);
        // An off-centre pivot on B separates its position from its centre, so a mix-up of the two
        // would show in the last check.
        b.pivot = Vector2.Zero;
        var e = ui.Rect("E", a, 10, 20, 50, 50);
        var world = e.position;

        e.SetParent(b, true);
        Assert.Equal(world, e.position);

        e.SetParent(a, false);
        // Keeping the world spot under B changed the anchored position to (-540, -130), and the
        // move back to A carries that along. It has to be set again before the second case.
        e.anchoredPosition = new Vector2(10, 20);
        e.SetParent(b, false);
        Assert.Equal(new Vector2(10, 20), e.anchoredPosition);
        // B's pivot is its bottom-left, so its centre anchor sits 150 units up and right of B's position.
        Near(new Vector2(b.position.X + 160, b.position.Y + 170), new Vector2(e.position.X, e.position.Y));
    }

    [Fact]
    public void CanvasRectIsYDownAndTapsLandOnTheCentre()
    {
        var ui = new UiTestScene();
        var e = ui.Rect("E", null, 0, 0, 200, 100, new Vector2(0f, 1f));
        e.pivot = new Vector2(0f, 1f);
        e.anchoredPosition = new Vector2(30, -40);
        var r = e.GetCanvasRect();
        // The anchor and pivot are at the top-left, so a position of -40 with y up becomes 40 down
        // from the top. The centre is then (30 + 100, 40 + 50).
        Assert.Equal(new RectF(30, 40, 200, 100), r);
        Assert.Equal(new Vector2(130, 90), e.GetCanvasCenter());
        Assert.True(e.ContainsCanvasPoint(new Vector2(31, 41)));
        Assert.False(e.ContainsCanvasPoint(new Vector2(29, 41)));
    }
}
