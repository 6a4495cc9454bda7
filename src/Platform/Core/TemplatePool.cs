namespace Tarnik.Platform;

/// <summary>
/// Objects made from one template and handed out again once they are done: a flying score or a one-shot sound player
/// made fresh for every hit would be garbage in the middle of play. A released object is switched off at once and, at the
/// end of the frame, parked under the pool's own holder, so it leaves the parent it served under (moving it at once could
/// upset a parent that is switching its children off right then); the next <see cref="Get"/> moves it back. An object
/// handed out again keeps the state its components were left in: their users set what they need. A pool made with
/// startAgain has its objects' components run Start again when handed out, at the time a fresh copy's would run.
/// </summary>
public sealed class TemplatePool
{
    private readonly Template template;
    private readonly Stack<GameObject> idle = new(32);
    private readonly List<GameObject> toPark = new(32);
    private readonly Transform holder;
    private readonly bool startAgain;
    private readonly List<Component> components = new(8);

    /// <param name="ui">True for a template of UI objects: their holder is a UI object too.</param>
    /// <param name="startAgain">True when the objects do their work in Start, which must come again for every use.</param>
    public TemplatePool(Template template, bool ui = false, bool startAgain = false)
    {
        this.template = template;
        this.startAgain = startAgain;
        var h = new GameObject(template.scene, "Pool " + template.name, null, ui);
        h.AddComponent<PoolHolder>().pool = this;
        holder = h.transform;
        holder.ReserveChildren(32);
    }

    /// <summary>Objects waiting to be handed out again.</summary>
    public int IdleCount => idle.Count;

    /// <summary>Copies of the template this pool has made, handed out or not.</summary>
    public int Made { get; private set; }


    /// <summary>
    /// Makes copies until <paramref name="count"/> wait, so that play finds them made: each is switched off before any hook
    /// ran (<see cref="Template.InstantiateAhead"/>), and they are handed out in the order they were made, as fresh copies
    /// would have been. Call it while the scene is built.
    /// </summary>
    public TemplatePool Prefill(int count)
    {
        int add = count - idle.Count;
        if (add <= 0)
            return this;
        var made = new GameObject[add];
        for (int i = 0; i < add; i++)
            made[i] = template.InstantiateAhead(holder);
        Made += add;
        for (int i = add - 1; i >= 0; i--)
            idle.Push(made[i]);
        return this;
    }

    /// <summary>An object of the template under <paramref name="parent"/>, active, at its local place under it.</summary>
    public GameObject Get(Transform? parent)
    {
        while (idle.Count > 0)
        {
            var go = idle.Pop();
            if (go.isDestroyed)
                continue;
            go.transform.SetParent(parent, false);
            if (startAgain)
            {
                components.Clear();
                go.GetComponentsInChildren(components, includeInactive: true);
                for (int i = 0; i < components.Count; i++)
                    components[i].startCalled = false;
                components.Clear();
            }
            go.SetActive(true);
            return go;
        }
        Made++;
        return template.Instantiate(parent);
    }

    /// <summary>Switches <paramref name="go"/> off and keeps it for the next <see cref="Get"/>.</summary>
    public void Release(GameObject go)
    {
        if (go.isDestroyed || !go.activeSelf && idle.Contains(go))
            return;
        go.SetActive(false);
        idle.Push(go);
        toPark.Add(go);
    }

    /// <summary>End of frame: released objects not handed out again since go under the holder.</summary>
    internal void Park()
    {
        for (int i = 0; i < toPark.Count; i++)
        {
            var go = toPark[i];
            if (!go.isDestroyed && !go.activeSelf && !holder.gameObject.isDestroyed)
                go.transform.SetParent(holder, false);
        }
        toPark.Clear();
    }

    public override string ToString() => template.name;

    /// <summary>The holder's own hook: parks the frame's released objects after every other update.</summary>
    private sealed class PoolHolder : Component
    {
        public TemplatePool? pool;

        protected internal override void LateUpdate() => pool?.Park();
    }
}
