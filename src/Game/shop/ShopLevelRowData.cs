namespace Tarnik;

/// <summary>One stage knife (class 2): the stage index whose clearing brings it.</summary>
public sealed class ShopLevelRowData : ListData
{
    public int nKnifeID;
    public Sprite? sptKnife;
    /// <summary>The knife's info text in the player's language.</summary>
    public string sComment = "";
    /// <summary>The stage index to clear, counted from 0; −1 when owned.</summary>
    public int nNeedLevelID;
    /// <summary>The class's key colour and its dark key colour.</summary>
    public Color cKeyColor = Color.White;
    public Color cKeyColorEx = Color.Black;
}
