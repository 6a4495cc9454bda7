namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class TopConis : Behaviour
{
    public void ShakeCoins() { }
    public void RewardCoins() { }
}
