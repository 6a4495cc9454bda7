namespace Tarnik;

// The marker a knife carries: a ring that pulses while time is slowed, and the trail of the stage's last knife.
public static partial class FxScene
{
    public const string KnifeFXName = "KnifeFX";
    /// <summary>A knife points up with its tip at its origin; its middle and its handle's end lie this far down.</summary>
    public const float KnifeMiddle = -0.9f;
    public const float KnifeEnd = -1.65f;

    private static readonly Color RingColor = new(1f, 0.62f, 0.22f, 1f);

    public static Template KnifeFXTemplate(Scene s)
    {
        var controller = MarkerController();
        return new Template(s, KnifeFXName, (sc, parent) => BuildMarker(sc, parent, controller));
    }

    private static GameObject BuildMarker(Scene sc, Transform? parent, AnimatorController controller)
    {
        var go = new GameObject(sc, KnifeFXName, parent);
        var glow = FxArt.Glow(sc);

        // The ring's object is what the animation scales; the picture under it is sized once.
        var ring = new GameObject(sc, "Ring", go.transform);
        ring.transform.localPosition = new Vector3(0f, KnifeMiddle, 0f);
        var ringGlow = new GameObject(sc, "Glow", ring.transform);
        var rs = ringGlow.AddComponent<SpriteRenderer>();
        rs.sprite = glow;
        rs.color = RingColor.WithAlpha(0f);
        rs.sortingLayerID = SortingLayers.Knife;
        rs.sortingOrder = -1;
        ringGlow.transform.localScale = FxArt.Cover(glow, 2.2f, 2.2f);

        var last = new GameObject(sc, "Last", go.transform);
        last.transform.localPosition = new Vector3(0f, KnifeMiddle, 0f);
        var ls = last.AddComponent<SpriteRenderer>();
        ls.sprite = glow;
        ls.color = new Color(1f, 0.9f, 0.5f, 0.35f);
        ls.sortingLayerID = SortingLayers.Knife;
        ls.sortingOrder = -2;
        last.transform.localScale = FxArt.Cover(glow, 1.4f, 2.4f);

        var tail = new GameObject(sc, "Tail", go.transform);
        tail.transform.localPosition = new Vector3(0f, KnifeEnd, 0f);
        var p = tail.AddComponent<ParticleSystem>();
        p.sprite = glow;
        p.maxParticles = 60;
        p.simulationSpace = ParticleSimulationSpace.World;
        p.shape = ParticleShape.Circle;
        p.shapeRadius = 0.06f;
        p.startSpeed = new RangeF(0f, 0.2f);
        p.startLifetime = new RangeF(0.1f, 0.16f); // a thrown knife covers about 40 units a second
        p.startSize = new RangeF(0.32f, 0.42f);
        p.sizeOverLifetimeEnd = 0.1f;
        p.rateOverTime = 240f;
        p.startColor = new Color(1f, 0.86f, 0.35f, 0.9f);
        p.startColor2 = new Color(1f, 0.55f, 0.2f, 0.8f);
        p.randomStartColor = true;
        p.colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        p.sortingLayerID = SortingLayers.Knife;
        p.sortingOrder = -3;

        var fx = go.AddComponent<KnifeFX>();
        fx.objRing = ring;
        fx.objLast = last;
        fx.objTail = tail;
        var ani = go.AddComponent<Animator>();
        ani.controller = controller;
        fx.ani = ani;
        ring.SetActive(false);
        last.SetActive(false);
        tail.SetActive(false);
        return go;
    }

    /// <summary>Idle until "TimeScale": then the ring swells and fades three times and switches off.</summary>
    private static AnimatorController MarkerController()
    {
        var c = new AnimatorController("KnifeFX");
        var idle = c.AddState("Idle");
        const float pulse = 0.45f;
        var clip = new AnimationClip("Ring");
        var scales = new List<Key<float>>();
        var colours = new List<Key<Color>>();
        for (int i = 0; i < 3; i++)
        {
            float t0 = i * pulse;
            scales.Add((t0, 0.45f, Ease.easeOutQuad));
            scales.Add((t0 + pulse - 0.001f, 1.25f));
            colours.Add((t0, RingColor.WithAlpha(0.95f), Ease.easeInQuad));
            colours.Add((t0 + pulse - 0.001f, RingColor.WithAlpha(0f)));
        }
        clip.Active("Ring", (0f, true), (3 * pulse, false));
        clip.UniformScale("Ring", scales.ToArray());
        clip.ColorValue("Ring/Glow", static (g, col) => g.GetComponent<SpriteRenderer>()!.color = col, colours.ToArray());
        var ring = c.AddState("Ring", clip);
        c.AddAnyStateTransition(ring, KnifeFX.TimeScaleTrigger);
        c.AddExitTransition(ring, idle);
        return c;
    }
}
