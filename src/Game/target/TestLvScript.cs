using System.Text.Json;

namespace Tarnik;

/// <summary>
/// The developer's panel for trying target scripts on the live target: type a script and run it, win the current target
/// at once, and a few switches for testing. It exists only on administrator devices: the device's identifier must be in
/// the build's administrator list, and on every other device the panel stays hidden for as long as the game runs.
/// </summary>
public sealed class TestLvScript : Behaviour
{
    public GameObject objAdsDebug = null!;
    /// <summary>A summary of the script language.</summary>
    public GameObject objTextHelp = null!;
    public GameObject objAdminArea = null!;
    public InputField clsInputField = null!;
    public GameObject objBtnKill = null!;
    /// <summary>Shows the label of the matched administrator entry.</summary>
    public Text txtInfo = null!;
    public Text txtLog = null!;
    public BtnTimeReward? clsDaily;
    public BtnTimeReward? clsTime;
    public ShowFPS? clsShowFPS;
    public string sDefaultScript =
        "+c,3,150;+c,1,110;r,0;Kc,0;Kc,4;Kc,8;Kc,12;Kc,16;Kc,20;Kc,24;Kc,28;Kc,32;Hc,3,2;Hc,3,6;Hc,3,10;Hc,3,14;Hc,3,18;Hc,3,22;Hc,3,26;Hc,3,30;Hc,3,34;cc,3";
    /// <summary>Administrator device identifier → label, built once from the build's list.</summary>
    public Dictionary<string, string>? dicAdminLib;
    public string sUDID = "";
    public bool isAdmin;

    /// <summary>
    /// The build's administrator list: a text resource holding one JSON object of device identifier → label. A developer
    /// build ships its own; without the resource (a release build) the list is empty and the panel never shows.
    /// </summary>
    public string sAdminListPath = "Config/admin_devices";

    /// <summary>The settings screen whose hidden tester switch is armed on administrator devices only.</summary>
    public UIConfig? clsUIConfig;

    /// <summary>The control that calls <see cref="OnVibrate"/>: it stays outside the panel and is there on administrator devices only.</summary>
    public GameObject? objHotSpot;

    public void IninMe(bool show)
    {
        SetInputShown(false);
        dicAdminLib ??= ReadAdminList();
        sUDID = Device.UniqueIdentifier;
        objTextHelp?.SetActive(false);
        // Identifiers are compared exactly: one differing only in letter case is another device.
        if (dicAdminLib.TryGetValue(sUDID, out var label))
        {
            if (txtInfo != null)
                txtInfo.text = label;
            isAdmin = true;
            gameObject.SetActive(show);
        }
        else
        {
            gameObject.SetActive(false);
            isAdmin = false;
        }
        objHotSpot?.SetActive(isAdmin);
        // The tester mode hands every knife out and back: only a developer's device may have it.
        if (clsUIConfig != null)
            clsUIConfig.bPelkoTestEnable = isAdmin;
    }

    private Dictionary<string, string> ReadAdminList()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        string? text = Resources.LoadText(sAdminListPath);
        if (string.IsNullOrWhiteSpace(text))
            return map;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return map;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String)
                    map[p.Name] = p.Value.GetString() ?? "";
            }
        }
        catch (JsonException)
        {
            // A broken list is an empty one: the panel stays hidden.
            map.Clear();
        }
        return map;
    }

    // A panel without its controls (a test rig's bare component) still starts up hidden.
    private void SetInputShown(bool on)
    {
        clsInputField?.gameObject.SetActive(on);
        txtInfo?.gameObject.SetActive(on);
    }

    private static bool InGame => GameManager.Inst.clsUIManager.IsUIShow(AniUI.AniUITag.GAME);

    public void OnRunClick()
    {
        if (!InGame)
            return;
        if (!clsInputField.gameObject.activeSelf || !txtInfo.gameObject.activeSelf)
            SetInputShown(true);
        string s = clsInputField.text.Replace(" ", "", StringComparison.Ordinal);
        if (s.Length > ScriptRules.MaxScriptChars)
        {
            // A paste gone wrong must not build a target of millions of pieces: the script stays in the field to be mended.
            AddLog($"Script refused: {s.Length} characters, at most {ScriptRules.MaxScriptChars}.");
            return;
        }
        if (s.Length == 0)
            s = sDefaultScript;
        clsInputField.text = s;
        GameManager.Inst.OnTestLvScript(s);
    }

    public void OnKillClick()
    {
        if (!InGame)
            return;
        GameManager.Inst.AdminKill();
        Log.Info("AdminKill");
    }

    public void OnHelpClick() => objTextHelp.SetActive(!objTextHelp.activeSelf);

    /// <summary>The one way back to a panel hidden at start-up, on an administrator device only.</summary>
    public void OnVibrate()
    {
        if (!isAdmin)
            return;
        gameObject.SetActive(!gameObject.activeSelf);
        Device.Vibrate(VibrateMs);
    }

    private const int VibrateMs = 50;

    public void OnClearCD()
    {
        // The two reward buttons are the game manager's unless the scene gave the panel others.
        var daily = clsDaily ?? GameManager.Inst.clsDailyReward;
        var timed = clsTime ?? GameManager.Inst.clsTimeReward;
        if (daily != null)
            daily.nSec = 0;
        if (timed != null)
            timed.nSec = 0;
    }

    /// <summary>Apples the pick-up button of the panel shows being won.</summary>
    public int nTestTomato = 12;

    /// <summary>Plays the apple pick-up with <see cref="nTestTomato"/> apples (they are really added).</summary>
    public void OnGotTomatoClick() => GameManager.Inst.ShowGotTomatoUI(nTestTomato);

    public void OnShowAdsDebug() => objAdsDebug.SetActive(!objAdsDebug.activeSelf);

    public void OnStarShow()
    {
        objAdminArea.SetActive(!objAdminArea.activeSelf);
        objAdsDebug.SetActive(objAdminArea.activeSelf);
        if (!objAdminArea.activeSelf)
        {
            SetInputShown(false);
            if (clsShowFPS != null)
                clsShowFPS.gameObject.SetActive(true);
        }
    }

    public void OnClearLog() => txtLog.text = "";

    /// <summary>One line at the end of the panel's log.</summary>
    public void AddLog(string line)
    {
        if (txtLog != null)
            txtLog.text = txtLog.text.Length == 0 ? line : txtLog.text + "\n" + line;
    }

    public void OnAdClear()
    {
        var gm = GameManager.Inst;
        if (gm.clsSaveLoadManager.clsSaveData.bNoAds)
            gm.DoReopenAds();
        else
            gm.DoNoAds();
    }
}
