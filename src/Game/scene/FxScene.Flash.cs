namespace Tarnik;

// The full-screen flash and the lightning bolt a lucky throw calls down.
public static partial class FxScene
{
    public const int FlashOrder = 90;

    /// <summary>The bolt's path from above the top edge down to the target's rim (centre 2.5, radius 1.65), zig-zagging.</summary>
    private static readonly Vector3[] BoltPoints =
    [
        new(-1.3f, 10.2f, 0f), new(-0.8f, 9.3f, 0f), new(-1.35f, 8.7f, 0f), new(-0.45f, 7.7f, 0f), new(-0.85f, 7.2f, 0f),
        new(-0.05f, 6.3f, 0f), new(-0.4f, 5.95f, 0f), new(0.3f, 5.2f, 0f), new(0.0f, 4.85f, 0f), new(0.2f, 4.2f, 0f),
    ];

    /// <summary>Bolt colours by index: a plain white-blue strike, an electric violet one and a golden one for the best throws.</summary>
    public static List<Gradient> LightningGradients() =>
    [
        Bolt(Color.Hex("#FFFFFF"), Color.Hex("#CFE8FF"), Color.Hex("#7FB8FF")),
        Bolt(Color.Hex("#FFFFFF"), Color.Hex("#D9B8FF"), Color.Hex("#8A5CFF")),
        Bolt(Color.Hex("#FFFDF0"), Color.Hex("#FFE08A"), Color.Hex("#FF8A2B")),
    ];

    private static Gradient Bolt(Color top, Color mid, Color end)
    {
        var g = new Gradient();
        g.SetKeys([new(top, 0f), new(mid, 0.55f), new(end, 1f)], [new(0.95f, 0f), new(1f, 0.5f), new(0.85f, 1f)]);
        return g;
    }

    public static BkFlash BuildFlash(Scene s, Transform? parent)
    {
        var go = new GameObject(s, "BkFlash", parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = FxArt.Single(s, FxArt.Flash);
        sr.color = Color.Clear;
        sr.sortingLayerID = SortingLayer.Foreground;
        sr.sortingOrder = FlashOrder;
        go.transform.localScale = FxArt.Cover(sr.sprite, MaskWidth, MaskHeight);

        // The bolt's points are world positions, so the flash's stretch to the screen's size does not touch it.
        var boltRoot = new GameObject(s, "Lightning", go.transform);
        var line = boltRoot.AddComponent<LineRenderer>();
        line.useWorldSpace = true;
        line.SetPositions(BoltPoints);
        // The strip is a white core with soft edges across its height, so the line is drawn wide enough for its glow.
        line.texture = s.Resources.LoadTexture(FxArt.LightningStrip);
        line.startWidth = line.texture != null ? 0.6f : 0.22f;
        line.endWidth = line.texture != null ? 0.24f : 0.08f;
        line.sortingLayerID = SortingLayer.Foreground;
        line.sortingOrder = FlashOrder + 1;

        var flash = go.AddComponent<BkFlash>();
        flash.colorStart = new Color(1f, 1f, 1f, 0.7f);
        flash.colorEnd = new Color(1f, 1f, 1f, 0f);
        flash.colorDarkStart = new Color(0.05f, 0.04f, 0.14f, 0.78f);
        flash.clsLightning = line;
        flash.lstLightningColor = LightningGradients();
        flash.clsSpriteRenderer = sr;
        line.colorGradient = flash.lstLightningColor[0];
        go.SetActive(false);
        return flash;
    }
}
