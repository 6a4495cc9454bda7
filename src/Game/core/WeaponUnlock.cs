namespace Tarnik;

/// <summary>The new-knife pop-up panel: the knife's picture and its info line, with use and close buttons.</summary>
public sealed class WeaponUnlock : Behaviour
{
    public Image imgKnife = null!;
    public Text txtInfo = null!;
    public int nKnifeID;

    public void ShowWeapon(int knifeid)
    {
        var gm = GameManager.Inst;
        nKnifeID = knifeid;
        txtInfo.text = gm.clsDBTabs.GetKnifeInfo(knifeid, gm.clsSaveLoadManager.clsSaveData.nLanguageSel);
        imgKnife.sprite = gm.clsDBTabs.GetKnifeSprite(knifeid);
        gm.PlaySnd(Snd.NewKnife);
    }

    public void UseWeapon()
    {
        GameManager.Inst.ChgKnifeFromWeaponUnlock(nKnifeID);
        GameManager.Inst.clsWeaponGetManager.OnWeaponUnlockClick();
    }

    public void HideMe() => gameObject.SetActive(false);
}
