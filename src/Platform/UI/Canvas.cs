namespace Tarnik.Platform;

/// <summary>Stand-in for the UI canvas until the UI model lands.</summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;
}
