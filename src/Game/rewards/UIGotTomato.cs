namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class UIGotTomato : Behaviour
{
    public void ShowMe(int tc) { }
}
