namespace Tarnik;

/// <summary>The save record of the current release: the first release's fields plus the text map of everything added since.</summary>
public sealed class SaveData : SaveDataBase
{
    /// <summary>Further keys and their text values; null until <see cref="SaveLoadManager.InitDicMisc"/> fills in the defaults.</summary>
    public Dictionary<string, string> dicMisc = null!;
}
