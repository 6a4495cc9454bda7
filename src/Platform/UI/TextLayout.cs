namespace Tarnik.Platform;

/// <summary>
/// Lays a text out in a rectangle with a font's own advance widths: markup, line breaks at spaces and around CJK
/// characters (never before closing punctuation), alignment, truncation and best fit. Keeps its buffers between layouts
/// and makes no strings: a run is a stretch of the laid-out characters (or the source itself, when it is one plain run),
/// valid until the next layout, and a text is laid out again only when something it depends on changes.
/// </summary>
internal sealed class TextLayout
{
    private const string NoLineStart = "，。！？：；、）」』》〉】…,.!?:;)]}%";
    private const string NoLineEnd = "（「『《〈【([{";

    private readonly List<RichSpan> spans = new();
    private readonly List<RichTag> tags = new();
    private char[] chars = new char[64];
    // The text laid out, and whether its visible characters are the whole of it (no markup, no carriage returns): a
    // label that is one run then draws its source itself.
    private ReadOnlyMemory<char> source;
    private bool plain;
    private float[] adv = new float[64];
    private int[] spanOf = new int[64];
    private int count;

    public List<TextRun> runs { get; } = new();
    public List<TextLine> lines { get; } = new();
    /// <summary>The size the text was laid out at (differs from the asked size with best fit).</summary>
    public float fontSize { get; private set; }
    /// <summary>Height of the laid-out block, all lines (before truncation).</summary>
    public float blockHeight { get; private set; }
    /// <summary>Width of the widest laid-out line.</summary>
    public float blockWidth { get; private set; }

    public struct Settings
    {
        /// <summary>The text as a string, when it is one (markup is read from it).</summary>
        public string? text;
        /// <summary>The text's characters (the string's, or a label's own buffer).</summary>
        public ReadOnlyMemory<char> chars;
        public bool richText;
        public TrueTypeFont font;
        public float fontSize;
        public TextAnchor alignment;
        public HorizontalWrapMode horizontalOverflow;
        public VerticalWrapMode verticalOverflow;
        public float lineSpacing;
        public bool bestFit;
        public int minSize;
        public int maxSize;
    }

    public void Layout(in Settings s, RectF rect)
    {
        runs.Clear();
        lines.Clear();
        PrepareChars(s.text, s.chars, s.richText);
        float size = s.fontSize;
        if (s.bestFit)
            size = BestFit(s, rect);
        fontSize = size;
        Break(s, rect.width, size);
        Place(s, rect, size);
    }

    /// <summary>The visible characters (markup removed) with their colour span.</summary>
    private void PrepareChars(string? str, ReadOnlyMemory<char> memory, bool rich)
    {
        spans.Clear();
        var text = memory.Span;
        // Markup is parsed from a string; characters set without one (numbers, mostly) carry markup only in a rare case.
        if (rich && text.Contains('<'))
            RichText.Parse(str ?? text.ToString(), spans, tags);
        else if (text.Length > 0)
            spans.Add(new RichSpan(0, text.Length, false, Color.White));
        count = 0;
        for (int i = 0; i < spans.Count; i++)
        {
            var sp = spans[i];
            Grow(count + sp.length);
            for (int k = 0; k < sp.length; k++)
            {
                char ch = text[sp.start + k];
                if (ch == '\r')
                    continue;
                chars[count] = ch;
                spanOf[count] = i;
                count++;
            }
        }
        source = memory;
        plain = count == text.Length;
    }

    private void Grow(int n)
    {
        if (n <= chars.Length)
            return;
        int size = Math.Max(n, chars.Length * 2);
        Array.Resize(ref chars, size);
        Array.Resize(ref adv, size);
        Array.Resize(ref spanOf, size);
    }

    private void MeasureChars(TrueTypeFont font, float size)
    {
        for (int i = 0; i < count; i++)
        {
            char ch = chars[i];
            if (char.IsLowSurrogate(ch) && i > 0 && char.IsHighSurrogate(chars[i - 1]))
            {
                adv[i] = 0f;
                continue;
            }
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < count && char.IsLowSurrogate(chars[i + 1]))
                cp = char.ConvertToUtf32(ch, chars[i + 1]);
            adv[i] = ch == '\n' ? 0f : font.AdvancePixels(cp, size);
        }
    }

    private float BestFit(in Settings s, RectF rect)
    {
        int lo = Math.Max(1, s.minSize), hi = Math.Max(lo, s.maxSize);
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            lines.Clear();
            Break(s, rect.width, mid);
            if (blockHeight <= rect.height + 0.5f && (s.horizontalOverflow == HorizontalWrapMode.Overflow ? blockWidth <= rect.width + 0.5f : Fits(rect.width)))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        lines.Clear();
        return best;
    }

    private bool Fits(float width)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            // A line broken inside a word does not fit: best fit keeps words whole where it can.
            int end = lines[i].start + lines[i].length;
            if (lines[i].width > width + 0.5f || (end < count && end > 0 && !IsBreak(end) && chars[end] != '\n'))
                return false;
        }
        return true;
    }

    private bool IsBreak(int j) => j <= 0 || j >= count || BreakAllowed(chars[j - 1], chars[j]);

    private static bool BreakAllowed(char prev, char next)
    {
        if (NoLineStart.Contains(next) || NoLineEnd.Contains(prev))
            return false;
        return prev == ' ' || IsCjk(prev) || IsCjk(next);
    }

    private static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>Greedy line breaking at <paramref name="size"/>; fills <see cref="lines"/> with starts and widths.</summary>
    private void Break(in Settings s, float maxWidth, float size)
    {
        MeasureChars(s.font, size);
        bool wrap = s.horizontalOverflow == HorizontalWrapMode.Wrap;
        float widest = 0f;
        int i = 0;
        while (count > 0)
        {
            int j = i, lastBreak = -1;
            float w = 0f;
            bool wrapped = false;
            while (j < count && chars[j] != '\n')
            {
                if (j > i && BreakAllowed(chars[j - 1], chars[j]))
                    lastBreak = j;
                // A space may hang past the edge; it is trimmed from the line's width.
                if (wrap && j > i && chars[j] != ' ' && w + adv[j] > maxWidth + 0.01f)
                {
                    wrapped = true;
                    break;
                }
                w += adv[j];
                j++;
            }
            int end = j;
            if (wrapped && lastBreak > i)
                end = lastBreak;
            else if (wrapped && char.IsLowSurrogate(chars[end]) && end - 1 > i)
                end--;
            float width = 0f;
            int trimmed = end;
            while (trimmed > i && chars[trimmed - 1] == ' ')
                trimmed--;
            for (int k = i; k < trimmed; k++)
                width += adv[k];
            lines.Add(new TextLine(i, end - i, 0f, 0f, width));
            widest = MathF.Max(widest, width);
            if (!wrapped && j >= count)
                break;
            if (wrapped)
            {
                // The next line starts at the next word.
                i = end;
                while (i < count && chars[i] == ' ')
                    i++;
                if (i >= count)
                    break;
            }
            else
            {
                i = j + 1;
            }
        }
        float lineHeight = s.font.LineHeightPixels(size) * s.lineSpacing;
        float boxHeight = (s.font.ascender - s.font.descender) * size / s.font.unitsPerEm;
        blockHeight = lines.Count == 0 ? 0f : (lines.Count - 1) * lineHeight + boxHeight;
        blockWidth = widest;
    }

    /// <summary>Aligns the lines in the rectangle, drops the ones below it when truncating, and cuts the colour runs.</summary>
    private void Place(in Settings s, RectF rect, float size)
    {
        float lineHeight = s.font.LineHeightPixels(size) * s.lineSpacing;
        float boxHeight = (s.font.ascender - s.font.descender) * size / s.font.unitsPerEm;
        int row = (int)s.alignment / 3, col = (int)s.alignment % 3;
        float top = row switch
        {
            0 => rect.yMax,
            1 => rect.y + rect.height * 0.5f + blockHeight * 0.5f,
            _ => rect.yMin + blockHeight,
        };
        int kept = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var l = lines[li];
            float lineTop = top - li * lineHeight;
            if (s.verticalOverflow == VerticalWrapMode.Truncate && lineTop - boxHeight < rect.yMin - 0.5f)
                break;
            float x = col switch
            {
                0 => rect.xMin,
                1 => rect.x + (rect.width - l.width) * 0.5f,
                _ => rect.xMax - l.width,
            };
            lines[li] = l with { x = x, top = lineTop };
            kept++;
            AddRuns(lines[li]);
        }
        if (kept < lines.Count)
            lines.RemoveRange(kept, lines.Count - kept);
    }

    private void AddRuns(TextLine l)
    {
        int end = l.start + l.length;
        float x = l.x;
        int a = l.start;
        while (a < end)
        {
            int span = spanOf[a];
            int b = a;
            float w = 0f;
            // Neighbouring spans of one colour (split by a removed tag such as <b>) make one run.
            while (b < end && SameColor(spanOf[b], span))
            {
                w += adv[b];
                b++;
            }
            // Spaces at either end of a run only move the pen; the run starts at its first mark.
            int visibleStart = a, visibleEnd = b;
            float lead = 0f;
            while (visibleStart < b && chars[visibleStart] == ' ')
                lead += adv[visibleStart++];
            float trail = 0f;
            while (visibleEnd > visibleStart && chars[visibleEnd - 1] == ' ')
                trail += adv[--visibleEnd];
            if (visibleEnd > visibleStart)
            {
                var sp = spans[span];
                int n = visibleEnd - visibleStart;
                var str = plain && visibleStart == 0 && n == source.Length ? source : new ReadOnlyMemory<char>(chars, visibleStart, n);
                runs.Add(new TextRun(str, new Vector2(x + lead, l.top),
                    w - lead - trail, sp.hasColor, sp.color));
            }
            x += w;
            a = b;
        }
    }

    private bool SameColor(int x, int y)
    {
        if (x == y)
            return true;
        var a = spans[x];
        var b = spans[y];
        return a.hasColor == b.hasColor && (!a.hasColor || a.color == b.color);
    }

    /// <summary>Where a caret before visible character <paramref name="index"/> stands: its line's top and its x (local).</summary>
    public Vector2 CaretPosition(int index, out int line)
    {
        line = 0;
        if (lines.Count == 0)
            return Vector2.Zero;
        for (int li = lines.Count - 1; li >= 0; li--)
        {
            if (index >= lines[li].start || li == 0)
            {
                line = li;
                var l = lines[li];
                float x = l.x;
                int stop = Math.Min(index, l.start + l.length);
                for (int k = l.start; k < stop; k++)
                    x += adv[k];
                return new Vector2(x, l.top);
            }
        }
        return Vector2.Zero;
    }
}
