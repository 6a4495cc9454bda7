/*
 * Sets up the menu background as one renderer plus a list of sprites it can show. BuildCommon
 * starts from the shared Background helper, which leaves the object hidden, then hands the
 * BgCommon its renderer, sprites and effects. Festive makes those effects, two particle systems
 * under one object that switches both.
 */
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
        // Found by name: Background makes the child called Picture, and renaming it there would
        // break this lookup.
        bg.clsSprite = t.Find("Picture")!.gameObject.GetComponent<SpriteRenderer>();
        // A picture's number is its place in the list, so a missing one is still added, or later
        // numbers would shift.
        for (int i = 0; i < CommonPictures; i++)
            bg.lstSprite.Add(FxArt.Background(s, CommonPicture(i)));
        // Must agree with MenuPicture, whose sprite the renderer already holds.
        bg.nCurIdx = 12;
        bg.objFxXmas = Festive(s, t);
        return bg;
    }

    /// <summary>Snow and red and gold sparkles drifting down over the festive picture.</summary>
    private static GameObject Festive(Scene s, Transform parent)
    {
        var go = new GameObject(s, "FxXmas", parent);
        // Starts just above the enlarged picture, whose top edge is at 19.2 * 1.075 / 2 = 10.32.
        var snow = Motes(s, go.transform, "Snow", new Vector3(0f, 10.4f, 0f), Color.Hex("#FFFFFFE0"), Color.Hex("#E6F4FFC0"), 6);
        snow.sprite = FxArt.Snowflake(s) ?? snow.sprite;
        snow.transform.localRotation = MathUtil.FromZ(180f);
        snow.shape = ParticleShape.Cone;
        snow.shapeRadius = 6.5f;
        snow.shapeAngle = 10f;
        snow.startSpeed = new RangeF(0.8f, 1.6f);
        snow.startLifetime = new RangeF(12f, 16f);
        snow.startSize = new RangeF(0.1f, 0.26f);
        snow.angularVelocity = new RangeF(-30f, 30f);
        // 14 a second over a mean life of 14 s keeps about 196 flakes alive; with the burst of 20
        // that stays under the cap of 240.
        snow.rateOverTime = 14f;
        snow.bursts = [new ParticleBurst(0f, 20)];
        snow.maxParticles = 240;
        var sparks = Motes(s, go.transform, "Sparkles", new Vector3(0f, 10.4f, 0f), Color.Hex("#FF6FAEE0"), Color.Hex("#FFC93CE0"), 7);
        sparks.sprite = FxArt.Sparkle(s) ?? sparks.sprite;
        sparks.transform.localRotation = MathUtil.FromZ(180f);
        sparks.shape = ParticleShape.Cone;
        sparks.shapeRadius = 6f;
        sparks.shapeAngle = 15f;
        sparks.startSpeed = new RangeF(0.6f, 1.2f);
        sparks.startLifetime = new RangeF(12f, 16f);
        sparks.startSize = new RangeF(0.12f, 0.24f);
        sparks.angularVelocity = new RangeF(-90f, 90f);
        sparks.rateOverTime = 3f;
        sparks.maxParticles = 60;
        go.SetActive(false);
        return go;
    }
}
