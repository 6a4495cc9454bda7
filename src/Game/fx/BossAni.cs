namespace Tarnik;

/// <summary>The entrance of a boss: its animation and cue, and a completion once the entrance has had its time.</summary>
public sealed class BossAni : Behaviour
{
    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? onAniDoneCall;

    public string sAniIn = "OnAniIn";
    public float fCBTime = 2f;
    public int nPlaySndID = Snd.Warning;
    public Animator? aniBossFight;
    public Action? actCB;

    // Readied before play, so the session's first boss makes none.
    protected override void Reserve() => onAniDoneCall ??= ReadyForInvoke(OnAniDone);

    public void AniBegin(Action? cb)
    {
        actCB = cb;
        aniBossFight ??= GetComponent<Animator>();
        aniBossFight?.SetTrigger(sAniIn);
        GameManager.Inst.PlaySnd(nPlaySndID);
        CancelInvoke(nameof(OnAniDone));
        Invoke(onAniDoneCall ??= OnAniDone, fCBTime);
    }

    public void OnAniDone()
    {
        var cb = actCB;
        actCB = null;
        cb?.Invoke();
    }
}
