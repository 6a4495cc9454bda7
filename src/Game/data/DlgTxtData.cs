namespace Tarnik;

/// <summary>The text of one kind of confirmation dialog.</summary>
public sealed class DlgTxtData
{
    /// <summary>The dialog kind.</summary>
    public int id;
    /// <summary>1 = one confirm button, 2 = two buttons.</summary>
    public int type;
    public string en_comment = "";
    public string cn_comment = "";
}
