namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class UIMain : AniUI
{
    public void HideMeDirect() { }
}
