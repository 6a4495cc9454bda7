namespace Tarnik;

/// <summary>
/// The obstacle pool and its templates, one per kind. The ids are what the target scripts use; the target treats 0 (drawn in
/// front of it, never an extra) and 4 (never an extra) on its own, so the coin and the poison must keep those two.
/// </summary>
/// <remarks>
/// An obstacle's object sits on its slot marker at the rim, its up pointing outward; the picture and the hit circle sit
/// just outside the wood, so a thrown knife meets the obstacle before the log.
/// </remarks>
internal static class HinderTemplates
{
    public const int Coin = 0;
    public const int Grenade = 1;
    public const int Snow = 2;
    public const int Apple = 3;
    public const int Poison = 4;
    public const int TimeScale = 5;

    /// <summary>Radius of an obstacle's hit circle and how far out from the rim its centre sits.</summary>
    private const float HitRadius = 0.3f;
    private const float Lift = 0.26f;

    public static void Build(SceneContext ctx)
    {
        var lib = new GameObject(ctx.scene, "HinderLib", ctx.world).AddComponent<HinderLib>();
        var blasts = new List<Template> { Blast(ctx, "BlastFire", Color.Hex("#FFB347"), 0.4f), Blast(ctx, "BlastSmoke", Color.Hex("#FF8A3D"), 1f) };
        lib.lstPreHinder =
        [
            Kind<HinderCoin1>(ctx, Coin, "Coin", TargetArt.Coin(ctx), inFront: true),
            Kind<HinderGrenade>(ctx, Grenade, "Grenade", TargetArt.Grenade(ctx), setUp: h => ((HinderGrenade)h).preExplosions = blasts),
            Kind<HinderSnow>(ctx, Snow, "Snow", TargetArt.Snow(ctx)),
            Kind<HinderApple>(ctx, Apple, "Apple", TargetArt.Apple(ctx)),
            Kind<HinderPoison>(ctx, Poison, "Poison", TargetArt.Poison(ctx)),
            Kind<HinderTimerScale>(ctx, TimeScale, "TimeScale", TargetArt.TimeScale(ctx)),
        ];
        ctx.gm.clsHinderLib = lib;
    }

    private static HinderTemplate Kind<T>(SceneContext ctx, int id, string name, TargetArt.Look look, bool inFront = false,
        Action<HinderBase>? setUp = null) where T : HinderBase, new()
    {
        var tpl = new Template(ctx.scene, name, (scene, parent) =>
        {
            var go = new GameObject(scene, name, parent) { layer = Layers.Hinder };
            var h = go.AddComponent<T>();
            h.nID = id;
            h.appleForce = 250f;
            setUp?.Invoke(h);
            var col = go.AddComponent<CircleCollider2D>();
            col.radius = HitRadius;
            col.offset = new Vector2(0f, Lift);
            var pic = new GameObject(scene, "Picture", go.transform);
            pic.transform.localPosition = new Vector3(0f, Lift, 0f);
            // Pictures stand upright on the rim: their own up is the slot's outward direction.
            pic.transform.localScale = new Vector3(look.scale, look.scale, 1f);
            var sr = pic.AddComponent<SpriteRenderer>();
            sr.sprite = look.sprite;
            sr.color = look.tint;
            sr.sortingLayerID = inFront ? SortingLayers.Knife : SortingLayers.Target;
            sr.sortingOrder = inFront ? 50 : TargetScene.OrderObstacle;
            return go;
        });
        return new HinderTemplate(id, tpl);
    }

    /// <summary>A grenade's blast: a flash, fire and smoke at the grenade, gone after a second and a half.</summary>
    private static Template Blast(SceneContext ctx, string name, Color fire, float smoke)
    {
        var glow = TargetArt.Glow(ctx).sprite;
        return new Template(ctx.scene, name, (scene, parent) =>
        {
            var go = new GameObject(scene, name, parent);
            var blast = go.AddComponent<ExplosionBlast>();
            blast.fLifeTime = 1.5f;

            var flash = Burst(scene, go.transform, "Flash", glow, 2);
            flash.startColor = new Color(1f, 0.97f, 0.85f, 1f);
            flash.startSize = 2.4f;
            flash.startSpeed = 0f;
            flash.startLifetime = 0.22f;
            flash.sizeOverLifetimeStart = 0.4f;
            flash.sizeOverLifetimeEnd = 1.3f;

            var flames = Burst(scene, go.transform, "Fire", glow, 24);
            flames.startColor = fire;
            flames.startColor2 = Color.Hex("#FFE066");
            flames.randomStartColor = true;
            flames.shape = ParticleShape.Circle;
            flames.shapeRadius = 0.2f;
            flames.startSpeed = new RangeF(2f, 6f);
            flames.startSize = new RangeF(0.35f, 0.8f);
            flames.startLifetime = new RangeF(0.3f, 0.55f);
            flames.sizeOverLifetimeEnd = 0.3f;

            var soot = Burst(scene, go.transform, "Smoke", glow, 10);
            soot.startColor = new Color(0.25f, 0.22f, 0.26f, 0.55f * smoke + 0.2f);
            soot.shape = ParticleShape.Circle;
            soot.shapeRadius = 0.3f;
            soot.startSpeed = new RangeF(0.6f, 1.8f);
            soot.startSize = new RangeF(0.6f, 1.1f);
            soot.startLifetime = new RangeF(0.8f, 1.3f);
            soot.sizeOverLifetimeEnd = 1.8f;
            soot.gravityModifier = -0.25f;

            blast.lstBursts = [flash, flames, soot];
            blast.lstCounts = [1, 18, 5 + (int)(smoke * 4)];
            return go;
        });
    }

    private static ParticleSystem Burst(Scene scene, Transform parent, string name, Sprite? sprite, int max)
    {
        var ps = new GameObject(scene, name, parent).AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.rateOverTime = 0f;
        ps.maxParticles = max;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.sprite = sprite;
        ps.sortingLayerID = SortingLayers.Effect;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.9f, 0.4f), new GradientAlphaKey(0f, 1f)]);
        ps.colorOverLifetime = fade;
        return ps;
    }
}
