/*
 * Checks random ranges, the mapping from raw bits to reals, seeding and random points. The
 * sampling tests draw many values from a fixed seed, so a failure repeats on the next run.
 */
namespace Platform.Tests.Core;

public class RngTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 4)]
    [InlineData(5, 6)]
    [InlineData(0, 36)]
    public void IntegerRangesReachEveryValueFromMinAndNeverMax(int min, int max)
    {
        var rng = new Rng(123);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = rng.Range(min, max);
            // For (-3, 4) the allowed values are -3 to 3. The set must then hold 4 - (-3) = 7
            // entries, which needs each value to turn up at least once.
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void AnEmptyIntegerRangeGivesItsMinimum()
    {
        var rng = new Rng(1);
        Assert.Equal(4, rng.Range(4, 4));
        // A reversed range counts as empty too: it gives the first argument and neither swaps the
        // two nor throws.
        Assert.Equal(4, rng.Range(4, 2));
    }

    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(uint.MaxValue, 1f)]
    [InlineData(0x80000000u, 0.5f)]
    public void RealsMapTheGeneratorOntoBothEnds(uint bits, float expected) =>
        Assert.Equal(expected, Rng.UnitOf(bits), 5);

    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-2f, 8f)]
    [InlineData(2f, 8f)]
    public void RealRangesStayInsideBothEnds(float min, float max)
    {
        var rng = new Rng(99);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float v = rng.Range(min, max);
            Assert.InRange(v, min, max);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
        // The draws must come within 1% of each end: for -2 to 8, below -1.9 and above 7.9.
        Assert.True(lo - min < (max - min) * 0.01f && max - hi < (max - min) * 0.01f);
    }

    [Fact]
    public void ASeedGivesTheSameSequenceAndAnotherSeedAnother()
    {
        var a = new Rng(2024);
        var b = new Rng(2024);
        var c = new Rng(2025);
        // ToArray draws the values now; a lazy sequence would draw fresh ones each time it was
        // read.
        var sa = Enumerable.Range(0, 32).Select(_ => a.NextUInt()).ToArray();
        var sb = Enumerable.Range(0, 32).Select(_ => b.NextUInt()).ToArray();
        var sc = Enumerable.Range(0, 32).Select(_ => c.NextUInt()).ToArray();
        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, sc);
        // After 32 draws, reseeding must return to the start of the sequence.
        a.Reseed(2024);
        Assert.Equal(sa[0], a.NextUInt());
    }

    [Fact]
    public void PointsFallInsideTheUnitCircleAndSphere()
    {
        var rng = new Rng(5);
        for (int i = 0; i < 1000; i++)
        {
            Assert.True(rng.InsideUnitCircle.LengthSquared() <= 1f);
            Assert.True(rng.InsideUnitSphere.LengthSquared() <= 1f);
            Assert.Equal(1f, rng.OnUnitSphere.Length(), 4);
        }
    }
}
