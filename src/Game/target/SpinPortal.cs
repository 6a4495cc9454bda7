namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class SpinPortal : Behaviour
{
    public void HideMe() { }
}
