namespace Tarnik.Platform;

/// <summary>What the canvas groups above a control allow.</summary>
internal static class UiGroups
{
    /// <summary>False when an enabled group from the control up (to the first that ignores its parents) is not interactable.</summary>
    public static bool AllowInteraction(Component c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            bool stop = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.enabled || g.isDestroyed)
                    continue;
                if (!g.interactable)
                    return false;
                stop |= g.ignoreParentGroups;
            }
            if (stop)
                return true;
        }
        return true;
    }
}
