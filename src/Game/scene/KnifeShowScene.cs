namespace Tarnik;

/// <summary>
/// The show before every boss stage: six knives thrown out of the distance at the screen. They start in a ball low and far
/// behind the play field, strike a pane of glass just in front of it, crack it and fade; the play field dims meanwhile.
/// </summary>
internal static class KnifeShowScene
{
    /// <summary>The look of the show's knives: the chef's knife.</summary>
    public const int ShowKnifeId = 5;
    /// <summary>Depth of the pane the knives strike; the perspective of the flying knives is 1:1 there.</summary>
    public const float PaneZ = -2f;
    public const float EyeZ = -10f;
    /// <summary>Light knives and a strong push: about 80 units a second, a little under half a second to the pane.</summary>
    public const float KnifeMass = 0.01f;
    public const float Push = 40f;
    /// <summary>Width of a crack decal in units.</summary>
    public const float CrackSize = 2.2f;

    /// <summary>Low and far behind the play field, so the knives rise at the screen and are seen in flight, not tip-on.</summary>
    public static readonly Vector3 SourcePoint = new(0f, -14f, 22f);
    /// <summary>The aim disc sits just past the pane, so every knife meets the pane first.</summary>
    public static readonly Vector3 AimPoint = new(0f, 2.5f, PaneZ - 0.5f);

    public static void Build(SceneContext ctx)
    {
        var scene = ctx.scene;
        var root = new GameObject(scene, "KnifeShow", ctx.world);
        var rt = root.transform;

        var source = new GameObject(scene, "Source", rt);
        source.transform.position = SourcePoint;
        var aim = new GameObject(scene, "Aim", rt);
        aim.transform.position = AimPoint;
        var cracks = new GameObject(scene, "Cracks", rt);

        var pane = new GameObject(scene, "Pane", rt);
        pane.transform.position = new Vector3(0f, 0f, PaneZ);
        pane.AddComponent<BoxCollider3D>().size = new Vector3(16f, 24f, 0.4f);

        var dim = new GameObject(scene, "Dim", rt);
        dim.transform.position = new Vector3(0f, 0f, PaneZ + 0.5f);
        var dimSr = dim.AddComponent<SpriteRenderer>();
        dimSr.sprite = ctx.Sprite("Graphic/UI/Atlas_UI", "dim");
        dimSr.drawMode = SpriteDrawMode.Sliced;
        dimSr.size = new Vector2(12f, 21f);
        dimSr.color = Color.Black.WithAlpha(0f);
        dimSr.sortingLayerID = SortingLayer.Effect;

        var emit = root.AddComponent<EmitKnives>();
        var ani = root.AddComponent<Animator>();
        ani.controller = ShowController();
        emit.comAni = ani;
        emit.comSource = source.transform;
        emit.comTarget = aim.transform;
        emit.comCracks = cracks.transform;
        emit.fForce = Push;
        var knifeSprite = ctx.Sprite(KnifeTemplates.AtlasKnife, "knife_" + ShowKnifeId);
        emit.preKnife = new Template(scene, "KnifeFly", (s, parent) => MakeFlyingKnife(s, parent, knifeSprite));
        var crackSprite = ctx.Sprite("Graphic/Atlas_Fx", "glass_crack_0") ?? ctx.Sprite("Graphic/Atlas_Fx", "crack_last_0")
            ?? ctx.Sprite("Graphic/UI/Atlas_Reward", "fx_sparkle");
        emit.preCrack = new Template(scene, "Crack", (s, parent) => MakeCrack(s, parent, crackSprite));

        ctx.gm.clsEmitKnives = emit;
    }

    /// <summary>"OnAniIn" dims the play field behind the knives; "OnAniOut" lifts the dim.</summary>
    private static AnimatorController ShowController()
    {
        static void Tint(GameObject go, Color c) => go.GetComponent<SpriteRenderer>()!.color = c;
        var clear = Color.Black.WithAlpha(0f);
        var dark = Color.Black.WithAlpha(0.45f);
        var c = new AnimatorController("knife show");
        var idle = c.AddState("Idle");
        var shown = c.AddState("In", new AnimationClip("in").ColorValue("Dim", Tint, (0f, clear), (0.25f, dark, Ease.easeOutQuad)));
        var gone = c.AddState("Out", new AnimationClip("out").ColorValue("Dim", Tint, (0f, dark), (0.4f, clear, Ease.easeInQuad)));
        c.AddAnyStateTransition(shown, EmitKnives.AniIn);
        c.AddAnyStateTransition(gone, EmitKnives.AniOut);
        c.AddExitTransition(gone, idle);
        return c;
    }

    /// <summary>
    /// One flying knife: its body and box point along its forward axis (the tip at the origin, the blade behind it); the
    /// picture is a child the knife draws in perspective.
    /// </summary>
    private static GameObject MakeFlyingKnife(Scene scene, Transform? parent, Sprite? sprite)
    {
        var go = new GameObject(scene, "KnifeFly", parent);
        var rb = go.AddComponent<Rigidbody3D>();
        rb.mass = KnifeMass;
        var box = go.AddComponent<BoxCollider3D>();
        box.size = new Vector3(0.3f, 0.3f, 1.8f);
        box.center = new Vector3(0f, 0f, -0.9f);
        var mesh = new GameObject(scene, "Mesh", go.transform);
        var sr = mesh.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerID = SortingLayer.Effect;
        sr.sortingOrder = 10;
        var fly = go.AddComponent<KnifeFly>();
        fly.comRig = rb;
        fly.comMR = sr;
        fly.v3Eye = new Vector3(0f, 0f, EyeZ);
        fly.fScreenZ = PaneZ;
        fly.fLength = sprite != null ? sprite.size.Y : 1.8f;
        return go;
    }

    private static GameObject MakeCrack(Scene scene, Transform? parent, Sprite? sprite)
    {
        var go = new GameObject(scene, "Crack", parent);
        float k = sprite != null ? CrackSize / MathF.Max(sprite.size.X, 0.01f) : 1f;
        go.transform.localScale = new Vector3(k, k, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerID = SortingLayer.Effect;
        sr.sortingOrder = 20;
        var fade = go.AddComponent<SRFadeOut>();
        fade.comSR = sr;
        return go;
    }
}
