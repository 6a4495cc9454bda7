namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public sealed partial class GameManager : Behaviour
{
    public static GameManager Inst { get; private set; } = null!;

    public void SetCircleHP(int n) { }
}
