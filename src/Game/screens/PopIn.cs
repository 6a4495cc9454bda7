/// <summary>A pop-up card that springs to its size whenever it is switched on, also over a paused game.</summary>
public sealed class PopIn : Behaviour
{
    public float fFrom = 0.82f;
    public float fTime = 0.22f;

    protected override void OnEnable()
    {
        Tween.StopAll(gameObject);
        transform.localScale = new Vector3(fFrom, fFrom, 1f);
        Tween.Scale(gameObject, Vector3.One, fTime, Ease.easeOutBack).SetIgnorePause();
    }
}
