using System.Globalization;

namespace Tarnik;

/// <summary>
/// The VIP status: bought once with apples and kept for good. It raises the heart maximum and gives a heart back after every
/// stage won. The stored status is applied every time the main menu opens.
/// </summary>
public partial class IAPMgr : Behaviour
{
    public const string VipKey = "IsVIP1";

    public UIMain? clsUIMain;

    private static GameManager GM => GameManager.Inst;

    public void InitMe()
    {
        var misc = GM.clsSaveLoadManager.clsSaveData.dicMisc;
        bool vip = misc != null && misc.TryGetValue(VipKey, out var v) && v == "1";
        SetVIP(vip);
        if (clsUIMain != null && clsUIMain.clsUIVIP != null)
            clsUIMain.clsUIVIP.HideMe();
    }

    public void SetVIP(bool on)
    {
        var gm = GM;
        gm.bIsVIP1 = on;
        gm.bAutoFullHeart = on;
        if (on)
            gm.nPlayerMaxHeart = 4;
        if (clsUIMain == null)
            return;
        if (on)
        {
            clsUIMain.HideBtnVIP();
            clsUIMain.ShowVipCorner();
        }
        else
        {
            clsUIMain.ShowBtnVIP();
            clsUIMain.HideVipCorner();
        }
    }

    public void BuyVIP()
    {
        var gm = GM;
        if (gm.bIsVIP1)
            return;
        var rec = gm.clsSaveLoadManager.clsSaveData;
        if (rec.nApple < GlobalDef.VIP_PRICE)
        {
            gm.clsUITopDlg.ShowMe(2, _ => { });
        }
        else
        {
            // Through the counter, so the apples shown come down with the apples kept.
            gm.SubApple(GlobalDef.VIP_PRICE, false);
            rec.dicMisc ??= new Dictionary<string, string>();
            rec.dicMisc[VipKey] = "1";
            gm.clsSaveLoadManager.Save();
            SetVIP(true);
        }
        gm.clsUIVIP.HideMe();
    }

    public string GetVIP1Price() => GlobalDef.VIP_PRICE.ToString(CultureInfo.InvariantCulture);
}
