namespace Tarnik;

/// <summary>Where the target's pictures come from: one place that names every sprite the target, its marks, its obstacles and its effects use.</summary>
internal static class TargetArt
{
    /// <summary>Obstacles on the target (pivot near the bottom: they rest on the rim with their up outward; shape "hit").</summary>
    public const string Obstacles = "Graphic/Atlas_Target";
    /// <summary>Marks, particles and blasts.</summary>
    public const string Fx = "Graphic/Atlas_Fx";

    public static readonly string[] Cracks = ["crack_0", "crack_1", "crack_2"];
    public static readonly string[] LastCracks = ["crack_last_0", "crack_last_1"];
    public static readonly string[] Scorches = ["scorch_0", "scorch_1"];
    public static readonly string[] Blasts = ["blast_0", "blast_1", "blast_2"];

    public const string Apple = "hinder_apple";
    public const string Coin = "hinder_coin";
    public const string Poison = "hinder_poison";
    public const string TimeScale = "hinder_timescale";
    public const string Snow = "hinder_snow";
    public const string Grenade = "hinder_grenade";

    public const string Chip = "chip_0";
    public const string Spark = "spark_star";
    public const string Bubble = "poison_bubble";
    public const string Glow = "glow";
    public const string Ring = "ring";
    public const string Smoke = "smoke";

    public static Sprite? Fx1(SceneContext ctx, string name) => ctx.Sprite(Fx, name);

    public static List<Sprite> FxAll(SceneContext ctx, string[] names)
    {
        var l = new List<Sprite>(names.Length);
        foreach (var n in names)
        {
            if (ctx.Sprite(Fx, n) is { } s)
                l.Add(s);
        }
        return l;
    }

    /// <summary>The parts of challenge boss <paramref name="id"/>, back to front: four tintable parts, then the untinted face.</summary>
    public static List<(Sprite sprite, bool tinted)> BossParts(SceneContext ctx, int id)
    {
        var parts = new List<(Sprite, bool)>();
        string atlas = "Graphic/Atlas_BossAvatar_" + (id / 5);
        for (int k = 0; k < 4; k++)
        {
            if (ctx.Sprite(atlas, $"avatar_{id}_{k}") is { } s)
                parts.Add((s, true));
        }
        if (ctx.Sprite(atlas, $"avatar_{id}_face") is { } face)
            parts.Add((face, false));
        return parts;
    }
}
