namespace Tarnik;

/// <summary>
/// An apple coin from a hit apple: its value is added to the record at once, then the coin bursts out around the middle of
/// the field and flies to the apple counter, which catches up with the record when it lands. Coins come from a pool and go
/// back to it when they land.
/// </summary>
public sealed class Coin3D : Behaviour
{
    private const float BurstZ = -2f;

    public Ease ExpoEaseType = Ease.easeOutExpo;
    public Ease FlyEaseType = Ease.easeOutQuad;
    public float fExpoSpeed = 50f;
    public float fFlySpeed = 10f;
    public float fMinR = 1f;
    public float fMaxR = 2f;
    public Vector3 v3Target;
    /// <summary>The apples the player had before this coin.</summary>
    public int nCurTomatoCnt;
    public int CoinValue = 1;
    /// <summary>Where the coin goes when it has landed; null removes it.</summary>
    public TemplatePool? pool;
    // Tween ends are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? onBurstDoneCall;
    private Action? onFlyDoneCall;

    // Made before play, a pooled coin has its delegates when it first flies.
    protected override void Reserve()
    {
        onBurstDoneCall ??= OnBurstDone;
        onFlyDoneCall ??= OnFlyDone;
    }

    public void InitMe(Vector3 from, Vector3 to)
    {
        var gm = GameManager.Inst;
        nCurTomatoCnt = gm.clsSaveLoadManager.clsSaveData.nApple;
        gm.AddTomatoOnlyData(CoinValue, false);
        transform.position = from;
        transform.localScale = Vector3.One;
        v3Target = to;
        var burst = BurstPoint(Rng.InsideUnitCircle * fMaxR);
        Tween.Move(gameObject, burst, fExpoSpeed, ExpoEaseType).SetSpeedBased().OnComplete(onBurstDoneCall ??= OnBurstDone);
    }

    /// <summary>The point a coin bursts to for the random point <paramref name="p"/>: pushed out past <see cref="fMinR"/>.</summary>
    public Vector3 BurstPoint(Vector2 p)
    {
        float r = p.Length();
        var q = r > 1e-5f ? p / r * (r + fMinR) : Vector2.Zero;
        return new Vector3(q, BurstZ);
    }

    private void OnBurstDone() =>
        Tween.Move(gameObject, v3Target, fFlySpeed, FlyEaseType).SetSpeedBased().OnComplete(onFlyDoneCall ??= OnFlyDone);

    private void OnFlyDone()
    {
        GameManager.Inst.UpdateTomatoCnt(false);
        if (pool != null)
            pool.Release(gameObject);
        else
            Destroy(gameObject);
    }
}
