namespace Tarnik;

/// <summary>
/// The pictures the effects, backgrounds and coins are drawn with, by resource path and sprite name (assets/ASSETS.md), in
/// one place. A missing picture draws nothing: the backgrounds then show their painted gradient and the props their flat
/// silhouettes.
/// </summary>
public static class FxArt
{
    public const string AtlasFx = "Graphic/Atlas_Fx";
    public const string AtlasTarget = "Graphic/Atlas_Target";
    public const string AtlasKitchen = "Graphic/Atlas_Kitchen";
    public const string AtlasSeaGrass = "Graphic/Atlas_SeaGrass";
    public const string ColorMask = "Graphic/Fx/colormask";
    public const string Flash = "Graphic/Fx/flash";
    public const string LightningStrip = "Graphic/Fx/lightning_strip";

    /// <summary>The full-screen pictures are drawn at half size (540 × 960) and shown at twice that.</summary>
    public const float ScreenPictureScale = 2f;

    public static Sprite? Fx(Scene s, string name) => s.Resources.LoadSprite(AtlasFx, name);

    /// <summary>Soft round white glow: rings, trails, motes, tinted.</summary>
    public static Sprite? Glow(Scene s) => Fx(s, "glow");

    public static Sprite? Snowflake(Scene s) => Fx(s, "snowflake_1");

    public static Sprite? Sparkle(Scene s) => Fx(s, "spark_star");

    public static Sprite? Coin(Scene s, string name) => s.Resources.LoadSprite(AtlasTarget, name);

    /// <summary>A whole-screen picture by resource path.</summary>
    public static Sprite? Single(Scene s, string path) => s.Resources.LoadSprite(path);

    /// <summary>A background picture, "Graphic/Bg/NAME" (1080 × 1920).</summary>
    public static Sprite? Background(Scene s, string name) => s.Resources.LoadSprite("Graphic/Bg/" + name);

    /// <summary>Scale that makes <paramref name="sp"/> cover <paramref name="w"/> × <paramref name="h"/> units (1 without a picture).</summary>
    public static Vector3 Cover(Sprite? sp, float w, float h) =>
        sp == null || sp.size.X <= 0f || sp.size.Y <= 0f ? Vector3.One : new Vector3(w / sp.size.X, h / sp.size.Y, 1f);
}
