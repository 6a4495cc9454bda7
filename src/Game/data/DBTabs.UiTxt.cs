namespace Tarnik;

// The screens' own texts in the language chosen. English is the text as written in the screens; the Chinese form comes
// from the table, and a text without a row stays English (names, numbers).
public sealed partial class DBTabs
{
    private bool Chinese => Rec != null && Rec.nLanguageSel != 0;

    /// <summary><paramref name="en"/> in the language chosen.</summary>
    public string UiTxt(string en) => Chinese && dicUiTxtCn.TryGetValue(en, out var cn) ? cn : en;

    /// <summary>
    /// A caption with a value, such as "STAGE " + 3: in English exactly that; in Chinese the row of the English caption,
    /// with "{0}" standing for the value (or the value after it).
    /// </summary>
    public string UiTxt(string en, string value)
    {
        if (!Chinese || !dicUiTxtCn.TryGetValue(en, out var cn))
            return en + value;
        int at = cn.IndexOf("{0}", StringComparison.Ordinal);
        return at < 0 ? cn + value : string.Concat(cn.AsSpan(0, at), value, cn.AsSpan(at + 3));
    }

    /// <summary>The same caption with a number, written into <paramref name="txt"/> without making a string.</summary>
    public void UiTxt(Text txt, string en, long value)
    {
        if (!Chinese || !dicUiTxtCn.TryGetValue(en, out var cn))
        {
            txt.SetNumber(value, en);
            return;
        }
        int at = cn.IndexOf("{0}", StringComparison.Ordinal);
        if (at < 0)
            txt.SetNumber(value, cn);
        else
            txt.SetNumber(value, cn.AsSpan(0, at), cn.AsSpan(at + 3));
    }
}
