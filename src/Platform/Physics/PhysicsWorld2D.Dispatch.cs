namespace Tarnik.Platform;

// Calling the trigger hooks of the game's components.
public sealed partial class PhysicsWorld2D
{
    /// <summary>
    /// Exits first, then enters in the order the contacts began. Each side hears of the other: every Behaviour on the
    /// collider's object (enabled or not, as engines do, so a handler may enable itself) and on its body's object when that
    /// is another one. Objects that are inactive or destroyed by the time their call comes hear nothing; an enter whose
    /// collider was destroyed by an earlier handler is dropped.
    /// </summary>
    private void Dispatch()
    {
        try
        {
            for (int i = 0; i < exits.Count; i++)
            {
                var p = exits[i];
                Notify(p.First, p.Second, false);
                Notify(p.Second, p.First, false);
            }
            for (int i = 0; i < enters.Count; i++)
            {
                var p = enters[i];
                if (p.First.isDestroyed || p.Second.isDestroyed)
                    continue;
                Notify(p.First, p.Second, true);
                if (p.First.isDestroyed || p.Second.isDestroyed)
                    continue;
                Notify(p.Second, p.First, true);
            }
        }
        finally
        {
            // A handler's exception may be thrown on (tests ask for that): these calls are never made twice.
            exits.Clear();
            enters.Clear();
        }
    }

    private void Notify(Collider2D receiver, Collider2D other, bool entering)
    {
        if (receiver.isDestroyed)
            return;
        var go = receiver.gameObject;
        NotifyObject(go, other, entering);
        var body = receiver.CurrentBody;
        if (body != null && !body.isDestroyed && body.gameObject != go)
            NotifyObject(body.gameObject, other, entering);
    }

    private static readonly Action<Behaviour, Collider2D> EnterHook = static (b, other) => b.OnTriggerEnter2D(other);
    private static readonly Action<Behaviour, Collider2D> ExitHook = static (b, other) => b.OnTriggerExit2D(other);

    private void NotifyObject(GameObject go, Collider2D other, bool entering)
    {
        if (entering)
            Receivers.Notify(Scene, go, receivers, EnterHook, other, nameof(Behaviour.OnTriggerEnter2D));
        else
            Receivers.Notify(Scene, go, receivers, ExitHook, other, nameof(Behaviour.OnTriggerExit2D));
    }
}
