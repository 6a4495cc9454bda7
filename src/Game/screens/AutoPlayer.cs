namespace Tarnik;

/// <summary>
/// The built-in player (<c>--autoplay</c>). It looks at the screen as a person would and presses the same controls a click
/// would: Play on the menu, Next after a boss, Restart after a lost run, Next after a won challenge; and in a game it
/// throws when the landing point at the bottom of the target will be clear of stuck knives by a safe angle, else it waits.
/// It reads nothing but what is on screen: which controls show, and where the stuck knives are.
/// </summary>
public sealed partial class AutoPlayer : Behaviour
{
    /// <summary>Controls it presses, the first shown and taking taps winning (dialogs and pop-ups before screens).</summary>
    public List<GameObject> lstButtons = new();
    /// <summary>The game's tap area that throws knives (found by <see cref="sThrowAreaPath"/> when not given).</summary>
    public GameObject? objThrowArea;
    public string sThrowAreaPath = "";
    /// <summary>Seconds a control has to be on screen before it is pressed, as a person reads before tapping.</summary>
    public float fReadTime = 0.8f;
    /// <summary>Seconds between two throws at least.</summary>
    public float fThrowPause = 0.12f;
    /// <summary>Clearance in degrees a throw needs between the landing point and every stuck knife.</summary>
    public float fSafeAngle = 20f;
    /// <summary>Clearance it settles for after waiting long for a gap.</summary>
    public float fLeastAngle = 9f;
    /// <summary>Seconds of waiting after which the needed clearance starts to shrink.</summary>
    public float fPatience = 4f;
    /// <summary>Seconds from a throw until the knife sticks; measured as it plays.</summary>
    public float fFlightTime = 0.2f;

    /// <summary>Presses so far, by control, and throws: for tests and the state dump.</summary>
    public int nPresses;
    public int nThrows;

    private PointerEventData? pointer;
    private GameObject? seen;
    private float seenFor;
    private float sinceThrow = 10f;
    private float waited;

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        sinceThrow += dt;
        var gm = GameManager.Inst;
        if (gm == null || gm.clsSaveLoadManager.clsSaveData == null)
            return;
        var button = FirstPressable();
        if (button != null)
        {
            ResetAim();
            if (button != seen)
            {
                seen = button;
                seenFor = 0f;
                return;
            }
            seenFor += dt;
            if (seenFor >= fReadTime)
            {
                seenFor = -fReadTime; // the screen needs a moment to answer before the same control is pressed again
                if (Press(button))
                    nPresses++;
            }
            return;
        }
        seen = null;
        if (objThrowArea == null && sThrowAreaPath.Length > 0)
            objThrowArea = scene.Find(sThrowAreaPath);
        if (gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME))
            PlayTarget(gm, dt);
        else
            ResetAim();
    }

    private GameObject? FirstPressable()
    {
        foreach (var go in lstButtons)
        {
            if (go != null && !go.isDestroyed && go.activeInHierarchy && Shown(go) && TakesTaps(go))
                return go;
        }
        return null;
    }

    /// <summary>Whether a person would see the control: not shrunk away or faded out by anything above it.</summary>
    private static bool Shown(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var s = t.localScale;
            if (s.X < 0.5f || s.Y < 0.5f)
                return false;
            var cg = t.gameObject.GetComponent<CanvasGroup>();
            if (cg != null && cg.alpha < 0.5f)
                return false;
        }
        return true;
    }

    private static bool TakesTaps(GameObject go)
    {
        var b = go.GetComponent<Button>();
        return b != null ? b.isActiveAndEnabled && b.IsInteractable() : go.GetComponent<IPointerDownHandler>() != null;
    }

    /// <summary>
    /// Presses a control the way a tap on it would: a button's click, or the press of a control that acts on the pointer
    /// going down (the throw area). False when it has nothing that takes a tap now.
    /// </summary>
    public bool Press(GameObject go)
    {
        var b = go.GetComponent<Button>();
        if (b != null)
        {
            if (!b.IsInteractable())
                return false;
            b.onClick.Invoke();
            return true;
        }
        var down = go.GetComponent<IPointerDownHandler>();
        if (down == null)
            return false;
        pointer ??= new PointerEventData();
        down.OnPointerDown(pointer);
        (go.GetComponent<IPointerUpHandler>())?.OnPointerUp(pointer);
        return true;
    }
}
