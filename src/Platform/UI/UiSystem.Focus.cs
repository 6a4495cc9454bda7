namespace Tarnik.Platform;

// Keyboard and gamepad focus, routed in the same pass as the pointer (so a key press acts on the frame it arrives, before
// physics, as a click does). The arrows (a pad's D-pad and stick arrive as arrows) move the focus to the nearest control
// in that direction, Tab and Shift+Tab through the controls in reading order; Enter and Space press the focused control
// as a tap would. The controls are whatever takes taps and can be reached by the pointer now: active, interactable, not
// faded out, not covered by a pop-up. The first key only shows the focus; a pointer press hides it again. While a
// SubmitTarget can be reached (the play field), Enter and Space press it and the ring stays hidden unless the player
// steers it onto a control beside the field.
public sealed partial class UiSystem
{
    internal readonly List<SubmitTarget> submitTargets = new();
    internal readonly List<FocusStart> focusStarts = new();
    // How many of each the scene's reserve pass has counted (see their Reserve).
    internal int submitTargetsReserved, focusStartsReserved;

    // Takes out the last entry that is item itself: by reference, without the list's equality comparer, whose first making
    // allocates.
    internal static void RemoveSame<T>(List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }
    private readonly PointerEventData keyEv = new();
    // The focus was placed by the game from reading order, not by the player nor by a FocusStart; for a moment it moves on
    // to a marked first control that becomes reachable (a screen still flying in ends up on its Play button).
    private bool autoFocused;
    private int autoFocusFrames;
    // A screen or pop-up with a first control came up: the focus goes there as soon as it can be reached.
    internal bool focusStartPending;
    // Frames a focus the game placed must stand before Enter or Space presses it: a player hammering Space at the knives
    // does not answer a pop-up that just came up.
    private const int PlacedFocusGuardFrames = 15;
    private int placedAtFrame = -PlacedFocusGuardFrames;
    private const int AutoFocusSettleFrames = 90;

    /// <summary>The control the keyboard presses, or null (it may be hidden: see <see cref="focusVisible"/>).</summary>
    public GameObject? focused { get; private set; }

    /// <summary>Whether the player is steering by keys, so the focus ring shows.</summary>
    public bool focusVisible { get; private set; }

    /// <summary>True this frame when a play field's <see cref="SubmitTarget"/> had the keys, so the ring stays hidden.</summary>
    public bool submitTargetActive { get; private set; }

    /// <summary>Whether the ring should be drawn now, around <see cref="focused"/>.</summary>
    public bool ShowsFocusRing => focusVisible && focused != null && (!submitTargetActive || overPlayField);

    /// <summary>True while the player has steered the ring onto a control beside the play field (the HUD's home button).</summary>
    public bool overPlayField { get; private set; }

    private enum Move
    {
        None,
        Up,
        Down,
        Left,
        Right,
        Next,
        Previous,
    }

    private void ProcessKeys()
    {
        var input = Scene.Input;
        if (input.mouseDownThisFrame)
        {
            focusVisible = false;
            overPlayField = false;
        }
        if (focusedInputField != null)
            return; // the text field owns the arrows and Enter
        bool submit = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        var move = ReadMove(input);
        // Esc and pause are keys too: a pop-up they open shows its focus at once.
        bool onKeys = submit || move != Move.None || input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.P)
            || input.GetKeyDown(Key.Pause);
        if (!focusVisible && !onKeys)
            return; // a player on the mouse costs nothing here
        var target = ReachableSubmitTarget();
        submitTargetActive = target != null;
        if (target != null)
        {
            focusVisible = true;
            KeysOnPlayField(target, submit, move);
            return;
        }
        overPlayField = false;
        KeepFocusValid();
        if (!focusVisible)
        {
            focusVisible = true; // the first key only shows where the focus is
            return;
        }
        if (move != Move.None)
            MoveFocus(move);
        else if (submit && focused != null && Scene.Time.frameCount - placedAtFrame >= PlacedFocusGuardFrames)
            PressByKey(focused);
    }

    /// <summary>
    /// On a play field Space and Enter throw; the arrows and Tab bring the ring onto the controls around it (home, the
    /// apples counter), and then Space or Enter press the one in the ring once and the keys throw again.
    /// </summary>
    private void KeysOnPlayField(SubmitTarget target, bool submit, Move move)
    {
        if (overPlayField && (focused == null || focused.isDestroyed || !IsReachable(focused, out _)))
            overPlayField = false;
        if (move != Move.None)
        {
            if (overPlayField)
            {
                MoveFocus(move);
                return;
            }
            KeepFocusValid();
            overPlayField = focused != null;
            return;
        }
        if (!submit)
            return;
        if (overPlayField)
        {
            overPlayField = false;
            PressByKey(focused!);
            return;
        }
        PressByKey(target.gameObject);
    }

    private static Move ReadMove(Input input)
    {
        if (input.GetKeyDown(Key.Tab))
            return input.GetKey(Key.Shift) ? Move.Previous : Move.Next;
        if (input.GetKeyDown(Key.Up))
            return Move.Up;
        if (input.GetKeyDown(Key.Down))
            return Move.Down;
        if (input.GetKeyDown(Key.Left))
            return Move.Left;
        return input.GetKeyDown(Key.Right) ? Move.Right : Move.None;
    }

    private SubmitTarget? ReachableSubmitTarget()
    {
        for (int i = 0; i < submitTargets.Count; i++)
        {
            var t = submitTargets[i];
            if (t.isActiveAndEnabled && IsReachable(t.gameObject, out _))
                return t;
        }
        return null;
    }

    /// <summary>
    /// A focus that can no longer be reached moves on: to the nearest row of the same list when the list scrolled it away,
    /// else to the screen's first control. A focus placed by the game (not by the player) moves to a marked first control
    /// as soon as one can be reached, so a screen still flying in ends up on its Play button.
    /// </summary>
    private void KeepFocusValid()
    {
        if (focusStartPending && ReachableFocusStart() is GameObject fresh)
        {
            focusStartPending = false;
            SetFocus(fresh, false);
            return;
        }
        var old = focused;
        if (old != null && !old.isDestroyed && IsReachable(old, out _))
        {
            if (autoFocused && ++autoFocusFrames <= AutoFocusSettleFrames && ReachableFocusStart() is GameObject start)
                SetFocus(start, false);
            return;
        }
        var list = old != null && !old.isDestroyed ? old.GetComponentInParent<ListView>() : null;
        if (list != null && list.gameObject.activeInHierarchy && old!.transform is RectTransform rt)
        {
            var near = NearestCandidateIn(list, rt.GetCanvasRect().center);
            if (near != null)
            {
                SetFocus(near, false);
                return;
            }
        }
        var first = ReachableFocusStart();
        if (first != null)
            SetFocus(first, false);
        else
            SetFocus(FirstInReadingOrder(), true);
    }

    /// <summary>The latest shown FocusStart that leads to a control now (a pop-up's wins over its screen's).</summary>
    private GameObject? ReachableFocusStart()
    {
        bool collected = false;
        for (int i = focusStarts.Count - 1; i >= 0; i--)
        {
            var s = focusStarts[i];
            if (!s.isActiveAndEnabled)
                continue;
            var go = s.gameObject;
            if (IsFocusable(go))
            {
                if (IsReachable(go, out _))
                    return go;
                continue;
            }
            if (!collected)
            {
                CollectCandidates();
                collected = true;
            }
            for (int k = 0; k < candidates.Count; k++)
            {
                if (candidates[k].go.transform.IsChildOf(go.transform))
                    return candidates[k].go;
            }
        }
        return null;
    }

    private void SetFocus(GameObject? go, bool automatic) => SetFocus(go, automatic, true);

    private void SetFocus(GameObject? go, bool automatic, bool placedByGame)
    {
        if (go != focused)
            placedAtFrame = placedByGame && focusVisible ? Scene.Time.frameCount : -PlacedFocusGuardFrames;
        focused = go;
        autoFocused = automatic;
        autoFocusFrames = 0;
    }

    private void MoveFocus(Move move)
    {
        if (focused == null)
            return;
        CollectCandidates();
        var next = move is Move.Next or Move.Previous ? StepReadingOrder(move == Move.Next) : InDirection(move);
        if (next == null && move is not (Move.Next or Move.Previous) && ScrollListToward(move))
        {
            CollectCandidates();
            next = InDirection(move);
        }
        if (next == null)
            return;
        focusStartPending = false;
        SetFocus(next, false, false);
        // A row cut off by its list's edge scrolls into view.
        if (next.GetComponentInParent<ListView>() is ListView lv && next.transform is RectTransform rt)
            lv.ScrollToShow(rt.GetCanvasRect());
    }

    /// <summary>At the last row in view, the list scrolls on by half a viewport so the rows beyond are built.</summary>
    private bool ScrollListToward(Move move)
    {
        var lv = focused?.GetComponentInParent<ListView>();
        if (lv == null)
            return false;
        float sign = lv.vertical
            ? move switch { Move.Down => 1f, Move.Up => -1f, _ => 0f }
            : move switch { Move.Right => 1f, Move.Left => -1f, _ => 0f };
        if (sign == 0f)
            return false;
        float before = lv.ScrollPosition;
        lv.ScrollPosition = before + sign * lv.ViewportSize * 0.5f;
        return lv.ScrollPosition != before;
    }

    /// <summary>Presses a control as a tap on it would: down, up and click, in this frame.</summary>
    private void PressByKey(GameObject go)
    {
        var centre = go.transform is RectTransform rt ? rt.GetCanvasCenter() : Canvas.WorldToCanvasPoint(go.transform.position);
        keyEv.ResetUsed();
        keyEv.position = centre;
        keyEv.pressPosition = centre;
        keyEv.delta = Vector2.Zero;
        keyEv.dragging = false;
        keyEv.eligibleForClick = true;
        keyEv.rawPointerPress = go;
        keyEv.pointerPress = go;
        keyEv.pointerCurrentRaycast = go;
        Execute(EventKind.Down, go, keyEv);
        Execute(EventKind.Up, go, keyEv);
        if (!go.isDestroyed && go.activeInHierarchy)
            Execute(EventKind.Click, go, keyEv);
        keyEv.pointerPress = null;
        keyEv.rawPointerPress = null;
    }

    /// <summary>Moves the focus to a control (tests, and the game where a screen wants its own first control).</summary>
    public void SetFocused(GameObject? go) => SetFocus(go, false, false);
}
