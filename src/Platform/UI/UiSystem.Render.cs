namespace Tarnik.Platform;

// Drawing: every canvas in order, each tree depth first with parents before children and siblings in index order, so the
// last sibling draws on top. Groups multiply their alpha down the tree, masks narrow the clip.
public sealed partial class UiSystem
{
    /// <summary>Appends the canvases' items after the world items, in hierarchy order.</summary>
    internal void AppendRenderItems(RenderList list)
    {
        var order = SortedCanvases();
        for (int i = 0; i < order.Count; i++)
        {
            var c = order[i];
            var st = InheritedState(c, out _);
            Draw(c.transform, c, st, list);
        }
    }

    private static void Draw(Transform t, Canvas owner, UiDrawState st, RenderList list)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return;
        var comps = go.components;
        bool hasGraphic = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (!comp.isActiveAndEnabled)
                continue;
            switch (comp)
            {
                case Canvas c when c != owner && c.overrideSorting:
                    return; // drawn in its own turn
                case CanvasGroup g:
                    st.alpha = g.ignoreParentGroups ? g.alpha : st.alpha * g.alpha;
                    break;
                case RectMask2D m:
                    var r = m.canvasRect;
                    st.clip = st.hasClip ? UiMath.Intersect(st.clip, r) : r;
                    st.hasClip = true;
                    break;
                case Graphic:
                    hasGraphic = true;
                    break;
            }
        }
        if (st.alpha <= 0f || st.ClipsAll)
            return;
        if (hasGraphic)
        {
            var m = t.localToWorldMatrix;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || !g.isActiveAndEnabled)
                    continue;
                if (AllocationProbe.Enabled)
                    AllocationProbe.Enter(g.GetType(), "build");
                g.EnsureBuilt();
                if (AllocationProbe.Enabled)
                    AllocationProbe.Exit();
                for (int k = 0; k < comps.Count; k++)
                {
                    if (comps[k] is Shadow fx && fx.isActiveAndEnabled)
                        fx.EmitFor(g, list, st, m);
                }
                g.Emit(list, st, m, Vector2.Zero, null, false);
            }
        }
        var ch = t.ChildList;
        for (int i = 0; i < ch.Count; i++)
            Draw(ch[i], owner, st, list);
    }
}
