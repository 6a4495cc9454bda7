using System.Globalization;

namespace Tarnik;

/// <summary>
/// What every knife row does the same way: the knife's picture and info, the class's key colour on the row's accents, the
/// dark key colour on the price or requirement, and the mark on the knife in hand.
/// </summary>
internal static class ShopRowFill
{
    public static void Common(Image imgKnife, Sprite? knife, Text txtComment, string comment, List<Image> tinted, Color key, Text? need,
        Color dark)
    {
        imgKnife.sprite = knife;
        txtComment.text = comment;
        foreach (var img in tinted)
            img.color = key;
        if (need != null)
            need.color = dark;
    }

    /// <summary>Shows <paramref name="objInUse"/> while knife <paramref name="id"/> is the one in hand (the list is not rebuilt on a change).</summary>
    public static void ShowInUse(GameObject? objInUse, int id)
    {
        if (objInUse == null)
            return;
        var rec = GameManager.Inst.clsSaveLoadManager.clsSaveData;
        bool on = rec != null && rec.nCurKnifeID == id;
        if (objInUse.activeSelf != on)
            objInUse.SetActive(on);
    }

    public static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static bool Chinese => GameManager.Inst.clsSaveLoadManager.clsSaveData.nLanguageSel != 0;
}
