/*
 * Checks the easing curves as pure functions of a time from 0 to 1. General rules, such as the end
 * values and a finite range, are sampled over the whole enum, while single points pin down the
 * shape of chosen curves. Punch is treated apart because it returns to 0 instead of ending at 1.
 */
namespace Platform.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added curve is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllButPunch()
    {
        var d = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            if (e != Ease.punch)
                d.Add(e);
        }
        return d;
    }

    [Fact]
    public void TheListStartsWithEaseInQuadAndEndsWithPunch()
    {
        // The default value of an enum is its member with value 0, so an Ease left unset means
        // easeInQuad. GetValues sorts by value, which makes the last entry the highest.
        Assert.Equal(Ease.easeInQuad, default(Ease));
        Assert.Equal(Ease.punch, Enum.GetValues<Ease>()[^1]);
        Assert.Equal(33, Enum.GetValues<Ease>().Length);
    }

    [Theory]
    [MemberData(nameof(AllButPunch))]
    public void EveryCurveStartsAt0EndsAt1AndStaysFinite(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        for (int i = 0; i <= 100; i++)
        {
            float v = Easing.Evaluate(ease, i / 100f);
            // The bounds are wider than 0 to 1 because some curves overshoot on the way.
            Assert.True(float.IsFinite(v) && v > -1f && v < 2f, $"{ease} at {i / 100f} gives {v}");
        }
    }

    /// <summary>
    /// Two worked values: easeOutExpo at 0.1 is 1 - 2^(-10 × 0.1) = 0.5, and easeInSine at 1/3 is 1
    /// - cos(30°) = 0.1339746.
    /// </summary>
    [Theory]
    [InlineData(Ease.easeInQuad, 0.5f, 0.25f)]
    [InlineData(Ease.easeOutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.easeInCubic, 0.5f, 0.125f)]
    [InlineData(Ease.easeInOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.linear, 0.3f, 0.3f)]
    [InlineData(Ease.easeOutExpo, 0.1f, 0.5f)]
    [InlineData(Ease.easeInSine, 1f / 3f, 0.1339746f)]
    public void CurvesHaveTheirTextbookShape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.easeOutBack)]
    [InlineData(Ease.easeOutElastic)]
    [InlineData(Ease.spring)]
    public void OvershootingCurvesGoPastTheEndOnTheWay(Ease ease)
    {
        float max = 0f;
        for (int i = 0; i <= 200; i++)
            max = MathF.Max(max, Easing.Evaluate(ease, i / 200f));
        // The margin of 0.01 keeps a mere rounding error above 1 from passing as an overshoot.
        Assert.True(max > 1.01f, $"{ease} peaks at {max}");
    }

    [Fact]
    public void APunchSwingsOutAndComesHome()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.punch, 0f), 4);
        Assert.Equal(0f, Easing.Evaluate(Ease.punch, 1f), 4);
        Assert.True(Easing.Evaluate(Ease.punch, 1f / 6f) > 0.5f);
        // EndOf must agree with Evaluate at 1, which for a punch is 0.
        Assert.Equal(0f, Easing.EndOf(Ease.punch));
    }
}
