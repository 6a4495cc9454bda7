namespace Tarnik;

// The ring of slots and the placement callbacks the interpreter calls: knives and obstacles go into free slots, fixed or
// drawn at random, and from stage index 10 on a target may get one extra obstacle of a kind the scripts have used.
public sealed partial class CircleSpin
{
    // Two obstacle ids the target treats on its own; the obstacle templates give them to the coin and the poison.
    private const int IdDrawnInFront = 0;
    private const int IdNeverExtra = 4;

    /// <summary>Makes the slot markers on first use (slot i lies 360 / N × i degrees clockwise of slot 0) and frees every slot.</summary>
    public void CreateRandomPos()
    {
        MakeSlots();
        lstPosUsed!.Clear();
        for (int i = 0; i < lstRandomPos!.Count; i++)
            lstPosUsed.Add(i);
    }

    // The slot markers and the list of free slots, made once (the scene's reserve pass makes them before play).
    private void MakeSlots()
    {
        if (lstRandomPos == null && transFirstPos == null)
        {
            // No slot 0 in the scene: a target without slots takes no placements.
            lstRandomPos = new List<Transform>();
            lstPosUsed = new List<int>();
            return;
        }
        if (lstRandomPos == null)
        {
            lstRandomPos = new List<Transform>(RandomPosNum) { transFirstPos! };
            var centre = transform.position;
            for (int i = 1; i < RandomPosNum; i++)
            {
                var marker = new GameObject(scene, "RandomPos", transRandomPoints).transform;
                marker.SetPositionAndRotation(transFirstPos.position, transFirstPos.rotation);
                RotateAround(marker, centre, -360f / RandomPosNum * i);
                lstRandomPos.Add(marker);
            }
        }
        lstPosUsed ??= new List<int>(RandomPosNum);
    }

    /// <summary>Turns <paramref name="t"/> about <paramref name="centre"/> around the axis into the screen (negative = clockwise).</summary>
    private static void RotateAround(Transform t, Vector3 centre, float degrees)
    {
        var q = MathUtil.FromZ(degrees);
        t.SetPositionAndRotation(centre + Vector3.Transform(t.position - centre, q), Quaternion.Normalize(q * t.rotation));
    }

    public void SetKnife(int n, bool rand)
    {
        var free = lstPosUsed!;
        if (!rand || free.Count == 0)
        {
            if (free.Remove(n))
                CreateKnifeAtPos(n);
            return;
        }
        for (int i = 0; i < n && free.Count > 0; i++)
        {
            int k = Rng.Range(0, free.Count);
            int slot = free[k];
            free.RemoveAt(k);
            CreateKnifeAtPos(slot);
        }
    }

    public void SetHinder(int hindid, int n, bool rand)
    {
        var free = lstPosUsed!;
        if (!rand || free.Count == 0)
        {
            if (free.Remove(n))
            {
                CreateHinderAtPos(n, hindid);
                TryAddHinderIDToCache(hindid);
            }
            return;
        }
        for (int i = 0; i < n && free.Count > 0; i++)
        {
            int k = Rng.Range(0, free.Count);
            int slot = free[k];
            free.RemoveAt(k);
            CreateHinderAtPos(slot, hindid);
            TryAddHinderIDToCache(hindid);
        }
    }

    public void CreateKnifeAtPos(int i)
    {
        var slot = lstRandomPos![i];
        GameManager.Inst.SetPreKnifeOnCircle(transRandomPoints.InverseTransformPoint(slot.position), slot.rotation, transRandomPoints, transKnives);
    }

    public void CreateHinderAtPos(int posidx, int hinderid)
    {
        var hb = GameManager.Inst.clsHinderLib?.GetHinderFromLib(hinderid, transApples);
        if (hb == null)
            return;
        var slot = lstRandomPos![posidx];
        var t = hb.transform;
        var p = slot.position;
        // The coin is drawn in front of the target rather than at the slot's own depth.
        t.position = hinderid == IdDrawnInFront ? new Vector3(p.X, p.Y, -2f) : p;
        t.localScale = Vector3.One;
        t.rotation = slot.rotation;
        hb.InitMe();
    }

    /// <summary>Remembers an obstacle kind for the random extra; the coin and the poison never come as extras.</summary>
    public void TryAddHinderIDToCache(int hid)
    {
        if (hid == IdDrawnInFront || hid == IdNeverExtra)
            return;
        lstHinderIDCache ??= new List<int>();
        if (!lstHinderIDCache.Contains(hid))
            lstHinderIDCache.Add(hid);
    }

    private void ClearHinderIDCache()
    {
        lstHinderIDCache ??= new List<int>();
        lstHinderIDCache.Clear();
    }

    /// <summary>Called by the interpreter once every placement of the script has run.</summary>
    public void HinderCreateEnd() => AddRandomHinder();

    public void AddRandomHinder()
    {
        // Challenge bosses all have ids below 1000.
        if (GameManager.Inst.nBossID < 1000 || nCurStage < 10 || lstHinderIDCache == null || lstHinderIDCache.Count == 0)
            return;
        int count = Rng.Range(0, 2);
        var free = lstPosUsed!;
        for (int i = 0; i < count; i++)
        {
            if (free.Count == 0)
                break;
            int k = Rng.Range(0, free.Count);
            int slot = free[k];
            int id = lstHinderIDCache[Rng.Range(0, lstHinderIDCache.Count)];
            CreateHinderAtPos(slot, id);
            free.RemoveAt(k);
        }
    }
}
