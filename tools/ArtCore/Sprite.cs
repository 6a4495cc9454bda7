using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>One finished picture with its pivot, nine-slice border and named collider outlines, ready for an atlas.</summary>
public sealed class Sprite(string name, SKBitmap bitmap, string meaning)
{
    public string Name { get; } = name;

    public SKBitmap Bitmap { get; private set; } = bitmap;

    public string Meaning { get; } = meaning;

    /// <summary>Pivot as a fraction of the rectangle, (0, 0) bottom-left.</summary>
    public float PivotX { get; set; } = 0.5f;

    public float PivotY { get; set; } = 0.5f;

    /// <summary>Nine-slice border in pixels (none for most sprites).</summary>
    public SliceBorder Border { get; set; }

    /// <summary>Named outlines in pixels of the picture (origin top-left, y down).</summary>
    public List<KeyValuePair<string, SKPoint[]>> Shapes { get; } = [];

    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;

    public static SKBitmap NewBitmap(int w, int h, bool opaque = false) =>
        new(new SKImageInfo(w, h, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul));

    /// <summary>Paints a new picture of the given size.</summary>
    public static SKBitmap Paint(int w, int h, Action<SKCanvas> painter, bool opaque = false)
    {
        SKBitmap bmp = NewBitmap(w, h, opaque);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(opaque ? SKColors.Black : SKColors.Transparent);
        painter(canvas);
        canvas.Flush();
        return bmp;
    }

    public void AddShape(string shapeName, SKPoint[] pts) => Shapes.Add(new KeyValuePair<string, SKPoint[]>(shapeName, pts));

    /// <summary>
    /// Crops away transparent margins (keeping <paramref name="keep"/> pixels), moving the pivot and the shapes with the
    /// picture. The pivot given in pixels of the old picture stays on the same painted point.
    /// </summary>
    public void Trim(float pivotPxX, float pivotPxY, int keep = 1)
    {
        SKRectI r = OpaqueBounds(Bitmap);
        if (r.IsEmpty)
        {
            PivotX = 0.5f;
            PivotY = 0.5f;
            return;
        }

        int x0 = Math.Max(0, r.Left - keep), y0 = Math.Max(0, r.Top - keep);
        int x1 = Math.Min(Bitmap.Width, r.Right + keep), y1 = Math.Min(Bitmap.Height, r.Bottom + keep);
        SKBitmap cut = NewBitmap(x1 - x0, y1 - y0);
        using (var canvas = new SKCanvas(cut))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawBitmap(Bitmap, -x0, -y0);
        }

        Bitmap.Dispose();
        Bitmap = cut;
        for (int i = 0; i < Shapes.Count; i++)
        {
            SKPoint[] pts = Shapes[i].Value;
            var moved = new SKPoint[pts.Length];
            for (int k = 0; k < pts.Length; k++)
            {
                moved[k] = new SKPoint(Math.Clamp(pts[k].X - x0, 0, cut.Width), Math.Clamp(pts[k].Y - y0, 0, cut.Height));
            }

            Shapes[i] = new KeyValuePair<string, SKPoint[]>(Shapes[i].Key, moved);
        }

        SetPivotPixels(pivotPxX - x0, pivotPxY - y0);
    }

    /// <summary>Cuts the picture to a fixed rectangle; the pivot is given in pixels of the old picture.</summary>
    public void CropTo(SKRectI r, float pivotPxX, float pivotPxY)
    {
        SKBitmap cut = NewBitmap(r.Width, r.Height);
        using (var canvas = new SKCanvas(cut))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawBitmap(Bitmap, -r.Left, -r.Top);
        }

        Bitmap.Dispose();
        Bitmap = cut;
        SetPivotPixels(pivotPxX - r.Left, pivotPxY - r.Top);
    }

    /// <summary>Sets the pivot from a point in picture pixels (y down).</summary>
    public void SetPivotPixels(float px, float py)
    {
        PivotX = px / Bitmap.Width;
        PivotY = 1f - (py / Bitmap.Height);
    }

    public static SKRectI OpaqueBounds(SKBitmap bmp)
    {
        int w = bmp.Width, h = bmp.Height;
        int minX = w, minY = h, maxX = -1, maxY = -1;
        ReadOnlySpan<byte> px = bmp.GetPixelSpan();
        int stride = bmp.RowBytes;
        for (int y = 0; y < h; y++)
        {
            ReadOnlySpan<byte> row = px.Slice(y * stride, w * 4);
            for (int x = 0; x < w; x++)
            {
                if (row[(x * 4) + 3] > 2)
                {
                    if (x < minX)
                    {
                        minX = x;
                    }

                    if (x > maxX)
                    {
                        maxX = x;
                    }

                    if (y < minY)
                    {
                        minY = y;
                    }

                    maxY = y;
                }
            }
        }

        return maxX < 0 ? SKRectI.Empty : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }
}
