namespace Tarnik;

/// <summary>
/// The kitchen of the third challenge group: pans and ladles hang loose on their hooks, and every hit on the target gives
/// each of them a twist, a little on a small hit, a lot on a big one, each its own way round.
/// </summary>
public sealed class BgKitchen : BgBase
{
    public List<Rigidbody2D> lstRig2Ds = new();

    public override void OnShakeSmall() => Knock(1f, 3f);

    public override void OnShakeBig() => Knock(8f, 12f);

    public override void OnShakeStop() { }

    private void Knock(float min, float max)
    {
        for (int i = 0; i < lstRig2Ds.Count; i++)
        {
            float torque = Rng.Range(min, max);
            lstRig2Ds[i].AddTorque(Rng.Range(0, 2) == 0 ? torque : -torque);
        }
    }
}
