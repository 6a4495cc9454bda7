namespace Tarnik.Platform;

/// <summary>
/// Base of the views a <see cref="ListView"/> places and reuses. A view leaving the viewport is switched off and kept
/// under its <see cref="reuseIdentifier"/> (its template's name) until a cell of the same kind needs a view.
/// </summary>
public class ListViewCell : Behaviour
{
    /// <summary>Views are reused only for cells that ask for the same identifier; set from the template's name when empty.</summary>
    public string reuseIdentifier = "";

    /// <summary>The cell this view shows now, −1 while it waits for reuse.</summary>
    public int dataIndex { get; internal set; } = -1;

    public int cellIndex { get; internal set; } = -1;

    /// <summary>Whether the list shows this view now.</summary>
    public bool active { get; internal set; }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Called by <see cref="ListView.RefreshActiveCellViews"/> to redraw a shown cell from its data.</summary>
    public virtual void RefreshCellView() { }
}
