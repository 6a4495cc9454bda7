namespace Tarnik;

/// <summary>The logo screen shown while the game loads; hiding it opens the main menu a moment later.</summary>
public partial class UILogo : Behaviour
{
    public const float HideDelay = 0.3f;

    public void HideMe() => Invoke(DoHideMe, HideDelay);

    public void DoHideMe()
    {
        gameObject.SetActive(false);
        GameManager.Inst.OnLogoUIClick();
    }
}
