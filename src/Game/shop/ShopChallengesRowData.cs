namespace Tarnik;

/// <summary>One boss trophy (class 1): the boss whose challenge brings it, or a knife still in the works.</summary>
public sealed class ShopChallengesRowData : ListData
{
    public int nKnifeID;
    public Sprite? sptKnife;
    /// <summary>The knife's info text in the player's language.</summary>
    public string sComment = "";
    /// <summary>The boss from the table's cost, owned or not.</summary>
    public int nNeedBossID;
    /// <summary>The head of the boss still to beat; none when owned or in development.</summary>
    public Sprite? sptBoss;
    public Color cKeyColor = Color.White;
    public Color cKeyColorEx = Color.Black;
    /// <summary>A knife still in development: shown, but no boss brings it yet.</summary>
    public bool isDev;
}
