namespace Tarnik;

// What a knife does when one of its colliders meets another: the layer of the other collider decides, first match only.
// Every enabled collider of every knife reports, so stuck and placed knives hear contacts too; the blade test in InCircle
// and KnifeBounce makes those a no-op for a knife whose blade is off.
public sealed partial class Knife
{
    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? removeRigCall;

    // Made before play, a pooled knife has its fade-in at its first spawn and its delegate at its first clash.
    protected override void Reserve()
    {
        fadeIn ??= new FadeInMotion(this);
        removeRigCall ??= ReadyForInvoke(RemoveRig);
    }

    private const float BounceTorque = 800f;
    private const float BounceFreezeDelay = 2f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.gameObject.layer)
        {
            case GameLayers.Hinder:
                // Obstacles are met by moving knives (or obstacles flying off): a knife resting in the target or at the
                // spawn point has no body, and a resting obstacle touching its handle is no hit.
                if (knifeRig != null || other.attachedRigidbody != null)
                    OnColHinder(other.gameObject.GetComponent<HinderBase>());
                break;
            case GameLayers.Knife:
                KnifeBounce(other.transform.position);
                break;
            case GameLayers.Circle:
                InCircle(HolderOf(other.transform));
                break;
            case GameLayers.Skill:
                // The knife just thrown is the one that set the skill off: it stays.
                if (GameManager.Inst.clsCurKnife != this)
                    KnifeExplosion();
                break;
        }
    }

    /// <summary>
    /// The thrown knife reached the target whose stuck knives hang under <paramref name="p"/>. Wherever the contact was,
    /// the knife is placed straight up with its tip 1.4 below the holder's centre, and turns with the holder from then on.
    /// </summary>
    public void InCircle(Transform p)
    {
        if (!bladeCol.enabled)
            return;
        bladeCol.enabled = false;
        handleCol.enabled = true;
        var pos = transform.position;
        var hitpos = new Vector3(pos.X, p.position.Y - GameManager.ContactDepth, pos.Z);
        if (GameManager.Inst.KnifeOnCircle(this, hitpos, pos, transform.rotation))
            return; // the last hit: the knife keeps its body and flies on through the breaking target
        RemoveRig();
        transform.SetPositionAndRotation(hitpos, Quaternion.Identity);
        transform.SetParent(p, true);
    }

    /// <summary>The thrown knife struck a knife in the target (at <paramref name="pos"/>): it drops away spinning.</summary>
    public void KnifeBounce(Vector3 pos)
    {
        if (!bladeCol.enabled)
            return;
        float x = Rng.Range(-0.5f, 0.5f);
        bladeCol.enabled = false;
        handleCol.enabled = false;
        var rb = knifeRig;
        if (rb == null || rb.isDestroyed)
            return;
        rb.velocity = Vector2.Zero;
        rb.AddForce(new Vector2(x * knifeForce * 0.25f, -knifeForce * 0.25f));
        AddSpin(rb, Rng.Range(0, 2) == 0 ? BounceTorque : -BounceTorque);
        GameManager.Inst.KnifeOnKnife(this, pos);
        // It falls for a while and then stays wherever it is until the stage clears the knives.
        Invoke(removeRigCall ??= RemoveRig, BounceFreezeDelay);
    }

    /// <summary>The flying knife passed an obstacle: collect it once (the knife is never stopped by one).</summary>
    public void OnColHinder(HinderBase? hb)
    {
        switch (hb)
        {
            case HinderApple apple:
                if (Collect(apple, out var applePos))
                    GameManager.Inst.KnifeOnApple(applePos);
                break;
            case HinderCoin1 coin:
                if (Collect(coin, out var coinPos))
                    GameManager.Inst.KnifeOnCoin_1(coinPos);
                break;
            case HinderPoison poison:
                if (Collect(poison, out var poisonPos))
                    GameManager.Inst.KnifeOnPoison(this, poisonPos);
                break;
            case HinderTimerScale timer:
                if (Collect(timer, out var timerPos))
                    GameManager.Inst.KnifeOnTimeScale(this, timerPos);
                break;
            case HinderSnow snow:
                if (Collect(snow, out var snowPos))
                    GameManager.Inst.KnifeOnSnow(this, snowPos);
                break;
            case HinderGrenade grenade:
                if (grenade.gameObject.activeSelf && !grenade.bIsExplosioned)
                {
                    grenade.bIsExplosioned = true;
                    grenade.OnExplosion();
                }
                break;
        }
    }

    /// <summary>The target's child "Knives" (the target itself if it has none), found without building a path.</summary>
    private static Transform HolderOf(Transform target)
    {
        for (int i = 0; i < target.childCount; i++)
        {
            var c = target.GetChild(i);
            if (c.name == HolderName)
                return c;
        }
        return target;
    }

    /// <summary>Hides an obstacle that is still showing; false when an earlier contact took it already.</summary>
    private static bool Collect(HinderBase hb, out Vector3 pos)
    {
        pos = hb.transform.position;
        if (!hb.gameObject.activeSelf)
            return false;
        hb.gameObject.SetActive(false);
        return true;
    }
}
