namespace Tarnik;

// Creation, the start-up sequence up to the main menu, focus handling, music and the tester switch.
public sealed partial class GameManager
{
    protected override void Awake()
    {
        if (Inst == null)
            Inst = this;
        sUDID = Device.UniqueIdentifier;
        dicTagData = new Dictionary<int, List<int>>();
        knifes = new List<Knife>();
        clsUIManager = GetComponent<UIManager>()!;
        clsSaveLoadManager = GetComponent<SaveLoadManager>()!;
        clsWeaponGetManager = GetComponent<WeaponGetManager>()!;
        clsDBTabs = GetComponent<DBTabs>()!;
        clsSkillManager = GetComponent<SkillManager>()!;
        clsLogoUI.gameObject.SetActive(true);
        clsUITopDlg.gameObject.SetActive(false);
        clsUIReward.gameObject.SetActive(false);
        clsInGameRating.gameObject.SetActive(false);
        clsUIGotTomato.gameObject.SetActive(false);
        clsUIBossDefeated.gameObject.SetActive(false);
        clsUIDailyReward.gameObject.SetActive(false);
        clsUIVIP.HideMe();
    }

    protected override void Start()
    {
        // The screen stays on while the game runs; vertical sync off, so the 60-frame cap alone holds the rate.
        Device.SleepTimeout = IDevice.NeverSleep;
        Device.VSyncCount = 0;
        Time.targetFrameRate = 60;
        // The tester panel is offered on the desktop build; it still hides itself unless this device is an administrator.
        objTestLvScript.IninMe(Device.IsDesktop);
        clsHinderLib.InitMe();
        clsSkillManager.InitMe();
        clsDBTabs.LoadDBTab(OnTableProgress, OnTableFault);
    }

    /// <summary>A broken table: no save is read and no menu comes; the fault screen says what is wrong and offers Quit.</summary>
    private void OnTableFault(string sentence) => clsUITableFault?.ShowMe(sentence);

    private void OnTableProgress(int step, int total, string message)
    {
        if (step != total)
            return;
        clsKnifeLib.MakeTemplates(clsDBTabs.lstKnivesData);
        int bound = KnifeBound.Of(clsDBTabs);
        clsKnifeLib.Prefill(0, bound);
        clsKnifeLib.ReserveLooks(bound);
        clsCircleSpin.GetComponent<CircleRun>()?.ReserveNodes(NodeBound.Of(clsDBTabs));
        // Room for the knives of the busiest target in the game's list and under the target's holder.
        knifes.EnsureCapacity(bound);
        transKnivesOnTarget.ReserveChildren(bound);
        // Knives and obstacles knocked off the target fly free, at the top of the scene.
        scene.ReserveRoots(bound + clsHinderLib.MadeAhead);
        clsSaveLoadManager.Load(_ => OnDataReady());
    }

    /// <summary>The table loader's messages are not shown.</summary>
    public void ShowDataLoadComment(string s) { }

    public void OnDataReady()
    {
        var rec = clsSaveLoadManager.clsSaveData;
        nGameTimes = 0;
        StrToTagData();
        ReserveTags();
        clsSaveLoadManager.Save();
        clsTxtTomato.InitMe(rec.nApple);
        // A record may name a knife it no longer holds (older versions' tester switch left it so): back to the first knife.
        SetCurKnife(OwnsKnife(rec.nCurKnifeID) ? rec.nCurKnifeID : 0);
        clsDailyReward.InitMe(rec.dtDailyReward);
        clsTimeReward.InitMe(rec.dtTimeReward);
        clsFXManager.Clear();
        clsUIDailyReward.CheckShowDailyReward();
        // While the logo still shows: every part takes the buffers its first showing would allocate (labels laid out,
        // particle arrays), so nothing of that comes in play, and the first frame did not wait for it.
        scene.ReserveAll();
        clsLogoUI.HideMe();
        PlayMusic(clsSaveLoadManager.GetMusic());
    }

    /// <summary>Makes knife <paramref name="id"/> current, in the record and on screen (without saving).</summary>
    public void SetCurKnife(int id)
    {
        if (clsSaveLoadManager.clsSaveData != null)
            clsSaveLoadManager.clsSaveData.nCurKnifeID = id;
        sptCurKnife = clsDBTabs.GetKnifeSprite(id);
        UpdateCurKnifeObj();
    }

    public void UpdateCurKnifeObj()
    {
        foreach (var img in lstImgCurKnives)
            img.sprite = sptCurKnife;
        foreach (var sr in lstSptCurKnives)
            sr.sprite = sptCurKnife;
    }

    public void CheckShowDailyReward() => clsUIDailyReward.CheckShowDailyReward();

    public void OnLogoUIClick()
    {
        // The record is read by now: the screens' texts take its language before the menu comes in.
        RefreshTexts();
        clsUIManager.OnShowUIMain();
    }

    /// <summary>Music plays only with the festive background (common picture 14).</summary>
    public void PlayMusic(bool p)
    {
        if (!p)
            clsAudioSource.Stop();
        else if (clsBgCommon.nCurIdx == 14)
            clsAudioSource.Play();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (clsSaveLoadManager.clsSaveData == null)
            return; // still at the logo: there is no record to write yet
        if (!hasFocus)
        {
            clsSaveLoadManager.Save();
        }
        else
        {
            clsDailyReward.InitMe(clsSaveLoadManager.clsSaveData.dtDailyReward);
            clsTimeReward.InitMe(clsSaveLoadManager.clsSaveData.dtTimeReward);
            // Back after midnight: the new day's reward shows over the menu (a game in progress gets it on the way home).
            if (clsUIManager.IsUIShow(AniUI.AniUITag.MAIN))
                clsUIDailyReward.RecheckDailyReward();
        }
    }

    public void SwitchPelkoTester(Action<bool> cb)
    {
        if (!clsUIManager.IsUIShow(AniUI.AniUITag.CONFIG))
            return;
        if (bPelkoTestMode)
        {
            clsSaveLoadManager.LockAllKnife(ok =>
            {
                if (ok)
                    RestoreKnivesBeforeTester();
                bPelkoTestMode = false;
                PlaySnd(Snd.Click);
                cb(false);
            });
        }
        else
        {
            // Tester mode lends every knife; what the player held goes back exactly when it ends.
            var rec = clsSaveLoadManager.clsSaveData;
            dicKnivesBeforeTester = new Dictionary<int, int>(rec.dicPlayerKnives);
            nKnifeBeforeTester = rec.nCurKnifeID;
            clsSaveLoadManager.UnlockAllKnife(ok =>
            {
                bPelkoTestMode = true;
                PlaySnd(Snd.TesterOn);
                cb(true);
            });
        }
    }

    private Dictionary<int, int>? dicKnivesBeforeTester;
    private int nKnifeBeforeTester;

    private void RestoreKnivesBeforeTester()
    {
        var knives = clsSaveLoadManager.clsSaveData.dicPlayerKnives;
        if (dicKnivesBeforeTester != null)
        {
            knives.Clear();
            foreach (var kv in dicKnivesBeforeTester)
                knives[kv.Key] = kv.Value;
            dicKnivesBeforeTester = null;
        }
        SetCurKnife(knives.ContainsKey(nKnifeBeforeTester) ? nKnifeBeforeTester : 0);
    }

    public void DoNoAds()
    {
        clsSaveLoadManager.clsSaveData.bNoAds = true;
        clsSaveLoadManager.Save();
    }

    public void DoReopenAds()
    {
        clsSaveLoadManager.clsSaveData.bNoAds = false;
        clsSaveLoadManager.Save();
    }

    public void DoNoAdsAndAddAllAdKnives() { }

    public void ShowDailyRewardForNewPlayer(float delay) => InvokeRepeating(CheckShowDailyRewardForNewPlayer, delay, 1f);

    public void CheckShowDailyRewardForNewPlayer()
    {
        if (!clsUIManager.IsUIShow(AniUI.AniUITag.MAIN))
            return;
        CancelInvoke(CheckShowDailyRewardForNewPlayer);
        clsUIDailyReward.ShowMeDirect();
    }

    public void ClearGameTimes() => nGameTimes = 0;

    public void ShakeCamera() => clsShakeCamera.DoShake(0.1f);

    public void BgShake(bool big) => clsUIManager.BgShake(big);
}
