namespace Tarnik.Platform;

/// <summary>
/// The physics layers of a scene by name. The engine ships none: the game declares its own when it builds its scene, and a
/// layer's index is its place in that declaration.
/// </summary>
public sealed class LayerNames
{
    private string[] names = [];

    /// <summary>Declares the scene's layers; index 0 is the layer every new object starts on.</summary>
    public void Define(params string[] layerNames)
    {
        if (layerNames.Length > 32)
            throw new ArgumentException("A scene has at most 32 layers.", nameof(layerNames));
        names = (string[])layerNames.Clone();
    }

    /// <summary>Index of a declared layer, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>Name of a declared layer, or "".</summary>
    public string LayerToName(int layer) => layer >= 0 && layer < names.Length ? names[layer] : "";

    public int Count => names.Length;
}
