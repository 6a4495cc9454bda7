namespace Tarnik;

// Knives knocked off the target: by a close hit or a skill's contact, by the bump skill, and all of them when the target breaks.
public sealed partial class Knife
{
    private const float KnockTorque = 500f;
    private const float ExplosionForce = 5f;
    private const float BumpForce = 5f;

    /// <summary>Blown off the target towards the viewer, in a random direction.</summary>
    public void KnifeExplosion()
    {
        GameManager.Inst.PlaySnd(Snd.Click);
        Detach();
        // One unit in front of the target, so it flies over it rather than behind.
        transform.position -= transform.forward;
        float r1 = Rng.Range(-1f, 1f);
        float r2 = Rng.Range(-1f, 1f);
        KnockOff(new Vector2(r1 * ExplosionForce, r2 * ExplosionForce));
    }

    /// <summary>Bumped straight up out of the target by the bump skill.</summary>
    public void KnifeBump()
    {
        GameManager.Inst.PlaySnd(Snd.Click);
        Detach();
        KnockOff(new Vector2(0f, BumpForce));
    }

    /// <summary>Flung off as the target breaks.</summary>
    public void KnifeFly()
    {
        Detach();
        float r1 = Rng.Range(-1f, 1f);
        float r2 = Rng.Range(-1f, 1f);
        KnockOff(new Vector2(r1 * knifeForce * 0.5f, r2 * knifeForce * 0.5f));
    }

    private void Detach()
    {
        transform.SetParent(null, true);
        bladeCol.enabled = false;
        handleCol.enabled = false;
    }

    private void KnockOff(Vector2 force)
    {
        var rb = PrepareRig();
        rb.velocity = Vector2.Zero;
        rb.AddForce(force);
        AddSpin(rb, Rng.Range(0, 2) == 0 ? KnockTorque : -KnockTorque);
    }

    /// <summary>
    /// A torque acting through one physics step, as the body would take it (Δω = τ / I · dt), but never past
    /// <see cref="fMaxSpin"/>: the spin is set directly so it reads as a spin on screen.
    /// </summary>
    private void AddSpin(Rigidbody2D rb, float torque)
    {
        float inertia = rb.inertia;
        float gain = inertia > 1e-9f ? torque / inertia * Time.fixedDeltaTime * MathUtil.Rad2Deg : MathF.CopySign(fMaxSpin, torque);
        rb.angularVelocity = Math.Clamp(rb.angularVelocity + gain, -fMaxSpin, fMaxSpin);
    }
}
