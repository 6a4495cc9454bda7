/*
 * Ties a transform and a list of components to one scene, and answers lookups over that list and
 * over the tree of transforms. Construction registers the object with the scene; attaching a
 * component registers that too, which is where its first hooks come from. Activity is kept twice:
 * the object's own switch, and a cached result that also counts its ancestors, which the scene
 * refreshes from parent to child. Destruction is driven by the scene through the flags here.
 */
namespace Tarnik.Platform;

/// <summary>A named node of the scene: a transform, a layer, an active flag and the components attached to it.</summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new(4);
    internal bool awakeDone;
    internal bool destroyed;
    /// <summary>
    /// Set when the scene queues the object; destroyed follows when the queue is flushed at the end
    /// of the frame, and until then its components still run and can be found.
    /// </summary>
    internal bool destroyQueued;
    internal bool inHierarchyCache;

    public string name;
    /// <summary>Physics layer index, as the game declared its layers in <see cref="Scene.Layers"/>.</summary>
    public int layer;
    public string tag = "Untagged";

    public Scene scene { get; }
    public Transform transform { get; }
    public bool activeSelf { get; private set; } = true;
    public bool activeInHierarchy => inHierarchyCache;

    /// <summary>Creates an object at the root of <paramref name="scene"/> (or under <paramref name="parent"/>).</summary>
    public GameObject(Scene scene, string name, Transform? parent = null, bool ui = false)
    {
        this.scene = scene;
        this.name = name;
        transform = ui ? new RectTransform(this) : new Transform(this);
        scene.RegisterObject(this);
        if (parent != null)
        {
            transform.SetParent(parent, false);
            layer = parent.gameObject.layer;
        }
        // Runs after SetParent because it reads the parent: an object made under a switched-off
        // parent starts inactive, so components added to it get no Awake yet.
        inHierarchyCache = ComputeInHierarchy();
    }

    internal bool ComputeInHierarchy()
    {
        if (!activeSelf || destroyed)
            return false;
        var p = transform.parent;
        // Reads the parent's cached flag, not the whole chain, so a parent must be refreshed
        // before its children.
        return p == null || p.gameObject.inHierarchyCache;
    }

    public bool isDestroyed => destroyed || destroyQueued;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Attaches an already constructed component (its Awake runs as for AddComponent).</summary>
    public T AttachComponent<T>(T c) where T : Component
    {
        // The owner must be set before registering: outside a build, RegisterComponent may run
        // Awake and OnEnable inside this call, and they reach the object through it.
        c.Attach(this);
        components.Add(c);
        scene.RegisterComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
                return t;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing the list, which the recursive child search relies on to gather
        // a whole subtree.
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
                results.Add(t);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var l = new List<T>();
        GetComponents(l);
        return l.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch; otherwise the order is depth
        // first, the object itself before its children.
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = t.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores whether objects are active.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var l = new List<T>();
        GetComponentsInChildren(l, includeInactive);
        return l.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        GetComponents(results);
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
            t.GetChild(i).gameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Switches the object on or off; hooks of it and its children run at once.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed)
            return;
        activeSelf = value;
        // Under a switched-off parent the cached result stays false, so the scene returns early
        // and no hooks run.
        scene.RefreshActivation(this);
    }

    internal IReadOnlyList<Component> Components => components;

    public override string ToString() => name;
}
