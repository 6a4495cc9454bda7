/// <summary>Passes the moment a finger goes down on a control to an action (touch feedback before the click).</summary>
public sealed class PressRelay : Behaviour, IPointerDownHandler
{
    public Action? actOnDown;

    public void OnPointerDown(PointerEventData eventData) => actOnDown?.Invoke();
}
