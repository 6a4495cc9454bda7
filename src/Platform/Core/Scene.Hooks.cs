using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnik.Platform;

// The frame's hook loops walk only the components that are switched on and whose class has that hook: of the twelve
// hundred components of the game's scene, most are screens and parts that never update or sit switched off, and walking
// them four times a frame was most of a headless frame's cost. A component joins its hook lists when its OnEnable is due
// and leaves them at its OnDisable (destroying one disables it first), so the lists hold exactly the components the old
// full walk would have run. Each list keeps creation order; a loop follows creation order even while hooks switch
// components on and off under it (see RunHooks).
public sealed partial class Scene
{
    [Flags]
    internal enum HookSet : byte
    {
        None = 0,
        Fixed = 1,
        Update = 2,
        Late = 4,
    }

    private static readonly ConcurrentDictionary<Type, HookSet> HooksByType = new();
    private static readonly Comparison<Component> ByCreation = static (a, b) => a.creationIndex.CompareTo(b.creationIndex);

    // Sized for the busiest screen up front: a list that first grows in the middle of a stage is garbage mid-game.
    private readonly HookList fixedHooks = new(64);
    private readonly HookList updateHooks = new(256);
    private readonly HookList lateHooks = new(256);
    // Components switched on that have not had their Start yet; Start runs in creation order.
    private readonly List<Component> pendingStart = new(64);
    private readonly List<Component> startBatch = new(64);

    /// <summary>The components the next Update loop would walk, in creation order (tests and tools).</summary>
    internal IReadOnlyList<Component> UpdateHookList => updateHooks.Items;

    private static HookSet HooksOf(Component c) => HooksByType.GetOrAdd(c.GetType(), HooksOfType);

    private static HookSet HooksOfType(Type t)
    {
        var set = HookSet.None;
        if (Overrides(t, nameof(Component.FixedUpdate)))
            set |= HookSet.Fixed;
        if (Overrides(t, nameof(Component.Update)))
            set |= HookSet.Update;
        if (Overrides(t, nameof(Component.LateUpdate)))
            set |= HookSet.Late;
        return set;
    }

    private static bool Overrides(Type t, string hook)
    {
        var m = t.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    /// <summary>The component is switched on (its OnEnable is about to run): its hooks take it from the next visit on.</summary>
    private void JoinHookLists(Component c)
    {
        var hooks = c.hooks;
        if ((hooks & HookSet.Fixed) != 0)
            fixedHooks.Add(c);
        if ((hooks & HookSet.Update) != 0)
            updateHooks.Add(c);
        if ((hooks & HookSet.Late) != 0)
            lateHooks.Add(c);
    }

    /// <summary>The component is switched off (its OnDisable is about to run).</summary>
    private void LeaveHookLists(Component c)
    {
        var hooks = c.hooks;
        if ((hooks & HookSet.Fixed) != 0)
            fixedHooks.Remove(c);
        if ((hooks & HookSet.Update) != 0)
            updateHooks.Remove(c);
        if ((hooks & HookSet.Late) != 0)
            lateHooks.Remove(c);
    }

    /// <summary>Start, in creation order, of the components switched on since the last frame's starts and still on.</summary>
    private void RunStarts()
    {
        if (pendingStart.Count == 0)
            return;
        startBatch.Clear();
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        startBatch.Sort(ByCreation);
        for (int i = 0; i < startBatch.Count; i++)
        {
            var c = startBatch[i];
            // One switched off again before its turn starts when it is next switched on.
            if (c.startCalled || !c.isActiveAndEnabled)
                continue;
            c.startCalled = true;
            RunHook(c, Hook.Start);
        }
        startBatch.Clear();
    }

    /// <summary>
    /// Runs <paramref name="hook"/> of the switched-on components made before <paramref name="createdBefore"/> that have
    /// started, in creation order. A hook may switch others on or off: the walk goes on after the creation index it last
    /// ran, so one switched on further along runs this time, one switched on behind waits for the next frame, and one
    /// switched off is not run.
    /// </summary>
    private void RunHooks(HookList list, int createdBefore, Hook hook)
    {
        var items = list.Items;
        int i = 0;
        while (i < items.Count)
        {
            var c = items[i];
            if (c.creationIndex >= createdBefore)
                return;
            int changes = list.Changes;
            if (c.startCalled)
                RunHook(c, hook);
            i = list.Changes == changes ? i + 1 : list.FirstAfter(c.creationIndex);
        }
    }

    /// <summary>Switched-on components with one hook, sorted by creation index (each index is unique).</summary>
    private sealed class HookList
    {
        public readonly List<Component> Items;

        public HookList(int capacity) => Items = new List<Component>(capacity);

        /// <summary>Counts insertions and removals, so a walk notices that its place moved.</summary>
        public int Changes { get; private set; }

        public void Add(Component c)
        {
            int n = Items.Count;
            // Most components are switched on as they are made, and so go last.
            int at = n == 0 || Items[n - 1].creationIndex < c.creationIndex ? n : FirstAfter(c.creationIndex - 1);
            if (at < n && Items[at] == c)
                return;
            Items.Insert(at, c);
            Changes++;
        }

        public void Remove(Component c)
        {
            int at = FirstAfter(c.creationIndex - 1);
            if (at >= Items.Count || Items[at] != c)
                return;
            Items.RemoveAt(at);
            Changes++;
        }

        /// <summary>Index of the first component made after <paramref name="creationIndex"/> (Count if none).</summary>
        public int FirstAfter(int creationIndex)
        {
            int lo = 0, hi = Items.Count;
            while (lo < hi)
            {
                int mid = (lo + hi) >>> 1;
                if (Items[mid].creationIndex <= creationIndex)
                    lo = mid + 1;
                else
                    hi = mid;
            }
            return lo;
        }
    }
}
