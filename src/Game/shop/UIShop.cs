namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class UIShop : AniUI
{
    public int lastIdx;
    public void OnRBtnClick(int idx) { }
}
