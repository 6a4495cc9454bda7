namespace Platform.Tests.UI;

/// <summary>Writes the press, release, click and wheel events it gets into a shared log as "object:Event".</summary>
internal sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IScrollHandler
{
    public List<string> log = new();

    public void OnPointerDown(PointerEventData eventData) => log.Add(name + ":Down");
    public void OnPointerUp(PointerEventData eventData) => log.Add(name + ":Up");
    public void OnPointerClick(PointerEventData eventData) => log.Add(name + ":Click");
    public void OnScroll(PointerEventData eventData) => log.Add($"{name}:Scroll{eventData.scrollDelta.Y}");
}
