namespace Tarnik.Platform;

/// <summary>
/// The text labels' markup: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> or a colour name, closed by
/// <c>&lt;/color&gt;</c>, nesting freely; <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c> are taken out (the game's fonts have one
/// face). A tag that is unknown, malformed or has no partner stays in the text as written.
/// </summary>
public static class RichText
{
    private const int KindColor = 0;
    private const int KindBold = 1;
    private const int KindItalic = 2;

    /// <summary>
    /// Splits <paramref name="text"/> into visible spans of one colour each (spans refer to <paramref name="text"/>).
    /// <paramref name="tags"/> is scratch space the caller keeps to avoid allocating.
    /// </summary>
    internal static void Parse(string text, List<RichSpan> spans, List<RichTag> tags)
    {
        spans.Clear();
        tags.Clear();
        Tokenize(text, tags);
        Match(tags);
        int pos = 0;
        // The colour in force is the innermost matched opening colour tag; a small stack of tag indices tracks it.
        Span<int> stack = stackalloc int[32];
        int depth = 0;
        int overflow = 0;
        for (int i = 0; i < tags.Count; i++)
        {
            var t = tags[i];
            if (!t.matched)
                continue;
            AddSpan(spans, pos, t.start, tags, stack, depth);
            pos = t.end;
            if (t.kind != KindColor)
                continue;
            if (!t.closing)
            {
                if (depth < stack.Length)
                    stack[depth++] = i;
                else
                    overflow++;
            }
            else if (overflow > 0)
            {
                overflow--;
            }
            else if (depth > 0)
            {
                depth--;
            }
        }
        AddSpan(spans, pos, text.Length, tags, stack, depth);
    }

    private static void AddSpan(List<RichSpan> spans, int from, int to, List<RichTag> tags, Span<int> stack, int depth)
    {
        if (to <= from)
            return;
        bool has = depth > 0;
        var c = has ? tags[stack[depth - 1]].color : Color.White;
        spans.Add(new RichSpan(from, to - from, has, c));
    }

    private static void Tokenize(string s, List<RichTag> tags)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != '<')
                continue;
            int close = s.IndexOf('>', i + 1);
            if (close < 0)
                return;
            // A '<' inside the would-be tag starts the next candidate instead.
            int inner = s.IndexOf('<', i + 1, close - i - 1);
            if (inner >= 0)
            {
                i = inner - 1;
                continue;
            }
            var body = s.AsSpan(i + 1, close - i - 1);
            if (TryTag(body, out var kind, out bool closing, out var color))
            {
                tags.Add(new RichTag { start = i, end = close + 1, kind = kind, closing = closing, color = color });
                i = close;
            }
        }
    }

    private static bool TryTag(ReadOnlySpan<char> body, out int kind, out bool closing, out Color color)
    {
        color = Color.White;
        closing = body.Length > 0 && body[0] == '/';
        if (closing)
            body = body[1..];
        kind = -1;
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
            kind = KindBold;
        else if (body.Equals("i", StringComparison.OrdinalIgnoreCase))
            kind = KindItalic;
        else if (closing && body.Equals("color", StringComparison.OrdinalIgnoreCase))
            kind = KindColor;
        else if (!closing && IsColorOpen(body) && TryColor(body[6..], out color))
            kind = KindColor;
        return kind >= 0;
    }

    private static bool IsColorOpen(ReadOnlySpan<char> body) =>
        body.Length > 6 && body[..6].Equals("color=", StringComparison.OrdinalIgnoreCase);

    private static bool TryColor(ReadOnlySpan<char> v, out Color c)
    {
        if (v.Length >= 2 && v[0] == '"' && v[^1] == '"')
            v = v[1..^1];
        c = Color.White;
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            foreach (char ch in hex)
            {
                if (!char.IsAsciiHexDigit(ch))
                    return false;
            }
            return Color.TryParseHex(v, out c);
        }
        return TryNamed(v, out c);
    }

    private static bool TryNamed(ReadOnlySpan<char> name, out Color c)
    {
        uint rgb = name.ToString().ToLowerInvariant() switch
        {
            "aqua" or "cyan" => 0x00FFFF,
            "black" => 0x000000,
            "blue" => 0x0000FF,
            "brown" => 0xA52A2A,
            "darkblue" => 0x0000A0,
            "fuchsia" or "magenta" => 0xFF00FF,
            "green" => 0x008000,
            "grey" or "gray" => 0x808080,
            "lightblue" => 0xADD8E6,
            "lime" => 0x00FF00,
            "maroon" => 0x800000,
            "navy" => 0x000080,
            "olive" => 0x808000,
            "orange" => 0xFFA500,
            "purple" => 0x800080,
            "red" => 0xFF0000,
            "silver" => 0xC0C0C0,
            "teal" => 0x008080,
            "white" => 0xFFFFFF,
            "yellow" => 0xFFFF00,
            _ => uint.MaxValue,
        };
        c = rgb == uint.MaxValue ? Color.White : Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return rgb != uint.MaxValue;
    }

    /// <summary>Pairs each closing tag with the nearest open tag of its kind; anything left over stays literal text.</summary>
    private static void Match(List<RichTag> tags)
    {
        Span<int> open = stackalloc int[3 * 64];
        Span<int> depth = stackalloc int[3];
        depth.Clear();
        for (int i = 0; i < tags.Count; i++)
        {
            var t = tags[i];
            int k = t.kind;
            if (!t.closing)
            {
                if (depth[k] < 64)
                    open[k * 64 + depth[k]++] = i;
                continue;
            }
            if (depth[k] == 0)
                continue;
            int o = open[k * 64 + --depth[k]];
            tags[o] = tags[o] with { matched = true };
            tags[i] = t with { matched = true };
        }
    }

    /// <summary>The visible text without markup (for tests and measuring).</summary>
    public static string Strip(string text)
    {
        var spans = new List<RichSpan>();
        Parse(text, spans, new List<RichTag>());
        var sb = new System.Text.StringBuilder(text.Length);
        foreach (var s in spans)
            sb.Append(text, s.start, s.length);
        return sb.ToString();
    }
}
