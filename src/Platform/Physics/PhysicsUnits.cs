using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tarnik.Platform;

/// <summary>
/// The one place where scene values meet the physics library: vectors, angles and planar poses.
/// Scene units are the library's units (1 unit = 1 metre); scene angles are degrees, the library's radians.
/// </summary>
internal static class PhysicsUnits
{
    public static AetherVector2 ToPhysics(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToScene(AetherVector2 v) => new(v.X, v.Y);

    public static float ToRadians(float degrees) => degrees * MathUtil.Deg2Rad;

    public static float ToDegrees(float radians) => radians * MathUtil.Rad2Deg;

    /// <summary>
    /// Position, turn about z (radians) and signed scale of a transform in the plane, read from its world matrix.
    /// A mirrored transform keeps a positive x scale and a negative y scale.
    /// </summary>
    public static void PlanarPose(Transform t, out AetherVector2 position, out float angle, out Vector2 scale)
    {
        var m = t.localToWorldMatrix;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        if (m.M11 * m.M22 - m.M12 * m.M21 < 0)
            sy = -sy;
        position = new AetherVector2(m.M41, m.M42);
        angle = sx > 0 ? MathF.Atan2(m.M12, m.M11) : 0f;
        scale = new Vector2(sx, sy);
    }

    /// <summary>Angle in radians of a library transform's rotation.</summary>
    public static float Angle(in AetherTransform xf) => MathF.Atan2(xf.q.i, xf.q.R);

    /// <summary>Writes a planar pose to a transform, keeping its depth.</summary>
    public static void WritePose(Transform t, AetherVector2 position, float angle)
    {
        var p = t.position;
        t.SetPositionAndRotation(new Vector3(position.X, position.Y, p.Z), MathUtil.FromZ(ToDegrees(angle)));
    }
}
