namespace Tarnik.Platform;

// Finding what is under the pointer: canvases from the top, each tree in reverse drawing order (last child first, a parent
// after its children), skipping inactive objects, groups that let the pointer through, and everything outside a mask.
public sealed partial class UiSystem
{
    /// <summary>The object of the topmost graphic under a canvas pixel that takes the pointer, or null.</summary>
    public GameObject? Raycast(Vector2 canvasPoint) => RaycastGraphic(canvasPoint)?.gameObject;

    /// <summary>The topmost graphic under a canvas pixel that takes the pointer, or null.</summary>
    public Graphic? RaycastGraphic(Vector2 canvasPoint)
    {
        var order = SortedCanvases();
        var world = UiMath.CanvasToWorld(canvasPoint);
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var c = order[i];
            var st = InheritedState(c, out bool blocks);
            if (st.hasClip && !st.clip.Contains(canvasPoint))
                continue;
            var hit = Pick(c.transform, c, canvasPoint, world, blocks);
            if (hit != null)
                return hit;
        }
        return null;
    }

    /// <summary>Whether the pointer is over a graphic that takes it.</summary>
    public bool IsPointerOverUI => RaycastGraphic(Scene.Input.mousePosition) != null;

    /// <summary>Whether a canvas pixel is over a graphic that takes the pointer.</summary>
    public bool IsPointOverUI(Vector2 canvasPoint) => RaycastGraphic(canvasPoint) != null;

    private static Graphic? Pick(Transform t, Canvas owner, Vector2 point, Vector2 world, bool blocks)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return null;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (!comp.isActiveAndEnabled)
                continue;
            switch (comp)
            {
                case Canvas c when c != owner && c.overrideSorting:
                    return null; // tested in its own turn
                case CanvasGroup g:
                    blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
                    break;
                case RectMask2D m when !m.canvasRect.Contains(point):
                    return null;
            }
        }
        var ch = t.ChildList;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            var hit = Pick(ch[i], owner, point, world, blocks);
            if (hit != null)
                return hit;
        }
        if (!blocks)
            return null;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic g && g.raycastTarget && g.isActiveAndEnabled && Contains(g, world))
                return g;
        }
        return null;
    }

    private static bool Contains(Graphic g, Vector2 world)
    {
        if (!Matrix4x4.Invert(g.transform.localToWorldMatrix, out var inv))
            return false; // zoomed to nothing
        var l = Vector3.Transform(new Vector3(world.X, world.Y, 0f), inv);
        var local = new Vector2(l.X, l.Y);
        return g.rectTransform.rect.Contains(local) && g.IsRaycastLocationValid(local);
    }
}
