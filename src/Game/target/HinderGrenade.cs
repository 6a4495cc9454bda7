namespace Tarnik;

/// <summary>
/// A grenade: a knife that hits it sets it off at once, the bump skill sets it off a moment later. It goes off once,
/// leaves a blast behind and tells the game manager where it was (a log gets a scorch mark there).
/// </summary>
public sealed class HinderGrenade : HinderBase
{
    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? doExplosionCall;

    /// <summary>Blast templates, one drawn at random for each explosion.</summary>
    public List<Template> preExplosions = new();
    public bool bIsExplosioned;

    private const float SkillFuse = 0.3f;

    public override void InitMe()
    {
        bIsExplosioned = false;
        base.InitMe();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer != GameLayers.Skill)
            return;
        InitMe();
        CancelInvoke();
        Invoke(doExplosionCall ??= DoExplosion, SkillFuse);
    }

    // Made before play, a pooled grenade has its delegate when a skill first lights it.
    protected override void Reserve() => doExplosionCall ??= ReadyForInvoke(DoExplosion);

    public void DoExplosion()
    {
        if (bIsExplosioned)
            return;
        bIsExplosioned = true;
        OnExplosion();
    }

    public void OnExplosion()
    {
        if (preExplosions.Count > 0)
        {
            var pool = GameManager.Inst.clsHinderLib.BlastPool(preExplosions[Rng.Range(0, preExplosions.Count)]);
            var blast = pool.Get(null);
            var t = blast.transform;
            t.localScale = Vector3.One;
            t.SetPositionAndRotation(new Vector3(0f, 0f, -1f), Quaternion.Identity);
            t.SetParent(transform.parent, true);
            // The blast object stays where it was made; its fire and smoke go off where the grenade was.
            var eb = blast.GetComponent<ExplosionBlast>();
            if (eb != null)
            {
                eb.pool = pool;
                eb.InitMe(transform.position);
            }
        }
        GameManager.Inst.PlaySndExplosion();
        gameObject.SetActive(false);
        GameManager.Inst.KnifeOnGrenade(transform.position);
    }
}
