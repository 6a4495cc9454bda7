namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class UILogo : Behaviour
{
    public void HideMe() => Invoke(DoHide, 0.3f);
    private void DoHide() { gameObject.SetActive(false); GameManager.Inst.OnLogoUIClick(); }
}
