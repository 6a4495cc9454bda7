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
            // One kept routine, started again at every showing; a new one only while the last is somehow still going.
            progressStep = progressStep is { Running: true } ? new ProgressStep(this) : progressStep ?? new ProgressStep(this);
            progressStep.Begin(0.2f, a + 1);
            RunCoroutine(progressStep);
        }
        aniTreasureChest.gameObject.SetActive(true);
    }

    // The bosses counted towards the chest, as the save keeps them: the texts of every count a bar of twenty holds, made
    // with the screen, so neither its first showing in play nor a late one makes a string.
    private readonly string[] counts =
        ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12", "13", "14", "15", "16", "17", "18", "19"];

    private string CountText(int n) => n >= 0 && n < counts.Length ? counts[n] : n.ToString(CultureInfo.InvariantCulture);

    private float BarWidth(int bosses) => rectProgressMask.sizeDelta.X / nBossDefeated * bosses;

    private ProgressStep? progressStep;

    /// <summary>
    /// The bar's move to <c>bdc</c> bosses over <c>t</c> seconds: the chest's apples are drawn (and paid on a full bar) at
    /// once, the bar grows linearly in frame time and lands on its end, then the count is saved or the chest opens.
    /// </summary>
    private sealed class ProgressStep(UIBossDefeated ui) : IEnumerator
    {
        private float t;
        private int bdc;
        private int coin;
        private Vector2 from;
        private Vector2 to;
        private float elapsed;
        private bool begun;

        public bool Running { get; private set; }
        public object? Current => null;

        public void Begin(float seconds, int bosses)
        {
            t = seconds;
            bdc = bosses;
            begun = false;
            Running = true;
        }

        public bool MoveNext()
        {
            if (!begun)
            {
                begun = true;
                coin = ui.Rng.Range(ui.nMinReward, ui.nMaxReward);
                if (bdc >= ui.nBossDefeated)
                    GM.AddTomatoOnlyData(coin, true);
                from = ui.rectProgress0.sizeDelta;
                to = new Vector2(ui.BarWidth(bdc), ui.rectProgress0.sizeDelta.Y);
                elapsed = 0f;
            }
            var rect = ui.rectProgress0;
            if (elapsed < t)
            {
                rect.sizeDelta = from + (to - from) * Math.Clamp(elapsed / t, 0f, 1f);
                elapsed += ui.Time.deltaTime;
                return true;
            }
            rect.sizeDelta = to;
            Running = false;
            var misc = GM.clsSaveLoadManager.clsSaveData.dicMisc;
            if (bdc < ui.nBossDefeated)
            {
                if (misc != null)
                    misc[ProgressKey] = ui.CountText(bdc);
            }
            else
            {
                if (misc != null)
                    misc[ProgressKey] = "0";
                ui.DoProgressFull(coin);
            }
            return false;
        }

        public void Reset() => begun = false;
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
