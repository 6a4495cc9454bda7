namespace Tarnik.Platform;

/// <summary>
/// CPU particles drawn as sprites. Settings follow the usual modules (main, emission, shape, colour and size over
/// lifetime); the particle arrays are allocated once for <see cref="maxParticles"/>, so emitting and simulating allocate
/// nothing. It advances in LateUpdate in scaled time.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private Vector3[] pos = [];
    private Vector3[] vel = [];
    private float[] age = [];
    private float[] life = [];
    private float[] size0 = [];
    private float[] rot = [];
    private float[] spin = [];
    private Color[] tint = [];
    private int alive;
    private int capacity;
    private float cycleTime;
    private float rateAccumulator;
    private int nextBurst;
    private bool playing;
    private bool started;

    // ----- main -----

    /// <summary>Most particles alive at once; further emissions are dropped.</summary>
    public int maxParticles = 200;
    public float duration = 5f;
    public bool loop = true;
    public bool playOnAwake = true;
    /// <summary>Start colour; with <see cref="randomStartColor"/> a random blend between this and <see cref="startColor2"/>.</summary>
    public Color startColor = Color.White;
    public Color startColor2 = Color.White;
    public bool randomStartColor;
    /// <summary>Seconds each particle lives.</summary>
    public RangeF startLifetime = 1f;
    /// <summary>Units per second along the shape's direction.</summary>
    public RangeF startSpeed = 5f;
    /// <summary>Side of a particle's square in world units.</summary>
    public RangeF startSize = 0.2f;
    /// <summary>Degrees.</summary>
    public RangeF startRotation = 0f;
    /// <summary>Degrees per second.</summary>
    public RangeF angularVelocity = 0f;
    /// <summary>Multiple of 9.81 units/s² pulling down the world's y axis.</summary>
    public float gravityModifier;
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;

    // ----- emission and shape -----

    /// <summary>Particles per second while playing.</summary>
    public float rateOverTime = 10f;
    /// <summary>Bursts within each cycle, by time.</summary>
    public ParticleBurst[] bursts = [];
    public ParticleShape shape = ParticleShape.Cone;
    public float shapeRadius = 0.5f;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float shapeAngle = 25f;

    // ----- over lifetime -----

    /// <summary>Multiplies the start colour over each particle's life (for example a fade to transparent).</summary>
    public Gradient? colorOverLifetime;
    /// <summary>Size multiplier at birth and at death, blended linearly (1 and 1: no change).</summary>
    public float sizeOverLifetimeStart = 1f;
    public float sizeOverLifetimeEnd = 1f;

    // ----- looks -----

    /// <summary>Picture of each particle; without one the texture (whole), else the material's "_MainTex", else a flat square.</summary>
    public Sprite? sprite;
    public Texture? texture;

    /// <summary>Whether the system is emitting (Play until Stop, or until a non-looping cycle ends).</summary>
    public bool isPlaying => playing;
    public bool isStopped => !playing && alive == 0;
    public int particleCount => alive;

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsAlive() => playing || alive > 0;

    protected internal override void Awake()
    {
        Allocate();
        if (playOnAwake && !started)
            Play();
    }

    // A copy parked in a pool takes its particle arrays before play, not at its first burst.
    protected internal override void Reserve() => Allocate();

    /// <summary>Starts emitting from the beginning of a cycle (a running system keeps its particles).</summary>
    public void Play()
    {
        started = true;
        if (playing)
            return;
        playing = true;
        cycleTime = 0f;
        rateAccumulator = 0f;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        started = true;
        playing = false;
        if (clear)
            Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        started = true;
        Allocate();
        for (int i = 0; i < count && alive < capacity; i++)
            Spawn();
    }

    private void Allocate()
    {
        int n = Math.Max(1, maxParticles);
        if (n == capacity)
            return;
        Array.Resize(ref pos, n);
        Array.Resize(ref vel, n);
        Array.Resize(ref age, n);
        Array.Resize(ref life, n);
        Array.Resize(ref size0, n);
        Array.Resize(ref rot, n);
        Array.Resize(ref spin, n);
        Array.Resize(ref tint, n);
        capacity = n;
        alive = Math.Min(alive, n);
    }

    protected internal override void LateUpdate() => Simulate(Time.deltaTime);

    /// <summary>Advances emission and particles by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        if (maxParticles != capacity)
            Allocate();
        if (playing)
            AdvanceEmission(dt);
        Advance(dt);
    }
}
