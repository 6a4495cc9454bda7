using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// The sprites of one atlas while they are being drawn. Each sprite gets its own transparent canvas of its final size;
/// the packer places them afterwards, so drawing code never needs to know where a sprite ends up.
/// </summary>
internal sealed class Sheet(string path, string title)
{
    private readonly List<Sprite> sprites = [];
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    /// <summary>Resource path without extension, for example "Graphic/UI/Atlas_UI".</summary>
    public string Path { get; } = path;
    /// <summary>Heading used for this atlas in the asset list.</summary>
    public string Title { get; } = title;
    public IReadOnlyList<Sprite> Sprites => sprites;

    public void Add(string name, int w, int h, string purpose, Action<SKCanvas> draw) =>
        Add(name, w, h, purpose, SliceBorder.None, 0.5f, 0.5f, draw);

    public void Add(string name, int w, int h, string purpose, SliceBorder border, Action<SKCanvas> draw) =>
        Add(name, w, h, purpose, border, 0.5f, 0.5f, draw);

    public void Add(string name, int w, int h, string purpose, SliceBorder border, float pivotX, float pivotY,
        Action<SKCanvas> draw)
    {
        if (name.Length == 0 || !name.All(ch => ch is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_'))
            throw new ArgumentException($"{Path}: sprite name '{name}' must be lower case letters, digits and '_'", nameof(name));
        if (!names.Add(name))
            throw new InvalidOperationException($"{Path}: sprite name '{name}' is used twice");
        if (w <= 0 || h <= 0)
            throw new ArgumentOutOfRangeException(nameof(w), $"{Path}/{name}: size {w}x{h}");
        if (border.Left + border.Right >= w || border.Top + border.Bottom >= h)
            throw new InvalidOperationException($"{Path}/{name}: border {border} leaves no middle in {w}x{h}");

        sprites.Add(new Sprite(name, Sprite.Paint(w, h, draw), purpose) { PivotX = pivotX, PivotY = pivotY, Border = border });
    }
}
