namespace Tarnik;

/// <summary>The apples counter's bounce: a small one when the count changes, a big one with a chime for a reward.</summary>
public class TopConis : Behaviour
{
    public const string AddSml = "AddSml";
    public const string AddBig = "AddBig";

    public Animator aniCoins = null!;

    public void AddCoins(int n) => aniCoins.SetTrigger(AddSml);

    /// <summary>Spending shows no animation: the count just slides down.</summary>
    public void SubCoins(int n) { }

    public void ShakeCoins() => aniCoins.SetTrigger(AddSml);

    public void RewardCoins()
    {
        aniCoins.SetTrigger(AddBig);
        GameManager.Inst.PlaySnd(Snd.CounterReward);
    }
}
