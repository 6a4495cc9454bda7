using System.Collections;

namespace Tarnik;

// The ring of lights: one lit at a time, running from where the last spin stopped to the light drawn for this one, three
// fast laps, then a lap that slows step by step and ends just before the drawn light, which is then lit and judged.
public partial class UIReward
{
    public const float CatchUpStep = 0.05f;
    public const float FastStep = 0.03f;
    public const int FastLaps = 3;

    public void TurnOnLight(int idx, bool snd)
    {
        for (int i = 0; i < lstLights.Count; i++)
            lstLights[i].color = lstColor[i == idx ? 1 : 0];
        if (snd)
            GM.PlaySnd(Snd.RouletteTick);
    }

    public IEnumerator LightsRun()
    {
        bisRun = true;
        int count = LightCount;
        for (int k = 0; k < count; k++)
        {
            int at = (nLastIdx + k) % count;
            TurnOnLight(at, true);
            if (at == nIdx)
                break;
            yield return new WaitForSeconds(CatchUpStep);
        }
        for (int k = 0; k < FastLaps * count; k++)
        {
            TurnOnLight((nIdx + k) % count, true);
            yield return new WaitForSeconds(FastStep);
        }
        for (int k = 0; k < count; k++)
        {
            TurnOnLight((nIdx + k) % count, true);
            yield return new WaitForSeconds(FastStep * (k + 1));
        }
        bisRun = false;
        CheckIfWin(win =>
        {
            if (win)
                GameWin();
            else
                GameLose();
        });
    }

    /// <summary>Black wins on the lower half of the ring's indices, red on the upper half.</summary>
    public bool IsWin(int idx, bool isred) => isred ? idx >= LightCount / 2 : idx < LightCount / 2;

    public void CheckIfWin(Action<bool> cb)
    {
        StopSpin();
        cb(IsWin(nIdx, bIsRed));
    }

    /// <summary>Stops the lights where the spin was meant to stop and remembers it for the next run.</summary>
    public void StopSpin()
    {
        StopAllCoroutines();
        bisRun = false;
        objRedBet?.SetActive(false);
        objBlackBet?.SetActive(false);
        // Taken before any spin: the ring stays on the light it showed.
        if (nIdx < 0)
            return;
        nLastIdx = nIdx;
        TurnOnLight(nIdx, false);
    }
}
