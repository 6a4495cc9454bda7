namespace Tarnik.Platform;

/// <summary>
/// Marks where the keyboard focus goes first when a screen or a pop-up with it comes up: the control itself (the menu's
/// Play, a dialog's yes), or on a container the first control inside it in reading order (a list's first row). Without one
/// the first control in reading order takes the focus.
/// </summary>
public sealed class FocusStart : Behaviour
{
    protected internal override void OnEnable()
    {
        scene.Ui.focusStarts.Add(this);
        scene.Ui.focusStartPending = true;
    }

    protected internal override void OnDisable() => scene.Ui.focusStarts.Remove(this);
}
