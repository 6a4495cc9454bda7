namespace Tarnik;

/// <summary>
/// The marker a knife carries while a slow-motion level is in force (a pulsing ring) or when it is the last knife of the
/// stage (a trail). It rides on the knife: the knife keeps the first marker it is given.
/// </summary>
public sealed class KnifeFX : Behaviour
{
    public const string TimeScaleTrigger = "TimeScale";

    public Animator? ani;
    public GameObject? objRing;
    public GameObject? objLast;
    public GameObject? objTail;

    public void InitMe(Transform parent)
    {
        ani ??= GetComponent<Animator>();
        HideFX();
        transform.SetParent(parent, false);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
    }

    public void ShowRing() => ani?.SetTrigger(TimeScaleTrigger);

    public void ShowLast() => objTail?.SetActive(true);

    public void HideFX()
    {
        objRing?.SetActive(false);
        objLast?.SetActive(false);
        objTail?.SetActive(false);
    }
}
