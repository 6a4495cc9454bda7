/*
 * Checks the conversion between Euler angles in degrees and quaternions: that ToEuler's angles
 * rebuild the rotation, and that FromEuler turns about the axes in a fixed order. Both tests judge
 * the resulting rotation within a tolerance; angles are compared directly only where they have a
 * single form.
 */
namespace Platform.Tests.Core;

public class MathUtilTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0f, 90f)]
    [InlineData(0f, 0f, 271f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(300f, 120f, 45f)]
    [InlineData(80f, 200f, 350f)]
    [InlineData(275f, 10f, 5f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 0f, 40f)]
    public void ToEulerGivesBackTheRotationFromEulerMade(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(new Vector3(x, y, z));
        var e = MathUtil.ToEuler(q);
        var back = MathUtil.FromEuler(e);
        // Same rotation (q and -q are the same turn); the angles themselves may differ in the equivalent x > 90 form.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{e} does not rebuild ({x}, {y}, {z})");
        // At x = 90 or 270, y and z turn about the same line and only their combination is fixed,
        // so those rows check the rotation alone.
        if (x < 90f || x > 270f)
        {
            Assert.Equal(x, e.X, 2);
            Assert.Equal(y, e.Y, 2);
            Assert.Equal(z, e.Z, 2);
        }
    }

    [Fact]
    public void FromEulerAppliesZThenXThenY()
    {
        var q = MathUtil.FromEuler(new Vector3(90f, 90f, 90f));
        var expected = MathUtil.FromZ(90f);
        // In a quaternion product the right factor acts first, so each later turn is multiplied on
        // from the left.
        expected = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2) * expected;
        expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) * expected;
        var v = new Vector3(1f, 2f, 3f);
        var a = Vector3.Transform(v, q);
        var b = Vector3.Transform(v, expected);
        Assert.True(Vector3.Distance(a, b) < 1e-4f, $"{a} vs {b}");
    }
}
