namespace Tarnik;

/// <summary>One premium knife (class 4).</summary>
public sealed class ShopBuyRowData : ListData
{
    public int nKnifeID;
    public Sprite? sptKnife;
    /// <summary>The knife's info text in the player's language.</summary>
    public string sComment = "";
    /// <summary>The price tier (1 the cheaper, any other non-zero the dearer); 0 when owned or free.</summary>
    public int nMoney;
    /// <summary>The class's key colour and its dark key colour.</summary>
    public Color cKeyColor = Color.White;
    public Color cKeyColorEx = Color.Black;
}
