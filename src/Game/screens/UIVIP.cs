/*
 * Rebuilds the VIP offer's texts at each ShowMe, then passes a buy tap to clsIAPMgr and a link tap
 * to GameLinks.
 */
namespace Tarnik;

/// <summary>The VIP offer panel: what VIP gives, the buy button with its price, and the privacy-policy link.</summary>
public partial class UIVIP : Behaviour
{
    public Text txtBtnCommet = null!;
    public Text txtCommet = null!;

    public void ShowMe()
    {
        // Fetched once per showing and used in both texts, so button and description agree; a
        // price or language change reaches an open panel only at the next ShowMe.
        string price = GameManager.Inst.clsIAPMgr.GetVIP1Price();
        var gm = GameManager.Inst;
        txtBtnCommet.text = price + gm.clsDBTabs.UiTxt(" Tomatoes");
        txtCommet.text = gm.IsChinese
            ? "VIP（一次性积分购买）:\n消耗 " + price + " 积分购买 VIP，永久解锁以下权益：\n<color=#F8DE2BFF>+1 最大生命、每关结束后回血 1 点</color>。"
            : "VIP (a one-time purchase):\nSpend " + price + " points, keep it for good:\n<color=#F8DE2BFF>+1 max heart, 1 heart back after each stage</color>.";
        if (!gameObject.activeSelf)
            gameObject.SetActive(true);
    }

    public void OnBuyVIPClick()
    {
        var gm = GameManager.Inst;
        // Without a manager the tap does nothing; this method itself neither checks the price nor
        // closes the panel.
        if (gm != null && gm.clsIAPMgr != null)
            gm.clsIAPMgr.BuyVIP();
    }

    public void OnLinkClick() => GameLinks.Open(this, GameLinks.PrivacyKey);

    public void HideMe() => gameObject.SetActive(false);
}
