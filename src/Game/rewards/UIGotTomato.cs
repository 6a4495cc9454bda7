using System.Globalization;

namespace Tarnik;

/// <summary>
/// A reward of apples won: the apples go into the record at once, the panel shows the amount, and a moment later the apple
/// counter counts up to the new total and the panel closes.
/// </summary>
public partial class UIGotTomato : Behaviour
{
    public const float ShowTime = 1.2f;

    public Text txtCount = null!;
    public int nCount;

    private static GameManager GM => GameManager.Inst;

    public void ShowMe(int tc)
    {
        nCount = tc;
        GM.AddTomatoOnlyData(tc, true);
        txtCount.text = "+" + tc.ToString(CultureInfo.InvariantCulture);
        gameObject.SetActive(true);
        GM.PlaySnd(36);
        CancelInvoke();
        Invoke(DoLanded, ShowTime);
    }

    public void DoLanded()
    {
        GM.UpdateTomatoOnlyShow(true);
        gameObject.SetActive(false);
    }
}
