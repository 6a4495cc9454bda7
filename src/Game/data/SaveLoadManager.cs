namespace Tarnik;

/// <summary>
/// Owns the live save record and its file "save.dat" in the data folder: reads it at start-up (converting a record of the first
/// release, or starting afresh when the file is unusable) and writes it whenever the game asks.
/// </summary>
public sealed partial class SaveLoadManager : Behaviour
{
    public const string SaveFileName = "save.dat";

    /// <summary>Result of <see cref="Load"/>: a record was read (current or first-release format).</summary>
    public const int LoadRead = 0;
    /// <summary>Result of <see cref="Load"/>: there was no file, so a new record was made.</summary>
    public const int LoadNoFile = 1;
    /// <summary>Result of <see cref="Load"/>: the file was unusable and a new record replaced it.</summary>
    public const int LoadRecreated = 2;

    /// <summary>Common background index a new record starts with (the scene may set another).</summary>
    public int nDefaultBgIdx = 12;
    /// <summary>The live record; null only until <see cref="Load"/> has finished.</summary>
    public SaveData clsSaveData = null!;
    /// <summary>A first-release record read during conversion.</summary>
    public SaveDataBase? clsSaveDataOld;
    public GameManager? clsGameManager;
    /// <summary>False once the file proved unwritable: the game then runs on a record kept in memory only.</summary>
    public bool bRWDisc = true;
    /// <summary>The gem knives, in the order they must be bought.</summary>
    public int[] vAdKnivesId = [27, 28, 29, 30, 31, 32, 33, 34, 35, 160, 161];

    private DBTabs? clsDBTabs;

    protected override void Awake()
    {
        clsGameManager = GetComponent<GameManager>();
        clsDBTabs = GetComponent<DBTabs>();
    }

    /// <summary>
    /// Reads or creates the record, then reports once: <see cref="LoadRead"/>, <see cref="LoadNoFile"/> or <see cref="LoadRecreated"/>.
    /// Nothing the player has is thrown away on the way: a file that cannot be read is left alone and the game runs on a record
    /// in memory; a damaged one is moved aside and the last good copy, "save.dat.bak", takes its place when it loads.
    /// </summary>
    public void Load(Action<int> cb)
    {
        RemoveTemporaries();
        int ret;
        if (!ExistsSafe(SaveFileName))
        {
            ret = CreateFirstSave();
        }
        else if (!TryReadFile(SaveFileName, out var bytes, out var why))
        {
            ret = why is FileTooLargeException ? OnDamaged("it is larger than a save can be") : OnUnreadable(why!);
        }
        else if (TryRecordFrom(bytes!, out var rec, out var fault))
        {
            clsSaveData = rec!;
            KeepBackup(bytes!);
            ret = LoadRead;
        }
        else
        {
            ret = OnDamaged(fault!);
        }
        LoadEnd(ret, cb);
    }

    /// <summary>Writes the record. A write that fails leaves the record in memory as it is and costs one log line.</summary>
    public void Save()
    {
        if (clsSaveData == null)
            return;
        clsGameManager?.EnsureTagKeys();
        if (!bRWDisc)
            return;
        try
        {
            WriteRecord();
        }
        catch (Exception ex)
        {
            Log.Error("SaveLoadManager: save failed: " + ex.Message.ReplaceLineEndings(" "));
        }
    }

    /// <summary>Makes a brand-new record the live one.</summary>
    public void CreateSaveData()
    {
        clsSaveData = new SaveData();
        InitDicMisc();
    }

    /// <summary>Writes a new record, unless a file is already there.</summary>
    public void CreateSave()
    {
        if (Files.Exists(SaveFileName))
            return;
        CreateSaveData();
        WriteRecord();
    }

    /// <summary>Converts the first-release record in <see cref="clsSaveDataOld"/> into a current one and makes it live.</summary>
    public void UpdateSaveData()
    {
        var old = clsSaveDataOld ?? throw new SaveFormatException("no first-release record to convert");
        if (old.dicPlayerKnives == null)
            throw new SaveFormatException("the first-release record has no knives");
        clsSaveData = new SaveData
        {
            nScore = old.nScore,
            nMaxScore = old.nMaxScore,
            nApple = old.nApple,
            nHeart = old.nHeart,
            nMaxHeart = old.nMaxHeart,
            nTrunckHP = old.nTrunckHP,
            nStage = old.nStage,
            nMaxStage = old.nMaxStage,
            nTheme = old.nTheme,
            bSoundOn = old.bSoundOn,
            bVibrateOn = old.bVibrateOn,
            bRightHandOn = old.bRightHandOn,
            bNoAds = old.bNoAds,
            bNewPlayer = old.bNewPlayer,
            nCurKnifeID = old.nCurKnifeID,
            nLanguageSel = old.nLanguageSel,
            dtDailyReward = old.dtDailyReward,
            dtTimeReward = old.dtTimeReward,
            lstBossLastKilledTime = old.lstBossLastKilledTime != null ? new List<DateTime>(old.lstBossLastKilledTime) : SaveDataBase.NewBossTimes(),
            lstBossLastKilledStar = old.lstBossLastKilledStar != null ? new List<int>(old.lstBossLastKilledStar) : SaveDataBase.NewBossStars(),
            dicPlayerKnives = new Dictionary<int, int>(old.dicPlayerKnives),
        };
        InitDicMisc();
    }

    /// <summary>No file yet: a new record, written at once.</summary>
    private int CreateFirstSave()
    {
        try
        {
            CreateSave();
            return LoadNoFile;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return JustCreatNew();
        }
    }

    /// <summary>A record from the bytes of a file: a current one, or one of the first release converted.</summary>
    private bool TryRecordFrom(byte[] bytes, out SaveData? rec, out string? fault)
    {
        rec = null;
        fault = null;
        try
        {
            var read = SaveCodec.Decode(bytes);
            if (read is SaveData sd)
            {
                rec = sd;
                return true;
            }
            clsSaveDataOld = read;
            UpdateSaveData();
            rec = clsSaveData;
            return true;
        }
        catch (SaveFormatException ex)
        {
            fault = ex.Message;
            return false;
        }
    }

    /// <summary>Last resort: a new record in memory only, when not even a new file can be written.</summary>
    private int JustCreatNew()
    {
        if (clsSaveData == null)
            CreateSaveData();
        bRWDisc = false;
        eNotice = SaveNotice.CannotSave;
        Log.Error("SaveLoadManager: Can't RW");
        return LoadRecreated;
    }

    private void LoadEnd(int ret, Action<int> cb)
    {
        clsSaveData.lstBossLastKilledTime ??= SaveDataBase.NewBossTimes();
        clsSaveData.lstBossLastKilledStar ??= SaveDataBase.NewBossStars();
        clsSaveData.dicPlayerKnives ??= SaveDataBase.NewPlayerKnives();
        EvenUpBossLists(clsSaveData);
        InitDicMisc();
        cb(ret);
    }

    // The files service writes a temporary file beside "save.dat", flushes it and renames it over the old one, so a crash in
    // the middle of a save leaves the previous record in place instead of a damaged file that would cost the player everything.
    // The record is encoded into a buffer kept from save to save: a stage cleared mid-game makes no garbage for it.
    private void WriteRecord()
    {
        saveBuffer.ResetWrittenCount();
        if (saveWriter == null)
            saveWriter = new System.Text.Json.Utf8JsonWriter(saveBuffer, SaveCodec.WriterOptions);
        else
            saveWriter.Reset(saveBuffer);
        SaveCodec.Encode(clsSaveData, saveWriter, clsGameManager);
        Files.WriteAllBytesAtomic(SaveFileName, saveBuffer.WrittenSpan);
    }

    private readonly System.Buffers.ArrayBufferWriter<byte> saveBuffer = new(8192);
    private System.Text.Json.Utf8JsonWriter? saveWriter;
}
