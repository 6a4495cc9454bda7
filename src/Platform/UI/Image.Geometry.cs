namespace Tarnik.Platform;

// The image's quads. Regions are given in the drawn rectangle's normalised space (0..1 each way, y up), which is also the
// sprite's normalised texture space, so a region's texture part is its own shape.
public sealed partial class Image
{
    private RectF drawRect;

    private RectF SpriteRect => spriteValue?.rect ?? new RectF(0f, 0f, 1f, 1f);

    // Room for the most quads the type makes (nine slices; a fill, whatever its amount), so a bar that grows from nothing
    // in play builds into the list it has.
    protected internal override void Reserve()
    {
        quads.EnsureCapacity(typeValue == Type.Simple ? 1 : 9);
        base.Reserve();
    }

    private protected override void Rebuild(RectF r)
    {
        quads.Clear();
        drawRect = DrawnRect(r);
        if (drawRect.width <= 0f || drawRect.height <= 0f)
            return;
        switch (typeValue)
        {
            case Type.Sliced when spriteValue != null && spriteValue.border != Vector4.Zero:
                BuildSliced(r);
                break;
            case Type.Filled:
                BuildFilled();
                break;
            default:
                AddRegion(0f, 0f, 1f, 1f);
                break;
        }
    }

    /// <summary>The part of the rectangle the picture covers: all of it, or a pivot-placed fit with preserveAspect.</summary>
    private RectF DrawnRect(RectF r)
    {
        if (!preserveAspectValue || spriteValue == null || typeValue == Type.Sliced || r.width <= 0f || r.height <= 0f)
            return r;
        var sr = spriteValue.rect;
        if (sr.width <= 0f || sr.height <= 0f)
            return r;
        float spriteRatio = sr.width / sr.height;
        float rectRatio = r.width / r.height;
        var pv = rectTransform.pivot;
        if (spriteRatio > rectRatio)
        {
            float h = r.width / spriteRatio;
            return new RectF(r.x, r.y + (r.height - h) * pv.Y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new RectF(r.x + (r.width - w) * pv.X, r.y, w, r.height);
    }

    private Vector2 Local(float nx, float ny) => new(drawRect.x + nx * drawRect.width, drawRect.y + ny * drawRect.height);

    private RectF Source(float u0, float v0, float u1, float v1)
    {
        var sr = SpriteRect;
        return new RectF(sr.x + u0 * sr.width, sr.y + (1f - v1) * sr.height, (u1 - u0) * sr.width, (v1 - v0) * sr.height);
    }

    /// <summary>A normalised region drawn with the same region of the sprite.</summary>
    private void AddRegion(float u0, float v0, float u1, float v1)
    {
        if (u1 - u0 <= 1e-6f || v1 - v0 <= 1e-6f)
            return;
        quads.Add(new UiQuad
        {
            p0 = Local(u0, v1),
            p1 = Local(u1, v1),
            p2 = Local(u1, v0),
            p3 = Local(u0, v0),
            source = Source(u0, v0, u1, v1),
        });
    }

    private void AddQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, RectF source) =>
        quads.Add(new UiQuad { p0 = p0, p1 = p1, p2 = p2, p3 = p3, source = source });

    // ----- nine-slice -----

    private void BuildSliced(RectF r)
    {
        var sr = spriteValue!.rect;
        var border = spriteValue.border; // left, bottom, right, top in sprite pixels
        float k = SpriteScale / ppuMultiplier;
        float l = border.X * k, b = border.Y * k, rr = border.Z * k, t = border.W * k;
        // Borders wider than the rectangle shrink together, as a short button still shows both rounded ends.
        if (l + rr > r.width && l + rr > 0f)
        {
            float f = r.width / (l + rr);
            l *= f;
            rr *= f;
        }
        if (b + t > r.height && b + t > 0f)
        {
            float f = r.height / (b + t);
            b *= f;
            t *= f;
        }
        Span<float> xs = [r.xMin, r.xMin + l, r.xMax - rr, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + b, r.yMax - t, r.yMax];
        // Source columns and rows in sprite pixels (x from the left, y from the bottom), exact for whole-pixel borders.
        Span<float> us = [0f, border.X, sr.width - border.Z, sr.width];
        Span<float> vs = [0f, border.Y, sr.height - border.W, sr.height];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenterValue)
                    continue;
                float x0 = xs[col], x1 = xs[col + 1], y0 = ys[row], y1 = ys[row + 1];
                if (x1 - x0 <= 1e-4f || y1 - y0 <= 1e-4f)
                    continue;
                var src = new RectF(sr.x + us[col], sr.y + sr.height - vs[row + 1], us[col + 1] - us[col], vs[row + 1] - vs[row]);
                AddQuad(new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0), new Vector2(x0, y0), src);
            }
        }
    }

    // ----- filled -----

    private void BuildFilled()
    {
        float f = fillAmountValue;
        if (f <= 0f)
            return;
        if (f >= 1f)
        {
            AddRegion(0f, 0f, 1f, 1f);
            return;
        }
        switch (fillMethodValue)
        {
            case FillMethod.Horizontal:
                if (fillOriginValue == 1)
                    AddRegion(1f - f, 0f, 1f, 1f);
                else
                    AddRegion(0f, 0f, f, 1f);
                break;
            case FillMethod.Vertical:
                if (fillOriginValue == 1)
                    AddRegion(0f, 1f - f, 1f, 1f);
                else
                    AddRegion(0f, 0f, 1f, f);
                break;
            default:
                BuildRadial(f);
                break;
        }
    }

    /// <summary>
    /// A radial fill by quadrants from the origin's edge middle. A partly filled quadrant is a rectangle and a right
    /// triangle with legs along the axes; the triangle is drawn as a quad with one corner folded onto p0 (see
    /// <see cref="AddRightTriangle"/>).
    /// </summary>
    private void BuildRadial(float f)
    {
        var dir = fillOriginValue switch
        {
            0 => new Vector2(0f, -1f),
            1 => new Vector2(1f, 0f),
            3 => new Vector2(-1f, 0f),
            _ => new Vector2(0f, 1f),
        };
        var c = new Vector2(0.5f, 0.5f);
        for (int k = 0; k < 4; k++)
        {
            var next = fillClockwiseValue ? new Vector2(dir.Y, -dir.X) : new Vector2(-dir.Y, dir.X);
            float q = Math.Clamp(f * 4f - k, 0f, 1f);
            if (q > 0f)
            {
                // Quadrant frame: s runs along the next direction, t along the start direction, both 0..1.
                var along = dir * 0.5f;
                var across = next * 0.5f;
                Vector2 P(float s, float t) => c + s * across + t * along;
                if (q >= 1f)
                {
                    AddFrameRect(P(0f, 0f), P(1f, 1f));
                }
                else
                {
                    float tan = MathF.Tan(q * MathF.PI * 0.5f);
                    if (tan <= 1f)
                    {
                        AddRightTriangle(P(0f, 0f), P(0f, 1f), P(tan, 1f));
                    }
                    else
                    {
                        float cot = 1f / tan;
                        AddFrameRect(P(0f, cot), P(1f, 1f));
                        AddRightTriangle(P(0f, 0f), P(0f, cot), P(1f, cot));
                    }
                }
            }
            dir = next;
        }
    }

    private void AddFrameRect(Vector2 a, Vector2 b) =>
        AddRegion(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>
    /// A right triangle whose legs run along the axes (normalised points). The backend draws a quad as the triangles
    /// p0-p3-p2 and p0-p2-p1 with each corner at its source corner's texture point, so folding p1 or p3 onto p0 leaves
    /// the other triangle with exact texturing; a mirrored source (negative width) reaches the other two corners.
    /// </summary>
    private void AddRightTriangle(Vector2 a, Vector2 b, Vector2 c)
    {
        float x0 = MathF.Min(a.X, MathF.Min(b.X, c.X)), x1 = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float y0 = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), y1 = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        if (x1 - x0 <= 1e-6f || y1 - y0 <= 1e-6f)
            return;
        var tl = new Vector2(x0, y1);
        var tr = new Vector2(x1, y1);
        var br = new Vector2(x1, y0);
        var bl = new Vector2(x0, y0);
        var src = Source(x0, y0, x1, y1);
        var mirrored = new RectF(src.x + src.width, src.y, -src.width, src.height);
        if (!Has(tr, a, b, c))
            AddQuad(Local(tl.X, tl.Y), Local(tl.X, tl.Y), Local(br.X, br.Y), Local(bl.X, bl.Y), src);
        else if (!Has(bl, a, b, c))
            AddQuad(Local(tl.X, tl.Y), Local(tr.X, tr.Y), Local(br.X, br.Y), Local(tl.X, tl.Y), src);
        else if (!Has(tl, a, b, c))
            AddQuad(Local(tr.X, tr.Y), Local(tr.X, tr.Y), Local(bl.X, bl.Y), Local(br.X, br.Y), mirrored);
        else
            AddQuad(Local(tr.X, tr.Y), Local(tl.X, tl.Y), Local(bl.X, bl.Y), Local(tr.X, tr.Y), mirrored);
    }

    private static bool Has(Vector2 corner, Vector2 a, Vector2 b, Vector2 c) =>
        Vector2.DistanceSquared(corner, a) < 1e-10f || Vector2.DistanceSquared(corner, b) < 1e-10f
        || Vector2.DistanceSquared(corner, c) < 1e-10f;

    // ----- hit test -----

    /// <summary>The sprite's texture pixel (top-left origin) under a local point, or false outside the drawn picture.</summary>
    private bool TryMapToSprite(Vector2 local, out Vector2 texturePixel)
    {
        EnsureBuilt();
        texturePixel = default;
        var sr = spriteValue!.rect;
        float nx, ny;
        if (typeValue == Type.Sliced && spriteValue.border != Vector4.Zero)
        {
            var r = rectTransform.rect;
            var border = spriteValue.border;
            float k = SpriteScale / ppuMultiplier;
            nx = SliceMap(local.X - r.x, r.width, border.X * k, border.Z * k, border.X, border.Z, sr.width);
            ny = SliceMap(local.Y - r.y, r.height, border.Y * k, border.W * k, border.Y, border.W, sr.height);
        }
        else
        {
            nx = (local.X - drawRect.x) / drawRect.width;
            ny = (local.Y - drawRect.y) / drawRect.height;
        }
        if (!(nx >= 0f && nx <= 1f && ny >= 0f && ny <= 1f))
            return false;
        texturePixel = new Vector2(sr.x + nx * sr.width, sr.y + (1f - ny) * sr.height);
        return true;
    }

    /// <summary>One axis of a nine-slice, from rectangle units to the sprite's normalised coordinate.</summary>
    private static float SliceMap(float d, float length, float lo, float hi, float loPx, float hiPx, float spritePx)
    {
        if (lo + hi > length && lo + hi > 0f)
        {
            float f = length / (lo + hi);
            lo *= f;
            hi *= f;
        }
        if (d < lo)
            return lo <= 0f ? 0f : d / lo * (loPx / spritePx);
        if (d > length - hi)
            return hi <= 0f ? 1f : 1f - (length - d) / hi * (hiPx / spritePx);
        float mid = length - lo - hi;
        float t = mid <= 0f ? 0.5f : (d - lo) / mid;
        return loPx / spritePx + t * (1f - (loPx + hiPx) / spritePx);
    }
}
