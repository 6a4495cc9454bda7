namespace Tarnik;

// The target's particle effects: the log's four break-up pieces, the boss burst, and the hit effects the game manager
// moves to each hit (wood chips, the obstacle pop, the poison splash, the sparks of knife on knife).
internal static partial class TargetScene
{
    /// <summary>
    /// Centre of each break-up piece's rectangle, from the log's centre in world units (the pieces are cut alike from every
    /// log picture, 100 px to the unit). A piece is drawn centred on its particle, so its emitter sits there.
    /// </summary>
    private static readonly Vector2[] PieceCentres = [new(0.87f, 0.57f), new(0.415f, -0.79f), new(-0.78f, -0.32f), new(-0.435f, 0.86f)];

    private static void BuildBreakUp(SceneContext ctx, CircleSpin spin, Transform circle)
    {
        var scene = ctx.scene;
        spin.matNormal = new Material("Sprites/Default", "LogPieces");
        var pieces = scene.Resources.LoadAllSprites("Graphic/Target/Atlas_LogPieces_0") ?? [];
        var root = Child(scene, circle, "Explode");
        for (int k = 0; k < PieceCentres.Length; k++)
        {
            var go = new GameObject(scene, "Piece" + k, root);
            var c = PieceCentres[k];
            go.transform.localPosition = new Vector3(c, 0f);
            // Up points away from the centre, so each piece leaves outward.
            go.transform.localRotation = MathUtil.FromZ(MathF.Atan2(c.Y, c.X) * MathUtil.Rad2Deg - 90f);
            var ps = go.AddComponent<ParticleSystem>();
            SceneParticles.Quiet(ps, 1);
            ps.sharedMaterial = spin.matNormal;
            ps.sprite = Array.Find(pieces, s => s.name == "piece_" + k);
            ps.startSize = ps.sprite != null ? ps.sprite.rect.height / ps.sprite.pixelsPerUnit : 1.6f;
            ps.startLifetime = 1.3f;
            ps.startSpeed = new RangeF(3.2f, 4.4f);
            ps.shape = ParticleShape.Cone;
            ps.shapeRadius = 0f;
            ps.shapeAngle = 18f;
            ps.gravityModifier = 1.6f;
            ps.angularVelocity = k % 2 == 0 ? new RangeF(60f, 170f) : new RangeF(-170f, -60f);
            ps.colorOverLifetime = Fade(0.7f);
            ps.sortingLayerID = SortingLayer.Target;
            ps.sortingOrder = OrderPicture;
            spin.Explode.Add(ps);
        }

        // A boss bursts into chunks of its key colour.
        var burst = new GameObject(scene, "BossBurst", circle).AddComponent<ParticleSystem>();
        SceneParticles.Quiet(burst, 60);
        burst.sprite = TargetArt.Fx1(ctx, TargetArt.Glow);
        burst.shape = ParticleShape.Circle;
        burst.shapeRadius = 1.3f;
        burst.startLifetime = new RangeF(0.7f, 1.3f);
        burst.startSpeed = new RangeF(3.5f, 10f);
        burst.startSize = new RangeF(0.5f, 1.2f);
        burst.startRotation = new RangeF(0f, 360f);
        burst.angularVelocity = new RangeF(-360f, 360f);
        burst.gravityModifier = 1.2f;
        burst.colorOverLifetime = Fade(0.6f);
        burst.sortingLayerID = SortingLayer.Effect;
        spin.parCircle = burst;
    }

    private static void BuildHitEffects(SceneContext ctx, Transform area)
    {
        var gm = ctx.gm;

        // Wood chips where a knife goes in.
        var chips = SceneParticles.OneShot(ctx.scene, area, "Fragment", 40);
        chips.sprite = TargetArt.Fx1(ctx, TargetArt.Chip);
        chips.startColor = Color.White;
        chips.startColor2 = Color.Hex("#D9B48A");
        chips.randomStartColor = true;
        chips.shape = ParticleShape.Cone;
        chips.shapeAngle = 60f;
        chips.shapeRadius = 0.12f;
        chips.startSpeed = new RangeF(-4.5f, -2f); // back out of the wood, toward the thrower
        chips.startSize = new RangeF(0.16f, 0.3f);
        chips.startLifetime = new RangeF(0.35f, 0.6f);
        chips.startRotation = new RangeF(0f, 360f);
        chips.angularVelocity = new RangeF(-540f, 540f);
        chips.gravityModifier = 2.2f;
        chips.colorOverLifetime = Fade(0.6f);
        gm.parFragment = chips;

        // The pop of an obstacle: one shock ring that swells and fades.
        var pop = SceneParticles.OneShot(ctx.scene, area, "ObstaclePop", 8);
        pop.sprite = TargetArt.Fx1(ctx, TargetArt.Ring);
        pop.startColor = new Color(1f, 0.96f, 0.82f, 0.95f);
        pop.startSpeed = 0f;
        pop.shapeRadius = 0f;
        pop.startSize = 1.2f;
        pop.startLifetime = 0.32f;
        pop.sizeOverLifetimeStart = 0.5f;
        pop.sizeOverLifetimeEnd = 1.7f;
        pop.colorOverLifetime = Fade(0f);
        gm.parKnife8 = pop;

        // Poison splashes green drops all round.
        var poison = SceneParticles.OneShot(ctx.scene, area, "Poison", 80);
        poison.sprite = TargetArt.Fx1(ctx, TargetArt.Bubble);
        poison.startColor = Color.White;
        poison.startColor2 = Color.Hex("#C9A7FF");
        poison.randomStartColor = true;
        poison.shape = ParticleShape.Circle;
        poison.shapeRadius = 0.25f;
        poison.startSpeed = new RangeF(1.5f, 5f);
        poison.startSize = new RangeF(0.18f, 0.42f);
        poison.startLifetime = new RangeF(0.5f, 0.9f);
        poison.gravityModifier = 1.4f;
        poison.colorOverLifetime = Fade(0.5f);
        gm.parPoison = poison;

        // Knife on knife: a few hot sparks.
        var sparks = SceneParticles.OneShot(ctx.scene, area, "Sparks", 30);
        sparks.sprite = TargetArt.Fx1(ctx, TargetArt.Spark);
        sparks.startColor = Color.Hex("#FFF3B0");
        sparks.startColor2 = Color.Hex("#FFB347");
        sparks.randomStartColor = true;
        sparks.shape = ParticleShape.Circle;
        sparks.shapeRadius = 0.05f;
        sparks.startSpeed = new RangeF(3f, 7f);
        sparks.startSize = new RangeF(0.18f, 0.36f);
        sparks.startLifetime = new RangeF(0.2f, 0.4f);
        sparks.startRotation = new RangeF(0f, 90f);
        sparks.gravityModifier = 0.8f;
        sparks.colorOverLifetime = Fade(0.4f);
        gm.parSplash = sparks;
    }

    /// <summary>Full colour, fading out from <paramref name="from"/> of the particle's life.</summary>
    private static Gradient Fade(float from)
    {
        var g = new Gradient();
        g.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, from), new GradientAlphaKey(0f, 1f)]);
        return g;
    }
}
