namespace Tarnik;

// The kitchen: pans, ladles and garlic hanging on hooks under a shelf, each a body that turns about its hook and swings back.
public static partial class BackgroundScene
{
    /// <summary>The hooks sit under the painted lower shelf, clear of the target in the middle.</summary>
    private const float HookY = 1.2f;

    private static readonly (string sprite, float x, float length)[] Utensils =
    [
        ("kitchen_pan", -4.3f, 3f),
        ("kitchen_ladle", -3.05f, 2.8f),
        ("kitchen_spatula", -2.25f, 2.7f),
        ("kitchen_whisk", 2.25f, 2.6f),
        ("kitchen_garlic", 3.05f, 2f),
        ("kitchen_pot", 4.3f, 2.2f),
    ];

    private static BgKitchen BuildKitchen(Scene s, Transform root)
    {
        var bg = Background<BgKitchen>(s, root, "BgKitchen", "bg_kitchen", Color.Hex("#3B2B26"), Color.Hex("#6E5242"), out var t);
        for (int i = 0; i < Utensils.Length; i++)
            bg.lstRig2Ds.Add(Utensil(s, t, i));
        return bg;
    }

    /// <summary>A hook: the body sits at the hook, so the utensil hanging under it swings about that point.</summary>
    private static Rigidbody2D Utensil(Scene s, Transform parent, int i)
    {
        var (sprite, x, length) = Utensils[i];
        var hook = new GameObject(s, "Hook" + i, parent);
        hook.layer = GameLayers.UI; // meets nothing in the trigger pass: knives fly past the kitchen's props
        hook.transform.localPosition = new Vector3(x, HookY, 0f);
        var col = hook.AddComponent<CircleCollider2D>();
        col.radius = 0.2f;
        var rb = hook.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.constraints = RigidbodyConstraints2D.FreezePosition;
        rb.mass = 4f;
        rb.angularDrag = 0.8f;
        var swing = hook.AddComponent<PropSwing>();
        swing.fStiffness = 1f;
        swing.rig = rb;

        var prop = new GameObject(s, "Prop", hook.transform);
        // The pictures hang from their hook: pivot at the top.
        var pic = s.Resources.LoadSprite(FxArt.AtlasKitchen, sprite);
        if (pic != null)
        {
            var sr = prop.AddComponent<SpriteRenderer>();
            sr.sprite = pic;
            sr.sortingLayerID = SortingLayer.Background;
            sr.sortingOrder = 3;
            return rb;
        }
        DrawUtensil(s, prop.transform, i, length);
        return rb;
    }

    // Without the pictures: dark flat silhouettes, as a painted background would keep them.
    private static void DrawUtensil(Scene s, Transform t, int kind, float length)
    {
        var iron = Color.Hex("#2A2222");
        var steel = Color.Hex("#5D5A5E");
        var wood = Color.Hex("#4A3226");
        FlatShapes.Disc(s, t, "Ring", centre: new Vector2(0f, -0.12f), radius: 0.12f, color: steel, order: 3, segments: 12);
        switch (kind % 4)
        {
            case 0: // frying pan: handle up, pan below
                FlatShapes.Stroke(s, t, "Handle", [new(0f, -0.2f, 0f), new(0f, -1.15f, 0f)], startWidth: 0.16f, endWidth: 0.2f,
                    from: wood, to: wood, order: 3);
                FlatShapes.Disc(s, t, "Pan", centre: new Vector2(0f, -length + 0.55f), radius: 1.1f, color: iron, order: 3);
                FlatShapes.Disc(s, t, "PanInner", centre: new Vector2(0f, -length + 0.55f), radius: 0.85f, color: Color.Hex("#352B2A"),
                    order: 4);
                break;
            case 1: // ladle: long handle, bowl at the end
                FlatShapes.Stroke(s, t, "Handle", [new(0f, -0.2f, 0f), new(0f, -length + 0.4f, 0f)], startWidth: 0.1f, endWidth: 0.12f,
                    from: steel, to: steel, order: 3);
                FlatShapes.Disc(s, t, "Bowl", centre: new Vector2(0f, -length + 0.25f), radius: 0.5f, color: steel, order: 3);
                break;
            case 2: // cleaver: short handle, broad blade
                FlatShapes.Stroke(s, t, "Handle", [new(0f, -0.2f, 0f), new(0f, -0.75f, 0f)], startWidth: 0.18f, endWidth: 0.18f,
                    from: wood, to: wood, order: 3);
                FlatShapes.Stroke(s, t, "Blade", [new(0.18f, -0.75f, 0f), new(0.18f, -length, 0f)], startWidth: 0.8f, endWidth: 0.8f,
                    from: steel, to: Color.Hex("#6E6B70"), order: 3);
                break;
            default: // pot hanging by its bail
                FlatShapes.Stroke(s, t, "Bail", [new(0f, -0.2f, 0f), new(-0.5f, -0.8f, 0f), new(0.5f, -0.8f, 0f), new(0f, -0.2f, 0f)],
                    startWidth: 0.05f, endWidth: 0.05f, from: steel, to: steel, order: 3);
                FlatShapes.Stroke(s, t, "Pot", [new(0f, -0.8f, 0f), new(0f, -length, 0f)], startWidth: 1.2f, endWidth: 1.05f,
                    from: iron, to: iron, order: 3);
                break;
        }
    }
}
