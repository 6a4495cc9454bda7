using System.Text.Json;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// The characters the game can show: ASCII, Latin-1, common and full-width punctuation, a few symbols, every character in
/// the data tables and in "Fonts/charset.txt". Fonts are rasterised for these only, which keeps their atlases small.
/// </summary>
internal static class FontCharset
{
    private const string Extra =
        "！，。：；？、（）《》【】「」『』“”‘’…—–·•×÷★☆♥♡✓✔←→↑↓∞～￥％＋－＝／＃＆＠";

    public static int[] Gather(string assetRoot)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++)
            set.Add(c);
        for (int c = 160; c < 256; c++)
            set.Add(c);
        AddText(set, Extra);
        var tables = Path.Combine(assetRoot, "DBTab");
        if (Directory.Exists(tables))
        {
            foreach (var file in Directory.EnumerateFiles(tables, "*.json"))
            {
                try
                {
                    using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
                    AddStrings(set, doc.RootElement);
                }
                catch (JsonException)
                {
                    // The table loader reports a broken table; here it just adds no characters.
                }
            }
        }
        var charset = Path.Combine(assetRoot, "Fonts", "charset.txt");
        if (File.Exists(charset))
            AddText(set, File.ReadAllText(charset));
        var result = new int[set.Count];
        set.CopyTo(result);
        return result;
    }

    private static void AddStrings(SortedSet<int> set, JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                AddText(set, e.GetString() ?? "");
                break;
            case JsonValueKind.Array:
                foreach (var x in e.EnumerateArray())
                    AddStrings(set, x);
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                    AddStrings(set, p.Value);
                break;
        }
    }

    private static void AddText(SortedSet<int> set, string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            int cp = s[i];
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                cp = char.ConvertToUtf32(s[i], s[++i]);
            if (cp >= 32 && !char.IsControl((char)Math.Min(cp, 0xFFFF)))
                set.Add(cp);
        }
    }
}
