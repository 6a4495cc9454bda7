using System.Globalization;

namespace Tarnik;

/// <summary>
/// The background of the menus and classic stages: one of several pictures, chosen by the player in the settings and kept
/// in the save record. The festive picture brings falling sparkles and the game's only music.
/// </summary>
public sealed class BgCommon : BgBase
{
    public const string SaveKey = "CommonBkIdx";
    public const int FestiveIdx = 14;

    public List<Sprite?> lstSprite = new();
    public SpriteRenderer? clsSprite;
    public GameObject? objFxXmas;
    /// <summary>The picture shown (the game manager reads it to decide on the music).</summary>
    public int nCurIdx = 12;

    /// <summary>Shows the saved picture; a record without one starts on the default picture and remembers it.</summary>
    public override void InitMe()
    {
        var slm = GameManager.Inst.clsSaveLoadManager;
        var misc = slm.GetDicMisc();
        int idx;
        if (misc.TryGetValue(SaveKey, out var s))
        {
            // A value that is not a number counts as the default; the text is left for the next change to replace.
            if (!int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out idx))
                idx = slm.nDefaultBgIdx;
        }
        else
        {
            idx = slm.nDefaultBgIdx;
            misc[SaveKey] = idx.ToString(CultureInfo.InvariantCulture);
        }
        if (idx < 0)
            idx = 0;
        if (idx >= lstSprite.Count)
            idx = lstSprite.Count - 1;
        nCurIdx = Math.Max(0, idx);
        ShowPicture();
        SetFestive();
        base.InitMe();
    }

    /// <summary>The next picture (wrapping to the first), saved at once. Returns its index.</summary>
    public int ChgBk()
    {
        var gm = GameManager.Inst;
        nCurIdx++;
        if (nCurIdx >= lstSprite.Count)
            nCurIdx = 0;
        ShowPicture();
        gm.PlaySnd(Snd.SoftPop);
        var slm = gm.clsSaveLoadManager;
        slm.GetDicMisc()[SaveKey] = nCurIdx.ToString(CultureInfo.InvariantCulture);
        slm.Save();
        SetFestive();
        return nCurIdx;
    }

    public void ChgBkOnly() => ChgBk();

    public int GetBkID() => nCurIdx;

    private void ShowPicture()
    {
        if (clsSprite != null)
            clsSprite.sprite = nCurIdx < lstSprite.Count ? lstSprite[nCurIdx] : null;
    }

    private void SetFestive()
    {
        bool festive = nCurIdx == FestiveIdx;
        objFxXmas?.SetActive(festive);
        GameManager.Inst.PlayMusic(festive);
    }
}
