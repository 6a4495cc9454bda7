namespace Tarnik.Platform;

/// <summary>
/// Base of everything drawn in the world: sorting, visibility and material. The render system collects the enabled,
/// visible renderers of active objects each frame and asks them for their items in sorted order.
/// </summary>
public abstract class Renderer : Component
{
    private Material? shared;
    private Material? instance;
    internal int registryIndex = -1;

    /// <summary>Shown or hidden without switching the component off (its updates keep running).</summary>
    public bool visible = true;
    /// <summary>
    /// Sorting layer: lower layers draw behind higher ones, whatever their order. 0 is the layer a new renderer starts on;
    /// the game names its layers and their numbers.
    /// </summary>
    public int sortingLayerID;
    public int sortingOrder;

    /// <summary>The material as assigned (possibly shared with other renderers); null draws with the default shader.</summary>
    public Material? sharedMaterial
    {
        get => shared;
        set
        {
            shared = value;
            instance = null;
        }
    }

    /// <summary>This renderer's own copy of its material, made on first use so changes stay local.</summary>
    public Material material
    {
        get
        {
            if (instance == null)
            {
                instance = shared == null ? new Material("Sprites/Default") : new Material(shared);
                shared = instance;
            }
            return instance;
        }
        set
        {
            shared = value;
            instance = value;
        }
    }

    /// <summary>Creation order, the last sorting key.</summary>
    internal int CreationOrder => creationIndex;

    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        go.scene.Render.AddRenderer(this);
    }

    internal override void Detach() => scene.Render.RemoveRenderer(this);

    /// <summary>True when the renderer has something to draw this frame.</summary>
    internal bool IsDrawn => visible && isActiveAndEnabled;

    /// <summary>Appends this renderer's items (world space) to the list.</summary>
    internal abstract void Emit(RenderList list);
}
