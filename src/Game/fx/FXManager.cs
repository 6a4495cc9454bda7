namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class FXManager : Behaviour
{
    public void Clear() { }
}
