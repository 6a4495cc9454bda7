namespace Tarnik.Platform;

/// <summary>Stand-in for the UI button until the UI model lands: a click event and whether it takes taps.</summary>
public sealed class Button : Behaviour
{
    public UiEvent onClick { get; } = new();

    public bool interactable = true;

    public bool IsInteractable() => interactable;
}
