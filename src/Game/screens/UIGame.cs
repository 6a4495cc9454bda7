namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class UIGame : AniUI
{
    public void SetHeart(int n, int max) { }
    public void FlyScore(int cnt, Vector3 hitpos, Vector3 uitxtpos) { }
    public void SetHPVal(int c, int t, bool smooth) { }
    public void UpdatePlayerKnife() { }
    public void SubPlayerKnife(int n) { }
    public int GetHP() => 0;
    public bool SubHPVal(int n) => false;
}
