namespace Tarnik;

/// <summary>
/// The show before every boss stage: a handful of knives fly out of the distance at the screen and crack it where they
/// strike, then fade. After a fixed time the show ends, whatever the knives did, and the stage flow carries on.
/// </summary>
public sealed class EmitKnives : Behaviour
{
    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? fxEndCall;

    public const string AniIn = "OnAniIn";
    public const string AniOut = "OnAniOut";

    /// <summary>One flying knife: a <see cref="KnifeFly"/> with a 3D body, a collider and its picture.</summary>
    public Template preKnife = null!;
    public int nKnifeNum = 6;
    /// <summary>Centre of the ball the knives start in.</summary>
    public Transform comSource = null!;
    /// <summary>Centre of the disc (in the screen plane) the knives aim at.</summary>
    public Transform comTarget = null!;
    public float fForce = 1f;
    public float fSRadius = 1f;
    public float fTRadius = 3f;
    /// <summary>Length of the show, and the longest life of a knife.</summary>
    public float fLifeTime = 2f;
    public Action? actCB;
    /// <summary>A crack decal that fades away by itself.</summary>
    public Template preCrack = null!;
    public Transform comCracks = null!;
    public Animator? comAni;
    public int nPlaySndID = Snd.Warning;
    // The show's knives and cracks, handed out again at the next show.
    private TemplatePool? knives;
    private TemplatePool? cracks;

    /// <summary>The show's knives, once made.</summary>
    public TemplatePool? knifePool => knives;

    /// <summary>The cracks the show's knives leave, once made.</summary>
    public TemplatePool? crackPool => cracks;

    /// <summary>
    /// Fills the show's pools while the scene is built, a knife for each of a show's and a crack for each knife, with
    /// room for them under the places they serve, so that the first show makes nothing.
    /// </summary>
    public void Prefill()
    {
        knives ??= new TemplatePool(preKnife);
        knives.Prefill(nKnifeNum);
        cracks ??= new TemplatePool(preCrack);
        cracks.Prefill(nKnifeNum);
        comSource.ReserveChildren(comSource.childCount + nKnifeNum);
        comCracks.ReserveChildren(comCracks.childCount + nKnifeNum);
    }

    protected override void Reserve() => fxEndCall ??= ReadyForInvoke(FxEnd);

    /// <summary>Starts a show; <paramref name="cb"/> runs when it ends.</summary>
    public void Emit(Action? cb)
    {
        comAni ??= GetComponent<Animator>();
        actCB = cb;
        comAni?.SetTrigger(AniIn);
        GameManager.Inst.PlaySnd(nPlaySndID);
        var from = comSource.position;
        var to = comTarget.position;
        knives ??= new TemplatePool(preKnife);
        for (int i = 0; i < nKnifeNum; i++)
        {
            var fly = knives.Get(comSource).GetComponent<KnifeFly>();
            if (fly == null)
                continue;
            fly.pool = knives;
            fly.InitMe(from, fSRadius, to, fTRadius, fForce, fLifeTime, this);
        }
        Invoke(fxEndCall ??= FxEnd, fLifeTime);
    }

    public void FxEnd()
    {
        comAni?.SetTrigger(AniOut);
        actCB?.Invoke();
    }

    /// <summary>A crack decal at world position <paramref name="pos"/>; it starts fading at once.</summary>
    public void CreatCrack(Vector3 pos)
    {
        cracks ??= new TemplatePool(preCrack);
        var go = cracks.Get(comCracks);
        go.transform.position = pos;
        var fade = go.GetComponent<SRFadeOut>();
        if (fade == null)
            return;
        fade.pool = cracks;
        fade.InitMe();
    }

    /// <summary>A show with nobody waiting for its end (a developer hook).</summary>
    public void Test() => Emit(null);
}
