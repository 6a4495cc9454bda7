namespace Tarnik.Platform;

/// <summary>Marks a component that takes pointer events; the event goes to the nearest object up the tree that has a handler.</summary>
public interface IEventSystemHandler
{
}
