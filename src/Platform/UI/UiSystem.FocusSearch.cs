namespace Tarnik.Platform;

// Finding the controls the focus can go to, and choosing among them: reading order (rows from the top, each left to
// right) for Tab, the nearest in the pressed direction for the arrows. A control counts while a tap could reach it: some
// point of its visible part (inside every mask above it) hits it or a child of it before anything else.
public sealed partial class UiSystem
{
    private struct Candidate
    {
        public GameObject go;
        public RectF rect;
    }

    private readonly List<Candidate> candidates = new();

    // Where a control is tried: its visible part's centre first, then four points around it (a ring-shaped or half-covered
    // control is still found).
    private static readonly Vector2[] ProbePoints =
    [
        new(0.5f, 0.5f), new(0.3f, 0.3f), new(0.7f, 0.3f), new(0.3f, 0.7f), new(0.7f, 0.7f),
    ];

    /// <summary>Whether the object takes taps now: an enabled tap handler, and for a button its interactable flag.</summary>
    private static bool IsFocusable(GameObject go)
    {
        if (!go.activeInHierarchy || go.isDestroyed)
            return false;
        var comps = go.components;
        bool handler = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.isActiveAndEnabled)
                continue;
            if (c is SubmitTarget)
                return false;
            if (c is Button b)
            {
                if (!b.IsInteractable())
                    return false;
                handler = true;
            }
            else if (c is IPointerDownHandler or IPointerClickHandler)
            {
                handler = true;
            }
        }
        return handler && !FadedOut(go) && !Invisible(go.transform);
    }

    /// <summary>
    /// A tap area with nothing to see (a clear picture and no visible picture inside it): a secret or a play field, not a
    /// control a player would steer to.
    /// </summary>
    private static bool Invisible(Transform t)
    {
        var comps = t.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.isActiveAndEnabled && g.DrawColor.a >= 0.05f)
                return false;
        }
        var ch = t.ChildList;
        for (int i = 0; i < ch.Count; i++)
        {
            if (ch[i].gameObject.activeInHierarchy && !Invisible(ch[i]))
                return false;
        }
        return true;
    }

    /// <summary>Whether the groups above make the object all but invisible.</summary>
    private static bool FadedOut(GameObject go)
    {
        float alpha = 1f;
        for (var t = go.transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.isActiveAndEnabled)
            {
                alpha *= g.alpha;
                if (g.ignoreParentGroups)
                    break;
            }
        }
        return alpha < 0.05f;
    }

    /// <summary>Whether a tap could reach the object now, and the visible part of its rectangle (canvas pixels, y down).</summary>
    private bool IsReachable(GameObject go, out RectF visible)
    {
        visible = default;
        if (go.transform is not RectTransform rt || !go.activeInHierarchy)
            return false;
        visible = rt.GetCanvasRect();
        for (var t = go.transform.parent; t != null; t = t.parent)
        {
            var m = t.gameObject.GetComponent<RectMask2D>();
            if (m != null && m.isActiveAndEnabled)
                visible = UiMath.Intersect(visible, m.canvasRect);
        }
        if (visible.width <= 1f || visible.height <= 1f)
            return false;
        for (int i = 0; i < ProbePoints.Length; i++)
        {
            var p = new Vector2(visible.x + visible.width * ProbePoints[i].X, visible.y + visible.height * ProbePoints[i].Y);
            var hit = Raycast(p);
            if (hit == null)
                continue;
            var taker = FindHandler(EventKind.Down, hit) ?? FindHandler(EventKind.Click, hit);
            if (taker == go)
                return true;
        }
        return false;
    }

    /// <summary>Every control the focus can go to now, in reading order.</summary>
    private void CollectCandidates()
    {
        candidates.Clear();
        var order = SortedCanvases();
        for (int i = 0; i < order.Count; i++)
            Collect(order[i].transform, order[i]);
        // Insertion sort: few controls, and a row test that is not a strict order would upset the library's sort.
        for (int i = 1; i < candidates.Count; i++)
        {
            var c = candidates[i];
            int j = i - 1;
            while (j >= 0 && ReadsBefore(c.rect, candidates[j].rect))
            {
                candidates[j + 1] = candidates[j];
                j--;
            }
            candidates[j + 1] = c;
        }
    }

    private void Collect(Transform t, Canvas owner)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Canvas c && c != owner && c.overrideSorting && c.isActiveAndEnabled)
                return; // collected in its own canvas's turn
        }
        if (IsFocusable(go) && IsReachable(go, out var rect))
            candidates.Add(new Candidate { go = go, rect = rect });
        var ch = t.ChildList;
        for (int i = 0; i < ch.Count; i++)
            Collect(ch[i], owner);
    }

    /// <summary>Rows from the top, left to right within a row; two controls share a row when their middles are close.</summary>
    private static bool ReadsBefore(RectF a, RectF b)
    {
        float tolerance = MathF.Min(a.height, b.height) * 0.5f;
        float dy = a.center.Y - b.center.Y;
        if (MathF.Abs(dy) > tolerance)
            return dy < 0f;
        return a.center.X < b.center.X;
    }

    private GameObject? FirstInReadingOrder()
    {
        CollectCandidates();
        return candidates.Count > 0 ? candidates[0].go : null;
    }

    private GameObject? StepReadingOrder(bool forward)
    {
        if (candidates.Count == 0)
            return null;
        int at = IndexOf(focused);
        if (at < 0)
            return candidates[0].go;
        int n = candidates.Count;
        return candidates[((at + (forward ? 1 : -1)) % n + n) % n].go;
    }

    private int IndexOf(GameObject? go)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i].go == go)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The control nearest in the direction: its middle must lie beyond the focused one's edge that faces that way, and the
    /// distance across the direction counts twice, so the focus keeps to its row or column.
    /// </summary>
    private GameObject? InDirection(Move move)
    {
        int at = IndexOf(focused);
        if (at < 0)
            return candidates.Count > 0 ? candidates[0].go : null;
        var from = candidates[at].rect;
        var dir = move switch
        {
            Move.Up => new Vector2(0f, -1f),
            Move.Down => new Vector2(0f, 1f),
            Move.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        float reach = MathF.Abs(dir.X) * from.width * 0.5f + MathF.Abs(dir.Y) * from.height * 0.5f;
        GameObject? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (i == at)
                continue;
            var v = candidates[i].rect.center - from.center;
            float along = Vector2.Dot(v, dir);
            if (along < reach * 0.5f)
                continue;
            float across = MathF.Abs(v.X * dir.Y - v.Y * dir.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidates[i].go;
            }
        }
        return best;
    }

    /// <summary>The control inside the list whose middle is nearest to a point (the focus following a scrolled list).</summary>
    private GameObject? NearestCandidateIn(ListView list, Vector2 point)
    {
        CollectCandidates();
        GameObject? best = null;
        float bestDist = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c.go.GetComponentInParent<ListView>() != list)
                continue;
            float d = Vector2.DistanceSquared(c.rect.center, point);
            if (d < bestDist)
            {
                bestDist = d;
                best = c.go;
            }
        }
        return best;
    }

    /// <summary>The controls the focus can go to now, in reading order (tests and tools).</summary>
    public IReadOnlyList<GameObject> FocusCandidates()
    {
        CollectCandidates();
        var list = new List<GameObject>(candidates.Count);
        for (int i = 0; i < candidates.Count; i++)
            list.Add(candidates[i].go);
        return list;
    }
}
