using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnik.Platform;

// The frame's hook loops walk only the components whose class has that hook: of the twelve hundred components of the
// game's scene, most are screens and parts that never update, and walking them all four times a frame was most of a
// headless frame's cost. Lists keep creation order (components are appended as they are made) and lose destroyed
// components in the end-of-frame compaction, as the full list does.
public sealed partial class Scene
{
    [Flags]
    private enum HookSet : byte
    {
        None = 0,
        Fixed = 1,
        Update = 2,
        Late = 4,
    }

    private static readonly ConcurrentDictionary<Type, HookSet> HooksByType = new();
    private static readonly Comparison<Component> ByCreation = static (a, b) => a.creationIndex.CompareTo(b.creationIndex);

    private readonly List<Component> fixedHooks = new(32);
    private readonly List<Component> updateHooks = new(256);
    private readonly List<Component> lateHooks = new(256);
    // Components switched on that have not had their Start yet; Start runs in creation order.
    private readonly List<Component> pendingStart = new(64);
    private readonly List<Component> startBatch = new(64);

    private void AddToHookLists(Component c)
    {
        var hooks = HooksByType.GetOrAdd(c.GetType(), HooksOf);
        if ((hooks & HookSet.Fixed) != 0)
            fixedHooks.Add(c);
        if ((hooks & HookSet.Update) != 0)
            updateHooks.Add(c);
        if ((hooks & HookSet.Late) != 0)
            lateHooks.Add(c);
    }

    private static HookSet HooksOf(Type t)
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

    private void RunHooks(List<Component> list, int count, Hook hook)
    {
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.startCalled && c.isActiveAndEnabled)
                RunHook(c, hook);
        }
    }

    private static void DropDestroyed(List<Component> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].destroyed)
                list[kept++] = list[i];
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
