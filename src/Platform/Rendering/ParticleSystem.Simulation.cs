/*
 * Emits, moves, ages, removes and draws the particles. Their state lies in parallel arrays in
 * which the slots below alive are the living ones: Spawn fills the slot at alive, and RemoveAt
 * closes a gap with the last particle. AdvanceEmission decides how many particles are due from the
 * rate and the bursts, Advance moves the living ones, and Emit writes a quad for each visible one.
 * Positions are in world or emitter space according to simulationSpace, so code that reads them
 * must convert local ones.
 */
namespace Tarnik.Platform;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;
    // Frame times of 1/60 s do not add up exactly in floats; a burst or a death due this frame must not slip to the next.
    private const float TimeSlack = 1e-5f;

    private void AdvanceEmission(float dt)
    {
        float dur = MathF.Max(0.0001f, duration);
        float t0 = cycleTime;
        float t1 = t0 + dt;
        // The fraction carries over between frames: at 25 per second and steps of 0.1 s, 2
        // particles are due, then 3. Those that find no room are dropped, not owed.
        rateAccumulator += rateOverTime * dt;
        int byRate = (int)rateAccumulator;
        rateAccumulator -= byRate;
        for (int i = 0; i < byRate && alive < capacity; i++)
            Spawn();
        // Finishes this cycle's bursts before the wrap below resets the burst index.
        EmitBursts(t1 < dur ? t1 : dur);
        if (t1 >= dur - TimeSlack)
        {
            if (!loop)
            {
                playing = false;
                return;
            }
            // The overshoot opens the next cycle: with a duration of 1, going from 0.98 by 0.05
            // leaves 0.03, and a burst at 0.02 fires in this same step. The floor at 0 covers a
            // cycle ended slightly early by TimeSlack.
            t1 = MathF.Max(0f, t1 - dur);
            nextBurst = 0;
            EmitBursts(t1);
        }
        cycleTime = t1;
    }

    private void EmitBursts(float upTo)
    {
        var b = bursts;
        // Stops at the first burst not yet due, so bursts need to be in time order. The index
        // makes each fire once per cycle.
        while (nextBurst < b.Length && b[nextBurst].time <= upTo + TimeSlack)
        {
            Emit(b[nextBurst].count);
            nextBurst++;
        }
    }

    /// <summary>
    /// Does not check for room; the caller must make sure alive is below capacity.
    /// </summary>
    private void Spawn()
    {
        var rng = scene.Render.EffectsRng;
        Vector3 p, d;
        switch (shape)
        {
            case ParticleShape.Circle:
                {
                    var c = rng.InsideUnitCircle * shapeRadius;
                    p = new Vector3(c, 0f);
                    float l = c.Length();
                    // Too near the centre there is no outward direction to normalise, so a random
                    // one is drawn.
                    if (l > 1e-5f)
                    {
                        d = new Vector3(c / l, 0f);
                    }
                    else
                    {
                        float a = rng.Range(0f, MathF.PI * 2f);
                        d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                    }
                    break;
                }
            case ParticleShape.Sphere:
                p = rng.InsideUnitSphere * shapeRadius;
                d = rng.OnUnitSphere;
                break;
            default:
                {
                    // One draw sets both place and lean: with k 0.5, radius 2 and angle 30, the
                    // particle starts at x 1 and leans 15 degrees.
                    float k = rng.Range(-1f, 1f);
                    p = new Vector3(k * shapeRadius, 0f, 0f);
                    // Particles from the right of the base lean right: the cone opens outward.
                    float a = k * shapeAngle * MathUtil.Deg2Rad;
                    d = new Vector3(MathF.Sin(a), MathF.Cos(a), 0f);
                    break;
                }
        }
        Vector3 v = d * startSpeed.Pick(rng);
        // World particles are converted once, here, and then no longer follow the emitter. Local
        // ones stay in its frame and are converted when read or drawn.
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            p = transform.TransformPoint(p);
            v = transform.TransformDirection(v);
        }
        int i = alive++;
        pos[i] = p;
        vel[i] = v;
        age[i] = 0f;
        // Kept above zero because age is divided by life for colour and size.
        life[i] = MathF.Max(0.001f, startLifetime.Pick(rng));
        size0[i] = startSize.Pick(rng);
        rot[i] = startRotation.Pick(rng);
        spin[i] = angularVelocity.Pick(rng);
        tint[i] = randomStartColor ? Color.Lerp(startColor, startColor2, rng.Value) : startColor;
    }

    private void Advance(float dt)
    {
        // Gravity pulls down the world's y; in local space that direction is turned into the emitter's frame.
        Vector3 g = new(0f, -Gravity * gravityModifier * dt, 0f);
        if (simulationSpace == ParticleSimulationSpace.Local && gravityModifier != 0f && alive > 0)
            g = transform.InverseTransformDirection(g);
        for (int i = 0; i < alive; i++)
        {
            age[i] += dt;
            if (age[i] >= life[i] - TimeSlack)
            {
                // The last particle now sits in this slot, so the index steps back to let it
                // advance in this step too.
                RemoveAt(i);
                i--;
                continue;
            }
            // g already includes dt. Velocity changes before position, so a particle at rest falls
            // within its first step.
            vel[i] += g;
            pos[i] += vel[i] * dt;
            rot[i] += spin[i] * dt;
        }
    }

    /// <summary>
    /// Takes constant time but does not keep the order, so an index may mean another particle after
    /// a removal. An array added per particle must be copied here as well as filled in Spawn.
    /// </summary>
    private void RemoveAt(int i)
    {
        int last = --alive;
        if (i == last)
            return;
        pos[i] = pos[last];
        vel[i] = vel[last];
        age[i] = age[last];
        life[i] = life[last];
        size0[i] = size0[last];
        rot[i] = rot[last];
        spin[i] = spin[last];
        tint[i] = tint[last];
    }

    /// <summary>World position of live particle <paramref name="index"/> (for tests and effects that follow particles).</summary>
    public Vector3 GetParticlePosition(int index)
    {
        // The cast turns a negative index into a huge one, so one comparison covers both ends.
        if ((uint)index >= (uint)alive)
            throw new ArgumentOutOfRangeException(nameof(index), $"{alive} particles alive.");
        return simulationSpace == ParticleSimulationSpace.World ? pos[index] : transform.TransformPoint(pos[index]);
    }

    /// <summary>Current colour of live particle <paramref name="index"/>, over-lifetime changes included.</summary>
    public Color GetParticleColor(int index)
    {
        if ((uint)index >= (uint)alive)
            throw new ArgumentOutOfRangeException(nameof(index), $"{alive} particles alive.");
        return ColorOf(index);
    }

    private Color ColorOf(int i)
    {
        var c = tint[i];
        // The gradient multiplies the start colour, alpha included, so white leaves it as it was.
        if (colorOverLifetime != null)
            c *= colorOverLifetime.Evaluate(age[i] / life[i]);
        return c;
    }

    internal override void Emit(RenderList list)
    {
        if (alive == 0)
            return;
        Texture? tex;
        RectF src;
        float aspect = 1f;
        if (sprite != null)
        {
            // A material texture replaces the sprite's sheet but keeps its rectangle: sheets cut alike (the pieces of
            // every log picture) share one set of sprites. The quad keeps the sprite's proportions; its height is the size.
            tex = sharedMaterial?.GetTexture("_MainTex") ?? sprite.texture;
            src = sprite.rect;
            aspect = sprite.rect.height > 0f ? sprite.rect.width / sprite.rect.height : 1f;
        }
        else
        {
            // Without a sprite, the system's own texture comes before the material's, and the
            // whole picture is used.
            tex = texture ?? sharedMaterial?.GetTexture("_MainTex");
            src = tex == null ? default : new RectF(0, 0, tex.width, tex.height);
        }
        var mat = sharedMaterial;
        bool local = simulationSpace == ParticleSimulationSpace.Local;
        Matrix4x4 m = local ? transform.localToWorldMatrix : Matrix4x4.Identity;
        // Size follows the x scale alone; the absolute value keeps mirrored emitters visible.
        float scale = local ? MathF.Abs(transform.lossyScale.X) : 1f;
        for (int i = 0; i < alive; i++)
        {
            var c = ColorOf(i);
            if (c.a <= 0f)
                continue;
            float t = age[i] / life[i];
            // Half the edge length: a start size of 2 shrinking from 1 to 0 gives 0.5 at mid-life.
            float half = 0.5f * size0[i] * scale * MathUtil.LerpUnclamped(sizeOverLifetimeStart, sizeOverLifetimeEnd, t);
            if (half <= 0f)
                continue;
            var p = local ? QuadWriter.Apply(m, pos[i].X, pos[i].Y) : new Vector2(pos[i].X, pos[i].Y);
            float a = rot[i] * MathUtil.Deg2Rad;
            // Positive rotation turns clockwise on screen, as the game's angles do.
            float cs = MathF.Cos(a) * half, sn = -MathF.Sin(a) * half;
            // Widens the quad only: a 200 by 100 sprite at size 1 is drawn 2 wide and 1 high.
            var ax = new Vector2(cs, sn) * aspect;
            var ay = new Vector2(-sn, cs);
            ref var it = ref list.Add();
            it.kind = RenderKind.Quad;
            it.space = RenderSpace.World;
            it.texture = tex;
            it.source = src;
            // Unrotated, the corners run top left, top right, bottom right, bottom left, with y
            // up.
            it.p0 = p - ax + ay;
            it.p1 = p + ax + ay;
            it.p2 = p + ax - ay;
            it.p3 = p - ax - ay;
            it.c0 = it.c1 = it.c2 = it.c3 = c;
            it.material = mat;
        }
    }
}
