using System.Globalization;

namespace Tarnik;

/// <summary>
/// The shop's list of one knife class: the page title in the player's language, how many of the class are owned, and one
/// row per offered knife (knives with cost −1 are not offered but still count in the class total).
/// </summary>
public sealed class ScrollShop : Behaviour, IListViewDataSource
{
    public const float RowSize = 168f;
    public const float SplitSize = 5f;

    public Template preShopRowView = null!;
    public Template preCellViewSplit = null!;
    public List<Image> lstNeedChgColorObjs = new();
    public List<Color> lstKeyColors = new();
    public List<Color> lstKeyDarkColors = new();
    public List<string> lstEnListName = new();
    public List<string> lstCnListName = new();
    public Text txtListName = null!;
    public Text txtTPlayerKnivesCount = null!;
    public int nTotalEnableKnives = 54;
    public float fFullMaskWidth = 600f;
    public RectTransform? rctProgressMask;
    public Text txtPageProgress = null!;
    public ListView? scroller;
    public List<ListData>? _data;

    private static readonly string[] Headings = ["Knives Unlocked", "Knives Unlocked", "Stages Cleared", "Knives Unlocked", "Knives Acquired"];

    protected override void Awake()
    {
        scroller = GetComponent<ListView>();
        if (scroller != null)
            scroller.dataSource = this;
    }

    public void LoadData(int idx)
    {
        var gm = GameManager.Inst;
        var rec = gm.clsSaveLoadManager.clsSaveData;
        var owned = rec.dicPlayerKnives;
        txtTPlayerKnivesCount.text = owned.Count.ToString(CultureInfo.InvariantCulture) + "/"
            + nTotalEnableKnives.ToString(CultureInfo.InvariantCulture);
        var key = At(lstKeyColors, idx, Color.White);
        var dark = At(lstKeyDarkColors, idx, Color.Black);
        foreach (var img in lstNeedChgColorObjs)
            img.color = key;
        txtListName.color = dark;
        txtPageProgress.color = dark;
        var names = rec.nLanguageSel != 0 ? lstCnListName : lstEnListName;
        txtListName.text = idx < names.Count ? names[idx] : "";

        _data ??= new List<ListData>();
        _data.Clear();
        int ownedCount = 0;
        int total = 0;
        if (gm.clsDBTabs.dicKnivesData.TryGetValue(idx, out var knives))
        {
            total = knives.Count;
            foreach (var k in knives)
            {
                if (k.cost == -1)
                    continue;
                var row = MakeRow(gm, idx, k, key);
                if (row.bOwned)
                    ownedCount++;
                _data.Add(row);
            }
        }
        UpdatePageProgress(ownedCount, total, idx < Headings.Length ? Headings[idx] : "");
        scroller?.ReloadData(0f);
    }

    private static Color At(List<Color> list, int i, Color fallback) => i >= 0 && i < list.Count ? list[i] : fallback;

    private static ShopRowData MakeRow(GameManager gm, int cls, KnivesData k, Color key)
    {
        var rec = gm.clsSaveLoadManager.clsSaveData;
        bool has = rec.dicPlayerKnives.TryGetValue(k.id, out int count);
        var row = new ShopRowData
        {
            nKnifeID = k.id,
            nCls = cls,
            sptKnife = gm.clsDBTabs.GetKnifeSprite(k.id),
            sComment = gm.clsDBTabs.GetKnifeInfo(k.id, rec.nLanguageSel),
            cKeyColor = key,
        };
        switch (cls)
        {
            case 0:
                row.bOwned = has;
                row.nPrice = has ? 0 : k.cost;
                break;
            case 1:
                row.bOwned = has;
                row.nNeed = k.cost;
                row.sptBoss = has || k.cost == -2 ? null : gm.clsDBTabs.GetBossSprite(k.cost);
                break;
            case 2:
                row.bOwned = has;
                row.nNeed = has ? -1 : k.cost;
                break;
            case 3:
                row.bOwned = has && k.cost - count <= 0;
                row.nPrice = row.bOwned ? 0 : GlobalDef.AD_KNIFE_PRICE;
                row.bLocked = !gm.clsSaveLoadManager.IsAdKnifeUnLock(k.id, row.bOwned ? -1 : k.cost - count);
                break;
            default:
                // A premium knife with no price tier is free to pick.
                row.bOwned = has || k.cost == 0;
                row.nPrice = row.bOwned ? 0 : k.cost == 1 ? GlobalDef.KNIFE1_PRICE : GlobalDef.KNIFE8_PRICE;
                break;
        }
        return row;
    }

    public void UpdatePageProgress(int c, int m, string s)
    {
        if (rctProgressMask != null)
            rctProgressMask.sizeDelta = new Vector2(m > 0 ? fFullMaskWidth * c / m : 0f, rctProgressMask.sizeDelta.Y);
        txtPageProgress.text = c.ToString(CultureInfo.InvariantCulture) + "/" + m.ToString(CultureInfo.InvariantCulture) + " " + GameManager.Inst.clsDBTabs.UiTxt(s);
    }

    public int GetNumberOfCells(ListView list) => _data?.Count ?? 0;

    public float GetCellViewSize(ListView list, int dataIndex) =>
        _data != null && dataIndex < _data.Count && _data[dataIndex] is ShopRowData ? RowSize : SplitSize;

    public ListViewCell GetCellView(ListView list, int dataIndex, int cellIndex)
    {
        var entry = _data![dataIndex];
        ListCellView view;
        if (entry is ShopRowData row)
        {
            view = (ListCellView)list.DequeueReusableCell(preShopRowView);
            view.name = "[ShopRow] " + row.nKnifeID.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            view = (ListCellView)list.DequeueReusableCell(preCellViewSplit);
            view.name = "[Split]";
        }
        view.SetData(entry);
        return view;
    }
}
