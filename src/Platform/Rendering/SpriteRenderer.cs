namespace Tarnik.Platform;

/// <summary>Draws a sprite at its object's transform: tint, flips, nine-slice sizing, sorting and material.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2 sizeValue;
    private bool sizeSet;

    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;

    /// <summary>Size in world units for sliced drawing (defaults to the sprite's own size).</summary>
    public Vector2 size
    {
        get => sizeSet || sprite == null ? sizeValue : sprite.size;
        set
        {
            sizeValue = value;
            sizeSet = true;
        }
    }

    /// <summary>The sprite's bounds in world units, ignoring rotation (x, y of the bottom-left corner).</summary>
    public RectF bounds
    {
        get
        {
            if (sprite == null)
                return default;
            var m = transform.localToWorldMatrix;
            var sz = drawMode == SpriteDrawMode.Sliced ? size : sprite.size;
            float x0 = -sprite.pivot.X * sz.X, y0 = -sprite.pivot.Y * sz.Y;
            Vector2 a = QuadWriter.Apply(m, x0, y0), b = QuadWriter.Apply(m, x0 + sz.X, y0 + sz.Y);
            Vector2 c = QuadWriter.Apply(m, x0, y0 + sz.Y), d = QuadWriter.Apply(m, x0 + sz.X, y0);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return RectF.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    internal override void Emit(RenderList list)
    {
        var sp = sprite;
        if (sp == null || color.a <= 0f)
            return;
        var m = transform.localToWorldMatrix;
        if (flipX || flipY)
            m = Matrix4x4.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f, 1f) * m;
        var mat = sharedMaterial;
        if (drawMode == SpriteDrawMode.Sliced && sp.border != Vector4.Zero)
        {
            EmitSliced(list, sp, m, mat);
            return;
        }
        var sz = drawMode == SpriteDrawMode.Sliced ? size : sp.size;
        float x0 = -sp.pivot.X * sz.X, y0 = -sp.pivot.Y * sz.Y;
        QuadWriter.Add(list, m, x0, y0, x0 + sz.X, y0 + sz.Y, sp.texture, sp.rect, color, mat);
    }

    private void EmitSliced(RenderList list, Sprite sp, in Matrix4x4 m, Material? mat)
    {
        var sz = size;
        float ppu = sp.pixelsPerUnit;
        // Borders in pixels: left, bottom, right, top. Shrink them evenly when the size is smaller than both borders.
        float l = sp.border.X / ppu, b = sp.border.Y / ppu, r = sp.border.Z / ppu, t = sp.border.W / ppu;
        float kx = l + r > sz.X && l + r > 0 ? sz.X / (l + r) : 1f;
        float ky = b + t > sz.Y && b + t > 0 ? sz.Y / (b + t) : 1f;
        float x0 = -sp.pivot.X * sz.X, y0 = -sp.pivot.Y * sz.Y;
        float xs1 = x0 + l * kx, xs2 = x0 + sz.X - r * kx, xs3 = x0 + sz.X;
        float ys1 = y0 + b * ky, ys2 = y0 + sz.Y - t * ky, ys3 = y0 + sz.Y;
        var rc = sp.rect;
        // Source columns and rows in texture pixels; texture y runs down, so the top border comes first.
        float u0 = rc.x, u1 = rc.x + sp.border.X, u2 = rc.xMax - sp.border.Z, u3 = rc.xMax;
        float v0 = rc.y, v1 = rc.y + sp.border.W, v2 = rc.yMax - sp.border.Y, v3 = rc.yMax;
        for (int row = 0; row < 3; row++)
        {
            float ya = row == 0 ? ys2 : row == 1 ? ys1 : y0;
            float yb = row == 0 ? ys3 : row == 1 ? ys2 : ys1;
            float va = row == 0 ? v0 : row == 1 ? v1 : v2;
            float vb = row == 0 ? v1 : row == 1 ? v2 : v3;
            if (yb - ya <= 1e-6f)
                continue;
            for (int col = 0; col < 3; col++)
            {
                float xa = col == 0 ? x0 : col == 1 ? xs1 : xs2;
                float xb = col == 0 ? xs1 : col == 1 ? xs2 : xs3;
                float ua = col == 0 ? u0 : col == 1 ? u1 : u2;
                float ub = col == 0 ? u1 : col == 1 ? u2 : u3;
                if (xb - xa <= 1e-6f)
                    continue;
                QuadWriter.Add(list, m, xa, ya, xb, yb, sp.texture, new RectF(ua, va, ub - ua, vb - va), color, mat);
            }
        }
    }
}
