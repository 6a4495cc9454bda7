namespace Tarnik.Platform;

/// <summary>
/// A control that Space and Enter press whenever the pointer could reach it (nothing lies over it), whatever has the
/// keyboard focus: the play field's tap area, so the keys throw. While one can be reached the focus ring stays hidden
/// until the player steers it onto a control beside the play field with the arrows or Tab; the next Space or Enter then
/// presses that control, once.
/// </summary>
public sealed class SubmitTarget : Behaviour
{
    protected internal override void OnEnable() => scene.Ui.submitTargets.Add(this);

    // By reference, without the list's equality comparer, whose first making allocates.
    protected internal override void OnDisable()
    {
        var list = scene.Ui.submitTargets;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], this))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }
}
