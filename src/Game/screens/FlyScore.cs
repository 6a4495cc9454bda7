namespace Tarnik;

/// <summary>
/// One flying score: it pops up at the hit, flies to the score label, makes the label catch up, then fades and goes.
/// Switched off at any point of its flight (the HUD going out), it goes at once; its points were counted at the hit.
/// </summary>
public class FlyScore : Behaviour
{
    private const float ZoomTime = 0.3f;
    private const float FlyTime = 0.6f;
    private const float FadeTime = 0.6f;
    private const float ArrivalVolume = 0.25f;

    /// <summary>Colour at the end of the fade.</summary>
    public Color HideColor = Color.White;
    public Image? imgAdd;
    /// <summary>One point, two points, five points.</summary>
    public List<Sprite> sptAddScore = new();
    public Vector3 v3Target;
    /// <summary>Clip played on arrival.</summary>
    public int nSndIdx;

    /// <summary>Where the score goes when its flight is over; null removes it.</summary>
    public TemplatePool? pool;

    private bool gone;
    // Made once: a new delegate for every tween of every flight would be garbage in play.
    private Action? zoomEnd, flyEnd, fadeEnd;
    private Action<Color>? fade;

    // Made before play, a pooled score has its delegates when it first flies.
    protected override void Reserve()
    {
        zoomEnd ??= OnZoomEnd;
        flyEnd ??= OnFlyEnd;
        fadeEnd ??= OnFadeEnd;
        fade ??= OnFade;
    }

    public void InitMe(int cnt, Vector3 tpos)
    {
        v3Target = tpos;
        gone = false;
        imgAdd = GetComponent<Image>();
        if (imgAdd != null)
            imgAdd.color = Color.White;
        int sprite;
        (sprite, nSndIdx) = cnt switch
        {
            5 => (2, 24),
            2 => (1, 24),
            _ => (0, 2),
        };
        if (imgAdd != null && sprite < sptAddScore.Count)
            imgAdd.sprite = sptAddScore[sprite];
        transform.localScale = Vector3.Zero;
        Tween.Scale(gameObject, Vector3.One, ZoomTime, Ease.easeOutExpo).OnComplete(zoomEnd ??= OnZoomEnd);
    }

    /// <summary>Size it lands at beside the score label: smaller than at the hit, so it sits by the digits, not over them.</summary>
    public const float LandingScale = 0.55f;

    public void OnZoomEnd()
    {
        Tween.Scale(gameObject, new Vector3(LandingScale, LandingScale, 1f), FlyTime, Ease.easeOutExpo);
        Tween.Move(gameObject, v3Target, FlyTime, Ease.easeOutExpo).OnComplete(flyEnd ??= OnFlyEnd);
    }

    public void OnFlyEnd()
    {
        var gm = GameManager.Inst;
        gm.AddScoreOneUpdate();
        gm.PlaySndVol(nSndIdx, ArrivalVolume);
        Tween.Value(gameObject, Color.White, HideColor, FadeTime, Ease.linear, fade ??= OnFade).OnComplete(fadeEnd ??= OnFadeEnd);
    }

    public void OnFade(Color c)
    {
        if (imgAdd != null)
            imgAdd.color = c;
    }

    public void OnFadeEnd() => Remove();

    protected override void OnDisable() => Remove();

    private void Remove()
    {
        if (gone)
            return;
        gone = true;
        Tween.StopAll(gameObject);
        if (pool != null)
            pool.Release(gameObject);
        else
            Destroy(gameObject);
    }
}
