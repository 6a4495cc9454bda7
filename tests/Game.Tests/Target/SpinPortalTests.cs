/*
 * Checks the scale animations of SpinPortal by stepping a bare scene in frames of 1/60 s and
 * reading the portal's local scale at chosen frames. Make returns a portal that is already hidden,
 * and each test then calls ShowMe, UpdateMe, OnTouch, HideMe or SkipIn itself. Lengths are pinned
 * to the frame: the state is read one frame before the end and again on the last one.
 */
using Tarnik;

namespace Game.Tests.Target;

public class SpinPortalTests
{
    /// <summary>
    /// Z differs from X and Y, so a scale built from one number instead of from v3SrcScale would
    /// fail the comparisons.
    /// </summary>
    private static readonly Vector3 Full = new(2f, 2f, 1f);

    private static (Scene scene, SpinPortal portal) Make()
    {
        var scene = new Scene(new SceneServices { Rng = new Rng(1), Log = new MemoryLog() }) { RethrowExceptions = true };
        scene.BeginBuild();
        var go = new GameObject(scene, "Portal");
        var portal = go.AddComponent<SpinPortal>();
        portal.v3SrcScale = Full;
        scene.EndBuild();
        portal.HideMeDirect();
        scene.Step(1f / 60);
        return (scene, portal);
    }

    private static void Step(Scene scene, int frames)
    {
        for (int i = 0; i < frames; i++)
            scene.Step(1f / 60);
    }

    /// <summary>
    /// Allows a small distance because the scale is the result of float interpolation over many
    /// frames.
    /// </summary>
    private static void AssertScale(Vector3 want, Vector3 got) =>
        Assert.True(Vector3.Distance(want, got) < 1e-4f, $"scale {got}, expected {want}");

    /// <summary>
    /// The final size is 0.3 + 0.7 * f of the full scale: 0 gives 0.3, 0.5 gives 0.65 and 1 gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0.3f)]
    [InlineData(0.5f, 0.65f)]
    public void ShowingGrowsFromNothingToTheCountdownSizeInHalfASecond(float f, float size)
    {
        var (scene, portal) = Make();
        portal.ShowMe(f);
        Assert.True(portal.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, portal.transform.localScale);
        Step(scene, 15);
        // Fifteen of the thirty frames have run, and growth is linear, so the scale is half the
        // final size.
        AssertScale(Full * size * 0.5f, portal.transform.localScale);
        Step(scene, 14);
        Assert.True(portal.isZooming);
        Step(scene, 1);
        Assert.False(portal.isZooming);
        AssertScale(Full * size, portal.transform.localScale);
    }

    [Fact]
    public void CountdownUpdatesDuringThePopInAreIgnoredAndLaterOnesResizeAtOnce()
    {
        var (scene, portal) = Make();
        portal.ShowMe(1f);
        Step(scene, 10);
        // The pop-in is at frame 10 of 30; taking the 0 here would end it at 0.3 of full size
        // instead of at full size.
        portal.UpdateMe(0f);
        Assert.Equal(1f, portal.fZoom);
        Step(scene, 20);
        AssertScale(Full, portal.transform.localScale);
        portal.UpdateMe(0.5f);
        AssertScale(Full * 0.65f, portal.transform.localScale);
    }

    [Fact]
    public void TouchingPulsesFromHalfAgainAsBigBackToTheCountdownSize()
    {
        var (scene, portal) = Make();
        portal.ShowMe(0f);
        Step(scene, 30);
        portal.OnTouch();
        // A countdown of 0 rests at 0.3, and the pulse starts at 1.5 times that, 0.45, before
        // easing back over thirty frames.
        AssertScale(Full * 0.45f, portal.transform.localScale);
        Step(scene, 30);
        AssertScale(Full * 0.3f, portal.transform.localScale);
    }

    [Fact]
    public void TouchingOrHidingAHiddenPortalDoesNothing()
    {
        var (scene, portal) = Make();
        portal.OnTouch();
        portal.HideMe();
        // Forty frames outlast the half-second animations, so one started by either call would
        // have had time to run.
        Step(scene, 40);
        Assert.False(portal.gameObject.activeSelf);
        Assert.False(portal.isZooming);
        Assert.Equal(Vector3.Zero, portal.transform.localScale);
    }

    [Fact]
    public void HidingShrinksToNothingInHalfASecondThenHides()
    {
        var (scene, portal) = Make();
        portal.ShowMe(1f);
        Step(scene, 30);
        portal.HideMe();
        Step(scene, 29);
        Assert.True(portal.gameObject.activeSelf);
        Step(scene, 1);
        Assert.False(portal.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, portal.transform.localScale);
    }

    /// <summary>
    /// The swell goes linearly from 1 to 15 over 90 frames: at frame 45 it is 1 + 14 * 0.5 = 8, and
    /// the callback comes on frame 90, not 89.
    /// </summary>
    [Fact]
    public void TakingTheOfferSwellsToFifteenTimesAndHandsBackAfterOneAndAHalfSecondsOnceHidden()
    {
        var (scene, portal) = Make();
        portal.ShowMe(1f);
        Step(scene, 30);
        bool hiddenAtCallback = false;
        int calls = 0;
        portal.SkipIn(() =>
        {
            calls++;
            // Read inside the callback, since a check made after the step could not tell whether
            // hiding came before or after it.
            hiddenAtCallback = !portal.gameObject.activeSelf;
        });
        Step(scene, 45);
        AssertScale(Full * 8f, portal.transform.localScale);
        Step(scene, 44);
        Assert.Equal(0, calls);
        Step(scene, 1);
        Assert.Equal(1, calls);
        Assert.True(hiddenAtCallback);
        AssertScale(Full * 15f, portal.transform.localScale);
    }
}
