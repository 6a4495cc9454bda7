namespace Tarnik;

/// <summary>
/// Small builders for canvas elements, as a designer would drop them in: rectangles placed by one anchor, stretched
/// layers, pictures from the UI atlases, labels in the house style and buttons bound to an action.
/// </summary>
internal static class UiParts
{
    public const string AtlasUI = "Graphic/UI/Atlas_UI";
    public const string AtlasIcons = "Graphic/UI/Atlas_Icons";
    public const string AtlasReward = "Graphic/UI/Atlas_Reward";

    public static readonly Color Ink = Color.Hex("#2B1D2E");
    public static readonly Color Snow = Color.Hex("#FFFFFF");
    public static readonly Color Cream = Color.Hex("#FFF4DF");
    public static readonly Color Sunflower = Color.Hex("#FFC93C");
    public static readonly Color Tomato = Color.Hex("#FF4B3E");
    public static readonly Color Leaf = Color.Hex("#5BD46A");

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits <paramref name="pos"/> away from one anchor point.</summary>
    public static RectTransform Rect(SceneContext ctx, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(ctx.scene, name, parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = Centre;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    /// <summary>A rectangle that covers its parent.</summary>
    public static RectTransform Stretch(SceneContext ctx, string name, Transform parent)
    {
        var go = new GameObject(ctx.scene, name, parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = Centre;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>An image on <paramref name="rt"/>; decorative ones let taps through.</summary>
    public static Image Picture(SceneContext ctx, RectTransform rt, string atlas, string sprite, bool sliced = false, bool taps = false)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = ctx.Sprite(atlas, sprite);
        img.type = sliced ? Image.Type.Sliced : Image.Type.Simple;
        img.raycastTarget = taps;
        return img;
    }

    /// <summary>A picture at its drawn size (times <paramref name="scale"/>).</summary>
    public static Image Sprite(SceneContext ctx, string name, Transform parent, string atlas, string sprite, Vector2 anchor, Vector2 pos,
        float scale = 1f)
    {
        var sp = ctx.Sprite(atlas, sprite);
        var size = sp == null ? new Vector2(96f, 96f) : new Vector2(sp.rect.width, sp.rect.height) * (100f / sp.pixelsPerUnit);
        var rt = Rect(ctx, name, parent, anchor, pos, size);
        rt.localScale = new Vector3(scale, scale, 1f);
        return Picture(ctx, rt, atlas, sprite);
    }

    /// <summary>A flat rectangle of one colour (dimmers, tap areas).</summary>
    public static Image Flat(SceneContext ctx, RectTransform rt, Color c, bool taps)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = ctx.Sprite(AtlasUI, "dim");
        img.type = Image.Type.Sliced;
        img.color = c;
        img.raycastTarget = taps;
        return img;
    }

    /// <summary>A label in the house style: bold, Snow with an Ink outline unless told otherwise; it never takes taps.</summary>
    public static Text Label(SceneContext ctx, string name, Transform parent, string text, float size, Vector2 anchor, Vector2 pos,
        Vector2 box, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool outline = true, Font? font = null)
    {
        var rt = Rect(ctx, name, parent, anchor, pos, box);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.font = font ?? ctx.fontBold;
        t.fontSize = size;
        t.alignment = align;
        t.color = color ?? Snow;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.raycastTarget = false;
        if (text.Any(char.IsLetter))
        {
            var local = rt.gameObject.AddComponent<LocalText>();
            local.txt = t;
            local.sEn = text;
            local.fontOwn = t.font;
            local.fontCjk = ctx.font;
        }
        if (outline)
        {
            var o = rt.gameObject.AddComponent<Outline>();
            o.effectColor = Ink;
            o.effectDistance = new Vector2(3f, 3f);
        }
        return t;
    }

    /// <summary>
    /// A label whose text the game writes (a stage number, a score, a name): its caption from the scene is only a stand-in,
    /// so it follows no row of the screens' text table.
    /// </summary>
    public static Text Written(Text t)
    {
        if (t.gameObject.GetComponent<LocalText>() is { } local)
            local.sEn = "";
        return t;
    }

    /// <summary>Makes <paramref name="img"/> a button that shrinks a little while pressed and runs <paramref name="onClick"/>.</summary>
    public static Button Button(Image img, Action onClick)
    {
        img.raycastTarget = true;
        var b = img.gameObject.AddComponent<Button>();
        b.transition = Tarnik.Platform.Button.Transition.Scale;
        b.pressedScale = 0.94f;
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>Sets an image's alpha from an animation track.</summary>
    public static void SetAlpha(GameObject go, float a)
    {
        var img = go.GetComponent<Image>();
        if (img != null)
            img.color = img.color.WithAlpha(a);
    }
}
