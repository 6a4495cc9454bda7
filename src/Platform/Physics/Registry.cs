namespace Tarnik.Platform;

/// <summary>
/// The physics worlds' lists of bodies and colliders: each item remembers its place in the list, so adding and removing
/// take constant time (a removed item's place goes to the last one) and an item is never listed twice.
/// </summary>
internal static class Registry
{
    /// <summary>Appends <paramref name="item"/> unless it is listed already; true when it was added.</summary>
    public static bool Add<T>(List<T> list, T item, RegistrySlot<T> slot)
    {
        ref int index = ref slot(item);
        if (index >= 0)
            return false;
        index = list.Count;
        list.Add(item);
        return true;
    }

    /// <summary>Takes <paramref name="item"/> out, moving the last item into its place; true when it was listed.</summary>
    public static bool Remove<T>(List<T> list, T item, RegistrySlot<T> slot)
    {
        ref int index = ref slot(item);
        if (index < 0)
            return false;
        int at = index;
        int last = list.Count - 1;
        list[at] = list[last];
        list.RemoveAt(last);
        if (at < list.Count)
            slot(list[at]) = at;
        index = -1;
        return true;
    }

    /// <summary>Gives <paramref name="id"/> the next number of <paramref name="next"/> when it has none yet.</summary>
    public static void GiveId(ref int id, ref int next)
    {
        if (id == 0)
            id = next++;
    }
}
