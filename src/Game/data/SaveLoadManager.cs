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

    /// <summary>Reads or creates the record, then reports once: <see cref="LoadRead"/>, <see cref="LoadNoFile"/> or <see cref="LoadRecreated"/>.</summary>
    public void Load(Action<int> cb)
    {
        int ret;
        try
        {
            if (!Files.Exists(SaveFileName))
            {
                CreateSave();
                ret = LoadNoFile;
            }
            else
            {
                if (ReadRecord() is not SaveData rec)
                    throw new SaveFormatException("the file holds a first-release record");
                clsSaveData = rec;
                ret = LoadRead;
            }
        }
        catch (Exception)
        {
            ret = TryLoadOld();
        }
        LoadEnd(ret, cb);
    }

    /// <summary>Writes the record. A write that fails leaves the record in memory as it is and costs one log line.</summary>
    public void Save()
    {
        if (clsSaveData == null)
            return;
        clsGameManager?.TagDataToStr();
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

    /// <summary>Second chance for a file the current format could not take: a first-release record.</summary>
    private int TryLoadOld()
    {
        try
        {
            if (!Files.Exists(SaveFileName))
            {
                CreateSave();
                return LoadNoFile;
            }
            clsSaveDataOld = ReadRecord();
            UpdateSaveData();
            return LoadRead;
        }
        catch (Exception)
        {
            return JustCreatNew();
        }
    }

    /// <summary>Last resort: replace the unusable file by a new record, or, when even that fails, run on without a file.</summary>
    private int JustCreatNew()
    {
        try
        {
            Files.Delete(SaveFileName);
            CreateSave();
        }
        catch (Exception)
        {
            if (clsSaveData == null)
                CreateSaveData();
            bRWDisc = false;
            Log.Error("SaveLoadManager: Can't RW");
        }
        return LoadRecreated;
    }

    private void LoadEnd(int ret, Action<int> cb)
    {
        clsSaveData.lstBossLastKilledTime ??= SaveDataBase.NewBossTimes();
        clsSaveData.lstBossLastKilledStar ??= SaveDataBase.NewBossStars();
        clsSaveData.dicPlayerKnives ??= SaveDataBase.NewPlayerKnives();
        InitDicMisc();
        cb(ret);
    }

    private SaveDataBase ReadRecord() => SaveCodec.Decode(Files.ReadAllBytes(SaveFileName));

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
        SaveCodec.Encode(clsSaveData, saveWriter);
        Files.WriteAllBytesAtomic(SaveFileName, saveBuffer.WrittenSpan);
    }

    private readonly System.Buffers.ArrayBufferWriter<byte> saveBuffer = new(8192);
    private System.Text.Json.Utf8JsonWriter? saveWriter;
}
