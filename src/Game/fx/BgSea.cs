namespace Tarnik;

/// <summary>
/// The sea floor of the fourth challenge group. Each tuft of sea-grass is sent into one of its seven sway states at random
/// when the sea comes into view and again on every hit, so the tufts never move in step.
/// </summary>
public sealed class BgSea : BgBase
{
    private static readonly string[] RunAniTriggers = ["RunAni0", "RunAni1", "RunAni2", "RunAni3", "RunAni4", "RunAni5", "RunAni6"];

    public List<Animator> lstAnis = new();

    // The grass animators are children: they are switched on after this component and restart from their idle state then,
    // so the triggers of an activation are fired at the next update, when the animators can take them.
    private bool bRunPending;

    protected override void OnEnable() => bRunPending = true;

    protected override void Update()
    {
        if (!bRunPending)
            return;
        bRunPending = false;
        RunAnis();
    }

    public override void OnShakeSmall() => RunAnis();

    public override void OnShakeBig() => RunAnis();

    private void RunAnis()
    {
        for (int i = 0; i < lstAnis.Count; i++)
            lstAnis[i].SetTrigger(RunAniTriggers[Rng.Range(0, RunAniTriggers.Length)]);
    }
}
