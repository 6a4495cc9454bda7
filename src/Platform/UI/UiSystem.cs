namespace Tarnik.Platform;

/// <summary>Canvases and pointer routing to the topmost interactable control.</summary>
public sealed class UiSystem(Scene scene)
{
    internal Scene Scene { get; } = scene;

    internal void ProcessInput() { }

    /// <summary>Appends the canvases' items after the world items, in hierarchy order.</summary>
    internal void AppendRenderItems(RenderList list) { }
}
