namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class UITopDlg : Behaviour
{
    public void ShowMe(int id, Action<int> cb) { }
}
