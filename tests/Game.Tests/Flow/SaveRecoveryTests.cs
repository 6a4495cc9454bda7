/*
 * Starts the game on damaged or odd save folders and checks what it loads, says, keeps and writes
 * back. The first theory builds a real temporary folder for each case, runs the host on it up to
 * the menu, dismisses any notice, quits and then inspects the files left behind. RichRecord
 * supplies the player's progress, with different apple counts for the main file and its backup so
 * that the count loaded tells which one was used. The second theory loads a record whose two boss
 * lists differ in length and wins a challenge with it.
 */
using System.Diagnostics;
using System.Text;
using Tarnik;

namespace Game.Tests.Flow;

/// <summary>
/// Damaged folders and files met at a real start-up: whatever the folder holds, the game reaches its menu, a record the
/// player had is never lost, a damaged file is kept, and the menu says once what happened.
/// </summary>
public sealed class SaveRecoveryTests
{
    /// <summary>
    /// Stands for the record that should be loaded. Files that must not be loaded carry 9999 apples
    /// instead, so a mix-up shows in the count.
    /// </summary>
    private const int RichApples = 4321;
    private const string TopDlg = "Canvas/Dialogs/TopDlg";

    private static bool MenuShowing(GameHost h) => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN);

    private static string PathOf(GameHost h, string name) => Path.Combine(h.DataDir, name);

    /// <summary>A player well into the game: apples, a late stage, knives, a challenge star.</summary>
    private static byte[] RichRecord(int apples = RichApples)
    {
        var rec = new SaveData { nApple = apples, nStage = 42, nMaxStage = 44, nCurKnifeID = 5, bNewPlayer = false, dicMisc = null! };
        rec.dicPlayerKnives[5] = 1;
        rec.dicPlayerKnives[27] = 3;
        rec.lstBossLastKilledStar[0] = 1;
        return SaveCodec.Encode(rec);
    }

    /// <summary>
    /// Runs the system's mkfifo command, so the pipe case needs a platform that has it. Waiting for
    /// its exit makes sure the pipe exists before the game starts.
    /// </summary>
    private static void Mkfifo(string path)
    {
        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
    }

    /// <summary>(what the folder holds, apples after start-up, the notice expected, whether a damaged copy is kept)</summary>
    public static TheoryData<string, int, SaveLoadManager.SaveNotice, bool> Folders => new()
    {
        { "save.dat is a folder", 0, SaveLoadManager.SaveNotice.CannotSave, false },
        { "save.dat is a pipe", 0, SaveLoadManager.SaveNotice.CannotSave, false },
        { "save.dat cannot be read, a good copy beside it", RichApples, SaveLoadManager.SaveNotice.CannotSave, false },
        { "one byte of save.dat damaged, no copy", 0, SaveLoadManager.SaveNotice.DamagedNew, true },
        { "one byte of save.dat damaged, a good copy beside it", RichApples, SaveLoadManager.SaveNotice.DamagedRestored, true },
        { "save.dat begins with a byte-order mark", RichApples, SaveLoadManager.SaveNotice.None, false },
        { "save.dat is larger than a save can be, a good copy beside it", RichApples, SaveLoadManager.SaveNotice.DamagedRestored, true },
        { "a save cut short left its temporary file", RichApples, SaveLoadManager.SaveNotice.None, false },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void WhateverTheFolderHoldsTheMenuComesAndNothingThePlayerHadIsLost(string folder, int apples, SaveLoadManager.SaveNotice notice, bool kept)
    {
        // The random name keeps the cases, and test runs side by side, out of each other's
        // folders.
        string dir = Path.Combine(Path.GetTempPath(), "tarnik-recovery-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string save = Path.Combine(dir, SaveLoadManager.SaveFileName), bak = Path.Combine(dir, SaveLoadManager.BackupFileName);
            // Set only where the bytes of save.dat must survive, either in place or in a damaged
            // copy. It stays null for the folder, the pipe and the files that load normally.
            byte[]? original = null;
            IFiles? files = null;
            switch (folder)
            {
                case "save.dat is a folder":
                    Directory.CreateDirectory(save);
                    break;
                case "save.dat is a pipe":
                    Mkfifo(save);
                    break;
                case "save.dat cannot be read, a good copy beside it":
                    File.WriteAllBytes(save, original = RichRecord(9999));
                    File.WriteAllBytes(bak, RichRecord());
                    // Stands in for the plain disk files and is given the name of the save file to
                    // refuse, so the file itself stays intact and can be compared at the end.
                    files = new Data.RefusingFiles(dir, SaveLoadManager.SaveFileName);
                    break;
                case "one byte of save.dat damaged, no copy":
                case "one byte of save.dat damaged, a good copy beside it":
                    original = RichRecord(9999);
                    // Flips the lowest bit of the first byte, the smallest damage a file can have.
                    original[0] ^= 0x01;
                    File.WriteAllBytes(save, original);
                    if (folder.EndsWith("beside it", StringComparison.Ordinal))
                        File.WriteAllBytes(bak, RichRecord());
                    break;
                case "save.dat begins with a byte-order mark":
                    // The three bytes are the UTF-8 byte-order mark. The record behind them is
                    // whole, so it must load without a notice.
                    File.WriteAllBytes(save, [0xEF, 0xBB, 0xBF, .. RichRecord()]);
                    break;
                case "save.dat is larger than a save can be, a good copy beside it":
                    // Adding MaxFileBytes spaces to a record that is not empty passes the limit
                    // whatever the record's own length.
                    original = [.. RichRecord(9999), .. Enumerable.Repeat((byte)' ', SaveCodec.MaxFileBytes)];
                    File.WriteAllBytes(save, original);
                    File.WriteAllBytes(bak, RichRecord());
                    break;
                default:
                    File.WriteAllBytes(save, RichRecord());
                    // The leftover holds only the first 50 bytes of a record. save.dat beside it
                    // is whole and must be the one loaded, and the leftover must be gone by the
                    // end.
                    File.WriteAllBytes(save + ".0123456789abcdef0123456789abcdef.tmp", RichRecord()[..50]);
                    break;
            }

            using var h = new GameHost(args: ["--headless", "--data-dir", dir], files: files ?? new DiskFiles(dir));
            h.StepUntil(() => MenuShowing(h), 4f, "main menu");
            var slm = h.Game.clsSaveLoadManager;
            Assert.Equal(apples, slm.clsSaveData.nApple);
            Assert.Equal(notice, slm.eNotice);
            // The stage shows that the whole record came back and not just its apples; a fresh
            // record has no such stage to compare.
            if (apples == RichApples)
                Assert.Equal(42, slm.clsSaveData.nStage);

            // The menu says it once, in a dialog with the one button, and then never again this session.
            h.StepSeconds(UIMain.NoticeDelay + 0.2f);
            var dlg = h.Find(TopDlg);
            Assert.Equal(notice != SaveLoadManager.SaveNotice.None, dlg.activeSelf);
            if (dlg.activeSelf)
            {
                string said = h.Game.clsUITopDlg.txtComment!.text;
                // When saving is impossible the text names the data folder; after damage it names
                // the kept copy, so the player can find either.
                Assert.Contains(notice == SaveLoadManager.SaveNotice.CannotSave ? h.Files.DataPath : slm.sDamagedName, said);
                h.Click(TopDlg + "/Card/BtnGo/BtnOk");
                h.StepSeconds(3f);
                Assert.False(dlg.activeSelf);
            }

            // A game, then quitting (which saves): whatever could not be read is still exactly as it was.
            h.App.OnQuit();
            var damaged = Directory.GetFiles(dir, SaveLoadManager.DamagedPrefix + "*");
            Assert.Equal(kept ? 1 : 0, damaged.Length);
            // The kept copy must be the damaged file byte for byte, not a repaired or re-encoded
            // version.
            if (kept)
                Assert.Equal(original, File.ReadAllBytes(damaged[0]));
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
            switch (notice)
            {
                case SaveLoadManager.SaveNotice.CannotSave:
                    // With disc writing off, the save on quitting must not replace a file that
                    // could not be read.
                    Assert.False(slm.bRWDisc);
                    // Left as it was found: the same bytes, the folder still a folder, the pipe still a pipe.
                    if (original != null)
                        Assert.Equal(original, File.ReadAllBytes(save));
                    else
                        Assert.True(Directory.Exists(save) || File.Exists(save));
                    // Only the unreadable-file case has a backup here, and it must still hold 4321
                    // apples. The folder and pipe cases have none, so both sides come to 0.
                    Assert.Equal(files == null ? 0 : RichApples, File.Exists(bak) ? SaveCodec.Decode(File.ReadAllBytes(bak)).nApple : 0);
                    break;
                default:
                    // Decoding the file after quitting proves that the loaded record, or the fresh
                    // one with 0 apples, is what the next start will find.
                    Assert.Equal(apples, SaveCodec.Decode(File.ReadAllBytes(save)).nApple);
                    break;
            }
            // One log line says what happened; a save that simply read says nothing.
            int lines = h.Log.Lines.Count(l => l.StartsWith("ERROR SaveLoadManager:", StringComparison.Ordinal));
            Assert.Equal(notice == SaveLoadManager.SaveNotice.None ? 0 : 1, lines);
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before the folder goes,
            // also when a check fails.
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Boss 5 needs index 5 in both lists. The first row gives 3 times and 100 stars, so the times
    /// are too short; the second gives 100 times and, once five stars are added below, 5 stars, one
    /// short of that index.
    /// </summary>
    [Theory]
    [InlineData(3, 100)]
    [InlineData(100, 0)]
    public void BossListsOfDifferentLengthsAreEvenedUpSoAChallengeWinMovesOn(int times, int stars)
    {
        // The host comes first because its data folder is needed for the path. The record must be
        // written before the first step, while the game has not yet loaded one.
        using var h = new GameHost(args: ["--headless", "--play", "challenge:5"]);
        var rec = new SaveData
        {
            nApple = 50,
            lstBossLastKilledTime = Enumerable.Repeat(DateTime.MinValue, times).ToList(),
            lstBossLastKilledStar = Enumerable.Repeat(0, stars).ToList(),
        };
        rec.lstBossLastKilledStar.AddRange(stars > 4 ? [] : [1, 2, 3, 4, 5]); // group 0 beaten, where the list has room
        File.WriteAllBytes(PathOf(h, SaveLoadManager.SaveFileName), SaveCodec.Encode(rec));
        var gm = h.Game;
        h.StepUntil(() => gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME) && gm.canThrowKnife && gm.knifes.Count > 0, 6f, "challenge boss 5");
        // The same record object is read again after the win, so the checks below see what the win
        // wrote to it.
        var live = gm.clsSaveLoadManager.clsSaveData;
        Assert.Equal(live.lstBossLastKilledTime.Count, live.lstBossLastKilledStar.Count);
        Assert.True(live.lstBossLastKilledStar.Count >= SaveDataBase.BossSlotCount);

        gm.AdminKill();
        h.StepUntil(() => gm.nBossID == 6 && gm.canThrowKnife, 15f, "challenge boss 6 after the win");
        // Boss 5 opens the second group, so its win earns star 1, and its time moves off MinValue.
        Assert.Equal(1, live.lstBossLastKilledStar[5]);
        Assert.NotEqual(DateTime.MinValue, live.lstBossLastKilledTime[5]);
        // The 50 apples show that the uneven record was evened up and kept, not swapped for a
        // fresh one.
        Assert.Equal(50, live.nApple);
    }
}
