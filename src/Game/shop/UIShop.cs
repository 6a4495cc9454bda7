namespace Tarnik;

/// <summary>
/// The knife shop: five tabs, one per knife class, over one list of the selected class. The first visit opens the stage
/// knives; later visits reopen the class shown last.
/// </summary>
public partial class UIShop : AniUI
{
    public const int ClassCount = 5;

    /// <summary>The five tabs in class order, then the list panel.</summary>
    public List<RectTransform> lstObjs = new();
    public ScrollShop clsScrollShop = null!;
    public bool durty;
    public int lastIdx = 2;
    public List<GameObject> objKnivesTags = new();
    /// <summary>Each tab's picture, switched between its plain and its selected look.</summary>
    public List<Image> lstTabImages = new();
    public List<Sprite?> lstTabSprites = new();
    public List<Sprite?> lstTabSelSprites = new();
    public UIGroup? clsTopBar;
    public UIGroup? clsBottom;

    public override void OnShowMe(AniUITag uitag, Action? cb) => base.OnShowMe(uitag, cb);

    public override void OnAniIn(Action? cb)
    {
        GameManager.Inst.PlaySnd(Snd.ScreenIn);
        clsTopBar?.OnGroupShow(0f);
        clsBottom?.OnGroupShow(0f);
        UpdateKnivesTag();
        if (durty)
        {
            OnRBtnClick(lastIdx);
        }
        else
        {
            durty = true;
            OnRBtnClick(2);
        }
        cb?.Invoke();
    }

    public override void OnAniOut(Action? cb)
    {
        clsTopBar?.OnGroupHide(0f);
        clsBottom?.OnGroupHide(0f);
        cb?.Invoke();
    }

    /// <summary>Selects class <paramref name="idx"/>: its tab comes over the list panel, the others go under it.</summary>
    public void OnRBtnClick(int idx)
    {
        int k = 0;
        for (int i = 0; i < ClassCount && i < lstObjs.Count; i++)
        {
            if (i == idx)
                lstObjs[i].SetSiblingIndex(ClassCount);
            else
                lstObjs[i].SetSiblingIndex(k++);
        }
        if (lstObjs.Count > ClassCount)
            lstObjs[ClassCount].SetSiblingIndex(ClassCount - 1);
        for (int i = 0; i < lstTabImages.Count; i++)
        {
            var sprites = i == idx ? lstTabSelSprites : lstTabSprites;
            if (i < sprites.Count)
                lstTabImages[i].sprite = sprites[i];
        }
        lastIdx = idx;
        clsScrollShop.LoadData(idx);
    }

    public void UpdateList() => OnRBtnClick(lastIdx);

    public void UpdateKnivesTag()
    {
        var gm = GameManager.Inst;
        for (int i = 0; i < objKnivesTags.Count; i++)
            objKnivesTags[i].SetActive(gm.BtnKnivesClsTagShow(i));
    }

    /// <summary>After apples came in without a purchase: the apple rows on screen recheck what the player can now buy.</summary>
    public void UpdateCanGetTags()
    {
        var list = clsScrollShop.scroller;
        if (list == null)
            return;
        foreach (var cell in list.ActiveCells)
        {
            if (cell is ListShopTomatoRowView row)
                row.UpdateKnivesTag();
        }
    }
}
