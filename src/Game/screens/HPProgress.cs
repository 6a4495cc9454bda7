using System.Globalization;

namespace Tarnik;

/// <summary>
/// The target's remaining hits as a vertical bar with a number. Below half its length the bar flashes white, faster the
/// emptier it gets, through the "_HeatValue" of its material. A smooth change drags a trailing bar behind the front one.
/// </summary>
public class HPProgress : Behaviour
{
    public const string HeatProperty = "_HeatValue";
    private const float FlashTime = 0.1f;

    public RectTransform rectBar = null!;
    public RectTransform rectBarDelta = null!;
    public Text txtNum = null!;
    /// <summary>Seconds of a smooth change of the front bar; the trailing bar takes twice as long.</summary>
    public float fChgTime = 0.3f;
    public Material matHp = null!;
    /// <summary>The full bar height, read from <see cref="rectBar"/>.</summary>
    public float fBarLen;
    public int nCur;
    public int nTotal;

    private Coroutine? white;
    // The number's texts, made once for each pair of counts and side: the number changes with every hit.
    private readonly Dictionary<(int, int, bool), string> numTexts = new();

    protected override void Start() => fBarLen = rectBar.rect.height;

    protected override void OnDisable() => CancelInvoke(nameof(DoChgWhite));

    public int GetHP() => nCur;

    /// <summary>Shows <paramref name="c"/> of <paramref name="t"/> hits; with <paramref name="smooth"/> the bars glide there.</summary>
    public void SetVal(int c, int t, bool smooth)
    {
        if (fBarLen == 0f)
            fBarLen = rectBar.rect.height;
        nCur = c;
        nTotal = t;
        // The number reads from the screen's edge inward: a right-handed player has the bar on the left.
        txtNum.text = NumText(c, t, GameManager.Inst.clsSaveLoadManager.clsSaveData.bRightHandOn);
        float curlen = t != 0 ? fBarLen * c / t : 0f;
        if (!smooth)
        {
            SetHeight(rectBar, curlen);
            SetHeight(rectBarDelta, curlen);
        }
        else if (gameObject.activeInHierarchy)
        {
            StartCoroutine(ChangeForeH(curlen, fChgTime));
            StartCoroutine(ChangeForeDeltaH(curlen, 2f * fChgTime));
            DoChgWhite();
        }
        CheckHp(curlen);
    }

    /// <summary>Takes <paramref name="n"/> hits off; false once none are left.</summary>
    public bool SubVal(int n, bool smooth)
    {
        int r = nCur - n;
        nCur = Math.Max(r, 0);
        SetVal(nCur, nTotal, smooth);
        return r > 0;
    }

    /// <summary>The low-bar warning: a flash every 2 × (share left) seconds below half, every 0.1 s below a tenth.</summary>
    public void CheckHp(float curlen)
    {
        float r = curlen / fBarLen;
        CancelInvoke(nameof(DoChgWhite));
        if (r < 0.1f)
        {
            Flash(FlashTime);
        }
        else if (r < 0.5f)
        {
            Flash(2f * r);
        }
        else
        {
            matHp.SetFloat(HeatProperty, 0f);
        }
    }

    private void Flash(float interval)
    {
        DoChgWhite();
        InvokeRepeating(DoChgWhite, interval, interval);
    }

    public void DoChgWhite()
    {
        StopCoroutine(white);
        white = gameObject.activeInHierarchy ? StartCoroutine(ChgWhite(FlashTime)) : null;
    }

    /// <summary>One flash: full white fading linearly to none over <paramref name="t"/> seconds.</summary>
    public IEnumerator ChgWhite(float t)
    {
        float elapsed = 0f;
        while (elapsed < t)
        {
            matHp.SetFloat(HeatProperty, 1f - Math.Clamp(elapsed / t, 0f, 1f));
            elapsed += Time.deltaTime;
            yield return null;
        }
        matHp.SetFloat(HeatProperty, 0f);
    }

    public IEnumerator ChangeForeH(float len, float t) => ChangeHeight(rectBar, len, t);

    public IEnumerator ChangeForeDeltaH(float len, float t) => ChangeHeight(rectBarDelta, len, t);

    private IEnumerator ChangeHeight(RectTransform bar, float len, float t)
    {
        float h0 = bar.rect.height;
        float elapsed = 0f;
        while (t > elapsed)
        {
            SetHeight(bar, h0 + Math.Clamp(elapsed / t, 0f, 1f) * (len - h0));
            elapsed += Time.deltaTime;
            yield return null;
        }
        SetHeight(bar, len);
    }

    private string NumText(int c, int t, bool right)
    {
        if (!numTexts.TryGetValue((c, t, right), out var s))
        {
            var inv = CultureInfo.InvariantCulture;
            s = right ? c.ToString(inv) + "/" + t.ToString(inv) : t.ToString(inv) + "/" + c.ToString(inv);
            numTexts[(c, t, right)] = s;
        }
        return s;
    }

    private static void SetHeight(RectTransform bar, float h) => bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, h);
}
