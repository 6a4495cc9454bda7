namespace Tarnik;

/// <summary>
/// One knife of a shop page: its class, picture, info text and what it takes (apples, a boss, a stage), or that it is owned.
/// </summary>
public sealed class ShopRowData : ListData
{
    public int nKnifeID;
    public int nCls;
    public Sprite? sptKnife;
    public string sComment = "";
    public bool bOwned;
    /// <summary>Apples it costs now (0 when it is not bought with apples or already owned).</summary>
    public int nPrice;
    /// <summary>The boss to beat (class 1) or the stage index to clear (class 2); −1 when none.</summary>
    public int nNeed = -1;
    /// <summary>A knife of the chain that cannot be bought before the ones ahead of it.</summary>
    public bool bLocked;
    public Sprite? sptBoss;
    public Color cKeyColor = Color.White;
}
