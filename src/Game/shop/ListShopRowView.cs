/*
 * Fills a shop row from a ShopRowData and routes its taps. SetData derives the whole look from the
 * row's flags and the save record: in use, locked or normal, with a price or a requirement where
 * one applies. OnItemClick works from the same stored row, so it sees ownership and lock as they
 * were at the last SetData.
 */
using System.Globalization;

namespace Tarnik;

/// <summary>
/// One knife row of the shop: its picture and info, and what a tap does, by class: buy it with apples, go and beat its
/// boss, go and clear its stage, buy the next knife of the chain, or pick it when it is owned.
/// </summary>
public sealed class ListShopRowView : ListCellView
{
    public ShopRowData? _rowData;
    public Image imgRowBk = null!;
    public Sprite? sptRowNormal;
    public Sprite? sptRowInUse;
    public Sprite? sptRowLocked;
    public Color cRowNormal = Color.White;
    public Color cRowInUse = Color.White;
    public Color cRowLocked = Color.White;
    public Image imgKnife = null!;
    public Material? matCucoloris;
    public Text txtComment = null!;
    public GameObject objPrice = null!;
    public Text txtPrice = null!;
    public GameObject objNeed = null!;
    public Text txtNeed = null!;
    public Image? imgBoss;
    public GameObject objInUse = null!;
    public GameObject objLock = null!;
    public GameObject? objKnivesTag;
    public GameObject? objCanGetTag;
    public int nId;

    public override void SetData(ListData data)
    {
        _data = data;
        _rowData = data as ShopRowData;
        var row = _rowData;
        if (row == null)
            return;
        var gm = GameManager.Inst;
        var rec = gm.clsSaveLoadManager.clsSaveData;
        nId = row.nKnifeID;
        bool inUse = row.bOwned && rec.nCurKnifeID == nId;
        imgKnife.sprite = row.sptKnife;
        // Unowned knives get the matCucoloris material, except class 4, which shows its plain
        // picture even before it is owned.
        imgKnife.material = row.bOwned || row.nCls == 4 ? null : matCucoloris;
        txtComment.text = row.sComment;
        // In use wins over locked, and locked over normal; the colour below follows the same
        // order.
        imgRowBk.sprite = inUse ? sptRowInUse : row.bLocked ? sptRowLocked : sptRowNormal;
        imgRowBk.color = inUse ? cRowInUse : row.bLocked ? cRowLocked : cRowNormal;
        objInUse.SetActive(inUse);
        objLock.SetActive(row.bLocked);

        // A price needs a knife that is neither owned nor locked, costs more than 0 and is of
        // class 0, 3 or 4. With a price of 50, the can-get tag below appears from 50 apples on.
        bool priced = !row.bOwned && !row.bLocked && row.nPrice > 0 && row.nCls is 0 or 3 or 4;
        objPrice.SetActive(priced);
        if (priced)
            txtPrice.text = row.nPrice.ToString(CultureInfo.InvariantCulture);
        objCanGetTag?.SetActive(priced && rec.nApple >= row.nPrice);

        bool need = !row.bOwned && row.nCls is 1 or 2;
        objNeed.SetActive(need);
        if (need)
            txtNeed.text = NeedText(row, rec.nLanguageSel);
        if (imgBoss != null)
        {
            imgBoss.gameObject.SetActive(need && row.sptBoss != null);
            imgBoss.sprite = row.sptBoss;
        }
        objKnivesTag?.SetActive(row.nCls is 1 or 2 && gm.BtnKnivesItemTagShow(row.nCls, nId));
    }

    private static string NeedText(ShopRowData row, int language)
    {
        if (row.nCls == 2)
            return "Clear Stage " + (row.nNeed + 1).ToString(CultureInfo.InvariantCulture);
        // A class 1 knife without a boss picture is announced as still to come, so a missing
        // sprite changes the text as well as hiding the picture.
        if (row.sptBoss == null)
            return language != 0 ? "敬请期待" : "Coming soon";
        return language != 0 ? "击败首领" : "Beat the boss";
    }

    public void OnItemClick()
    {
        var row = _rowData;
        if (row == null)
            return;
        var gm = GameManager.Inst;
        // Done ahead of the owned and locked checks, so a tap on a locked row of these classes
        // updates the tags too.
        if (row.nCls is 1 or 2)
        {
            gm.SubTag(row.nCls, nId);
            gm.clsUIShop.UpdateKnivesTag();
        }
        if (row.bOwned)
        {
            gm.ChgCurKnifeFromShop(row.nCls, nId, imgKnife.sprite);
            // This view sets its in-use look only in SetData, so the pick is followed by a reload.
            gm.clsUIShop.UpdateList();
            return;
        }
        if (row.bLocked)
            return;
        gm.PlaySnd(14);
        switch (row.nCls)
        {
            case 1:
                gm.ChallengeByTopDlg();
                break;
            case 2:
                gm.ClasicByTopDlg();
                break;
            default:
                gm.GetTomatoKnifeFromShop(nId, row.nPrice);
                break;
        }
    }
}
