namespace Tarnik.Platform;

/// <summary>The pointer moved during a drag that started here.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
