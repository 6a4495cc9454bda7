namespace Tarnik;

/// <summary>
/// Pulls a loose background prop back to the angle it hangs at, like a pan on its hook: knocked by a hit it swings a few
/// times and settles instead of staying wherever the hit left it.
/// </summary>
public sealed class PropSwing : Behaviour
{
    /// <summary>Restoring torque per radian away from rest.</summary>
    public float fStiffness = 0.6f;
    public Rigidbody2D? rig;

    private float fRestAngle;

    protected override void Start()
    {
        rig ??= GetComponent<Rigidbody2D>();
        fRestAngle = rig?.rotation ?? 0f;
    }

    protected override void FixedUpdate()
    {
        if (rig == null)
            return;
        float away = MathUtil.WrapSigned(rig.rotation - fRestAngle) * MathUtil.Deg2Rad;
        rig.AddTorque(-fStiffness * away);
    }
}
