namespace Tarnik;

/// <summary>A grenade's blast: fires its bursts when it appears and removes itself once they are over.</summary>
public sealed class ExplosionBlast : Behaviour
{
    public List<ParticleSystem> lstBursts = new();
    /// <summary>How many particles each burst emits, in the order of <see cref="lstBursts"/>.</summary>
    public List<int> lstCounts = new();
    /// <summary>Seconds until the blast object goes away.</summary>
    public float fLifeTime = 1.5f;

    protected override void Start()
    {
        for (int i = 0; i < lstBursts.Count; i++)
            lstBursts[i].Emit(i < lstCounts.Count ? lstCounts[i] : 12);
        Destroy(gameObject, fLifeTime);
    }
}
