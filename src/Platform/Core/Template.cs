namespace Tarnik.Platform;

/// <summary>
/// A factory for an object tree, as a prefab would be: <see cref="Instantiate(Transform?)"/> builds a fresh copy every time.
/// The tree is built with hooks held back, so Awake and OnEnable see every field the builder set.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, Transform?, GameObject> build;

    public string name { get; }
    public Scene scene { get; }

    public Template(Scene scene, string name, Func<Scene, Transform?, GameObject> build)
    {
        this.scene = scene;
        this.name = name;
        this.build = build;
    }

    public GameObject Instantiate(Transform? parent = null)
    {
        bool probing = AllocationProbe.Enabled;
        if (probing)
            AllocationProbe.Enter(typeof(Template), name);
        scene.BeginBuild();
        try
        {
            return build(scene, parent);
        }
        finally
        {
            scene.EndBuild();
            if (probing)
                AllocationProbe.Exit();
        }
    }

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        bool probing = AllocationProbe.Enabled;
        if (probing)
            AllocationProbe.Enter(typeof(Template), name);
        scene.BeginBuild();
        try
        {
            var go = build(scene, parent);
            go.transform.SetPositionAndRotation(position, rotation);
            return go;
        }
        finally
        {
            scene.EndBuild();
            if (probing)
                AllocationProbe.Exit();
        }
    }

    /// <summary>
    /// A copy switched off before any of its hooks ran, for a pool to hand out later: its Awake and OnEnable come when it is
    /// first switched on, as a fresh copy's would at its making, and its components have reserved their buffers.
    /// </summary>
    public GameObject InstantiateAhead(Transform? parent)
    {
        scene.BeginBuild();
        try
        {
            var go = build(scene, parent);
            go.SetActive(false);
            reserving.Clear();
            go.GetComponentsInChildren(reserving, includeInactive: true);
            foreach (var c in reserving)
                c.Reserve();
            reserving.Clear();
            return go;
        }
        finally
        {
            scene.EndBuild();
        }
    }

    private readonly List<Component> reserving = new();

    /// <summary>Gets a component of the template's root from a fresh copy (convenience for typed templates).</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template {name} has no {typeof(T).Name}.");

    public override string ToString() => name;
}
