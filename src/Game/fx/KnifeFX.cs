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
    /// <summary>The pool the marker goes back to when its knife lets it go; none: it is destroyed.</summary>
    public TemplatePool? pool;

    /// <summary>The knife lets the marker go.</summary>
    public void Release()
    {
        if (pool != null)
            pool.Release(gameObject);
        else
            Destroy(gameObject);
    }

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
