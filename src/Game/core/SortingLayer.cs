namespace Tarnik;

/// <summary>
/// The game's sorting layers, back to front. A renderer's layer decides first, its order within the layer next, creation
/// last; 0 is where a renderer starts.
/// </summary>
public static class SortingLayer
{
    public const int Background = -1;
    public const int Default = 0;
    public const int Target = 1;
    public const int Knife = 2;
    public const int Effect = 3;
    public const int Foreground = 4;
}
