namespace Tarnik;

// The stage loop: starting a game, building each stage's target, a boss every fifth stage, the end of an attempt and the
// screen that follows. Continuations wait in game time as delayed calls by name.
public sealed partial class GameManager
{
    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? doShowChallengesVictoryUICall;
    private Action? doShowBossDefeatedUICall;
    private Action? doNextStageCall;
    private Action? doLeaveGameCall;
    private Action? doStartGroupCall;

    public bool IsClassic => nBossID >= 10000;

    /// <summary>A stage is under way on the game screen: from its target's build to its end.</summary>
    public bool InStage => bInStage && clsUIManager.IsUIShow(AniUI.AniUITag.GAME);

    private bool bInStage;
    public bool IsChallenge => nBossID >= 0 && nBossID < 10000;
    public static bool IsBossStage(int stage) => stage > 0 && stage % 5 == 0;
    public bool IsClassicLogStage => IsClassic && !IsBossStage(Rec.nStage);

    public void StartGame(int bossid, int stage)
    {
        objHandDir.SetActive(true);
        clsCurKnife = null;
        clsFXManager.Clear();
        bReviveAdsOpened = false;
        nBossID = bossid;
        bIsSkipStage = IsClassic && stage != 1;
        ClearKnife();
        SetStage(stage);
        Rec.nMaxHeart = nPlayerMaxHeart;
        bHeartTwo = false;
        bHeartOne = false;
        SetHeart(nPlayerMaxHeart);
        clsTxtTomato.InitMe(Rec.nApple);
        SetScore(0);
        BuildStage(stage - 1);
    }

    /// <summary>The common continuation of a game start and of every next stage: skills, target, first knife.</summary>
    private void BuildStage(int stageIndex)
    {
        buildingStage = stageIndex;
        clsDBTabs.GetKnifeSkillId(Rec.nCurKnifeID, withSkillsCall ??= WithSkills);
    }

    // The stage being built, for the knife's skills' answer, which comes at once; one delegate for every stage.
    private int buildingStage;
    private Action<int, int, int>? withSkillsCall;

    private void WithSkills(int s0, int s1, int s2)
    {
        clsSkillManager.ShowSkill(s0, s1, s2);
        InitCircleSpin(buildingStage);
        SpawnKnife();
        canThrowKnife = true;
        bInStage = true;
    }

    public void SetStage(int n)
    {
        Rec.nStage = n;
        ShowStageText(n);
        clsStageProgress.SetVal((n - 1) % 5 + 1);
    }

    private void ShowStageText(int n) => clsDBTabs.UiTxt(txtStage, "STAGE ", n);

    public void AddStage() => SetStage(Rec.nStage + 1);

    /// <summary>Speed factor of a classic stage: 5 % faster per block of five, at most 1.5.</summary>
    public static float ClassicSpeedFactor(int stageIndex) => Math.Min(1.5f, 1f + 0.05f * (stageIndex / 5));

    public void InitCircleSpin(int stage)
    {
        ReadOnlyMemory<char> script;
        float speed;
        if (IsClassic)
        {
            script = clsDBTabs.GetStageScriptChars(stage);
            speed = ClassicSpeedFactor(stage);
        }
        else
        {
            script = clsDBTabs.GetLvScript(nBossID).AsMemory();
            speed = 1f;
        }
        clsDBTabs.CopyBossAvatarColors(nBossID, bossColors);
        clsCircleSpin.InitMe(nBossID, clsDBTabs.GetBossSprite(nBossID), bossColors, stage, script, speed);
    }

    // The boss's colours for the target, filled at every stage: the target copies them out at once.
    private readonly Color[] bossColors = new Color[4];

    // Callbacks are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? nextStageCall;
    private Action? continueFromCheckIsBossCall;

    public void NextStage()
    {
        nGameTimes++;
        AddStage();
        clsFXManager.Clear();
        objHandDir.SetActive(true);
        if (IsBossStage(Rec.nStage))
            clsEmitKnives.Emit(continueFromCheckIsBossCall ??= ContinueFromCheckIsBoss);
        else
            ContinueFromCheckIsBoss();
    }

    public void ContinueFromCheckIsBoss()
    {
        if (IsClassic)
        {
            if (Rec.nStage % 5 == 1)
            {
                // A new group: its boss, and its scene once the pictures are in.
                nBossID = clsDBTabs.GetClassicBossRandomID(false);
                AfterPicturesOf(nBossID, doStartGroupCall ??= DoStartGroup);
                return;
            }
        }
        else
        {
            nBossID++;
        }
        BuildStage(Rec.nStage - 1);
    }

    private void DoStartGroup()
    {
        clsUIManager.ShowGameBkgrd(clsDBTabs.GetBossSceneIdx(nBossID));
        BuildStage(Rec.nStage - 1);
    }

    public void GameOver(bool win)
    {
        bInStage = false;
        clsSkillManager.HideSkill();
        if (!win)
        {
            if (IsClassic)
                UpdateSkipData();
            ShowGameOverUI(true);
            return;
        }
        clsCircleSpin.PlayExplode();
        if (bAutoFullHeart)
            SubHeart(-1);
        // The last knife made the final hit and flies on by itself.
        for (int i = 0; i < knifes.Count - 1; i++)
            knifes[i].KnifeFly();
        Rec.nMaxStage = Math.Max(Rec.nMaxStage, Rec.nStage);
        CheckIfAddLevelKnife(Rec.nStage - 1);
        clsSaveLoadManager.Save();
        if (IsBossStage(Rec.nStage))
        {
            if (IsChallenge)
                Invoke(doShowChallengesVictoryUICall ??= DoShowChallengesVictoryUI, gameOverUIDelay);
            else
                Invoke(doShowBossDefeatedUICall ??= DoShowBossDefeatedUI, gameOverUIDelay);
        }
        else
        {
            Invoke(doNextStageCall ??= DoNextStage, gameOverUIDelay);
        }
    }

    public void ShowGameOverUI(bool isdelay)
    {
        clsCircleSpin.RotateStop();
        if (isdelay)
            Invoke(doLeaveGameCall ??= DoLeaveGame, gameOverUIDelay);
        else
            DoLeaveGame();
    }

    public void DoLeaveGame()
    {
        ClearKnife();
        clsSaveLoadManager.Save();
        if (IsClassic)
            clsUIManager.OnShowUIPlayLost();
        else
            clsUIManager.OnShowUIChallengesLost();
    }

    public void LeaveGameFromUIContinue()
    {
        clsCircleSpin.RotateStop();
        DoLeaveGame();
    }

    public void DoNextStage()
    {
        ClearKnife();
        ShowWeaponUnlock(nextStageCall ??= NextStage);
    }

    public void DoShowBossDefeatedUI()
    {
        ClearKnife();
        clsUIBossDefeated.ShowMe();
    }

    public void DoShowChallengesVictoryUI()
    {
        ClearKnife();
        ShowWeaponUnlock(clsUIManager.OnShowUIChallengesVictory);
    }

    public void DoNextStageFromBossDefeated() => DoNextStage();

    public void NextChallenge()
    {
        int id = clsDBTabs.GetNextChallengeBossID(nBossID);
        if (id != -1)
            clsUIManager.OnShowUIGame(id, 1);
    }

    public bool HaveNextChallengeBoss() => clsDBTabs.HaveNextChallengeBoss(nBossID);

    public void ShowRatingUI()
    {
        if (clsSaveLoadManager.GetDicMisc().TryGetValue("rating", out var v) && v == "no")
            clsInGameRating.gameObject.SetActive(true);
    }

    public void SaveClassicStageSkipPoint()
    {
        if (IsClassic)
            UpdateSkipData();
    }

    /// <summary>Records the classic skip offer; an offer exists only for blocks past the threshold and is only replaced by a later one.</summary>
    public void UpdateSkipData()
    {
        var misc = Rec.dicMisc;
        if (misc == null)
            return;
        int a = (Rec.nStage - 1) / 5 * 5 + 1;
        if (misc.TryGetValue("ClassicSkipData", out var cur))
        {
            if (FourthField(cur, out var f) && int.TryParse(f, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int stored) && stored >= a)
                return;
            if (nClassicSkipMinStage >= a)
                return;
        }
        else if (nClassicSkipMinStage >= a)
        {
            misc["ClassicSkipData"] = "0," + SaveLoadManager.DateToStr(DateTime.MinValue) + ",10000,0";
            return;
        }
        misc["ClassicSkipData"] = "0," + SaveLoadManager.DateToStr(Clock.Now) + "," + nBossID + "," + a;
    }

    // The fourth comma-separated field of a record text, read in place: a lost game looks at the offer without splitting it.
    private static bool FourthField(ReadOnlySpan<char> text, out ReadOnlySpan<char> field)
    {
        for (int i = 0; i < 3; i++)
        {
            int comma = text.IndexOf(',');
            if (comma < 0)
            {
                field = default;
                return false;
            }
            text = text[(comma + 1)..];
        }
        int end = text.IndexOf(',');
        field = end < 0 ? text : text[..end];
        return true;
    }
}
