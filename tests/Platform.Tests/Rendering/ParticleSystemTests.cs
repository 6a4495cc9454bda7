/*
 * Checks the particle system's emission, lifetime, motion and colour through counts and positions
 * after a known number of frames. Make builds a system that neither starts by itself nor moves its
 * particles, and lets a test override settings before the build ends. Tests then call Emit for an
 * exact number of particles, or Play to run the rate and bursts, and advance time with
 * RenderWorld.Step at 60 frames per second.
 */
namespace Platform.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem Make(RenderWorld w, Action<ParticleSystem>? setup = null)
    {
        var go = new GameObject(w.Scene, "p");
        w.Scene.BeginBuild();
        var p = go.AddComponent<ParticleSystem>();
        p.playOnAwake = false;
        p.startLifetime = 1f;
        p.startSpeed = 0f;
        // The setup runs after the defaults, so it can replace them, and before EndBuild, so the
        // system is fully configured when the build finishes.
        setup?.Invoke(p);
        w.Scene.EndBuild();
        return p;
    }

    [Fact]
    public void EmittedParticlesLiveTheirLifetimeAndGo()
    {
        var w = new RenderWorld();
        var p = Make(w);
        p.Emit(5);
        Assert.Equal(5, p.particleCount);
        Assert.False(p.isPlaying);
        // With a lifetime of 1 s, 59 frames leave the particles just short of it and the sixtieth
        // removes them.
        w.Step(59);
        Assert.Equal(5, p.particleCount);
        w.Step(1);
        Assert.Equal(0, p.particleCount);
    }

    [Fact]
    public void EmissionIsCappedAtMaxParticles()
    {
        var w = new RenderWorld();
        var p = Make(w, p => p.maxParticles = 10);
        p.Emit(25);
        Assert.Equal(10, p.particleCount);
        // The draw list is counted as well: one item for a live particle, and none for the 15
        // refused.
        Assert.Equal(10, w.Build().Count);
    }

    [Fact]
    public void RateAndBurstsFollowTheCycle()
    {
        var w = new RenderWorld();
        var p = Make(w, p =>
        {
            // Ten seconds outlasts the 1.5 s run, so no particle dies and the count equals the
            // total emitted.
            p.startLifetime = 10f;
            p.rateOverTime = 30f;
            p.duration = 1f;
            p.bursts = [new ParticleBurst(0.5f, 7)];
        });
        p.Play();
        w.Step(15); // a quarter second: 7.5 by rate, no burst yet
        Assert.Equal(7, p.particleCount);
        w.Step(15); // half a second: 15 by rate and the burst
        Assert.Equal(22, p.particleCount);
        w.Step(60); // the next cycle's burst too
        // After 90 frames, or 1.5 s, the rate has given 1.5 × 30 = 45, and the bursts at 0.5 s and
        // 1.5 s have added 7 apiece.
        Assert.Equal(45 + 7 + 7, p.particleCount);
    }

    [Fact]
    public void StopEndsEmissionButLetsParticlesFinish()
    {
        var w = new RenderWorld();
        var p = Make(w, p => p.rateOverTime = 60f);
        p.Play();
        w.Step(10);
        p.Stop();
        int alive = p.particleCount;
        Assert.True(alive > 0);
        // Twenty frames in total is a third of the 1 s lifetime, so nothing has expired; an
        // unchanged count therefore means that nothing new was emitted.
        w.Step(10);
        Assert.Equal(alive, p.particleCount);
        Assert.True(p.IsAlive());
        p.Clear();
        // Checked only after Clear has removed the particles that Stop left alive.
        Assert.True(p.isStopped);
    }

    [Fact]
    public void StartColourFadesOverLifetime()
    {
        var w = new RenderWorld();
        var p = Make(w, p =>
        {
            p.startColor = new Color(1, 0.5f, 0, 1);
            p.colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        });
        p.Emit(1);
        Assert.Equal(new Color(1, 0.5f, 0, 1), p.GetParticleColor(0));
        w.Step(30);
        // Thirty of sixty frames is half the lifetime, where the gradient's alpha is 0.5; it
        // multiplies the start colour's alpha of 1. The drawn item must carry the same result.
        Assert.Equal(0.5f, p.GetParticleColor(0).a, 3);
        Assert.Equal(0.5f, w.Build()[0].c0.a, 3);
    }

    [Fact]
    public void GravityPullsDownAndWorldSpaceParticlesStayBehind()
    {
        var w = new RenderWorld();
        var p = Make(w, p =>
        {
            p.gravityModifier = 1f;
            p.startLifetime = 2f;
            p.simulationSpace = ParticleSimulationSpace.World;
            // A zero radius makes the particle start exactly at the emitter, so its x must stay 0
            // although the emitter moves to 3 afterwards.
            p.shapeRadius = 0f;
        });
        p.Emit(1);
        p.transform.localPosition = new Vector3(3, 0, 0);
        w.Step(60);
        var pos = p.GetParticlePosition(0);
        Assert.Equal(0f, pos.X, 3);
        // Semi-implicit steps of 1/60 s: v grows before the move, so the drop is g·t·(t + dt)/2.
        Assert.Equal(-9.81f * (1f + 1f / 60f) / 2f, pos.Y, 2);
    }

    [Fact]
    public void LocalSpaceParticlesMoveWithTheEmitter()
    {
        var w = new RenderWorld();
        var p = Make(w, p => p.shapeRadius = 0f);
        p.Emit(1);
        p.transform.localPosition = new Vector3(3, 1, 0);
        // No step is needed: GetParticlePosition answers in world coordinates, so moving the
        // emitter shows at once.
        Assert.Equal(new Vector3(3, 1, 0), p.GetParticlePosition(0));
    }

    [Fact]
    public void CircleShapeSendsParticlesOutwardAtTheirSpeed()
    {
        var w = new RenderWorld();
        var p = Make(w, p =>
        {
            p.shape = ParticleShape.Circle;
            p.shapeRadius = 0.5f;
            p.startSpeed = 2f;
        });
        p.Emit(20);
        var start = new Vector3[20];
        for (int i = 0; i < 20; i++)
            start[i] = p.GetParticlePosition(i);
        w.Step(30);
        for (int i = 0; i < 20; i++)
        {
            var now = p.GetParticlePosition(i);
            Assert.True(start[i].Length() <= 0.5f + 1e-4f);
            // Half a second at speed 2 is 1 unit. Distance alone would also pass for a sideways or
            // inward move, so the next check requires the particle to end farther from the centre.
            Assert.Equal(1f, (now - start[i]).Length(), 3);
            Assert.True(now.Length() > start[i].Length());
        }
    }

    [Fact]
    public void PlayOnAwakeStartsTheSystem()
    {
        var w = new RenderWorld();
        var p = w.Add<ParticleSystem>("auto");
        Assert.True(p.isPlaying);
    }
}
