namespace Tarnik;

/// <summary>The hub of the game. Only what the data layer needs of it lives here so far.</summary>
public sealed partial class GameManager : Behaviour
{
    public static GameManager Inst { get; private set; } = null!;

    public SaveLoadManager clsSaveLoadManager = null!;
    public DBTabs clsDBTabs = null!;
    /// <summary>New-knife badges: knife class → knife ids in the order they were won.</summary>
    public Dictionary<int, List<int>> dicTagData = new();

    protected override void Awake()
    {
        Inst ??= this;
        clsSaveLoadManager = GetComponent<SaveLoadManager>()!;
        clsDBTabs = GetComponent<DBTabs>()!;
    }

    /// <summary>Writes the badges of classes 0 to 3 into the record's four "knife_cls_" keys (before every save).</summary>
    public void TagDataToStr()
    {
        var misc = clsSaveLoadManager.GetDicMisc();
        for (int cls = 0; cls < 4; cls++)
            misc["knife_cls_" + cls] = dicTagData.TryGetValue(cls, out var list) ? string.Join(",", list) : "";
    }
}
