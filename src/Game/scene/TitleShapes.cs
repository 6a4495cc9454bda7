namespace Tarnik;

/// <summary>Flat shapes for the title screen, drawn with line renderers (a filled disc is a ring as wide as its radius).</summary>
internal static class TitleShapes
{
    public static GameObject Disc(Scene scene, Transform? parent, string name, Vector2 centre, float radius, Color color, int order,
        int segments = 48)
    {
        var go = new GameObject(scene, name, parent);
        go.transform.localPosition = new Vector3(centre, 0f);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.loop = true;
        line.startWidth = line.endWidth = radius;
        line.colorGradient = new Gradient(color, color);
        line.sortingLayerID = SortingLayers.Target;
        line.sortingOrder = order;
        line.positionCount = segments;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            line.SetPosition(i, new Vector3(MathF.Cos(a) * radius * 0.5f, MathF.Sin(a) * radius * 0.5f, 0f));
        }
        return go;
    }

    public static LineRenderer Line(Scene scene, Transform? parent, string name, ReadOnlySpan<Vector3> points, float startWidth,
        float endWidth, Color from, Color to, int layer, int order)
    {
        var go = new GameObject(scene, name, parent);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.startWidth = startWidth;
        line.endWidth = endWidth;
        line.colorGradient = new Gradient(from, to);
        line.sortingLayerID = layer;
        line.sortingOrder = order;
        line.SetPositions(points);
        return line;
    }

    /// <summary>
    /// A knife pointing along local +y with its tip at the origin: steel blade, dark guard, wooden grip. Drawn below the
    /// target layer, so a stuck tip disappears into the wood.
    /// </summary>
    public static GameObject Knife(Scene scene, Transform? parent, string name, int order)
    {
        var go = new GameObject(scene, name, parent);
        var t = go.transform;
        // Tip at the origin, the blade widening downwards to the guard.
        Line(scene, t, "Blade", [new(0, 0, 0), new(0, -0.35f, 0), new(0, -1.05f, 0)], 0.03f, 0.24f,
            Color.Hex("#F4F7FA"), Color.Hex("#9AA7B2"), SortingLayers.Default, order);
        Line(scene, t, "Edge", [new(0.045f, -0.25f, 0), new(0.075f, -1.02f, 0)], 0.025f, 0.03f,
            Color.Hex("#FFFFFFB0"), Color.Hex("#FFFFFF40"), SortingLayers.Default, order + 1);
        Line(scene, t, "Guard", [new(-0.22f, -1.1f, 0), new(0.22f, -1.1f, 0)], 0.09f, 0.09f,
            Color.Hex("#3B3A45"), Color.Hex("#2A2931"), SortingLayers.Default, order + 1);
        Line(scene, t, "Grip", [new(0, -1.14f, 0), new(0, -1.78f, 0)], 0.17f, 0.15f,
            Color.Hex("#8A4B22"), Color.Hex("#5E3216"), SortingLayers.Default, order);
        var pommel = Disc(scene, t, "Pommel", new Vector2(0, -1.82f), 0.1f, Color.Hex("#3B3A45"), order + 1, 16);
        pommel.GetComponent<LineRenderer>()!.sortingLayerID = SortingLayers.Default;
        return go;
    }
}
