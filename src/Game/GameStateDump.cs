/*
 * Writes the running game's state as members of a JSON object, for the snapshot GameApp.DumpState
 * builds. Write reads the managers that hang off GameManager, and WriteIfOpen adds a dialog's name
 * to the openDialogs array while it shows. Members taken from the save record appear only when
 * that record exists, so a reader should look at dataReady first.
 */
using System.Text.Json;

namespace Tarnik;

/// <summary>A JSON snapshot of the running game as a player would describe it: screen, stage, boss, hearts, target, apples.</summary>
public static class GameStateDump
{
    /// <summary>
    /// The caller must already have an object open on the writer and must close it afterwards,
    /// since this adds only named members.
    /// </summary>
    public static void Write(Utf8JsonWriter w, GameManager gm)
    {
        var ui = gm.clsUIManager;
        string screen = "LOGO";
        // The first active entry in list order wins; with none active the name stays LOGO.
        foreach (var s in ui.lstUis)
        {
            if (s.gameObject.activeSelf)
            {
                screen = s.eAniUITag.ToString();
                break;
            }
        }
        w.WriteString("screen", screen);
        var rec = gm.clsSaveLoadManager.clsSaveData;
        w.WriteBoolean("dataReady", rec != null);
        w.WriteNumber("bossId", gm.nBossID);
        if (rec != null)
        {
            w.WriteNumber("stage", rec.nStage);
            w.WriteNumber("bestStage", rec.nMaxStage);
            w.WriteNumber("hearts", rec.nHeart);
            w.WriteNumber("apples", rec.nApple);
            w.WriteNumber("score", rec.nScore);
            w.WriteNumber("bestScore", rec.nMaxScore);
            // A missing dictionary or key gives an empty string, so the member is present whenever
            // the record is.
            w.WriteString("bossDefeated", rec.dicMisc != null && rec.dicMisc.TryGetValue("BossDefeated", out var bd) ? bd : "");
        }
        w.WriteNumber("targetHealth", gm.clsUIGame.GetHP());
        int inPlay = 0;
        foreach (var k in gm.knifes)
        {
            if (k.gameObject.activeInHierarchy)
                inPlay++;
        }
        w.WriteNumber("knivesInPlay", inPlay);
        w.WriteStartArray("openDialogs");
        WriteIfOpen(w, "UITopDlg", gm.clsUITopDlg);
        WriteIfOpen(w, "UIBossDefeated", gm.clsUIBossDefeated);
        WriteIfOpen(w, "WeaponUnlock", gm.clsWeaponGetManager.clsWeaponUnlock);
        WriteIfOpen(w, "InGameRating", gm.clsInGameRating);
        WriteIfOpen(w, "UIVIP", gm.clsUIVIP);
        WriteIfOpen(w, "UIDailyReward", gm.clsUIDailyReward);
        WriteIfOpen(w, "UIReward", gm.clsUIReward);
        WriteIfOpen(w, "UIGotTomato", gm.clsUIGotTomato);
        WriteIfOpen(w, "UITableFault", gm.clsUITableFault);
        w.WriteEndArray();
        // The member is left out, not written as null, when no fault was met.
        if (gm.clsDBTabs.FaultSentence is string fault)
            w.WriteString("tableFault", fault);
    }

    private static void WriteIfOpen(Utf8JsonWriter w, string name, Component? c)
    {
        if (c != null && c.gameObject.activeInHierarchy)
            w.WriteStringValue(name);
    }
}
