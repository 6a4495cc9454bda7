namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class KnifeLib : Behaviour
{
    public Knife? GetKnifeFromLib(int id, Transform parent) => null;
    public void AddKnifeToLib(Knife knife) { }
}
