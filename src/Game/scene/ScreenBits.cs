namespace Tarnik;

/// <summary>
/// The pieces the menu, result, dialog and reward screens are made of: screen roots, animated groups, the top bar with its
/// title ribbon, wide and round buttons with captions, dimmers and title ribbons, all in the UI kit's look.
/// </summary>
internal static class ScreenBits
{
    public static readonly Color Slate = Color.Hex("#8C8497");
    public static readonly Color SlateDark = Color.Hex("#5F586B");
    public static readonly Color Grape = Color.Hex("#9B5CFF");
    public static readonly Color Sky = Color.Hex("#3EB5FF");
    public static readonly Color Orange = Color.Hex("#FF8A2B");
    public static readonly Color Panel = Color.Hex("#33254A");

    /// <summary>A full-screen screen root under the screens layer, off until the screen manager brings it in.</summary>
    public static T Screen<T>(SceneContext ctx, SceneCanvas canvas, string name, AniUI.AniUITag tag) where T : AniUI, new()
    {
        var rt = UiParts.Stretch(ctx, name, canvas.screensLayer);
        var s = rt.gameObject.AddComponent<T>();
        s.eAniUITag = tag;
        rt.gameObject.SetActive(false);
        canvas.screens.Add(s);
        return s;
    }

    /// <summary>A pop-up root under the dialogs layer: a full-screen dimmer that takes the taps under the panel.</summary>
    public static RectTransform Popup(SceneContext ctx, SceneCanvas canvas, string name, float dim = 0.62f)
    {
        var rt = UiParts.Stretch(ctx, name, canvas.dialogsLayer);
        UiParts.Flat(ctx, UiParts.Stretch(ctx, "Dim", rt), UiParts.Ink.WithAlpha(dim), true);
        return rt;
    }

    /// <summary>A group covering its parent that slides in from <paramref name="from"/> (its hidden offset) and back.</summary>
    public static UIGroup SlideGroup(SceneContext ctx, string name, Transform parent, Vector3 from, float time = 0.35f)
    {
        var rt = UiParts.Stretch(ctx, name, parent);
        var g = rt.gameObject.AddComponent<UIGroup>();
        g.GroupShowMode = UIGroup.HideMode.Move;
        g.GroupHideMode = UIGroup.HideMode.Move;
        g.ShowEaseType = Ease.easeOutBack;
        g.HideEaseType = Ease.easeInQuad;
        g.ShowPos = Vector3.Zero;
        g.HidePos = from;
        g.MoveFromHidePos = true;
        g.ActionShowTime = time;
        g.ActionHideTime = time * 0.7f;
        Hidden(g);
        return g;
    }

    /// <summary>A group of its own size that pops out of nothing and shrinks away (buttons, the logo).</summary>
    public static UIGroup ZoomGroup(SceneContext ctx, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size,
        float time = 0.35f)
    {
        var rt = UiParts.Rect(ctx, name, parent, anchor, pos, size);
        var g = rt.gameObject.AddComponent<UIGroup>();
        g.GroupShowMode = UIGroup.HideMode.Zoom;
        g.GroupHideMode = UIGroup.HideMode.Zoom;
        g.ShowEaseType = Ease.easeOutBack;
        g.HideEaseType = Ease.easeInBack;
        g.ZoomFromZero = true;
        g.PosConst = true;
        g.ActionShowTime = time;
        g.ActionHideTime = time * 0.7f;
        Hidden(g);
        return g;
    }

    /// <summary>A group covering its parent that fades through a canvas group.</summary>
    public static UIGroup FadeGroup(SceneContext ctx, string name, Transform parent, float time = 0.3f)
    {
        var rt = UiParts.Stretch(ctx, name, parent);
        rt.gameObject.AddComponent<CanvasGroup>();
        var g = rt.gameObject.AddComponent<UIGroup>();
        g.GroupShowMode = UIGroup.HideMode.Fade;
        g.GroupHideMode = UIGroup.HideMode.Fade;
        g.ShowEaseType = Ease.easeOutQuad;
        g.HideEaseType = Ease.easeInQuad;
        g.ShowColor = Color.White;
        g.HideColor = Color.White.WithAlpha(0f);
        g.PosConst = true;
        g.ActionShowTime = time;
        g.ActionHideTime = time;
        Hidden(g);
        return g;
    }

    // Every group starts out of sight; the screens bring them in.
    private static void Hidden(UIGroup g)
    {
        g.IsShow = false;
        g.gameObject.SetActive(false);
    }

    /// <summary>The top bar of a screen (sliding down from above) with its title ribbon; returns the group and the title.</summary>
    public static (UIGroup bar, Text title) TopBar(SceneContext ctx, Transform screen, string title, string ribbon = "ribbon_red",
        bool cjk = false, float ribbonWidth = 700f)
    {
        var g = SlideGroup(ctx, "TopBar", screen, new Vector3(0f, 420f, 0f));
        var bar = UiParts.Rect(ctx, "Bar", g.transform, UiParts.TopCentre, new Vector2(0f, -85f), new Vector2(1180f, 230f));
        UiParts.Picture(ctx, bar, UiParts.AtlasUI, "topbar", sliced: true);
        var rib = UiParts.Rect(ctx, "Ribbon", g.transform, UiParts.TopCentre, new Vector2(-40f, -270f), new Vector2(ribbonWidth, 150f));
        UiParts.Picture(ctx, rib, UiParts.AtlasUI, ribbon, sliced: true);
        var t = UiParts.Label(ctx, "Title", rib, title, size: 64f, anchor: UiParts.Centre, pos: new Vector2(0f, 14f),
            box: new Vector2(ribbonWidth - 200f, 100f),
            font: cjk ? ctx.font : ctx.fontBold);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 36;
        t.resizeTextMaxSize = 64;
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        return (g, t);
    }

    /// <summary>A wide button stretched to <paramref name="size"/> with a caption centred on its face.</summary>
    public static Button Wide(SceneContext ctx, string name, Transform parent, string sprite, Vector2 anchor, Vector2 pos, Vector2 size,
        string caption, Action onClick, string? icon = null, float captionSize = 56f, bool small = false)
    {
        var rt = UiParts.Rect(ctx, name, parent, anchor, pos, size);
        var img = UiParts.Picture(ctx, rt, UiParts.AtlasUI, sprite, sliced: true, taps: true);
        // The face sits a lip's height above the sprite's centre.
        float lift = small ? 3f : 5f;
        float textX = 0f;
        float boxW = size.X - 40f;
        if (icon != null)
        {
            // The icon sits just left of the caption and the pair is centred on the face.
            float iconSize = MathF.Min(size.Y * 0.62f, 96f);
            float textW = MathF.Min(size.X - iconSize - 80f, caption.Length * captionSize * 0.66f);
            float pair = iconSize + 16f + textW;
            var ic = UiParts.Sprite(ctx, "Icon", rt, UiParts.AtlasIcons, icon, anchor: UiParts.Centre,
                pos: new Vector2(-pair / 2f + iconSize / 2f, lift), scale: iconSize / 96f);
            ic.raycastTarget = false;
            textX = -pair / 2f + iconSize + 16f + textW / 2f;
            boxW = textW + 24f;
        }
        var label = UiParts.Label(ctx, "Caption", rt, caption, size: captionSize, anchor: UiParts.Centre, pos: new Vector2(textX, lift),
            box: new Vector2(boxW, size.Y - 20f));
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 28;
        label.resizeTextMaxSize = (int)captionSize;
        return UiParts.Button(img, onClick);
    }

    /// <summary>A round button of the kit (an icon is part of most of them).</summary>
    public static Button Round(SceneContext ctx, string name, Transform parent, string sprite, Vector2 anchor, Vector2 pos, Action onClick,
        float scale = 1f) => UiParts.Button(UiParts.Sprite(ctx, name, parent, UiParts.AtlasUI, sprite, anchor: anchor, pos: pos,
            scale: scale), onClick);

    /// <summary>A title ribbon of <paramref name="width"/> with its caption.</summary>
    public static Text Ribbon(SceneContext ctx, string name, Transform parent, string sprite, Vector2 anchor, Vector2 pos, float width,
        string caption, float size = 60f, bool cjk = false)
    {
        var rt = UiParts.Rect(ctx, name, parent, anchor, pos, new Vector2(width, 150f));
        UiParts.Picture(ctx, rt, UiParts.AtlasUI, sprite, sliced: true);
        var t = UiParts.Label(ctx, "Caption", rt, caption, size: size, anchor: UiParts.Centre, pos: new Vector2(0f, 14f),
            box: new Vector2(width - 220f, 100f),
            font: cjk ? ctx.font : ctx.fontBold);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 30;
        t.resizeTextMaxSize = (int)size;
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        return t;
    }

    /// <summary>A sliced panel of the kit covering <paramref name="size"/>.</summary>
    public static RectTransform Card(SceneContext ctx, string name, Transform parent, string sprite, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var rt = UiParts.Rect(ctx, name, parent, anchor, pos, size);
        UiParts.Picture(ctx, rt, UiParts.AtlasUI, sprite, sliced: true, taps: true);
        return rt;
    }

    /// <summary>Body text that may be Chinese: the CJK font, wrapped in its box.</summary>
    public static Text Body(SceneContext ctx, string name, Transform parent, string text, float size, Vector2 anchor, Vector2 pos, Vector2 box,
        Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool outline = false)
    {
        var t = UiParts.Label(ctx, name, parent, text, size: size, anchor: anchor, pos: pos, box: box, align: align, color: color,
            outline: outline, font: ctx.font);
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        t.verticalOverflow = VerticalWrapMode.Overflow;
        return t;
    }

    /// <summary>The new-knives badge on the top right of a round button.</summary>
    public static GameObject Badge(SceneContext ctx, Transform button)
    {
        var b = UiParts.Sprite(ctx, "KnivesTag", button, UiParts.AtlasIcons, "badge_dot", anchor: UiParts.TopRight,
            pos: new Vector2(-26f, -26f));
        b.gameObject.SetActive(false);
        return b.gameObject;
    }

    /// <summary>A slowly turning sunburst behind a reward.</summary>
    public static Image Rays(SceneContext ctx, Transform parent, Vector2 pos, float scale, Color tint)
    {
        var img = UiParts.Sprite(ctx, "Rays", parent, UiParts.AtlasReward, "fx_rays", anchor: UiParts.Centre, pos: pos, scale: scale);
        img.color = tint;
        img.gameObject.AddComponent<UISpin>().fDegreesPerSecond = -18f;
        return img;
    }
}
