namespace Tarnik;

/// <summary>The separator's view: a thin line between sections.</summary>
public sealed class ListSplitView : ListCellView
{
}
