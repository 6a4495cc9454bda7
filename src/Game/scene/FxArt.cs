namespace Tarnik;

/// <summary>
/// The pictures the effects, backgrounds and coins are drawn with, by resource path and sprite name, in one place. A
/// picture that is missing draws nothing; the backgrounds then show their painted gradient.
/// </summary>
public static class FxArt
{
    public const string AtlasUI = "Graphic/UI/Atlas_UI";
    public const string AtlasIcons = "Graphic/UI/Atlas_Icons";
    public const string AtlasReward = "Graphic/UI/Atlas_Reward";
    public const string AtlasFx = "Graphic/Atlas_Fx";
    public const string AtlasBg = "Graphic/Atlas_Bg";

    /// <summary>Plain white square: colour masks and flashes, tinted.</summary>
    public static Sprite? White(Scene s) => s.Resources.LoadSprite(AtlasUI, "dim");

    /// <summary>Soft round white glow: rings, trails, snowflakes, festive sparkles, tinted.</summary>
    public static Sprite? Glow(Scene s) => s.Resources.LoadSprite(AtlasReward, "fx_glow");

    public static Sprite? Sparkle(Scene s) => s.Resources.LoadSprite(AtlasReward, "fx_sparkle");

    public static Sprite? Apple(Scene s) => s.Resources.LoadSprite(AtlasIcons, "icon_apple");

    public static Sprite? Fx(Scene s, string name) => s.Resources.LoadSprite(AtlasFx, name);

    /// <summary>A whole-screen background picture, "Graphic/Bg/NAME".</summary>
    public static Sprite? Background(Scene s, string name) => s.Resources.LoadSprite("Graphic/Bg/" + name);

    public static Sprite? BgPart(Scene s, string name) => s.Resources.LoadSprite(AtlasBg, name);

    /// <summary>Scale that makes <paramref name="sp"/> cover <paramref name="w"/> × <paramref name="h"/> units (1 without a picture).</summary>
    public static Vector3 Cover(Sprite? sp, float w, float h) =>
        sp == null || sp.size.X <= 0f || sp.size.Y <= 0f ? Vector3.One : new Vector3(w / sp.size.X, h / sp.size.Y, 1f);
}
