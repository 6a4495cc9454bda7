/// <summary>
/// A group of controls that slides, fades or zooms in and out. Callers only ask it to show or hide after a delay; the
/// group picks the animation from its own settings. <see cref="IsShow"/> is where the group is heading: it changes when an
/// animation starts, and the active flag follows when it ends. Every new request first cancels what the last one left
/// running, so the last request wins.
/// </summary>
public class UIGroup : Behaviour
{
    // Delayed calls and tween ends are handed the same delegate every time: a method group made into an Action is garbage
    // on each call.
    private Action? onGroupShowEndCall;
    private Action? onGroupHideEndCall;
    private Action? onGroupShowEndDelayCall;
    private Action? onGroupHideEndDelayCall;

    public enum HideMode
    {
        Direct = 0,
        Move = 1,
        Fade = 2,
        Zoom = 3,
    }

    public HideMode GroupShowMode = HideMode.Direct;
    public HideMode GroupHideMode = HideMode.Direct;
    public Ease ShowEaseType = Ease.easeInQuad;
    public Ease HideEaseType = Ease.easeInQuad;
    public Vector3 ShowPos;
    public Vector3 HidePos;
    public Color ShowColor = Color.White;
    public Color HideColor = Color.White;
    public float ActionShowTime = 1f;
    public float ActionHideTime = 1f;
    public bool IsShow = true;
    /// <summary>The group never sets its own position: a layout or a parent places it.</summary>
    public bool PosConst;
    public bool ZoomFromZero;
    public bool MoveFromHidePos;
    /// <summary>The image whose colour fades; taken from the group's own object when unset.</summary>
    public Image? img;
    /// <summary>The alpha that fades when there is no image; taken from the group's own object when unset.</summary>
    public CanvasGroup? can;

    // The hidden look of a fading group is always transparent white, whatever HideColor says.
    private static readonly Color FadedOut = new(1f, 1f, 1f, 0f);

    /// <summary>Puts the group into the rest state of <see cref="IsShow"/>, so every transition starts from a settled look.</summary>
    // Groups come and go with every screen: their callbacks are made before play.
    protected override void Reserve()
    {
        onGroupShowEndCall ??= OnGroupShowEnd;
        onGroupHideEndCall ??= OnGroupHideEnd;
        onGroupShowEndDelayCall ??= ReadyForInvoke(OnGroupShowEndDelay);
        onGroupHideEndDelayCall ??= ReadyForInvoke(OnGroupHideEndDelay);
    }

    public void InitMe()
    {
        img ??= GetComponent<Image>();
        can ??= GetComponent<CanvasGroup>();
        if (IsShow)
        {
            if (!PosConst)
                transform.localPosition = ShowPos;
            gameObject.SetActive(true);
            return;
        }
        if (!PosConst)
            transform.localPosition = HidePos;
        gameObject.SetActive(false);
        if (GroupShowMode == HideMode.Zoom)
        {
            transform.localScale = Vector3.Zero;
        }
        else if (GroupShowMode == HideMode.Fade)
        {
            if (img != null)
                img.color = FadedOut;
            else if (can != null)
                can.alpha = 0f;
        }
    }

    public void OnGroupShow(float delay)
    {
        InitMe();
        if (IsShow)
            return;
        CancelInvoke();
        Tween.StopAll(gameObject);
        IsShow = true;
        if (GroupShowMode == HideMode.Direct)
        {
            if (delay != 0f)
                Invoke(onGroupShowEndDelayCall ??= OnGroupShowEndDelay, delay);
            else
                OnGroupShowEndDelay();
            return;
        }

        gameObject.SetActive(true);
        TweenHandle h;
        switch (GroupShowMode)
        {
            case HideMode.Move:
                if (MoveFromHidePos)
                    transform.localPosition = HidePos;
                h = Tween.MoveLocal(gameObject, ShowPos, ActionShowTime, ShowEaseType);
                break;
            case HideMode.Fade:
                onFadeUpdate(HideColor);
                h = Tween.Value(gameObject, HideColor, ShowColor, ActionShowTime, ShowEaseType, onFadeUpdate);
                break;
            default:
                if (ZoomFromZero)
                    transform.localScale = Vector3.Zero;
                h = Tween.Scale(gameObject, Vector3.One, ActionShowTime, ShowEaseType);
                break;
        }
        if (delay != 0f)
            h.SetDelay(delay).OnComplete(onGroupShowEndDelayCall ??= OnGroupShowEndDelay);
        else
            h.OnComplete(onGroupShowEndCall ??= OnGroupShowEnd);
    }

    public void OnGroupShowEnd()
    {
        if (GroupShowMode == HideMode.Fade)
        {
            if (img != null)
                img.color = ShowColor;
            else if (can != null)
                can.alpha = ShowColor.a;
        }
        if (!PosConst)
            transform.localPosition = ShowPos;
    }

    public void OnGroupShowEndDelay()
    {
        gameObject.SetActive(true);
        if (!PosConst)
            transform.localPosition = ShowPos;
    }

    public void OnGroupHide(float delay)
    {
        InitMe();
        if (!IsShow)
            return;
        IsShow = false;
        CancelInvoke();
        Tween.StopAll(gameObject);
        TweenHandle h;
        switch (GroupHideMode)
        {
            case HideMode.Direct:
                // Even without a delay the group stays on screen until a later frame.
                Invoke(onGroupHideEndDelayCall ??= OnGroupHideEndDelay, delay);
                return;
            case HideMode.Move:
                h = Tween.MoveLocal(gameObject, HidePos, ActionHideTime, HideEaseType);
                break;
            case HideMode.Fade:
                h = Tween.Value(gameObject, ShowColor, HideColor, ActionHideTime, HideEaseType, onFadeUpdate);
                break;
            default:
                h = Tween.Scale(gameObject, Vector3.Zero, ActionHideTime, HideEaseType);
                break;
        }
        if (delay != 0f)
            h.SetDelay(delay).OnComplete(onGroupHideEndDelayCall ??= OnGroupHideEndDelay);
        else
            h.OnComplete(onGroupHideEndCall ??= OnGroupHideEnd);
    }

    public void OnGroupHideEnd()
    {
        if (!PosConst)
            transform.localPosition = HidePos;
        gameObject.SetActive(false);
    }

    public void OnGroupHideEndDelay()
    {
        gameObject.SetActive(false);
        if (!PosConst)
            transform.localPosition = HidePos;
    }

    /// <summary>Hides at once, without animation. Delayed steps already scheduled are left as they are.</summary>
    public void OnHideImm()
    {
        IsShow = false;
        if (!PosConst)
            transform.localPosition = HidePos;
        Tween.StopAll(gameObject);
        gameObject.SetActive(false);
    }

#pragma warning disable IDE1006 // the fade tweens' per-step callback keeps the name the screens know it by
    /// <summary>Applies a step of a fade: the image's whole colour, or only the canvas group's alpha.</summary>
    public void onFadeUpdate(Color c)
#pragma warning restore IDE1006
    {
        if (img != null)
            img.color = c;
        else if (can != null)
            can.alpha = c.a;
    }
}
