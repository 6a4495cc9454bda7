namespace Tarnik;

/// <summary>
/// Taps and keys that change nothing on purpose, with the reason. Each is judged on the screen as it is just before the
/// tap, so a control is excused only in the state that makes its silence right (the gift while it counts down, a locked
/// row, the page already shown).
/// </summary>
public static class CrawlIntended
{
    /// <summary>Why <paramref name="action"/> changing nothing is intended here, or null when it would be a fault.</summary>
    public static string? Why(Session s, string action, GameObject? control, Observation where)
    {
        var gm = s.Game;
        switch (action)
        {
            case Crawler.Esc when where.atMain:
                return "Esc never quits the game from the main menu";
            case Crawler.Space when !where.inGame:
                return "Space throws, and only in a game";
            case Crawler.Space or Crawler.Esc when where.inGame && !gm.canThrowKnife:
                return "between two stages nothing is thrown";
            case Crawler.Space when where.inGame && !where.playing:
                return "Space does not throw through a pop-up lying over the play field";
            case Crawler.Esc when gm.clsUIReward.gameObject.activeSelf && gm.clsUIReward.nTomatoCnt > 0:
                return "the roulette closes only once its pot is taken or lost";
        }
        if (control == null)
            return null;
        switch (control.name)
        {
            case "Dim":
                return "the dimmer under a pop-up takes the taps meant for what lies beneath";
            case "TesterTap":
                return "a run of quick taps on the version line switches the tester mode; one tap only counts";
            case "Apples" when gm.clsUIManager.IsUIShow(AniUI.AniUITag.SHOP):
                return "the apples counter leads to the shop, which is open";
            case "BtnBuy" when gm.bIsVIP1:
                return "a VIP stays VIP: buying again does nothing and the offer stays open";
        }
        if (control.GetComponent<BtnTimeReward>() is { } gift && !gift.objExclam.activeSelf)
            return "the gift takes a tap only once it is ready; its countdown shows meanwhile";
        if (control.GetComponentInParent<ListChallengesRowView>() is { } challenge && !challenge.imgIconPlay.gameObject.activeSelf)
            return "a locked challenge group starts nothing until the group before it is beaten";
        if (control.GetComponentInParent<ListShopADRowView>() is { } chain && chain.objLock.activeSelf)
            return "a chain knife waits until the ones before it are complete";
        if (control.GetComponentInParent<ListCellView>()?.transform.Find("InUse") is { gameObject.activeSelf: true })
            return "the knife in use, chosen again";
        if (gm.clsUIShop != null && control.name == "Tab" + gm.clsUIShop.lastIdx)
            return "the page shown, chosen again";
        return null;
    }
}
