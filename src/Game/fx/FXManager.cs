using System.Collections;

namespace Tarnik;

/// <summary>
/// The screen-wide effects of the time-scale and snow pickups and of the last knife: the game's time scale and the tint of
/// the full-screen colour mask, per effect level, and the markers knives carry while an effect is on. Its routines count
/// the fixed physics step once per frame rather than the frame's time, so an effect lasts a fixed number of frames whatever
/// the slow motion does to the clock.
/// </summary>
public sealed class FXManager : Behaviour
{
    // Elapsed counts are sums of small steps; a length is reached when the sum comes this close to it.
    private const float EndSlack = 1e-4f;
    private const float DeepTime = 0.3f;
    private const float ClearFadeTime = 0.2f;

    /// <summary>Global time scale per effect level; level 0 is normal play.</summary>
    public List<float> lstTimeScales = [1f];
    /// <summary>Colour of the mask per effect level (same length as <see cref="lstTimeScales"/>).</summary>
    public List<Color> lstSptBkColorMask = [Color.Clear];
    public Color sptBkColorMaskDeep_Hot = new(1f, 0.55f, 0.15f, 0.45f);
    public Color sptBkColorMask_Cold = new(0.6f, 0.9f, 1f, 0.2f);
    public Color sptBkColorMaskDeep_Cold = new(0.6f, 0.9f, 1f, 0.5f);
    public float fSnowFxTime = 8f;
    public float fTimeScaleFxTime = 12f;
    public SpriteRenderer? sptBkColorMask;
    public Transform? transKnifeSpawn;
    public Template? preKnifeFX;
    public int nCurIdx;
    public int nFXIdx;
    public bool bLastThrow;
    public GameObject? objFXSnow;
    /// <summary>The knives' effect markers, made before play (the scene fills it).</summary>
    public TemplatePool? markers;

    private int LastLevel => Math.Max(0, Math.Min(lstTimeScales.Count, lstSptBkColorMask.Count) - 1);

    private Color MaskColor
    {
        get => sptBkColorMask?.color ?? Color.Clear;
        set
        {
            if (sptBkColorMask != null)
                sptBkColorMask.color = value;
        }
    }

    public void InitMe() => Clear();

    /// <summary>Back to normal play at once, every running effect routine stopped.</summary>
    public void Clear()
    {
        nCurIdx = 0;
        nFXIdx = 0;
        bLastThrow = false;
        objFXSnow?.SetActive(false);
        StopAllCoroutines();
        SetLevelAtOnce();
    }

    /// <summary>Back to level 0 at once, but routines already running go on (the target stopped turning).</summary>
    public void ClearFXDirect()
    {
        nCurIdx = 0;
        nFXIdx = 0;
        objFXSnow?.SetActive(false);
        SetLevelAtOnce();
    }

    /// <summary>The end of an effect: the target turns at its own pace again and time and tint glide back to level 0.</summary>
    public void ClearFX()
    {
        nCurIdx = 0;
        nFXIdx = 0;
        objFXSnow?.SetActive(false);
        GameManager.Inst.clsCircleSpin.clsCircleRun.ResetSpeedRate();
        FadeInTimeScale(ClearFadeTime, null);
    }

    private void SetLevelAtOnce()
    {
        Time.timeScale = lstTimeScales[nCurIdx];
        MaskColor = lstSptBkColorMask[nCurIdx];
    }

    // ----- pickups -----

    /// <summary>One level slower (up to the last), after a hot flash; a hit while the effect lasts starts its time again.</summary>
    public void OnTimeScaleHit()
    {
        StopAllCoroutines();
        nCurIdx = Math.Min(nCurIdx + 1, LastLevel);
        ColorDeep(DeepTime, sptBkColorMaskDeep_Hot, hotFlashDoneCall ??= OnHotFlashDone);
    }

    private void OnHotFlashDone() => FadeInTimeScale(0f, timeScaleInCall ??= OnTimeScaleIn);

    private void OnTimeScaleIn() => FXTimeDelay(fTimeScaleFxTime, clearFXCall ??= ClearFX);

    /// <summary>Falling snow and a cold tint for a while; the level of slow motion is left as it is.</summary>
    public void OnSnowHit()
    {
        StopAllCoroutines();
        objFXSnow?.SetActive(true);
        var gm = GameManager.Inst;
        gm.PlaySnd(gm.clsCircleSpin.transform, Snd.SnowHit, ltime: 7f, volume: 1f, delay: 0f);
        ColorDeep(DeepTime, sptBkColorMaskDeep_Cold, coldFlashDoneCall ??= OnColdFlashDone);
    }

    private void OnColdFlashDone() => FadeInSnow(0f, sptBkColorMask_Cold, snowInCall ??= OnSnowIn);

    private void OnSnowIn() => FXTimeDelay(fSnowFxTime, clearFXCall ??= ClearFX);

    // ----- knives -----

    /// <summary>The first knife after the level rose gets a ring and a chime that tells the player time is slower.</summary>
    public void OnSpawnKnife(Knife knife)
    {
        if (nFXIdx >= nCurIdx)
            return;
        nFXIdx = nCurIdx;
        var fx = GiveMarker(knife);
        fx?.ShowRing();
        GameManager.Inst.PlaySnd(nCurIdx == 1 ? Snd.SlowMotion : Snd.SlowMotionDeep);
    }

    /// <summary>
    /// The last knife of the stage is in the air: it trails a tail, and an effect in force is held until it lands (its timer
    /// is cancelled; the landing clears it).
    /// </summary>
    public void OnLastThrow(Knife knife)
    {
        bLastThrow = true;
        StopAllCoroutines();
        var fx = knife.GetKnifeFX() ?? GiveMarker(knife);
        fx?.ShowLast();
        GameManager.Inst.PlaySnd(Snd.LastKnife);
    }

    /// <summary>The knife's flight ended badly (a knife or poison): the effect ends and the knife loses its markers.</summary>
    public void OnHinderHit(Knife knife)
    {
        ClearFX();
        knife.GetKnifeFX()?.HideFX();
    }

    public void OnCircleHit(Knife knife)
    {
        if (!bLastThrow)
            return;
        bLastThrow = false;
        ClearFX();
    }

    public void OnLastHit(Knife knife)
    {
        bLastThrow = false;
        ClearFX();
    }

    // For a knife with no marker yet: one from the pool, which goes back to it when the knife lets it go.
    private KnifeFX? GiveMarker(Knife knife)
    {
        if (preKnifeFX == null)
            return null;
        markers ??= new TemplatePool(preKnifeFX);
        var fx = markers.Get(transform).GetComponent<KnifeFX>();
        if (fx == null)
            return null;
        fx.pool = markers;
        knife.SetKnifeFX(fx);
        return fx;
    }

    // ----- routines -----
    // Time is summed in double so that 600 steps of 0.02 make 12 to within the slack. Each step sets the value for the time counted so far, then counts this frame; the step whose count reaches the
    // length lands exactly on the end value and hands over, so a length of 0 lands on the first step.

    private static float Progress(double elapsed, float t) => t <= 0f ? 1f : (float)Math.Clamp(elapsed / t, 0, 1);

    // The routines of the effects come again and again in play: each kind is one object, begun afresh for every use.
    private enum GlideKind { Deep, TimeScale, Snow, Delay }

    private Glide? deepGlide, timeScaleGlide, snowGlide, delayGlide;
    private Action? hotFlashDoneCall, timeScaleInCall, coldFlashDoneCall, snowInCall, clearFXCall;

    // The effects' routines and callbacks are made before play, so the first slow motion or snow of a session makes none.
    protected override void Reserve()
    {
        deepGlide ??= new Glide(this, GlideKind.Deep);
        timeScaleGlide ??= new Glide(this, GlideKind.TimeScale);
        snowGlide ??= new Glide(this, GlideKind.Snow);
        delayGlide ??= new Glide(this, GlideKind.Delay);
        hotFlashDoneCall ??= OnHotFlashDone;
        timeScaleInCall ??= OnTimeScaleIn;
        coldFlashDoneCall ??= OnColdFlashDone;
        snowInCall ??= OnSnowIn;
        clearFXCall ??= ClearFX;
    }

    /// <summary>Deepens the mask towards <paramref name="deep"/>, counting a fixed step per frame.</summary>
    private void ColorDeep(float t, Color deep, Action cb) =>
        RunCoroutine((deepGlide ??= new Glide(this, GlideKind.Deep)).Begin(t, deep, cb));

    /// <summary>Glides time scale and mask to the current level's values, counting a fixed step per frame.</summary>
    private void FadeInTimeScale(float t, Action? cb) =>
        RunCoroutine((timeScaleGlide ??= new Glide(this, GlideKind.TimeScale)).Begin(t, default, cb));

    /// <summary>Tints the mask towards <paramref name="c"/> in game time (the snow's own tint).</summary>
    private void FadeInSnow(float t, Color c, Action? cb) =>
        RunCoroutine((snowGlide ??= new Glide(this, GlideKind.Snow)).Begin(t, c, cb));

    /// <summary>Waits <paramref name="t"/>, counted as one fixed step per frame.</summary>
    private void FXTimeDelay(float t, Action cb) =>
        RunCoroutine((delayGlide ??= new Glide(this, GlideKind.Delay)).Begin(t, default, cb));

    /// <summary>
    /// One effect routine. Each step sets the value for the time counted so far, then counts this frame; the step whose
    /// count reaches the length lands exactly on the end value and hands over, so a length of 0 lands on the first step.
    /// </summary>
    private sealed class Glide(FXManager fx, GlideKind kind) : IEnumerator
    {
        private float t;
        private Color target;
        private Action? cb;
        private bool started;
        private double elapsed;
        private float fromScale;
        private Color fromColor;

        public object? Current => null;

        public Glide Begin(float length, Color to, Action? then)
        {
            t = length;
            target = to;
            cb = then;
            started = false;
            return this;
        }

        public bool MoveNext()
        {
            if (!started)
            {
                started = true;
                elapsed = 0;
                fromScale = fx.Time.timeScale;
                fromColor = fx.MaskColor;
            }
            float k = Progress(elapsed, t);
            switch (kind)
            {
                case GlideKind.Deep:
                case GlideKind.Snow:
                    fx.MaskColor = Color.Lerp(fromColor, target, k);
                    break;
                case GlideKind.TimeScale:
                    fx.Time.timeScale = fromScale + k * (fx.lstTimeScales[fx.nCurIdx] - fromScale);
                    fx.MaskColor = Color.Lerp(fromColor, fx.lstSptBkColorMask[fx.nCurIdx], k);
                    break;
            }
            elapsed += kind == GlideKind.Snow ? fx.Time.deltaTime : fx.Time.fixedDeltaTime;
            if (elapsed < t - EndSlack)
                return true;
            switch (kind)
            {
                case GlideKind.Deep:
                case GlideKind.Snow:
                    fx.MaskColor = target;
                    break;
                case GlideKind.TimeScale:
                    fx.Time.timeScale = fx.lstTimeScales[fx.nCurIdx];
                    fx.MaskColor = fx.lstSptBkColorMask[fx.nCurIdx];
                    break;
            }
            // Last: the routine handed over to may begin this very object again.
            cb?.Invoke();
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
