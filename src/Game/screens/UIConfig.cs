/*
 * Entry copies the current settings into the switches through Set, so the screen reflects the save
 * record each time it comes in. From then on each switch has a pair of handlers that push the new
 * value out: sound, vibration and hand go straight into the record, while music and language go
 * through the save manager and the game manager. The handlers read nothing back from the switches,
 * so each must be wired to the matching direction. The tester taps run apart from this, sharing a
 * counter between the tap handler and a delayed clear.
 */
using System.Globalization;

namespace Tarnik;

/// <summary>
/// The settings screen: five switches (sound, music, vibration, hand, language) written to the save record and saved at
/// once, the background picture button, the version text, and the hidden tester switch (five taps within four seconds).
/// </summary>
public partial class UIConfig : AniUI
{
    public const float TesterWindow = 4f;
    public const int TesterTaps = 5;

    public UIGroup clsTopBar = null!;
    public UIGroup clsBottom = null!;
    public SlideBtn sldBtnSnd = null!;
    public SlideBtn sldBtnMusic = null!;
    public SlideBtn sldVibrate = null!;
    public SlideBtn sldRightHand = null!;
    public SlideBtn sldLanguage = null!;
    public BgCommon clsBgCommon = null!;
    public Text txtBgID = null!;
    public Text txtVersion = null!;
    public bool bPelkoTestEnable;
    public int nPelkoTestClickCount;

    private static GameManager GM => GameManager.Inst;

    /// <summary>
    /// Looked up on each use rather than kept, so the handlers write to whichever record the save
    /// manager holds at that moment.
    /// </summary>
    private static SaveData Rec => GameManager.Inst.clsSaveLoadManager.clsSaveData;

    public override void OnAniIn(Action? cb)
    {
        GM.PlaySnd(Snd.ScreenIn);
        ShowBgId(clsBgCommon.nCurIdx);
        Set(sldBtnSnd, Rec.bSoundOn);
        Set(sldBtnMusic, GM.clsSaveLoadManager.GetMusic());
        Set(sldVibrate, Rec.bVibrateOn);
        Set(sldRightHand, Rec.bRightHandOn);
        // On stands for language 0, the index OnTurnLanguageEn sends; any other index shows as
        // off.
        Set(sldLanguage, Rec.nLanguageSel == 0);
        clsTopBar.OnGroupShow(0f);
        clsBottom.OnGroupShow(0f);
        cb?.Invoke();
    }

    public override void OnAniOut(Action? cb)
    {
        clsTopBar.OnGroupHide(0f);
        clsBottom.OnGroupHide(0f);
        cb?.Invoke();
    }

    private static void Set(SlideBtn sld, bool on)
    {
        if (on)
            sld.SetOn();
        else
            sld.SetOff();
    }

    private void ShowBgId(int n) => txtBgID.text = GM.clsDBTabs.UiTxt("BG ID - ", n.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Saves whatever the record holds now, so callers must change their field first.
    /// </summary>
    private static void SaveAndClick()
    {
        GM.clsSaveLoadManager.Save();
        GM.PlaySnd(Snd.Toggle);
    }

    public void OnTurnSoundOn()
    {
        Rec.bSoundOn = true;
        SaveAndClick();
    }

    public void OnTurnSoundOff()
    {
        Rec.bSoundOn = false;
        GM.clsSaveLoadManager.Save();
    }

    public void OnTurnMusicOn()
    {
        GM.clsSaveLoadManager.SetMusic(true);
        GM.clsSaveLoadManager.Save();
        GM.PlayMusic(true);
    }

    public void OnTurnMusicOff()
    {
        GM.clsSaveLoadManager.SetMusic(false);
        GM.clsSaveLoadManager.Save();
        GM.PlayMusic(false);
    }

    public void OnTurnVibrateOn()
    {
        Rec.bVibrateOn = true;
        GM.clsSaveLoadManager.Save();
        GM.OnVibrate();
        GM.PlaySnd(Snd.Toggle);
    }

    public void OnTurnVibrateOff()
    {
        Rec.bVibrateOn = false;
        SaveAndClick();
    }

    public void OnTurnRightHandOn()
    {
        Rec.bRightHandOn = true;
        SaveAndClick();
    }

    public void OnTurnLeftHandOff()
    {
        Rec.bRightHandOn = false;
        SaveAndClick();
    }

    public void OnTurnLanguageEn()
    {
        GM.SetLanguage(0);
        GM.PlaySnd(Snd.Toggle);
    }

    public void OnTurnLanguageCn()
    {
        GM.SetLanguage(1);
        GM.PlaySnd(Snd.Toggle);
    }

    public void ChgBk() => ShowBgId(clsBgCommon.ChgBk());

    public void OnPelkoTestClick()
    {
        if (!bPelkoTestEnable)
            return;
        // The window runs from the first tap of a run and later taps don't extend it. Five quick
        // taps reset the count but leave their clear pending: if they end at second 2, a new run
        // begun at second 3 would be wiped at second 4 without this cancel.
        if (nPelkoTestClickCount == 0)
        {
            CancelInvoke(ClearPelkoTestClickCount);
            Invoke(ClearPelkoTestClickCount, TesterWindow);
        }
        nPelkoTestClickCount++;
        Log.Info("OnPelkoTestClick n=" + nPelkoTestClickCount.ToString(CultureInfo.InvariantCulture));
        if (nPelkoTestClickCount < TesterTaps)
            return;
        // The fifth tap gets here; the new state comes back through the callback, which colours
        // the version text.
        GM.SwitchPelkoTester(UpdatePelkoTestFlag);
        nPelkoTestClickCount = 0;
    }

    public void ClearPelkoTestClickCount() => nPelkoTestClickCount = 0;

    public void UpdatePelkoTestFlag(bool b) => txtVersion.color = b ? new Color(0f, 1f, 0f, 1f) : Color.White;

    /// <summary>The desktop build has no advertising to switch off.</summary>
    public void UpdateNoAdsBtn() { }
}
