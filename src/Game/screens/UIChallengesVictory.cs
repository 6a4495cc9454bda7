namespace Tarnik;

/// <summary>A won boss challenge: the boss, a burst of confetti, five stars filling one after the other, and Next when a
/// further challenge exists.</summary>
public partial class UIChallengesVictory : AniUI
{
    // Handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? doStarFillingCall;

    public const float FirstStar = 1.3f;
    public const float StarStep = 0.5f;
    public const int ConfettiCount = 80;

    public UIGroup clsTopBar = null!;
    public UIGroup clsBottom = null!;
    public Image imgBossHead = null!;
    public Text txtBossName = null!;
    public Button btnNext = null!;
    public ParticleSystem parPieces = null!;
    public List<Animator> lstAniStarFilleds = new();
    public List<AudioClip> lstStarAudios = new();
    public int starIdx;
    public Animator? aniChallengeVictory;
    public GameObject objKnivesTag = null!;

    protected override void Awake() => aniChallengeVictory = GetComponent<Animator>();

    public override void OnAniIn(Action? cb)
    {
        var gm = GameManager.Inst;
        UpdateKnivesTag();
        gm.PlaySnd(Snd.ScreenIn);
        clsTopBar.OnGroupShow(0f);
        clsBottom.OnGroupShow(0f);
        aniChallengeVictory?.SetTrigger("OnEnter");
        parPieces.gameObject.SetActive(true);
        parPieces.Emit(ConfettiCount);
        gm.PlaySnd(Snd.VictoryFanfare);
        gm.PlaySnd(Snd.VictoryConfetti);
        btnNext.gameObject.SetActive(gm.HaveNextChallengeBoss());
        imgBossHead.sprite = gm.clsDBTabs.GetBossSprite(gm.nBossID);
        txtBossName.text = gm.clsDBTabs.UiTxt("Boss ", gm.clsDBTabs.GetBossName(gm.nBossID));
        starIdx = 0;
        CancelInvoke();
        for (int i = 0; i < StarFilling.StarCount; i++)
            Invoke(doStarFillingCall ??= DoStarFilling, FirstStar + StarStep * i);
        cb?.Invoke();
    }

    public override void OnAniOut(Action? cb)
    {
        parPieces.gameObject.SetActive(false);
        clsTopBar.OnGroupHide(0f);
        clsBottom.OnGroupHide(0f);
        cb?.Invoke();
    }

    public void DoStarFilling() => StarFilling.Fill(ref starIdx, lstAniStarFilleds, lstStarAudios);

    public void UpdateKnivesTag() => objKnivesTag.SetActive(GameManager.Inst.BtnKnivesTagShow());
}
