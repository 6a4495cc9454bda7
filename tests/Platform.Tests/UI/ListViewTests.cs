/*
 * Checks that a ListView shows just the cells that overlap its viewport, reuses their views, and
 * scrolls by code, drag, flick and wheel. Build makes a 600 by 1000 list fed by Rows, a data
 * source that counts the list's queries and the views its templates build. Start computes
 * independently where an entry should begin, and AssertShowsExactlyTheCellsInView compares the
 * list with that layout after a scroll or reload.
 */
namespace Platform.Tests.UI;

public class ListViewTests
{
    private const float Row = 168f;

    /// <summary>
    /// Remembers the entry it was last filled for; -1 marks a view that was built but not filled.
    /// </summary>
    private sealed class RowView : ListViewCell
    {
        public int shown = -1;
    }

    private sealed class Rows : IListViewDataSource
    {
        public int count = 30;
        public int countAsks;
        public readonly List<int> sizeAsks = new();
        public int made;
        public Template? row;
        public Template? split;

        public int GetNumberOfCells(ListView list)
        {
            countAsks++;
            return count;
        }

        // Every fifth entry is a thin separator, as in the shop.
        public float GetCellViewSize(ListView list, int dataIndex)
        {
            sizeAsks.Add(dataIndex);
            return dataIndex % 5 == 4 ? 5f : Row;
        }

        /// <summary>
        /// Both templates add a RowView, so the cast holds for either kind. Writing shown on each
        /// call lets a test catch a reused view that still carries its previous entry.
        /// </summary>
        public ListViewCell GetCellView(ListView list, int dataIndex, int cellIndex)
        {
            var v = (RowView)list.DequeueReusableCell(dataIndex % 5 == 4 ? split! : row!);
            v.name = $"[Row] {dataIndex}";
            v.shown = dataIndex;
            return v;
        }
    }

    private static (UiTestScene ui, ListView list, Rows rows) Build()
    {
        var ui = new UiTestScene();
        var rows = new Rows();
        Template Cell(string kind) => new(ui.Scene, kind, (s, parent) =>
        {
            rows.made++;
            var go = new GameObject(s, kind, parent, ui: true);
            go.AddComponent<Image>();
            go.AddComponent<RowView>();
            return go;
        });
        // Both templates must be set before ReloadData, because loading calls GetCellView, which
        // dequeues from them.
        rows.row = Cell("Row");
        rows.split = Cell("Split");
        var view = ui.Image("Scroller", null, 0, 0, 600, 1000);
        var list = view.gameObject.AddComponent<ListView>();
        list.dataSource = rows;
        list.ReloadData();
        return (ui, list, rows);
    }

    /// <summary>
    /// Five entries form a block of 4 * 168 + 5 = 677 units. Entry 7 is in block 1 at place 2, so
    /// it starts at 677 + 336 = 1013.
    /// </summary>
    private static float Start(int index) => index / 5 * (4 * Row + 5f) + index % 5 * Row;

    private static void AssertShowsExactlyTheCellsInView(ListView list)
    {
        float pos = list.ScrollPosition, view = list.ViewportSize;
        var shown = list.ActiveCells.Select(c => c.dataIndex).OrderBy(i => i).ToArray();
        // Both comparisons are strict, so a cell that only touches an edge does not count. At
        // scroll 168, entry 0 ends at exactly 168 and drops out, while entry 7 at 1013 is in
        // because the view reaches 1168.
        var expected = Enumerable.Range(0, list.NumberOfCells)
            .Where(i => Start(i) < pos + view && Start(i) + (i % 5 == 4 ? 5f : Row) > pos).ToArray();
        Assert.Equal(expected, shown);
        foreach (var c in list.ActiveCells)
        {
            Assert.Equal(c.dataIndex, ((RowView)c).shown);
            Assert.True(c.gameObject.activeSelf);
            // The cell's top edge sits its start below the viewport's top, less the scroll.
            var r = c.rectTransform.GetCanvasRect();
            // The list is 1000 high and centred on y 960, which puts its top at 460.
            Assert.Equal(460f + Start(c.dataIndex) - pos, r.y, 2);
        }
    }

    [Fact]
    public void ReloadAsksTheCountAndEverySizeAndBuildsOnlyTheVisibleCells()
    {
        var (_, list, rows) = Build();
        // One query in total means that assigning dataSource must not load anything by itself;
        // only ReloadData does.
        Assert.Equal(1, rows.countAsks);
        Assert.Equal(Enumerable.Range(0, 30), rows.sizeAsks);
        Assert.Equal(6 * (4 * Row + 5f), list.ContentSize, 2);
        AssertShowsExactlyTheCellsInView(list);
        Assert.Equal(list.ActiveCells.Count, rows.made);
    }

    /// <summary>
    /// A 1000-unit window touches at most 7 rows and 2 separators, 9 views in all. The bound of 10
    /// therefore breaks soon if scrolling builds views instead of reusing them.
    /// </summary>
    [Fact]
    public void ScrollingReusesViewsOfTheSameKind()
    {
        var (_, list, rows) = Build();
        // A step of 37 does not divide the row height, so cells enter and leave at many different
        // offsets. Going back to 0 afterwards replaces the whole set of cells in one jump.
        for (float p = 0; p <= list.ScrollSize; p += 37f)
        {
            list.ScrollPosition = p;
            AssertShowsExactlyTheCellsInView(list);
        }
        list.ScrollPosition = 0f;
        AssertShowsExactlyTheCellsInView(list);
        // Never more views than fit in the viewport at once, of each kind.
        Assert.True(rows.made <= 10, $"{rows.made} views made");
        foreach (var c in list.ActiveCells)
            Assert.Equal(c.dataIndex % 5 == 4 ? "Split" : "Row", c.reuseIdentifier);
        int off = list.Container.childCount - list.ActiveCells.Count;
        Assert.True(off >= 0);
    }

    [Fact]
    public void ReloadGoesBackToTheStartWithTheNewData()
    {
        var (_, list, rows) = Build();
        list.ScrollPosition = 2000f;
        rows.count = 12;
        list.ReloadData();
        Assert.Equal(0f, list.ScrollPosition);
        Assert.Equal(2, rows.countAsks);
        AssertShowsExactlyTheCellsInView(list);
        // Twelve entries take 2 * 677 + 2 * 168 = 1690 units, which leaves 690 to scroll.
        Assert.Equal(Math.Max(0f, 2 * (4 * Row + 5f) + 2 * Row - 1000f), list.ScrollSize, 2);
    }

    [Fact]
    public void DraggingUpScrollsTowardTheEndAndAFlickCoastsThenStops()
    {
        var (ui, list, _) = Build();
        var centre = new Vector2(540, 960);
        ui.Down(centre);
        for (int i = 1; i <= 4; i++)
            ui.MoveTo(centre - new Vector2(0, 75 * i));
        // The drag starts after the first step (75 pixels); the list follows the rest.
        Assert.Equal(225f, list.ScrollPosition, 1);
        ui.Up(centre - new Vector2(0, 300));
        float afterDrag = list.ScrollPosition;
        ui.Step(10);
        Assert.True(list.ScrollPosition > afterDrag, "a flick keeps moving");
        ui.Step(300);
        // The velocity must reach exactly zero, not just become small, or the list would go on
        // creeping in the next steps.
        Assert.Equal(0f, list.Velocity);
        float rest = list.ScrollPosition;
        ui.Step(10);
        Assert.Equal(rest, list.ScrollPosition);
        Assert.InRange(rest, 0f, list.ScrollSize);
        AssertShowsExactlyTheCellsInView(list);
    }

    [Fact]
    public void PullingPastTheStartStretchesAndSpringsBack()
    {
        var (ui, list, _) = Build();
        var centre = new Vector2(540, 700);
        ui.Down(centre);
        for (int i = 1; i <= 5; i++)
            ui.MoveTo(centre + new Vector2(0, 60 * i));
        Assert.True(list.ScrollPosition < 0f);
        // The pull is 300, of which the first 60 only start the drag. Undamped, the list would
        // stand at -240, so it must stay above that.
        Assert.True(list.ScrollPosition > -300f + 60f, "the pull is damped");
        ui.Up(centre + new Vector2(0, 300));
        ui.Step(60);
        Assert.Equal(0f, list.ScrollPosition, 2);
    }

    [Fact]
    public void TheWheelScrollsByStepsAndStopsAtTheEnds()
    {
        var (ui, list, _) = Build();
        // The pointer hovers unpressed over the list, since the wheel goes to whatever lies under
        // it.
        ui.Input.SetPointer(new Vector2(540, 960), false);
        ui.Input.AddScroll(1f);
        ui.Step();
        // Unlike a drag, the wheel must not stretch the list past its start.
        Assert.Equal(0f, list.ScrollPosition);
        ui.Input.AddScroll(-2f);
        ui.Step();
        Assert.Equal(2 * list.scrollSensitivity, list.ScrollPosition, 2);
        ui.Input.AddScroll(-1000f);
        ui.Step();
        Assert.Equal(list.ScrollSize, list.ScrollPosition, 2);
        AssertShowsExactlyTheCellsInView(list);
    }

    [Fact]
    public void ATapOnACellReachesTheCellAndItsItemsAreClippedToTheViewport()
    {
        var (ui, list, _) = Build();
        var log = new List<string>();
        var cell = list.GetCellViewAtDataIndex(1)!;
        cell.gameObject.AddComponent<EventRecorder>().log = log;
        ui.Click(cell.rectTransform.GetCanvasCenter());
        Assert.Equal(new[] { $"{cell.name}:Down", $"{cell.name}:Up", $"{cell.name}:Click" }, log);

        var viewport = list.rectTransform.GetCanvasRect();
        var items = ui.Render().Items.ToArray();
        Assert.Equal(1 + list.ActiveCells.Count, items.Length);
        // The first item is the list's own image. Entry 6 runs from 845 to 1013, past the
        // viewport's end, so its clip really matters.
        Assert.All(items.Skip(1), it => Assert.Equal(viewport, it.clip));
    }

    [Fact]
    public void AHorizontalListRunsLeftToRightAndADragToTheLeftScrollsOn()
    {
        var (ui, list, rows) = Build();
        list.vertical = false;
        list.rectTransform.sizeDelta = new Vector2(1000, 300);
        // The new direction and size are laid out by this reload. It must also reuse the views
        // from Build: 7 old and 7 new ones would break the bound of 10 below.
        list.ReloadData();
        var first = list.GetCellViewAtDataIndex(0)!.rectTransform.GetCanvasRect();
        var second = list.GetCellViewAtDataIndex(1)!.rectTransform.GetCanvasRect();
        Assert.Equal(40f, first.x, 2);
        Assert.Equal(40f + Row, second.x, 2);
        Assert.Equal(300f, first.height, 2);
        Assert.Equal(Enumerable.Range(0, 7), list.ActiveCells.Select(c => c.dataIndex).OrderBy(i => i));
        // Without inertia the list stays where the drag leaves it. Four steps of 100, the first
        // spent on starting the drag, give 300.
        list.inertia = false;
        var centre = new Vector2(540, 960);
        ui.Drag(centre, centre - new Vector2(400, 0), 4);
        Assert.Equal(300f, list.ScrollPosition, 1);
        Assert.Equal(40f + Row - 300f, list.GetCellViewAtDataIndex(1)!.rectTransform.GetCanvasRect().x, 2);
        Assert.True(rows.made <= 10);
    }
}
