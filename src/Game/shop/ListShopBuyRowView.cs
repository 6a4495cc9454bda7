namespace Tarnik;

/// <summary>A premium knife (class 4): its price by tier, or pick it once owned. Premium knives always show in full colour.</summary>
public sealed class ListShopBuyRowView : ListCellView
{
    public Text txtComment = null!;
    /// <summary>The price in apples.</summary>
    public Text txtNeedMoney = null!;
    public GameObject objNeedMoney = null!;
    public Image imgKnife = null!;
    public Material? matCucoloris;
    public List<Image> lstNeedChgColorObjs = new();
    public ShopBuyRowData? _rowData;
    public int nId;
    public GameObject? objInUse;

    /// <summary>Tier 1 is the cheaper price; every other tier the dearer.</summary>
    public int GetPrice() => _rowData != null && _rowData.nMoney == 1 ? GlobalDef.KNIFE1_PRICE : GlobalDef.KNIFE8_PRICE;

    public override void SetData(ListData data)
    {
        _data = data;
        _rowData = data as ShopBuyRowData;
        var row = _rowData;
        if (row == null)
            return;
        nId = row.nKnifeID;
        if (row.nMoney != 0)
        {
            txtNeedMoney.text = ShopRowFill.Digits(GetPrice());
            objNeedMoney.SetActive(true);
        }
        else
        {
            objNeedMoney.SetActive(false);
        }
        imgKnife.material = null;
        ShopRowFill.Common(imgKnife, row.sptKnife, txtComment, row.sComment, lstNeedChgColorObjs, row.cKeyColor, txtNeedMoney, row.cKeyColorEx);
        ShopRowFill.ShowInUse(objInUse, nId);
    }

    protected override void Update() => ShopRowFill.ShowInUse(objInUse, nId);

    public void OnItemClick()
    {
        var gm = GameManager.Inst;
        if (!objNeedMoney.activeSelf)
        {
            gm.ChgCurKnifeFromShop(4, nId, imgKnife.sprite);
            return;
        }
        gm.PlaySnd(Snd.Locked);
        gm.GetTomatoKnifeFromShop(nId, GetPrice());
    }
}
