namespace Tarnik.Platform;

/// <summary>
/// The sorting layers, back to front. A renderer's layer decides first, its order within the layer next, creation last.
/// </summary>
public static class SortingLayers
{
    public const int Background = 0;
    public const int Default = 1;
    public const int Target = 2;
    public const int Knife = 3;
    public const int Effect = 4;
    public const int Foreground = 5;

    private static readonly string[] Names = ["Background", "Default", "Target", "Knife", "Effect", "Foreground"];

    /// <summary>Index of a layer name; an unknown name is the default layer.</summary>
    public static int NameToId(string name)
    {
        int i = Array.IndexOf(Names, name);
        return i < 0 ? Default : i;
    }

    public static string IdToName(int id) => id >= 0 && id < Names.Length ? Names[id] : "Default";
    public static int Count => Names.Length;
}
