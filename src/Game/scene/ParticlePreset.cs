namespace Tarnik;

/// <summary>
/// The settings of one particle effect by name; <see cref="Apply"/> writes the ones given onto an emitter and leaves the
/// rest as they were. Pictures come from the atlases and are set by the builder that has them.
/// </summary>
internal sealed record ParticlePreset
{
    public int? MaxParticles { get; init; }
    public bool? Loop { get; init; }
    public bool? PlayOnAwake { get; init; }
    public float? RateOverTime { get; init; }
    public ParticleBurst[]? Bursts { get; init; }
    public ParticleSimulationSpace? Space { get; init; }
    public ParticleShape? Shape { get; init; }
    public float? ShapeRadius { get; init; }
    public float? ShapeAngle { get; init; }
    public RangeF? Speed { get; init; }
    public RangeF? Lifetime { get; init; }
    public RangeF? Size { get; init; }
    public RangeF? Rotation { get; init; }
    public RangeF? Spin { get; init; }
    public float? Gravity { get; init; }
    public Color? Color { get; init; }
    /// <summary>With it, each particle takes a random blend between <see cref="Color"/> and this.</summary>
    public Color? Color2 { get; init; }
    public float? SizeStart { get; init; }
    public float? SizeEnd { get; init; }
    public Gradient? OverLifetime { get; init; }
    public int? Layer { get; init; }
    public int? Order { get; init; }

    /// <summary>Writes every setting this preset gives onto <paramref name="p"/>.</summary>
    public ParticleSystem Apply(ParticleSystem p)
    {
        if (MaxParticles is { } max) p.maxParticles = max;
        if (Loop is { } loop) p.loop = loop;
        if (PlayOnAwake is { } awake) p.playOnAwake = awake;
        if (RateOverTime is { } rate) p.rateOverTime = rate;
        if (Bursts != null) p.bursts = Bursts;
        if (Space is { } space) p.simulationSpace = space;
        if (Shape is { } shape) p.shape = shape;
        if (ShapeRadius is { } radius) p.shapeRadius = radius;
        if (ShapeAngle is { } angle) p.shapeAngle = angle;
        if (Speed is { } speed) p.startSpeed = speed;
        if (Lifetime is { } life) p.startLifetime = life;
        if (Size is { } size) p.startSize = size;
        if (Rotation is { } rotation) p.startRotation = rotation;
        if (Spin is { } spin) p.angularVelocity = spin;
        if (Gravity is { } gravity) p.gravityModifier = gravity;
        if (Color is { } color) p.startColor = color;
        if (Color2 is { } color2)
        {
            p.startColor2 = color2;
            p.randomStartColor = true;
        }
        if (SizeStart is { } sizeStart) p.sizeOverLifetimeStart = sizeStart;
        if (SizeEnd is { } sizeEnd) p.sizeOverLifetimeEnd = sizeEnd;
        if (OverLifetime != null) p.colorOverLifetime = OverLifetime;
        if (Layer is { } layer) p.sortingLayerID = layer;
        if (Order is { } order) p.sortingOrder = order;
        return p;
    }
}
