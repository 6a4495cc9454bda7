namespace Tarnik.Platform;

/// <summary>
/// A text label: a TrueType font at an em size in canvas pixels, aligned in its rectangle in one of nine ways, wrapped at
/// its width or running over, lines below it dropped or kept, optionally sized to fit, with colour markup. Emits one
/// text run per line and colour; runs without a colour tag take <see cref="Graphic.color"/> when drawn, so fades need
/// no new layout.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private TextLayout? measure;
    private string textValue = "";
    // Characters set without a string (SetText of a span, SetNumber): the text shown while ownShown, in place of
    // textValue, which is made from them only if someone reads text.
    private char[] own = [];
    private int ownLength;
    private bool ownShown;
    private Font? fontValue;
    private float fontSizeValue = 14f;
    private TextAnchor alignmentValue = TextAnchor.UpperLeft;
    private bool richText = true;
    private HorizontalWrapMode hOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode vOverflow = VerticalWrapMode.Truncate;
    private float lineSpacingValue = 1f;
    private bool bestFit;
    private int minSize = 10;
    private int maxSize = 40;
    private TrueTypeFont? metrics;
    private Font? metricsFor;

    // The text field's caret, drawn with the text: before visible character caretIndex, when shown.
    internal int caretIndex = -1;
    internal bool caretShown;
    internal Color caretColor = new(0.2f, 0.2f, 0.2f, 1f);
    internal float caretWidth = 3f;

    public string text
    {
        get
        {
            if (ownShown)
            {
                textValue = new string(own, 0, ownLength);
                ownShown = false;
            }
            return textValue;
        }
        set
        {
            value ??= "";
            if (!ownShown && string.Equals(textValue, value, StringComparison.Ordinal))
                return;
            textValue = value;
            ownShown = false;
            SetVerticesDirty();
        }
    }

    /// <summary>The characters shown, whether set as a string or as characters.</summary>
    public ReadOnlySpan<char> chars => ownShown ? own.AsSpan(0, ownLength) : textValue.AsSpan();

    /// <summary>
    /// Shows <paramref name="value"/> without making a string: the characters are copied into the label's own buffer (a
    /// counter that changes in play costs nothing). Reading <see cref="text"/> afterwards makes the string once.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(chars))
            return;
        if (own.Length < value.Length)
            own = new char[Math.Max(value.Length, Math.Max(16, own.Length * 2))];
        value.CopyTo(own);
        ownLength = value.Length;
        ownShown = true;
        textValue = "";
        SetVerticesDirty();
    }

    // Room taken before play for characters set without a string: a score or stage line of a screen shown for the first
    // time in play fits in it.
    private const int ReservedChars = 32;

    protected internal override void Reserve()
    {
        base.Reserve();
        // A label empty while the scene was built (a price, a count filled in when its screen shows) gets the room of a
        // one-line text now, so its first layout in play grows nothing.
        if (chars.IsEmpty)
            ReserveFor("0");
        if (own.Length >= ReservedChars)
            return;
        // A label set from characters while the scene was built keeps showing them.
        var room = new char[ReservedChars];
        own.AsSpan(0, ownLength).CopyTo(room);
        own = room;
    }

    /// <summary>
    /// Lays <paramref name="sample"/> out once in this label's own buffers, so that showing a text like it later (a line
    /// known before play) grows none of them. The label goes on showing what it showed.
    /// </summary>
    public void ReserveFor(string sample)
    {
        LayOut(rectTransform.rect, sample);
        SetVerticesDirty();
    }

    /// <summary>Shows <paramref name="prefix"/>, the number <paramref name="n"/> in invariant digits, then <paramref name="suffix"/>, without making a string.</summary>
    public void SetNumber(long n, ReadOnlySpan<char> prefix = default, ReadOnlySpan<char> suffix = default)
    {
        Span<char> buf = stackalloc char[prefix.Length + 20 + suffix.Length];
        prefix.CopyTo(buf);
        n.TryFormat(buf[prefix.Length..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
        int at = prefix.Length + digits;
        suffix.CopyTo(buf[at..]);
        SetText(buf[..(at + suffix.Length)]);
    }

    /// <summary>The font; null uses the UI's default font (<see cref="UiSystem.defaultFont"/>).</summary>
    public Font? font
    {
        get => fontValue;
        set => Set(ref fontValue, value);
    }

    /// <summary>Em size in canvas pixels.</summary>
    public float fontSize
    {
        get => fontSizeValue;
        set => Set(ref fontSizeValue, MathF.Max(0f, value));
    }

    public TextAnchor alignment
    {
        get => alignmentValue;
        set => Set(ref alignmentValue, value);
    }

    /// <summary>Whether colour markup is read (else shown as written).</summary>
    public bool supportRichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => hOverflow;
        set => Set(ref hOverflow, value);
    }

    public VerticalWrapMode verticalOverflow
    {
        get => vOverflow;
        set => Set(ref vOverflow, value);
    }

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float lineSpacing
    {
        get => lineSpacingValue;
        set => Set(ref lineSpacingValue, value);
    }

    /// <summary>Picks the largest whole size from min to max at which the text fits the rectangle, words whole.</summary>
    public bool resizeTextForBestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public int resizeTextMinSize
    {
        get => minSize;
        set => Set(ref minSize, value);
    }

    public int resizeTextMaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, value);
    }

    /// <summary>The size the text is drawn at (with best fit, the size it chose).</summary>
    public float fontSizeUsed
    {
        get
        {
            EnsureBuilt();
            return layout.fontSize;
        }
    }

    /// <summary>Width of the text on one line per line break, without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            var m = Measure(new RectF(0f, 0f, float.MaxValue / 4f, float.MaxValue / 4f), HorizontalWrapMode.Overflow);
            return m.blockWidth;
        }
    }

    /// <summary>Height of the text wrapped at the rectangle's width, all lines.</summary>
    public float preferredHeight
    {
        get
        {
            var r = rectTransform.rect;
            var m = Measure(new RectF(0f, 0f, r.width, float.MaxValue / 4f), hOverflow);
            return m.blockHeight;
        }
    }

    /// <summary>Number of lines shown.</summary>
    public int lineCount
    {
        get
        {
            EnsureBuilt();
            return layout.lines.Count;
        }
    }

    internal TextLayout Layout
    {
        get
        {
            EnsureBuilt();
            return layout;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    private Font? EffectiveFont => fontValue ?? scene.Ui.defaultFont;

    private TrueTypeFont Metrics
    {
        get
        {
            var f = EffectiveFont;
            if (metrics == null || metricsFor != f)
            {
                metrics = TrueTypeFont.For(f, scene.Log);
                metricsFor = f;
            }
            return metrics;
        }
    }

    private TextLayout.Settings Settings(HorizontalWrapMode wrap, bool fit) => new()
    {
        text = ownShown ? null : textValue,
        chars = ownShown ? new ReadOnlyMemory<char>(own, 0, ownLength) : textValue.AsMemory(),
        richText = richText,
        font = Metrics,
        fontSize = fontSizeValue,
        alignment = alignmentValue,
        horizontalOverflow = wrap,
        verticalOverflow = VerticalWrapMode.Overflow,
        lineSpacing = lineSpacingValue,
        bestFit = fit,
        minSize = minSize,
        maxSize = maxSize,
    };

    private TextLayout Measure(RectF r, HorizontalWrapMode wrap)
    {
        measure ??= new TextLayout();
        measure.Layout(Settings(wrap, false), r);
        return measure;
    }

    private protected override void Rebuild(RectF r) => LayOut(r);

    // Lays the label out in its own layout: its text, or a sample in its place.
    private void LayOut(RectF r, string? sample = null)
    {
        var s = Settings(hOverflow, bestFit);
        s.verticalOverflow = vOverflow;
        if (sample != null)
        {
            s.text = sample;
            s.chars = sample.AsMemory();
        }
        layout.Layout(s, r);
    }

    internal override void Emit(RenderList list, in UiDrawState state, in Matrix4x4 m, Vector2 offset, Color? effectColor,
        bool useGraphicAlpha)
    {
        var runs = layout.runs;
        var baseColor = DrawColor;
        var font = EffectiveFont;
        var tm = Metrics;
        // The run's size and turn come from the world matrix: its y axis gives the scale, its x axis the angle.
        float scale = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float size = layout.fontSize * scale;
        if (size <= 0.01f)
            return;
        float rotation = -MathF.Atan2(m.M12, m.M11) * MathUtil.Rad2Deg;
        if (MathF.Abs(rotation) < 1e-3f)
            rotation = 0f;
        float box = (tm.ascender - tm.descender) * layout.fontSize / tm.unitsPerEm;
        var clip = state.ItemClip;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var c = Final(run.hasColor ? run.color * tintColor : baseColor, state.alpha, effectColor, useGraphicAlpha);
            if (c.a <= 0f)
                continue;
            float x = run.topLeft.X + offset.X, y = run.topLeft.Y + offset.Y;
            var p = UiMath.ToCanvas(m, x, y);
            if (state.hasClip && rotation == 0f && !clip.Overlaps(new RectF(p.X, p.Y, run.width * scale, box * scale)))
                continue;
            ref var it = ref list.Add();
            it.kind = RenderKind.Text;
            it.space = RenderSpace.Canvas;
            it.text = run.text;
            it.font = font;
            it.fontSize = size;
            it.rotation = rotation;
            it.p0 = p;
            it.p1 = UiMath.ToCanvas(m, x + run.width, y);
            it.p2 = UiMath.ToCanvas(m, x + run.width, y - box);
            it.p3 = UiMath.ToCanvas(m, x, y - box);
            it.c0 = it.c1 = it.c2 = it.c3 = c;
            it.material = material;
            it.clip = clip;
        }
        if (caretShown && effectColor == null && caretIndex >= 0)
            EmitCaret(list, state, m, box);
    }

    private void EmitCaret(RenderList list, in UiDrawState state, in Matrix4x4 m, float box)
    {
        var at = layout.lines.Count > 0 ? layout.CaretPosition(caretIndex, out _) : EmptyCaret(box);
        var c = caretColor.WithAlpha(caretColor.a * state.alpha);
        float x0 = at.X, x1 = at.X + caretWidth, y1 = at.Y, y0 = at.Y - box;
        ref var it = ref list.Add();
        it.kind = RenderKind.Quad;
        it.space = RenderSpace.Canvas;
        it.p0 = UiMath.ToCanvas(m, x0, y1);
        it.p1 = UiMath.ToCanvas(m, x1, y1);
        it.p2 = UiMath.ToCanvas(m, x1, y0);
        it.p3 = UiMath.ToCanvas(m, x0, y0);
        it.c0 = it.c1 = it.c2 = it.c3 = c;
        it.clip = state.ItemClip;
    }

    /// <summary>Where the caret of an empty text stands: the aligned start of a first line.</summary>
    private Vector2 EmptyCaret(float box)
    {
        var r = rectTransform.rect;
        int row = (int)alignmentValue / 3, col = (int)alignmentValue % 3;
        float x = col == 0 ? r.xMin : col == 1 ? r.x + r.width * 0.5f : r.xMax - caretWidth;
        float top = row == 0 ? r.yMax : row == 1 ? r.y + r.height * 0.5f + box * 0.5f : r.yMin + box;
        return new Vector2(x, top);
    }
}
