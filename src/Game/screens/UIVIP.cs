namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class UIVIP : Behaviour
{
    public void HideMe() => gameObject.SetActive(false);
}
