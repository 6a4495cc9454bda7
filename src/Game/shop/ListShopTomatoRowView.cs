namespace Tarnik;

/// <summary>An apple knife (class 0): its price with the can-buy tag while the apples suffice, or pick it once owned.</summary>
public sealed class ListShopTomatoRowView : ListCellView
{
    public Text txtComment = null!;
    /// <summary>The price in apples.</summary>
    public Text txtNeedTomato = null!;
    public GameObject objNeedTomato = null!;
    public Image imgKnife = null!;
    /// <summary>The look of a knife not yet owned.</summary>
    public Material? matCucoloris;
    public List<Image> lstNeedChgColorObjs = new();
    public ShopTomatoRowData? _rowData;
    /// <summary>Shown while the player has the apples for it.</summary>
    public GameObject objCanGetTag = null!;
    public int nId;
    public int nNeedTomato;
    /// <summary>The tick on the knife in hand.</summary>
    public GameObject? objInUse;

    public override void SetData(ListData data)
    {
        _data = data;
        _rowData = data as ShopTomatoRowData;
        var row = _rowData;
        if (row == null)
            return;
        nId = row.nKnifeID;
        nNeedTomato = row.nNeedTomato;
        if (nNeedTomato != 0)
        {
            txtNeedTomato.text = ShopRowFill.Digits(nNeedTomato);
            objNeedTomato.SetActive(true);
            imgKnife.material = matCucoloris;
        }
        else
        {
            objNeedTomato.SetActive(false);
            imgKnife.material = null;
        }
        ShopRowFill.Common(imgKnife, row.sptKnife, txtComment, row.sComment, lstNeedChgColorObjs, row.cKeyColor, txtNeedTomato, row.cKeyColorEx);
        UpdateKnivesTag();
        ShopRowFill.ShowInUse(objInUse, nId);
    }

    public void UpdateKnivesTag() =>
        objCanGetTag.SetActive(objNeedTomato.activeSelf && GameManager.Inst.clsSaveLoadManager.clsSaveData.nApple >= nNeedTomato);

    protected override void Update() => ShopRowFill.ShowInUse(objInUse, nId);

    public void OnItemClick()
    {
        var gm = GameManager.Inst;
        if (objNeedTomato.activeSelf)
        {
            gm.PlaySnd(Snd.Locked);
            gm.GetTomatoKnifeFromShop(nId, nNeedTomato);
        }
        else
        {
            gm.ChgCurKnifeFromShop(0, nId, imgKnife.sprite);
        }
        UpdateKnivesTag();
    }
}
