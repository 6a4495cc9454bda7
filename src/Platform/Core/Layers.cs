namespace Tarnik.Platform;

/// <summary>The physics layers by name. Index order is fixed: the scene and the contact table refer to them by name.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Circle = 1;
    public const int Knife = 2;
    public const int Hinder = 3;
    public const int Skill = 4;
    public const int UI = 5;

    private static readonly string[] Names = ["Default", "Circle", "Knife", "Hinder", "Skill", "UI"];

    public static int NameToLayer(string name) => Array.IndexOf(Names, name);
    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : "";
    public static int Count => Names.Length;
}
