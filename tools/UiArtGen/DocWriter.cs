using System.Globalization;
using System.Text;

namespace Tarnik.UiArtGen;

/// <summary>
/// Writes assets/ASSETS-UI.md: one table per atlas with every sprite's name, size, border and purpose, so the screen code
/// can find each picture and a test can check the list against the sheets.
/// </summary>
internal static class DocWriter
{
    public static string Build(IReadOnlyList<(Sheet Sheet, PackedAtlas Packed)> atlases, IReadOnlyList<SingleArt> singles)
    {
        var sb = new StringBuilder();
        sb.Append(DocText.Intro);
        sb.Append('\n');
        foreach (var (sheet, packed) in atlases)
        {
            sb.Append(Inv($"## `{sheet.Path}` — {sheet.Title} ({packed.Width} × {packed.Height})\n\n"));
            sb.Append("| sprite | size | border l,b,r,t | what it is |\n|---|---|---|---|\n");
            foreach (var s in sheet.Sprites)
                sb.Append(Inv($"| `{s.Name}` | {s.Width} × {s.Height} | {BorderText(s.Border)} | {s.Meaning} |\n"));
            sb.Append('\n');
        }
        sb.Append("## Single sprites\n\n");
        sb.Append("| path | size | what it is |\n|---|---|---|\n");
        foreach (var single in singles)
            sb.Append(Inv($"| `{single.Path}` | {single.Sprite.Width} × {single.Sprite.Height} | {single.Sprite.Meaning} |\n"));
        sb.Append('\n');
        sb.Append(DocText.Notes);
        return sb.ToString();
    }

    private static string BorderText(SliceBorder b) =>
        b.IsNone ? "—" : Inv($"{b.Left},{b.Bottom},{b.Right},{b.Top}");

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
