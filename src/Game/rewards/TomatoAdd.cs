namespace Tarnik;

/// <summary>A single apple that spins on its way from one point to another and is gone when it arrives.</summary>
public class TomatoAdd : Behaviour
{
    /// <summary>Degrees turned per frame; either way round.</summary>
    public float fRotate;

    public void InitMe(Vector3 frompos, Vector3 topos, float time)
    {
        transform.position = frompos;
        fRotate = Rng.Range(2f, 8f);
        if (Rng.Range(0, 2) == 0)
            fRotate = -fRotate;
        Tween.Move(gameObject, topos, time, Ease.easeInCubic).OnComplete(OnEnd);
    }

    protected override void Update() => transform.Rotate(0f, 0f, fRotate);

    public void OnEnd() => Destroy(gameObject);
}
