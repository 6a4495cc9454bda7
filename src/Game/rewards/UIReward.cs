namespace Tarnik;

/// <summary>
/// The gift roulette the timed reward opens: a pot of apples inside a ring of lights, black on the right half and red on
/// the left. Take the pot, take three times the pot, or bet it on a colour: the lights run, slow down and stop; a right
/// guess doubles the pot, a wrong one loses it. Whenever the panel is finished (taken or lost) the timed reward's
/// cool-down starts again from now.
/// </summary>
public partial class UIReward : Behaviour
{
    /// <summary>Seconds between the tap on the three-times button and the payout.</summary>
    public const float Take3Delay = 0.3f;

    public int nTomatoCnt;
    public int nIdx = -1;
    public int nLastIdx = -1;
    public bool bIsRed;
    public bool bisRun;
    public GameObject objBtnTake = null!;
    public Button btnTake3 = null!;
    public GameObject objBtnRed = null!;
    public GameObject objBtnBlack = null!;
    public GameObject objBtnHome = null!;
    public Animator aniTomato = null!;
    public SlidingNumber clsTxtTomato = null!;
    public List<Image> lstLights = new();
    /// <summary>Entry 0 is a light off, entry 1 a light on.</summary>
    public List<Color> lstColor = new();
    public Image imgTake3Bk = null!;
    public Text txtTake3 = null!;
    public GameObject objTake3Wait = null!;
    public Color cTake3 = Color.White;
    /// <summary>Glows behind the red or the black button while the lights run on that colour.</summary>
    public GameObject? objRedBet;
    public GameObject? objBlackBet;

    private static GameManager GM => GameManager.Inst;

    private int LightCount => lstLights.Count;

    /// <summary>Opens the panel with a pot of <paramref name="tn"/> apples; <paramref name="i"/> is the button's own flag.</summary>
    public void InitMe(int i, int tn)
    {
        if (nLastIdx == -1)
            nLastIdx = Rng.Range(0, LightCount);
        TurnOnLight(nLastIdx, false);
        nTomatoCnt = tn;
        clsTxtTomato.InitMe(tn);
        SetChoiceButtons(true);
        gameObject.SetActive(true);
        bisRun = false;
        CancelInvoke(CheckAdsEnable);
        InvokeRepeating(CheckAdsEnable, 0f, 1f);
    }

    /// <summary>The red button passes true, the black one false.</summary>
    public void OnStart(bool isred)
    {
        if (nTomatoCnt == 0)
            return;
        if (bisRun)
        {
            // A tap while the lights run settles the spin at once; a win bets the doubled pot again on the tapped colour.
            CheckIfWin(win =>
            {
                if (!win)
                {
                    GameLose();
                    return;
                }
                GameWin();
                Spin(isred);
            });
            return;
        }
        objBtnRed.SetActive(true);
        objBtnBlack.SetActive(true);
        objBtnHome.SetActive(false);
        Spin(isred);
    }

    // The stopping light is drawn before anything moves, evenly over the ring.
    private void Spin(bool isred)
    {
        bIsRed = isred;
        nIdx = Rng.Range(0, LightCount);
        objRedBet?.SetActive(isred);
        objBlackBet?.SetActive(!isred);
        StartCoroutine(LightsRun());
    }

    public void GameWin()
    {
        GM.PlaySnd(Snd.RouletteWon);
        aniTomato.SetTrigger("OnTouch");
        nTomatoCnt *= 2;
        clsTxtTomato.SetNumber(nTomatoCnt, false);
        CancelInvoke();
        SetChoiceButtons(true);
    }

    public void GameLose()
    {
        nTomatoCnt = 0;
        GM.PlaySnd(Snd.RouletteLost);
        StampTime();
        GM.clsSaveLoadManager.Save();
        clsTxtTomato.SetNumber(0, false);
        CancelInvoke();
        SetChoiceButtons(false);
    }

    public void OnTake() => DoTake(nTomatoCnt);

    public void OnTake3Click() => Invoke(DoTake3, Take3Delay);

    /// <summary>Pays three times the pot as it stands now, a moment after the tap.</summary>
    public void DoTake3() => DoTake(3 * nTomatoCnt);

    public void DoTake(int coins)
    {
        if (coins > 0)
        {
            GM.AddApple(coins, true);
            GM.PlayCoinsReward();
            nTomatoCnt = 0;
            clsTxtTomato.SetNumber(0, false);
            StopSpin();
        }
        GM.clsTimeReward.InitMe(StampTime());
        GM.clsSaveLoadManager.Save();
        CancelInvoke();
        SetChoiceButtons(false);
    }

    public void CheckAdsEnable() => SetTake3(true);

    public void SetTake3(bool enable)
    {
        btnTake3.interactable = enable;
        var c = enable ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1f);
        imgTake3Bk.color = enable ? cTake3 : c;
        txtTake3.color = c;
        objTake3Wait.SetActive(!enable);
    }

    /// <summary>The close button: only with an empty pot, so winnings are never left on the table.</summary>
    public void OnHideMe()
    {
        if (nTomatoCnt != 0)
            return;
        StopSpin();
        gameObject.SetActive(false);
        CancelInvoke();
    }

    // Leaving the game with a pot on the table pays it as a take would, before the game manager writes the record.
    // A three-times take already tapped is paid as such.
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus || nTomatoCnt <= 0)
            return;
        if (IsInvoking(DoTake3))
            DoTake3();
        else
            OnTake();
    }

    private DateTime StampTime()
    {
        var now = Clock.Now;
        GM.clsSaveLoadManager.clsSaveData.dtTimeReward = now;
        return now;
    }

    // Take and the two bets while a choice is open; only close once the pot is gone.
    private void SetChoiceButtons(bool choosing)
    {
        objBtnTake.SetActive(choosing);
        objBtnRed.SetActive(choosing);
        objBtnBlack.SetActive(choosing);
        objBtnHome.SetActive(!choosing);
    }
}
