namespace Tarnik;

/// <summary>
/// The shared counting of the hearts row and the knives column: the first <c>cur</c> icons are full, losing some empties
/// them from the highest full one down, gaining fills the next empty ones up.
/// </summary>
internal static class IconRowAnimations
{
    public const string Show = "show";
    public const string Hide = "hide";

    public static void Empty(List<Animator> icons, ref int cur, int n)
    {
        if (cur == 0)
            return;
        n = Math.Min(n, cur);
        for (int i = cur - 1; i >= cur - n; i--)
            Set(icons[i], Hide, Show);
        cur -= n;
    }

    public static void Fill(List<Animator> icons, ref int cur, int max, int n)
    {
        if (cur == max)
            return;
        n = Math.Min(n, max - cur);
        for (int i = cur; i < cur + n; i++)
            Set(icons[i], Show, Hide);
        cur += n;
    }

    // A trigger the icon could not take (a "show" on an icon already full) would otherwise wait and fire after the next
    // opposite one, turning the icon back a moment later: only the latest wish counts.
    private static void Set(Animator icon, string trigger, string opposite)
    {
        icon.ResetTrigger(opposite);
        icon.SetTrigger(trigger);
    }

    /// <summary>Removes every icon from <paramref name="from"/> on: each goes back to the pool, switched off at once, so it
    /// drops out of its row's layout at once.</summary>
    public static void Clear(TemplatePool pool, List<Animator> icons, int from)
    {
        for (int i = icons.Count - 1; i >= from; i--)
        {
            pool.Release(icons[i].gameObject);
            icons.RemoveAt(i);
        }
    }

    /// <summary>Adds <paramref name="count"/> icons from the pool; an icon handed out again starts over in its animator's
    /// default state, as a fresh copy does (icons keep their state while their row is switched off).</summary>
    public static void Create(TemplatePool pool, Transform parent, List<Animator> icons, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var ani = pool.Get(parent).GetComponent<Animator>()!;
            ani.Restart();
            icons.Add(ani);
        }
    }
}
