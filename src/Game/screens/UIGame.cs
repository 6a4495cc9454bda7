namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class UIGame : AniUI
{
    public void SetHeart(int n, int max) { }
    public void FlyScore(int cnt, Vector3 hitpos, Vector3 uitxtpos) { }
    // Target health, kept here until the HUD shows it.
    private int nHP;

    public void SetHPVal(int c, int t, bool smooth) => nHP = c;
    public void UpdatePlayerKnife() { }
    public void SubPlayerKnife(int n) { }
    public int GetHP() => nHP;

    public bool SubHPVal(int n)
    {
        nHP = Math.Max(0, nHP - n);
        return nHP > 0;
    }
}
