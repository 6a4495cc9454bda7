namespace Tarnik.Platform;

/// <summary>
/// A scrolling list that builds views only for the cells in its viewport and reuses them as they scroll out. It asks its
/// <see cref="dataSource"/> for the number of cells, each cell's size and a filled view. Its own rectangle is the
/// viewport (clipped by a mask it adds); cells go into <see cref="Container"/>, which moves as the list scrolls.
/// Scroll position 0 shows the first cell at the top (or left); it grows toward the end.
/// </summary>
public sealed partial class ListView : Behaviour
{
    private readonly List<ListViewCell> activeCells = new();
    private readonly List<ListViewCell> recycled = new();
    private float[] starts = new float[16];
    private float[] sizes = new float[16];
    private int count;
    private float contentSize;
    private RectTransform? content;

    public IListViewDataSource? dataSource;

    /// <summary>Cells stack top to bottom (else left to right).</summary>
    public bool vertical = true;

    /// <summary>Gap between cells, and the space before the first and after the last, in canvas pixels.</summary>
    public float spacing;
    public float paddingStart;
    public float paddingEnd;

    /// <summary>Raised with the scroll position whenever it changes.</summary>
    public UiEvent<float> onScrolled { get; } = new();

    internal override void Attach(GameObject go)
    {
        if (go.transform is not RectTransform)
            throw new InvalidOperationException($"ListView on {go.name} needs a UI object (created with ui: true).");
        base.Attach(go);
        if (go.GetComponent<RectMask2D>() == null)
            go.AddComponent<RectMask2D>();
        var c = new GameObject(go.scene, "Content", go.transform, ui: true);
        content = (RectTransform)c.transform;
        LayoutContent();
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The object the cell views live under.</summary>
    public RectTransform Container => content!;

    public int NumberOfCells => count;

    /// <summary>The views shown now, in the order they were placed.</summary>
    public IReadOnlyList<ListViewCell> ActiveCells => activeCells;

    /// <summary>Length of the viewport along the list.</summary>
    public float ViewportSize => vertical ? rectTransform.rect.height : rectTransform.rect.width;

    /// <summary>Length of all cells with spacing and padding.</summary>
    public float ContentSize => contentSize;

    /// <summary>The largest resting scroll position.</summary>
    public float ScrollSize => MathF.Max(0f, contentSize - ViewportSize);

    /// <summary>Scroll position as a fraction of <see cref="ScrollSize"/> (0 at the start, 1 at the end).</summary>
    public float NormalizedScrollPosition
    {
        get => ScrollSize <= 0f ? 0f : scrollPos / ScrollSize;
        set => ScrollPosition = value * ScrollSize;
    }

    /// <summary>Throws the list's data away, asks the data source again and shows the start.</summary>
    public void ReloadData() => ReloadData(0f);

    /// <summary>Like <see cref="ReloadData()"/>, then scrolls to a fraction of the scroll size.</summary>
    public void ReloadData(float normalizedPosition)
    {
        for (int i = activeCells.Count - 1; i >= 0; i--)
            Recycle(activeCells[i]);
        activeCells.Clear();
        velocity = 0f;
        count = dataSource?.GetNumberOfCells(this) ?? 0;
        if (starts.Length < count)
        {
            starts = new float[Math.Max(count, starts.Length * 2)];
            sizes = new float[starts.Length];
        }
        float at = paddingStart;
        for (int i = 0; i < count; i++)
        {
            float s = MathF.Max(0f, dataSource!.GetCellViewSize(this, i));
            starts[i] = at;
            sizes[i] = s;
            at += s + (i + 1 < count ? spacing : 0f);
        }
        contentSize = count == 0 ? 0f : at + paddingEnd;
        LayoutContent();
        SetScroll(Math.Clamp(normalizedPosition, 0f, 1f) * ScrollSize, true);
    }

    /// <summary>Asks every shown view to redraw itself (<see cref="ListViewCell.RefreshCellView"/>).</summary>
    public void RefreshActiveCellViews()
    {
        for (int i = 0; i < activeCells.Count; i++)
            activeCells[i].RefreshCellView();
    }

    /// <summary>Scrolls so that cell <paramref name="dataIndex"/> starts at the viewport's start (as far as the list allows).</summary>
    public void JumpToDataIndex(int dataIndex)
    {
        if (count == 0)
            return;
        velocity = 0f;
        ScrollPosition = starts[Math.Clamp(dataIndex, 0, count - 1)];
    }

    /// <summary>The view showing a cell, or null when that cell is not in view.</summary>
    public ListViewCell? GetCellViewAtDataIndex(int dataIndex)
    {
        for (int i = 0; i < activeCells.Count; i++)
        {
            if (activeCells[i].dataIndex == dataIndex)
                return activeCells[i];
        }
        return null;
    }

    /// <summary>A view for a cell of the template's kind: a waiting one if there is one, else a new copy of the template.</summary>
    public ListViewCell DequeueReusableCell(Template template)
    {
        string id = template.name;
        for (int i = recycled.Count - 1; i >= 0; i--)
        {
            var cell = recycled[i];
            if (cell.isDestroyed)
            {
                recycled.RemoveAt(i);
                continue;
            }
            if (cell.reuseIdentifier == id)
            {
                recycled.RemoveAt(i);
                return cell;
            }
        }
        var made = template.Instantiate(Container).GetComponent<ListViewCell>()
            ?? throw new InvalidOperationException($"Template {template.name} has no ListViewCell on its root.");
        if (made.reuseIdentifier.Length == 0)
            made.reuseIdentifier = id;
        return made;
    }

    /// <summary>The same as <see cref="DequeueReusableCell"/>, under the name the list's users know it by.</summary>
    public ListViewCell GetCellView(Template template) => DequeueReusableCell(template);

    private void Recycle(ListViewCell cell)
    {
        cell.active = false;
        cell.dataIndex = -1;
        cell.cellIndex = -1;
        if (!cell.isDestroyed)
        {
            cell.gameObject.SetActive(false);
            recycled.Add(cell);
        }
    }

    private void LayoutContent()
    {
        var c = content!;
        if (vertical)
        {
            c.anchorMin = new Vector2(0f, 1f);
            c.anchorMax = new Vector2(1f, 1f);
            c.pivot = new Vector2(0.5f, 1f);
            c.sizeDelta = new Vector2(0f, contentSize);
        }
        else
        {
            c.anchorMin = new Vector2(0f, 0f);
            c.anchorMax = new Vector2(0f, 1f);
            c.pivot = new Vector2(0f, 0.5f);
            c.sizeDelta = new Vector2(contentSize, 0f);
        }
        PlaceContent();
    }

    private void PlaceContent() =>
        content!.anchoredPosition = vertical ? new Vector2(0f, scrollPos) : new Vector2(-scrollPos, 0f);

    /// <summary>Shows views for exactly the cells that overlap the viewport at the current position.</summary>
    private void RefreshVisible()
    {
        float view = ViewportSize;
        int first = count, last = -1;
        if (count > 0 && view > 0f)
        {
            first = FirstEndingAfter(scrollPos);
            last = first;
            while (last + 1 < count && starts[last + 1] < scrollPos + view)
                last++;
            if (first >= count || starts[first] >= scrollPos + view)
                last = first - 1;
        }
        for (int i = activeCells.Count - 1; i >= 0; i--)
        {
            var cell = activeCells[i];
            if (cell.isDestroyed || cell.dataIndex < first || cell.dataIndex > last)
            {
                activeCells.RemoveAt(i);
                Recycle(cell);
            }
        }
        for (int d = first; d <= last; d++)
        {
            if (GetCellViewAtDataIndex(d) != null)
                continue;
            var cell = dataSource!.GetCellView(this, d, d);
            Place(cell, d);
        }
    }

    private int FirstEndingAfter(float pos)
    {
        int lo = 0, hi = count - 1, found = count;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (starts[mid] + sizes[mid] > pos)
            {
                found = mid;
                hi = mid - 1;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return found;
    }

    private void Place(ListViewCell cell, int d)
    {
        recycled.Remove(cell);
        cell.dataIndex = d;
        cell.cellIndex = d;
        cell.active = true;
        activeCells.Add(cell);
        var rt = cell.rectTransform;
        if (rt.parent != content)
            rt.SetParent(content, false);
        if (vertical)
        {
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(1f, 1f);
            rt.pivot = new Vector2(0.5f, 1f);
            rt.sizeDelta = new Vector2(0f, sizes[d]);
            rt.anchoredPosition = new Vector2(0f, -starts[d]);
        }
        else
        {
            rt.anchorMin = new Vector2(0f, 0f);
            rt.anchorMax = new Vector2(0f, 1f);
            rt.pivot = new Vector2(0f, 0.5f);
            rt.sizeDelta = new Vector2(sizes[d], 0f);
            rt.anchoredPosition = new Vector2(starts[d], 0f);
        }
        cell.gameObject.SetActive(true);
    }
}
