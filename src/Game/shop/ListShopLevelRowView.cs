/*
 * Draws one stage-knife row and handles taps on it. SetData takes a ShopLevelRowData and shows
 * either the requirement panel or an owned knife. The panel's active state is then what
 * OnItemClick reads to choose between picking the knife and calling ClasicByTopDlg, so SetData
 * must have run before a tap is handled.
 */
namespace Tarnik;

/// <summary>A stage knife (class 2): the stage to clear for it, or pick it once owned.</summary>
public sealed class ListShopLevelRowView : ListCellView
{
    public Text txtComment = null!;
    /// <summary>The stage requirement ("Clear Stage 50").</summary>
    public Text txtNeedLevel = null!;
    public GameObject objLevel = null!;
    public Image imgKnife = null!;
    public Material? matCucoloris;
    public List<Image> lstNeedChgColorObjs = new();
    public GameObject objKnivesTag = null!;
    public ShopLevelRowData? _rowData;
    public int nId;
    public GameObject? objInUse;

    public override void SetData(ListData data)
    {
        _data = data;
        _rowData = data as ShopLevelRowData;
        var row = _rowData;
        if (row == null)
            return;
        nId = row.nKnifeID;
        // −1 marks an owned knife. Both branches set the panel and the material, because a reused
        // row still carries the look of its previous knife.
        if (row.nNeedLevelID == -1)
        {
            objLevel.SetActive(false);
            imgKnife.material = null;
        }
        else
        {
            // The table counts stages from 0, the player from 1.
            txtNeedLevel.text = ShopTexts.ClearStage(row.nNeedLevelID + 1, ShopRowFill.Chinese);
            objLevel.SetActive(true);
            imgKnife.material = matCucoloris;
        }
        ShopRowFill.Common(imgKnife, row.sptKnife, txtComment, row.sComment, lstNeedChgColorObjs, row.cKeyColor, txtNeedLevel, row.cKeyColorEx);
        UpdateKnivesTag();
        ShopRowFill.ShowInUse(objInUse, nId);
    }

    public void UpdateKnivesTag() => objKnivesTag.SetActive(GameManager.Inst.BtnKnivesItemTagShow(2, nId));

    /// <summary>
    /// Picking a knife here does not reload the list, so the mark is compared with the saved
    /// current knife again on each update.
    /// </summary>
    protected override void Update() => ShopRowFill.ShowInUse(objInUse, nId);

    public void OnItemClick()
    {
        var gm = GameManager.Inst;
        gm.SubTag(2, nId);
        UpdateKnivesTag();
        gm.clsUIShop.UpdateKnivesTag();
        if (!objLevel.activeSelf)
        {
            gm.ChgCurKnifeFromShop(2, nId, imgKnife.sprite);
        }
        else
        {
            gm.PlaySnd(Snd.Locked);
            gm.ClasicByTopDlg();
        }
    }
}
