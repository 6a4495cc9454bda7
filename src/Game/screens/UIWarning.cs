namespace Tarnik;

/// <summary>The boss-fight warning banner: it sweeps in with a sound and takes itself away after two seconds or a tap.</summary>
public partial class UIWarning : Behaviour
{
    // Delayed calls and tween ends are handed the same delegate every time: a method group made into an Action is
    // garbage on each call.
    private Action? hideMeCall;

    public const float ShowTime = 2f;

    public Animator aniBossFight = null!;

    public void ShowMe()
    {
        gameObject.SetActive(true);
        aniBossFight.SetTrigger("bossfightin");
        GameManager.Inst.PlaySnd(Snd.Warning);
        Invoke(hideMeCall ??= HideMe, ShowTime);
    }

    public void HideMe() => gameObject.SetActive(false);

    public void OnClick() => HideMe();
}
