namespace Tarnik;

/// <summary>
/// The in-game HUD: hearts, the target bar, the knives still to throw, the stage nodes, the flying scores, and the tap area
/// that throws. It shows the game's state and decides nothing; the game manager calls it with every change. The bar and
/// the column exist on both sides of the screen, and the handedness setting picks one pair each time the HUD comes in.
/// </summary>
public partial class UIGame : AniUI
{
    /// <summary>
    /// A flying score lands this far right of the score label's centre: just past its digits (the label reads from its left
    /// edge), so it never hides the number it adds to.
    /// </summary>
    public const float ScoreLandingOffset = 150f;

    public RectTransform? rctHandDir;
    public GameObject objHP_L = null!;
    public GameObject objHP_R = null!;
    public GameObject objKnives_L = null!;
    public GameObject objKnives_R = null!;
    public PlayerHeart clsPlayerHeart = null!;
    public HPProgress clsHPProgressLeft = null!;
    public HPProgress clsHPProgressRight = null!;
    /// <summary>The bar in use, chosen at entry.</summary>
    public HPProgress clsHPProgress = null!;
    public PlayerKnives clsPlayerKnivesLeft = null!;
    public PlayerKnives clsPlayerKnivesRight = null!;
    /// <summary>The column in use, chosen at entry.</summary>
    public PlayerKnives clsPlayerKnives = null!;
    public GameObject objThrowArea = null!;
    public GameObject objUIContinue = null!;
    public SpinPortal clsSpinPortal = null!;
    public Transform transScoreSpawner = null!;
    public Template preFlyScore = null!;
    /// <summary>The flying scores, made before play (the scene fills it).</summary>
    public TemplatePool? flyScores;
    public Canvas clsCanvas = null!;
    public GameObject btnAds = null!;
    /// <summary>The canvas layer of pop-ups over the HUD, for the tools that watch a game (the HUD itself only lies under it).</summary>
    public Transform? transDialogs;

    private static GameManager GM => GameManager.Inst;

    public override void OnAniIn(Action? cb)
    {
        objUIContinue.SetActive(false);
        objThrowArea.SetActive(true);
        btnAds.SetActive(false);
        // A right-handed player's thumb covers the right side, so the counters go on the left.
        bool left = GM.clsSaveLoadManager.clsSaveData.bRightHandOn;
        objHP_L.SetActive(left);
        objKnives_L.SetActive(left);
        objHP_R.SetActive(!left);
        objKnives_R.SetActive(!left);
        clsHPProgress = left ? clsHPProgressLeft : clsHPProgressRight;
        clsPlayerKnives = left ? clsPlayerKnivesLeft : clsPlayerKnivesRight;
        clsSpinPortal.HideMe();
        cb?.Invoke();
    }

    public override void OnAniOut(Action? cb)
    {
        objUIContinue.SetActive(false);
        GM.ClearKnife();
        cb?.Invoke();
    }

    public void SetHeart(int cv, int mv) => clsPlayerHeart.SetHeart(cv, mv);

    public void SetHPVal(int c, int t, bool smooth)
    {
        clsHPProgress.SetVal(c, t, smooth);
        clsPlayerKnives.SetVal(c, t, smooth);
    }

    /// <summary>One or more hits off the bar; true while hits remain.</summary>
    public bool SubHPVal(int n) => clsHPProgress.SubVal(n, false);

    public int GetHP() => clsHPProgress.nCur;

    public void SubPlayerKnife(int n) => clsPlayerKnives.SetVal(clsPlayerKnives.nCur - n, clsPlayerKnives.nMax, true);

    /// <summary>After a bounced knife the knives in hand are reset to the hits still needed.</summary>
    public void UpdatePlayerKnife() => clsPlayerKnives.SetVal(clsHPProgress.nCur, clsPlayerKnives.nMax, true);

    public void BackToMainUI()
    {
        ResetControls();
        GM.clsUIManager.OnShowUIMain();
    }

    public void RestartGame()
    {
        ResetControls();
        GM.clsUIManager.OnRestartGame();
    }

    private void ResetControls()
    {
        objUIContinue.SetActive(false);
        objThrowArea.SetActive(true);
        CancelInvoke();
    }

    /// <summary>A flying score from the hit point in the world to just right of the score label.</summary>
    public void FlyScore(int cnt, Vector3 hitpos, Vector3 uitxtpos)
    {
        flyScores ??= new TemplatePool(preFlyScore, ui: true);
        var go = flyScores.Get(transScoreSpawner);
        var rt = (RectTransform)go.transform;
        rt.anchoredPosition = HitToSpawnerPoint(hitpos);
        var fly = go.GetComponent<FlyScore>()!;
        fly.pool = flyScores;
        fly.InitMe(cnt, new Vector3(uitxtpos.X + ScoreLandingOffset, uitxtpos.Y, uitxtpos.Z));
    }

    public void OnAdsHeartFull()
    {
        btnAds.SetActive(false);
        GM.FullHeart();
    }

    // The world point through the main camera to the screen, then into the canvas's rectangle (the score layer covers it).
    private Vector2 HitToSpawnerPoint(Vector3 hitpos)
    {
        var cam = scene.Render.mainCamera;
        if (cam == null)
            return Vector2.Zero;
        var screen = cam.WorldToScreenPoint(hitpos);
        return clsCanvas.rectTransform.ScreenPointToLocal(new Vector2(screen.X, screen.Y));
    }
}
