namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class TestLvScript : Behaviour
{
    public void IninMe(bool show) => gameObject.SetActive(show && false);
}
