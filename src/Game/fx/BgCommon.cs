namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class BgCommon : Behaviour
{
    public int nCurIdx = 12;
    public int ChgBk() => nCurIdx;
}
