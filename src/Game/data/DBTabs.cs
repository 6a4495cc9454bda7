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

    private SaveLoadManager? clsSaveLoadManager;

    /// <summary>The tables in loading order, with the progress message reported after each.</summary>
    private static readonly (string resource, string message)[] Tables =
    [
        ("DBTab/knives", "1/8 knives load completed."),
        ("DBTab/skill", "2/8 game skill is ready."),
        ("DBTab/boss", "3/8 boss data is ready."),
        ("DBTab/circle_objs", "4/8 circleobjs data is ready."),
        ("DBTab/circle_rotate", "5/8 circle rotate data is ready."),
        ("DBTab/dlg_txt", "6/8 dlg txt data is ready."),
        ("DBTab/adjust_uid", "7/8 adjust event id is ready."),
        ("DBTab/stage", "8/8 stage rotate data is ready."),
    ];

    protected override void Awake() => clsSaveLoadManager = GetComponent<SaveLoadManager>();

    private SaveData? Rec => clsSaveLoadManager?.clsSaveData;

    /// <summary>
    /// Reads the sprite atlases, then the eight tables, one per frame (the first inside this call), reporting
    /// cb(step, 8, message) after each. A table fault stops the loading at its step, so the report of step 8 never comes.
    /// </summary>
    public void LoadDBTab(Action<int, int, string> cb)
    {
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
            if (!LoadTable(step))
                yield break;
            cb(step + 1, TableCount, Tables[step].message);
            if (step < Tables.Length - 1)
                yield return null;
        }
    }

    /// <summary>One table: every row to its handler in order. A fault is logged with the table, the row and what is wrong.</summary>
    private bool LoadTable(int step)
    {
        string resource = Tables[step].resource;
        string? text = Resources.LoadText(resource);
        if (text == null)
        {
            Log.Error($"DBTabs: table \"{resource}\": the resource is missing");
            return false;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            Log.Error($"DBTabs: table \"{resource}\": not JSON: {ex.Message}");
            return false;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"DBTabs: table \"{resource}\": not a JSON array of rows");
                return false;
            }
            if (step == 0)
                nTotalKnivesCount = root.GetArrayLength();
            int row = 0;
            foreach (var jd in root.EnumerateArray())
            {
                row++;
                try
                {
                    if (jd.ValueKind != JsonValueKind.Object)
                        throw new TableFaultException("the row is not a JSON object");
                    AddRow(step, jd);
                }
                catch (Exception ex) when (ex is TableFaultException or InvalidOperationException)
                {
                    Log.Error($"DBTabs: table \"{resource}\" row {row}: {ex.Message}");
                    return false;
                }
            }
        }
        return true;
    }

    private void AddRow(int step, JsonElement jd)
    {
        switch (step)
        {
            case 0: AddKnife(jd); break;
            case 1: AddSkill(jd); break;
            case 2: AddBoss(jd); break;
            case 3: AddCircleObjs(jd); break;
            case 4: AddCircleRotate(jd); break;
            case 5: AddDlgTxt(jd); break;
            case 6: AddAdjustUID(jd); break;
            default: AddStageRotate(jd); break;
        }
    }
}
