namespace Tarnik.Platform;

/// <summary>
/// Holds every object and component of a running game and the services they reach, and runs the frame.
/// </summary>
/// <remarks>
/// Frame order, which every component may rely on:
///  1. time advances (real frame time capped at 0.1 s, scaled by timeScale; none at all while Time.paused);
///  2. input of the frame is routed (UI pointer events, then the focus keys: Enter and Space press as a tap would, the
///     arrows and Tab move the focus; then the keys are readable by Updates);
///  3. fixed physics steps from the accumulator of scaled time: FixedUpdate, world step, poses to transforms, trigger contacts;
///  4. Start of components not yet started, then Update of every active and enabled component in creation order;
///  5. routines resume;
///  6. delayed calls that are due run, by due time then scheduling order;
///  7. tweens advance;
///  8. LateUpdate (animators, particles and audio sources advance here);
///  9. objects destroyed this frame go away.
/// The render list is built on request after the frame, with bodies the last step moved drawn between their last two poses.
/// </remarks>
public sealed partial class Scene
{
    private readonly List<Transform> roots = new();
    private readonly List<Component> all = new(256);
    private readonly List<Component> pendingAwake = new();
    // The queues are sized for a busy frame up front: one that first grows in the middle of a stage is garbage mid-game.
    private readonly List<GameObject> destroyQueue = new(64);
    private readonly List<Component> componentDestroyQueue = new(16);
    private readonly List<(GameObject obj, double due)> timedDestroys = new(32);
    private int buildDepth;
    private int nextCreation;
    private bool compactNeeded;
    private double physicsAccumulator;

    public GameTime Time { get; } = new();
    public Rng Rng { get; set; }
    public IClock Clock { get; set; }
    public IFiles Files { get; set; }
    public Resources Resources { get; set; }
    public IDevice Device { get; set; }
    public ILog Log { get; set; }
    public Input Input { get; } = new();
    /// <summary>The physics layers' names, as the game declares them.</summary>
    public LayerNames Layers { get; } = new();
    public InvokeScheduler Invokes { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld2D Physics2D { get; }
    public PhysicsWorld3D Physics3D { get; }
    public TweenRunner Tweens { get; }
    public AudioSystem Audio { get; }
    public UiSystem Ui { get; }
    public RenderSystem Render { get; }
    /// <summary>Which swappable pictures are held; the window gives it its backend.</summary>
    public TextureResidency Textures { get; } = new();

    /// <summary>Window (or headless screen) size in pixels; the backend keeps it current. Cameras and canvases fit themselves to it.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Exceptions from game callbacks are logged; with this on (tests) they are thrown again.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Set by the game or a tool to end the run loop.</summary>
    public bool QuitRequested { get; private set; }

    public Scene(SceneServices services)
    {
        Rng = services.Rng ?? new Rng(Environment.TickCount);
        Clock = services.Clock ?? new SystemClock();
        Files = services.Files ?? new MemoryFiles();
        Resources = services.Resources ?? new Resources(services.AssetRoot ?? "assets");
        Log = services.Log ?? new ConsoleLog();
        Device = services.Device ?? new DesktopDevice(Files, Log, () => ScreenSize);
        Invokes = new InvokeScheduler(this);
        Routines = new RoutineRunner(this);
        Physics2D = new PhysicsWorld2D(this);
        Physics3D = new PhysicsWorld3D(this);
        Tweens = new TweenRunner(this);
        Audio = new AudioSystem(this, services.AudioBackend);
        Ui = new UiSystem(this);
        Render = new RenderSystem(this);
    }

    public IReadOnlyList<Transform> RootObjects => roots;
    internal List<Transform> RootList => roots;
    internal IReadOnlyList<Component> AllComponents => all;

    public void Quit() => QuitRequested = true;

    // ----- building -----

    /// <summary>Holds back Awake/OnEnable until the matching <see cref="EndBuild"/>, so builders can set fields first.</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0)
            return;
        buildDepth = 0;
        // Hooks may build more objects; those are appended and handled in this same loop.
        for (int i = 0; i < pendingAwake.Count; i++)
            WakeUp(pendingAwake[i]);
        pendingAwake.Clear();
    }

    public bool IsBuilding => buildDepth > 0;

    /// <summary>
    /// Has every component take now the buffers its first use would allocate (<see cref="Component.Reserve"/>): once before
    /// play (the game does it while its logo shows), so that a part switched on in play for the first time (a particle
    /// system, a pop-up's labels) makes no garbage.
    /// </summary>
    public void ReserveAll()
    {
        // Room for the busiest moments of play: tweens, pending delayed calls and kept routines at once.
        Tweens.Reserve(128);
        Invokes.Reserve(128);
        Routines.Reserve(32);
        Physics2D.ReserveLibraryStep();
        for (int i = 0; i < all.Count; i++)
        {
            if (!all[i].destroyed)
                all[i].Reserve();
        }
    }

    /// <summary>Room for <paramref name="count"/> more objects at the top of the scene (ones taken off their parent in play).</summary>
    public void ReserveRoots(int count) => roots.EnsureCapacity(roots.Count + count);

    internal void RegisterObject(GameObject go) => roots.Add(go.transform);
    internal void AddRoot(Transform t) => roots.Add(t);
    internal void RemoveRoot(Transform t) => roots.Remove(t);

    internal void RegisterComponent(Component c)
    {
        c.creationIndex = nextCreation++;
        c.hooks = HooksOf(c);
        all.Add(c);
        if (buildDepth > 0)
            pendingAwake.Add(c);
        else
            WakeUp(c);
    }

    private void WakeUp(Component c)
    {
        if (c.destroyed || !c.gameObject.activeInHierarchy)
            return;
        if (!c.awakeCalled)
        {
            c.awakeCalled = true;
            RunHook(c, Hook.Awake);
        }
        if (c.enabled && !c.enabledCalled && c.gameObject.activeInHierarchy && !c.destroyed)
        {
            c.enabledCalled = true;
            JoinHookLists(c);
            if (!c.startCalled)
                pendingStart.Add(c);
            RunHook(c, Hook.OnEnable);
        }
    }

    // ----- activation -----

    internal void RefreshActivation(GameObject go)
    {
        bool now = go.ComputeInHierarchy();
        if (now == go.inHierarchyCache)
            return;
        go.inHierarchyCache = now;
        if (!now)
            Routines.StopAllOn(go);
        if (buildDepth > 0 && now)
        {
            foreach (var c in go.components)
            {
                if (!pendingAwake.Contains(c))
                    pendingAwake.Add(c);
            }
        }
        else
        {
            // Copy: hooks may add components.
            for (int i = 0; i < go.components.Count; i++)
            {
                var c = go.components[i];
                if (now)
                {
                    WakeUp(c);
                }
                else if (c.enabledCalled)
                {
                    c.enabledCalled = false;
                    LeaveHookLists(c);
                    RunHook(c, Hook.OnDisable);
                }
            }
        }
        var ch = go.transform.ChildList;
        for (int i = 0; i < ch.Count; i++)
            RefreshActivation(ch[i].gameObject);
    }

    internal void RefreshComponent(Component c)
    {
        if (c.destroyed)
            return;
        bool want = c.enabled && c.gameObject.activeInHierarchy;
        if (want && !c.enabledCalled)
        {
            if (buildDepth > 0)
            {
                if (!pendingAwake.Contains(c))
                    pendingAwake.Add(c);
            }
            else
            {
                WakeUp(c);
            }
        }
        else if (!want && c.enabledCalled)
        {
            c.enabledCalled = false;
            LeaveHookLists(c);
            RunHook(c, Hook.OnDisable);
        }
    }

    // ----- destruction -----

    public void Destroy(GameObject go)
    {
        if (go.destroyQueued || go.destroyed)
            return;
        go.destroyQueued = true;
        destroyQueue.Add(go);
    }

    public void Destroy(GameObject go, float delay)
    {
        if (delay <= 0)
            Destroy(go);
        else
            timedDestroys.Add((go, Time.timeAsDouble + delay));
    }

    /// <summary>Removes a component at the end of the frame, so hooks that walk an object's components never lose their place.</summary>
    public void Destroy(Component c)
    {
        if (c.destroyed || c.destroyQueued)
            return;
        c.destroyQueued = true;
        componentDestroyQueue.Add(c);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed)
            return;
        if (c.enabledCalled)
        {
            c.enabledCalled = false;
            LeaveHookLists(c);
            RunHook(c, Hook.OnDisable);
        }
        if (c.awakeCalled)
            RunHook(c, Hook.OnDestroy);
        c.destroyed = true;
        if (c is Behaviour b)
        {
            Invokes.CancelAll(b);
            Routines.StopAll(b);
        }
        c.Detach();
        compactNeeded = true;
    }

    /// <summary>Destroys at once (for tools and tests; game code uses Destroy, which waits for the end of the frame).</summary>
    public void DestroyImmediate(GameObject go)
    {
        if (go.destroyed)
            return;
        var ch = go.transform.ChildList;
        for (int i = ch.Count - 1; i >= 0; i--)
            DestroyImmediate(ch[i].gameObject);
        for (int i = 0; i < go.components.Count; i++)
            DestroyComponentNow(go.components[i]);
        go.destroyed = true;
        go.inHierarchyCache = false;
        Tweens.StopAll(go);
        if (go.transform.parent != null)
            go.transform.parent.ChildList.Remove(go.transform);
        else
            roots.Remove(go.transform);
        MarkDrawOrderDirty();
    }

    private void FlushDestroys()
    {
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].due <= Time.timeAsDouble + 1e-9)
            {
                Destroy(timedDestroys[i].obj);
                timedDestroys.RemoveAt(i);
            }
        }

        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            var c = componentDestroyQueue[i];
            if (c.destroyed)
                continue;
            DestroyComponentNow(c);
            c.gameObject.components.Remove(c);
        }
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++)
            DestroyImmediate(destroyQueue[i]);
        destroyQueue.Clear();
        if (compactNeeded)
        {
            CompactComponents();
            compactNeeded = false;
        }
    }

    // In place, without a predicate: the first removal of a game then costs nothing either. The hook lists need none:
    // a component leaves them when it is switched off, which destroying it does first.
    private void CompactComponents()
    {
        int kept = 0;
        for (int i = 0; i < all.Count; i++)
        {
            if (!all[i].destroyed)
                all[kept++] = all[i];
        }
        all.RemoveRange(kept, all.Count - kept);
    }

    /// <summary>How far the frame has gone into the next fixed step (0 to 1): bodies are drawn that far between their last two poses.</summary>
    public float PhysicsBlend => (float)Math.Clamp(physicsAccumulator / Time.fixedDeltaTime, 0.0, 1.0);

    internal void MarkDrawOrderDirty() => Render.MarkOrderDirty();

    // ----- frame -----

    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> seconds.</summary>
    public void Step(float realDeltaTime)
    {
        Time.Advance(realDeltaTime);
        ProbeEnter("ui input");
        Ui.ProcessInput();
        ProbeExit();

        physicsAccumulator += Time.deltaTime;
        int steps = 0;
        float fixedDt = Time.fixedDeltaTime;
        while (physicsAccumulator + 1e-9 >= fixedDt && steps < 8)
        {
            physicsAccumulator -= fixedDt;
            steps++;
            Time.inFixedStep = true;
            RunHooks(fixedHooks, nextCreation, Hook.FixedUpdate);
            ProbeEnter("physics2d");
            Physics2D.Step(fixedDt);
            ProbeExit();
            ProbeEnter("physics3d");
            Physics3D.Step(fixedDt);
            ProbeExit();
            Time.inFixedStep = false;
        }
        if (steps == 8)
            physicsAccumulator = 0; // a long stall: drop the rest instead of spiralling

        // Components made by a Start wait for the next frame's Update, as those made by an Update do.
        int updating = nextCreation;
        RunStarts();
        RunHooks(updateHooks, updating, Hook.Update);

        ProbeEnter("routines");
        Routines.ResumeAll();
        ProbeExit();
        ProbeEnter("invokes");
        Invokes.RunDue();
        ProbeExit();
        ProbeEnter("tweens");
        Tweens.Update();
        ProbeExit();

        RunHooks(lateHooks, nextCreation, Hook.LateUpdate);
        ProbeEnter("audio");
        Audio.Update();
        ProbeExit();
        ProbeEnter("destroys");
        FlushDestroys();
        ProbeExit();
        Input.EndFrame();
    }

    /// <summary>Tells every active component that the window gained or lost focus.</summary>
    public void SetApplicationFocus(bool hasFocus)
    {
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.isActiveAndEnabled)
            {
                try { c.OnApplicationFocus(hasFocus); }
                catch (Exception ex) { ReportException(ex, $"{c}.OnApplicationFocus"); }
            }
        }
    }

    private enum Hook
    {
        FixedUpdate,
        Update,
        LateUpdate,
        Awake,
        OnEnable,
        Start,
        OnDisable,
        OnDestroy,
    }

    // Hooks go through a switch rather than a delegate: a method group passed as an Action is a new delegate on every call,
    // and objects switched on and off or destroyed mid-game must cost no garbage either.
    private void RunHook(Component c, Hook hook)
    {
        bool probing = AllocationProbe.Enabled;
        if (probing)
            AllocationProbe.Enter(c.GetType(), HookNames[(int)hook]);
        try
        {
            switch (hook)
            {
                case Hook.FixedUpdate:
                    c.FixedUpdate();
                    break;
                case Hook.Update:
                    c.Update();
                    break;
                case Hook.LateUpdate:
                    c.LateUpdate();
                    break;
                case Hook.Awake:
                    c.Awake();
                    break;
                case Hook.OnEnable:
                    c.OnEnable();
                    break;
                case Hook.Start:
                    c.Start();
                    break;
                case Hook.OnDisable:
                    c.OnDisable();
                    break;
                default:
                    c.OnDestroy();
                    break;
            }
        }
        catch (Exception ex)
        {
            ReportException(ex, c.ToString());
        }
        if (probing)
            AllocationProbe.Exit();
    }

    private static void ProbeEnter(string site)
    {
        if (AllocationProbe.Enabled)
            AllocationProbe.Enter(site);
    }

    private static void ProbeExit()
    {
        if (AllocationProbe.Enabled)
            AllocationProbe.Exit();
    }

    private static readonly string[] HookNames = Enum.GetNames<Hook>();

    internal void ReportException(Exception ex, string where)
    {
        Log.Error($"{where}: {ex}");
        if (RethrowExceptions)
            throw new InvalidOperationException($"Exception in {where}: {ex.Message}", ex);
    }

    // ----- finding -----

    /// <summary>Finds an object by a "Root/Child/Grandchild" path.</summary>
    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        foreach (var r in roots)
        {
            if (r.name == first && !r.gameObject.isDestroyed)
                return slash < 0 ? r.gameObject : r.Find(path[(slash + 1)..])?.gameObject;
        }

        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in all)
        {
            if (c is T t && !c.destroyed && (includeInactive || c.gameObject.activeInHierarchy))
                return t;
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var l = new List<T>();
        foreach (var c in all)
        {
            if (c is T t && !c.destroyed && (includeInactive || c.gameObject.activeInHierarchy))
                l.Add(t);
        }

        return l;
    }
}
