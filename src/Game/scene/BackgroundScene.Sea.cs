/*
 * Plants eight tufts of grass over the sea picture and adds the bubbles. Each tuft shows a sprite,
 * or blades drawn by DrawTuft when the sprite is missing, and has its own Animator. All the
 * Animators share the one controller from SeaGrassController, and BuildSea collects them in the
 * BgSea so that each tuft can be triggered by itself.
 */
namespace Tarnik;

// The sea floor: tufts of sea-grass that sway, each sent into one of seven sways at random, and bubbles rising.
public static partial class BackgroundScene
{
    /// <summary>
    /// Triggers are numbered from 0, so a caller may pick 0 to 6.
    /// </summary>
    public const int SeaGrassStates = 7;
    public const string GrassIdle = "Idle";

    /// <summary>Roots on the painted sand, two clumps either side of the knife's lane; the variant picks a strand's height.</summary>
    private static readonly (float x, float y, int variant)[] Tufts =
    [
        (-4.75f, -7.3f, 3), (-3.95f, -7.9f, 1), (-3.1f, -8.6f, 2), (-2.35f, -8.9f, 0),
        (2.4f, -8.8f, 0), (3.2f, -8.3f, 2), (4.0f, -7.6f, 3), (4.8f, -8.1f, 1),
    ];

    private static BgSea BuildSea(Scene s, Transform root)
    {
        var bg = Background<BgSea>(s, root, "BgSea", "bg_sea", Color.Hex("#2A5C80"), Color.Hex("#0F2A40"), out var t);
        var controller = SeaGrassController();
        for (int i = 0; i < Tufts.Length; i++)
        {
            var (x, y, variant) = Tufts[i];
            var tuft = new GameObject(s, "Grass" + i, t);
            // The tuft's origin is its root on the sand, and the clips turn this object, so the
            // grass bends from the ground.
            tuft.transform.localPosition = new Vector3(x, y, 0f);
            var grass = s.Resources.LoadSprite(FxArt.AtlasSeaGrass, "seagrass_" + variant);
            if (grass != null)
            {
                var sr = new GameObject(s, "Pic", tuft.transform).AddComponent<SpriteRenderer>();
                sr.sprite = grass;
                sr.sortingLayerID = SortingLayer.Background;
                // Lower tufts look nearer and draw in front: y = -7.9 gets order 3, y = -8.1 gets
                // order 4.
                sr.sortingOrder = 3 + (y > -8f ? 0 : 1);
                // Mirrors the picture only; the tuft's sway keeps its direction.
                if (i % 2 == 1)
                    sr.flipX = true;
            }
            else
            {
                // The index serves as the seed, so a drawn tuft looks the same on every run.
                DrawTuft(s, tuft.transform, i);
            }
            var ani = tuft.AddComponent<Animator>();
            ani.controller = controller;
            bg.lstAnis.Add(ani);
        }
        Motes(s, t, "Bubbles", new Vector3(0f, -9.5f, 0f), ParticlePresets.SeaBubbles);
        return bg;
    }

    // Three or four tapering blades from a common root, curving a little, in the sea's muted greens.
    private static void DrawTuft(Scene s, Transform t, int seed)
    {
        var dark = Color.Hex("#24584A");
        var light = Color.Hex("#3F7E63");
        int blades = 3 + seed % 2;
        for (int b = 0; b < blades; b++)
        {
            // Spreads the blades evenly about the middle, then tips the whole tuft: seed 0 gives
            // three blades leaning -0.25, 0.1 and 0.45.
            float lean = (b - (blades - 1) * 0.5f) * 0.35f + (seed % 2 == 0 ? 0.1f : -0.1f);
            // Heights cycle through 2.4, 2.9 and 3.4, so neighbouring blades differ.
            float h = 2.4f + 0.5f * ((seed + b) % 3);
            FlatShapes.Stroke(s, t, "Blade" + b,
                [new(0f, 0f, 0f), new(lean * 0.6f, h * 0.35f, 0f), new(lean * 1.1f - 0.15f, h * 0.7f, 0f), new(lean * 1.4f, h, 0f)],
                startWidth: 0.34f, endWidth: 0.04f, from: dark, to: light, order: 3 + b % 2);
        }
    }

    /// <summary>A gentle idle sway, and seven livelier sways ("RunAni0".."RunAni6") that die down back to it.</summary>
    private static AnimatorController SeaGrassController()
    {
        var c = new AnimatorController("SeaGrass");
        var idleClip = new AnimationClip(GrassIdle, loop: true);
        // Begins and ends at 0 degrees, so the 6.4 s loop repeats without a jump.
        idleClip.RotationZ("", (0f, 0f, Ease.easeInOutSine), (1.6f, 3f, Ease.easeInOutSine), (3.2f, 0f, Ease.easeInOutSine),
            (4.8f, -3f, Ease.easeInOutSine), (6.4f, 0f));
        var idle = c.AddState(GrassIdle, idleClip);
        for (int n = 0; n < SeaGrassStates; n++)
        {
            // Higher numbers swing wider and slower: from 7 degrees and 0.45 s a swing at 0 to
            // 20.2 degrees and 0.93 s at 6.
            float amp = 7f + 2.2f * n;
            float half = 0.45f + 0.08f * n;
            float dir = n % 2 == 0 ? 1f : -1f;
            var clip = new AnimationClip("Sway" + n);
            var keys = new Key<float>[7];
            keys[0] = (0f, 0f, Ease.easeOutSine);
            // Each swing reverses and keeps 55% of the last: sway 0 goes 7, -3.85, then about 2.1
            // degrees.
            for (int k = 1; k < 6; k++)
                keys[k] = (k * half, dir * amp * MathF.Pow(0.55f, k - 1) * (k % 2 == 1 ? 1f : -1f), Ease.easeInOutSine);
            // Ends upright, the angle at which the idle clip begins.
            keys[6] = (6 * half, 0f);
            clip.RotationZ("", keys);
            var sway = c.AddState("Sway" + n, clip);
            // Leaving from any state lets a new trigger cut into a sway still running.
            c.AddAnyStateTransition(sway, "RunAni" + n);
            // Needs no trigger: the finished sway falls back to idle by itself.
            c.AddExitTransition(sway, idle);
        }
        return c;
    }
}
