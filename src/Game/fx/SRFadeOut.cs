/// <summary>Stand-in until its screen or system is built: the decal simply goes after its life time.</summary>
public partial class SRFadeOut : Behaviour
{
    public float fLifeTime = 1f;
    public SpriteRenderer? comSR;

    public void InitMe() => Destroy(gameObject, fLifeTime);
}
