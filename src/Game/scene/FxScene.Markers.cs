namespace Tarnik;

// The marker a knife carries: a ring that pulses while time is slowed, and the trail of the stage's last knife.
public static partial class FxScene
{
    public const string KnifeFXName = "KnifeFX";
    /// <summary>A knife points up with its tip at its origin; its middle and its handle's end lie this far down.</summary>
    public const float KnifeMiddle = -0.9f;
    public const float KnifeEnd = -1.65f;

    private static readonly Color RingColor = Color.White;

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
        var ringPic = FxArt.Fx(sc, "knifefx_ring");
        var rs = Part(sc, ring.transform, "Glow", ringPic ?? glow, RingColor.WithAlpha(0f), -1);
        rs.transform.localScale = FxArt.Cover(rs.sprite, 2f, 2f);

        var last = new GameObject(sc, "Last", go.transform);
        last.transform.localPosition = new Vector3(0f, KnifeMiddle, 0f);
        var lastPic = FxArt.Fx(sc, "knifefx_last");
        var ls = Part(sc, last.transform, "Aura", lastPic ?? glow, new Color(1f, 0.9f, 0.55f, 0.8f), -2);
        if (lastPic == null)
            ls.transform.localScale = FxArt.Cover(glow, 1f, 2.3f);

        // The last knife's look: the trail hanging below its handle, its golden aura and a spray of sparks left behind.
        var tail = new GameObject(sc, "Tail", go.transform);
        tail.transform.localPosition = new Vector3(0f, KnifeEnd, 0f);
        var tailPic = FxArt.Fx(sc, "knifefx_tail");
        var ts = Part(sc, tail.transform, "Trail", tailPic ?? glow, Color.White, -3);
        if (tailPic == null)
            ts.transform.localScale = FxArt.Cover(glow, 0.4f, 2.4f);
        var aura = Part(sc, tail.transform, "Aura", lastPic ?? glow, new Color(1f, 0.92f, 0.6f, 0.75f), -2);
        aura.transform.localPosition = new Vector3(0f, KnifeMiddle - KnifeEnd, 0f);
        if (lastPic == null)
            aura.transform.localScale = FxArt.Cover(glow, 1f, 2.3f);
        var p = SceneParticles.Make(sc, tail.transform, "Sparks", ParticlePresets.KnifeTrail);
        p.sprite = glow;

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

    private static SpriteRenderer Part(Scene sc, Transform parent, string name, Sprite? sprite, Color color, int order)
    {
        var sr = new GameObject(sc, name, parent).AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.color = color;
        sr.sortingLayerID = SortingLayer.Knife;
        sr.sortingOrder = order;
        return sr;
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
