namespace Tarnik;

/// <summary>The new-knife pop-up panel: the knife's picture and its info line, with use and close buttons.</summary>
public sealed class WeaponUnlock : Behaviour
{
    // The shop pages whose knives are won in play, and so come with this panel: the trophies and the level knives.
    private static ReadOnlySpan<int> WonPages => [1, 2];

    public Image imgKnife = null!;
    public Text txtInfo = null!;
    public int nKnifeID;

    // The info lines of the knives won in play, English and Chinese, made before play: the panel shows in the middle of it.
    private readonly Dictionary<int, string> infoEnglish = new();
    private readonly Dictionary<int, string> infoChinese = new();

    protected override void Reserve()
    {
        var tabs = GameManager.Inst?.clsDBTabs;
        if (tabs == null)
            return;
        foreach (int page in WonPages)
        {
            if (!tabs.dicKnivesData.TryGetValue(page, out var knives))
                continue;
            foreach (var k in knives)
            {
                infoEnglish[k.id] = tabs.GetKnifeInfo(k.id, 0);
                infoChinese[k.id] = tabs.GetKnifeInfo(k.id, 1);
                // The label is laid out with every line it can show, so its first showing in play makes no room.
                txtInfo.ReserveFor(infoEnglish[k.id]);
                txtInfo.ReserveFor(infoChinese[k.id]);
            }
        }
    }

    public void ShowWeapon(int knifeid)
    {
        var gm = GameManager.Inst;
        nKnifeID = knifeid;
        txtInfo.text = InfoLine(gm, knifeid);
        imgKnife.sprite = gm.clsDBTabs.GetKnifeSprite(knifeid);
        gm.PlaySnd(Snd.NewKnife);
    }

    private string InfoLine(GameManager gm, int knifeid)
    {
        int language = gm.clsSaveLoadManager.clsSaveData.nLanguageSel;
        var made = language == 0 ? infoEnglish : infoChinese;
        return made.TryGetValue(knifeid, out var line) ? line : gm.clsDBTabs.GetKnifeInfo(knifeid, language);
    }

    public void UseWeapon()
    {
        GameManager.Inst.ChgKnifeFromWeaponUnlock(nKnifeID);
        GameManager.Inst.clsWeaponGetManager.OnWeaponUnlockClick();
    }

    public void HideMe() => gameObject.SetActive(false);
}
