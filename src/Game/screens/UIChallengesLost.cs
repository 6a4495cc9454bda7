namespace Tarnik;

/// <summary>
/// A lost boss challenge: the boss that won, one star filling for every boss beaten before it, and the share of players
/// beaten (five points a boss, give or take a little).
/// </summary>
public partial class UIChallengesLost : AniUI
{
    // Handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? doStarFillingCall;

    public const float FirstStar = 0.3f;
    public const float StarStep = 0.5f;

    public UIGroup clsTopBar = null!;
    public UIGroup clsBottom = null!;
    public Image imgBossHead = null!;
    public Text txtBossName = null!;
    public Text txtTitle = null!;
    public List<Animator> lstAniStarFilleds = new();
    public List<AudioClip> lstStarAudios = new();
    public int starIdx;
    public GameObject objKnivesTag = null!;

    public override void OnAniIn(Action? cb)
    {
        var gm = GameManager.Inst;
        int stage = gm.clsSaveLoadManager.clsSaveData.nStage;
        UpdateKnivesTag();
        gm.PlaySnd(Snd.ScreenIn);
        clsTopBar.OnGroupShow(0f);
        clsBottom.OnGroupShow(0f);
        foreach (var star in lstAniStarFilleds)
            star.SetTrigger("OnEmpty");
        imgBossHead.sprite = gm.clsDBTabs.GetBossSprite(gm.nBossID);
        txtBossName.text = gm.clsDBTabs.UiTxt("Boss ", gm.clsDBTabs.GetBossName(gm.nBossID));
        int beat = BeatPercent(stage, Rng);
        UIPlayLost.ShowBeat(txtTitle, gm, beat);
        starIdx = 0;
        CancelInvoke();
        for (int i = 0; i < stage - 1; i++)
            Invoke(doStarFillingCall ??= DoStarFilling, FirstStar + StarStep * i);
        cb?.Invoke();
    }

    /// <summary>Five points for every boss reached, moved a little at random, within 1 and 99; nothing for the first boss.</summary>
    public static int BeatPercent(int stage, Rng rng)
    {
        if (stage == 1)
            return 0;
        int p = 5 * stage + rng.Range(-3, 3);
        return Math.Clamp(p, 1, 99);
    }

    public override void OnAniOut(Action? cb)
    {
        clsTopBar.OnGroupHide(0f);
        clsBottom.OnGroupHide(0f);
        cb?.Invoke();
    }

    public void DoStarFilling() => StarFilling.Fill(ref starIdx, lstAniStarFilleds, lstStarAudios);

    public void UpdateKnivesTag() => objKnivesTag.SetActive(GameManager.Inst.BtnKnivesTagShow());
}
