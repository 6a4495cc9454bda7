/*
 * Checks which object receives taps, drags and wheel turns when graphics overlap, nest, are masked
 * or let the pointer through. Fixture builds images centred on the canvas unless told otherwise,
 * and gives them EventRecorders that write to one shared log. A test arranges the images, sends
 * input through the scene and compares the joined log, so the order of events counts as much as
 * their receiver. Some tests skip the events and ask Raycast or IsPointerOverUI directly.
 */
namespace Platform.Tests.UI;

public class PointerRoutingTests
{
    private static readonly Vector2 Centre = new(540, 960);

    private sealed class Fixture
    {
        public readonly UiTestScene ui = new();
        public readonly List<string> log = new();

        /// <summary>
        /// Later images lie above earlier siblings. With handler false the image can still be hit
        /// but records nothing, so its events have to go to an ancestor.
        /// </summary>
        public Image Add(string name, Transform? parent = null, float x = 0, float y = 0, float size = 200, bool handler = true)
        {
            var img = ui.Image(name, parent, x, y, size, size);
            if (handler)
                img.gameObject.AddComponent<EventRecorder>().log = log;
            return img;
        }

        public string Events => string.Join(" ", log);
    }

    /// <summary>
    /// Each value names one way to take Top out of the pointer's path; None is the control case in
    /// which Top wins.
    /// </summary>
    public enum Blocker
    {
        None,
        Inactive,
        GroupLetsThrough,
        NotATarget,
        DisabledGraphic,
        FirstSibling,
    }

    [Theory]
    [InlineData(Blocker.None, "Top:Down Top:Up Top:Click")]
    [InlineData(Blocker.Inactive, "Bottom:Down Bottom:Up Bottom:Click")]
    [InlineData(Blocker.GroupLetsThrough, "Bottom:Down Bottom:Up Bottom:Click")]
    [InlineData(Blocker.NotATarget, "Bottom:Down Bottom:Up Bottom:Click")]
    [InlineData(Blocker.DisabledGraphic, "Bottom:Down Bottom:Up Bottom:Click")]
    [InlineData(Blocker.FirstSibling, "Bottom:Down Bottom:Up Bottom:Click")]
    public void TheTopmostGraphicThatTakesThePointerGetsIt(Blocker blocker, string expected)
    {
        var f = new Fixture();
        f.Add("Bottom");
        var top = f.Add("Top");
        switch (blocker)
        {
            case Blocker.Inactive:
                top.gameObject.SetActive(false);
                break;
            case Blocker.GroupLetsThrough:
                top.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                break;
            case Blocker.NotATarget:
                top.raycastTarget = false;
                break;
            case Blocker.DisabledGraphic:
                top.enabled = false;
                break;
            // Nothing is switched off here: Top merely moves below Bottom in drawing order, so
            // Bottom covers it.
            case Blocker.FirstSibling:
                top.transform.SetAsFirstSibling();
                break;
        }
        f.ui.Click(Centre);
        Assert.Equal(expected, f.Events);
    }

    [Fact]
    public void AGroupThatLetsThePointerThroughCoversItsWholeSubtreeUnlessAChildStartsAfresh()
    {
        var f = new Fixture();
        f.Add("Bottom");
        // The panel has no graphic of its own, so its group matters only through Inner, which
        // would otherwise cover Bottom.
        var panel = f.ui.Rect("Panel", null, 0, 0, 400, 400);
        panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var inner = f.Add("Inner", panel);
        f.ui.Click(Centre);
        Assert.Equal("Bottom:Down Bottom:Up Bottom:Click", f.Events);

        f.log.Clear();
        // Inner's new group still blocks raycasts. Ignoring parent groups lets that setting win
        // over the panel's.
        var g = inner.gameObject.AddComponent<CanvasGroup>();
        g.ignoreParentGroups = true;
        f.ui.Click(Centre);
        Assert.Equal("Inner:Down Inner:Up Inner:Click", f.Events);
    }

    [Fact]
    public void ACanvasWithAHigherSortingOrderIsOnTopWhateverItsAge()
    {
        var f = new Fixture();
        // The first canvas gets the higher order although the second is newer, so a rule based on
        // creation order would fail here. Raising the second from its default to 6 then turns the
        // result round.
        f.ui.Canvas.sortingOrder = 5;
        f.Add("Old");
        var dialogs = new GameObject(f.ui.Scene, "Dialogs", null, ui: true).AddComponent<Canvas>();
        f.Add("New", dialogs.transform);
        f.ui.Click(Centre);
        Assert.Equal("Old:Down Old:Up Old:Click", f.Events);

        f.log.Clear();
        dialogs.sortingOrder = 6;
        f.ui.Click(Centre);
        Assert.Equal("New:Down New:Up New:Click", f.Events);
    }

    [Fact]
    public void EventsBubbleToTheNearestAncestorWithAHandler()
    {
        var f = new Fixture();
        var row = f.Add("Row", size: 400);
        var icon = f.Add("Icon", row.transform, handler: false);
        f.Add("Label", icon.transform, handler: false);
        f.ui.Click(Centre);
        Assert.Equal("Row:Down Row:Up Row:Click", f.Events);
        // Bubbling changes the receiver but not the recorded hit: Row handles the events two
        // levels up, while the raycast result remains Label.
        Assert.Equal("Label", f.ui.Scene.Ui.pointer.pointerCurrentRaycast?.name);
    }

    [Fact]
    public void AClickNeedsThePressAndTheReleaseOnTheSameControl()
    {
        var f = new Fixture();
        f.Add("Left", x: -300);
        f.Add("Right", x: 300);
        // Left covers x 140 to 340 and Right 740 to 940, so these are their centres.
        var left = new Vector2(240, 960);
        var right = new Vector2(840, 960);
        f.ui.Down(left);
        f.ui.Up(right);
        // The release goes to the control that took the press, even with the pointer over Right.
        // Right gets nothing, and no click follows.
        Assert.Equal("Left:Down Left:Up", f.Events);

        f.log.Clear();
        f.ui.Down(left);
        // A small move that stays within Left must not cost it the click.
        f.ui.MoveTo(new Vector2(250, 965));
        f.ui.Up(new Vector2(250, 965));
        Assert.Equal("Left:Down Left:Up Left:Click", f.Events);
    }

    [Fact]
    public void ADragGoesToTheDragHandlerAboveAndCancelsTheClick()
    {
        var f = new Fixture();
        var list = f.ui.Image("List", null, 0, 0, 600, 600).gameObject.AddComponent<DragOnly>();
        list.log = f.log;
        f.Add("Button", list.transform);
        f.ui.Drag(Centre, Centre + new Vector2(0, -100), 4);
        // Button gives up its press as soon as List takes the drag: its Up comes straight after
        // BeginDrag, before the first Drag, and no Click follows.
        Assert.Equal("Button:Down List:BeginDrag Button:Up List:Drag List:Drag List:Drag List:Drag List:EndDrag", f.Events);
    }

    [Fact]
    public void TheWheelGoesToTheScrollHandlerUnderThePointer()
    {
        var f = new Fixture();
        var row = f.Add("Row", size: 400);
        f.Add("Icon", row.transform, handler: false);
        f.ui.Input.SetPointer(Centre, false);
        f.ui.Input.AddScroll(-2f);
        f.ui.Step();
        // The pointer is over Icon, which has no handler, so the wheel event bubbles to Row with
        // its amount unchanged.
        Assert.Equal("Row:Scroll-2", f.Events);
    }

    [Fact]
    public void AMaskHidesItsChildrenFromThePointerOutsideItsRectangle()
    {
        var f = new Fixture();
        f.Add("Bottom", size: 600);
        var viewport = f.ui.Rect("Viewport", null, 0, 0, 200, 200);
        viewport.gameObject.AddComponent<RectMask2D>();
        f.Add("Wide", viewport, size: 600);
        // Wide covers x 240 to 840, but the viewport only 440 to 640. The tap at 740 is inside
        // Wide and outside the mask, so it falls through to Bottom; the second tap hits Wide.
        f.ui.Click(Centre + new Vector2(200, 0));
        f.ui.Click(Centre);
        Assert.Equal("Bottom:Down Bottom:Up Bottom:Click Wide:Down Wide:Up Wide:Click", f.Events);
    }

    [Fact]
    public void TransparentPixelsLetTapsThroughWhenTheImageAsksForIt()
    {
        var f = new Fixture();
        f.Add("Bottom");
        var top = f.Add("Top");
        // The unique name keeps test runs that overlap from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"tarnik-alpha-{Guid.NewGuid():N}.png");
        // Left half transparent, right half opaque.
        File.WriteAllBytes(path, TestPictures.Rgba(8, 8, (x, _) => x < 4 ? (byte)0 : (byte)255));
        try
        {
            top.sprite = new Sprite("s", new Texture(path, 8, 8), new RectF(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
            // Top covers x 440 to 640. The left point, 490, is a quarter of the way across and
            // falls on column 2 of 8, which is transparent; the right one, 590, falls on column 6,
            // which is opaque.
            var left = Centre + new Vector2(-50, 0);
            var right = Centre + new Vector2(50, 0);
            // Until a threshold is set, the whole rectangle counts as a hit, transparent pixels
            // included.
            Assert.Equal("Top", f.ui.Scene.Ui.Raycast(left)?.name);
            top.alphaHitTestMinimumThreshold = 0.1f;
            Assert.Equal("Bottom", f.ui.Scene.Ui.Raycast(left)?.name);
            Assert.Equal("Top", f.ui.Scene.Ui.Raycast(right)?.name);
        }
        finally
        {
            // The texture is given only a path, so the file stays until the raycasts are done. The
            // finally block removes it even when an assertion throws.
            File.Delete(path);
        }
    }

    [Fact]
    public void PointerOverUiReportsAnyGraphicThatTakesThePointer()
    {
        var f = new Fixture();
        f.Add("Box", handler: false);
        f.ui.Input.SetPointer(Centre, false);
        // The test takes no step after moving the pointer, so the property has to answer for the
        // current position. Box has no handler, which shows that being hit is enough.
        Assert.True(f.ui.Scene.Ui.IsPointerOverUI);
        f.ui.Input.SetPointer(new Vector2(10, 10), false);
        Assert.False(f.ui.Scene.Ui.IsPointerOverUI);
    }

    [Fact]
    public void AZoomedOutElementTakesNoTaps()
    {
        var f = new Fixture();
        f.Add("Bottom");
        var top = f.Add("Top");
        // Centre is also Top's pivot, the one point that a rectangle shrunk to nothing would still
        // touch, so the raycast has to reject it there as well.
        top.transform.localScale = Vector3.Zero;
        Assert.Equal("Bottom", f.ui.Scene.Ui.Raycast(Centre)?.name);
    }

    private sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> log = new();
        public void OnBeginDrag(PointerEventData eventData) => log.Add(name + ":BeginDrag");
        public void OnDrag(PointerEventData eventData) => log.Add(name + ":Drag");
        public void OnEndDrag(PointerEventData eventData) => log.Add(name + ":EndDrag");
    }
}
