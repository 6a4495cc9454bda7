namespace Tarnik;

/// <summary>The area around the target whose edge a thrown knife crosses as it strikes: it plays the hit sound.</summary>
public sealed class HitSndCol : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer == GameLayers.Knife)
            GameManager.Inst.PlayHitCircleSnd();
    }
}
