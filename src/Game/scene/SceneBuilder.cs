/*
 * Puts the title picture together in code, piece by piece. Build opens the scene's build, makes
 * the camera, then the title, and closes the build again. BuildTitle hangs the whole picture under
 * one "Title" object and hands its TitleScreen component the pieces it holds on to: the log, the
 * loose knife, the chip emitter and the start prompt. What covers what is decided by sorting layer
 * and order, so a new shape needs an order that fits between its neighbours.
 */
namespace Tarnik;

/// <summary>
/// Builds the main scene. For now that is the title screen: a turning log with knives in it, the game's name and the
/// prompt to start, all from flat shapes so it needs no pictures.
/// </summary>
public static class SceneBuilder
{
    public static void Build(Scene scene, LaunchOptions options)
    {
        scene.BeginBuild();
        // The finally block closes the build even when a builder throws, so BeginBuild is always
        // paired with EndBuild; the exception still reaches the caller.
        try
        {
            BuildCamera(scene);
            BuildTitle(scene);
        }
        finally
        {
            scene.EndBuild();
        }
    }

    private static void BuildCamera(Scene scene)
    {
        var go = new GameObject(scene, "Main Camera");
        go.transform.localPosition = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        // Half the view's height: y runs from -9.6 to 9.6, and the backdrop reaches 9.8 both ways
        // so that its ends stay out of view.
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = Color.Hex("#141A26");
        cam.MakeMain();
    }

    private static void BuildTitle(Scene scene)
    {
        var root = new GameObject(scene, "Title");
        var rt = root.transform;
        var title = root.AddComponent<TitleScreen>();

        // A tall vertical gradient behind everything: a single wide line from top to bottom.
        var sky = TitleShapes.Line(scene, rt, "Backdrop", [new(0, 9.8f, 0), new(0, 1.2f, 0), new(0, -9.8f, 0)], 11f, 11f,
            Color.Hex("#2C4361"), Color.Hex("#140F1E"), SortingLayers.Background, 0);
        // Replaces the two colours given to Line with three. Measured along the 19.6-unit line,
        // the key at 0.45 lies 8.82 below the top, at y 0.98, just under the log's centre.
        sky.colorGradient.SetKeys(
            [new(Color.Hex("#2F4A6B"), 0f), new(Color.Hex("#1E2A40"), 0.45f), new(Color.Hex("#140F1E"), 1f)],
            [new(1f, 0f), new(1f, 1f)]);

        // A warm glow behind the log: many faint discs, so the steps between them do not show.
        for (int i = 0; i < 10; i++)
        {
            // Radii run from 1.8 to 3.78, so even the smallest disc shows past the bark's 1.65.
            // All ten overlap in the middle, giving about 25% opacity (1 - 0.972^10), while the
            // outer edge has one disc at 2.8%. Orders 1 to 10 keep them above the backdrop's 0.
            TitleShapes.Disc(scene, rt, "Glow" + i, new Vector2(0, 1.2f), 1.8f + i * 0.22f, Color.Hex("#FFB45A").WithAlpha(0.028f), 1 + i, 36)
                .GetComponent<LineRenderer>()!.sortingLayerID = SortingLayers.Background;
        }

        // The log has its own object so that turning this one transform carries the rings, cracks,
        // stuck knives and apple with it.
        var log = new GameObject(scene, "Log", rt);
        log.transform.localPosition = new Vector3(0f, 1.2f, 0f);
        BuildLog(scene, log.transform);
        title.transLog = log.transform;

        var knife = TitleShapes.Knife(scene, rt, "Knife", 10);
        // The resting place is read from the TitleScreen, so builder and screen share one value.
        knife.transform.localPosition = title.v3KnifeRest;
        title.transKnife = knife.transform;

        title.parChips = BuildChips(scene, rt);
        BuildDust(scene, rt);

        // The same word shifted by (0.07, -0.08) and one order lower makes the drop shadow; move
        // or resize it together with the name.
        Text(scene, rt, "NameShadow", "TARNIK", new Vector2(0.07f, 6.82f), 1.55f, Color.Hex("#00000080"), 0);
        Text(scene, rt, "Name", "TARNIK", new Vector2(0f, 6.9f), 1.55f, Color.Hex("#FFD9A0"), 1);
        Text(scene, rt, "Knives", "K N I V E S", new Vector2(0f, 5.45f), 0.75f, Color.Hex("#E8EEF5"), 1);
        title.txtStart = Text(scene, rt, "Start", "Click to start", new Vector2(0f, -7.9f), 0.6f, Color.Hex("#FFFFFF"), 1);
    }

    private static TextRenderer Text(Scene scene, Transform parent, string name, string text, Vector2 at, float size, Color color, int order)
    {
        var go = new GameObject(scene, name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        var t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.sortingLayerID = SortingLayers.Foreground;
        t.sortingOrder = order;
        return t;
    }

    private static void BuildLog(Scene scene, Transform log)
    {
        // Parented beside the log, not in it, so the shadow keeps its side while the log turns.
        // Its position is therefore in title space: (0.1, -0.15) from the log's centre at (0,
        // 1.2).
        TitleShapes.Disc(scene, log.parent, "LogShadow", new Vector2(0.1f, 1.05f), 1.74f, Color.Hex("#00000066"), -2);
        // Each smaller disc has a higher order, leaving rims of 0.10 and 0.08 visible as bark.
        TitleShapes.Disc(scene, log, "Bark", Vector2.Zero, 1.65f, Color.Hex("#5A361C"), 0);
        TitleShapes.Disc(scene, log, "BarkInner", Vector2.Zero, 1.55f, Color.Hex("#7A4A26"), 1);
        TitleShapes.Disc(scene, log, "Face", Vector2.Zero, 1.47f, Color.Hex("#D9A264"), 2);
        float[] rings = [1.22f, 0.95f, 0.68f, 0.42f];
        for (int i = 0; i < rings.Length; i++)
        {
            var ring = TitleShapes.Line(scene, log, "Ring" + i, [], 0.035f, 0.035f, Color.Hex("#B97A40CC"), Color.Hex("#B97A40CC"),
                SortingLayers.Target, 3);
            // The loop joins the last point to the first, so the 48 points need no repeated start.
            ring.loop = true;
            ring.positionCount = 48;
            for (int k = 0; k < 48; k++)
            {
                float a = MathF.Tau * k / 48;
                // Growth rings are never quite round.
                float r = rings[i] * (1f + 0.025f * MathF.Sin(a * 3f + i));
                // The sine gives three shallow bulges per turn, and the ring's index shifts their
                // phase so that the rings do not line up. For ring 0 at k = 4, a is 30 degrees,
                // the sine is 1 and r is 1.22 * 1.025 = 1.25.
                ring.SetPosition(k, new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f));
            }
        }
        TitleShapes.Disc(scene, log, "Heart", Vector2.Zero, 0.14f, Color.Hex("#A8672F"), 4, 20);
        TitleShapes.Line(scene, log, "Crack", [new(0.05f, 0.1f, 0), new(0.35f, 0.42f, 0), new(0.52f, 0.5f, 0), new(0.9f, 0.86f, 0)],
            0.05f, 0.015f, Color.Hex("#8E5427"), Color.Hex("#8E5427"), SortingLayers.Target, 5);
        TitleShapes.Line(scene, log, "Crack2", [new(-0.1f, -0.05f, 0), new(-0.45f, -0.2f, 0), new(-0.62f, -0.5f, 0)],
            0.04f, 0.012f, Color.Hex("#8E5427"), Color.Hex("#8E5427"), SortingLayers.Target, 5);

        // Knives already in the log, pointing at its heart; the tips hide under the wood.
        float[] angles = [200f, 320f, 75f];
        foreach (float deg in angles)
        {
            var k = TitleShapes.Knife(scene, log, "Stuck", 10);
            float a = deg * MathUtil.Deg2Rad;
            // The knife's origin sits 0.35 inside the bark's edge, at 1.3 from the centre. With
            // deg = 200 it lands at about (-1.22, -0.44); turned by 290, its +y points along 20
            // degrees, straight back to the centre.
            float r = 1.65f - 0.35f;
            k.transform.localPosition = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
            // The knife's +y (towards its tip) points at the centre.
            k.transform.localRotation = MathUtil.FromZ(deg + 90f);
        }

        var apple = new GameObject(scene, "Apple", log);
        float aa = 140f * MathUtil.Deg2Rad;
        // 1.98 is the bark's 1.65 plus 0.33, just under the apple's radius of 0.34, so the apple
        // touches the log.
        apple.transform.localPosition = new Vector3(MathF.Cos(aa) * 1.98f, MathF.Sin(aa) * 1.98f, 0f);
        // Turning by the angle less 90 points +y away from the log, so the stem stands outwards.
        apple.transform.localRotation = MathUtil.FromZ(140f - 90f);
        TitleShapes.Disc(scene, apple.transform, "Body", Vector2.Zero, 0.34f, Color.Hex("#D8342C"), 6, 28);
        TitleShapes.Disc(scene, apple.transform, "Shade", new Vector2(0.06f, -0.06f), 0.26f, Color.Hex("#B3241F"), 7, 24);
        TitleShapes.Disc(scene, apple.transform, "Shine", new Vector2(-0.13f, 0.12f), 0.08f, Color.Hex("#FFFFFF99"), 8, 12);
        TitleShapes.Line(scene, apple.transform, "Stem", [new(0, 0.28f, 0), new(0.05f, 0.45f, 0)], 0.05f, 0.04f,
            Color.Hex("#5A3A1A"), Color.Hex("#5A3A1A"), SortingLayers.Target, 8);
        TitleShapes.Line(scene, apple.transform, "Leaf", [new(0.05f, 0.4f, 0), new(0.2f, 0.5f, 0), new(0.34f, 0.47f, 0)], 0.02f, 0.1f,
            Color.Hex("#5DBB4A"), Color.Hex("#3E9233"), SortingLayers.Target, 8);
    }

    private static ParticleSystem BuildChips(Scene scene, Transform parent)
    {
        var go = new GameObject(scene, "Chips", parent);
        var p = go.AddComponent<ParticleSystem>();
        p.playOnAwake = false;
        p.maxParticles = 64;
        // World space lets chips already in flight go their own way if the emitter moves.
        p.simulationSpace = ParticleSimulationSpace.World;
        p.shape = ParticleShape.Circle;
        p.shapeRadius = 0.2f;
        p.startSpeed = new RangeF(2f, 5f);
        p.startLifetime = new RangeF(0.4f, 0.8f);
        p.startSize = new RangeF(0.06f, 0.14f);
        p.startRotation = new RangeF(0f, 360f);
        p.angularVelocity = new RangeF(-360f, 360f);
        p.gravityModifier = 1.2f;
        p.startColor = Color.Hex("#E2B07A");
        p.startColor2 = Color.Hex("#9C6232");
        p.randomStartColor = true;
        p.colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        p.sortingLayerID = SortingLayers.Effect;
        return p;
    }

    private static void BuildDust(Scene scene, Transform parent)
    {
        var go = new GameObject(scene, "Dust", parent);
        var p = go.AddComponent<ParticleSystem>();
        p.maxParticles = 80;
        p.shape = ParticleShape.Sphere;
        p.shapeRadius = 8f;
        p.startSpeed = new RangeF(0.05f, 0.25f);
        p.startLifetime = new RangeF(6f, 10f);
        p.startSize = new RangeF(0.03f, 0.08f);
        p.startColor = Color.Hex("#FFE2B050");
        // At 5 a second and a mean life of 8 seconds about 40 motes are alive, the same number as
        // the opening burst, so the air is full from the start. Raise maxParticles along with the
        // rate or lifetime.
        p.rateOverTime = 5f;
        p.bursts = [new ParticleBurst(0f, 40)];
        p.colorOverLifetime = new Gradient();
        // Alpha rises over the first fifth of a mote's life, holds until 0.7 and then falls to
        // zero, so that none pops in or out. A mote of 8 seconds is fully in at 1.6 and starts
        // fading at 5.6.
        p.colorOverLifetime.SetKeys([new(Color.White, 0f), new(Color.White, 1f)], [new(0f, 0f), new(1f, 0.2f), new(1f, 0.7f), new(0f, 1f)]);
        p.sortingLayerID = SortingLayers.Background;
        p.sortingOrder = 10;
    }
}
