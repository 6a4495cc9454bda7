namespace Tarnik;

/// <summary>Base of the views a list fills from its entries; the list reuses views, so a fill sets everything it shows.</summary>
public class ListCellView : ListViewCell
{
    public ListData? _data;

    public virtual void SetData(ListData data) => _data = data;
}
