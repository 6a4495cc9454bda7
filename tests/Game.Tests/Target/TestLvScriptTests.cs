/*
 * Checks the tester panel: who sees it, and what its buttons do to the target and the save. Tester
 * presets the administrator list on a TargetSceneRig, then IninMe looks the device's id up in it
 * and sets isAdmin, on which showing the panel depends. OnRunClick and OnKillClick act only while
 * the game screen is active, so tests that run a script build the HUD and switch that screen on
 * first. The last test leaves the list unset, so that the panel reads it from a resource file.
 */
using Tarnik;

namespace Game.Tests.Target;

public class TestLvScriptTests
{
    /// <summary>
    /// Replaces the list with one that holds at most adminId. With null it is empty but present, so
    /// no device matches and nothing is read from the resource. The comparer is ordinal, so ids
    /// differing in letter case are different keys.
    /// </summary>
    private static TestLvScript Tester(TargetSceneRig rig, string? adminId)
    {
        var t = rig.Gm.objTestLvScript;
        t.dicAdminLib = new Dictionary<string, string>(StringComparer.Ordinal);
        if (adminId != null)
            t.dicAdminLib[adminId] = "Dev phone";
        return t;
    }

    [Fact]
    public void OnAnAdministratorDeviceThePanelShowsWithItsLabelAndTheHotSpot()
    {
        var rig = new TargetSceneRig(tables: true);
        // The key must be the id of this rig's own scene, as that is what the panel looks up.
        var t = Tester(rig, rig.Scene.Device.UniqueIdentifier);
        t.IninMe(true);
        Assert.True(t.isAdmin);
        Assert.True(t.gameObject.activeSelf);
        Assert.Equal("Dev phone", t.txtInfo.text);
        Assert.False(t.clsInputField.gameObject.activeSelf);
        Assert.False(t.objTextHelp.activeSelf);
        Assert.True(t.objHotSpot!.activeSelf);
        t.IninMe(false);
        Assert.False(t.gameObject.activeSelf);
        // Only the administrator's panel comes back this way after IninMe(false); the next test
        // makes the same call on another device and the panel stays hidden.
        t.OnVibrate();
        Assert.True(t.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("case")]
    public void AnyOtherDeviceNeverSeesThePanelEvenOneDifferingOnlyInLetterCase(string? kind)
    {
        var rig = new TargetSceneRig(tables: true);
        string id = rig.Scene.Device.UniqueIdentifier;
        // Swaps the case of the whole id: an id already in upper case is lowered, any other is
        // raised. The check below guards against an id without letters, where the swap would
        // change nothing and the device would be listed after all.
        string? listed = kind == null ? null : (id.ToUpperInvariant() == id ? id.ToLowerInvariant() : id.ToUpperInvariant());
        Assert.NotEqual(id, listed);
        var t = Tester(rig, listed);
        t.IninMe(true);
        Assert.False(t.isAdmin);
        Assert.False(t.gameObject.activeSelf);
        Assert.False(t.objHotSpot!.activeSelf);
        t.OnVibrate();
        Assert.False(t.gameObject.activeSelf);
    }

    /// <summary>
    /// The last value counts the obstacles on the target: the typed script has one Hc command, the
    /// default has nine. Three spaces strip down to an empty text, so they lead to the default just
    /// as an empty field does.
    /// </summary>
    [Theory]
    [InlineData("+c, 2, 90; r, 0; Hc, 3, 5; cc, 4", "+c,2,90;r,0;Hc,3,5;cc,4", 1)]
    [InlineData("   ", DefaultScript, 9)]
    [InlineData("", DefaultScript, 9)]
    public void RunTakesTheTypedScriptWithoutSpacesOrTheDefaultAndBuildsTheTestTarget(string typed, string ran, int apples)
    {
        var rig = new TargetSceneRig(tables: true, hud: true);
        rig.Gm.clsUIGame.gameObject.SetActive(true);
        var t = Tester(rig, rig.Scene.Device.UniqueIdentifier);
        t.IninMe(true);
        t.clsInputField.text = typed;
        t.OnRunClick();
        Assert.Equal(ran, t.clsInputField.text);
        Assert.True(t.clsInputField.gameObject.activeSelf);
        Assert.True(t.txtInfo.gameObject.activeSelf);
        // The field and the interpreter must hold the same text, so the tester sees exactly what
        // is running.
        Assert.Equal(ran, rig.Spin.clsCircleRun.curLan);
        Assert.True(rig.Spin.isAdminTest);
        Assert.Equal(apples, rig.OnTarget().Count);
    }

    [Fact]
    public void ATypedScriptPastTheLengthIsRefusedWithALineInTheLogAndTheTargetKeepsItsOwn()
    {
        var rig = new TargetSceneRig(tables: true, hud: true);
        rig.Gm.clsUIGame.gameObject.SetActive(true);
        var t = Tester(rig, rig.Scene.Device.UniqueIdentifier);
        t.IninMe(true);
        // A short script runs first, so that there is a known one for the target to keep when the
        // next is refused.
        t.clsInputField.text = "cc,5";
        t.OnRunClick();
        // "kc,1;" is five characters, so a thousand of them make the 5000 named in the log line.
        string pasted = string.Concat(Enumerable.Repeat("kc,1;", 1000));
        t.clsInputField.text = pasted;
        t.OnRunClick();
        Assert.Equal("cc,5", rig.Spin.clsCircleRun.curLan);
        // The refused text stays in the field, where it can still be shortened.
        Assert.Equal(pasted, t.clsInputField.text);
        Assert.Equal($"Script refused: 5000 characters, at most {ScriptRules.MaxScriptChars}.", t.txtLog.text);
        // Exactly the maximum length is accepted, so the limit is inclusive.
        t.clsInputField.text = pasted[..ScriptRules.MaxScriptChars];
        t.OnRunClick();
        Assert.Equal(pasted[..ScriptRules.MaxScriptChars], rig.Spin.clsCircleRun.curLan);
    }

    [Fact]
    public void RunAndWinDoNothingOutsideTheGameScreen()
    {
        var rig = new TargetSceneRig(tables: true);
        var t = Tester(rig, rig.Scene.Device.UniqueIdentifier);
        t.IninMe(true);
        rig.Gm.clsUIGame.gameObject.SetActive(false);
        t.clsInputField.text = "cc,3";
        t.OnRunClick();
        t.OnKillClick();
        // No script has run on this rig, so null shows that the click never reached the
        // interpreter. The win click is judged by the log instead, which must hold no AdminKill
        // entry.
        Assert.Null(rig.Spin.clsCircleRun.curLan);
        Assert.Equal("cc,3", t.clsInputField.text);
        Assert.False(((MemoryLog)rig.Scene.Log).Contains("AdminKill"));
    }

    [Fact]
    public void TheSwitchesToggleTheirPanelsAndTheNoAdsFlag()
    {
        var rig = new TargetSceneRig(tables: true);
        var t = Tester(rig, rig.Scene.Device.UniqueIdentifier);
        t.IninMe(true);
        t.OnHelpClick();
        Assert.True(t.objTextHelp.activeSelf);
        t.OnHelpClick();
        Assert.False(t.objTextHelp.activeSelf);
        t.OnShowAdsDebug();
        Assert.True(t.objAdsDebug.activeSelf);

        // The debug panel's own flag goes off too, not just its visibility through a parent, and
        // the second click restores both. The input field is hidden throughout.
        t.OnStarShow(); // the admin area goes, and the debug panel with it
        Assert.False(t.objAdminArea.activeSelf);
        Assert.False(t.objAdsDebug.activeSelf);
        Assert.False(t.clsInputField.gameObject.activeSelf);
        t.OnStarShow();
        Assert.True(t.objAdminArea.activeSelf);
        Assert.True(t.objAdsDebug.activeSelf);

        t.txtLog.text = "something";
        t.OnClearLog();
        Assert.Equal("", t.txtLog.text);

        var rec = rig.Ctx.gmObject.GetComponent<SaveLoadManager>()!.clsSaveData;
        // The starting value comes from the save, so the test compares against it instead of
        // assuming true or false; two clicks must restore it.
        bool before = rec.bNoAds;
        t.OnAdClear();
        Assert.Equal(!before, rec.bNoAds);
        t.OnAdClear();
        Assert.Equal(before, rec.bNoAds);
    }

    [Fact]
    public void TheAdministratorListIsReadOnceFromTheBuildSResource()
    {
        // The random part of the name keeps runs on the same machine from sharing a folder.
        string root = Path.Combine(Path.GetTempPath(), "tarnik-admins-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Config"));
        try
        {
            // Resources is rooted at the temporary folder, so the panel finds
            // Config/admin_devices.json there. The file is written only after the scene exists,
            // because its key is that scene's device id.
            var scene = new Scene(new SceneServices { Rng = new Rng(1), Log = new MemoryLog(), Resources = new Resources(root) });
            string id = scene.Device.UniqueIdentifier;
            File.WriteAllText(Path.Combine(root, "Config", "admin_devices.json"), $"{{\"{id}\": \"Lead's laptop\", \"0123456789abcdef0123456789abcdef\": \"Other\"}}");
            scene.BeginBuild();
            var t = new GameObject(scene, "Panel", null, ui: true).AddComponent<TestLvScript>();
            // There is no scene builder here, so the parts this test needs are wired by hand.
            t.clsInputField = new GameObject(scene, "In", t.transform, ui: true).AddComponent<InputField>();
            t.txtInfo = new GameObject(scene, "Info", t.transform, ui: true).AddComponent<Text>();
            t.objTextHelp = new GameObject(scene, "Help", t.transform, ui: true);
            scene.EndBuild();
            t.IninMe(true);
            Assert.True(t.isAdmin);
            Assert.Equal("Lead's laptop", t.txtInfo.text);
            Assert.Equal(2, t.dicAdminLib!.Count);
            // Emptying the file makes a second read visible: if IninMe loaded the list again,
            // isAdmin would turn false.
            File.WriteAllText(Path.Combine(root, "Config", "admin_devices.json"), "{}");
            t.IninMe(true);
            Assert.True(t.isAdmin); // built once
        }
        finally
        {
            // Runs even when an assertion fails, so the folder does not stay behind.
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Must match the panel's own default text exactly, as it is compared with both the field and
    /// the running script. The Kc numbers go from 0 to 32 and the last Hc numbers from 2 to 34,
    /// both in steps of four, so no position is used twice.
    /// </summary>
    private const string DefaultScript = "+c,3,150;+c,1,110;r,0;Kc,0;Kc,4;Kc,8;Kc,12;Kc,16;Kc,20;Kc,24;Kc,28;Kc,32;Hc,3,2;Hc,3,6;Hc,3,10;Hc,3,14;Hc,3,18;Hc,3,22;Hc,3,26;Hc,3,30;Hc,3,34;cc,3";
}
