namespace Tarnik;

/// <summary>One knife of the gem chain (class 3).</summary>
public sealed class ShopADRowData : ListData
{
    public int nKnifeID;
    public Sprite? sptKnife;
    /// <summary>The knife's info text in the player's language.</summary>
    public string sComment = "";
    /// <summary>How many are still missing; −1 when the knife is complete.</summary>
    public int nNeedAD;
    /// <summary>The class's key colour and its dark key colour.</summary>
    public Color cKeyColor = Color.White;
    public Color cKeyColorEx = Color.Black;
}
