/*
 * Checks the settings screen and the shop's choice of page by calling their handlers directly on a
 * ScreenRig. OpenSettings and OpenShop bring the screen in and step past its entry before anything
 * is read. The tests then compare the controls with the save record, in both directions: the
 * record places the switches, and a slid switch writes the record.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class SettingsAndShopTests
{
    /// <summary>
    /// Shows the settings and steps 0.6 s, which is 36 frames, then takes the screen from the
    /// manager's list; a missing screen throws instead of returning null.
    /// </summary>
    private static UIConfig OpenSettings(ScreenRig rig)
    {
        rig.Ui.OnShowUIConfig();
        rig.StepSeconds(0.6f);
        foreach (var s in rig.Ui.lstUis)
        {
            if (s is UIConfig c)
                return c;
        }
        throw new InvalidOperationException("no settings screen");
    }

    [Fact]
    public void SwitchesShowTheRecordAndALanguageOfTwoReadsChinese()
    {
        var rig = new ScreenRig(record: r =>
        {
            // These values are set before the menu comes in and differ from one another, so a
            // switch wired to the wrong field would show. The language 2 must leave its switch
            // off, as it is on for Chinese only in the other tests' value 1, and must stay 2 in
            // the record.
            r.bSoundOn = false;
            r.bVibrateOn = true;
            r.nLanguageSel = 2;
        });
        var c = OpenSettings(rig);
        Assert.False(c.sldBtnSnd.isOn);
        Assert.True(c.sldVibrate.isOn);
        Assert.False(c.sldLanguage.isOn);
        Assert.True(c.sldRightHand.isOn);
        // Coming in only places the switches: no switch was slid, nothing changed.
        Assert.False(rig.Log.Contains("OnClickUp"));
        Assert.False(rig.Rec.bSoundOn);
        Assert.Equal(2, rig.Rec.nLanguageSel);
    }

    [Fact]
    public void ASlidSwitchWritesTheRecordAndSaves()
    {
        var rig = new ScreenRig();
        var c = OpenSettings(rig);
        // A new record has language 0 and sound on, so one slide each must give 1 and false; the
        // 24 frames after each let the switch finish before the record is read.
        c.sldLanguage.OnClickUp();
        rig.StepSeconds(0.4f);
        Assert.Equal(1, rig.Rec.nLanguageSel);
        c.sldBtnSnd.OnClickUp();
        rig.StepSeconds(0.4f);
        Assert.False(rig.Rec.bSoundOn);
        Assert.True(rig.Files.Exists(SaveLoadManager.SaveFileName));
    }

    [Fact]
    public void FiveQuickTapsOnTheVersionSwitchTheTesterModeOnAnAdministratorDevice()
    {
        var rig = new ScreenRig();
        // A developer build's list naming this device, read as at start-up.
        var tester = rig.Gm.objTestLvScript;
        tester.dicAdminLib = new Dictionary<string, string>(StringComparer.Ordinal) { [rig.Gm.sUDID] = "Dev" };
        // The device list has to be filled before this call, which reads it; the taps below depend
        // on the result.
        tester.IninMe(true);
        var c = OpenSettings(rig);
        // Five taps 18 frames apart take 1.5 s of the rig's clock, and the mode must be on by the
        // fifth.
        for (int i = 0; i < 5; i++)
        {
            c.OnPelkoTestClick();
            rig.StepSeconds(0.3f);
        }
        Assert.True(rig.Gm.bPelkoTestMode);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), c.txtVersion.color);
        Assert.True(rig.Log.Contains("OnPelkoTestClick n=5"));
        // A new record holds one knife, so more than 40 shows that the mode itself filled the
        // collection.
        Assert.True(rig.Rec.dicPlayerKnives.Count > 40);
    }

    private static UIShop OpenShop(ScreenRig rig)
    {
        rig.Ui.OnShowUIShop();
        rig.StepSeconds(0.6f);
        return rig.Gm.clsUIShop;
    }

    [Fact]
    public void TheFirstVisitShowsTheStageKnivesAndLaterOnesTheLastPage()
    {
        var rig = new ScreenRig();
        var shop = OpenShop(rig);
        Assert.Equal(2, shop.lastIdx);
        Assert.StartsWith("0/", shop.clsScrollShop.txtPageProgress.text, StringComparison.Ordinal);
        Assert.EndsWith(" Stages Cleared", shop.clsScrollShop.txtPageProgress.text, StringComparison.Ordinal);
        Assert.Equal("1/54", shop.clsScrollShop.txtTPlayerKnivesCount.text);
        // Page 0 is chosen and the shop left through the menu, so the second opening has a last
        // page to return to that differs from the first visit's page 2.
        shop.OnRBtnClick(0);
        rig.Ui.OnShowUIMain();
        rig.StepSeconds(0.6f);
        OpenShop(rig);
        Assert.Equal(0, shop.lastIdx);
        // The selected tab lies over the list panel, the others under it.
        Assert.Equal(5, shop.lstObjs[0].GetSiblingIndex());
        Assert.Equal(4, shop.lstObjs[5].GetSiblingIndex());
    }
}
