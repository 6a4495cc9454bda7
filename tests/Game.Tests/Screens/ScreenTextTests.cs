/*
 * Checks that the screens' captions have Chinese texts and follow the language setting. Captions
 * gathers the LocalText components of a fresh ScreenRig, the tests pick them by their English text
 * sEn, and dicUiTxtCn gives the Chinese expected for it. The language is changed either by the
 * settings switch, where frames are stepped before the result is read, or directly by SetLanguage.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class ScreenTextTests
{
    private static List<LocalText> Captions(ScreenRig rig) => rig.Scene.FindObjectsOfType<LocalText>(true);

    [Fact]
    public void EveryCaptionOfEveryScreenHasItsChineseForm()
    {
        var rig = new ScreenRig();
        var tabs = rig.Gm.clsDBTabs;
        // Captions with no English text need no row, and Distinct reports a wording shared by
        // several screens once.
        var missing = Captions(rig).Select(c => c.sEn).Where(en => en.Length > 0).Distinct().Where(en => !tabs.dicUiTxtCn.ContainsKey(en)).ToList();
        Assert.True(missing.Count == 0, "no Chinese form for: " + string.Join(" | ", missing));
        // Each row is a real translation, not the English left standing (the few names that read the same are listed).
        string[] same = ["VIP", "EN", "中文", "CD 0", "ADS", "LOG"];
        var untranslated = tabs.dicUiTxtCn.Where(kv => kv.Key == kv.Value && !same.Contains(kv.Key)).Select(kv => kv.Key).ToList();
        Assert.True(untranslated.Count == 0, "left in English: " + string.Join(" | ", untranslated));
    }

    [Fact]
    public void TheLanguageSwitchTurnsTheScreensTextsAndBack()
    {
        // The stage number gives the menu's stage line something that must survive translation:
        // "STAGE" has to go while the 7 stays.
        var rig = new ScreenRig(record: r => r.nStage = 7);
        var play = Captions(rig).First(c => c.sEn == "PLAY");
        Assert.Equal("PLAY", play.txt.text);
        rig.Ui.OnShowUIConfig();
        rig.StepSeconds(0.5f);
        var settings = rig.Scene.FindObjectOfType<UIConfig>(true)!;
        // The search also returns captions of hidden screens, so the active one is asked for; only
        // that one is expected to change at once.
        var caption = Captions(rig).First(c => c.sEn == "LANGUAGE" && c.gameObject.activeInHierarchy);
        settings.sldLanguage.OnClickUp();
        rig.StepSeconds(0.4f);
        Assert.Equal(1, rig.Rec.nLanguageSel);
        // The caption on screen changes at once; the menu's, off screen, when it comes back.
        Assert.Equal(rig.Gm.clsDBTabs.dicUiTxtCn["LANGUAGE"], caption.txt.text);
        rig.Ui.OnShowUIMain();
        rig.StepSeconds(0.5f);
        Assert.Equal(rig.Gm.clsDBTabs.dicUiTxtCn["PLAY"], play.txt.text);
        Assert.DoesNotContain("STAGE", rig.Main.txtStageNScore.text, StringComparison.Ordinal);
        Assert.Contains("7", rig.Main.txtStageNScore.text, StringComparison.Ordinal);
        rig.Ui.OnShowUIGame(rig.Gm.clsDBTabs.GetClassicBossRandomID(true), 3);
        rig.StepSeconds(0.5f);
        Assert.Equal("第3关", rig.Gm.txtStage.text);
        // No frame is stepped after this call, so the stage line and the PLAY caption both have to
        // be back in English when it returns.
        rig.Gm.SetLanguage(0);
        Assert.Equal("STAGE 3", rig.Gm.txtStage.text);
        Assert.Equal("PLAY", play.txt.text);
    }

    [Fact]
    public void ALabelTheGameHasWrittenIsLeftToIt()
    {
        var rig = new ScreenRig();
        var play = Captions(rig).First(c => c.sEn == "PLAY");
        // "GO" is not the caption's own English text, which marks the label as written by someone
        // else; the language change must then leave it alone.
        play.txt.text = "GO";
        rig.Gm.SetLanguage(1);
        Assert.Equal("GO", play.txt.text);
    }
}
