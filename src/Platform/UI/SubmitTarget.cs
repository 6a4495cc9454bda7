namespace Tarnik.Platform;

/// <summary>
/// A control that Space and Enter press whenever the pointer could reach it (nothing lies over it), whatever has the
/// keyboard focus: the play field's tap area, so the keys throw. While one can be reached the focus ring stays hidden and
/// the arrow keys do nothing: the screen is a play field, not a menu.
/// </summary>
public sealed class SubmitTarget : Behaviour
{
    protected internal override void OnEnable() => scene.Ui.submitTargets.Add(this);

    protected internal override void OnDisable() => scene.Ui.submitTargets.Remove(this);
}
