namespace Tarnik;

/// <summary>
/// A grenade's blast: its bursts go off where the grenade was when it appears, and the object goes back to its pool (or
/// removes itself) once they are over.
/// </summary>
public sealed class ExplosionBlast : Behaviour
{
    public List<ParticleSystem> lstBursts = new();
    /// <summary>How many particles each burst emits, in the order of <see cref="lstBursts"/>.</summary>
    public List<int> lstCounts = new();
    /// <summary>Seconds until the blast object goes away.</summary>
    public float fLifeTime = 1.5f;
    /// <summary>Where the bursts go off (world); the blast object itself stays where it was made.</summary>
    public Vector3 v3Focus;
    public bool bHasFocus;
    /// <summary>Where the blast goes when it is over; null removes it.</summary>
    public TemplatePool? pool;
    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? releaseCall;

    public void InitMe(Vector3 focus)
    {
        v3Focus = focus;
        bHasFocus = true;
    }

    protected override void Start()
    {
        for (int i = 0; i < lstBursts.Count; i++)
        {
            var b = lstBursts[i];
            if (bHasFocus)
                b.transform.position = new Vector3(v3Focus.X, v3Focus.Y, b.transform.position.Z);
            b.Clear(); // a blast used before may still hold its last smoke
            b.Emit(i < lstCounts.Count ? lstCounts[i] : 12);
        }
        if (pool != null)
            Invoke(releaseCall ??= Release, fLifeTime);
        else
            Destroy(gameObject, fLifeTime);
    }

    private void Release() => pool?.Release(gameObject);

    // Made before play, a pooled blast has its delegate when it first bursts.
    protected override void Reserve() => releaseCall ??= ReadyForInvoke(Release);
}
