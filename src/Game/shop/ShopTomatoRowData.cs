namespace Tarnik;

/// <summary>One apple knife (class 0) of the shop.</summary>
public sealed class ShopTomatoRowData : ListData
{
    public int nKnifeID;
    public Sprite? sptKnife;
    /// <summary>The knife's info text in the player's language.</summary>
    public string sComment = "";
    /// <summary>Apples it takes; 0 when owned or free.</summary>
    public int nNeedTomato;
    /// <summary>The class's key colour and its dark key colour.</summary>
    public Color cKeyColor = Color.White;
    public Color cKeyColorEx = Color.Black;
}
