namespace Tarnik.Platform;

/// <summary>The pointer came up after a drag that started here.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
