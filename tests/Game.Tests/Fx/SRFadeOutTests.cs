/*
 * Checks the fade of a sprite decal: its colour runs to the fade colour at zero alpha over sixty
 * frames, after an optional hold of thirty, and then the object is destroyed. Decal builds and
 * starts one in a bare FxWorld, and the tests count frames from there.
 */
namespace Game.Tests.Fx;

public class SRFadeOutTests
{
    private static SRFadeOut Decal(FxWorld world, bool delay)
    {
        var fade = world.Build(s =>
        {
            var go = new GameObject(s, "Crack");
            var sr = go.AddComponent<SpriteRenderer>();
            sr.color = new Color(1f, 0.5f, 0.25f, 1f);
            var f = go.AddComponent<SRFadeOut>();
            // The delay and the fade colour are set before InitMe starts the fade with them.
            f.bDelay = delay;
            f.cFadeColor = new Color(1f, 1f, 1f, 1f);
            return f;
        });
        // Started inside a frame, as the knife show does, so the first step counts that frame's time.
        world.Step();
        fade.InitMe();
        return fade;
    }

    [Fact]
    public void FadesToTransparentOverItsLifetimeThenGoes()
    {
        var world = new FxWorld();
        var fade = Decal(world, delay: false);
        var sr = fade.GetComponent<SpriteRenderer>()!;
        // Built with alpha 1, so the zero comes from InitMe: the caller's alpha is overridden and
        // only its red, green and blue count.
        Assert.Equal(0f, fade.cFadeColor.a);
        world.Step(30);
        Assert.Equal(0.5f, sr.color.a, 3);
        // Halfway from 0.5 to 1 is 0.75.
        Assert.Equal(0.75f, sr.color.g, 3); // the colour goes to the fade colour too
        world.Step(29);
        Assert.False(fade.gameObject.isDestroyed);
        world.Step();
        Assert.Equal(0f, sr.color.a, 5);
        Assert.True(fade.gameObject.isDestroyed);
        Assert.Null(world.Scene.Find("Crack"));
    }

    [Fact]
    public void DelayedFadeHoldsItsColourFirst()
    {
        var world = new FxWorld();
        var fade = Decal(world, delay: true);
        var sr = fade.GetComponent<SpriteRenderer>()!;
        // Still inside the hold. One more frame ends it, thirty reach the middle of the fade and
        // the last thirty finish it, ninety in all.
        world.Step(29);
        Assert.Equal(1f, sr.color.a);
        world.Step(1 + 30);
        Assert.Equal(0.5f, sr.color.a, 2);
        world.Step(30);
        Assert.True(fade.gameObject.isDestroyed);
    }

    [Fact]
    public void EachDecalTakesItsOwnAngle()
    {
        // One world for both decals: a second FxWorld would start again from the same default
        // seed.
        var world = new FxWorld();
        float a = Decal(world, false).transform.eulerAngles.Z;
        float b = Decal(world, false).transform.eulerAngles.Z;
        Assert.NotEqual(a, b);
        Assert.InRange(a, 0f, 360f);
    }
}
