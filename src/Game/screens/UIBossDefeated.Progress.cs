using System.Collections;
using System.Globalization;

namespace Tarnik;

// The boss-progress bar and the chest: one boss more on the bar at every showing; the twentieth fills it, pays the chest
// (saved before the bar even moves, so leaving early loses nothing) and empties the bar again.
public partial class UIBossDefeated
{
    // Handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? closeTreasureChestCall;

    public void UpdateProgress()
    {
        var misc = GM.clsSaveLoadManager.clsSaveData.dicMisc;
        if (misc != null)
        {
            if (!misc.TryGetValue(ProgressKey, out var stored))
            {
                stored = "0";
                misc[ProgressKey] = stored;
            }
            int a = int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
            float w = BarWidth(a);
            rectProgress0.sizeDelta = new Vector2(w, rectProgress0.sizeDelta.Y);
            rectProgress1.sizeDelta = new Vector2(w, rectProgress1.sizeDelta.Y);
            RunCoroutine(ProgressChg(0.2f, a + 1));
        }
        aniTreasureChest.gameObject.SetActive(true);
    }

    // The bosses counted towards the chest, as the save keeps them: the strings made once.
    private static readonly string[] Counts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private float BarWidth(int bosses) => rectProgressMask.sizeDelta.X / nBossDefeated * bosses;

    public IEnumerator ProgressChg(float t, int bdc)
    {
        int coin = Rng.Range(nMinReward, nMaxReward);
        if (bdc >= nBossDefeated)
            GM.AddTomatoOnlyData(coin, true);
        var from = rectProgress0.sizeDelta;
        var to = new Vector2(BarWidth(bdc), rectProgress0.sizeDelta.Y);
        yield return Grow(rectProgress0, from, to, t);
        var misc = GM.clsSaveLoadManager.clsSaveData.dicMisc;
        if (bdc < nBossDefeated)
        {
            if (misc != null)
                misc[ProgressKey] = bdc < Counts.Length ? Counts[bdc] : bdc.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            if (misc != null)
                misc[ProgressKey] = "0";
            DoProgressFull(coin);
        }
    }

    public void DoProgressFull(int coin)
    {
        txtReward.SetNumber(coin, "+");
        RunCoroutine(ProgressFull(0.5f, coin));
    }

    public IEnumerator ProgressFull(float t, int coin)
    {
        var from = rectProgress1.sizeDelta;
        var to = new Vector2(rectProgressMask.sizeDelta.X, rectProgress0.sizeDelta.Y);
        yield return Grow(rectProgress1, from, to, t);
        DoReward(coin);
    }

    public void DoReward(int coin)
    {
        aniTreasureChest.SetTrigger("OnOpen");
        GM.PlaySnd(transform, Snd.ChestOpen, ltime: 3f, volume: 1f, delay: 0f);
        RunCoroutine(AddCoin(1f, coin));
    }

    public IEnumerator AddCoin(float t, int coin)
    {
        float elapsed = 0f;
        while (elapsed < t)
        {
            elapsed += Time.deltaTime;
            yield return null;
        }
        GM.PlaySnd(Snd.ChestApples);
        GM.UpdateTomatoOnlyShow(false);
        txtReward.gameObject.SetActive(true);
        Invoke(closeTreasureChestCall ??= CloseTreasureChest, 1f);
    }

    public void CloseTreasureChest()
    {
        aniTreasureChest.SetTrigger("OnClose");
        GM.PlaySnd(Snd.ChestClose);
    }

    // A bar's size moves linearly over t seconds of frame time and lands exactly on its end.
    private IEnumerator Grow(RectTransform rect, Vector2 from, Vector2 to, float t)
    {
        float elapsed = 0f;
        while (elapsed < t)
        {
            rect.sizeDelta = from + (to - from) * Math.Clamp(elapsed / t, 0f, 1f);
            elapsed += Time.deltaTime;
            yield return null;
        }
        rect.sizeDelta = to;
    }
}
