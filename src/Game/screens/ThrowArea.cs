namespace Tarnik;

/// <summary>
/// The full-screen tap area of the HUD: a press anywhere on the play field throws the waiting knife. It lies under every
/// other HUD control, so buttons take their taps first.
/// </summary>
public sealed class ThrowArea : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => GameManager.Inst.ThrowKnife();
}
