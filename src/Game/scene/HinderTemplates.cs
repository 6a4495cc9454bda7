namespace Tarnik;

/// <summary>
/// The obstacle pool and its templates, one per kind. The ids are what the target scripts use; the target treats 0 (drawn in
/// front of it, never an extra) and 4 (never an extra) on its own, so the coin and the poison must keep those two.
/// </summary>
/// <remarks>
/// An obstacle's object sits on its slot marker at the rim, its up pointing outward; the picture and its hit outline stand
/// on the rim outside the wood, so a thrown knife meets the obstacle before the log.
/// </remarks>
internal static class HinderTemplates
{
    public const int Coin = 0;
    public const int Grenade = 1;
    public const int Snow = 2;
    public const int Apple = 3;
    public const int Poison = 4;
    public const int TimeScale = 5;

    /// <summary>Builds the obstacle pool and its templates; returns the grenades' blast templates, for their pools.</summary>
    public static IReadOnlyList<Template> Build(SceneContext ctx)
    {
        var lib = new GameObject(ctx.scene, "HinderLib", ctx.world).AddComponent<HinderLib>();
        var blasts = new List<Template>();
        foreach (var b in TargetArt.Blasts)
            blasts.Add(Blast(ctx, TargetArt.Fx1(ctx, b)));
        lib.lstPreHinder =
        [
            Kind<HinderCoin1>(ctx, Coin, "Coin", TargetArt.Coin, inFront: true),
            Kind<HinderGrenade>(ctx, Grenade, "Grenade", TargetArt.Grenade, setUp: h => ((HinderGrenade)h).preExplosions = blasts),
            Kind<HinderSnow>(ctx, Snow, "Snow", TargetArt.Snow),
            Kind<HinderApple>(ctx, Apple, "Apple", TargetArt.Apple),
            Kind<HinderPoison>(ctx, Poison, "Poison", TargetArt.Poison),
            Kind<HinderTimerScale>(ctx, TimeScale, "TimeScale", TargetArt.TimeScale),
        ];
        ctx.gm.clsHinderLib = lib;
        return blasts;
    }

    private static HinderTemplate Kind<T>(SceneContext ctx, int id, string name, string picture, bool inFront = false,
        Action<HinderBase>? setUp = null) where T : HinderBase, new()
    {
        var sprite = ctx.Sprite(TargetArt.Obstacles, picture);
        var tpl = new Template(ctx.scene, name, (scene, parent) =>
        {
            var go = new GameObject(scene, name, parent) { layer = GameLayers.Hinder };
            var h = go.AddComponent<T>();
            h.nID = id;
            h.appleForce = 250f;
            setUp?.Invoke(h);
            // The picture's pivot rests on the rim and its up points outward, as the slot marker's does.
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.sortingLayerID = inFront ? SortingLayer.Knife : SortingLayer.Target;
            sr.sortingOrder = inFront ? 50 : TargetScene.OrderObstacle;
            if (sprite != null && sprite.shapes.TryGetValue("hit", out var hit))
            {
                go.AddComponent<PolygonCollider2D>().SetPath(0, hit);
            }
            else
            {
                var col = go.AddComponent<CircleCollider2D>();
                col.radius = 0.4f;
                col.offset = new Vector2(0f, 0.4f);
            }
            // The body it flies off with at the break-up, switched off until then: made with the obstacle, not in play.
            go.AddComponent<Rigidbody2D>().enabled = false;
            return go;
        });
        return new HinderTemplate(id, tpl);
    }

    /// <summary>A grenade's blast: its burst picture, fire and smoke at the grenade, gone after a second and a half.</summary>
    private static Template Blast(SceneContext ctx, Sprite? picture)
    {
        var glow = TargetArt.Fx1(ctx, TargetArt.Glow);
        var smoke = TargetArt.Fx1(ctx, TargetArt.Smoke);
        return new Template(ctx.scene, "Blast", (scene, parent) =>
        {
            var go = new GameObject(scene, "Blast", parent);
            var blast = go.AddComponent<ExplosionBlast>();
            blast.fLifeTime = 1.5f;

            var burst = Burst(scene, go.transform, "Burst", picture, ParticlePresets.BlastPicture);
            var flames = Burst(scene, go.transform, "Fire", glow, ParticlePresets.BlastFire);
            var soot = Burst(scene, go.transform, "Smoke", smoke, ParticlePresets.BlastSmoke);

            blast.lstBursts = [burst, flames, soot];
            // Without its picture the burst stays out rather than draw a bare square.
            blast.lstCounts = [picture != null ? 1 : 0, 18, 7];
            return go;
        });
    }

    private static ParticleSystem Burst(Scene scene, Transform parent, string name, Sprite? sprite, ParticlePreset preset)
    {
        var ps = SceneParticles.Make(scene, parent, name, preset);
        ps.sprite = sprite;
        return ps;
    }
}
