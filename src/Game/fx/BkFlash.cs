using System.Collections;

namespace Tarnik;

/// <summary>
/// The full-screen flash of a hard hit: white on a knife striking a knife, dark with a lightning bolt when a lucky throw
/// knocks knives off. It fades to <see cref="colorEnd"/> in game time and then switches itself off.
/// </summary>
public sealed class BkFlash : Behaviour
{
    private const float EndSlack = 1e-4f;

    public Color colorStart = new(1f, 1f, 1f, 0.75f);
    public Color colorEnd = new(1f, 1f, 1f, 0f);
    public LineRenderer? clsLightning;
    public Color colorDarkStart = new(0.06f, 0.05f, 0.16f, 0.8f);
    public List<Gradient> lstLightningColor = new();
    public SpriteRenderer? clsSpriteRenderer;

    private Coroutine? flashing;

    protected override void Awake()
    {
        clsSpriteRenderer ??= GetComponent<SpriteRenderer>();
        clsLightning?.gameObject.SetActive(false);
    }

    /// <summary>Flashes for <paramref name="t"/> seconds; with <paramref name="showlightning"/> the bolt takes gradient <paramref name="lcidx"/>.</summary>
    public void PlayFlash(float t, bool showlightning, int lcidx)
    {
        StopCoroutine(flashing);
        gameObject.SetActive(true);
        if (!showlightning)
        {
            flashing = StartCoroutine(Flash(t, colorStart));
            return;
        }
        if (clsLightning != null)
        {
            if (lcidx >= 0 && lcidx < lstLightningColor.Count)
                clsLightning.colorGradient = lstLightningColor[lcidx];
            clsLightning.gameObject.SetActive(true);
        }
        GameManager.Inst.PlaySnd(Snd.Thunder);
        flashing = StartCoroutine(Flash(t, colorDarkStart));
    }

    private IEnumerator Flash(float t, Color from)
    {
        double elapsed = 0;
        while (true)
        {
            if (clsSpriteRenderer != null)
                clsSpriteRenderer.color = Color.Lerp(from, colorEnd, t <= 0f ? 1f : (float)(elapsed / t));
            elapsed += Time.deltaTime;
            if (elapsed >= t - EndSlack)
                break;
            yield return null;
        }
        flashing = null;
        clsLightning?.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }
}
