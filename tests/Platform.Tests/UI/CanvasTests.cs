/*
 * Checks how a canvas of 1080 × 1920 maps to windows of other shapes and to UI world space. The
 * canvas is scaled evenly to fit and centred, which leaves bars on two sides when the proportions
 * differ. Canvas and window points count y downwards, world points upwards, so the conversions
 * flip y as well as scale and shift. Further tests cover where a root canvas is placed and points
 * local to a rectangle.
 */
namespace Platform.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of w / 1080 and h / 1920. For 1920 × 1080 that is 0.5625, so the
    /// canvas is 607.5 wide and the bars are (1920 - 607.5) / 2 = 656.25 each.
    /// </summary>
    [Theory]
    // window size → scale and the canvas's top-left in window pixels
    [InlineData(540f, 960f, 0.5f, 0f, 0f)]
    [InlineData(1080f, 1920f, 1f, 0f, 0f)]
    [InlineData(1920f, 1080f, 0.5625f, 656.25f, 0f)]
    [InlineData(1000f, 3000f, 1000f / 1080f, 0f, (3000f - 1920f * 1000f / 1080f) / 2f)]
    public void TheCanvasFitsTheWindowWithCentredBars(float w, float h, float scale, float ox, float oy)
    {
        var ui = new UiTestScene(w, h);
        Assert.Equal(scale, ui.Canvas.scaleFactor, 5);
        var r = ui.Canvas.pixelRect;
        Assert.Equal(ox, r.x, 3);
        Assert.Equal(oy, r.y, 3);
        Assert.Equal(1080f * scale, r.width, 3);

        var corner = ui.Canvas.CanvasToScreenPoint(new Vector2(1080, 1920));
        Assert.Equal(ox + 1080f * scale, corner.X, 3);
        Assert.Equal(oy + 1920f * scale, corner.Y, 3);
        // The bars are equal, so the middle of the window is the middle of the canvas in all four
        // cases.
        var back = ui.Canvas.ScreenToCanvasPoint(new Vector2(w * 0.5f, h * 0.5f));
        Assert.Equal(540f, back.X, 3);
        Assert.Equal(960f, back.Y, 3);
        // A click on the bar lies outside the canvas.
        if (ox > 0f)
            Assert.True(ui.Canvas.ScreenToCanvasPoint(new Vector2(1f, h * 0.5f)).X < 0f);
    }

    [Fact]
    public void UiWorldSpaceIsCanvasPixelsWithYUp()
    {
        var ui = new UiTestScene();
        Assert.Equal(new Vector3(540, 960, 0), ui.Canvas.transform.position);
        Assert.Equal(new Vector2(1080, 1920), ui.Canvas.rectTransform.rect.size);
        // World y is 1920 minus canvas y: the canvas's top-left corner lies at world (0, 1920),
        // and canvas (100, 100) at (100, 1820).
        Assert.Equal(new Vector2(0, 0), Canvas.WorldToCanvasPoint(new Vector3(0, 1920, 0)));
        Assert.Equal(new Vector3(100, 1820, 0), Canvas.CanvasToWorldPoint(new Vector2(100, 100)));
        // Through the canvas's camera at half size: the world point (100, 1820) is window pixel (50, 50).
        Assert.Equal(new Vector2(50, 50), ui.Canvas.WorldToScreenPoint(new Vector3(100, 1820, 0)));
        Assert.Equal(new Vector3(100, 1820, 0), ui.Canvas.ScreenToWorldPoint(new Vector2(50, 50)));
    }

    [Fact]
    public void ARootCanvasCoversTheReferenceEvenUnderAMovedObject()
    {
        var ui = new UiTestScene();
        var holder = new GameObject(ui.Scene, "Manager");
        holder.transform.position = new Vector3(3, 4, 0);
        var go = new GameObject(ui.Scene, "Dialogs", holder.transform, ui: true);
        var c = go.AddComponent<Canvas>();
        Assert.True(c.isRootCanvas);
        // The holder's offset of (3, 4) must not show: a root canvas is centred on the reference
        // size whatever its parent's position.
        Assert.Equal(new Vector3(540, 960, 0), c.transform.position);
        Assert.Equal(new Vector2(1080, 1920), c.rectTransform.rect.size);

        // The canvas is detached, the holder moved and the canvas attached again. After a render
        // it must be back at the centre, not shifted along with the holder.
        c.transform.SetParent(null, false);
        holder.transform.position = new Vector3(50, 50, 0);
        c.transform.SetParent(holder.transform, false);
        ui.Render();
        Assert.Equal(new Vector3(540, 960, 0), c.transform.position);
    }

    [Fact]
    public void AWindowPointBecomesALocalPointOfARectangle()
    {
        // This window has side bars and a scale other than 1, so the conversion has to undo both
        // to give back the offset of (30, -20). Local y points up, like world y.
        var ui = new UiTestScene(1920, 1080);
        var e = ui.Rect("E", null, 100, 0, 200, 200);
        var screen = ui.Canvas.WorldToScreenPoint(e.position + new Vector3(30, -20, 0));
        var local = e.ScreenPointToLocal(screen);
        Assert.Equal(30f, local.X, 3);
        Assert.Equal(-20f, local.Y, 3);
    }
}
