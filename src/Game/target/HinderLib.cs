namespace Tarnik;

/// <summary>
/// The obstacle pool. A layout takes idle obstacles of an id first (last in, first out) and copies a template only when
/// none is idle; <see cref="Clear"/> takes back everything handed out, so obstacles are made once and reused stage after stage.
/// </summary>
public sealed class HinderLib : Behaviour
{
    /// <summary>The obstacle templates; their ids are expected to be 0 to count - 1.</summary>
    public List<HinderTemplate> lstPreHinder = new();
    /// <summary>Idle obstacles by id.</summary>
    public Dictionary<int, List<HinderBase>>? dicHinderLib;
    /// <summary>Obstacles handed out since the last <see cref="Clear"/>.</summary>
    public List<HinderBase>? lstHinder;
    /// <summary>Obstacles made ahead of play, of every id.</summary>
    public int MadeAhead { get; private set; }

    // Obstacles made ahead of play stay idle in the lists.
    public void InitMe()
    {
        dicHinderLib ??= new Dictionary<int, List<HinderBase>>();
        foreach (var pre in lstPreHinder)
            dicHinderLib.TryAdd(pre.nID, new List<HinderBase>());
        lstHinder ??= new List<HinderBase>();
    }

    /// <summary>
    /// Makes obstacles of <paramref name="id"/> ahead of play until <paramref name="count"/> wait idle, switched off before
    /// their first hook, so a layout takes them as it would fresh copies (the first made first).
    /// </summary>
    public void Prefill(int id, int count)
    {
        if (dicHinderLib == null)
            InitMe();
        var idle = dicHinderLib![id];
        int add = count - idle.Count;
        foreach (var pre in lstPreHinder)
        {
            if (pre.nID != id || add <= 0)
                continue;
            var made = new HinderBase[add];
            for (int i = 0; i < add; i++)
                made[i] = pre.pre.InstantiateAhead(transform).GetComponent<HinderBase>()!;
            for (int i = add - 1; i >= 0; i--)
                idle.Add(made[i]);
            // Room to hand out every obstacle made ahead in one layout.
            MadeAhead += add;
            lstHinder!.EnsureCapacity(MadeAhead);
            break;
        }
    }

    /// <summary>An obstacle of <paramref name="id"/>, active under <paramref name="parent"/>; none for an id the pool does not know.</summary>
    public HinderBase? GetHinderFromLib(int id, Transform parent)
    {
        if (dicHinderLib == null)
            InitMe();
        HinderBase? result = null;
        if (dicHinderLib!.TryGetValue(id, out var idle) && idle.Count > 0)
        {
            result = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            result.transform.SetParent(parent, false);
            result.gameObject.SetActive(true);
        }
        else if (id >= 0 && id < lstPreHinder.Count)
        {
            foreach (var pre in lstPreHinder)
            {
                if (pre.nID != id)
                    continue;
                var go = pre.pre.Instantiate(parent);
                result = go.GetComponent<HinderBase>();
                if (result != null)
                {
                    result.nID = id;
                    go.SetActive(true);
                }
                break;
            }
        }
        if (result != null)
            lstHinder!.Add(result);
        return result;
    }

    public void AddHinderToLib(HinderBase obj)
    {
        if (dicHinderLib == null)
            InitMe();
        obj.transform.SetParent(transform, false);
        obj.gameObject.SetActive(false);
        if (!dicHinderLib!.TryGetValue(obj.nID, out var idle))
            dicHinderLib[obj.nID] = idle = new List<HinderBase>();
        idle.Add(obj);
    }

    /// <summary>Takes back every obstacle handed out, whether it is still on the target, hidden by a hit or flown off.</summary>
    public void Clear()
    {
        if (lstHinder == null)
            return;
        foreach (var h in lstHinder)
        {
            if (!h.isDestroyed)
                AddHinderToLib(h);
        }
        lstHinder.Clear();
    }

    // The grenades' blasts by template, shared by every grenade: a blast runs its bursts in Start, so it starts again.
    private readonly Dictionary<Template, TemplatePool> blasts = new();

    /// <summary>The pool of blasts made from <paramref name="template"/>.</summary>
    public TemplatePool BlastPool(Template template)
    {
        if (!blasts.TryGetValue(template, out var pool))
        {
            pool = new TemplatePool(template, startAgain: true);
            blasts[template] = pool;
        }
        return pool;
    }

    public void DoFly(IReadOnlyList<HinderBase> hbs)
    {
        for (int i = 0; i < hbs.Count; i++)
            hbs[i].DoFly();
    }
}
