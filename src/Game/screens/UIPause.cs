namespace Tarnik;

/// <summary>
/// Pause in a game: P, the Pause key or a pad's Start, or the window losing focus, stops the game's clocks and shows the
/// pause panel (Resume, Home) over the play field. Resume gives a short count-in (3, 2, 1) that covers the play field, so
/// no knife can be thrown until it ends; Home asks to leave for the menu, as the HUD's home button does. Leaving the game
/// by any way ends the pause.
/// </summary>
public sealed class UIPause : Behaviour
{
    public GameObject objPanel = null!;
    public GameObject objCountIn = null!;
    public Text txtCount = null!;
    /// <summary>The number's own object, which pops at every step of the count-in.</summary>
    public Transform transCountNumber = null!;
    /// <summary>The canvas layer of pop-ups: while another of them is up, P does not pause (the pop-up has the keys), only resume.</summary>
    public Transform transDialogs = null!;
    /// <summary>Seconds of the count-in after Resume.</summary>
    public float fCountIn = 3f;

    public bool bPaused { get; private set; }
    public float fCountLeft { get; private set; }

    public bool IsCountingIn => fCountLeft > 0f;

    private static GameManager? GM => GameManager.Inst;

    protected override void Update()
    {
        var gm = GM;
        if (gm == null || gm.clsSaveLoadManager.clsSaveData == null)
            return;
        if (!gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME))
        {
            if (bPaused || IsCountingIn || objPanel.activeSelf)
                EndPause();
            return;
        }
        // A letter typed into a text field (the level-script tester's) is no pause.
        bool key = Input.GetKeyDown(Key.Pause) || Input.GetKeyDown(Key.P) && scene.Ui.focusedInputField == null;
        if (bPaused)
        {
            // Also under a pop-up that came up over the panel (the window went away during a boss's defeat): P always resumes.
            if (key)
                OnResume();
            return;
        }
        if (key && !OtherPopupUp())
        {
            DoPause();
            return;
        }
        if (IsCountingIn)
            CountDown(Time.unscaledDeltaTime);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // The game never runs on while the window is away; coming back leaves it paused until the player resumes.
        var gm = GM;
        if (!hasFocus && !bPaused && gm != null && gm.clsSaveLoadManager.clsSaveData != null && gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME))
            DoPause();
    }

    public void DoPause()
    {
        bPaused = true;
        fCountLeft = 0f;
        Time.paused = true;
        objCountIn.SetActive(false);
        objPanel.SetActive(true);
    }

    /// <summary>The panel's Resume: the clocks run again and the count-in starts.</summary>
    public void OnResume()
    {
        if (!bPaused)
            return;
        bPaused = false;
        Time.paused = false;
        objPanel.SetActive(false);
        fCountLeft = fCountIn;
        objCountIn.SetActive(true);
        ShowCount();
    }

    /// <summary>The panel's Home: the same question as the HUD's home button; the pause holds while it is asked.</summary>
    public void OnHome() => GM?.clsUIManager.OnShowMainFromGame();

    private void CountDown(float dt)
    {
        fCountLeft -= dt;
        if (fCountLeft <= 0f)
        {
            fCountLeft = 0f;
            objCountIn.SetActive(false);
            return;
        }
        ShowCount();
    }

    private void ShowCount()
    {
        int n = (int)MathF.Ceiling(fCountLeft - 1e-4f);
        txtCount.text = n switch { 3 => "3", 2 => "2", _ => "1" };
        // Each number pops in large and settles within its second.
        float into = 1f - (fCountLeft - (n - 1));
        float s = 1f + 0.6f * MathF.Max(0f, 1f - into * 4f);
        transCountNumber.localScale = new Vector3(s, s, 1f);
    }

    private void EndPause()
    {
        bPaused = false;
        fCountLeft = 0f;
        Time.paused = false;
        objPanel.SetActive(false);
        objCountIn.SetActive(false);
    }

    private bool OtherPopupUp()
    {
        for (int i = 0; i < transDialogs.childCount; i++)
        {
            var go = transDialogs.GetChild(i).gameObject;
            if (go.activeSelf && go != objPanel && go != objCountIn)
                return true;
        }
        return false;
    }
}
