namespace Tarnik;

/// <summary>
/// The effects of the play field: the effects manager with its colour mask, falling snow and knife markers; the flash with
/// its lightning bolt; the apple coin templates and the point they fly to.
/// </summary>
public static partial class FxScene
{
    /// <summary>The mask and the flash cover the view with a little to spare, so a shaken camera never shows their edge.</summary>
    public const float MaskWidth = 10.8f * BackgroundScene.Overscan;
    public const float MaskHeight = 19.2f * BackgroundScene.Overscan;
    public const int MaskOrder = 100;

    /// <summary>Slower and slower levels of the time-scale pickup, each with a warmer tint; level 0 is normal play.</summary>
    public static readonly float[] TimeScales = [1f, 0.7f, 0.5f, 0.35f];

    public static readonly Color[] LevelMasks =
    [
        new(1f, 0.55f, 0.17f, 0f),
        new(1f, 0.55f, 0.17f, 0.1f),
        new(1f, 0.5f, 0.15f, 0.17f),
        new(1f, 0.42f, 0.12f, 0.24f),
    ];

    /// <summary>
    /// Builds the effects (the knife markers start at <paramref name="knifeSpawn"/>) and returns the point apple coins fly
    /// to, for <see cref="Wire"/> once the HUD is built.
    /// </summary>
    public static CoinTarget Build(SceneContext ctx, Transform? knifeSpawn)
    {
        var s = ctx.scene;
        var gm = ctx.gm;
        var root = new GameObject(s, "Fx", ctx.world).transform;
        gm.clsFXManager = BuildFXManager(s, root, knifeSpawn);
        gm.clsBkFlash = BuildFlash(s, root);
        gm.transCoins = new GameObject(s, "Coins", root).transform;
        gm.preCoin3D = CoinTemplate(s, "Coin3D", FxArt.Coin(s, "coin_apple"), 1);
        gm.preCoin3D_1 = CoinTemplate(s, "Coin3D_1", FxArt.Coin(s, "coin_gold"), 1);
        var coinTarget = BuildCoinTarget(s, root);
        gm.transCoinTarget = coinTarget.transform;
        return coinTarget;
    }

    /// <summary>Once the HUD is built: the coins fly to the apple counter's icon on the canvas.</summary>
    public static void Wire(CoinTarget coinTarget, RectTransform appleCounterIcon, Canvas canvas)
    {
        coinTarget.transCoinUIPos = appleCounterIcon;
        coinTarget.clsCanvas = canvas;
    }

    public static FXManager BuildFXManager(Scene s, Transform? parent, Transform? knifeSpawn)
    {
        var go = new GameObject(s, "FXManager", parent);
        var fx = go.AddComponent<FXManager>();
        fx.lstTimeScales = new List<float>(TimeScales);
        fx.lstSptBkColorMask = new List<Color>(LevelMasks);
        fx.sptBkColorMaskDeep_Hot = new Color(1f, 0.6f, 0.2f, 0.42f);
        fx.sptBkColorMask_Cold = new Color(0.55f, 0.86f, 1f, 0.18f);
        fx.sptBkColorMaskDeep_Cold = new Color(0.75f, 0.95f, 1f, 0.5f);
        fx.fSnowFxTime = 8f;
        fx.fTimeScaleFxTime = 12f;
        fx.transKnifeSpawn = knifeSpawn;
        fx.sptBkColorMask = BuildMask(s, go.transform);
        fx.objFXSnow = BuildSnow(s, go.transform);
        fx.preKnifeFX = KnifeFXTemplate(s);
        return fx;
    }

    private static SpriteRenderer BuildMask(Scene s, Transform parent)
    {
        var go = new GameObject(s, "ColorMask", parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = FxArt.Single(s, FxArt.ColorMask);
        sr.color = LevelMasks[0];
        sr.sortingLayerID = SortingLayer.Foreground;
        sr.sortingOrder = MaskOrder;
        go.transform.localScale = FxArt.Cover(sr.sprite, MaskWidth, MaskHeight);
        return sr;
    }

    /// <summary>Flakes drifting down over the whole field from above its top edge.</summary>
    private static GameObject BuildSnow(Scene s, Transform parent)
    {
        var go = new GameObject(s, "FXSnow", parent);
        go.transform.localPosition = new Vector3(0f, 10.6f, 0f);
        go.transform.localRotation = MathUtil.FromZ(180f);
        var p = ParticlePresets.FieldSnow.Apply(go.AddComponent<ParticleSystem>());
        p.sprite = FxArt.Snowflake(s);
        go.SetActive(false);
        return go;
    }
}
