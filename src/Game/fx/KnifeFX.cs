namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class KnifeFX : Behaviour
{
    public void InitMe(Transform parent) => transform.SetParent(parent, false);
}
