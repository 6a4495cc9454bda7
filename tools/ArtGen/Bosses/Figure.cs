using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Bosses;

/// <summary>
/// A challenge boss figure: four tintable parts (white and greys, multiplied by the boss's colours at run time) and
/// an untinted face layer. Drawn back to front: part 2, part 0, part 1, part 3, face.
/// </summary>
public sealed class Figure
{
    public const int Size = 440;
    public const float C = Size / 2f;

    /// <summary>Draw order of the layers, as part numbers; -1 is the face.</summary>
    public static readonly int[] Order = [2, 0, 1, 3, -1];

    public required Action<SKCanvas> Body { get; init; }

    public required Action<SKCanvas> Front { get; init; }

    public required Action<SKCanvas> Back { get; init; }

    public required Action<SKCanvas> Accent { get; init; }

    public required Action<SKCanvas> Face { get; init; }

    public required string About { get; init; }

    public Action<SKCanvas> Layer(int part) => part switch
    {
        0 => Body,
        1 => Front,
        2 => Back,
        3 => Accent,
        _ => Face,
    };

    /// <summary>A tintable shape: neutral greys, k &lt; 1 for a darker value of the same tint.</summary>
    public static void Part(SKCanvas c, SKPath p, float k = 1f, float outline = 5f)
    {
        Tone t = k >= 0.999f ? Pal.Tintable : Pal.Tintable.Darker(k);
        Draw.Body(c, p, t, outline, 16f, 12f, 7f, 0.9f);
    }

    public static SKPath Smooth(params SKPoint[] pts) => Shapes.Smooth(pts, true, 1f);

    public static SKPath P(float x, float y) => Shapes.Circle(C + x, C + y, 1f);

    public static SKPoint Pt(float x, float y) => new(C + x, C + y);

    public static SKPath Cir(float x, float y, float r) => Shapes.Circle(C + x, C + y, r);

    public static SKPath Ov(float x, float y, float rx, float ry) => Shapes.Ellipse(C + x, C + y, rx, ry);

    public static SKPath U(params SKPath[] parts) => Shapes.Union(parts);

    public static SKPath Cut(SKPath a, SKPath b, SKPathOp op = SKPathOp.Intersect)
    {
        SKPath r = a.Op(b, op) ?? new SKPath();
        return r;
    }

    public static SKPath Mirror(SKPath p)
    {
        var m = new SKPath(p);
        m.Transform(SKMatrix.CreateScale(-1f, 1f, C, C));
        return m;
    }
}
