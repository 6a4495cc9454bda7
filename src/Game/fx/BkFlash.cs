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

    // One flash routine, started again at every flash: a new routine would be garbage at every knife on a knife. The flash
    // is this component's only routine, so stopping all of them stops the flash before it starts over.
    private FlashFade? fade;

    protected override void Awake()
    {
        clsSpriteRenderer ??= GetComponent<SpriteRenderer>();
        clsLightning?.gameObject.SetActive(false);
    }

    /// <summary>Flashes for <paramref name="t"/> seconds; with <paramref name="showlightning"/> the bolt takes gradient <paramref name="lcidx"/>.</summary>
    public void PlayFlash(float t, bool showlightning, int lcidx)
    {
        StopAllCoroutines();
        gameObject.SetActive(true);
        if (!showlightning)
        {
            Flash(t, colorStart);
            return;
        }
        if (clsLightning != null)
        {
            if (lcidx >= 0 && lcidx < lstLightningColor.Count)
                clsLightning.colorGradient = lstLightningColor[lcidx];
            clsLightning.gameObject.SetActive(true);
        }
        GameManager.Inst.PlaySnd(Snd.Thunder);
        Flash(t, colorDarkStart);
    }

    // Made before play, so the first flash of a session makes no routine.
    protected override void Reserve() => fade ??= new FlashFade(this);

    private void Flash(float t, Color from)
    {
        fade ??= new FlashFade(this);
        fade.Begin(t, from);
        RunCoroutine(fade);
    }

    /// <summary>The fade from <c>from</c> to the end colour over <c>t</c> seconds, then the flash switches itself off.</summary>
    private sealed class FlashFade(BkFlash flash) : IEnumerator
    {
        private float t;
        private Color from;
        private double elapsed;

        public object? Current => null;

        public void Begin(float seconds, Color start)
        {
            t = seconds;
            from = start;
            elapsed = 0;
        }

        public bool MoveNext()
        {
            if (flash.clsSpriteRenderer != null)
                flash.clsSpriteRenderer.color = Color.Lerp(from, flash.colorEnd, t <= 0f ? 1f : (float)(elapsed / t));
            elapsed += flash.Time.deltaTime;
            if (elapsed < t - EndSlack)
                return true;
            flash.clsLightning?.gameObject.SetActive(false);
            flash.gameObject.SetActive(false);
            return false;
        }

        public void Reset() => elapsed = 0;
    }
}
