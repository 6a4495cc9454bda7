namespace Tarnik;

/// <summary>
/// One background scene behind the play field. The screen manager switches exactly one on and passes the target's hits
/// on as small or big shakes; a background that has nothing loose in it simply ignores them.
/// </summary>
public class BgBase : Behaviour
{
    /// <summary>Shows this background.</summary>
    public virtual void InitMe() => gameObject.SetActive(true);

    public virtual void OnShakeSmall() { }

    public virtual void OnShakeBig() { }

    public virtual void OnShakeStop() { }
}
