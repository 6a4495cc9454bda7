namespace Tarnik.Platform;

/// <summary>Writes world quads from local corners through a transform matrix.</summary>
internal static class QuadWriter
{
    public static Vector2 Apply(in Matrix4x4 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    /// <summary>Adds a quad covering local [x0, x1] × [y0, y1] (y up) with the texture's source rectangle.</summary>
    public static void Add(RenderList list, in Matrix4x4 m, float x0, float y0, float x1, float y1,
        Texture? texture, RectF source, Color color, Material? material)
    {
        ref var it = ref list.Add();
        it.kind = RenderKind.Quad;
        it.space = RenderSpace.World;
        it.texture = texture;
        it.source = source;
        it.p0 = Apply(m, x0, y1);
        it.p1 = Apply(m, x1, y1);
        it.p2 = Apply(m, x1, y0);
        it.p3 = Apply(m, x0, y0);
        it.c0 = it.c1 = it.c2 = it.c3 = color;
        it.material = material;
    }
}
