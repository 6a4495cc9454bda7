namespace Tarnik;

/// <summary>
/// Finds, in the live UI, the controls a player could tap now: objects with a tap handler (a button, the throw area, a
/// press relay, a list row) that are active, interactable, not shrunk or faded away, and that a tap on their centre
/// actually reaches (nothing else lies over them). Nothing is listed by hand, so new screens are found as they are built.
/// </summary>
public static class UiControls
{
    /// <summary>A control on screen: its object, its path (see <see cref="PathOf"/>) and the canvas point a tap goes to.</summary>
    public readonly record struct Control(GameObject obj, string path, Vector2 point);

    /// <summary>Every control that takes a tap now, in drawing order.</summary>
    public static List<Control> Find(Scene scene)
    {
        var list = new List<Control>();
        foreach (var canvas in scene.Ui.Canvases)
        {
            if (canvas.gameObject.activeInHierarchy)
                Walk(scene, canvas.transform, list);
        }
        return list;
    }

    private static void Walk(Scene scene, Transform t, List<Control> list)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return;
        if (TakesTaps(go) && go.transform is RectTransform rt && Shown(go))
        {
            var p = rt.GetCanvasCenter();
            // Off the canvas (a bar still waiting below the edge to slide in) nobody can tap it.
            bool onScreen = p.X >= 0f && p.Y >= 0f && p.X <= Canvas.ReferenceWidth && p.Y <= Canvas.ReferenceHeight;
            var hit = onScreen ? scene.Ui.Raycast(p) : null;
            if (hit != null && TapTarget(hit) == go)
                list.Add(new Control(go, PathOf(go), p));
        }
        for (int i = 0; i < t.childCount; i++)
            Walk(scene, t.GetChild(i), list);
    }

    /// <summary>Whether the object has an enabled tap handler, and for a button, whether it is interactable.</summary>
    public static bool TakesTaps(GameObject go)
    {
        var b = go.GetComponent<Button>();
        if (b != null && b.isActiveAndEnabled)
            return b.IsInteractable();
        foreach (var c in go.GetComponents<Behaviour>())
        {
            if (c.isActiveAndEnabled && (c is IPointerDownHandler || c is IPointerClickHandler))
                return true;
        }
        return false;
    }

    /// <summary>The object a press on <paramref name="hit"/> goes to: the nearest one up with a down handler, else a click handler.</summary>
    public static GameObject? TapTarget(GameObject hit) => Nearest(hit, true) ?? Nearest(hit, false);

    private static GameObject? Nearest(GameObject hit, bool down)
    {
        for (var t = hit.transform; t != null; t = t.parent)
        {
            foreach (var c in t.gameObject.GetComponents<Behaviour>())
            {
                if (c.isActiveAndEnabled && (down ? c is IPointerDownHandler : c is IPointerClickHandler))
                    return t.gameObject;
            }
        }
        return null;
    }

    /// <summary>Whether a person would see the object: nothing above it shrunk below half size or faded below half.</summary>
    public static bool Shown(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var s = t.localScale;
            if (Math.Abs(s.X) < 0.5f || Math.Abs(s.Y) < 0.5f)
                return false;
            var cg = t.gameObject.GetComponent<CanvasGroup>();
            if (cg != null && cg.isActiveAndEnabled && cg.alpha < 0.5f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The object's names from the root down, joined by "/"; where siblings share a name, the later ones carry "#n" (their
    /// rank among the namesakes), so that every object has one path.
    /// </summary>
    public static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.transform; t != null; t = t.parent)
            parts.Add(NameIn(t));
        parts.Reverse();
        return string.Join("/", parts);
    }

    private static string NameIn(Transform t)
    {
        var p = t.parent;
        if (p == null)
            return t.name;
        int rank = 0;
        for (int i = 0; i < p.childCount; i++)
        {
            var c = p.GetChild(i);
            if (c == t)
                break;
            if (c.name == t.name)
                rank++;
        }
        return rank == 0 ? t.name : t.name + "#" + rank;
    }

    /// <summary>The object at a path made by <see cref="PathOf"/>, or null.</summary>
    public static GameObject? Resolve(Scene scene, string path)
    {
        var parts = path.Split('/');
        Transform? cur = null;
        foreach (var r in scene.RootObjects)
        {
            if (r.name == parts[0])
            {
                cur = r;
                break;
            }
        }
        for (int k = 1; k < parts.Length && cur != null; k++)
        {
            string name = parts[k];
            int rank = 0;
            int hash = name.LastIndexOf('#');
            if (hash > 0 && int.TryParse(name.AsSpan(hash + 1), out int r))
            {
                rank = r;
                name = name[..hash];
            }
            Transform? next = null;
            for (int i = 0; i < cur.childCount; i++)
            {
                var c = cur.GetChild(i);
                if (c.name == name && rank-- == 0)
                {
                    next = c;
                    break;
                }
            }
            cur = next;
        }
        return cur?.gameObject;
    }
}
