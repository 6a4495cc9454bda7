namespace Tarnik.Platform;

/// <summary>Anything attached to a <see cref="GameObject"/>. Gives components short access to their object and the scene's services.</summary>
public abstract class Component
{
    internal bool destroyed;
    internal bool destroyQueued;
    internal int creationIndex;
    internal bool awakeCalled;
    internal bool startCalled;
    internal bool enabledCalled;
    internal Scene.HookSet hooks;
    private bool enabledFlag = true;
    private GameObject? owner;

    /// <summary>A disabled component gets no updates and (for colliders and renderers) takes no part; OnEnable/OnDisable follow changes.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
                return;
            enabledFlag = value;
            if (owner != null)
                owner.scene.RefreshComponent(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && owner != null && owner.activeInHierarchy && !destroyed;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public Scene scene => gameObject.scene;

    internal virtual void Attach(GameObject go) => owner = go;

    /// <summary>Engine-side clean-up after OnDestroy (renderers and colliders leave their systems here).</summary>
    internal virtual void Detach() { }

    /// <summary>The scene's time (scaled and unscaled), as components read it each frame.</summary>
    public GameTime Time => scene.Time;
    public Rng Rng => scene.Rng;
    public IClock Clock => scene.Clock;
    public IFiles Files => scene.Files;
    public Resources Resources => scene.Resources;
    public IDevice Device => scene.Device;
    public ILog Log => scene.Log;
    public Input Input => scene.Input;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>True from the Destroy call on (the component itself leaves at the end of the frame).</summary>
    public bool isDestroyed => destroyed || destroyQueued || owner == null || owner.isDestroyed;

    /// <summary>Destroys an object at the end of the frame.</summary>
    public void Destroy(GameObject obj) => scene.Destroy(obj);
    public void Destroy(GameObject obj, float delay) => scene.Destroy(obj, delay);
    public void Destroy(Component c) => scene.Destroy(c);

    // Engine hooks. Behaviours override what they need; the scene calls them (see Scene's frame order).
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    /// <summary>Every frame while active and enabled, after the physics steps.</summary>
    protected internal virtual void Update() { }
    /// <summary>Every frame after routines, delayed calls, tweens and animators.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Once per fixed physics step, before the world moves.</summary>
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>
    /// Called on a copy a pool makes ahead of play (<see cref="Template.InstantiateAhead"/>), before any other hook: take now
    /// the buffers the first use would allocate. Nothing else may change, so the copy still starts as a fresh one would.
    /// </summary>
    protected internal virtual void Reserve() { }

    public override string ToString() => owner == null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}
