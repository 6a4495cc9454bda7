namespace Tarnik;

/// <summary>
/// The knife pool: knives are made once per look and reused from stage to stage. Pooled knives are inactive children of
/// this object; a stage with n knives of a look makes new ones only while the pool holds fewer than n of it.
/// </summary>
public sealed class KnifeLib : Behaviour
{
    /// <summary>One template per knife look, made by <see cref="MakeTemplates"/> from the knives table.</summary>
    public List<PreKnife> lstPreClsKnives = new();
    /// <summary>Makes the template of one knife look (scene).</summary>
    public Func<int, Template>? fnMakeTemplate;
    /// <summary>Pooled, inactive knives by knife id.</summary>
    public Dictionary<int, List<Knife>> dicKnifeLib = new();

    protected override void Awake() => dicKnifeLib = new Dictionary<int, List<Knife>>();

    /// <summary>A template for every knife of the table that has none yet, in table order, each look once.</summary>
    public void MakeTemplates(List<KnivesData> knives)
    {
        if (fnMakeTemplate == null)
            return;
        foreach (var k in knives)
        {
            if (!lstPreClsKnives.Exists(p => p.nID == k.id))
                lstPreClsKnives.Add(new PreKnife(k.id, fnMakeTemplate(k.id)));
        }
    }

    /// <summary>
    /// A knife of look <paramref name="id"/> under <paramref name="parent"/>, still inactive (the caller places and activates
    /// it): a pooled one if there is one, else a new copy; null when no template draws that look.
    /// </summary>
    public Knife? GetKnifeFromLib(int id, Transform parent)
    {
        if (dicKnifeLib.TryGetValue(id, out var pooled) && pooled.Count > 0)
        {
            var knife = pooled[0];
            pooled.RemoveAt(0);
            knife.transform.SetParent(parent, true);
            return knife;
        }
        foreach (var pre in lstPreClsKnives)
        {
            if (pre.nID != id)
                continue;
            var made = pre.preKnife.Instantiate(parent).GetComponent<Knife>();
            if (made == null)
                return null;
            made.nID = id;
            return made;
        }
        return null;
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
            list = new List<Knife>();
            dicKnifeLib[obj.nID] = list;
        }
        list.Add(obj);
    }

    /// <summary>Pooled knives of look <paramref name="id"/>.</summary>
    public int PooledCount(int id) => dicKnifeLib.TryGetValue(id, out var list) ? list.Count : 0;
}
