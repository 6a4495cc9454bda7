namespace Tarnik;

/// <summary>
/// The target as a designer would lay it out: the play area, the target at (0, 2.5) with its holder, the ring of 36 slots
/// starting at the bottom of the rim, the log pictures with their break-up pieces, the crack and scorch marks, the boss
/// figures, the target's animations and the hit effects the game manager fires around it.
/// </summary>
/// <remarks>
/// Hierarchy: GameScene / TargetAndKnife (the play area, off until the HUD shows) / Target (holder at the centre) /
/// Circle (the target: picture, hit circle, interpreter, animator) with its children Knives, Apples, RandomPoints,
/// Cracks, the boss figures and the break-up emitters. The holder's parent, the play area, is the object whose activity
/// lets a slow-down restart the target's program.
/// </remarks>
internal static partial class TargetScene
{
    /// <summary>World position of the target's centre.</summary>
    public static readonly Vector3 Centre = new(0f, 2.5f, 0f);
    /// <summary>Radius of the log's rim, where the slot markers sit.</summary>
    public const float RimRadius = 1.65f;
    /// <summary>The hit circle, a little inside the rim so a thrown knife is seen to bite.</summary>
    public const float HitRadius = 1.6f;
    /// <summary>36 slots, 10 degrees apart: enough for the tutorial layouts, which address slots up to 34.</summary>
    public const int SlotCount = 36;
    public const int LogCount = 8;
    public const int ChallengeBossCount = 20;

    // Draw order on the target's sorting layer: picture, marks, boss figure parts, obstacles.
    public const int OrderPicture = 0;
    public const int OrderCrack = 4;
    public const int OrderScorch = 5;
    public const int OrderObstacle = 20;

    public static PlayArea Build(SceneContext ctx)
    {
        var scene = ctx.scene;
        var area = new GameObject(scene, "TargetAndKnife", ctx.world);

        var holder = new GameObject(scene, "Target", area.transform);
        holder.transform.localPosition = Centre;

        var circle = new GameObject(scene, "Circle", holder.transform) { layer = GameLayers.Circle };
        var spt = circle.AddComponent<SpriteRenderer>();
        spt.sortingLayerID = SortingLayer.Target;
        spt.sortingOrder = OrderPicture;
        var col = circle.AddComponent<CircleCollider2D>();
        col.radius = HitRadius;
        var run = circle.AddComponent<CircleRun>();
        run.fFadeTime = 0.8f;
        var ani = circle.AddComponent<Animator>();
        ani.controller = TargetAnimations();
        var spin = circle.AddComponent<CircleSpin>();

        spin.aniCircle = ani;
        spin.transKnives = Child(scene, circle.transform, "Knives");
        spin.transApples = Child(scene, circle.transform, "Apples");
        spin.transRandomPoints = Child(scene, circle.transform, "RandomPoints");
        spin.transCrack = Child(scene, circle.transform, "Cracks");
        spin.RandomPosNum = SlotCount;
        // Slot 0 at the bottom of the rim, its up pointing outward (down); the others are turned from it at the first layout.
        spin.transFirstPos = Child(scene, spin.transRandomPoints, "RandomPos");
        spin.transFirstPos.localPosition = new Vector3(0f, -RimRadius, 0f);
        spin.transFirstPos.localRotation = MathUtil.FromZ(180f);

        BuildLogs(ctx, spin);
        BuildMarks(ctx, spin);
        BuildBossFigures(ctx, spin, circle.transform);
        BuildBreakUp(ctx, spin, circle.transform);

        var gm = ctx.gm;
        gm.clsCircleSpin = spin;
        gm.aniCircle = ani;
        gm.transKnivesOnTarget = spin.transKnives;
        BuildHitEffects(ctx, area.transform);
        var tester = BuildTester(ctx);

        // The play area shows only with the HUD; the screen manager turns it on before each game starts.
        area.SetActive(false);
        return new PlayArea(area, circle.transform, tester);
    }

    private static Transform Child(Scene scene, Transform parent, string name) => new GameObject(scene, name, parent).transform;

    private static void BuildLogs(SceneContext ctx, CircleSpin spin)
    {
        for (int i = 0; i < LogCount; i++)
        {
            var log = ctx.Single("Graphic/Target/log_" + i);
            var pieces = ctx.scene.Resources.LoadTexture("Graphic/Target/Atlas_LogPieces_" + i);
            if (log == null || pieces == null)
                continue;
            spin.lstSptNormals.Add(log);
            spin.lstTextureNormals.Add(pieces);
        }
        // The flying pieces take the colour of fresh wood; a log's key colour tints nothing else.
        spin.cDefaultKilledColor = Color.Hex("#E9B872");
    }

    private static void BuildMarks(SceneContext ctx, CircleSpin spin)
    {
        var cracks = TargetArt.FxAll(ctx, TargetArt.Cracks);
        var lastCracks = TargetArt.FxAll(ctx, TargetArt.LastCracks);
        spin.preCrack = new Template(ctx.scene, "Crack", (scene, parent) =>
        {
            var go = new GameObject(scene, "Crack", parent);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sortingLayerID = SortingLayer.Target;
            sr.sortingOrder = OrderCrack;
            var crack = go.AddComponent<Crack>();
            crack.lstCrack = cracks;
            crack.lstLastCrack = lastCracks;
            crack.clsSprite = sr;
            return go;
        });

        // Two scorch pictures; the log picks one for each mark it puts down.
        spin.lstScorch = TargetArt.FxAll(ctx, TargetArt.Scorches);
        spin.preExplosion = new Template(ctx.scene, "Scorch", (scene, parent) =>
        {
            var go = new GameObject(scene, "Scorch", parent);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sortingLayerID = SortingLayer.Target;
            sr.sortingOrder = OrderScorch;
            return go;
        });
    }

    private static void BuildBossFigures(SceneContext ctx, CircleSpin spin, Transform circle)
    {
        var figures = Child(ctx.scene, circle, "BossFigures");
        for (int id = 0; id < ChallengeBossCount; id++)
        {
            var go = new GameObject(ctx.scene, "BossAvatar_" + id, figures);
            var avatar = go.AddComponent<BossAvatar>();
            var parts = TargetArt.BossParts(ctx, id);
            for (int k = 0; k < parts.Count; k++)
            {
                var part = new GameObject(ctx.scene, "Part" + k, go.transform);
                var sr = part.AddComponent<SpriteRenderer>();
                sr.sprite = parts[k].sprite;
                sr.sortingLayerID = SortingLayer.Target;
                sr.sortingOrder = OrderPicture + 1 + k;
                if (parts[k].tinted)
                    avatar.lstBodyParts.Add(sr);
            }
            go.SetActive(false);
            spin.lstBossAvatars.Add(avatar);
        }
    }

    /// <summary>Enter pops the target in, Shake knocks it up a little on every hit, Ready settles it for the next throw.</summary>
    private static AnimatorController TargetAnimations()
    {
        var enter = new AnimationClip("CircleEnter")
            .UniformScale("", (0f, 0.2f), (0.22f, 1.08f, Ease.easeOutQuad), (0.34f, 1f, Ease.easeInOutQuad))
            .LocalPosition("", (0f, new Vector3(0f, 0.6f, 0f)), (0.26f, Vector3.Zero, Ease.easeOutBack));
        var shake = new AnimationClip("CircleShake")
            .LocalPosition("", (0f, Vector3.Zero), (0.04f, new Vector3(0f, 0.12f, 0f), Ease.easeOutQuad), (0.12f, Vector3.Zero, Ease.easeInOutQuad))
            .UniformScale("", (0f, 1f), (0.04f, 1.02f), (0.12f, 1f));
        var ready = new AnimationClip("CircleReady")
            .UniformScale("", (0f, 1f))
            .LocalPosition("", (0f, Vector3.Zero));

        var c = new AnimatorController("Circle");
        var idle = c.AddState("Idle", ready);
        var sEnter = c.AddState("Enter", enter);
        var sShake = c.AddState("Shake", shake);
        var sReady = c.AddState("Ready", ready);
        c.AddAnyStateTransition(sEnter, "OnEnter");
        c.AddAnyStateTransition(sShake, "OnShake");
        c.AddAnyStateTransition(sReady, "OnReady", canTransitionToSelf: false);
        c.AddExitTransition(sEnter, idle);
        c.AddExitTransition(sShake, idle);
        return c;
    }
}
