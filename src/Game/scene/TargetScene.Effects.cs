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
            var ps = ParticlePresets.LogPiece.Apply(go.AddComponent<ParticleSystem>());
            ps.sharedMaterial = spin.matNormal;
            ps.sprite = Array.Find(pieces, s => s.name == "piece_" + k);
            ps.startSize = ps.sprite != null ? ps.sprite.rect.height / ps.sprite.pixelsPerUnit : 1.6f;
            ps.angularVelocity = k % 2 == 0 ? new RangeF(60f, 170f) : new RangeF(-170f, -60f);
            spin.Explode.Add(ps);
        }

        // A boss bursts into chunks of its key colour.
        var burst = SceneParticles.Make(scene, circle, "BossBurst", ParticlePresets.BossBurst);
        burst.sprite = TargetArt.Fx1(ctx, TargetArt.Glow);
        spin.parCircle = burst;
    }

    private static void BuildHitEffects(SceneContext ctx, Transform area)
    {
        var gm = ctx.gm;

        // Wood chips where a knife goes in.
        var chips = SceneParticles.Make(ctx.scene, area, "Fragment", ParticlePresets.WoodChips);
        chips.sprite = TargetArt.Fx1(ctx, TargetArt.Chip);
        gm.parFragment = chips;

        // The pop of an obstacle: one shock ring that swells and fades.
        var pop = SceneParticles.Make(ctx.scene, area, "ObstaclePop", ParticlePresets.ObstaclePop);
        pop.sprite = TargetArt.Fx1(ctx, TargetArt.Ring);
        gm.parKnife8 = pop;

        // Poison splashes green drops all round.
        var poison = SceneParticles.Make(ctx.scene, area, "Poison", ParticlePresets.Poison);
        poison.sprite = TargetArt.Fx1(ctx, TargetArt.Bubble);
        gm.parPoison = poison;

        // Knife on knife: a few hot sparks.
        var sparks = SceneParticles.Make(ctx.scene, area, "Sparks", ParticlePresets.KnifeSparks);
        sparks.sprite = TargetArt.Fx1(ctx, TargetArt.Spark);
        gm.parSplash = sparks;
    }
}
