namespace Tarnik;

/// <summary>
/// The five backgrounds in the screen manager's order: 0 castle, 1 silent forest, 2 kitchen, 3 sea (the challenge groups'
/// scenes) and 4 the common background of the menus and classic stages. Each is a painted picture over a gradient that
/// shows on its own when the picture is missing, with a little life of its own on top. All start hidden; the screen manager
/// shows one at a time.
/// </summary>
public static partial class BackgroundScene
{
    public const int CastleIdx = 0;
    public const int ForestIdx = 1;
    public const int KitchenIdx = 2;
    public const int SeaIdx = 3;
    public const int CommonIdx = 4;

    /// <summary>Pictures are drawn a little larger than the view, so a shaken camera never shows their edge.</summary>
    public const float Overscan = 1.075f;
    public const float ViewWidth = 10.8f;
    public const float ViewHeight = 19.2f;

    /// <summary>The forest's moving mist: flat streaks of this sprite of the effects atlas, in a band this flat.</summary>
    public const string MistWisp = "mist_wisp";
    public const float MistFlatness = 0.35f;

    /// <summary>Builds the five backgrounds, gives the common one to the game manager, and returns all five for the screen manager.</summary>
    public static List<BgBase> Build(SceneContext ctx)
    {
        var backgrounds = BuildAll(ctx.scene, ctx.world);
        ctx.gm.clsBgCommon = (BgCommon)backgrounds[CommonIdx];
        return backgrounds;
    }

    /// <summary>Builds the five backgrounds under <paramref name="parent"/>, in the screen manager's order.</summary>
    public static List<BgBase> BuildAll(Scene s, Transform? parent)
    {
        var root = new GameObject(s, "Backgrounds", parent).transform;
        return
        [
            BuildCastle(s, root),
            BuildForest(s, root),
            BuildKitchen(s, root),
            BuildSea(s, root),
            BuildCommon(s, root),
        ];
    }

    private static T Background<T>(Scene s, Transform root, string name, string picture, Color top, Color bottom, out Transform t)
        where T : BgBase, new()
    {
        var go = new GameObject(s, name, root);
        t = go.transform;
        var painted = FxArt.Background(s, picture);
        // The picture is opaque and covers the view whole: the gradient under it would only cost a screen of pixels.
        Backdrop(s, t, top, bottom).visible = painted == null;
        Picture(s, t, painted);
        var bg = go.AddComponent<T>();
        go.SetActive(false);
        return bg;
    }

    /// <summary>A vertical gradient over the whole view: one wide line from top to bottom.</summary>
    private static LineRenderer Backdrop(Scene s, Transform parent, Color top, Color bottom)
    {
        var go = new GameObject(s, "Backdrop", parent);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        float h = ViewHeight * Overscan * 0.5f;
        line.SetPositions([new(0f, h, 0f), new(0f, 0f, 0f), new(0f, -h, 0f)]);
        line.startWidth = line.endWidth = ViewWidth * Overscan;
        var mid = Color.Lerp(top, bottom, 0.5f);
        line.colorGradient = new Gradient();
        line.colorGradient.SetKeys([new(top, 0f), new(mid, 0.55f), new(bottom, 1f)], [new(1f, 0f), new(1f, 1f)]);
        line.sortingLayerID = SortingLayer.Background;
        line.sortingOrder = -10;
        return line;
    }

    private static SpriteRenderer Picture(Scene s, Transform parent, Sprite? sprite)
    {
        var go = new GameObject(s, "Picture", parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerID = SortingLayer.Background;
        sr.sortingOrder = 0;
        go.transform.localScale = new Vector3(Overscan, Overscan, 1f);
        return sr;
    }

    /// <summary>Soft lights that drift and fade: fireflies, embers, bubbles, sparkles.</summary>
    private static ParticleSystem Motes(Scene s, Transform parent, string name, Vector3 at, ParticlePreset preset)
    {
        var p = SceneParticles.Make(s, parent, name, preset);
        p.transform.localPosition = at;
        p.sprite = FxArt.Glow(s);
        return p;
    }

    private static BgCastle BuildCastle(Scene s, Transform root)
    {
        var bg = Background<BgCastle>(s, root, "BgCastle", "bg_castle", Color.Hex("#2C3150"), Color.Hex("#555C80"), out var t);
        // Embers rising from the two torches on the walls.
        for (int side = -1; side <= 1; side += 2)
        {
            Motes(s, t, side < 0 ? "TorchLeft" : "TorchRight", new Vector3(side * 2.5f, -4.15f, 0f), ParticlePresets.TorchEmbers);
        }
        return bg;
    }

    private static BgSilentForest BuildForest(Scene s, Transform root)
    {
        var bg = Background<BgSilentForest>(s, root, "BgSilentForest", "bg_forest", Color.Hex("#16302C"), Color.Hex("#2F5A4E"), out var t);
        Motes(s, t, "Fireflies", new Vector3(0f, -1f, 0f), ParticlePresets.Fireflies);
        var mist = Motes(s, t, "Mist", new Vector3(0f, -6.5f, 0f), ParticlePresets.ForestMist);
        // The wisps start in a flat band and drift mostly sideways: the mist lies low.
        mist.transform.localScale = new Vector3(1f, MistFlatness, 1f);
        mist.sprite = FxArt.Fx(s, MistWisp) ?? mist.sprite;
        return bg;
    }
}
