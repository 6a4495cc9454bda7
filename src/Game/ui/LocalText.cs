namespace Tarnik;

/// <summary>
/// A caption of a screen in the language chosen: it shows its English text's form from the screens' text table whenever
/// it comes on and when the language changes, in the face that has the language's letters. A label the game has since
/// written something else into keeps its text (only its face follows the language).
/// </summary>
public sealed class LocalText : Behaviour
{
    public Text txt = null!;
    /// <summary>The caption as the screen gives it, in English; empty for a label whose text the game writes.</summary>
    public string sEn = "";
    /// <summary>The label's own face, and the one with Chinese letters used while the game speaks Chinese.</summary>
    public Font? fontOwn;
    public Font? fontCjk;

    private string shown = "";

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var gm = GameManager.Inst;
        if (txt == null || gm == null || gm.clsDBTabs == null || gm.clsSaveLoadManager == null)
            return;
        var face = gm.IsChinese && fontCjk != null ? fontCjk : fontOwn;
        if (face != null && txt.font != face)
            txt.font = face;
        if (sEn.Length == 0 || txt.text != sEn && txt.text != shown)
            return;
        shown = gm.clsDBTabs.UiTxt(sEn);
        if (txt.text != shown)
            txt.text = shown;
    }
}
