namespace Tarnik;

/// <summary>
/// The knife pool: knives are made once and reused from stage to stage. Pooled knives are inactive children of this
/// object, kept by look; a knife of a look none of which is waiting is a pooled knife of another look given this one, and
/// only when the pool is empty is a knife made. So the pool holds as many knives as were ever in play at once, whatever
/// looks the player went through.
/// </summary>
public sealed class KnifeLib : Behaviour
{
    /// <summary>One template per knife look, made by <see cref="MakeTemplates"/> from the knives table.</summary>
    public List<PreKnife> lstPreClsKnives = new();
    /// <summary>Makes one knife look: its template and what a knife takes on to wear it (scene).</summary>
    public Func<int, PreKnife>? fnMakeLook;
    /// <summary>Pooled, inactive knives by knife id.</summary>
    public Dictionary<int, List<Knife>> dicKnifeLib = new();

    // Lists for the looks first taken back in play, made before play: taking a knife back makes none.
    private readonly Stack<List<Knife>> spareLists = new();

    protected override void Awake() => dicKnifeLib = new Dictionary<int, List<Knife>>();

    /// <summary>
    /// Room made before play for every look to be pooled, each list holding up to <paramref name="knives"/> knives, so that
    /// taking back a knife of a look never pooled before makes no list and grows none.
    /// </summary>
    public void ReserveLooks(int knives)
    {
        dicKnifeLib.EnsureCapacity(lstPreClsKnives.Count);
        foreach (var list in dicKnifeLib.Values)
            list.EnsureCapacity(knives);
        while (spareLists.Count + dicKnifeLib.Count < lstPreClsKnives.Count)
            spareLists.Push(new List<Knife>(knives));
    }

    /// <summary>A template for every knife of the table that has none yet, in table order, each look once.</summary>
    public void MakeTemplates(List<KnivesData> knives)
    {
        if (fnMakeLook == null)
            return;
        foreach (var k in knives)
        {
            if (!lstPreClsKnives.Exists(p => p.nID == k.id))
                lstPreClsKnives.Add(fnMakeLook(k.id));
        }
        // Every look's outlines are split into convex parts now, not on the look's first throw.
        var physics = scene.Physics2D;
        foreach (var look in lstPreClsKnives)
        {
            physics.WarmOutline(look.arrBlade);
            physics.WarmOutline(look.arrHandle);
        }
    }

    /// <summary>
    /// Makes knives of look <paramref name="id"/> (the plain look the targets' scripts place) ahead of play until <paramref name="count"/> of it wait, switched off
    /// before their first hook, so that play takes them as it would fresh copies (the first made first).
    /// </summary>
    public void Prefill(int id, int count)
    {
        var look = LookOf(id);
        if (look == null)
            return;
        if (!dicKnifeLib.TryGetValue(id, out var list))
            dicKnifeLib[id] = list = new List<Knife>(count);
        while (list.Count < count)
        {
            var made = look.preKnife.InstantiateAhead(transform).GetComponent<Knife>();
            if (made == null)
                return;
            made.nID = id;
            list.Add(made);
        }
    }

    // The two looks asked for last (the knife in hand and the plain knives the target's script places): their waiting
    // knives are given another look only when no knife of a look out of use waits.
    private int nLastLook = -1;
    private int nLookBefore = -1;

    /// <summary>
    /// A knife of look <paramref name="id"/> under <paramref name="parent"/>, still inactive (the caller places and activates
    /// it): a pooled one of that look if there is one, else a pooled one of another look given this one (one that wore it
    /// lately first, then one of a look out of use, then one of the look most knives wait in), else a new copy; null when no
    /// template draws that look.
    /// </summary>
    public Knife? GetKnifeFromLib(int id, Transform parent)
    {
        if (id != nLastLook)
            (nLookBefore, nLastLook) = (nLastLook, id);
        if (dicKnifeLib.TryGetValue(id, out var pooled) && pooled.Count > 0)
            return TakeFrom(pooled, parent);
        var look = LookOf(id);
        if (look == null)
            return null;
        var most = KeepingLook(look) ?? MostPooled(skipInUse: true) ?? MostPooled(skipInUse: false);
        if (most != null)
        {
            var knife = TakeFrom(most, parent);
            knife.SetLook(look);
            return knife;
        }
        var made = look.preKnife.Instantiate(parent).GetComponent<Knife>();
        if (made == null)
            return null;
        made.nID = id;
        return made;
    }

    private static Knife TakeFrom(List<Knife> pooled, Transform parent)
    {
        var knife = pooled[0];
        pooled.RemoveAt(0);
        knife.transform.SetParent(parent, true);
        return knife;
    }

    private PreKnife? LookOf(int id)
    {
        for (int i = 0; i < lstPreClsKnives.Count; i++)
        {
            if (lstPreClsKnives[i].nID == id)
                return lstPreClsKnives[i];
        }
        return null;
    }

    /// <summary>
    /// Pooled knives of another look with one first in line that wore <paramref name="look"/> before and still keeps its
    /// shapes, so that taking it back builds nothing; null when no waiting knife does.
    /// </summary>
    private List<Knife>? KeepingLook(PreKnife look)
    {
        foreach (var list in dicKnifeLib.Values)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (!list[i].KeepsLook(look))
                    continue;
                if (i > 0)
                    (list[0], list[i]) = (list[i], list[0]);
                return list;
            }
        }
        return null;
    }

    /// <summary>
    /// The pooled knives of the look most of them wait in (the first such look on a tie), of a look out of use when
    /// <paramref name="skipInUse"/>; null when none waits.
    /// </summary>
    private List<Knife>? MostPooled(bool skipInUse)
    {
        List<Knife>? most = null;
        foreach (var (look, list) in dicKnifeLib)
        {
            if (skipInUse && (look == nLastLook || look == nLookBefore))
                continue;
            if (list.Count > (most?.Count ?? 0))
                most = list;
        }
        return most;
    }

    /// <summary>Takes a knife back, whatever state it is in: no body, no pending clean-up, at rest under the pool, off.</summary>
    public void AddKnifeToLib(Knife obj)
    {
        obj.RemoveRig();
        obj.CancelInvoke();
        var t = obj.transform;
        t.SetParent(transform, true);
        t.localScale = Vector3.One;
        t.localPosition = Vector3.Zero;
        obj.gameObject.SetActive(false);
        if (!dicKnifeLib.TryGetValue(obj.nID, out var list))
        {
            list = spareLists.Count > 0 ? spareLists.Pop() : new List<Knife>();
            dicKnifeLib[obj.nID] = list;
        }
        list.Add(obj);
    }

    /// <summary>Pooled knives of look <paramref name="id"/>.</summary>
    public int PooledCount(int id) => dicKnifeLib.TryGetValue(id, out var list) ? list.Count : 0;
}
