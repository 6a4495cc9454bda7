namespace Tarnik.Platform;

/// <summary>Builds the frame's render list from cameras, renderers and canvases.</summary>
public sealed class RenderSystem(Scene scene)
{
    internal Scene Scene { get; } = scene;

    internal void MarkOrderDirty() { }

    public void Build(RenderList list)
    {
        list.Clear();
        Scene.Ui.AppendRenderItems(list);
    }
}
