/*
 * Draws one day's state and keeps today's pulsing until it is stopped. The reward panel sets the
 * state of its items on showing and calls AniStop on them when it hides. The pulse has no loop of
 * its own: Glow and GlowCD start each other through the callbacks of their coroutines.
 */
using System.Collections;

namespace Tarnik;

/// <summary>One day of the daily-reward ladder: taken (a tick), today (glowing), or still to come (a clock).</summary>
#pragma warning disable IDE1006 // the day item keeps the name the reward panel knows it by
public sealed class DailyReward_Item : Behaviour
#pragma warning restore IDE1006
{
    public int nIdx;
    public int nRewardCoins;
    public int nState;
    public Image imgState = null!;
    public Color cItemColor = Color.White;
    public Color cItemLightColor = Color.White;
    public Image imgLeftBk = null!;
    public Image imgRightBk = null!;

    public void SetItemState(int st, Sprite? tick, Sprite? clock)
    {
        nState = st;
        if (st == 0)
        {
            imgState.gameObject.SetActive(false);
            Glow();
            return;
        }
        // A pulse left from an earlier state would go on overwriting the plain colours set next.
        AniStop();
        imgLeftBk.color = cItemColor;
        imgRightBk.color = cItemColor;
        imgState.sprite = st == 1 ? tick : clock;
        imgState.gameObject.SetActive(true);
    }

    /// <summary>
    /// One round takes about 1.5 seconds: 0.5 rising, 0.5 falling, then 0.5 of rest from GlowCD.
    /// </summary>
    public void Glow()
    {
        AniStop();
        StartCoroutine(ItemGlow(0.5f, GlowCD));
    }

    public void GlowCD()
    {
        AniStop();
        StartCoroutine(DelayCall(0.5f, Glow));
    }

    public IEnumerator ItemGlow(float t, Action? cb)
    {
        float elapsed = 0f;
        while (elapsed < t)
        {
            float u = Math.Clamp(elapsed / t, 0f, 1f);
            // Blends from the colour already reached, not from a fixed start, so the rise runs
            // ahead of linear; the fall below is linear, halfway at u = 0.5.
            imgLeftBk.color = Color.Lerp(imgLeftBk.color, cItemLightColor, u);
            imgRightBk.color = Color.Lerp(imgRightBk.color, cItemLightColor, u);
            elapsed += Time.deltaTime;
            yield return null;
        }
        elapsed = 0f;
        while (elapsed < t)
        {
            var c = Color.Lerp(cItemLightColor, cItemColor, Math.Clamp(elapsed / t, 0f, 1f));
            imgLeftBk.color = c;
            imgRightBk.color = c;
            elapsed += Time.deltaTime;
            yield return null;
        }
        // Comes last because the callback may stop this very coroutine, as GlowCD does.
        cb?.Invoke();
    }

    public IEnumerator DelayCall(float t, Action? cb)
    {
        float elapsed = 0f;
        while (elapsed < t)
        {
            elapsed += Time.deltaTime;
            yield return null;
        }
        cb?.Invoke();
    }

    public void AniStop() => StopAllCoroutines();
}
