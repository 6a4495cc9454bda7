namespace Tarnik;

/// <summary>
/// Every particle effect of the game by name, in one place. Each read makes a fresh preset (with its own fade), so no two
/// emitters share a gradient; builders take a preset, apply it and set the picture they loaded.
/// </summary>
internal static class ParticlePresets
{
    // ----- the play field: one-shot bursts, fired by the game -----

    /// <summary>Wood chips where a knife goes in, thrown back out of the wood toward the thrower.</summary>
    public static ParticlePreset WoodChips => OneShot(40) with
    {
        Color = Color.White,
        Color2 = Color.Hex("#D9B48A"),
        Shape = ParticleShape.Cone,
        ShapeAngle = 60f,
        ShapeRadius = 0.12f,
        Speed = new RangeF(-4.5f, -2f),
        Size = new RangeF(0.16f, 0.3f),
        Lifetime = new RangeF(0.35f, 0.6f),
        Rotation = new RangeF(0f, 360f),
        Spin = new RangeF(-540f, 540f),
        Gravity = 2.2f,
        OverLifetime = FadeFrom(0.6f),
    };

    /// <summary>The pop of an obstacle: one shock ring that swells and fades.</summary>
    public static ParticlePreset ObstaclePop => OneShot(8) with
    {
        Color = new Color(1f, 0.96f, 0.82f, 0.95f),
        Speed = 0f,
        ShapeRadius = 0f,
        Size = 1.2f,
        Lifetime = 0.32f,
        SizeStart = 0.5f,
        SizeEnd = 1.7f,
        OverLifetime = FadeFrom(0f),
    };

    /// <summary>Poison splashes drops all round.</summary>
    public static ParticlePreset Poison => OneShot(80) with
    {
        Color = Color.White,
        Color2 = Color.Hex("#C9A7FF"),
        Shape = ParticleShape.Circle,
        ShapeRadius = 0.25f,
        Speed = new RangeF(1.5f, 5f),
        Size = new RangeF(0.18f, 0.42f),
        Lifetime = new RangeF(0.5f, 0.9f),
        Gravity = 1.4f,
        OverLifetime = FadeFrom(0.5f),
    };

    /// <summary>Knife on knife: a few hot sparks.</summary>
    public static ParticlePreset KnifeSparks => OneShot(30) with
    {
        Color = Color.Hex("#FFF3B0"),
        Color2 = Color.Hex("#FFB347"),
        Shape = ParticleShape.Circle,
        ShapeRadius = 0.05f,
        Speed = new RangeF(3f, 7f),
        Size = new RangeF(0.18f, 0.36f),
        Lifetime = new RangeF(0.2f, 0.4f),
        Rotation = new RangeF(0f, 90f),
        Gravity = 0.8f,
        OverLifetime = FadeFrom(0.4f),
    };

    /// <summary>One piece of a broken log, shot outward along its emitter's up and tumbling; the builder sets its size and turn.</summary>
    public static ParticlePreset LogPiece => OneShot(1) with
    {
        Lifetime = 1.3f,
        Speed = new RangeF(3.2f, 4.4f),
        Shape = ParticleShape.Cone,
        ShapeRadius = 0f,
        ShapeAngle = 18f,
        Gravity = 1.6f,
        OverLifetime = FadeFrom(0.7f),
        Layer = SortingLayer.Target,
        Order = TargetScene.OrderPicture,
    };

    /// <summary>A boss bursts into chunks of its key colour.</summary>
    public static ParticlePreset BossBurst => OneShot(60) with
    {
        Shape = ParticleShape.Circle,
        ShapeRadius = 1.3f,
        Lifetime = new RangeF(0.7f, 1.3f),
        Speed = new RangeF(3.5f, 10f),
        Size = new RangeF(0.5f, 1.2f),
        Rotation = new RangeF(0f, 360f),
        Spin = new RangeF(-360f, 360f),
        Gravity = 1.2f,
        OverLifetime = FadeFrom(0.6f),
    };

    /// <summary>The picture of an explosion, swelling once.</summary>
    public static ParticlePreset BlastPicture => Blast(1) with
    {
        Size = 2.6f,
        Speed = 0f,
        Lifetime = 0.42f,
        Rotation = new RangeF(0f, 360f),
        SizeStart = 0.45f,
        SizeEnd = 1.25f,
    };

    /// <summary>The flames of an explosion.</summary>
    public static ParticlePreset BlastFire => Blast(24) with
    {
        Color = Color.Hex("#FFB347"),
        Color2 = Color.Hex("#FFE066"),
        Shape = ParticleShape.Circle,
        ShapeRadius = 0.2f,
        Speed = new RangeF(2f, 6f),
        Size = new RangeF(0.35f, 0.8f),
        Lifetime = new RangeF(0.3f, 0.55f),
        SizeEnd = 0.3f,
    };

    /// <summary>The soot of an explosion, swelling and rising a little.</summary>
    public static ParticlePreset BlastSmoke => Blast(10) with
    {
        Color = new Color(0.55f, 0.5f, 0.55f, 0.75f),
        Shape = ParticleShape.Circle,
        ShapeRadius = 0.3f,
        Speed = new RangeF(0.6f, 1.8f),
        Size = new RangeF(0.6f, 1.1f),
        Rotation = new RangeF(0f, 360f),
        Lifetime = new RangeF(0.8f, 1.3f),
        SizeEnd = 1.8f,
        Gravity = -0.25f,
    };

    /// <summary>The sparks trailing a flying knife of a skill.</summary>
    public static ParticlePreset KnifeTrail => new()
    {
        MaxParticles = 40,
        Space = ParticleSimulationSpace.World,
        Shape = ParticleShape.Circle,
        ShapeRadius = 0.08f,
        Speed = new RangeF(0.2f, 0.8f),
        Lifetime = new RangeF(0.15f, 0.3f),
        Size = new RangeF(0.08f, 0.18f),
        SizeEnd = 0.2f,
        RateOverTime = 90f,
        Color = new Color(1f, 0.9f, 0.45f, 1f),
        Color2 = new Color(1f, 0.6f, 0.25f, 0.9f),
        OverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f)),
        Layer = SortingLayer.Knife,
        Order = -4,
    };

    /// <summary>Flakes drifting down over the whole field from above its top edge.</summary>
    public static ParticlePreset FieldSnow => new()
    {
        MaxParticles = 320,
        Space = ParticleSimulationSpace.World,
        Shape = ParticleShape.Cone,
        ShapeRadius = 6.5f,
        ShapeAngle = 12f,
        Speed = new RangeF(1.1f, 2.2f),
        Lifetime = new RangeF(9f, 12f),
        Size = new RangeF(0.16f, 0.4f),
        Spin = new RangeF(-40f, 40f),
        RateOverTime = 26f,
        Bursts = [new ParticleBurst(0f, 40)],
        Color = new Color(1f, 1f, 1f, 0.9f),
        Color2 = new Color(0.8f, 0.94f, 1f, 0.7f),
        OverLifetime = Alphas(new(0f, 0f), new(1f, 0.05f), new(1f, 0.85f), new(0f, 1f)),
        Layer = SortingLayer.Foreground,
        Order = FxScene.MaskOrder + 1,
    };

    /// <summary>Confetti over the play field: a burst from above the top edge that flutters down.</summary>
    public static ParticlePreset Confetti => OneShot(160) with
    {
        Shape = ParticleShape.Circle,
        ShapeRadius = 5f,
        Speed = new RangeF(1f, 5f),
        Lifetime = new RangeF(2.5f, 4f),
        Size = new RangeF(0.18f, 0.32f),
        Rotation = new RangeF(0f, 360f),
        Spin = new RangeF(-400f, 400f),
        Gravity = 0.35f,
        Color = UiParts.Sunflower,
        Color2 = ScreenBits.Grape,
        OverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f)),
        Order = 50,
    };

    // ----- the backgrounds: soft lights that drift and fade in and out -----

    /// <summary>Embers rising from a torch on the castle walls.</summary>
    public static ParticlePreset TorchEmbers => Mote(Color.Hex("#FFB866E0"), Color.Hex("#FF7A2BC0"), 5) with
    {
        Shape = ParticleShape.Cone,
        ShapeRadius = 0.15f,
        ShapeAngle = 18f,
        Speed = new RangeF(0.4f, 1f),
        Lifetime = new RangeF(1.2f, 2.2f),
        Size = new RangeF(0.05f, 0.12f),
        SizeEnd = 0.3f,
        RateOverTime = 7f,
        MaxParticles = 30,
    };

    /// <summary>Fireflies all over the forest.</summary>
    public static ParticlePreset Fireflies => Mote(Color.Hex("#E6FF9AD0"), Color.Hex("#B6F07AB0"), 5) with
    {
        Shape = ParticleShape.Sphere,
        ShapeRadius = 6f,
        Speed = new RangeF(0.05f, 0.3f),
        Lifetime = new RangeF(4f, 7f),
        Size = new RangeF(0.06f, 0.14f),
        RateOverTime = 4f,
        Bursts = [new ParticleBurst(0f, 14)],
        MaxParticles = 50,
    };

    /// <summary>
    /// Streaks of mist drifting low through the forest, over the still mist painted into its picture: a few flat wisps
    /// rather than a screenful of faint puffs, so the mist moves at the cost of a few small quads.
    /// </summary>
    public static ParticlePreset ForestMist => Mote(Color.Hex("#8DB3A74C"), Color.Hex("#9CC0B440"), 4) with
    {
        Shape = ParticleShape.Circle,
        ShapeRadius = 5f,
        Speed = new RangeF(0.08f, 0.22f),
        Lifetime = new RangeF(9f, 13f),
        Size = new RangeF(0.5f, 0.75f),
        RateOverTime = 0.35f,
        Bursts = [new ParticleBurst(0f, 3)],
        MaxParticles = 6,
    };

    /// <summary>Bubbles rising from the sea floor.</summary>
    public static ParticlePreset SeaBubbles => Mote(Color.Hex("#BFE6FF70"), Color.Hex("#9CDBFF50"), 2) with
    {
        Shape = ParticleShape.Cone,
        ShapeRadius = 5f,
        ShapeAngle = 6f,
        Speed = new RangeF(0.6f, 1.4f),
        Lifetime = new RangeF(8f, 14f),
        Size = new RangeF(0.06f, 0.2f),
        RateOverTime = 2.5f,
        MaxParticles = 40,
    };

    /// <summary>Snow falling over the festive picture.</summary>
    public static ParticlePreset FestiveSnow => Mote(Color.Hex("#FFFFFFE0"), Color.Hex("#E6F4FFC0"), 6) with
    {
        Shape = ParticleShape.Cone,
        ShapeRadius = 6.5f,
        ShapeAngle = 10f,
        Speed = new RangeF(0.8f, 1.6f),
        Lifetime = new RangeF(12f, 16f),
        Size = new RangeF(0.1f, 0.26f),
        Spin = new RangeF(-30f, 30f),
        RateOverTime = 14f,
        Bursts = [new ParticleBurst(0f, 20)],
        MaxParticles = 240,
    };

    /// <summary>Red and gold sparkles falling over the festive picture.</summary>
    public static ParticlePreset FestiveSparkles => Mote(Color.Hex("#FF6FAEE0"), Color.Hex("#FFC93CE0"), 7) with
    {
        Shape = ParticleShape.Cone,
        ShapeRadius = 6f,
        ShapeAngle = 15f,
        Speed = new RangeF(0.6f, 1.2f),
        Lifetime = new RangeF(12f, 16f),
        Size = new RangeF(0.12f, 0.24f),
        Spin = new RangeF(-90f, 90f),
        RateOverTime = 3f,
        MaxParticles = 60,
    };

    /// <summary>Emits only when told to, in the world, so moving the emitter to the next hit leaves the last burst where it was.</summary>
    private static ParticlePreset OneShot(int max) => new()
    {
        PlayOnAwake = false,
        Loop = false,
        RateOverTime = 0f,
        MaxParticles = max,
        Space = ParticleSimulationSpace.World,
        Layer = SortingLayer.Effect,
    };

    private static ParticlePreset Blast(int max) => OneShot(max) with
    {
        OverLifetime = Alphas(new(1f, 0f), new(0.9f, 0.4f), new(0f, 1f)),
    };

    private static ParticlePreset Mote(Color a, Color b, int order) => new()
    {
        Space = ParticleSimulationSpace.World,
        Color = a,
        Color2 = b,
        OverLifetime = Alphas(new(0f, 0f), new(1f, 0.2f), new(1f, 0.7f), new(0f, 1f)),
        Layer = SortingLayer.Background,
        Order = order,
    };

    /// <summary>Full colour, fading out from <paramref name="from"/> of the particle's life.</summary>
    private static Gradient FadeFrom(float from) => Alphas(new(1f, 0f), new(1f, from), new(0f, 1f));

    private static Gradient Alphas(params GradientAlphaKey[] alphas)
    {
        var g = new Gradient();
        g.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)], alphas);
        return g;
    }
}
