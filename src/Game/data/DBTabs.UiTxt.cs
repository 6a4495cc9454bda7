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
        var (before, after) = CaptionAround(en);
        txt.SetNumber(value, before.Span, after.Span);
    }

    /// <summary>
    /// The same caption with a number, written into <paramref name="into"/> (which must hold it); the count of characters
    /// written. For labels made of several captions, set at once with <see cref="Text.SetText"/>.
    /// </summary>
    public int UiTxt(Span<char> into, string en, long value)
    {
        var (before, after) = CaptionAround(en);
        before.Span.CopyTo(into);
        value.TryFormat(into[before.Length..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
        after.Span.CopyTo(into[(before.Length + digits)..]);
        return before.Length + digits + after.Length;
    }

    // What goes before and after the value: the English caption and nothing, or the Chinese row split at its "{0}".
    private (ReadOnlyMemory<char> Before, ReadOnlyMemory<char> After) CaptionAround(string en)
    {
        if (!Chinese || !dicUiTxtCn.TryGetValue(en, out var cn))
            return (en.AsMemory(), default);
        int at = cn.IndexOf("{0}", StringComparison.Ordinal);
        return at < 0 ? (cn.AsMemory(), default) : (cn.AsMemory(0, at), cn.AsMemory(at + 3));
    }
}
