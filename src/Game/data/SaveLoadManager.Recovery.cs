using System.Globalization;

namespace Tarnik;

// What the load does when the file is not simply there and good: leftovers of an interrupted save, a file that cannot be read,
// a file whose content is damaged, and the last good copy that stands in for it.
public sealed partial class SaveLoadManager
{
    /// <summary>The last record that loaded, kept beside the save so that a damaged save costs nothing.</summary>
    public const string BackupFileName = "save.dat.bak";
    /// <summary>A damaged save is moved aside under this name followed by the moment, "YYYYMMDD-HHMMSS".</summary>
    public const string DamagedPrefix = "save.dat.damaged-";
    /// <summary>How many damaged saves are kept, the newest.</summary>
    public const int DamagedKept = 5;

    /// <summary>What the main menu has to tell the player about the save, once.</summary>
    public enum SaveNotice
    {
        None,
        /// <summary>The file could not be read, or no file can be written: progress lives in memory until the game ends.</summary>
        CannotSave,
        /// <summary>The save was damaged and moved aside; the last good copy took its place.</summary>
        DamagedRestored,
        /// <summary>The save was damaged and moved aside; no good copy was there, so a new record began.</summary>
        DamagedNew,
    }

    /// <summary>Set by the load; the main menu shows it and clears it.</summary>
    public SaveNotice eNotice = SaveNotice.None;
    /// <summary>The name the damaged save was moved to, for the notice.</summary>
    public string sDamagedName = "";

    /// <summary>Leftovers of a save cut short by a crash or a power cut; the save itself was never touched by them.</summary>
    private void RemoveTemporaries()
    {
        try
        {
            Files.DeleteTemporaries(SaveFileName);
            Files.DeleteTemporaries(BackupFileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // They take a little room and nothing else; the next start tries again.
        }
    }

    private bool ExistsSafe(string name)
    {
        try
        {
            return Files.Exists(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return true; // something is there that cannot even be looked at: it is read (and refused) like any unreadable file
        }
    }

    private bool TryReadFile(string name, out byte[]? bytes, out Exception? why)
    {
        bytes = null;
        why = null;
        try
        {
            bytes = Files.ReadAllBytes(name, SaveCodec.MaxFileBytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            why = ex;
            return false;
        }
    }

    /// <summary>
    /// The save is there but cannot be read (permissions, a disk error, something that is not a file). It may hold everything
    /// the player has, so it is neither replaced nor written over: the game runs on the last good copy, or a new record, in
    /// memory only, and the player is told.
    /// </summary>
    private int OnUnreadable(Exception why)
    {
        if (!TryLoadBackup())
            CreateSaveData();
        bRWDisc = false;
        eNotice = SaveNotice.CannotSave;
        Log.Error($"SaveLoadManager: \"{SaveFileName}\" cannot be read ({OneLine(why.Message)}); it is left as it is and nothing is saved until the next start");
        return LoadRecreated;
    }

    /// <summary>
    /// The save's content is damaged. It is moved aside, never deleted; the last good copy takes over when it loads, else a new
    /// record begins. Should the move fail, the file is treated as unreadable and left alone.
    /// </summary>
    private int OnDamaged(string fault)
    {
        string aside;
        try
        {
            aside = MoveAside();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return OnUnreadable(new IOException($"it is damaged ({fault}) and could not be moved aside: {ex.Message}"));
        }
        sDamagedName = aside;
        bool restored = TryLoadBackup();
        Log.Error($"SaveLoadManager: \"{SaveFileName}\" is damaged ({OneLine(fault)}); kept as \"{aside}\", "
            + (restored ? "the last good copy is restored" : "a new record begins"));
        if (!restored)
            CreateSaveData();
        eNotice = restored ? SaveNotice.DamagedRestored : SaveNotice.DamagedNew;
        try
        {
            WriteRecord();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            JustCreatNew();
        }
        return restored ? LoadRead : LoadRecreated;
    }

    /// <summary>Renames the save to "save.dat.damaged-YYYYMMDD-HHMMSS" and keeps only the newest few of those.</summary>
    private string MoveAside()
    {
        string stamp = DamagedPrefix + Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = UniqueAfter(stamp);
        Files.Move(SaveFileName, aside);
        try
        {
            var kept = Files.List(DamagedPrefix);
            for (int i = 0; i < kept.Length - DamagedKept; i++)
                Files.Delete(kept[i]);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Old damaged copies are only room taken.
        }
        return aside;
    }

    /// <summary>
    /// Two damaged saves within one second (a start, a crash, a start) each keep their own name: "-002", "-003" and on after
    /// the stamp, so that the names still sort from the oldest to the newest.
    /// </summary>
    private string UniqueAfter(string stamp)
    {
        var taken = Files.List(stamp);
        if (taken.Length == 0)
            return stamp;
        int last = 1;
        foreach (var n in taken)
        {
            if (n.Length > stamp.Length + 1 && int.TryParse(n.AsSpan(stamp.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int k))
                last = Math.Max(last, k);
        }
        return stamp + "-" + (last + 1).ToString("000", CultureInfo.InvariantCulture);
    }

    /// <summary>Makes the last good copy the live record, if there is one and it loads.</summary>
    private bool TryLoadBackup()
    {
        if (!ExistsSafe(BackupFileName) || !TryReadFile(BackupFileName, out var bytes, out _))
            return false;
        if (!TryRecordFrom(bytes!, out var rec, out _))
            return false;
        clsSaveData = rec!;
        return true;
    }

    /// <summary>After a good load the file read becomes the last good copy.</summary>
    private void KeepBackup(byte[] bytes)
    {
        try
        {
            Files.WriteAllBytesAtomic(BackupFileName, bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The save itself is fine; a failing disk shows up at the next save, which says so.
        }
    }

    /// <summary>
    /// The boss lists go in pairs (a star and a kill time per boss): both are brought to one length, at least one entry for
    /// every challenge boss, so that no index that fits one can run past the other.
    /// </summary>
    public static void EvenUpBossLists(SaveDataBase rec)
    {
        int n = Math.Max(SaveDataBase.BossSlotCount, Math.Max(rec.lstBossLastKilledTime.Count, rec.lstBossLastKilledStar.Count));
        while (rec.lstBossLastKilledTime.Count < n)
            rec.lstBossLastKilledTime.Add(DateTime.MinValue);
        while (rec.lstBossLastKilledStar.Count < n)
            rec.lstBossLastKilledStar.Add(0);
    }

    private static string OneLine(string s) => s.ReplaceLineEndings(" ");
}
