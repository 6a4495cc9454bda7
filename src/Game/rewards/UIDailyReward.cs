namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class UIDailyReward : Behaviour
{
    public void CheckShowDailyReward() { }
    public void ShowMeDirect() => gameObject.SetActive(true);
}
