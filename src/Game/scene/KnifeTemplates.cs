namespace Tarnik;

/// <summary>
/// The knives' part of the play field: one template per knife look for the knife pool, the spawn point below the target,
/// the hit-sound area on the target, and the skill objects with the bump area. Built into the play area the target's
/// builder made.
/// </summary>
internal static class KnifeTemplates
{
    public const string AtlasKnife = "Graphic/Atlas_Knife";
    public const string AtlasKnife1 = "Graphic/Atlas_Knife_1";
    /// <summary>Knife ids 0 to 29 are drawn in the first atlas, the rest in the second.</summary>
    public const int LastIdOfFirstAtlas = 29;
    /// <summary>Skill id of the bump in the skills table.</summary>
    public const int BumpSkillId = 1;
    /// <summary>Rim radius of a log: the hit sound plays as a knife's tip crosses it (or the target's own hit circle).</summary>
    public const float RimRadius = 1.65f;

    public static readonly Vector3 SpawnPoint = new(0f, -6f, 0f);

    // A plain knife, tip at the origin pointing up, for a look whose picture carries no outlines.
    private static readonly Vector2[] DefaultBlade = [new(0f, 0f), new(0.14f, -0.3f), new(0.14f, -1.05f), new(-0.14f, -1.05f), new(-0.14f, -0.3f)];
    private static readonly Vector2[] DefaultHandle = [new(-0.1f, -1.05f), new(0.1f, -1.05f), new(0.1f, -1.8f), new(-0.1f, -1.8f)];

    /// <summary>Builds the knives' part into <paramref name="play"/> and returns the spawn point, where thrown knives start.</summary>
    public static Transform Build(SceneContext ctx, PlayArea play)
    {
        var scene = ctx.scene;
        var area = play.area.transform;

        var spawn = new GameObject(scene, "KnifeSpawn", area);
        spawn.transform.position = SpawnPoint;
        ctx.gm.transKnifeSpawn = spawn.transform;

        var pool = new GameObject(scene, "KnifeLib", ctx.world);
        var lib = pool.AddComponent<KnifeLib>();
        // The looks are the knives table's; the templates are made once the loader has read and checked it.
        lib.fnMakeLook = id =>
        {
            var sprite = ctx.Sprite(id <= LastIdOfFirstAtlas ? AtlasKnife : AtlasKnife1, "knife_" + id);
            return new PreKnife(id, new Template(scene, "knife_" + id, (s, parent) => MakeKnife(s, parent, id, sprite)))
            {
                sptKnife = sprite,
                arrBlade = Outline(sprite, "blade", DefaultBlade),
                arrHandle = Outline(sprite, "handle", DefaultHandle),
            };
        };
        ctx.gm.clsKnifeLib = lib;

        BuildHitSound(ctx, play.target);
        BuildSkills(ctx, area, play.target);
        return spawn.transform;
    }

    /// <summary>
    /// A knife of look <paramref name="id"/>, off: the picture, the blade and handle outlines as colliders on the knife's
    /// own object (so a knife without a body hears its contacts too), its body switched off, layer "Knife".
    /// </summary>
    internal static GameObject MakeKnife(Scene scene, Transform? parent, int id, Sprite? sprite)
    {
        var go = new GameObject(scene, "Knife_" + id, parent);
        go.SetActive(false);
        go.layer = GameLayers.Knife;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerID = SortingLayer.Knife;
        var blade = go.AddComponent<PolygonCollider2D>();
        blade.SetPath(0, Outline(sprite, "blade", DefaultBlade));
        var handle = go.AddComponent<PolygonCollider2D>();
        handle.SetPath(0, Outline(sprite, "handle", DefaultHandle));
        handle.enabled = false;
        // The body it flies on, off until its first throw: made with the knife, not in play.
        go.AddComponent<Rigidbody2D>().enabled = false;
        var knife = go.AddComponent<Knife>();
        knife.nID = id;
        knife.bladeCol = blade;
        knife.handleCol = handle;
        knife.knifeSprite = sr;
        return go;
    }

    private static Vector2[] Outline(Sprite? sprite, string name, Vector2[] fallback) =>
        sprite != null && sprite.shapes.TryGetValue(name, out var pts) && pts.Length >= 3 ? pts : fallback;

    /// <summary>The hit-sound area on the target, as large as its hit circle.</summary>
    private static void BuildHitSound(SceneContext ctx, Transform target)
    {
        var snd = new GameObject(ctx.scene, "HitSnd", target);
        snd.layer = GameLayers.Default;
        snd.AddComponent<CircleCollider2D>().radius = target.gameObject.GetComponent<CircleCollider2D>()?.radius ?? RimRadius;
        snd.AddComponent<HitSndCol>();
    }

    /// <summary>
    /// The skills. The bump area is two wedges either side of the landing point at the bottom of the target, from the wood
    /// out past the handles: it catches the knives and grenades beside a knife that sticks, never that knife itself. It
    /// stays put while the target turns under it.
    /// </summary>
    private static void BuildSkills(SceneContext ctx, Transform area, Transform target)
    {
        var skills = new GameObject(ctx.scene, "Skills", area);
        skills.transform.position = target.position;
        var go = new GameObject(ctx.scene, "Bump", skills.transform);
        go.layer = GameLayers.Skill;
        var col = go.AddComponent<PolygonCollider2D>();
        col.SetPath(0, Wedge(-90f - 65f, -90f - 18f, 1.5f, 3.4f));
        col.SetPath(1, Wedge(-90f + 18f, -90f + 65f, 1.5f, 3.4f));
        col.enabled = false;
        var bump = go.AddComponent<Bump>();
        bump.nID = BumpSkillId;
        bump.clsCol = col;
        ctx.gmObject.GetComponent<SkillManager>()!.lstSkills = [bump];
    }

    /// <summary>A ring sector from angle <paramref name="a0"/> to <paramref name="a1"/> (degrees, counter-clockwise).</summary>
    private static Vector2[] Wedge(float a0, float a1, float inner, float outer)
    {
        const int Steps = 6;
        var pts = new Vector2[(Steps + 1) * 2];
        for (int i = 0; i <= Steps; i++)
        {
            float a = (a0 + (a1 - a0) * i / Steps) * MathUtil.Deg2Rad;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
            pts[pts.Length - 1 - i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner;
        }
        return pts;
    }
}
