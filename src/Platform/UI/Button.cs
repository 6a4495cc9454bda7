namespace Tarnik.Platform;

/// <summary>
/// A control that raises <see cref="onClick"/> when pressed and released on it. While pressed its target graphic darkens
/// (colour tint) or the button shrinks a little (scale); a button that is not interactable, or under a group that is not,
/// takes no taps and shows its disabled tint.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool interactableValue = true;
    private bool pressed;
    private bool scaledDown;
    private Vector3 restScale = Vector3.One;

    public enum Transition
    {
        None,
        ColorTint,
        Scale,
    }

    public UiEvent onClick { get; } = new();

    public Transition transition = Transition.ColorTint;

    /// <summary>The graphic that shows the tint; the graphic on the button's own object when left empty.</summary>
    public Graphic? targetGraphic;

    public Color normalColor = Color.White;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The scale factor while pressed, for <see cref="Transition.Scale"/>.</summary>
    public float pressedScale = 0.92f;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            if (!value)
                Release();
            ApplyLook();
        }
    }

    /// <summary>Whether the button takes taps now: its own flag and every canvas group above it.</summary>
    public bool IsInteractable() => interactableValue && UiGroups.AllowInteraction(this);

    private Graphic? Target => targetGraphic ??= GetComponent<Graphic>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        pressed = true;
        if (transition == Transition.Scale && !scaledDown)
        {
            restScale = transform.localScale;
            transform.localScale = restScale * pressedScale;
            scaledDown = true;
        }
        ApplyLook();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Release();
        ApplyLook();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            onClick.Invoke();
    }

    protected internal override void OnEnable() => ApplyLook();

    protected internal override void OnDisable()
    {
        Release();
        if (Target is Graphic g)
            g.tintColor = Color.White;
    }

    // Groups can change their interactable flag at any time; the look follows every frame.
    protected internal override void LateUpdate() => ApplyLook();

    private void Release()
    {
        pressed = false;
        if (scaledDown)
        {
            transform.localScale = restScale;
            scaledDown = false;
        }
    }

    private void ApplyLook()
    {
        var g = Target;
        if (g == null)
            return;
        bool on = IsInteractable();
        g.tintColor = transition switch
        {
            Transition.None => Color.White,
            Transition.ColorTint => !on ? disabledColor : pressed ? pressedColor : normalColor,
            _ => on ? normalColor : disabledColor,
        };
    }
}
