namespace Tarnik.Platform;

/// <summary>What a recycling list asks of its owner: how many cells, each one's size, and a filled view for a cell.</summary>
public interface IListViewDataSource
{
    int GetNumberOfCells(ListView list);

    /// <summary>The cell's extent along the list: its height in a vertical list, in canvas pixels.</summary>
    float GetCellViewSize(ListView list, int dataIndex);

    /// <summary>
    /// A view showing cell <paramref name="dataIndex"/>, usually from <see cref="ListView.DequeueReusableCell"/> and then
    /// filled. <paramref name="cellIndex"/> equals the data index (the list does not loop).
    /// </summary>
    ListViewCell GetCellView(ListView list, int dataIndex, int cellIndex);
}
