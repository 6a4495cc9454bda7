namespace Tarnik;

/// <summary>
/// A knife of the gem chain (class 3), bought one after another: the next one to buy shows its price, the ones after it
/// the lock, the complete ones can be picked.
/// </summary>
public sealed class ListShopADRowView : ListCellView
{
    public Text txtComment = null!;
    /// <summary>The price ("200 Tomato").</summary>
    public Text txtNeedAD = null!;
    public GameObject objAD = null!;
    public Image imgKnife = null!;
    public Material? matCucoloris;
    public List<Image> lstNeedChgColorObjs = new();
    public ShopADRowData? _rowData;
    public int nId;
    /// <summary>How many are still missing; −1 when complete.</summary>
    public int nNeedAD;
    /// <summary>The price's icon, beside the price text.</summary>
    public Image objADsIcon = null!;
    public GameObject objLock = null!;
    public GameObject? objInUse;

    public override void SetData(ListData data)
    {
        _data = data;
        _rowData = data as ShopADRowData;
        var row = _rowData;
        if (row == null)
            return;
        var gm = GameManager.Inst;
        nId = row.nKnifeID;
        nNeedAD = row.nNeedAD;
        if (nNeedAD == -1)
        {
            objAD.SetActive(false);
            imgKnife.material = null;
        }
        else
        {
            txtNeedAD.text = ShopTexts.ChainPrice(GlobalDef.AD_KNIFE_PRICE, ShopRowFill.Chinese);
            objAD.SetActive(true);
            imgKnife.material = matCucoloris;
        }
        ShopRowFill.Common(imgKnife, row.sptKnife, txtComment, row.sComment, lstNeedChgColorObjs, row.cKeyColor, txtNeedAD, row.cKeyColorEx);
        bool open = gm.clsSaveLoadManager.IsAdKnifeUnLock(nId, nNeedAD);
        txtNeedAD.gameObject.SetActive(open);
        objADsIcon.gameObject.SetActive(open);
        objLock.SetActive(!open);
        ShopRowFill.ShowInUse(objInUse, nId);
    }

    protected override void Update() => ShopRowFill.ShowInUse(objInUse, nId);

    public void OnItemClick()
    {
        if (objLock.activeSelf)
            return; // the knives ahead of it come first
        var gm = GameManager.Inst;
        if (!objAD.activeSelf)
        {
            gm.ChgCurKnifeFromShop(3, nId, imgKnife.sprite);
            return;
        }
        gm.PlaySnd(Snd.Locked);
        gm.GetTomatoKnifeFromShop(nId, GlobalDef.AD_KNIFE_PRICE);
    }
}
