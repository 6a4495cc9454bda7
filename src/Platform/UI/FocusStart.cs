namespace Tarnik.Platform;

/// <summary>
/// Marks where the keyboard focus goes first when a screen or a pop-up with it comes up: the control itself (the menu's
/// Play, a dialog's yes), or on a container the first control inside it in reading order (a list's first row). Without one
/// the first control in reading order takes the focus.
/// </summary>
public sealed class FocusStart : Behaviour
{
    // Room in the scene's list for every focus start it holds, so a screen's first showing makes none.
    protected internal override void Reserve() => scene.Ui.focusStarts.EnsureCapacity(++scene.Ui.focusStartsReserved);

    protected internal override void OnEnable()
    {
        scene.Ui.focusStarts.Add(this);
        scene.Ui.focusStartPending = true;
    }

    protected internal override void OnDisable() => UiSystem.RemoveSame(scene.Ui.focusStarts, this);
}
