namespace Tarnik.Platform;

/// <summary>Stand-in for the recycling list until the UI model lands: it builds a view for every cell on reload.</summary>
public sealed class ListView : Behaviour
{
    private readonly List<ListViewCell> views = new();

    public IListViewDataSource? dataSource;

    public IReadOnlyList<ListViewCell> ActiveCellViews => views;

    public ListViewCell DequeueReusableCell(Template template, Transform? parent = null)
    {
        var go = template.Instantiate(parent ?? transform);
        return go.GetComponent<ListViewCell>() ?? throw new InvalidOperationException($"Template {template.name} has no cell view.");
    }

    public void ReloadData(float scrollPositionFactor = 0f)
    {
        foreach (var v in views)
            Destroy(v.gameObject);
        views.Clear();
        if (dataSource == null)
            return;
        int n = dataSource.GetNumberOfCells(this);
        for (int i = 0; i < n; i++)
        {
            var v = dataSource.GetCellView(this, i, i);
            v.dataIndex = i;
            v.cellIndex = i;
            v.active = true;
            views.Add(v);
        }
    }
}
