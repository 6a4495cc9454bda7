namespace Tarnik;

/// <summary>
/// Where the target's pictures come from: one place that names every sprite the target, its marks, its obstacles and its
/// effects use. A look may list several candidates; the first one the assets hold wins, so a picture made later takes
/// over from the stand-in drawn with the UI kit.
/// </summary>
internal static class TargetArt
{
    public const string Atlas = "Graphic/Target/Atlas_Target";
    private const string Icons = "Graphic/UI/Atlas_Icons";
    private const string Reward = "Graphic/UI/Atlas_Reward";

    public static readonly string[] Cracks = ["crack_0", "crack_1", "crack_2", "crack_3"];
    public static readonly string[] LastCracks = ["crack_big_0", "crack_big_1"];
    public const string Scorch = "scorch";

    /// <summary>One look: candidates in order of preference, and the tint and scale a stand-in needs to pass.</summary>
    public readonly record struct Look(Sprite? sprite, Color tint, float scale);

    private static Look Pick(SceneContext ctx, params (string atlas, string name, Color tint, float scale)[] candidates)
    {
        foreach (var (atlas, name, tint, scale) in candidates)
        {
            if (ctx.Sprite(atlas, name) is { } s)
                return new Look(s, tint, scale);
        }
        return new Look(null, Color.White, 1f);
    }

    public static Look Apple(SceneContext ctx) => Pick(ctx,
        (Atlas, "apple", Color.White, 1f),
        (Icons, "icon_apple", Color.White, 0.62f));

    public static Look Coin(SceneContext ctx) => Pick(ctx,
        (Atlas, "coin", Color.White, 1f),
        (Icons, "icon_apple", Color.Hex("#FFD34D"), 0.55f));

    public static Look Poison(SceneContext ctx) => Pick(ctx,
        (Atlas, "poison", Color.White, 1f),
        (Icons, "icon_challenges", Color.Hex("#8BE04E"), 0.6f));

    public static Look Snow(SceneContext ctx) => Pick(ctx,
        (Atlas, "snowflake", Color.White, 1f),
        (Reward, "fx_sparkle", Color.Hex("#BDEBFF"), 1.05f));

    public static Look TimeScale(SceneContext ctx) => Pick(ctx,
        (Atlas, "hourglass", Color.White, 1f),
        (Icons, "icon_clock", Color.Hex("#FFE08A"), 0.6f));

    public static Look Grenade(SceneContext ctx) => Pick(ctx,
        (Atlas, "grenade", Color.White, 1f),
        (Icons, "icon_bonus", Color.Hex("#6E8B3D"), 0.6f));

    /// <summary>A soft round glow for bursts, flashes and halos.</summary>
    public static Look Glow(SceneContext ctx) => Pick(ctx,
        (Atlas, "fx_glow", Color.White, 1f),
        (Reward, "fx_glow", Color.White, 1f));

    public static Look Sparkle(SceneContext ctx) => Pick(ctx,
        (Atlas, "fx_spark", Color.White, 1f),
        (Reward, "fx_sparkle", Color.White, 1f));

    /// <summary>A wood chip knocked out by a knife.</summary>
    public static Look Chip(SceneContext ctx) => Pick(ctx,
        (Atlas, "fx_chip", Color.White, 1f));

    /// <summary>A shard of a boss target's break-up.</summary>
    public static Look Shard(SceneContext ctx) => Pick(ctx,
        (Atlas, "fx_shard", Color.White, 1f));

    /// <summary>The parts of challenge boss <paramref name="id"/>, back to front; tinted parts take the boss's colours in order.</summary>
    public static List<(Sprite sprite, bool tinted)> BossParts(SceneContext ctx, int id)
    {
        var parts = new List<(Sprite, bool)>();
        const string figures = "Graphic/Boss/Atlas_BossFigures";
        for (int k = 0; k < 4; k++)
        {
            if (ctx.Sprite(figures, $"xboss_{id}_part_{k}") is { } s)
                parts.Add((s, true));
        }
        if (ctx.Sprite(figures, $"xboss_{id}_face") is { } face)
            parts.Add((face, false));
        if (parts.Count == 0 && ctx.Sprite("Graphic/Atlas_BossHead", "xboss_" + id) is { } head)
            parts.Add((head, false));
        return parts;
    }
}
