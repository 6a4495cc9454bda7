namespace Tarnik;

/// <summary>
/// A boss trophy (class 1): the head of the boss still to beat, the in-development icon, or — once won — the beaten boss
/// with its caption, and the knife can be picked.
/// </summary>
public sealed class ListShopChallengesRowView : ListCellView
{
    public Text txtComment = null!;
    public Image imgKnife = null!;
    public Material? matCucoloris;
    /// <summary>The boss's head: the one to beat, or the one beaten.</summary>
    public Image imgBoss = null!;
    /// <summary>The caption over a beaten boss.</summary>
    public GameObject objTxtKilled = null!;
    public GameObject objIconInDev = null!;
    public List<Image> lstNeedChgColorObjs = new();
    public GameObject objKnivesTag = null!;
    public ShopChallengesRowData? _rowData;
    public int nId;
    /// <summary>The caption's text, in the player's language.</summary>
    public Text? txtKilled;
    public GameObject? objInUse;

    public override void SetData(ListData data)
    {
        _data = data;
        _rowData = data as ShopChallengesRowData;
        var row = _rowData;
        if (row == null)
            return;
        nId = row.nKnifeID;
        if (row.sptBoss != null)
        {
            objIconInDev.SetActive(false);
            objTxtKilled.SetActive(false);
            imgBoss.sprite = row.sptBoss;
            imgBoss.gameObject.SetActive(true);
            imgKnife.material = matCucoloris;
        }
        else if (row.isDev)
        {
            objIconInDev.SetActive(true);
            imgBoss.gameObject.SetActive(false);
            objTxtKilled.SetActive(false);
            imgKnife.material = matCucoloris;
        }
        else
        {
            objIconInDev.SetActive(false);
            objTxtKilled.SetActive(true);
            imgBoss.sprite = GameManager.Inst.clsDBTabs.GetBossSprite(row.nNeedBossID);
            imgBoss.gameObject.SetActive(true);
            imgKnife.material = null;
        }
        if (txtKilled != null)
            txtKilled.text = ShopTexts.Killed(ShopRowFill.Chinese);
        // A trophy has no price or requirement text to take the dark key colour.
        ShopRowFill.Common(imgKnife, row.sptKnife, txtComment, row.sComment, lstNeedChgColorObjs, row.cKeyColor, null, row.cKeyColorEx);
        UpdateKnivesTag();
        ShopRowFill.ShowInUse(objInUse, nId);
    }

    public void UpdateKnivesTag() => objKnivesTag.SetActive(GameManager.Inst.BtnKnivesItemTagShow(1, nId));

    protected override void Update() => ShopRowFill.ShowInUse(objInUse, nId);

    public void OnItemClick()
    {
        var gm = GameManager.Inst;
        gm.SubTag(1, nId);
        UpdateKnivesTag();
        gm.clsUIShop.UpdateKnivesTag();
        if (objTxtKilled.activeSelf)
        {
            gm.ChgCurKnifeFromShop(1, nId, imgKnife.sprite);
        }
        else
        {
            // Still to be won (or still in the works): offer the boss challenges.
            gm.PlaySnd(Snd.Locked);
            gm.ChallengeByTopDlg();
        }
    }
}
