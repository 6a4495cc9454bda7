namespace Tarnik.Platform;

/// <summary>
/// A control that Space and Enter press whenever the pointer could reach it (nothing lies over it), whatever has the
/// keyboard focus: the play field's tap area, so the keys throw. While one can be reached the focus ring stays hidden
/// until the player steers it onto a control beside the play field with the arrows or Tab; the next Space or Enter then
/// presses that control, once.
/// </summary>
public sealed class SubmitTarget : Behaviour
{
    // Room in the scene's list for every submit target it holds, so a screen's first showing makes none.
    protected internal override void Reserve() => scene.Ui.submitTargets.EnsureCapacity(++scene.Ui.submitTargetsReserved);

    protected internal override void OnEnable() => scene.Ui.submitTargets.Add(this);

    protected internal override void OnDisable() => UiSystem.RemoveSame(scene.Ui.submitTargets, this);
}
