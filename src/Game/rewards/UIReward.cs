using System.Globalization;

namespace Tarnik;

/// <summary>
/// The reward panel the timed reward opens: the pot of apples, taken once or three times over. Whenever the panel is
/// finished the timed reward's cool-down starts again from now.
/// </summary>
public partial class UIReward : Behaviour
{
    public int nTomatoCnt;
    public Text txtPot = null!;
    public GameObject objBtnTake = null!;
    public Button? btnTake3;
    public GameObject? objBtnHome;
    public Animator? aniTomato;
    public bool bTaken;

    private static GameManager GM => GameManager.Inst;

    public void InitMe(int i, int tomato)
    {
        nTomatoCnt = tomato;
        bTaken = false;
        txtPot.text = nTomatoCnt.ToString(CultureInfo.InvariantCulture);
        gameObject.SetActive(true);
        GM.PlaySnd(10);
    }

    public void OnTake() => Take(1);

    public void OnTake3() => Take(3);

    private void Take(int times)
    {
        if (bTaken)
            return;
        bTaken = true;
        aniTomato?.SetTrigger("OnTouch");
        GM.AddApple(nTomatoCnt * times, true);
        GM.PlayCoinsReward();
        Finish();
    }

    /// <summary>The close button: the pot is left, the cool-down still restarts.</summary>
    public void OnClose()
    {
        if (!bTaken)
            Finish();
    }

    private void Finish()
    {
        var rec = GM.clsSaveLoadManager.clsSaveData;
        rec.dtTimeReward = Clock.Now;
        GM.clsSaveLoadManager.Save();
        GM.clsTimeReward.InitMe(rec.dtTimeReward);
        gameObject.SetActive(false);
    }
}
