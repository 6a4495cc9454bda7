using System.Collections;

namespace Tarnik.Platform;

/// <summary>
/// Base of the game's scripted components: delayed calls by method name and step-wise routines that belong to this component.
/// </summary>
public abstract class Behaviour : Component
{
    /// <summary>Calls <paramref name="method"/> after <paramref name="seconds"/> of scaled time. The method's name is its key for cancelling.</summary>
    public void Invoke(Action method, float seconds) => scene.Invokes.Schedule(this, method, seconds, -1f);

    /// <summary>
    /// Readies a delegate kept for delayed calls: a call is known by its method's name, and the first reading of a
    /// delegate's method allocates, so an object made before play (a pooled one, in its Reserve) does it then.
    /// </summary>
    public static Action ReadyForInvoke(Action method)
    {
        InvokeScheduler.KeyOf(method);
        return method;
    }

    /// <summary>Calls <paramref name="method"/> after <paramref name="first"/> seconds and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action method, float first, float rate) => scene.Invokes.Schedule(this, method, first, rate);

    /// <summary>Cancels every pending call of that method name on this component.</summary>
    public void CancelInvoke(Action method) => scene.Invokes.Cancel(this, InvokeScheduler.KeyOf(method));
    public void CancelInvoke(string methodName) => scene.Invokes.Cancel(this, methodName);

    /// <summary>Cancels all pending calls of this component.</summary>
    public void CancelInvoke() => scene.Invokes.CancelAll(this);

    public bool IsInvoking(Action method) => scene.Invokes.IsPending(this, InvokeScheduler.KeyOf(method));
    public bool IsInvoking(string methodName) => scene.Invokes.IsPending(this, methodName);
    public bool IsInvoking() => scene.Invokes.IsPending(this, null);

    /// <summary>Starts a routine: its first step runs now, inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => scene.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine nobody waits for or stops by handle (only <see cref="StopAllCoroutines"/> or the object going
    /// inactive end it early), as <see cref="StartCoroutine"/> does; its bookkeeping is used again once it ends, so a
    /// routine started over and over in play, with a reused routine object, makes no garbage.
    /// </summary>
    public void RunCoroutine(IEnumerator routine) => scene.Routines.Run(this, routine);
    public void StopCoroutine(Coroutine? handle) => scene.Routines.Stop(handle);
    public void StopAllCoroutines() => scene.Routines.StopAll(this);

    /// <summary>Trigger contact with another collider, reported once when the pair starts to overlap.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Contact of a 3D body with a collider it was given.</summary>
    protected internal virtual void OnCollisionEnter(Collision3D collision) { }
}
