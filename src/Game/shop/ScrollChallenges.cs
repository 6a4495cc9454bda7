namespace Tarnik;

/// <summary>
/// The boss-challenge list: one row per run of five challenge bosses, rebuilt from the boss table every time the selection
/// screen comes in, and the data source of its recycling list view.
/// </summary>
public sealed class ScrollChallenges : Behaviour, IListViewDataSource
{
    public const float RowSize = 196f;
    public const float SplitSize = 5f;

    public Template preCellViewRow = null!;
    public Template preCellViewSplit = null!;
    public ListView? scroller;
    public List<ListData>? _data;

    protected override void Awake()
    {
        scroller = GetComponent<ListView>();
        if (scroller != null)
            scroller.dataSource = this;
    }

    public void LoadData()
    {
        _data ??= new List<ListData>();
        _data.Clear();
        var tabs = GameManager.Inst.clsDBTabs;
        foreach (var boss in tabs.lstBossDatas)
        {
            // Classic bosses (10000 on) and negative ids are no challenges; a challenge is named after its first boss.
            if ((uint)boss.id >= 10000u || boss.id % 5 != 0)
                continue;
            _data.Add(new ChallengesRowData
            {
                nBossId = boss.id,
                sEnName = boss.en_name,
                sCnName = boss.cn_name,
                sptHeadIcon = tabs.GetBossSprite(boss.id),
                nBkIdx = boss.scene_idx,
                nCdTime = ChallengesRowData.CoolDownSeconds,
            });
        }
        scroller?.ReloadData(0f);
    }

    public int GetNumberOfCells(ListView list) => _data?.Count ?? 0;

    public float GetCellViewSize(ListView list, int dataIndex) =>
        _data != null && dataIndex < _data.Count && _data[dataIndex] is ChallengesRowData ? RowSize : SplitSize;

    public ListViewCell GetCellView(ListView list, int dataIndex, int cellIndex)
    {
        var entry = _data![dataIndex];
        ListCellView view;
        if (entry is ChallengesRowData row)
        {
            view = (ListCellView)list.DequeueReusableCell(preCellViewRow);
            view.name = "[ChallengesRowData] " + row.sEnName;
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
