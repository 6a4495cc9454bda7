using System.Globalization;

namespace Tarnik;

/// <summary>
/// The bonus-apples button: a tap while its animator stands in "BtnAds_Enable" grants the apples and greys it; a check
/// every half second brings it back. There is no advert to watch on the desktop, so after each grant the button rests
/// for <see cref="fRestTime"/> seconds, showing the time left, before it comes back and takes the next tap.
/// </summary>
public class BtnAdsForCoin : Behaviour
{
    public const string EnableState = "BtnAds_Enable";
    public const float CheckRate = 0.5f;

    public Animator aniBtnAds = null!;
    /// <summary>Seconds the button rests after a grant.</summary>
    public float fRestTime = 30f;
    /// <summary>Shows the seconds of rest left; hidden while the button can be tapped.</summary>
    public Text? txtRest;
    /// <summary>What shows while the button can be tapped (the "+20" caption), hidden during the rest.</summary>
    public GameObject? objReady;

    // Real seconds since start-up at which the rest ends: it counts on while the button is off screen.
    private double restUntil = double.MinValue;
    private int shownLeft = -1;

    private static GameManager GM => GameManager.Inst;

    public bool IsResting => RestLeft > 0;

    /// <summary>Whole seconds of rest left, rounded up; 0 when the button may come back.</summary>
    public int RestLeft => Math.Max(0, (int)Math.Ceiling(restUntil - Time.realtimeAsDouble - 1e-6));

    // The check is handed the same delegate at every showing: a method group would be a new one each time.
    private Action? checkAdsEnableCall;

    protected override void Reserve() => checkAdsEnableCall ??= ReadyForInvoke(CheckAdsEnable);

    protected override void OnEnable()
    {
        CancelInvoke();
        InvokeRepeating(checkAdsEnableCall ??= CheckAdsEnable, 0f, CheckRate);
        ShowRest();
    }

    protected override void OnDisable() => CancelInvoke();

    public void CheckAdsEnable()
    {
        ShowRest();
        if (IsResting)
            return;
        if (!aniBtnAds.IsInState(EnableState))
            aniBtnAds.SetTrigger("OnEnable");
    }

    public void OnAdsBtnClick(int coins)
    {
        if (!aniBtnAds.IsInState(EnableState) || IsResting)
            return;
        Grant(coins);
    }

    /// <summary>Greys the button, grants the apples (if any) and starts the rest.</summary>
    public void Grant(int coins)
    {
        aniBtnAds.SetTrigger("OnDisable");
        // A call to come back that the animator has not taken yet would undo the rest at once.
        aniBtnAds.ResetTrigger("OnEnable");
        if (coins > 0)
        {
            GM.AddApple(coins, true);
            GM.PlayCoinsReward();
        }
        restUntil = Time.realtimeAsDouble + fRestTime;
        ShowRest();
    }

    private void ShowRest()
    {
        int left = RestLeft;
        txtRest?.gameObject.SetActive(left > 0);
        objReady?.SetActive(left <= 0);
        if (txtRest == null || left <= 0 || left == shownLeft)
            return;
        shownLeft = left;
        txtRest.text = string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", left / 60, left % 60);
    }
}
