using System.Globalization;

namespace Tarnik;

/// <summary>
/// The timed reward button: ready a fixed time after its last use (an exclamation mark), a countdown meanwhile; a tap when
/// ready opens the reward roulette with a fixed pot. The saved time is the roulette's, stamped when it finishes.
/// </summary>
public partial class BtnTimeReward : Behaviour
{
    public GameObject objExclam = null!;
    public Text txtTime = null!;
    public int nTime = 10;
    public int nTomato = 10;
    public UIReward clsUIReward = null!;
    public int nSec;

    public void InitMe(DateTime lasttime)
    {
        CancelInvoke();
        if (Clock.Now.AddSeconds(-nTime) >= lasttime)
        {
            objExclam.SetActive(true);
            txtTime.gameObject.SetActive(false);
            return;
        }
        objExclam.SetActive(false);
        txtTime.gameObject.SetActive(true);
        nSec = nTime - (int)Math.Floor((Clock.Now - lasttime).TotalSeconds);
        InvokeRepeating(UpdateTime, 0f, 1f);
    }

    public void OnClick(int i)
    {
        if (!objExclam.activeSelf)
            return;
        objExclam.SetActive(false);
        txtTime.gameObject.SetActive(true);
        nSec = nTime;
        CancelInvoke();
        DoReward(i);
        InvokeRepeating(UpdateTime, 0f, 1f);
    }

    public void DoReward(int i) => clsUIReward.InitMe(i, nTomato);

    public void UpdateTime()
    {
        if (nSec <= 0)
        {
            CancelInvoke();
            objExclam.SetActive(true);
            txtTime.gameObject.SetActive(false);
            return;
        }
        // Counting goes on in a game; the text is written only while the button shows.
        if (gameObject.activeInHierarchy)
            txtTime.text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", nSec / 3600, nSec % 3600 / 60, nSec % 60);
        nSec--;
    }

    public void ClearCD() => nSec = 0;
}
