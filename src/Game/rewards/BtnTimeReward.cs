namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class BtnTimeReward : Behaviour
{
    public int nSec;
    public void InitMe(DateTime lasttime) { }
}
