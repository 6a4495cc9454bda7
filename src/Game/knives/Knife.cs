namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class Knife : Behaviour
{
    public Collider2D bladeCol = null!;
    public Collider2D handleCol = null!;
    public void KnifeFly() { }
    public void KnifeExplosion() { }
    public void InitMe() { }
    public void FadeIn(Vector3 from, Vector3 to, float t) { }
    public void ThrowKnife(float force) { }
}
