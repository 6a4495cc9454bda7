using System.Collections;
using System.Text.Json;

namespace Tarnik;

/// <summary>
/// The game's read-only content: knives, skills, bosses, the pieces classic targets are made of, dialog texts and designed
/// stage scripts. Read from the eight tables under "DBTab/" once at start-up, one table per frame.
/// </summary>
public sealed partial class DBTabs : Behaviour
{
    public const int TableCount = 8;

    public List<BossData> lstBossDatas = new();
    public List<int> lstClassicBossIDs = new();
    /// <summary>Sprites of the boss-head atlas by name; null until the loader has read the atlas.</summary>
    public Dictionary<string, Sprite>? dicBossHeadsSprites;
    /// <summary>Knives grouped by knife class, each list in table order.</summary>
    public Dictionary<int, List<KnivesData>> dicKnivesData = new();
    /// <summary>Sprites of both knife atlases by name; null until the loader has read them.</summary>
    public Dictionary<string, Sprite>? dicKnivesSprites;
    public List<KnivesData> lstKnivesData = new();
    public List<SkillData> lstSkillData = new();
    public int nTotalKnivesCount;
    public string colorCommentNormal = "#DAC9A6FF";
    public string colorCommentDev = "#FF8080FF";
    public Dictionary<int, Sprite?> dicKnivesSpritesByID = new();
    /// <summary>Target-object rows by difficulty group.</summary>
    public Dictionary<int, List<CircleObj>> dicCircleObjs = new();
    /// <summary>Rotation pieces by difficulty group.</summary>
    public Dictionary<int, List<CircleRotate>> dicCircleRotates = new();
    /// <summary>Designed whole scripts by stage index.</summary>
    public Dictionary<int, List<string>> dicStageRotates = new();
    public List<DlgTxtData> lstDlgTxtData = new();
    public Dictionary<string, string> dicAdjustAdsUID = new();
    /// <summary>The screens' own texts: the Chinese form of each English one.</summary>
    public Dictionary<string, string> dicUiTxtCn = new();

    private SaveLoadManager? clsSaveLoadManager;

    /// <summary>
    /// The tables in loading order: the resource, the progress message reported after it, the handler of each row (which
    /// builds the record and checks its cells) and the check of the whole table, run once every table is in (so it may look
    /// at the others). A new table is one more entry here.
    /// </summary>
    private (string resource, string message, Action<JsonElement> addRow, Action? check)[] Tables =>
        tables ??=
        [
            ("DBTab/knives", "1/8 knives load completed.", AddKnife, CheckKnives),
            ("DBTab/skill", "2/8 game skill is ready.", AddSkill, null),
            ("DBTab/boss", "3/8 boss data is ready.", AddBoss, CheckBosses),
            ("DBTab/circle_objs", "4/8 circleobjs data is ready.", AddCircleObjs, () => CheckGroups(dicCircleObjs.Keys)),
            ("DBTab/circle_rotate", "5/8 circle rotate data is ready.", AddCircleRotate, () => CheckGroups(dicCircleRotates.Keys)),
            ("DBTab/dlg_txt", "6/8 dlg txt data is ready.", AddDlgTxt, null),
            ("DBTab/adjust_uid", "7/8 adjust event id is ready.", AddAdjustUID, null),
            ("DBTab/stage", "8/8 stage rotate data is ready.", AddStageRotate, null),
        ];

    private (string resource, string message, Action<JsonElement> addRow, Action? check)[]? tables;

    /// <summary>What is wrong with the tables ("table \"DBTab/boss\" row 4: ..."), or null while nothing is.</summary>
    public string? sTableFault;

    /// <summary>The one sentence the player (or the console) is told about a table fault.</summary>
    public string? FaultSentence => sTableFault == null ? null : "The game's data is broken: " + sTableFault + ".";

    private Action<string>? cbFault;

    /// <summary>The screens' own texts in both languages: read within the step of the dialog texts, beside which they live.</summary>
    public const string UiTxtTable = "DBTab/ui_txt";
    private const int UiTxtStep = 5;

    protected override void Awake() => clsSaveLoadManager = GetComponent<SaveLoadManager>();

    private SaveData? Rec => clsSaveLoadManager?.clsSaveData;

    /// <summary>
    /// Reads the sprite atlases, then the eight tables, one per frame (the first inside this call), reporting
    /// cb(step, 8, message) after each. A table fault stops the loading at its step, so the report of step 8 never comes:
    /// instead <paramref name="onFault"/> hears the sentence that names the table, the row and the fault.
    /// </summary>
    public void LoadDBTab(Action<int, int, string> cb, Action<string>? onFault = null)
    {
        cbFault = onFault;
        if (dicBossHeadsSprites == null)
        {
            dicBossHeadsSprites = new Dictionary<string, Sprite>();
            AddAtlas(dicBossHeadsSprites, "Graphic/Atlas_BossHead");
        }
        if (dicKnivesSprites == null)
        {
            dicKnivesSprites = new Dictionary<string, Sprite>();
            AddAtlas(dicKnivesSprites, "Graphic/Atlas_Knife");
            AddAtlas(dicKnivesSprites, "Graphic/Atlas_Knife_1");
        }
        StartCoroutine(DoLoadDBTabs(cb));
    }

    private void AddAtlas(Dictionary<string, Sprite> map, string path)
    {
        Sprite[]? sprites;
        try
        {
            sprites = Resources.LoadAllSprites(path);
        }
        catch (Exception ex)
        {
            // A broken sheet costs its pictures, not the game: the knives and bosses then show nothing.
            Log.Error($"DBTabs: atlas \"{path}\": {ex.Message}");
            return;
        }
        if (sprites == null)
            return;
        foreach (var s in sprites)
            map.TryAdd(s.name, s);
    }

    private Sprite? LoadSingleSprite(string path)
    {
        try
        {
            return Resources.LoadSprite(path);
        }
        catch (Exception ex)
        {
            Log.Error($"DBTabs: picture \"{path}\": {ex.Message}");
            return null;
        }
    }

    private IEnumerator DoLoadDBTabs(Action<int, int, string> cb)
    {
        for (int step = 0; step < Tables.Length; step++)
        {
            bool loaded = LoadTable(Tables[step].resource, Tables[step].addRow, step == 0)
                && (step != UiTxtStep || LoadTable(UiTxtTable, AddUiTxt, false));
            if (!loaded)
                yield break;
            if (step == Tables.Length - 1 && !CheckTables())
                yield break;
            cb(step + 1, TableCount, Tables[step].message);
            if (step < Tables.Length - 1)
                yield return null;
        }
    }

    /// <summary>One table: every row to its handler in order. A fault is logged with the table, the row and what is wrong.</summary>
    private bool LoadTable(string resource, Action<JsonElement> addRow, bool countKnives)
    {
        string? text = Resources.LoadText(resource);
        if (text == null)
            return Fail($"table \"{resource}\": the resource is missing");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            return Fail($"table \"{resource}\": not JSON: {ex.Message}");
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Array)
                return Fail($"table \"{resource}\": not a JSON array of rows");
            if (countKnives)
                nTotalKnivesCount = root.GetArrayLength();
            int row = 0;
            foreach (var jd in root.EnumerateArray())
            {
                row++;
                try
                {
                    if (jd.ValueKind != JsonValueKind.Object)
                        throw new TableFaultException("the row is not a JSON object");
                    addRow(jd);
                }
                catch (Exception ex) when (ex is TableFaultException or InvalidOperationException)
                {
                    return Fail($"table \"{resource}\" row {row}: {ex.Message}");
                }
            }
        }
        return true;
    }

    /// <summary>The checks of whole tables, in table order; the first fault names its table (and row) and stops the loading.</summary>
    private bool CheckTables()
    {
        foreach (var t in Tables)
        {
            try
            {
                t.check?.Invoke();
            }
            catch (TableFaultException ex)
            {
                return Fail(ex.Row > 0 ? $"table \"{t.resource}\" row {ex.Row}: {ex.Message}" : $"table \"{t.resource}\": {ex.Message}");
            }
        }
        return true;
    }

    /// <summary>One log line, the fault kept for whoever asks, the fault screen told.</summary>
    private bool Fail(string fault)
    {
        sTableFault = fault;
        Log.Error("DBTabs: " + fault);
        cbFault?.Invoke(FaultSentence!);
        return false;
    }
}
