namespace Tarnik;

/// <summary>
/// The portal beside the stage-skip button: its size tells how much of the offer's countdown is left. It pops in, shrinks
/// second by second, pulses on a touch, shrinks away when the offer goes, and swells to fifteen times its size when the
/// player takes it. All its motion is a change of scale.
/// </summary>
public sealed class SpinPortal : Behaviour
{
    /// <summary>The portal's full scale.</summary>
    public Vector3 v3SrcScale = Vector3.One;
    /// <summary>A zoom is running (cleared only when a zoom finishes, not when one is cut short).</summary>
    public bool isZooming;
    /// <summary>Size factor from the countdown, 0.3 to 1.</summary>
    public float fZoom = 1f;

    // Durations are sums of frame times; the slack keeps float rounding from adding a frame.
    private const float TimeSlack = 1e-4f;
    private const float PopTime = 0.5f;
    private const float SkipTime = 1.5f;
    private const float SkipScale = 15f;

    private Coroutine? zoom;

    private static float ZoomOf(float f) => 0.7f * f + 0.3f;

    public void ShowMe(float zoom)
    {
        transform.localScale = Vector3.Zero;
        gameObject.SetActive(true);
        StopZoom();
        fZoom = ZoomOf(zoom);
        ZoomTo(Vector3.Zero, v3SrcScale * fZoom, PopTime, null);
    }

    /// <summary>Once per countdown second; a zoom in progress has the last word.</summary>
    public void UpdateMe(float zoom)
    {
        if (isZooming)
            return;
        fZoom = ZoomOf(zoom);
        transform.localScale = v3SrcScale * fZoom;
    }

    public void OnTouch()
    {
        if (!gameObject.activeSelf)
            return;
        StopZoom();
        ZoomTo(v3SrcScale * fZoom * 1.5f, v3SrcScale * fZoom, PopTime, null);
    }

    public void HideMe()
    {
        if (!gameObject.activeSelf)
            return;
        StopZoom();
        ZoomTo(transform.localScale, Vector3.Zero, PopTime, HideMeDirect);
    }

    public void HideMeDirect()
    {
        StopZoom();
        transform.localScale = Vector3.Zero;
        gameObject.SetActive(false);
    }

    /// <summary>The player took the offer: the portal swells over the screen, then hides and hands back to <paramref name="cb"/>.</summary>
    public void SkipIn(Action? cb)
    {
        gameObject.SetActive(true);
        StopZoom();
        ZoomTo(transform.localScale, v3SrcScale * SkipScale, SkipTime, () =>
        {
            gameObject.SetActive(false);
            cb?.Invoke();
        });
    }

    private void StopZoom()
    {
        if (zoom != null)
            StopCoroutine(zoom);
        zoom = null;
    }

    public void ZoomTo(Vector3 frm, Vector3 to, float t, Action? cb) => zoom = StartCoroutine(Zooming(frm, to, t, cb));

    private IEnumerator Zooming(Vector3 frm, Vector3 to, float t, Action? cb)
    {
        isZooming = true;
        float elapsed = 0f;
        transform.localScale = frm;
        while (elapsed < t - TimeSlack)
        {
            transform.localScale = frm + (to - frm) * Math.Clamp(elapsed / t, 0f, 1f);
            elapsed += Time.deltaTime;
            yield return null;
        }
        transform.localScale = to;
        isZooming = false;
        zoom = null;
        cb?.Invoke();
    }
}
