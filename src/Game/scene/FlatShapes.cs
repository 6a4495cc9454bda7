namespace Tarnik;

/// <summary>
/// Flat silhouettes drawn with line renderers, for background props: a filled disc is a ring as wide as its radius. The
/// scene, parent and name come first; call with the shape by name (<c>centre:</c>, <c>radius:</c>, <c>color:</c>,
/// <c>order:</c>; a stroke's <c>startWidth:</c>, <c>endWidth:</c>, <c>from:</c>, <c>to:</c>).
/// </summary>
public static class FlatShapes
{
    public static LineRenderer Disc(Scene s, Transform parent, string name, Vector2 centre, float radius, Color color, int order,
        int segments = 32)
    {
        var go = new GameObject(s, name, parent);
        go.transform.localPosition = new Vector3(centre, 0f);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.loop = true;
        line.startWidth = line.endWidth = radius;
        line.colorGradient = new Gradient(color, color);
        line.sortingLayerID = SortingLayer.Background;
        line.sortingOrder = order;
        line.positionCount = segments;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            line.SetPosition(i, new Vector3(MathF.Cos(a) * radius * 0.5f, MathF.Sin(a) * radius * 0.5f, 0f));
        }
        return line;
    }

    public static LineRenderer Stroke(Scene s, Transform parent, string name, ReadOnlySpan<Vector3> points, float startWidth,
        float endWidth, Color from, Color to, int order)
    {
        var go = new GameObject(s, name, parent);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.startWidth = startWidth;
        line.endWidth = endWidth;
        line.colorGradient = new Gradient(from, to);
        line.sortingLayerID = SortingLayer.Background;
        line.sortingOrder = order;
        line.SetPositions(points);
        return line;
    }
}
