namespace Tarnik.Platform;

/// <summary>The pointer went down and came up on this same element, without a drag in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
