namespace Tarnik.Platform;

// Pointer routing, once per frame before the Updates. A press goes to the nearest object up from the hit graphic with a
// down handler (else a click handler); a click is a release over the same object that took the press; a drag starts once
// the pointer travels past the threshold and then belongs to the nearest drag handler, which cancels the click unless it
// is the pressed object itself. The wheel goes to the nearest scroll handler under the pointer.
public sealed partial class UiSystem
{
    private enum EventKind
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }

    private readonly PointerEventData ev = new();
    private Vector2 lastPosition;
    private bool hasLastPosition;
    private bool pressActive;

    /// <summary>The pointer's state as the handlers last saw it.</summary>
    public PointerEventData pointer => ev;

    /// <summary>The text field that takes typed characters, if any.</summary>
    public InputField? focusedInputField { get; private set; }

    internal void ProcessInput()
    {
        var input = Scene.Input;
        var pos = input.mousePosition;
        ev.delta = hasLastPosition ? pos - lastPosition : Vector2.Zero;
        ev.position = pos;
        lastPosition = pos;
        hasLastPosition = true;
        if (input.mouseDownThisFrame)
            Press(pos);
        if (pressActive)
            ProcessDrag(pos);
        if (input.mouseUpThisFrame && pressActive)
            Release(pos);
        if (input.scrollDelta != 0f)
            Scroll(pos, input.scrollDelta);
        ProcessKeys();
    }

    private void Press(Vector2 pos)
    {
        ev.ResetUsed();
        ev.pressPosition = pos;
        ev.delta = Vector2.Zero;
        ev.dragging = false;
        ev.eligibleForClick = true;
        var hit = Raycast(pos);
        ev.pointerCurrentRaycast = hit;
        ev.rawPointerPress = hit;
        UpdateFocus(hit);
        pressActive = true;
        if (hit == null)
        {
            ev.pointerPress = null;
            ev.pointerDrag = null;
            return;
        }
        var down = FindHandler(EventKind.Down, hit);
        if (down != null)
            Execute(EventKind.Down, down);
        ev.pointerPress = down ?? FindHandler(EventKind.Click, hit);
        ev.pointerDrag = FindHandler(EventKind.Drag, hit);
    }

    private void ProcessDrag(Vector2 pos)
    {
        var drag = ev.pointerDrag;
        if (drag == null)
            return;
        if (!ev.dragging && Vector2.Distance(pos, ev.pressPosition) >= dragThreshold)
        {
            ev.dragging = true;
            Execute(EventKind.BeginDrag, drag);
            if (ev.pointerPress != null && ev.pointerPress != drag)
            {
                // The drag takes over: the pressed control lets go and will not click.
                Execute(EventKind.Up, ev.pointerPress);
                ev.pointerPress = null;
                ev.rawPointerPress = null;
                ev.eligibleForClick = false;
            }
        }
        if (ev.dragging && ev.delta != Vector2.Zero)
            Execute(EventKind.Drag, drag);
    }

    private void Release(Vector2 pos)
    {
        pressActive = false;
        var hit = Raycast(pos);
        ev.pointerCurrentRaycast = hit;
        var press = ev.pointerPress;
        if (press != null)
            Execute(EventKind.Up, press);
        if (press != null && ev.eligibleForClick && hit != null && FindHandler(EventKind.Click, hit) == press)
            Execute(EventKind.Click, press);
        if (ev.dragging && ev.pointerDrag != null)
            Execute(EventKind.EndDrag, ev.pointerDrag);
        ev.dragging = false;
        ev.pointerPress = null;
        ev.rawPointerPress = null;
        ev.pointerDrag = null;
    }

    private void Scroll(Vector2 pos, float amount)
    {
        var hit = Raycast(pos);
        ev.pointerCurrentRaycast = hit;
        if (hit == null)
            return;
        var target = FindHandler(EventKind.Scroll, hit);
        if (target == null)
            return;
        ev.scrollDelta = new Vector2(0f, amount);
        Execute(EventKind.Scroll, target);
        ev.scrollDelta = Vector2.Zero;
    }

    private void UpdateFocus(GameObject? hit)
    {
        var field = hit?.GetComponentInParent<InputField>();
        if (field != null && !field.IsInteractable())
            field = null;
        Focus(field);
    }

    /// <summary>Gives the keyboard to a field (or to none).</summary>
    internal void Focus(InputField? field)
    {
        if (field == focusedInputField)
            return;
        var old = focusedInputField;
        focusedInputField = field;
        old?.OnFocusChanged(false);
        field?.OnFocusChanged(true);
    }

    /// <summary>The nearest active object from <paramref name="go"/> up that has an enabled handler of the kind.</summary>
    private static GameObject? FindHandler(EventKind kind, GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var o = t.gameObject;
            if (!o.activeInHierarchy)
                continue;
            var comps = o.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i].isActiveAndEnabled && Handles(kind, comps[i]))
                    return o;
            }
        }
        return null;
    }

    private static bool Handles(EventKind kind, Component c) => kind switch
    {
        EventKind.Down => c is IPointerDownHandler,
        EventKind.Up => c is IPointerUpHandler,
        EventKind.Click => c is IPointerClickHandler,
        EventKind.BeginDrag => c is IBeginDragHandler,
        EventKind.Drag => c is IDragHandler,
        EventKind.EndDrag => c is IEndDragHandler,
        _ => c is IScrollHandler,
    };

    /// <summary>Calls every enabled handler of the kind on the object; a handler's exception is reported like a hook's.</summary>
    private void Execute(EventKind kind, GameObject go) => Execute(kind, go, ev);

    private void Execute(EventKind kind, GameObject go, PointerEventData data)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.isActiveAndEnabled)
                continue;
            try
            {
                switch (kind)
                {
                    case EventKind.Down when c is IPointerDownHandler h:
                        h.OnPointerDown(data);
                        break;
                    case EventKind.Up when c is IPointerUpHandler h:
                        h.OnPointerUp(data);
                        break;
                    case EventKind.Click when c is IPointerClickHandler h:
                        h.OnPointerClick(data);
                        break;
                    case EventKind.BeginDrag when c is IBeginDragHandler h:
                        h.OnBeginDrag(data);
                        break;
                    case EventKind.Drag when c is IDragHandler h:
                        h.OnDrag(data);
                        break;
                    case EventKind.EndDrag when c is IEndDragHandler h:
                        h.OnEndDrag(data);
                        break;
                    case EventKind.Scroll when c is IScrollHandler h:
                        h.OnScroll(data);
                        break;
                }
            }
            catch (Exception ex)
            {
                Scene.ReportException(ex, $"{c}.{kind}");
            }
        }
    }
}
