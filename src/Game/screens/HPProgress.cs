using System.Globalization;

namespace Tarnik;

/// <summary>
/// The target's remaining hits as a vertical bar with a number. Below half its length the bar flashes white, faster the
/// emptier it gets, through the "_HeatValue" of its material. A smooth change drags a trailing bar behind the front one.
/// </summary>
public class HPProgress : Behaviour
{
    // Delayed calls and tween ends are handed the same delegate every time: a method group made into an Action is
    // garbage on each call.
    private Action? doChgWhiteCall;

    // Readied before play: the first low-bar warning of a session makes none.
    protected override void Reserve() => doChgWhiteCall ??= ReadyForInvoke(DoChgWhite);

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

    // The glides of the two bars and the white flash, stepped by Update rather than routines, which would be new objects
    // at every hit. A new glide takes over from where the bar stands; all stop where they are when the bar is switched off.
    private Glide fore;
    private Glide delta;
    private bool flashing;
    private float flashElapsed;
    private int flashFrame;
    // The number's texts, made once for each pair of counts and side: the number changes with every hit.

    protected override void Start() => fBarLen = rectBar.rect.height;

    protected override void OnDisable()
    {
        CancelInvoke(nameof(DoChgWhite));
        fore.running = delta.running = flashing = false;
    }

    // Each takes one step a frame, the first when it starts, as a routine would.
    protected override void Update()
    {
        float dt = Time.deltaTime;
        int frame = Time.frameCount;
        fore.Step(rectBar, dt, frame);
        delta.Step(rectBarDelta, dt, frame);
        if (flashing && flashFrame < frame)
            StepFlash(dt);
    }

    public int GetHP() => nCur;

    /// <summary>Shows <paramref name="c"/> of <paramref name="t"/> hits; with <paramref name="smooth"/> the bars glide there.</summary>
    public void SetVal(int c, int t, bool smooth)
    {
        if (fBarLen == 0f)
            fBarLen = rectBar.rect.height;
        nCur = c;
        nTotal = t;
        // The number reads from the screen's edge inward: a right-handed player has the bar on the left.
        ShowNumbers(c, t, GameManager.Inst.clsSaveLoadManager.clsSaveData.bRightHandOn);
        float curlen = t != 0 ? fBarLen * c / t : 0f;
        if (!smooth)
        {
            SetHeight(rectBar, curlen);
            SetHeight(rectBarDelta, curlen);
        }
        else if (gameObject.activeInHierarchy)
        {
            fore.Start(rectBar, curlen, fChgTime, Time.deltaTime, Time.frameCount);
            delta.Start(rectBarDelta, curlen, 2f * fChgTime, Time.deltaTime, Time.frameCount);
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
        InvokeRepeating(doChgWhiteCall ??= DoChgWhite, interval, interval);
    }

    /// <summary>One flash: full white fading linearly to none over a tenth of a second; its first step is now.</summary>
    public void DoChgWhite()
    {
        flashing = gameObject.activeInHierarchy;
        flashElapsed = 0f;
        flashFrame = Time.frameCount;
        if (flashing)
            StepFlash(Time.deltaTime);
    }

    private void StepFlash(float dt)
    {
        if (flashElapsed < FlashTime)
        {
            matHp.SetFloat(HeatProperty, 1f - Math.Clamp(flashElapsed / FlashTime, 0f, 1f));
            flashElapsed += dt;
            return;
        }
        matHp.SetFloat(HeatProperty, 0f);
        flashing = false;
    }

    /// <summary>A bar gliding from the height it had to <see cref="len"/> over <see cref="t"/> seconds, linearly.</summary>
    private struct Glide
    {
        public bool running;
        private float h0;
        private float len;
        private float t;
        private float elapsed;
        private int lastFrame;

        /// <summary>Starts from the bar's height now and takes the first step at once.</summary>
        public void Start(RectTransform bar, float to, float seconds, float dt, int frame)
        {
            h0 = bar.rect.height;
            len = to;
            t = seconds;
            elapsed = 0f;
            running = true;
            lastFrame = frame - 1;
            Step(bar, dt, frame);
        }

        public void Step(RectTransform bar, float dt, int frame)
        {
            if (!running || lastFrame >= frame)
                return;
            lastFrame = frame;
            if (t > elapsed)
            {
                SetHeight(bar, h0 + Math.Clamp(elapsed / t, 0f, 1f) * (len - h0));
                elapsed += dt;
                return;
            }
            SetHeight(bar, len);
            running = false;
        }
    }

    // "left/total" for the right hand, "total/left" for the left, written into the label's own characters.
    private void ShowNumbers(int c, int t, bool right)
    {
        var inv = CultureInfo.InvariantCulture;
        Span<char> buf = stackalloc char[24];
        (right ? c : t).TryFormat(buf, out int a, default, inv);
        buf[a++] = '/';
        (right ? t : c).TryFormat(buf[a..], out int b, default, inv);
        txtNum.SetText(buf[..(a + b)]);
    }

    private static void SetHeight(RectTransform bar, float h) => bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, h);
}
