namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class UIBossDefeated : Behaviour
{
    public void ShowMe() { }
    public void BackToUIMain() { }
    public void BackToUIShop() { }
}
