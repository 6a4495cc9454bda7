namespace Tarnik.Platform;

/// <summary>Stand-in for the recycling list's cell view until the UI model lands.</summary>
public class ListViewCell : Behaviour
{
    public string reuseIdentifier = "";

    public int dataIndex { get; internal set; } = -1;

    public int cellIndex { get; internal set; } = -1;

    public bool active { get; internal set; }

    public virtual void RefreshCellView() { }
}
