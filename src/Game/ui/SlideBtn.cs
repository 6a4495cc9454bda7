using Tarnik;

/// <summary>
/// An on/off switch: the handle slides between its two ends while the background blends between the two colours. The
/// handle's place in the scene is the "on" end; "off" lies one range width to the right. The state flips only when a
/// slide completes, so a second tap during a slide heads for the same end again from where the handle is.
/// </summary>
public class SlideBtn : Behaviour
{
    /// <summary>Raised when a slide to on completes.</summary>
    public sealed class SlideOnEvent : UiEvent;

    /// <summary>Raised when a slide to off completes.</summary>
    public sealed class SlideOffEvent : UiEvent;

    public Color cBkOnColor = Color.White;
    public Color cBkOffColor = Color.Grey;
    public Image imgBk = null!;
    public RectTransform rctHandle = null!;
    public Text? txtOn;
    public Text? txtOff;
    public Sprite? sptIconOn;
    public Sprite? sptIconOff;
    public Image? imgIcon;
    /// <summary>Its width is the handle's travel.</summary>
    public RectTransform SideRange = null!;
    /// <summary>Seconds of a slide from one end to the other.</summary>
    public float fSlideSpeed = 0.2f;
    public SlideOnEvent onSlideOnEvent = new();
    public SlideOffEvent onSlideOffEvent = new();
    public bool isOn = true;
    public Vector3 leftPos;
    public Vector3 rightPos;
    public bool isReady;

    private void Measure()
    {
        if (isReady)
            return;
        leftPos = rctHandle.localPosition;
        rightPos = new Vector3(leftPos.X + SideRange.rect.width, leftPos.Y, leftPos.Z);
        isReady = true;
    }

    /// <summary>Shows on at once, without an event (for settings read from the save).</summary>
    public void SetOn() => Show(true);

    /// <summary>Shows off at once, without an event.</summary>
    public void SetOff() => Show(false);

    private void Show(bool on)
    {
        Measure();
        isOn = on;
        imgBk.color = on ? cBkOnColor : cBkOffColor;
        if (imgIcon != null)
            imgIcon.sprite = on ? sptIconOn : sptIconOff;
        txtOn?.gameObject.SetActive(on);
        txtOff?.gameObject.SetActive(!on);
        rctHandle.localPosition = on ? leftPos : rightPos;
    }

    public void TurnOn()
    {
        StopAllCoroutines();
        StartCoroutine(DoHandleMove(fSlideSpeed, leftPos, cBkOnColor, OnSlidOn));
    }

    public void TurnOff()
    {
        StopAllCoroutines();
        StartCoroutine(DoHandleMove(fSlideSpeed, rightPos, cBkOffColor, OnSlidOff));
    }

    private void OnSlidOn()
    {
        SetOn();
        onSlideOnEvent.Invoke();
    }

    private void OnSlidOff()
    {
        SetOff();
        onSlideOffEvent.Invoke();
    }

    /// <summary>The tap: toggles with a slide.</summary>
    public void OnClickUp()
    {
        Log.Info("OnClickUp");
        if (isOn)
            TurnOff();
        else
            TurnOn();
    }

    /// <summary>Slides the handle to <paramref name="pos"/>; a partial way takes the same share of <paramref name="t"/>.</summary>
    public IEnumerator DoHandleMove(float t, Vector3 pos, Color c, Action cb)
    {
        float elapsed = 0f;
        var p0 = rctHandle.localPosition;
        var c0 = imgBk.color;
        t *= MathF.Abs((p0.X - pos.X) / (rightPos.X - leftPos.X));
        while (t > elapsed)
        {
            float u = Math.Clamp(elapsed / t, 0f, 1f);
            rctHandle.localPosition = p0 + (pos - p0) * u;
            imgBk.color = new Color(c0.r + (c.r - c0.r) * u, c0.g + (c.g - c0.g) * u, c0.b + (c.b - c0.b) * u, c0.a + (c.a - c0.a) * u);
            elapsed += Time.deltaTime;
            yield return null;
        }
        rctHandle.localPosition = pos;
        imgBk.color = c;
        cb();
    }
}
