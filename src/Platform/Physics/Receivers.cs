namespace Tarnik.Platform;

/// <summary>
/// Calls one physics hook on every Behaviour of an object, as both physics worlds do for contacts and triggers. The
/// components present now are called, from a copy, since a handler may add or remove some; an object that goes inactive
/// midway stops hearing; a handler's exception is reported and the others still run. The hook is a static delegate with
/// its argument passed alongside, so a call allocates nothing.
/// </summary>
internal static class Receivers
{
    public static void Notify<TArg>(Scene scene, GameObject go, List<Behaviour> scratch, Action<Behaviour, TArg> hook,
        TArg arg, string hookName)
    {
        if (go.isDestroyed || !go.activeInHierarchy)
            return;
        scratch.Clear();
        go.GetComponents(scratch);
        bool probing = AllocationProbe.Enabled;
        for (int i = 0; i < scratch.Count; i++)
        {
            var b = scratch[i];
            if (b.isDestroyed || !go.activeInHierarchy)
                continue;
            // A handler's garbage is its own, not the physics step's that called it.
            if (probing)
                AllocationProbe.Enter(b.GetType(), hookName);
            try
            {
                hook(b, arg);
            }
            catch (Exception ex)
            {
                scene.ReportException(ex, $"{b}.{hookName}");
            }
            finally
            {
                if (probing)
                    AllocationProbe.Exit();
            }
        }
        scratch.Clear();
    }
}
