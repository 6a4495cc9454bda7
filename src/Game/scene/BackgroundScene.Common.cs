namespace Tarnik;

// The common background: fifteen pictures the player cycles through in the settings; picture 14 is the festive one.
public static partial class BackgroundScene
{
    public const int CommonPictures = 15;

    /// <summary>The common background's picture as the game starts (the menu's).</summary>
    public const int MenuPicture = 12;

    public static string CommonPicture(int i) => "bg_common_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static BgCommon BuildCommon(Scene s, Transform root)
    {
        var bg = Background<BgCommon>(s, root, "BgCommon", CommonPicture(MenuPicture), Color.Hex("#2C3150"), Color.Hex("#1A1A2A"), out var t);
        bg.clsSprite = t.Find("Picture")!.gameObject.GetComponent<SpriteRenderer>();
        for (int i = 0; i < CommonPictures; i++)
            bg.lstSprite.Add(FxArt.Background(s, CommonPicture(i)));
        bg.nCurIdx = 12;
        bg.objFxXmas = Festive(s, t);
        return bg;
    }

    /// <summary>Snow and red and gold sparkles drifting down over the festive picture.</summary>
    private static GameObject Festive(Scene s, Transform parent)
    {
        var go = new GameObject(s, "FxXmas", parent);
        var snow = Motes(s, go.transform, "Snow", new Vector3(0f, 10.4f, 0f), ParticlePresets.FestiveSnow);
        snow.sprite = FxArt.Snowflake(s) ?? snow.sprite;
        snow.transform.localRotation = MathUtil.FromZ(180f);
        var sparks = Motes(s, go.transform, "Sparkles", new Vector3(0f, 10.4f, 0f), ParticlePresets.FestiveSparkles);
        sparks.sprite = FxArt.Sparkle(s) ?? sparks.sprite;
        sparks.transform.localRotation = MathUtil.FromZ(180f);
        go.SetActive(false);
        return go;
    }
}
