namespace Tarnik.Platform;

/// <summary>
/// A one-line text field. A tap on it takes the keyboard; typed characters go in at the caret, Backspace and Delete
/// remove, the arrows, Home and End move the caret, Enter ends the edit (raising <see cref="onEndEdit"/>), Escape ends it
/// with the text as it was. The placeholder shows while the text is empty.
/// </summary>
public sealed class InputField : Behaviour
{
    private string textValue = "";
    private string editStart = "";
    private int caret;
    private float blinkStart;

    /// <summary>The label that shows the text (its markup is turned off).</summary>
    public Text? textComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int characterLimit;

    public bool interactable = true;

    /// <summary>Caret blinks per second.</summary>
    public float caretBlinkRate = 0.85f;
    public Color caretColor = new(0.2f, 0.2f, 0.2f, 1f);
    public float caretWidth = 3f;

    public UiEvent<string> onValueChanged { get; } = new();
    public UiEvent<string> onEndEdit { get; } = new();

    public string text
    {
        get => textValue;
        set
        {
            SetTextWithoutNotify(value);
            onValueChanged.Invoke(textValue);
        }
    }

    public void SetTextWithoutNotify(string? value)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        textValue = value;
        caret = Math.Clamp(caret, 0, textValue.Length);
        if (isFocused)
            caret = textValue.Length;
        Refresh();
    }

    public int caretPosition
    {
        get => caret;
        set
        {
            caret = Math.Clamp(value, 0, textValue.Length);
            Refresh();
        }
    }

    public bool isFocused => scene.Ui.focusedInputField == this;

    public bool IsInteractable() => interactable && UiGroups.AllowInteraction(this);

    /// <summary>Gives the field the keyboard, as a tap on it does.</summary>
    public void ActivateInputField() => scene.Ui.Focus(this);

    public void DeactivateInputField()
    {
        if (isFocused)
            scene.Ui.Focus(null);
    }

    internal void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            editStart = textValue;
            caret = textValue.Length;
            blinkStart = Time.unscaledTime;
        }
        Refresh();
        if (!focused)
            onEndEdit.Invoke(textValue);
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable() => DeactivateInputField();

    protected internal override void Update()
    {
        if (!isFocused)
            return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var input = Input;
        bool changed = false, moved = false;
        var typed = input.typedChars;
        for (int i = 0; i < typed.Length; i++)
        {
            if (characterLimit > 0 && textValue.Length >= characterLimit)
                break;
            textValue = textValue.Insert(caret, typed[i].ToString());
            caret++;
            changed = true;
        }
        if (input.GetKeyDown(Key.Backspace) && caret > 0)
        {
            textValue = textValue.Remove(--caret, 1);
            changed = true;
        }
        if (input.GetKeyDown(Key.Delete) && caret < textValue.Length)
        {
            textValue = textValue.Remove(caret, 1);
            changed = true;
        }
        moved |= Move(input.GetKeyDown(Key.Left), caret - 1);
        moved |= Move(input.GetKeyDown(Key.Right), caret + 1);
        moved |= Move(input.GetKeyDown(Key.Home), 0);
        moved |= Move(input.GetKeyDown(Key.End), textValue.Length);
        if (changed || moved)
        {
            blinkStart = Time.unscaledTime;
            Refresh();
        }
        if (changed)
            onValueChanged.Invoke(textValue);
        if (input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            SetTextWithoutNotify(editStart);
            onValueChanged.Invoke(textValue);
            DeactivateInputField();
        }
        else
        {
            UpdateCaret();
        }
    }

    private bool Move(bool key, int to)
    {
        if (!key)
            return false;
        caret = Math.Clamp(to, 0, textValue.Length);
        return true;
    }

    private void Refresh()
    {
        if (textComponent != null)
        {
            // What is typed is shown as typed.
            textComponent.supportRichText = false;
            textComponent.text = textValue;
        }
        if (placeholder != null)
            placeholder.enabled = textValue.Length == 0;
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (textComponent == null)
            return;
        bool focused = gameObject.activeInHierarchy && scene.Ui.focusedInputField == this;
        float phase = (Time.unscaledTime - blinkStart) * MathF.Max(0.01f, caretBlinkRate);
        textComponent.caretShown = focused && caretBlinkRate > 0f ? phase - MathF.Floor(phase) < 0.5f : focused;
        textComponent.caretIndex = caret;
        textComponent.caretColor = caretColor;
        textComponent.caretWidth = caretWidth;
    }
}
