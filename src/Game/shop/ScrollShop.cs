/*
 * Builds the rows of one knife class and serves them to a recycling list view. LoadData reads the
 * save record and the knife table, sets the page's colours, title and counts, turns each offered
 * knife into a row-data object through MakeRow, then asks the list to reload. The list calls back
 * for the number, size and view of its cells, and the runtime type of each row-data object decides
 * its template and height. Both halves share _data, so it must be filled before the reload.
 */
using System.Globalization;

namespace Tarnik;

/// <summary>
/// The shop's list of one knife class and its data source: the page title in the player's language, how many of the class
/// are owned, and one row per offered knife, each kind with its own row view. Knives with cost −1 are not offered but still
/// count in the class total, so such a class never shows a full bar.
/// </summary>
public sealed class ScrollShop : Behaviour, IListViewDataSource
{
    public const float RowSize = 168f;
    public const float SplitSize = 5f;

    /// <summary>
    /// One template per row kind. GetCellView casts what the list hands back to ListCellView, so
    /// the cell made from each template must derive from it.
    /// </summary>
    public Template preShopTomatoRowView = null!;
    public Template preShopChallengesRowView = null!;
    public Template preShopLevelRowView = null!;
    public Template preShopADRowView = null!;
    public Template preShopBuyRowView = null!;
    public Template preCellViewSplit = null!;
    /// <summary>Screen images tinted with the class's key colour.</summary>
    public List<Image> lstNeedChgColorObjs = new();
    /// <summary>
    /// Colours and titles are indexed by class without a bounds check, so each of these four lists
    /// needs an entry for every class LoadData is called with.
    /// </summary>
    public List<Color> lstKeyColors = new();
    public List<Color> lstKeyDarkColors = new();
    public List<string> lstEnListName = new();
    public List<string> lstCnListName = new();
    public Text txtListName = null!;
    /// <summary>The apple buttons, on the apple knives' page only.</summary>
    public GameObject objTomatoBtns = null!;
    /// <summary>The page-progress group.</summary>
    public GameObject objProgram = null!;
    public Text txtTPlayerKnivesCount = null!;
    public int nTotalEnableKnives = 54;
    public float fFullMaskWidth;
    public RectTransform rctProgressMask = null!;
    public Text txtPageProgress = null!;
    public ListView? scroller;
    public List<ListData>? _data;

    protected override void Awake()
    {
        // The list view sits on the same object; without one, LoadData still fills the page but
        // reloads nothing.
        scroller = GetComponent<ListView>();
        if (scroller != null)
            scroller.dataSource = this;
    }

    public void LoadData(int idx)
    {
        var gm = GameManager.Inst;
        var rec = gm.clsSaveLoadManager.clsSaveData;
        var owned = rec.dicPlayerKnives;
        // Counts entries, not finished knives: a chain knife with 2 of 5 collected already adds
        // one here, though not to the page progress.
        txtTPlayerKnivesCount.text = owned.Count.ToString(CultureInfo.InvariantCulture) + "/"
            + nTotalEnableKnives.ToString(CultureInfo.InvariantCulture);
        // A class missing from the table leaves knives null, which gives an empty list and a 0/0
        // progress.
        gm.clsDBTabs.dicKnivesData.TryGetValue(idx, out var knives);

        var key = lstKeyColors[idx];
        var dark = lstKeyDarkColors[idx];
        foreach (var img in lstNeedChgColorObjs)
            img.color = key;
        txtListName.color = dark;
        txtPageProgress.color = dark;
        txtListName.text = rec.nLanguageSel != 0 ? lstCnListName[idx] : lstEnListName[idx];

        objTomatoBtns.SetActive(idx == 0);
        objProgram.SetActive(true);

        _data ??= new List<ListData>();
        _data.Clear();
        int ownedCount = 0;
        if (knives != null)
        {
            foreach (var k in knives)
            {
                // Skipped knives stay in knives.Count below: with 12 in the table, one of them at
                // −1, and the other 11 owned, the page reads 11/12.
                if (k.cost == -1)
                    continue;
                _data.Add(MakeRow(gm, idx, k, key, dark, ref ownedCount));
            }
        }
        UpdatePageProgress(ownedCount,
        knives?.Count ?? 0,
        ShopTexts.Heading(idx, rec.nLanguageSel != 0));
        scroller?.ReloadData(0f);
    }

    private static ListData MakeRow(GameManager gm, int cls, KnivesData k, Color key, Color dark, ref int ownedCount)
    {
        var tabs = gm.clsDBTabs;
        var rec = gm.clsSaveLoadManager.clsSaveData;
        bool has = rec.dicPlayerKnives.TryGetValue(k.id, out int count);
        var sprite = tabs.GetKnifeSprite(k.id);
        string info = tabs.GetKnifeInfo(k.id, rec.nLanguageSel);
        // For the chain, an entry may mean only part of the way, so class 3 does its own counting
        // below.
        if (has && cls != 3)
            ownedCount++;
        switch (cls)
        {
            // The row view takes nNeedTomato 0 as ready to pick, so an owned knife and one costing
            // 0 look the same there.
            case 0:
                return new ShopTomatoRowData
                {
                    nKnifeID = k.id,
                    sptKnife = sprite,
                    sComment = info,
                    nNeedTomato = has ? 0 : k.cost,
                    cKeyColor = key,
                    cKeyColorEx = dark,
                };
            // A cost of −2 means no boss yet: no boss picture is looked up, and isDev is set while
            // the knife is not owned.
            case 1:
                return new ShopChallengesRowData
                {
                    nKnifeID = k.id,
                    sptKnife = sprite,
                    sComment = info,
                    nNeedBossID = k.cost,
                    sptBoss = has || k.cost == -2 ? null : tabs.GetBossSprite(k.cost),
                    isDev = !has && k.cost == -2,
                    cKeyColor = key,
                    cKeyColorEx = dark,
                };
            case 2:
                return new ShopLevelRowData
                {
                    nKnifeID = k.id,
                    sptKnife = sprite,
                    sComment = info,
                    nNeedLevelID = has ? -1 : k.cost,
                    cKeyColor = key,
                    cKeyColorEx = dark,
                };
            case 3:
                // A chain knife is complete once its count reaches the table's cost; until then the row shows what is missing.
                bool complete = has && k.cost - count <= 0;
                if (complete)
                    ownedCount++;
                // With a cost of 5, no entry gives 5, a count of 2 gives 3, and a count of 5 or
                // more gives −1.
                return new ShopADRowData
                {
                    nKnifeID = k.id,
                    sptKnife = sprite,
                    sComment = info,
                    nNeedAD = complete ? -1 : has ? k.cost - count : k.cost,
                    cKeyColor = key,
                    cKeyColorEx = dark,
                };
            default:
                return new ShopBuyRowData
                {
                    nKnifeID = k.id,
                    sptKnife = sprite,
                    sComment = info,
                    nMoney = has ? 0 : k.cost,
                    cKeyColor = key,
                    cKeyColorEx = dark,
                };
        }
    }

    /// <summary>
    /// Multiplying by the float width first keeps the division out of integers: 300 * 3 / 12 is 75,
    /// while 3 / 12 alone would be 0.
    /// </summary>
    public void UpdatePageProgress(int c, int m, string s)
    {
        // An empty class draws an empty bar rather than dividing by nothing.
        float w = m > 0 ? fFullMaskWidth * c / m : 0f;
        rctProgressMask.sizeDelta = new Vector2(w, rctProgressMask.sizeDelta.Y);
        txtPageProgress.text = c.ToString(CultureInfo.InvariantCulture) + "/" + m.ToString(CultureInfo.InvariantCulture) + " " + s;
    }

    public int GetNumberOfCells(ListView list) => _data?.Count ?? 0;

    public float GetCellViewSize(ListView list, int dataIndex) =>
        _data![dataIndex] is ShopTomatoRowData or ShopChallengesRowData or ShopLevelRowData or ShopADRowData or ShopBuyRowData
            ? RowSize
            : SplitSize;

    public ListViewCell GetCellView(ListView list, int dataIndex, int cellIndex)
    {
        var entry = _data![dataIndex];
        // Template and data type must match: the stage and apple views return early from SetData
        // on another type, leaving a reused cell with its old content.
        var (template, prefix, id) = entry switch
        {
            ShopTomatoRowData r => (preShopTomatoRowView, "[ShopRow] ", r.nKnifeID),
            ShopChallengesRowData r => (preShopChallengesRowView, "[ChallengesRow] ", r.nKnifeID),
            ShopLevelRowData r => (preShopLevelRowView, "[LevelRow] ", r.nKnifeID),
            ShopADRowData r => (preShopADRowView, "[ADRow] ", r.nKnifeID),
            ShopBuyRowData r => (preShopBuyRowView, "[BuyRow] ", r.nKnifeID),
            _ => (preCellViewSplit, "[Split]", -1),
        };
        var view = (ListCellView)list.DequeueReusableCell(template);
        view.name = template == preCellViewSplit ? prefix : prefix + id.ToString(CultureInfo.InvariantCulture);
        view.SetData(entry);
        return view;
    }
}
