using System.Globalization;

namespace Tarnik;

/// <summary>The end of a classic run: score, stage reached and how many players the run beat, read from a fixed table.</summary>
public partial class UIPlayLost : AniUI
{
    // Share of players beaten by a run that ended at stage n, for n = 0 to 29; from stage 30 on every player is beaten.
    // Constant data: read in place, so the first lost screen of a session makes no table.
    private static ReadOnlySpan<byte> BeatByStage =>
    [
        0, 0, 1, 1, 3, 4, 6, 7, 8, 11,
        13, 18, 21, 27, 31, 34, 45, 53, 57, 66,
        75, 87, 89, 92, 94, 97, 98, 99, 99, 99,
    ];

    public UIGroup clsTopBar = null!;
    public UIGroup clsBottom = null!;
    public Text txtScore = null!;
    public Text txtStage = null!;
    public Text txtTitle = null!;
    public GameObject objKnivesTag = null!;

    /// <summary>The percentage of players a classic run ending at <paramref name="stage"/> beat.</summary>
    public static int BeatPercent(int stage) => stage < 0 || stage >= BeatByStage.Length ? 100 : BeatByStage[stage];

    /// <summary>The row of the screens' text table that gives the beat line in Chinese ("{0}" is the percentage).</summary>
    public const string BeatKey = "BEAT 0% PLAYER";

    /// <summary>Writes "BEAT n% PLAYER" (or its Chinese row) into <paramref name="txt"/> without making a string.</summary>
    public static void ShowBeat(Text txt, GameManager gm, int percent)
    {
        if (gm.IsChinese)
            gm.clsDBTabs.UiTxt(txt, BeatKey, percent);
        else
            txt.SetNumber(percent, "BEAT ", "% PLAYER");
    }

    public override void OnAniIn(Action? cb)
    {
        var gm = GameManager.Inst;
        var rec = gm.clsSaveLoadManager.clsSaveData;
        UpdateKnivesTag();
        gm.PlaySnd(Snd.ScreenIn);
        clsTopBar.OnGroupShow(0f);
        clsBottom.OnGroupShow(0f);
        var tabs = gm.clsDBTabs;
        tabs.UiTxt(txtScore, "SCORE ", rec.nScore);
        tabs.UiTxt(txtStage, "STAGE ", rec.nStage);
        int beat = BeatPercent(rec.nStage);
        ShowBeat(txtTitle, gm, beat);
        cb?.Invoke();
    }

    public override void OnAniOut(Action? cb)
    {
        clsTopBar.OnGroupHide(0f);
        clsBottom.OnGroupHide(0f);
        cb?.Invoke();
    }

    public void UpdateKnivesTag() => objKnivesTag.SetActive(GameManager.Inst.BtnKnivesTagShow());
}
